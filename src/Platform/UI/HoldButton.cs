using System.Numerics;

namespace DepotDriver.Platform.UI;

/// <summary>A button that acts while it is held (pedals, steering buttons): by the pointer, or by
/// any of several touches at once so gas and steering can be held together.</summary>
public sealed class HoldButton : Selectable
{
    private bool _pointerHeld;

    public HoldButton() => Navigable = false;

    /// <summary>Held down now by the pointer or a touch.</summary>
    public bool IsHeld => CanInteract && (_pointerHeld || TouchedNow());

    internal override void PointerDown(Vector2 canvasPoint)
    {
        _pointerHeld = true;
        State = SelectState.Pressed;
    }

    internal override void PointerDrag(Vector2 canvasPoint) => _pointerHeld = Rect.CanvasRect.Contains(canvasPoint);

    internal override void PointerUp(bool inside)
    {
        _pointerHeld = false;
        State = SelectState.Normal;
    }

    internal override void Submit() { }

    private bool TouchedNow()
    {
        var touches = Engine.Input.Touches;
        if (touches.Count == 0)
            return false;
        var rect = Rect.CanvasRect;
        var scale = Canvas.ScaleFor(Engine.Screen.Width, Engine.Screen.Height);
        foreach (var t in touches)
        {
            if (rect.Contains(t / scale))
                return true;
        }
        return false;
    }
}
