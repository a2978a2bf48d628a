/*
 * Starts the main menu scene without a display and checks what its startup leaves behind: stored
 * keys, visible panel, toggles, music and level locks. Nearly every test goes through
 * MenuHost.Start, whose first callback seeds the saved settings and whose second sets state that
 * is not saved, such as the static return flags. Startup has already run when Start returns, so
 * anything it should react to must be set in those callbacks. The tests then read the store, its
 * log of calls, or the controller itself.
 */
using DepotDriver.Game.Menu;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Tests.Menu;

public sealed class MenuStartupTests
{
    [Fact]
    public void Startup_FreshInstall_WritesFirstRunKeysAndShowsDefaults()
    {
        var m = MenuHost.Start();
        var menu = m.Menu;
        Assert.Equal(1, m.Store.Values[SaveKeys.FirstRunDone]);
        Assert.Equal("True", m.Store.Values[SaveKeys.FrontSensor]);
        Assert.Equal("True", m.Store.Values[SaveKeys.BackSensor]);
        // Startup writes this key twice, first 0 and then 2, as the order test below pins. Only
        // the last value is visible here.
        Assert.Equal(2, m.Store.Values[SaveKeys.Missions]);
        Assert.Equal([Main_Menu_Controller.MainPanel], m.ShownPanels());
        Assert.Equal(1f, m.Engine.Time.TimeScale);
        Assert.Same(menu, Main_Menu_Controller.Instance);
        // Sound and music on, both sensors on, steering wheel.
        Assert.True(menu.sOff.ActiveSelf);
        Assert.False(menu.sOn.ActiveSelf);
        // mOff is the object shown while music is on, so it goes with a playing track. The sensor
        // pairs work the other way round: their On objects are the ones active when the sensor is
        // on.
        Assert.True(menu.mOff.ActiveSelf);
        Assert.True(menu.music.IsPlaying);
        Assert.True(menu.frontSensOn.ActiveSelf && menu.backSensOn.ActiveSelf);
        Assert.False(menu.frontSensOff.ActiveSelf || menu.backSensOff.ActiveSelf);
        Assert.True(m.Choices.steeringMark.ActiveSelf);
        // With no progress stored the first mission entry is already open, while the parking list
        // starts without an open entry.
        Assert.False(MenuHost.IsLocked(menu.Levels[0]));
        Assert.All(menu.Levels.Skip(1), e => Assert.True(MenuHost.IsLocked(e)));
        Assert.All(menu.ParkingLevels, e => Assert.True(MenuHost.IsLocked(e)));
        Assert.Equal(0, m.Engine.FaultCount);
    }

