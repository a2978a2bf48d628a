/*
 * Gives the menu keys to driving actions, then works the main menu, a mission level and a parking
 * level by keyboard alone. Each host takes BindMenuKeysToDriving as its before step, so the scene
 * opens with the changed bindings in force. The tests then watch focus, visible panels and the
 * time scale to see that the fixed menu keys and the rebound pause key both do their work.
 */
using DepotDriver.Game.Menu;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Tests.Mission;
using DepotDriver.Game.Tests.Parking;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Menu;

/// <summary>Menus and panels keep Tab, the arrows, Enter and Esc whatever the driving keys are bound to.</summary>
public sealed class MenuKeysRebindTests
{
    /// <summary>
    /// Throttle takes Enter and Tab, and steering left takes Up and Down, so they collide with menu
    /// navigation. Pause moves to P with no second key, so an Esc that still pauses cannot come
    /// from the binding.
    /// </summary>
    private static void BindMenuKeysToDriving(Platform.Hosting.HeadlessHost h)
    {
        var b = h.Engine.Bindings;
        b[InputAction.Throttle] = new ActionBinding(Key.Enter, Key.Tab, PadControl.RightTrigger);
        b[InputAction.SteerLeft] = new ActionBinding(Key.Up, Key.Down, PadControl.LeftStickLeft);
        b[InputAction.Pause] = new ActionBinding(Key.P, Key.None, PadControl.Start);
    }

    [Fact]
    public void Menu_DrivingKeysOnTabArrowsEnter_StillNavigatesAndEscStillGoesBack()
    {
        var m = MenuHost.Start(before: BindMenuKeysToDriving);
        var ui = m.Engine.GetSystem<UISystem>()!;

        // Tab gives the menu a focused control, Down has to move the focus to a different one, and
        // Enter has to press it, which leaves the main panel.
        m.Host.PressKey(Key.Tab);
        Assert.NotNull(ui.Focused);
        var first = ui.Focused;
        m.Host.PressKey(Key.Down);
        Assert.NotSame(first, ui.Focused);
        m.Host.PressKey(Key.Enter);
        Assert.NotEqual([Main_Menu_Controller.MainPanel], m.ShownPanels());

        m.Escape();
        m.Host.Step(2);
        Assert.Equal([Main_Menu_Controller.MainPanel], m.ShownPanels());
    }

    [Fact]
    public void Level_PauseReboundToP_PausesAndResumesOnPAndStillOnEsc()
    {
        var h = MissionSceneHost.Start(0, 2, before: BindMenuKeysToDriving);
        // Enter is the throttle now, yet it still presses the briefing's START.
        h.Host.PressKey(Key.Enter);
        Assert.True(h.Controller.Timerbool);

        h.Host.PressKey(Key.P);
        Assert.True(h.Controller.Game_Paused_Panel.ActiveSelf);
        h.Host.PressKey(Key.P);
        Assert.False(h.Controller.Game_Paused_Panel.ActiveSelf);
        // A hidden panel alone would not prove a resume; the clock must run at full speed again
        // too.
        Assert.Equal(1f, h.Engine.Time.TimeScale);
        h.Host.PressKey(Key.Escape);
        Assert.True(h.Controller.Game_Paused_Panel.ActiveSelf);
        h.Host.PressKey(Key.Escape);
        Assert.False(h.Controller.Game_Paused_Panel.ActiveSelf);
        // P follows a resume made with Esc, so this shows that the two keys share one paused state
        // and can be mixed.
        h.Host.PressKey(Key.P);
        Assert.True(h.Controller.Game_Paused_Panel.ActiveSelf);
    }

    [Fact]
    public void Parking_PauseReboundToP_PausesAndResumesOnP()
    {
        var p = ParkingHost.Start(3, before: BindMenuKeysToDriving);

        p.Host.PressKey(Key.P);
        Assert.Equal([ParkingMode.PausePanel], p.ShownPanels());
        p.Host.PressKey(Key.P);
        Assert.Empty(p.ShownPanels());
        Assert.Equal(1f, p.Engine.Time.TimeScale);
    }
}
