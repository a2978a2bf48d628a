using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Vehicles;

/// <summary>Raises and lowers a forklift's fork (a child with its own collider) by <see cref="LiftInput"/>.</summary>
public sealed class ForkLift : Behaviour
{
    public Transform? Fork { get; set; }

    public float MinHeight { get; set; } = 0.15f;

    public float MaxHeight { get; set; } = 2.6f;

    /// <summary>Metres per second at full input.</summary>
    public float Speed { get; set; } = 0.6f;

    /// <summary>1 raises, -1 lowers; written by the driving controls (R and F keys).</summary>
    public float LiftInput { get; set; }

    public float Height => Fork?.LocalPosition.Y ?? 0f;

    protected override void FixedUpdate()
    {
        if (Fork is not { } fork || MathF.Abs(LiftInput) < 0.01f)
            return;
        var p = fork.LocalPosition;
        var y = Math.Clamp(p.Y + LiftInput * Speed * Time.FixedDeltaTime, MinHeight, MaxHeight);
        fork.LocalPosition = p with { Y = y };
    }
}
