using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Mission;

/// <summary>
/// Enter presses the main button of the panel on top: the first showing panel of <see cref="Panels"/>
/// (listed topmost first) whose button can be pressed. Arrow keys drive here, so the UI's own
/// keyboard focus is switched off while this level runs.
/// </summary>
public sealed class PanelKeys : Behaviour
{
    public List<(SceneObject Panel, Button Main)> Panels { get; } = [];

    protected override void OnEnable()
    {
        if (Engine.GetSystem<UISystem>() is { } ui)
            ui.KeyboardNavigation = false;
    }

    protected override void OnDisable()
    {
        if (Engine.GetSystem<UISystem>() is { } ui)
            ui.KeyboardNavigation = true;
    }

    protected override void Update()
    {
        if (!Engine.Input.WasKeyPressed(Key.Enter))
            return;
        foreach (var (panel, main) in Panels)
        {
            if (!panel.ActiveInHierarchy)
                continue;
            if (main.Click())
                return;
        }
    }
}
