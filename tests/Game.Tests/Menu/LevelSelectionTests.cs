/*
 * Follows a level choice from the menu's lists to the loaded scene: which levels are locked, what
 * is written to the store, which panel shows and what the start panel says. Some tests call the
 * controller's methods directly, others click through the panels as a player would. The chosen
 * level is held in a static field of the controller and also written to the store, so tests look
 * at either one. Levels count from zero in code and from one in the texts.
 */
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Menu;

public sealed class LevelSelectionTests
{
    [Fact]
    public void MissionSelection_FreshInstall_StoresMissionAndOpensOnlyTheFirstLevel()
    {
        var m = MenuHost.Start();
        m.Menu.MissionSelection_Play(1);
        Assert.Equal(1, m.Store.Values[SaveKeys.CurrentMission]);
        Assert.Equal([Main_Menu_Controller.MissionLevelsPanel], m.ShownPanels());
        // A level is locked when its index is greater than the mission's stored progress; with
        // nothing stored that leaves only index 0 open.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i > 0), m.Menu.Levels.Select(MenuHost.IsLocked));
    }

    [Fact]
    public void Locking_EachCallerReadsItsMission()
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.MissionProgress(0), 4));
        m.Menu.MainMenu_Play();
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i > 4), m.Menu.Levels.Select(MenuHost.IsLocked));
        m.Menu.MissionSelection_Play(1);
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i > 0), m.Menu.Levels.Select(MenuHost.IsLocked));
        // Going back to mission 0 shows that the locks are worked out afresh each time, opening
        // levels 1 to 4 again after mission 1 had locked them.
        m.Menu.MissionSelection_Play(0);
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i > 4), m.Menu.Levels.Select(MenuHost.IsLocked));
    }

    [Fact]
    public void LevelSelection_WritesTheChoiceAndLogsIt()
    {
        var m = MenuHost.Start();
        // Drops what the menu wrote while starting, so the first two "set" calls seen below are
        // the ones made by the choice, in their order.
        m.Store.Calls.Clear();
        m.Menu.LevelSelection_Play(6);
        Assert.Equal(["set Gameplay=0", "set Current_L=6"], m.Store.Calls.Where(c => c.StartsWith("set", StringComparison.Ordinal)).Take(2));
        Assert.Equal(6, m.Store.Values[SaveKeys.EarningsLevel]);
        Assert.Equal([Main_Menu_Controller.MissionLevelsPanel], m.ShownPanels());
        Assert.True(m.Host.Log.Contains("levelno::6"));
    }

    [Fact]
    public void WeaponsPlay_BeforeAnyLevelChoice_WritesLevelsZero()
    {
        // The stored 9 must be overwritten with 0, which shows that the button writes the
        // controller's own level and does not pick up the saved one.
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.EarningsLevel, 9));
        m.Menu.Weapons_PlayButton();
        Assert.Equal(0, m.Store.Values[SaveKeys.EarningsLevel]);
        // It hides the mission level list only, so the main panel that showed stays.
        Assert.Equal([Main_Menu_Controller.MainPanel, Main_Menu_Controller.LevelStartPanel], m.ShownPanels());
    }

    [Fact]
    public void WeaponsPlay_AfterAChoice_WritesThatLevelAgain()
    {
        var m = MenuHost.Start();
        m.Menu.LevelSelection_Play(3);
        // Changed behind the menu's back, so finding 3 afterwards proves a second write and not
        // merely that the first one was left alone.
        Prefs.SetInt(SaveKeys.EarningsLevel, 11);
        m.Menu.Weapons_PlayButton();
        Assert.Equal(3, m.Store.Values[SaveKeys.EarningsLevel]);
    }

    [Fact]
    public void LevelNum_WithoutAnAdService_StillChoosesTheLevel()
    {
        var m = MenuHost.Start();
        m.Menu.LevelNum(3);
        Assert.Equal(3, Main_Menu_Controller.levelNo);
        Assert.Equal([Main_Menu_Controller.LevelStartPanel], m.ShownPanels());
        Assert.Null(m.Ads);
    }

    [Fact]
    public void LevelButtons_ChosenOneIsMarked_LockedOnesIgnoreClicks()
    {
        // Progress 2 opens indexes 0 to 2, so Level2 can be chosen, while the click on Level5 must
        // leave the stored choice at 2.
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.MissionProgress(0), 2));
        NavigateToMissionList(m);
        Assert.False(m.Button("MissionLevels/Play").Interactable);
        m.Click("MissionLevels/Level2");
        Assert.Equal(Enumerable.Range(0, 15).Select(i => i == 2), m.Choices.levelMarks.Select(x => x.ActiveSelf));
        Assert.True(m.Button("MissionLevels/Play").Interactable);
        m.Click("MissionLevels/Level5");
        Assert.Equal(2, m.Store.Values[SaveKeys.CurrentLevel]);
    }

    [Theory]
    [InlineData("mission", SceneNames.Gameplay)]
    [InlineData("parking", SceneNames.Parking)]
    public void LevelStart_LoadsItsScene(string kind, string scene)
    {
        var m = MenuHost.Start();
        StartLevel(m, kind);
        Assert.True(m.Host.RunUntil(() => m.Host.ActiveScene.Name == scene, 3f), $"still in {m.Host.ActiveScene.Name}");
    }

    [Theory]
    [InlineData("mission", SceneNames.Gameplay)]
    [InlineData("parking", SceneNames.Parking)]
    public void LevelStart_BackedOutAndChosenAgain_StillLoads(string kind, string scene)
    {
        var m = MenuHost.Start();
        StartLevel(m, kind);
        // Esc comes while the start panel is still counting down to the load; the two seconds
        // after it would be enough for a load that had not been called off to show.
        m.Host.RunSeconds(0.3f);
        m.Escape();
        m.Host.RunSeconds(2f);
        Assert.Equal(SceneNames.MainMenu, m.Host.ActiveScene.Name);
        // Esc leads back to the level list. A mission is started from there with Play, its level
        // still chosen, while in parking a click on the level itself starts it.
        if (kind == "mission")
            m.Click("MissionLevels/Play");
        else
            m.Click("ParkingLevels/Level0");
        Assert.True(m.Host.RunUntil(() => m.Host.ActiveScene.Name == scene, 3f), $"still in {m.Host.ActiveScene.Name}");
    }

    [Fact]
    public void LevelStart_ShowsTheLevelAboutToLoad()
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.ParkingCleared(0), 1));
        MenuNavigationTests.OpenPanel(m, "parking");
        // ParkingLevel0 is level index 1, shown as LEVEL 2, and it is open only because level 0
        // was stored as cleared.
        m.Click("ParkingLevels/ParkingLevel0");
        Assert.Equal(1, Main_Menu_Controller.levelNo);
        Assert.Equal("LEVEL 2", m.Choices.startTitle.Text);
        // The level's own name and tip, as the parking scene shows them.
        var layout = Game.Content.Levels.ParkingLayouts.Levels[1];
        Assert.Equal("PARKING YARD  ·  " + layout.Title, m.Choices.startSubtitle.Text);
        Assert.Equal(layout.Tip, m.Choices.startTip.Text);
    }

    /// <summary>
    /// The last number is the place in the list shared by all missions: level 2 of mission 1 is
    /// entry 12, ten after the same level of mission 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "DEPOT RUNS", 2)]
    [InlineData(1, 2, "HARBOUR HAULS", 12)]
    public void MissionLevelStart_NamesTheLevelAsItsSceneDoes(int mission, int level, string missionName, int index)
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.MissionProgress(mission), 5));
        m.Click("Main/Side/Play");
        m.Click("ModeSelection/Entry" + mission);
        m.Click("MissionLevels/Level" + level);
        m.Click("MissionLevels/Play");
        var played = Game.Content.Levels.MissionLevels.All[index];
        Assert.Equal(missionName + "  ·  " + played.Title.ToUpperInvariant(), m.Choices.startSubtitle.Text);
        Assert.Equal(played.Description, m.Choices.startTip.Text);
        Assert.Equal("LEVEL " + (level + 1), m.Choices.startTitle.Text);
    }

    private static void NavigateToMissionList(MenuHost m) => MenuNavigationTests.OpenPanel(m, "missions");

    /// <summary>
    /// The kind becomes part of the panel name given to OpenPanel, so only "mission" and "parking"
    /// are used here, giving "start-mission" and "start-parking".
    /// </summary>
    private static void StartLevel(MenuHost m, string kind) => MenuNavigationTests.OpenPanel(m, "start-" + kind);
}
