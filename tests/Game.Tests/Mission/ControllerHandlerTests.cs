/*
 * Checks what Game_Controller does to panels, clock, time scale, saved progress and cash when a
 * level is begun, paused, won, lost or left. MissionSceneHost.Start takes the mission and level
 * index, then optional callbacks that seed the store or prepare the host before the level runs. A
 * test usually starts the clock through the briefing's Ok, triggers an outcome by button, key or
 * direct call, and reads the result back from the store and the panels. Leaving a level replaces
 * the scene, so those tests step on and then look at Game_Controller.Instance or the menu, not at
 * the old controller.
 */
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Names;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>The controller's handlers driven through the real scene's buttons and keys.</summary>
public sealed class ControllerHandlerTests
{
    private const string Info = "LevelInfoPanel/Card/Ok";

    [Fact]
    public void Ok_StartsTheClock_AndRunningOutFailsTheLevel()
    {
        var h = MissionSceneHost.Start(0, 0);
        var gc = h.Controller;
        // A second behind the briefing must not use up any of the limit, because only Ok starts
        // the clock.
        h.Host.RunSeconds(1f);
        Assert.Equal(MissionLevels.LimitOf(0, 0), gc.Level_timer[0]);
        h.Click(Info);
        Assert.False(gc.LevelInfopanel.ActiveSelf);
        Assert.True(gc.Timerbool);
        // Shortens the remaining time so that the 0.6 s run below is enough to pass it.
        gc.Level_timer[0] = 0.5f;
        h.Host.RunSeconds(0.6f);
        Assert.True(gc.Game_Failed_Panel.ActiveSelf);
        Assert.False(gc.Timerbool);
        Assert.Equal(0f, h.Engine.Time.TimeScale);
        Assert.Equal(LevelReport.Failed, h.Engine.LevelReport.Result);
        Assert.Equal(MissionLevels.LimitOf(0, 0).ToString(System.Globalization.CultureInfo.InvariantCulture), gc.TimerText.Text);
    }

    [Fact]
    public void Ok_WithALimitOfZero_FailsOnTheFirstFrame()
    {
        var h = MissionSceneHost.Start(0, 3);
        // The array is indexed by level, so entry 3 belongs to the level started above.
        h.Controller.Level_timer[3] = 0f;
        h.Controller.okbtn();
        h.Host.Step();
        Assert.True(h.Controller.Game_Failed_Panel.ActiveSelf);
    }

    [Fact]
    public void Pause_HoldsTheClockAndDelayedCalls_ResumeGoesOn()
    {
        var h = MissionSceneHost.Start(0, 4);
        var gc = h.Controller;
        gc.okbtn();
        h.Host.RunSeconds(1f);
        // Starts a completion that arrives after a delay. The game is paused before it is due, so
        // the test can see whether the delay stands still too.
        gc.Gameplay_C_Fader();
        h.Host.PressKey(Key.Escape);
        Assert.True(gc.Game_Paused_Panel.ActiveSelf);
        Assert.Equal(0f, h.Engine.Time.TimeScale);
        var left = gc.TimeLeft;
        // Three seconds would be long enough for the delayed completion to arrive if it ran on
        // real time. After resuming, 1.1 s is enough.
        h.Host.RunSeconds(3f);
        Assert.Equal(left, gc.TimeLeft);
        Assert.False(gc.Game_Complete_Panel.ActiveSelf);
        h.Host.PressKey(Key.Escape);
        Assert.False(gc.Game_Paused_Panel.ActiveSelf);
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        h.Host.RunSeconds(1.1f);
        Assert.True(gc.Game_Complete_Panel.ActiveSelf);
        Assert.True(gc.TimeLeft < left);
    }

    [Fact]
    public void Pause_HidesTheWeather_AndResumeLeavesItOff()
    {
        var h = MissionSceneHost.Start(0, 0);
        // The rain must be on to begin with; otherwise the last check would pass without the pause
        // having done anything.
        Assert.True(h.Controller.env.rain.ActiveSelf);
        h.Click(Info);
        h.Click("Hud/Pause");
        h.Click("PausePanel/Card/Resume");
        Assert.False(h.Controller.env.rain.ActiveSelf);
    }

