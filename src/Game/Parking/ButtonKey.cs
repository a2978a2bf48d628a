using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Parking;

/// <summary>A bound action that presses an on-screen button while the button shows, as a click would.</summary>
public sealed class ButtonKey : Behaviour
{
    public InputAction action;
    public Button button = null!;

    public void Set(InputAction pressedBy, Button target)
    {
        action = pressedBy;
        button = target;
    }

    protected override void Update()
    {
        if (!Engine.Bindings.WasPressed(Engine.Input, action) || !button.SceneObject.ActiveInHierarchy)
            return;
        // Esc is always the UI's back key; when it already pressed a button this frame, this one waits.
        if (Engine.GetSystem<UISystem>() is { EscapeConsumed: true })
            return;
        button.Click();
    }
}
