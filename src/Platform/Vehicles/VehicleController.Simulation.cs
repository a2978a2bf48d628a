using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Vehicles;

public sealed partial class VehicleController
{
    private const float Gravity = 9.81f;

    /// <summary>One physics step of the vehicle: gears, then each wheel's suspension and tyre forces, then anti-roll and air drag.</summary>
    private void Simulate(Rigidbody body, DriveInput input, float handbrake, float dt)
    {
        var t = _tuning;
        var up = body.TransformDirection(Vector3.UnitY);
        var forward = body.TransformDirection(Vector3.UnitZ);
        var velocity = body.Velocity;
        ForwardSpeed = Vector3.Dot(velocity, forward);

        var (drive, brake) = ChooseGear(input);
        IsBraking = brake > 0.05f;
        var cap = (Gear < 0 ? MathF.Min(MaxSpeed, t.ReverseTopSpeed) : MaxSpeed) / 3.6f;
        var speed = MathF.Abs(ForwardSpeed);
        if (speed >= cap)
            drive = 0f;
        var driveForce = DriveForce(drive);

        var steerScale = Lerp(1f, t.HighSpeedSteerFactor, Math.Clamp(speed * 3.6f / t.SteerFalloffSpeed, 0f, 1f));
        var steerDegrees = input.Steer * t.MaxSteerAngle * steerScale;

        var grounded = 0;
        var driven = 0;
        foreach (var w in _wheels)
        {
            if (Probe(body, w, up))
            {
                grounded++;
                if (w.Driven)
                    driven++;
            }
        }
        GroundedWheels = grounded;
        var wheelMass = t.Mass / MathF.Max(1, _wheels.Length);
        var resting = input.Throttle < 0.01f && (speed < 0.25f || handbrake > 0.5f && speed < 0.6f) && drive < 0.01f;
        var com = body.WorldCenterOfMass;

        foreach (var w in _wheels)
        {
            w.SteerAngle = steerDegrees * w.SteerFactor;
            if (!w.IsGrounded)
            {
                w.Anchor = null;
                w.SlipSpeed = 0f;
                continue;
            }
            var load = SuspensionForce(body, w, up, wheelMass, dt);
            var steer = Quaternion.CreateFromAxisAngle(up, w.SteerAngle * MathUtil.Deg2Rad);
            var normal = w.ContactNormal;
            var wheelForward = Vector3.Normalize(Vector3.Transform(forward, steer) - normal * Vector3.Dot(Vector3.Transform(forward, steer), normal));
            var wheelSide = Vector3.Cross(normal, wheelForward);
            var pointVelocity = body.GetPointVelocity(w.ContactPoint);
            var vLong = Vector3.Dot(pointVelocity, wheelForward);
            var vLat = Vector3.Dot(pointVelocity, wheelSide);
            var maxGrip = t.TireGrip * load;

            Vector3 tyre;
            if (resting)
            {
                tyre = HoldInPlace(w, pointVelocity, normal, wheelMass, maxGrip);
            }
            else
            {
                w.Anchor = null;
                var locked = w.Handbrake && handbrake > 0.01f;
                var lateralGrip = locked ? 1f - 0.5f * handbrake : 1f;
                var lat = -vLat * wheelMass * t.CorneringStiffness * lateralGrip;
                var lon = 0f;
                if (w.Driven && driven > 0 && t.Thrust <= 0f)
                    lon += driveForce / driven;
                var brakeShare = brake * t.BrakeForce / MathF.Max(1, grounded);
                if (locked)
                    brakeShare = MathF.Max(brakeShare, handbrake * maxGrip * 0.8f);
                brakeShare += t.RollingResistance * load;
                // Brakes stop the wheel, never push it backwards.
                lon -= MathF.Sign(vLong) * MathF.Min(brakeShare, MathF.Abs(vLong) * wheelMass / dt);
                tyre = lon * wheelForward + lat * wheelSide;
                var size = tyre.Length();
                if (size > maxGrip && size > 0f)
                    tyre *= maxGrip / size;
            }
            w.SlipSpeed = MathF.Abs(vLat);
            // Tyre forces act part way up towards the centre of mass so hard turns lean rather than flip.
            var lift = Vector3.Dot(com - w.ContactPoint, up) * (1f - t.RollInfluence);
            body.AddForceAtPosition(tyre, w.ContactPoint + up * lift);
            w.SpinAngle = (w.SpinAngle + vLong / w.Radius * dt * MathUtil.Rad2Deg) % 360f;
        }

        if (t.Thrust > 0f && grounded > 0)
            body.AddForce(forward * (Gear < 0 ? -1f : 1f) * t.Thrust * drive);
        ApplyAntiRoll(body, up, wheelMass);
        var v2 = velocity.LengthSquared();
        if (v2 > 0.01f)
            body.AddForce(-velocity * MathF.Sqrt(v2) * t.AirDrag);
        if (speed > cap + 0.3f && grounded > 0)
            body.AddForce(-forward * MathF.Sign(ForwardSpeed) * MathF.Min((speed - cap) * t.Mass * 2f, t.BrakeForce));
        if (SkidMarks is { } marks)
            marks.Record(this);
    }

