using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Paths;

/// <summary>
/// Walks or drives its object along <see cref="Waypoints"/> (world points) at <see cref="Speed"/>,
/// turning to face the way it goes; at the end it stops, or with <see cref="Loop"/> goes round
/// again. An object with a kinematic <see cref="Rigidbody"/> moves on physics steps (smooth and
/// pushing what it meets); any other object moves every frame. <see cref="Stop"/> halts it;
/// disabling the component freezes it too.
/// </summary>
public sealed class PathFollower : Behaviour
{
    private Rigidbody? _body;
    private float _currentSpeed;

    public List<Vector3> Waypoints { get; } = [];

    /// <summary>Cruising speed, m/s.</summary>
    public float Speed { get; set; } = 1.4f;

    /// <summary>How fast it gets up to speed or slows down, m/s²; infinite for walkers.</summary>
    public float Acceleration { get; set; } = float.PositiveInfinity;

    /// <summary>Degrees per second it can turn towards the next point.</summary>
    public float TurnSpeed { get; set; } = 360f;

    public bool Loop { get; set; } = true;

    /// <summary>Index of the waypoint it is heading for.</summary>
    public int Target { get; private set; }

    public bool IsStopped { get; private set; }

    /// <summary>Reached the last point of an open path.</summary>
    public bool Finished { get; private set; }

    public float CurrentSpeed => _currentSpeed;

    /// <summary>Scales the cruising speed for a while (traffic slowing for what is ahead); 1 is normal.</summary>
    public float SpeedFactor { get; set; } = 1f;

    public void Stop()
    {
        IsStopped = true;
        _currentSpeed = 0f;
    }

    public void Resume() => IsStopped = false;

    /// <summary>Places the object on waypoint <paramref name="index"/>, heading for the next.</summary>
    public void PlaceAt(int index)
    {
        if (Waypoints.Count == 0)
            return;
        index = Math.Clamp(index, 0, Waypoints.Count - 1);
        var next = (index + 1) % Waypoints.Count;
        var dir = Waypoints[next] - Waypoints[index];
        var rot = dir.LengthSquared() > 1e-6f ? Yaw(dir) : Transform.Rotation;
        if (_body is { } b)
            b.Teleport(Waypoints[index], rot);
        else
            Transform.SetPositionAndRotation(Waypoints[index], rot);
        Target = next;
    }

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (_body is null || !_body.IsKinematic)
            Advance(Time.DeltaTime, Transform.Position, Transform.Rotation, moveBody: false);
    }

    protected override void FixedUpdate()
    {
        if (_body is { IsKinematic: true } b)
            Advance(Time.FixedDeltaTime, b.Position, b.Rotation, moveBody: true);
    }

    private void Advance(float dt, Vector3 position, Quaternion rotation, bool moveBody)
    {
        if (dt <= 0f || Waypoints.Count == 0 || Finished)
            return;
        var wanted = IsStopped ? 0f : Speed * Math.Clamp(SpeedFactor, 0f, 2f);
        _currentSpeed = float.IsPositiveInfinity(Acceleration)
            ? wanted
            : MoveTowards(_currentSpeed, wanted, Acceleration * dt);
        if (_currentSpeed <= 0f)
            return;
        var travel = _currentSpeed * dt;
        var pos = position;
        var heading = Waypoints[Target] - pos;
        while (travel > 0f)
        {
            var to = Waypoints[Target] - pos;
            var dist = to.Length();
            if (dist > travel)
            {
                pos += to / dist * travel;
                break;
            }
            pos = Waypoints[Target];
            travel -= dist;
            if (dist > 1e-4f)
                heading = to;
            if (!NextTarget())
                break;
        }
        if ((Waypoints[Target] - pos).LengthSquared() > 1e-6f)
            heading = Waypoints[Target] - pos;
        var rot = rotation;
        if (new Vector2(heading.X, heading.Z).LengthSquared() > 1e-8f)
            rot = RotateTowards(rotation, Yaw(heading), TurnSpeed * dt);
        if (moveBody)
        {
            _body!.MovePosition(pos);
            _body.MoveRotation(rot);
        }
        else
        {
            Transform.SetPositionAndRotation(pos, rot);
        }
    }

    private bool NextTarget()
    {
        if (Target + 1 < Waypoints.Count)
        {
            Target++;
            return true;
        }
        if (Loop)
        {
            Target = 0;
            return true;
        }
        Finished = true;
        return false;
    }

    private static Quaternion Yaw(Vector3 dir) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from, to)));
        var angle = 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
        return angle <= maxDegrees || angle < 1e-3f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
