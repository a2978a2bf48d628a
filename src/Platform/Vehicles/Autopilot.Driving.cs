using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Vehicles;

// One frame's decision: where the vehicle is on its stretch, the steering that pursues a point
// ahead, the speed it may go, and the pedals that get it there.
public sealed partial class Autopilot
{
    private const float StuckSeconds = 2.5f;
    private const float RecoverSeconds = 1.2f;

    // Below this the brake pedal is let go: held into a standstill, the automatic gearbox would
    // take it as a wish to drive the other way. The handbrake does the rest.
    private const float PedalBrakeSpeed = 1f;

    // Room kept beside a body given way to (its own half width and some), and ahead of it, metres.
    private const float GiveWayMargin = 2.5f;
    private const float GiveWayGap = 4f;

    private VehicleShape _shape;
    private VehicleController? _shapeOf;
    private bool _stopping;
    private float _integral;
    private float _steer;
    private float _stuckFor;
    private float _recoverFor;

    private DriveInput Drive(VehicleController vehicle, float dt)
    {
        if (dt <= 0f)
            return Last;
        if (_shapeOf != vehicle)
        {
            _shape = VehicleShape.Of(vehicle);
            _shapeOf = vehicle;
        }
        var shape = _shape;
        var leg = CurrentLeg;
        var travel = leg.Reverse ? -1f : 1f;
        var transform = vehicle.Transform;
        var centre = DrivingLine.Flat(transform.Position);
        var along = Locate(centre);
        var remaining = PathLength - along;
        DistanceToStop = MathF.Max(0f, remaining);
        // Speed in the direction of travel: positive when going the way the stretch goes.
        var u = vehicle.ForwardSpeed * travel;

        if (!_stopping && remaining <= StopTolerance)
            _stopping = true;
        if (_stopping)
            return Stop(vehicle, u);

        if (_recoverFor > 0f)
        {
            _recoverFor -= dt;
            return Pedals(-travel, 0.6f, 0f, -_steer);
        }

        var steer = SteerTowards(vehicle, shape, along, travel, u);
        _steer = MoveTowards(_steer, steer, vehicle.Tuning.SteerRate * 2f * dt);

        // Creep on towards a stop rather than stall short of it.
        var wanted = MathF.Max(PlannedSpeed(along), MathF.Min(0.8f, remaining));
        wanted = MathF.Min(wanted, SpeedLimitKmh / 3.6f);
        wanted = MathF.Min(wanted, CornerSpeed(shape, vehicle, _steer));
        wanted = MathF.Min(wanted, YieldSpeed(vehicle, shape, travel, u));

        var error = wanted - u;
        _integral = Math.Clamp(_integral + error * dt, -1f, 3f);
        var drive = Math.Clamp(0.45f * error + 0.25f * _integral, 0f, 1f);
        var brake = 0f;
        if (error < -0.8f && u > PedalBrakeSpeed)
        {
            brake = Math.Clamp(-0.35f * error, 0f, 1f);
            drive = 0f;
            _integral = MathF.Min(_integral, 0f);
        }
        TrackStuck(drive, u, dt);
        return Pedals(travel, drive, brake, _steer);
    }

    /// <summary>Brakes while moving, then the handbrake; once still, the next stretch begins or the line ends.</summary>
    private DriveInput Stop(VehicleController vehicle, float u)
    {
        if (u > PedalBrakeSpeed)
            return Pedals(CurrentLeg.Reverse ? -1f : 1f, 0f, 1f, _steer);
        if (MathF.Abs(vehicle.ForwardSpeed) < 0.15f)
        {
            if (_leg + 1 < _legs.Count)
            {
                _leg++;
                BeginLeg(DrivingLine.Flat(vehicle.Transform.Position));
            }
            else
            {
                _holding = true;
            }
        }
        return new DriveInput(0f, 0f, _steer, 1f);
    }

