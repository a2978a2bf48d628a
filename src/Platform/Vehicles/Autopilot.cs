using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// Drives the vehicle on its object along a <see cref="DrivingLine"/> as a player would: it only
/// chooses pedals, steering and handbrake, and the <see cref="DrivingControls"/> send them to the
/// vehicle through the same path as the keyboard and gamepad (so it drives only while the live
/// chase camera follows its vehicle, and a player touching the controls takes over). Put it on
/// the vehicle's object and call <see cref="Follow"/>; it steers by pure pursuit of a point ahead
/// on the line, keeps each stretch's speed, slows for slower stretches and corners, gives way to
/// the bodies of <see cref="GiveWayTo"/>, stops where the direction changes and holds at the last point with
/// the handbrake on (<see cref="IsHolding"/>).
/// </summary>
public sealed partial class Autopilot : Behaviour
{
    private DrivingLine? _line;
    private int _leg;
    private bool _holding;

    /// <summary>The line being driven; null when idle (the controls then pass the devices through).</summary>
    public DrivingLine? Line => _line;

    /// <summary>Reached the end of the line and stands there, handbrake on.</summary>
    public bool IsHolding => _holding;

    /// <summary>Index of the waypoint being driven to now (the line's count once holding).</summary>
    public int NextWaypoint => _holding || _line is null ? _line?.Count ?? 0 : _legs[_leg].First + _segment;

    /// <summary>Distance along the current stretch to where the vehicle must next stop, metres.</summary>
    public float DistanceToStop { get; private set; }

    /// <summary>An extra speed cap the game may set from frame to frame (km/h); no cap by default.</summary>
    public float SpeedLimitKmh { get; set; } = float.PositiveInfinity;

    /// <summary>Braking the planner counts on, m/s²: it starts slowing this early for a stop or a slower stretch.</summary>
    public float Deceleration { get; set; } = 2.5f;

    /// <summary>Sideways acceleration allowed in corners, m/s².</summary>
    public float CorneringAcceleration { get; set; } = 3f;

    /// <summary>How close to a stopping point counts as there, metres.</summary>
    public float StopTolerance { get; set; } = 0.3f;

    /// <summary>Bodies it gives way to (traffic): it stops short of any that is in its lane ahead or is
    /// about to cross it, and drives on once the way is clear.</summary>
    public List<Rigidbody> GiveWayTo { get; } = [];

    /// <summary>What it chose in the last frame.</summary>
    public DriveInput Last { get; private set; }

    /// <summary>Starts driving <paramref name="line"/> from wherever the vehicle is now, towards its first point.</summary>
    public void Follow(DrivingLine line)
    {
        _line = line;
        _legs.Clear();
        for (var i = 0; i < line.Count; i++)
        {
            if (_legs.Count == 0 || _legs[^1].Reverse != line.Points[i].Reverse)
                _legs.Add(new Leg(i, i, line.Points[i].Reverse));
            else
                _legs[^1] = _legs[^1] with { Last = i };
        }
        SizePath();
        _holding = line.Count == 0;
        _leg = 0;
        if (!_holding)
            BeginLeg(CurrentPosition());
    }

    /// <summary>Lets go of the controls: the devices drive again.</summary>
    public void Disengage()
    {
        _line = null;
        _holding = false;
        Last = DriveInput.None;
    }

    /// <summary>The input for this frame, or null when not engaged. Called once a frame by the
    /// driving controls for the vehicle they drive, before the physics steps that use it.</summary>
    public DriveInput? Decide(VehicleController vehicle)
    {
        if (_line is null || !IsActiveAndEnabled)
            return null;
        Last = _holding ? new DriveInput(0f, 0f, 0f, 1f) : Drive(vehicle, Time.DeltaTime);
        return Last;
    }

    private Vector2 CurrentPosition() => DrivingLine.Flat(Transform.Position);

    private readonly record struct Leg(int First, int Last, bool Reverse);
}