    /// <summary>
    /// The reward is 290 for each level up to and including this one: index 4 gives 5 × 290 = 1450.
    /// The seeded EarningsLevel of 3 or 12 does not affect it, and the amount is added to the 1000
    /// already saved.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 290)]
    [InlineData(0, 4, 3, 5, 1450)]
    [InlineData(1, 2, 12, 3, 870)]
    public void Complete_WritesProgressAndCreditsTheRewardShown(int mission, int level, int levels, int progress, int reward)
    {
        var h = MissionSceneHost.Start(mission, level, s =>
        {
            s.SetInt(SaveKeys.EarningsLevel, levels);
            s.SetInt(SaveKeys.TotalEarning, 1000);
        });
        var gc = h.Controller;
        gc.okbtn();
        gc.Game_Complete();
        Assert.Equal(progress, h.Store.GetInt(SaveKeys.MissionProgress(mission)));
        Assert.Equal(reward.ToString(), gc.TCash.Text);
        Assert.Equal(1000 + reward, h.Store.GetInt(SaveKeys.TotalEarning));
        Assert.True(gc.Game_Complete_Panel.ActiveSelf);
        Assert.True(gc.nextbutton.ActiveSelf);
        // Completion leaves time running for a moment and stops it shortly afterwards, so the
        // scale is read both at once and a quarter of a second later.
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        h.Host.RunSeconds(0.25f);
        Assert.Equal(0f, h.Engine.Time.TimeScale);
        Assert.Equal(LevelReport.Complete, h.Engine.LevelReport.Result);
    }

    [Fact]
    public void Complete_LastLevel_HidesNext()
    {
        // Index 14 is the last level: progress becomes 15, but there is no level for Next to open.
        var h = MissionSceneHost.Start(0, 14);
        h.Controller.Game_Complete();
        Assert.Equal(15, h.Store.GetInt(SaveKeys.MissionProgress(0)));
        Assert.False(h.Controller.nextbutton.ActiveSelf);
    }

    /// <summary>
    /// Index 15 lies past the last level. The key is seeded with -1 so that an untouched value can
    /// be told from a written one: mission 0 changes it to 1, mission 2 leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, -1)]
    public void Complete_PastTheLastLevel_WritesTheMissionsKeyOnlyForMissionsZeroAndOne(int mission, int expected)
    {
        var h = MissionSceneHost.Start(mission, 15, s => s.SetInt(SaveKeys.Missions, -1));
        h.Controller.Game_Complete();
        Assert.Equal(expected, h.Store.GetInt(SaveKeys.Missions));
        Assert.False(h.Store.HasKey(SaveKeys.MissionProgress(mission)));
    }

    [Fact]
    public void Complete_ReplayingAnEarlierLevel_KeepsTheHigherProgress()
    {
        // Finishing index 2 alone would give a progress of 3; the stored 9 is higher and must
        // survive.
        var h = MissionSceneHost.Start(0, 2, s => s.SetInt(SaveKeys.MissionProgress(0), 9));
        h.Controller.Game_Complete();
        Assert.Equal(9, h.Store.GetInt(SaveKeys.MissionProgress(0)));
    }

    [Fact]
    public void Complete_CalledAgain_PaysOnceAndOnlyLogs()
    {
        // StartAds runs before the level so that there is an ad service whose count can be read.
        var h = MissionSceneHost.Start(0, 1, before: Menu.MenuHost.StartAds);
        var ads = AdService.Find(h.Engine)!;
        h.Controller.Game_Complete();
        h.Controller.Game_Complete();
        h.Controller.Game_Failed();
        // Index 1 pays 2 × 290 = 580, and a second payment would make it 1160. The first outcome
        // settles the level: later calls only log, and no second full-screen ad is shown.
        Assert.Equal(580, h.Store.GetInt(SaveKeys.TotalEarning));
        Assert.False(h.Controller.Game_Failed_Panel.ActiveSelf);
        Assert.Equal(1, ads.FullScreenShownCount);
        Assert.True(h.Host.Log.Contains("Game_Complete ignored"));
        Assert.True(h.Host.Log.Contains("Game_Failed ignored"));
    }

    [Fact]
    public void Failed_ThenComplete_RequestsOneInterstitialAndPaysNothing()
    {
        var h = MissionSceneHost.Start(0, 1, before: Menu.MenuHost.StartAds);
        h.Controller.Game_Failed();
        h.Controller.Game_Complete();
        Assert.Equal(1, AdService.Find(h.Engine)!.FullScreenShownCount);
        // Asks whether the key exists instead of reading it, so that even writing a total of 0
        // would be caught.
        Assert.False(h.Store.HasKey(SaveKeys.TotalEarning));
        Assert.False(h.Controller.Game_Complete_Panel.ActiveSelf);
    }

