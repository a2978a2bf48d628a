using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Paths;

/// <summary>
/// A traffic car: it keeps to its lane by following its <see cref="PathFollower"/> (whose points
/// run down the lane) and, every physics step, looks ahead with a ray at bumper height; it brakes
/// for anything there and moves off again when the way is clear.
/// </summary>
public sealed class TrafficCar : Behaviour
{
    private PathFollower? _follower;
    private Rigidbody? _body;

    /// <summary>How far ahead it looks at full speed, metres (the ray also covers the car's own length).</summary>
    public float LookAhead { get; set; } = 12f;

    /// <summary>Distance kept to what is in front, metres.</summary>
    public float Gap { get; set; } = 3f;

    /// <summary>Half the car's length: where the ray starts.</summary>
    public float FrontOffset { get; set; } = 2.2f;

    public float BumperHeight { get; set; } = 0.6f;

    public int ObstacleMask { get; set; } = LayerMask.All;

    public bool IsBlocked { get; private set; }

    /// <summary>The collider it is waiting for, if any.</summary>
    public Collider? Blocker { get; private set; }

    protected override void Start()
    {
        _follower = GetComponent<PathFollower>();
        _body = GetComponent<Rigidbody>();
    }

    protected override void FixedUpdate()
    {
        if (_follower is null)
            return;
        var rot = _body?.Rotation ?? Transform.Rotation;
        var pos = _body?.Position ?? Transform.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var origin = pos + forward * FrontOffset + Vector3.UnitY * BumperHeight;
        var speed = _follower.CurrentSpeed;
        var reach = Gap + LookAhead * Math.Clamp(speed / MathF.Max(0.1f, _follower.Speed), 0.3f, 1f);
        if (Engine.Physics.Raycast(origin, forward, out var hit, reach, ObstacleMask, _body))
        {
            IsBlocked = true;
            Blocker = hit.Collider;
            // Ease off as the gap closes; stand still inside it.
            _follower.SpeedFactor = Math.Clamp((hit.Distance - Gap) / MathF.Max(0.1f, reach - Gap), 0f, 1f);
        }
        else
        {
            IsBlocked = false;
            Blocker = null;
            _follower.SpeedFactor = 1f;
        }
    }
}
