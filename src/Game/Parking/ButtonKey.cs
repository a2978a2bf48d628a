using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Parking;

/// <summary>A keyboard key that presses an on-screen button while the button shows, as a click would.</summary>
public sealed class ButtonKey : Behaviour
{
    public Key key;
    public Button button = null!;

    public void Set(Key pressedBy, Button target)
    {
        key = pressedBy;
        button = target;
    }

    protected override void Update()
    {
        if (Engine.Input.WasKeyPressed(key) && button.SceneObject.ActiveInHierarchy)
            button.Click();
    }
}
