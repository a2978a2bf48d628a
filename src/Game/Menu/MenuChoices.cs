using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Menu;

/// <summary>
/// Shows the player's choices at once where the menu's own handlers leave the screen as it was:
/// the chosen tab and level, the stored control style, the level about to start and the progress
/// on the mode cards. Bound as a second action next to the handler it follows.
/// </summary>
public sealed class MenuChoices : Behaviour
{
    public SceneObject[] tabMarks = [];
    public SceneObject[] levelMarks = [];
    public Button levelPlay = null!;
    public Label listTitle = null!;
    public string[] missionNames = [];
    public Texture2D[] missionArt = [];
    public SceneObject steeringMark = null!;
    public SceneObject touchMark = null!;
    public Label startTitle = null!;
    public Label startSubtitle = null!;
    public Image startArt = null!;
    public Label startTip = null!;
    public string missionTip = "";
    public string parkingTip = "";
    public string parkingName = "";

    /// <summary>Each mission level's own name and briefing, as its scene shows them; by mission, then level.</summary>
    public string[][] missionLevelTitles = [];
    public string[][] missionLevelTips = [];

    /// <summary>Each parking level's own name and tip, as its scene shows them; by level number.</summary>
    public string[] parkingTitles = [];
    public string[] parkingTips = [];
    public Texture2D? parkingArt;
    public Label[] missionProgress = [];
    public Label parkingProgress = null!;

    /// <summary>The cleared badges of the level buttons, by level number, in each list.</summary>
    public SceneObject[] missionCleared = [];
    public SceneObject[] parkingCleared = [];

    /// <summary>The level buttons' stars and best times.</summary>
    public LevelRecordBadges? records;

    protected override void Start()
    {
        ShowControlStyle();
        ShowProgress();
    }

    public void ShowTab(int tab)
    {
        for (var i = 0; i < tabMarks.Length; i++)
            tabMarks[i].SetActive(i == tab);
        ShowProgress();
    }

    /// <summary>A mission's list is open and nothing is chosen yet: Play waits for a level.</summary>
    public void ShowMission(int mission)
    {
        listTitle.Text = missionNames[mission];
        foreach (var mark in levelMarks)
            mark.SetActive(false);
        for (var i = 0; i < missionCleared.Length; i++)
            missionCleared[i].SetActive(LevelUnlocks.IsMissionLevelCleared(mission, i));
        records?.ShowMission(mission);
        levelPlay.Interactable = false;
    }

    public void ShowChosenLevel(int level)
    {
        for (var i = 0; i < levelMarks.Length; i++)
            levelMarks[i].SetActive(i == level);
        levelPlay.Interactable = true;
    }

    /// <summary>The stored control style.</summary>
    public void ShowControlStyle()
    {
        var touch = ControlStyles.Stored == ControlStyle.TouchButtons;
        steeringMark.SetActive(!touch);
        touchMark.SetActive(touch);
    }

    /// <summary>Graphics buttons: the host's render quality, 0 low to 2 high.</summary>
    public void SetQuality(int quality) => Engine.Display.Quality = (RenderQuality)Math.Clamp(quality, 0, 2);

    /// <summary>The mission level that the level-start panel is loading.</summary>
    public void ShowMissionStart()
    {
        var mission = Math.Clamp(Prefs.GetInt(SaveKeys.CurrentMission), 0, missionNames.Length - 1);
        var level = Prefs.GetInt(SaveKeys.CurrentLevel);
        startTitle.Text = "LEVEL " + (level + 1);
        var known = mission < missionLevelTitles.Length && level >= 0 && level < missionLevelTitles[mission].Length;
        startSubtitle.Text = known ? missionNames[mission] + "  ·  " + missionLevelTitles[mission][level] : missionNames[mission];
        startArt.Texture = missionArt[mission];
        startTip.Text = known ? missionLevelTips[mission][level] : missionTip;
    }

    public void ShowParkingStart(int level)
    {
        startTitle.Text = "LEVEL " + (level + 1);
        startSubtitle.Text = level < parkingTitles.Length ? parkingName + "  ·  " + parkingTitles[level] : parkingName;
        startArt.Texture = parkingArt;
        startTip.Text = level < parkingTips.Length ? parkingTips[level] : parkingTip;
    }

    /// <summary>Levels cleared per mode, on the mode cards, and the parking list's cleared badges.</summary>
    public void ShowProgress()
    {
        for (var m = 0; m < missionProgress.Length; m++)
            missionProgress[m].Text = Cleared(LevelUnlocks.MissionCleared(m));
        parkingProgress.Text = Cleared(LevelUnlocks.ParkingCleared());
        for (var k = 0; k < parkingCleared.Length; k++)
            parkingCleared[k].SetActive(LevelUnlocks.IsParkingCleared(k));
        records?.ShowParking();
    }

    private static string Cleared(int n) => n + " / " + LevelUnlocks.LevelCount + " CLEARED";
}
