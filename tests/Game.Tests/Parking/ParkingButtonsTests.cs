/*
 * Tests the buttons and keys of the parking scene: pause, resume, restart, home, levels, camera
 * and control style. Most tests press a control by its canvas path or call the ParkingMode method
 * directly, then read panels, time scale, stored values and the count of click sounds. A scene
 * change is checked only after the host has stepped, since the load is not expected to be visible
 * straight after the press. ParkingHost.Start gives each test a fresh level and lets it seed
 * preferences or start ads first.
 */
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Tests.Menu;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Parking;

public sealed class ParkingButtonsTests
{
    [Fact]
    public void Pause_ThenResume_FreezesAndRunsTheGame()
    {
        var p = ParkingHost.Start(3);

        p.Click("Hud/Pause");
        Assert.Equal([ParkingMode.PausePanel], p.ShownPanels());
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        // The game clock is read after the pause, so one second of host time must leave it exactly
        // equal, with no tolerance.
        var clock = p.Engine.Time.NowPrecise;
        p.Host.RunSeconds(1f);
        Assert.Equal(clock, p.Engine.Time.NowPrecise);

        p.Click("Paused/Card/Resume");
        Assert.Empty(p.ShownPanels());
        Assert.Equal(1f, p.Engine.Time.TimeScale);
        // One click sound for Pause and one for Resume.
        Assert.Equal(2, p.ClicksPlayed());
    }

    [Fact]
    public void Escape_PausesThenResumes()
    {
        var p = ParkingHost.Start(3);

        p.Host.PressKey(Key.Escape);
        Assert.Equal([ParkingMode.PausePanel], p.ShownPanels());
        p.Host.PressKey(Key.Escape);
        Assert.Empty(p.ShownPanels());
    }

    [Fact]
    public void Pause_ShowsThreeBanners_AndResumeHidesThem()
    {
        var p = ParkingHost.Start(3, before: MenuHost.StartAds);
        var ads = AdService.Find(p.Engine)!;

        p.Mode.Pause();
        // The order is that of AdLayout.Corners: the first three corners show a banner on pause
        // and the fourth stays empty.
        Assert.Equal([true, true, true, false], AdLayout.Corners.Select(ads.IsBannerShowing));
        p.Mode.Resume();
        Assert.All(AdLayout.Corners, c => Assert.False(ads.IsBannerShowing(c)));
    }

    [Fact]
    public void Restart_ReloadsTheSameLevel()
    {
        var p = ParkingHost.Start(6);
        // The count is taken before the click, so exactly one more load proves a real reload and
        // not a reset in place.
        var loads = p.Engine.Scenes.LoadCount;
        p.Mode.Pause();

        p.Click("Paused/Card/Restart");
        p.Host.Step();

        Assert.Equal(loads + 1, p.Engine.Scenes.LoadCount);
        Assert.True(p.Mode.Level[6].ActiveSelf);
        // The pause had set the time scale to 0; a reload that kept it would start the level
        // frozen.
        Assert.Equal(1f, p.Engine.Time.TimeScale);
    }

    [Fact]
    public void Home_GoesToTheMainMenu()
    {
        var p = ParkingHost.Start(6);
        p.Mode.Failed();

        p.Click("Failed/Card/Home");
        p.Host.Step();

        Assert.Equal(SceneNames.MainMenu, p.Host.ActiveScene.Name);
    }

    [Fact]
    public void Levels_ReturnsToTheMenusParkingList()
    {
        var p = ParkingHost.Start(6);
        p.Mode.Failed();

        p.Click("Failed/Card/Levels");
        // The static flag carries the request across the scene change: the click raises it, and it
        // must be down again once the menu has opened its list, or a later visit could open the
        // list too.
        Assert.True(ParkingMode.isParkingLevels);
        p.Host.Step(2);

        Assert.Equal(SceneNames.MainMenu, p.Host.ActiveScene.Name);
        Assert.False(ParkingMode.isParkingLevels);
        var menu = p.Engine.FindObjectOfType<Game.Menu.Main_Menu_Controller>()!;
        Assert.True(menu.Panels[3].ActiveSelf, "the parking level list is open");
    }

    [Fact]
    public void ChangeCamera_ThreeViews_CyclesAndWraps()
    {
        var p = ParkingHost.Start(3);
        var mode = p.Mode;
        var seen = new List<int>();

        // Four presses over three views go once round and one further: 0 to 1, 2, back to 0, then
        // 1. After each press exactly one camera object is on, and mode.cam must point at that
        // object's Camera.
        for (var i = 0; i < 4; i++)
        {
            mode.ChangeCamera();
            seen.Add(mode.camNum);
            for (var c = 0; c < mode.Camera.Length; c++)
                Assert.Equal(c == mode.camNum, mode.Camera[c].ActiveSelf);
            Assert.Same(mode.Camera[mode.camNum].GetComponent<Camera>(), mode.cam.Camera);
        }

        Assert.Equal([1, 2, 0, 1], seen);
        Assert.Equal(CameraView.TopDown, mode.cam.View);
    }

