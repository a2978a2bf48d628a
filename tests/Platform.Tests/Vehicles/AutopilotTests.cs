/*
 * Drives vehicles along waypoint lines with the autopilot in a simulated physics world and checks
 * where, how fast and in which gear they end up. Each test builds a Rig, which wires a vehicle, a
 * chase camera, the driving controls and the autopilot together and lets them run for a second.
 * Line tests call Rig.Drive, which steps frames until the pilot holds and measures the stray with
 * DistanceTo. The other tests step the host themselves and interfere midway: they drop the camera
 * target, press a key, send a block across or disengage the pilot.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

public sealed class AutopilotTests
{
    /// <summary>A vehicle on flat ground with a chase camera and the driving controls, as in a level, at 60 frames a second.</summary>
    private sealed class Rig
    {
        public Rig(VehicleKind kind, Vector3? start = null, Quaternion? heading = null)
        {
            S = new PhysicsScene(frameStep: 1f / 60f);
            S.Ground(600f);
            // The start position is taken as ground level, and the height for the kind is added to
            // it, so callers pass y = 0.
            var height = kind switch { VehicleKind.CargoAircraft => 1.3f, VehicleKind.Forklift => 0.6f, _ => 1.2f };
            Vehicle = VehicleFactory.Create(S.Host.ActiveScene, kind, BoxModels.For(kind), (start ?? Vector3.Zero) + Vector3.UnitY * height, heading ?? Quaternion.Identity);
            var camObj = S.Engine.CreateObject("ZORCamera");
            camObj.AddComponent<Camera>();
            Camera = camObj.AddComponent<VehicleCamera>();
            Camera.SetTarget(Vehicle);
            Controls = S.Engine.CreateObject("Controls").AddComponent<DrivingControls>();
            Pilot = Vehicle.SceneObject.AddComponent<Autopilot>();
            // One second of game time lets the components start and the vehicle come to rest, so a
            // test does not measure the drop from its spawn height.
            S.Host.Step(60);
        }

        public PhysicsScene S { get; }

        public VehicleController Vehicle { get; }

        public VehicleCamera Camera { get; }

        public DrivingControls Controls { get; }

        public Autopilot Pilot { get; }

        /// <summary>
        /// World X and Z as a 2D point. Height is left out, so suspension travel does not count as
        /// distance from the line.
        /// </summary>
        public Vector2 Flat => new(Vehicle.Transform.Position.X, Vehicle.Transform.Position.Z);

        /// <summary>Follows <paramref name="line"/> until it holds; returns the seconds taken (NaN if it never got
        /// there) and the furthest the centre strayed from the line's polyline on the way.</summary>
        public (float Seconds, float MaxDeviation) Drive(DrivingLine line, float maxSeconds)
        {
            // The path begins where the vehicle stands, so the stretch to the first waypoint is
            // measured as well.
            var polyline = new List<Vector2> { Flat };
            polyline.AddRange(line.Points.Select(p => new Vector2(p.Position.X, p.Position.Z)));
            Pilot.Follow(line);
            var deviation = 0f;
            var start = S.Engine.Time.Now;
            while (S.Engine.Time.Now - start < maxSeconds)
            {
                S.Host.Step();
                // Sampled after each frame against the nearest stretch of the whole path, not just
                // the one being driven, so cutting across to a later stretch can count as a small
                // stray.
                deviation = MathF.Max(deviation, DistanceTo(polyline, Flat));
                if (Pilot.IsHolding)
                    return (S.Engine.Time.Now - start, deviation);
            }
            // NaN marks a timeout. Callers must test it with IsNaN first, because comparisons with
            // NaN are false.
            return (float.NaN, deviation);
        }

        public float HeadingDegrees
        {
            get
            {
                // Zero degrees is along +Z and positive angles turn towards +X, the same sense as
                // MathUtil.Yaw.
                var f = Vehicle.Transform.Forward;
                return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
            }
        }
    }

    private static float DistanceTo(List<Vector2> polyline, Vector2 p)
    {
        // Stays infinite if the list has fewer than two points, as there is no stretch to measure
        // against.
        var best = float.PositiveInfinity;
        for (var i = 0; i + 1 < polyline.Count; i++)
        {
            var a = polyline[i];
            var ab = polyline[i + 1] - a;
            // Projects p onto the stretch and clamps to its ends. For a = (0, 0), b = (0, 10) and
            // p = (3, 4), t is 40 / 100 = 0.4, the nearest point is (0, 4) and the distance 3. The
            // lower bound on the divisor gives t = 0 for two equal points instead of dividing by
            // zero.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    private static DrivingLine SLine(float scale, float speedKmh)
    {
        // The line swings out to x = 8 and back to x = 0, with a straight last stretch from z = 52
        // to 62. Scale stretches it to suit the vehicle: at 1.5 the truck swings out 12 m and ends
        // at z = 93.
        var line = new DrivingLine();
        foreach (var (x, z) in new[] { (0f, 10f), (4f, 20f), (8f, 28f), (8f, 36f), (4f, 44f), (0f, 52f), (0f, 62f) })
            line.Forward(new Vector3(x * scale, 0f, z * scale), speedKmh);
        return line;
    }

    public static TheoryData<VehicleKind, float, float, float> SLines => new()
    {
        // kind, line scale, speed km/h, allowed stray from the line (m)
        { VehicleKind.Truck, 1.5f, 30f, 1.6f },
        { VehicleKind.Forklift, 0.6f, 14f, 0.8f },
        { VehicleKind.CargoAircraft, 3f, 35f, 3.5f },
    };

    [Theory]
    [MemberData(nameof(SLines))]
    public void SLine_EachVehicle_KeepsToTheLineAndHoldsAtItsEnd(VehicleKind kind, float scale, float speed, float allowed)
    {
        var rig = new Rig(kind);
        var line = SLine(scale, speed);

        var (seconds, deviation) = rig.Drive(line, 120f);

        // Must match the last point in SLine. The time limit further down turns km/h into m/s: 100
        // m at 36 km/h would be allowed 100 / 10 * 1.6 + 6 = 22 s.
        var end = new Vector2(0f, 62f * scale);
        Assert.False(float.IsNaN(seconds), $"{kind} never reached the end; it is at {rig.Flat}, waypoint {rig.Pilot.NextWaypoint}");
        Assert.True(deviation <= allowed, $"{kind} strayed {deviation:F2} m from the line");
        Assert.True(Vector2.Distance(end, rig.Flat) < 0.8f, $"{kind} stopped at {rig.Flat}, not {end}");
        // Well under the time the line takes at its own speed plus starting and stopping.
        Assert.True(seconds < line.Length / (speed / 3.6f) * 1.6f + 6f, $"{kind} took {seconds:F1} s");
        // Three more seconds show whether the vehicle really stands, since IsHolding alone could
        // be true while it still rolls.
        rig.S.Host.Step(180);
        Assert.True(Vector2.Distance(end, rig.Flat) < 0.8f && rig.Vehicle.SpeedKmh < 0.5f, $"{kind} should hold still at the end, not creep to {rig.Flat}");
    }

    public static TheoryData<VehicleKind, float> Bays => new()
    {
        { VehicleKind.Truck, 1.6f },
        { VehicleKind.Forklift, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Bays))]
    public void ReverseIntoBay_DrivesPastStopsAndBacksInStraight(VehicleKind kind, float scale)
    {
        var rig = new Rig(kind);
        // Past the bay, stop, then back round into a bay to the right that faces the way the vehicle came.
        var bay = new Vector3(9f, 0f, 12f) * scale;
        // The last two reverse points share x = 9, so the final 9 units before scaling are
        // straight back along Z. That gives the body room to line up with the bay after the swing.
        var line = new DrivingLine()
            .Forward(new Vector3(0f, 0f, 20f) * scale, 18f)
            .Forward(new Vector3(0f, 0f, 34f) * scale, 10f)
            .Reverse(new Vector3(3f, 0f, 30f) * scale, 6f)
            .Reverse(new Vector3(8f, 0f, 25f) * scale, 6f)
            .Reverse(new Vector3(9f, 0f, 21f) * scale, 5f)
            .Reverse(bay, 4f);

        var (seconds, _) = rig.Drive(line, 120f);

        Assert.False(float.IsNaN(seconds), $"{kind} never reached the bay; it is at {rig.Flat}, waypoint {rig.Pilot.NextWaypoint}");
        Assert.True(Vector2.Distance(new Vector2(bay.X, bay.Z), rig.Flat) < 0.6f, $"{kind} stopped at {rig.Flat}, not in the bay at {bay}");
        // Near zero means still facing +Z, as at the start. A vehicle that turned round and drove
        // in nose first would read about 180 degrees.
        Assert.True(MathF.Abs(rig.HeadingDegrees) < 12f, $"{kind} stands at {rig.HeadingDegrees:F1} degrees in the bay");
        Assert.True(rig.Vehicle.IsReversing, "the last stretch is driven in reverse gear");
    }

    [Fact]
    public void Drive_CameraStopsFollowing_AutopilotDrivesNothing()
    {
        var rig = new Rig(VehicleKind.Truck);
        rig.Pilot.Follow(SLine(1.5f, 30f));
        // Two seconds under way come first, so the check after the target is removed cannot pass
        // just because the pilot never drove.
        rig.S.Host.Step(120);
        Assert.True(rig.Vehicle.SpeedKmh > 5f, "the autopilot should be driving");

        rig.Camera.RemoveTarget();
        rig.S.Host.Step(1);

        Assert.Equal(DriveInput.None, rig.Controls.Last);
    }

    [Fact]
    public void Drive_PlayerPressesBrake_PlayerWins()
    {
        var rig = new Rig(VehicleKind.Truck);
        rig.Pilot.Follow(SLine(1.5f, 30f));
        rig.S.Host.Step(120);

        rig.S.Host.Input.SetKey(Key.S, true);
        rig.S.Host.Step(1);

        // The pilot was accelerating, so a throttle of exactly zero shows that the player's input
        // replaces the pilot's and is not mixed with it.
        Assert.Equal(1f, rig.Vehicle.Input.Brake);
        Assert.Equal(0f, rig.Vehicle.Input.Throttle);
    }

    [Fact]
    public void Drive_MovingBodyCrossesAhead_WaitsForItThenGoesOn()
    {
        var rig = new Rig(VehicleKind.Truck);
        // A kinematic block that crosses the line 28 m ahead, right to left, at 3 m/s, as traffic does.
        var crosser = rig.S.Object("Crosser", new Vector3(14f, 1f, 28f));
        // The pilot is handed the block's body to give way to. The body is kinematic, so the
        // PathFollower moves it and a push from the truck would not.
        rig.Pilot.GiveWayTo.Add(rig.S.Body(crosser, mass: 1000f, kinematic: true));
        rig.S.Box(crosser, new Vector3(2f, 2f, 4f));
        var path = crosser.AddComponent<PathFollower>();
        // At 3 m/s the block reaches the truck's line at x = 0 after 14 / 3 = 4.7 s and its path
        // end after 18 s. Loop is off, so it does not come back across the line.
        path.Waypoints.AddRange([new Vector3(14f, 1f, 28f), new Vector3(-40f, 1f, 28f)]);
        path.Speed = 3f;
        path.Loop = false;
        var hit = false;
        rig.Pilot.Follow(new DrivingLine().Forward(new Vector3(0f, 0f, 60f), 30f));

        // Forty seconds at most, so a truck that waits for ever fails the IsHolding check instead
        // of hanging the test.
        for (var i = 0; i < 60 * 40 && !rig.Pilot.IsHolding; i++)
        {
            rig.S.Host.Step();
            var p = rig.Vehicle.Transform.Position;
            var c = crosser.Transform.Position;
            // Overlap of two boxes that are taken as unturned. Half widths 1.25 + 1 give 2.25,
            // rounded up to 2.3, and half lengths 4.1 + 2 give 6.1. The result is kept once true,
            // so a brief touch is not lost.
            hit |= MathF.Abs(p.X - c.X) < 2.3f && MathF.Abs(p.Z - c.Z) < 6.1f;
        }

        Assert.False(hit, "the truck should have waited for the crossing block");
        Assert.True(rig.Pilot.IsHolding, $"the truck should go on to the end once the way is clear; it is at {rig.Flat}");
    }

    [Fact]
    public void Follow_EmptyLine_HoldsAtOnce()
    {
        var rig = new Rig(VehicleKind.Forklift);

        rig.Pilot.Follow(new DrivingLine());
        rig.S.Host.Step(1);

        Assert.True(rig.Pilot.IsHolding);
        // With no waypoint to drive to, the pilot applies the full handbrake within one frame.
        Assert.Equal(1f, rig.Vehicle.Input.Handbrake);
    }

    [Fact]
    public void Disengage_DevicesDriveAgain()
    {
        var rig = new Rig(VehicleKind.Truck);
        rig.Pilot.Follow(SLine(1.5f, 30f));
        rig.S.Host.Step(60);

        rig.Pilot.Disengage();
        rig.S.Host.Step(1);

        // No key is held, so empty input shows that nothing of the pilot's last throttle or
        // steering lingers.
        Assert.Equal(DriveInput.None, rig.Vehicle.Input);
    }
}
