using System.Numerics;

namespace DepotDriver.Platform.UI;

/// <summary>A clickable element: its actions run, in order, when the pointer is pressed and
/// released over it, or when it has focus and Enter is pressed.</summary>
public sealed class Button : Selectable
{
    public List<UIAction> OnClick { get; } = [];

    /// <summary>Run when the pointer presses the button while it is not interactable, so the
    /// screen can say why (a locked level, a choice still to make).</summary>
    public List<UIAction> OnRefused { get; } = [];

    /// <summary>Raised after the actions of a click (for sounds and tests).</summary>
    public event Action<Button>? Clicked;

    public Button Bind(UIAction action)
    {
        OnClick.Add(action);
        return this;
    }

    /// <summary>Clicks the button from code, as a player would: nothing happens unless it is interactable and live.</summary>
    public bool Click()
    {
        if (!CanInteract)
            return false;
        RunActions(OnClick, 0f, "OnClick");
        Clicked?.Invoke(this);
        return true;
    }

    internal void Refuse() => RunActions(OnRefused, 0f, "OnRefused");

    internal override void PointerDown(Vector2 canvasPoint) => State = SelectState.Pressed;

    internal override void PointerDrag(Vector2 canvasPoint) { }

    internal override void PointerUp(bool inside)
    {
        State = SelectState.Normal;
        if (inside)
            Click();
    }

    internal override void Submit() => Click();
}
