using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Vehicles;

/// <summary>Raises and lowers a forklift's fork (a child with its own collider) by <see cref="LiftInput"/>;
/// the inner mast, when there is one, rises half as far, as a two-stage mast does.</summary>
public sealed class ForkLift : Behaviour
{
    public Transform? Fork { get; set; }

    /// <summary>Moves up by half the fork's rise above <see cref="MinHeight"/>; its rest height is kept.</summary>
    public Transform? InnerMast
    {
        get => _innerMast;
        set
        {
            _innerMast = value;
            _innerRest = value?.LocalPosition.Y ?? 0f;
        }
    }

    private Transform? _innerMast;
    private float _innerRest;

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
        if (_innerMast is { } inner)
            inner.LocalPosition = inner.LocalPosition with { Y = _innerRest + (y - MinHeight) * 0.5f };
    }
}
