using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Hud;

/// <summary>
/// The bound Pause key (or pad button) does in a level what Esc does: it pauses while driving and
/// resumes from the pause panel, and a panel that holds Esc holds it too. Esc itself is the UI's
/// back key already, so a press of it is left to the UI.
/// </summary>
public sealed class PauseKey : Behaviour
{
    protected override void Update()
    {
        if (!Engine.Bindings.WasPressed(Engine.Input, InputAction.Pause) || Engine.Input.WasKeyPressed(Key.Escape))
            return;
        Engine.GetSystem<UISystem>()?.PressBack();
    }
}