    /// <summary>Pure pursuit from the vehicle's fixed axle of a point a lookahead ahead on the line,
    /// turned into a steering input. Forwards or backwards, steering right curves the path towards the
    /// vehicle's right, so the sign follows the target's side in both directions.</summary>
    private float SteerTowards(VehicleController vehicle, VehicleShape shape, float along, float travel, float u)
    {
        var transform = vehicle.Transform;
        var axle = transform.TransformPoint(new Vector3(0f, 0f, shape.FixedAxleZ));
        var axleAlong = along + Vector2.Dot(DrivingLine.Flat(axle - transform.Position), SegmentDirection());
        var lookahead = MathF.Max(shape.MinLookahead, 0.9f * MathF.Abs(u));
        var target = PointAt(axleAlong + lookahead);
        var local = transform.InverseTransformDirection(new Vector3(target.X - axle.X, 0f, target.Y - axle.Z));
        var lateral = local.X;
        var ahead = local.Z * travel;
        float angle;
        if (ahead <= 0.05f)
            angle = MathF.CopySign(MathF.PI / 2f, lateral == 0f ? 1f : lateral);
        else
            angle = MathF.Atan(2f * lateral * shape.Wheelbase / (lateral * lateral + ahead * ahead));
        var t = vehicle.Tuning;
        var falloff = 1f + (t.HighSpeedSteerFactor - 1f) * Math.Clamp(vehicle.SpeedKmh / t.SteerFalloffSpeed, 0f, 1f);
        var full = t.MaxSteerAngle * falloff * shape.SteerFactor * MathUtil.Deg2Rad;
        return Math.Clamp(angle / MathF.Max(1e-3f, full), -1f, 1f);
    }

    /// <summary>The speed at which the present steering angle keeps within the allowed sideways acceleration.</summary>
    private float CornerSpeed(VehicleShape shape, VehicleController vehicle, float steer)
    {
        var angle = MathF.Abs(steer) * vehicle.Tuning.MaxSteerAngle * shape.SteerFactor * MathUtil.Deg2Rad;
        if (angle < 1e-3f)
            return float.PositiveInfinity;
        var radius = shape.Wheelbase / MathF.Tan(MathF.Min(angle, 1.4f));
        return MathF.Max(2f, MathF.Sqrt(CorneringAcceleration * radius));
    }

    /// <summary>Slow enough to stop short of any body of <see cref="GiveWayTo"/> that is in the
    /// vehicle's lane ahead, or will be by the time the vehicle gets there.</summary>
    private float YieldSpeed(VehicleController vehicle, VehicleShape shape, float travel, float u)
    {
        var limit = float.PositiveInfinity;
        if (GiveWayTo.Count == 0)
            return limit;
        var transform = vehicle.Transform;
        var dir = DrivingLine.Flat(transform.Forward * travel);
        if (dir.LengthSquared() < 1e-6f)
            return limit;
        dir = Vector2.Normalize(dir);
        var side = new Vector2(dir.Y, -dir.X);
        var front = DrivingLine.Flat(transform.Position) + dir * shape.HalfLength;
        var lane = shape.HalfWidth + GiveWayMargin;
        var speed = MathF.Max(u, 1f);
        var reach = speed * speed / (2f * Deceleration) + 12f;
        for (var i = 0; i < GiveWayTo.Count; i++)
        {
            var other = GiveWayTo[i];
            if (!Core.EngineObject.Exists(other) || !other.SceneObject.ActiveInHierarchy || other == vehicle.Body)
                continue;
            var rel = DrivingLine.Flat(other.Position) - front;
            var ahead = Vector2.Dot(rel, dir);
            if (ahead < -GiveWayMargin || ahead > reach)
                continue;
            // Where it is across the lane now and when the vehicle would reach it (a little later, to be safe).
            var v = DrivingLine.Flat(other.Velocity);
            var across = Vector2.Dot(rel, side);
            var later = across + Vector2.Dot(v, side) * (MathF.Max(0f, ahead) / speed + 2.5f);
            var inLane = MathF.Abs(across) < lane || MathF.Abs(later) < lane || MathF.Sign(across) != MathF.Sign(later);
            if (inLane)
                limit = MathF.Min(limit, MathF.Sqrt(2f * Deceleration * MathF.Max(0f, ahead - GiveWayGap)));
        }
        return limit;
    }

    /// <summary>Pressing on with no headway for a while (against a kerb or a wall): back off briefly, then try again.</summary>
    private void TrackStuck(float drive, float u, float dt)
    {
        _stuckFor = drive > 0.6f && MathF.Abs(u) < 0.2f ? _stuckFor + dt : 0f;
        if (_stuckFor < StuckSeconds)
            return;
        _stuckFor = 0f;
        _recoverFor = RecoverSeconds;
        _integral = 0f;
    }

    /// <summary>Pedals for travel forwards (1) or backwards (-1): backwards, the brake pedal drives
    /// and the accelerator brakes, as the automatic gearbox has it.</summary>
    private static DriveInput Pedals(float travel, float drive, float brake, float steer) =>
        travel > 0f ? new DriveInput(drive, brake, steer, 0f) : new DriveInput(brake, drive, steer, 0f);

    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