    [Fact]
    public void Startup_Order_MatchesTheStepsAndFirstRunSitsBetweenParkingAndSensors()
    {
        var m = MenuHost.Start();
        var calls = m.Store.Calls;
        // Turns a call into its position in the log. Without the check a negative index would sort
        // to the front, and a missing call could pass as an early one.
        int At(string call)
        {
            var i = m.Store.IndexOf(call);
            Assert.True(i >= 0, $"'{call}' was not made; calls: {string.Join(", ", calls)}");
            return i;
        }
        int[] order =
        [
            At("set Missions=0"), At("get Level_Played"), At("set Missions=2"), At("get MyS"), At("get MyM"), At("get Gameplay"),
            At("get lv0"), At("get lv13"), At("get Once"), At("set Once=1"), At("set Front=True"), At("set Back=True"),
            At("get Front"), At("get Back"), At("get Levels0"),
        ];
        // Compares the positions with a sorted copy of themselves, which match only if they
        // already rise. Positions 3, 7, 5 would sort to 3, 5, 7 and fail.
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void Startup_LevelPlayedStored_OpensSelectionThenClearsIt()
    {
        // The stored 1 works once: startup acts on it and writes 0 back, so the next start would
        // not open the selection again.
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.LevelPlayed, 1));
        Assert.Equal(0, m.Store.Values[SaveKeys.LevelPlayed]);
        Assert.Equal([Main_Menu_Controller.OverlayPanel], m.ShownPanels());
        Assert.True(m.Menu.uiCam.ActiveSelf);
        Assert.False(m.Menu.liveScene.ActiveSelf);
    }

    [Fact]
    public void Startup_GameplayStored_ChoosesTheStoredLevel()
    {
        // ResumeLevel is the one-time switch and CurrentLevel says which level. Startup resets the
        // first to 0 and copies the 6 into EarningsLevel as it chooses the level.
        var m = MenuHost.Start(p =>
        {
            p.SetInt(SaveKeys.ResumeLevel, 1);
            p.SetInt(SaveKeys.CurrentLevel, 6);
        });
        Assert.Equal(0, m.Store.Values[SaveKeys.ResumeLevel]);
        Assert.Equal(6, m.Store.Values[SaveKeys.EarningsLevel]);
        Assert.Equal([Main_Menu_Controller.MissionLevelsPanel], m.ShownPanels());
        Assert.True(m.Host.Log.Contains("levelno::6"));
    }

    /// <summary>
    /// The third row sets both flags: the mode panel wins and is the only one shown, yet the
    /// parking flag is cleared as well.
    /// </summary>
    [Theory]
    [InlineData(true, false, Main_Menu_Controller.ParkingLevelsPanel)]
    [InlineData(false, true, Main_Menu_Controller.ModePanel)]
    [InlineData(true, true, Main_Menu_Controller.ModePanel)]
    public void Startup_ReturnFlags_OpenTheirListAndAreCleared(bool parking, bool cargo, int panel)
    {
        var m = MenuHost.Start(before: _ =>
        {
            ParkingMode.isParkingLevels = parking;
            Game_Controller.isCargoLevels = cargo;
        });
        Assert.Equal([panel], m.ShownPanels());
        Assert.False(ParkingMode.isParkingLevels);
        Assert.False(Game_Controller.isCargoLevels);
        // The live backdrop stays as the scene starts it, and the return plays the click.
        Assert.True(m.Menu.liveScene.ActiveSelf);
        Assert.True(m.ClicksPlayed() >= 1);
    }

    [Fact]
    public void Startup_ReturnWithSoundOff_PlaysNoClick()
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.ClickSoundOff, 1), _ => ParkingMode.isParkingLevels = true);
        Assert.Equal([Main_Menu_Controller.ParkingLevelsPanel], m.ShownPanels());
        Assert.Equal(0, m.ClicksPlayed());
    }

    /// <summary>
    /// Progress n opens indices 0 to n, so 4 opens five entries. 15 opens nothing beyond index 14,
    /// and a negative value leaves even the first entry locked.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(15, 14)]
    [InlineData(-3, -1)]
    public void Startup_MissionZeroProgress_UnlocksButtonsUpToIt(int progress, int lastOpen)
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.MissionProgress(0), progress));
        for (var i = 0; i < m.Menu.Levels.Length; i++)
            Assert.Equal(i > lastOpen, MenuHost.IsLocked(m.Menu.Levels[i]));
    }

    [Fact]
    public void Startup_Unlocking_NeverLocksWhatTheSceneOpened()
    {
        // The host is built by hand here because the entries must be opened after the scene has
        // loaded but before the first step runs the menu's startup. MenuHost.Start would return
        // too late for that.
        var store = GameState.Reset();
        var host = new Platform.Hosting.HeadlessHost(DepotDriver.Game.Scenes.GameScenes.CreateRegistry());
        host.Load(SceneNames.MainMenu);
        var menu = host.Engine.FindObjectOfType<Main_Menu_Controller>()!;
        menu.Levels[7].GetComponent<Platform.UI.Button>()!.Interactable = true;
        menu.Levels[7].Transform.GetChild(1).SceneObject.SetActive(false);
        menu.ParkingLevels[9].GetComponent<Platform.UI.Button>()!.Interactable = true;
        menu.ParkingLevels[9].Transform.GetChild(1).SceneObject.SetActive(false);
        host.Step();
        Assert.False(MenuHost.IsLocked(menu.Levels[7]));
        Assert.False(MenuHost.IsLocked(menu.ParkingLevels[9]));
        // Index 6 stays locked, which shows that an open entry 7 is not taken as progress up to 7.
        // The key check after it shows that startup does not save it as progress either.
        Assert.True(MenuHost.IsLocked(menu.Levels[6]));
        Assert.DoesNotContain(store.Values.Keys, k => k.StartsWith("Levels", StringComparison.Ordinal));
    }

    /// <summary>Stored parking levels with the value under each one's key, and the entries that open.</summary>
    public static TheoryData<int[], int[], int[]> ParkingCases => new()
    {
        { [5], [1], [5] },
        { [2], [2], [] },
        { [0, 13], [1, 1], [0, 13] },
        { [14], [1], [] },
    };

    /// <summary>
    /// Only a stored 1 opens an entry: a 2 leaves level 2 locked. Entries open independently, so 0
    /// and 13 open with those between still locked, and index 14 stays locked even at 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(ParkingCases))]
    public void Startup_ParkingKeys_UnlockOnlyEntriesAtExactlyOne(int[] levels, int[] values, int[] unlocked)
    {
        var m = MenuHost.Start(p =>
        {
            for (var i = 0; i < levels.Length; i++)
                p.SetInt(SaveKeys.ParkingCleared(levels[i]), values[i]);
        });
        var open = Enumerable.Range(0, m.Menu.ParkingLevels.Length).Where(k => !MenuHost.IsLocked(m.Menu.ParkingLevels[k]));
        Assert.Equal(unlocked, open);
    }

    [Fact]
    public void Update_EveryCashLabel_ShowsTheStoredTotalEachFrame()
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.TotalEarning, 12500));
        m.Host.Step();
        // Assert.All passes on an empty array, so the number of labels is checked first.
        Assert.True(m.Menu.Cash.Length >= 6);
        Assert.All(m.Menu.Cash, l => Assert.Equal("12500", l.Text));
        // Changing the total between two frames tells a label refreshed each frame from one filled
        // once at startup.
        Platform.Preferences.Prefs.SetInt(SaveKeys.TotalEarning, 12750);
        m.Host.Step();
        Assert.All(m.Menu.Cash, l => Assert.Equal("12750", l.Text));
    }

    [Theory]
    [InlineData(SoundSetting.On, true)]
    [InlineData(SoundSetting.Off, false)]
    public void Startup_StoredMusicSetting_StartsOrStopsTheMusic(SoundSetting stored, bool playing)
    {
        // The key is stored inverted: 0 means music on and 1 means music off.
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.MusicOff, stored == SoundSetting.On ? 0 : 1));
        Assert.Equal(playing, m.Menu.music.IsPlaying);
        Assert.Equal(playing, m.Menu.mOff.ActiveSelf);
        Assert.Equal(!playing, m.Menu.mOn.ActiveSelf);
    }

    [Fact]
    public void Startup_MenuLoadedAgain_TakesOverFromTheUnloadedInstance()
    {
        var m = MenuHost.Start();
        // This reference stays non-null after the scene is replaced, so the test asks
        // EngineObject.Exists whether the old controller is still alive instead of comparing it
        // with null.
        var first = Main_Menu_Controller.Instance;
        m.Engine.Scenes.LoadScene(SceneNames.MainMenu);
        m.Host.Step(2);
        Assert.False(EngineObject.Exists(first));
        Assert.True(EngineObject.Exists(Main_Menu_Controller.Instance));
        Assert.NotSame(first, Main_Menu_Controller.Instance);
    }

    public enum SoundSetting
    {
        On,
        Off,
    }
}
