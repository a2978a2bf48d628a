using System.Numerics;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// An on-screen steering wheel turned by dragging the pointer (mouse or touch) around its centre.
/// <see cref="Value"/> is -1 (full left) .. 1 (full right). Let go, it turns to the steering that
/// the other devices send (<see cref="Follow"/>: the keyboard's, a gamepad's), or back to the centre.
/// Its picture (<see cref="Face"/>) turns with it.
/// </summary>
public sealed class SteeringWheel : Selectable
{
    private float _lastPointerAngle;
    private bool _held;
    private float _follow;

    public SteeringWheel() => Navigable = false;

    /// <summary>Degrees of wheel rotation for full lock.</summary>
    public float MaxAngle { get; set; } = 135f;

    /// <summary>Degrees per second the wheel returns to centre when let go.</summary>
    public float ReturnSpeed { get; set; } = 400f;

    /// <summary>Current rotation in degrees, clockwise positive.</summary>
    public float Angle { get; private set; }

    public float Value => Math.Clamp(Angle / MaxAngle, -1f, 1f);

    public bool IsHeld => _held;

    /// <summary>The wheel's picture, turned to <see cref="Angle"/>.</summary>
    public Image? Face { get; set; }

    /// <summary>The steering to show while the wheel is not held, -1..1 (the drive's own, each frame).</summary>
    public void Follow(float value) => _follow = Math.Clamp(value, -1f, 1f);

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
        ShowAngle();
    }

    internal override void PointerUp(bool inside)
    {
        _held = false;
        State = SelectState.Normal;
    }

    internal override void Submit() { }

    protected override void Update()
    {
        var target = _follow * MaxAngle;
        if (_held || Angle == target)
            return;
        var step = ReturnSpeed * Time.UnscaledDeltaTime;
        Angle = MathF.Abs(target - Angle) <= step ? target : Angle + MathF.Sign(target - Angle) * step;
        ShowAngle();
    }

    /// <summary>Clockwise angle of the pointer round the centre, 0 straight up (canvas y grows downwards).</summary>
    private float PointerAngle(Vector2 canvasPoint)
    {
        var d = canvasPoint - Rect.CanvasRect.Center;
        return MathF.Atan2(d.X, -d.Y) * (180f / MathF.PI);
    }

    private void ShowAngle()
    {
        if (Face is not null)
            Face.Rotation = Angle;
    }
}
