using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Parking;

/// <summary>
/// While the car is driven the arrow keys steer it, so they must not move the buttons' focus;
/// while one of <see cref="panels"/> shows (pause, failed, complete) they pick its buttons as in
/// the menu. Leaving the scene gives the keys back to the menu.
/// </summary>
public sealed class PanelNavigation : Behaviour
{
    public SceneObject[] panels = [];

    protected override void Update()
    {
        var showing = false;
        foreach (var panel in panels)
            showing |= panel.ActiveSelf;
        if (Engine.GetSystem<UISystem>() is { } ui)
            ui.KeyboardNavigation = showing;
    }

    protected override void OnDisable()
    {
        if (Engine.GetSystem<UISystem>() is { } ui)
            ui.KeyboardNavigation = true;
    }
}
