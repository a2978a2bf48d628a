using System.Numerics;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// An on-screen steering wheel turned by dragging the pointer (mouse or touch) around its centre;
/// let go and it springs back. <see cref="Value"/> is -1 (full left) .. 1 (full right). A marker
/// child (<see cref="Marker"/>) is moved round the rim to show the angle.
/// </summary>
public sealed class SteeringWheel : Selectable
{
    private float _lastPointerAngle;
    private bool _held;

    /// <summary>Degrees of wheel rotation for full lock.</summary>
    public float MaxAngle { get; set; } = 135f;

    /// <summary>Degrees per second the wheel returns to centre when let go.</summary>
    public float ReturnSpeed { get; set; } = 400f;

    /// <summary>Current rotation in degrees, clockwise positive.</summary>
    public float Angle { get; private set; }

    public float Value => Math.Clamp(Angle / MaxAngle, -1f, 1f);

    public bool IsHeld => _held;

    public UIRect? Marker { get; set; }

    internal override void PointerDown(Vector2 canvasPoint)
    {
        _held = true;
        State = SelectState.Pressed;
        _lastPointerAngle = PointerAngle(canvasPoint);
    }

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        var a = PointerAngle(canvasPoint);
        var delta = a - _lastPointerAngle;
        if (delta > 180f)
            delta -= 360f;
        else if (delta < -180f)
            delta += 360f;
        _lastPointerAngle = a;
        Angle = Math.Clamp(Angle + delta, -MaxAngle, MaxAngle);
        PlaceMarker();
    }

    internal override void PointerUp(bool inside)
    {
        _held = false;
        State = SelectState.Normal;
    }

    internal override void Submit() { }

    protected override void Update()
    {
        if (_held || Angle == 0f)
            return;
        var step = ReturnSpeed * Time.UnscaledDeltaTime;
        Angle = MathF.Abs(Angle) <= step ? 0f : Angle - MathF.Sign(Angle) * step;
        PlaceMarker();
    }

    /// <summary>Clockwise angle of the pointer round the centre, 0 straight up (canvas y grows downwards).</summary>
    private float PointerAngle(Vector2 canvasPoint)
    {
        var d = canvasPoint - Rect.CanvasRect.Center;
        return MathF.Atan2(d.X, -d.Y) * (180f / MathF.PI);
    }

    private void PlaceMarker()
    {
        if (Marker is null)
            return;
        var r = Rect.Size.X * 0.38f;
        var rad = Angle * (MathF.PI / 180f);
        Marker.Offset = new Vector2(MathF.Sin(rad) * r, -MathF.Cos(rad) * r);
    }
}