    [Fact]
    public void Next_AfterComplete_ReloadsWithTheNextLevel_EvenWithACompletionStillPending()
    {
        var h = MissionSceneHost.Start(1, 3);
        var gc = h.Controller;
        gc.okbtn();
        gc.Game_Complete();
        // A finish that was still running calls again once Next lets time run.
        gc.Invoke(nameof(Game_Controller.Game_Complete), 1.5f);
        h.Host.RunSeconds(0.3f);
        h.Click("CompletePanel/Card/Next");
        Assert.True(gc.Loading_Screen.ActiveSelf);
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        h.Host.RunSeconds(3.1f);
        Assert.Equal(4, h.Store.GetInt(SaveKeys.CurrentLevel));
        // Mission 1 starts at overall index 10, so its level 4 is stored as 14, the same number
        // the new controller reports as its Level.
        Assert.Equal(14, h.Store.GetInt(SaveKeys.EarningsLevel));
        Assert.Equal(SceneNames.Gameplay, h.Host.ActiveScene.Name);
        Assert.NotSame(gc, Game_Controller.Instance);
        Assert.Equal(14, Game_Controller.Instance!.Level);
        Assert.Equal(1f, h.Engine.Time.TimeScale);
    }

    [Fact]
    public void Next_WithLevelSixteenStored_WritesAndReloadsNothing()
    {
        var h = MissionSceneHost.Start(0, 16);
        var gc = h.Controller;
        gc.Next();
        // Waits longer than the 3.1 s after which the previous test finds its new scene, so a
        // reload would have happened by now.
        h.Host.RunSeconds(3.2f);
        Assert.Same(gc, Game_Controller.Instance);
        Assert.Equal(16, h.Store.GetInt(SaveKeys.CurrentLevel));
        Assert.True(gc.Loading_Screen.ActiveSelf);
    }

    [Theory]
    [InlineData("PausePanel/Card/Restart", SceneNames.Gameplay, false)]
    [InlineData("PausePanel/Card/Home", SceneNames.MainMenu, false)]
    [InlineData("PausePanel/Card/Levels", SceneNames.MainMenu, true)]
    public void PauseButtons_LeaveTheLevel(string button, string scene, bool cargoFlag)
    {
        var h = MissionSceneHost.Start(0, 6);
        var gc = h.Controller;
        h.Click(Info);
        h.Click("Hud/Pause");
        h.Click(button);
        // The extra steps let the requested scene load and start before it is examined.
        h.Host.Step(2);
        Assert.Equal(scene, h.Host.ActiveScene.Name);
        Assert.False(EngineObject.Exists(gc));
        if (scene == SceneNames.Gameplay)
            Assert.Equal(1f, h.Engine.Time.TimeScale);
        // The level list's flag makes the menu reopen its mode selection.
        if (scene == SceneNames.MainMenu)
            Assert.Equal(cargoFlag, h.Engine.FindObjectOfType<Main_Menu_Controller>()!.Panels[2].ActiveSelf);
    }

    [Fact]
    public void Enter_PressesThePanelsMainButton()
    {
        var h = MissionSceneHost.Start(0, 0);
        var gc = h.Controller;
        // Enter acts on whichever panel is showing: here it presses the briefing's Ok, and after
        // the failure below it restarts the level, which brings in a new controller.
        h.Host.PressKey(Key.Enter);
        Assert.True(gc.Timerbool);
        gc.Game_Failed();
        h.Host.PressKey(Key.Enter);
        h.Host.Step();
        Assert.False(EngineObject.Exists(gc));
        Assert.NotSame(gc, Game_Controller.Instance);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void SpeedMode_OfferedOnlyAtTheLorrysWheel(int level, bool shown)
    {
        var h = MissionSceneHost.Start(0, level);
        h.Host.Step(2);
        Assert.Equal(shown, h.Ui("Hud/SpeedMode").ActiveSelf);
    }

    [Fact]
    public void SpeedMode_PressesTurnByTurn_AndControlStyleToggles()
    {
        var h = MissionSceneHost.Start(0, 2);
        var gc = h.Controller;
        h.Click(Info);
        h.Click("Hud/SpeedMode/SpeedFast");
        // The fast press stores 0 and the slow one 1, along with a top speed of 70 or 20. After
        // the fast press only fxfbuttons[1] shows, so the two buttons take turns.
        Assert.Equal((70f, 0), (gc.Player!.MaxSpeed, h.Store.GetInt(SaveKeys.FourByFour)));
        Assert.True(gc.fxfbuttons[1].ActiveSelf && !gc.fxfbuttons[0].ActiveSelf);
        h.Click("Hud/SpeedMode/SpeedSlow");
        Assert.Equal((20f, 1), (gc.Player!.MaxSpeed, h.Store.GetInt(SaveKeys.FourByFour)));
        h.Click("Hud/ControlStyle");
        // The stored style and the live control mode must change together: 1 goes with touch
        // buttons and 0 with the steering wheel.
        Assert.Equal((1, DrivingControls.TouchButtonsMode), (h.Store.GetInt(SaveKeys.ControlStyle), DrivingControls.MobileControlMode));
        h.Click("Hud/ControlStyle");
        Assert.Equal((0, DrivingControls.SteeringWheelMode), (h.Store.GetInt(SaveKeys.ControlStyle), DrivingControls.MobileControlMode));
    }
}