    [Fact]
    public void ChangeCamera_OneView_KeepsItOn()
    {
        var p = ParkingHost.Start(3);
        var mode = p.Mode;
        // With an array of one the next index wraps to 0 at once, so the view being switched off
        // is also the one to switch on. It must end up on.
        mode.Camera = [mode.Camera[0]];

        mode.ChangeCamera();
        mode.ChangeCamera();

        Assert.Equal(0, mode.camNum);
        Assert.True(mode.Camera[0].ActiveSelf);
    }

    [Fact]
    public void KeyC_PressesTheCameraButton()
    {
        var p = ParkingHost.Start(3);

        p.Host.PressKey(Key.C);

        Assert.Equal(1, p.Mode.camNum);
        Assert.Equal(1, p.ClicksPlayed());
    }

    /// <summary>
    /// No stored value counts as 0, so the first press writes 1. Any other value tested, 1 or 3,
    /// goes to 0: 3 is treated as "not 0", not counted down. Stored 1 gives touch buttons and 0 the
    /// steering wheel.
    /// </summary>
    [Theory]
    [InlineData(null, 1, DrivingControls.TouchButtonsMode)]
    [InlineData(0, 1, DrivingControls.TouchButtonsMode)]
    [InlineData(1, 0, DrivingControls.SteeringWheelMode)]
    [InlineData(3, 0, DrivingControls.SteeringWheelMode)]
    public void ControlChange_TogglesTheStoredStyle(int? stored, int written, int mode)
    {
        var p = ParkingHost.Start(3, prefs => { if (stored is { } v) prefs.SetInt(SaveKeys.ControlStyle, v); });

        p.Click("Hud/Controls");

        Assert.Equal(written, p.Store.Values[SaveKeys.ControlStyle]);
        Assert.Equal(mode, DrivingControls.MobileControlMode);
        Assert.Equal(1, p.ClicksPlayed());
    }

    /// <summary>
    /// Called directly, the two setters store the style and switch the live mode at once, but play
    /// no sound; the click belongs to the toggle button tested above.
    /// </summary>
    [Fact]
    public void SteeringAndTouch_SetTheStyleWithoutAClick()
    {
        var p = ParkingHost.Start(3);

        p.Mode.Touch();
        Assert.Equal((1, DrivingControls.TouchButtonsMode), ((int)p.Store.Values[SaveKeys.ControlStyle], DrivingControls.MobileControlMode));
        p.Mode.Steering();
        Assert.Equal((0, DrivingControls.SteeringWheelMode), ((int)p.Store.Values[SaveKeys.ControlStyle], DrivingControls.MobileControlMode));
        Assert.Equal(0, p.ClicksPlayed());
    }

    [Fact]
    public void SoundOff_NoButtonClicks()
    {
        // The key is an "off" switch, so 1 means silence.
        var p = ParkingHost.Start(3, prefs => prefs.SetInt(SaveKeys.ClickSoundOff, 1));

        p.Click("Hud/Pause");
        p.Click("Paused/Card/Resume");
        p.Mode.ChangeCamera();

        Assert.Equal(0, p.ClicksPlayed());
    }

    [Fact]
    public void Arrows_DriveTheCar_NotTheButtonFocus_UntilAPanelShows()
    {
        var p = ParkingHost.Start(3);
        var ui = p.Engine.GetSystem<UISystem>()!;

        p.Host.Input.SetKey(Key.Up, true);
        p.Host.RunSeconds(1.5f);
        p.Host.Input.SetKey(Key.Up, false);
        // Holding Up for 1.5 s must leave nothing focused, otherwise driving would also move
        // through the buttons. The speed check shows that the same key press did reach the car.
        Assert.Null(ui.Focused);
        Assert.True(p.Car.SpeedKmh > 5f, "the arrows drive the car");

        p.Mode.Pause();
        p.Host.Step();
        p.Host.PressKey(Key.Down);
        // With the pause panel up the same kind of key now moves the focus.
        Assert.NotNull(ui.Focused);

        p.Mode.Home();
        p.Host.Step(2);
        // The scene turns arrow navigation off while driving, so leaving must turn it on again for
        // the menu.
        Assert.True(ui.KeyboardNavigation, "the menu gets its keys back");
    }
}