    /// <summary>Automatic gearbox. The brake pedal at a standstill selects reverse, and in reverse the pedals swap.</summary>
    private (float Drive, float Brake) ChooseGear(DriveInput input)
    {
        var t = _tuning;
        if (Gear > 0 && input.Brake > 0.1f && input.Throttle < 0.1f && ForwardSpeed < 0.5f)
            Gear = -1;
        else if (Gear < 0 && input.Throttle > 0.1f && ForwardSpeed > -0.5f)
            Gear = 1;
        var ratio = Gear < 0 ? t.ReverseRatio : t.GearRatios[Gear - 1];
        var wheelRadius = _wheels.Length > 0 ? _wheels[0].Radius : 0.4f;
        var wheelRpm = MathF.Abs(ForwardSpeed) / (2f * MathF.PI * wheelRadius) * 60f;
        var throttle = Gear < 0 ? input.Brake : input.Throttle;
        if (t.Thrust > 0f)
            EngineRpm = Lerp(EngineRpm <= 0f ? t.IdleRpm : EngineRpm, t.IdleRpm + (t.MaxRpm - t.IdleRpm) * throttle, 0.05f);
        else
            EngineRpm = Math.Clamp(wheelRpm * ratio * t.FinalDrive, t.IdleRpm, t.MaxRpm);
        if (Gear > 0 && t.Thrust <= 0f)
        {
            if (EngineRpm > t.PeakRpm + 0.6f * (t.MaxRpm - t.PeakRpm) && Gear < t.GearRatios.Length)
                Gear++;
            else if (Gear > 1 && wheelRpm * t.GearRatios[Gear - 2] * t.FinalDrive < t.PeakRpm * 0.75f)
                Gear--;
        }
        return Gear < 0 ? (input.Brake, input.Throttle) : (input.Throttle, input.Brake);
    }

    /// <summary>Engine torque (a curve that peaks at <see cref="VehicleTuning.PeakRpm"/>) through the gears to the road.</summary>
    private float DriveForce(float drive)
    {
        var t = _tuning;
        if (drive <= 0f || t.Thrust > 0f)
            return 0f;
        var x = (EngineRpm - t.PeakRpm) / MathF.Max(1f, t.MaxRpm - t.IdleRpm);
        var torque = t.PeakTorque * MathF.Max(0.45f, 1f - 1.5f * x * x);
        var ratio = Gear < 0 ? -t.ReverseRatio : t.GearRatios[Gear - 1];
        var wheelRadius = _wheels.Length > 0 ? _wheels[0].Radius : 0.4f;
        return torque * ratio * t.FinalDrive * 0.85f / wheelRadius * drive;
    }

    /// <summary>Loose things lighter than this share of the vehicle's mass are not driven on.</summary>
    private const float LooseShareOfMass = 0.02f;

