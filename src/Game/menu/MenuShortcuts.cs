using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Menu;

/// <summary>The "next job" entries of the mode screen: start the next open level of a mode at once.</summary>
public sealed class MenuShortcuts : Behaviour
{
    public Main_Menu_Controller menu = null!;
    public MenuChoices choices = null!;
    public SceneObject missionLoader = null!;
    public SceneObject parkingLoader = null!;

    /// <summary>The highest open level of mission <paramref name="mission"/>, through the menu's own handlers.</summary>
    public void ContinueMission(int mission)
    {
        var level = NextMissionLevel(mission);
        menu.MissionSelection_Play(mission);
        choices.ShowMission(mission);
        menu.LevelSelection_Play(level);
        choices.ShowChosenLevel(level);
        menu.Weapons_PlayButton();
        parkingLoader.SetActive(false);
        missionLoader.SetActive(true);
        choices.ShowMissionStart();
    }

    public void ContinueParking()
    {
        var level = NextParkingLevel();
        menu.LevelNum(level);
        missionLoader.SetActive(false);
        parkingLoader.SetActive(true);
        choices.ShowParkingStart(level);
    }

    /// <summary>Mission progress is the highest open level; past the last it stays on the last.</summary>
    public static int NextMissionLevel(int mission) => Math.Clamp(Prefs.GetInt("Levels" + mission, 0), 0, MenuChoices.LevelCount - 1);

    /// <summary>The first open parking level not yet cleared (level K+1 opens when "lv"+K is 1), else the last open one.</summary>
    public static int NextParkingLevel()
    {
        var lastOpen = 0;
        for (var k = 0; k < MenuChoices.LevelCount; k++)
        {
            var open = k == 0 || Prefs.GetInt("lv" + (k - 1)) == 1;
            if (!open)
                continue;
            lastOpen = k;
            var cleared = k <= 13 && Prefs.GetInt("lv" + k) == 1;
            if (!cleared)
                return k;
        }
        return lastOpen;
    }
}
