using DepotDriver.Platform.Core;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>The forklift button: each press sends the fork all the way up, or back down, at the fork's own speed.</summary>
public sealed class ForkToggle : Behaviour
{
    public ForkLift? Fork { get; set; }

    private float? _target;

    public void Toggle()
    {
        if (Fork is null)
            return;
        var middle = (Fork.MinHeight + Fork.MaxHeight) / 2f;
        _target = Fork.Height < middle ? Fork.MaxHeight : Fork.MinHeight;
    }

    protected override void Update()
    {
        if (_target is not { } target || Fork?.Fork is not { } fork)
            return;
        var p = fork.LocalPosition;
        var step = Fork.Speed * Time.DeltaTime;
        var y = MathF.Abs(target - p.Y) <= step ? target : p.Y + MathF.Sign(target - p.Y) * step;
        fork.LocalPosition = p with { Y = y };
        if (y == target)
            _target = null;
    }
}