    /// <summary>Casts the wheel's ray down its suspension.</summary>
    private bool Probe(Rigidbody body, VehicleWheel w, Vector3 up)
    {
        var mount = body.TransformPoint(MountOf(body, w));
        var reach = _tuning.SuspensionRest + w.Radius;
        // A tyre runs over a cone or a knocked-down barrier rather than standing on it: on top of
        // one, the spring would find itself fully compressed in a single step and throw a lorry
        // into the air. The body's own colliders still shove such things aside.
        if (Engine.Physics.Raycast(mount, -up, out var hit, reach, ignore: body, passLighterThan: body.Mass * LooseShareOfMass) && hit.Normal.Y > 0.2f)
        {
            w.IsGrounded = true;
            w.SuspensionLength = MathF.Max(0f, hit.Distance - w.Radius);
            w.ContactPoint = hit.Point;
            w.ContactNormal = hit.Normal;
            return true;
        }
        w.IsGrounded = false;
        w.SuspensionLength = _tuning.SuspensionRest;
        w.PreviousLength = -1f;
        return false;
    }

    /// <summary>The wheel's mounting point in the body's local space.</summary>
    private static Vector3 MountOf(Rigidbody body, VehicleWheel w) => PhysicsSystem.PoseOnBody(w.Transform, body.Transform).Position;

    /// <summary>Spring and damper along the body's up; returns the wheel's load.</summary>
    private float SuspensionForce(Rigidbody body, VehicleWheel w, Vector3 up, float wheelMass, float dt)
    {
        var t = _tuning;
        var rest = t.SuspensionRest;
        var compression = Math.Clamp((rest - w.SuspensionLength) / rest, 0f, 1f);
        w.Compression = compression;
        var k = wheelMass * Gravity * t.SpringRate / rest;
        var closing = w.PreviousLength < 0f ? 0f : (w.PreviousLength - w.SuspensionLength) / dt;
        w.PreviousLength = w.SuspensionLength;
        var c = 2f * t.Damping * MathF.Sqrt(k * wheelMass);
        var force = MathF.Max(0f, k * (rest - w.SuspensionLength) + c * closing);
        body.AddForceAtPosition(up * force, w.ContactPoint);
        return force * MathF.Max(0f, Vector3.Dot(up, w.ContactNormal));
    }

    /// <summary>The resting case: the contact is held by a stiff spring to where it came to rest, so a
    /// parked vehicle neither creeps down a slope nor slides sideways.</summary>
    private static Vector3 HoldInPlace(VehicleWheel w, Vector3 pointVelocity, Vector3 normal, float wheelMass, float maxGrip)
    {
        w.Anchor ??= w.ContactPoint;
        var offset = w.ContactPoint - w.Anchor.Value;
        offset -= normal * Vector3.Dot(offset, normal);
        var planarVelocity = pointVelocity - normal * Vector3.Dot(pointVelocity, normal);
        var force = -offset * (wheelMass * 400f) - planarVelocity * (wheelMass * 36f);
        var size = force.Length();
        if (size > maxGrip)
        {
            // Too steep to hold: let it slide and take hold again further on.
            w.Anchor = w.ContactPoint;
            force *= maxGrip / size;
        }
        return force;
    }

    private void ApplyAntiRoll(Rigidbody body, Vector3 up, float wheelMass)
    {
        if (_tuning.AntiRoll <= 0f)
            return;
        var k = wheelMass * Gravity * _tuning.SpringRate / _tuning.SuspensionRest * _tuning.AntiRoll;
        for (var i = 0; i < _wheels.Length; i++)
        {
            var a = _wheels[i];
            if (a.Side >= 0)
                continue;
            for (var j = 0; j < _wheels.Length; j++)
            {
                var b = _wheels[j];
                if (b.Side <= 0 || b.Axle != a.Axle)
                    continue;
                var diff = (b.SuspensionLength - a.SuspensionLength) * k;
                // The more compressed side is held up and the other pulled down, which resists roll.
                if (a.IsGrounded)
                    body.AddForceAtPosition(up * diff, a.ContactPoint);
                if (b.IsGrounded)
                    body.AddForceAtPosition(-up * diff, b.ContactPoint);
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
