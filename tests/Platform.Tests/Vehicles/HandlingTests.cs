/*
 * Puts vehicles on a headless physics road and holds acceleration, braking, speed cap, turning,
 * slope holding, cone strikes, reversing and gear changes to numeric limits. Each test builds its
 * own VehicleTrack, lets it settle on its springs, then feeds a scripted DriveInput to each
 * physics step. DriveUntil evaluates its condition before each step, so the lambdas double as
 * probes that gather extremes in captured locals. A probe that returns false makes the run last
 * its full time limit, and the NaN that comes back is ignored.
 */
using System.Numerics;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

/// <summary>Headless drives with scripted pedals on a flat road or a slope.</summary>
public sealed class HandlingTests
{
    /// <summary>
    /// The arguments are throttle, brake, steer and handbrake, in that order.
    /// </summary>
    private static readonly DriveInput FullThrottle = new(1f, 0f, 0f, 0f);
    private static readonly DriveInput FullBrake = new(0f, 1f, 0f, 0f);

    [Fact]
    public void Truck_FullThrottleFromRest_Reaches60In6To12Seconds()
    {
        var t = new VehicleTrack(VehicleKind.Truck).Settle();

        var seconds = t.DriveUntil(FullThrottle, () => t.Vehicle.SpeedKmh >= 60f, 20f);

        // If 60 km/h is not reached in 20 s the result is NaN, which compares below 6 and so fails
        // here too.
        Assert.InRange(seconds, 6f, 12f);
    }

    [Fact]
    public void Truck_FullBrakeFrom60_StopsWithin40Metres()
    {
        var t = new VehicleTrack(VehicleKind.Truck).Settle();
        t.DriveUntil(FullThrottle, () => t.Vehicle.SpeedKmh >= 60f, 20f);
        var start = t.Body.Position;

        // A held brake backs the truck up once it stands, so the run has to end at the first step
        // under 0.05 m/s, before reverse travel alters the distance.
        var seconds = t.DriveUntil(FullBrake, () => t.Vehicle.ForwardSpeed < 0.05f, 20f);

        var distance = Vector3.Distance(start, t.Body.Position);
        Assert.False(float.IsNaN(seconds), "the truck never stopped");
        Assert.InRange(distance, 5f, 40f);
    }

    [Theory]
    [InlineData(VehicleKind.Truck, 20f)]
    [InlineData(VehicleKind.Truck, 70f)]
    [InlineData(VehicleKind.CargoAircraft, 20f)]
    [InlineData(VehicleKind.CargoAircraft, 70f)]
    public void MaxSpeed_FullThrottleFor40Seconds_HoldsAsCap(VehicleKind kind, float cap)
    {
        var t = new VehicleTrack(kind).Settle();
        t.Vehicle.MaxSpeed = cap;
        var top = 0f;

        // The maximum starts at 0 and can only grow, so the condition never holds and the full 40
        // s are sampled.
        t.DriveUntil(FullThrottle, () => (top = MathF.Max(top, t.Vehicle.SpeedKmh)) < 0f, 40f);

        // The lower bound proves the vehicle really gets up to its cap; a weak one stuck at 60
        // under a cap of 70 would fail.
        Assert.InRange(top, cap - 2f, cap + 1f);
    }

    [Fact]
    public void Forklift_FullLockAtSpeed_TurnsInCircleUnder4Metres()
    {
        var t = new VehicleTrack(VehicleKind.Forklift).Settle();
        var turn = new DriveInput(0.6f, 0f, 1f, 0f);
        // Six seconds bring the forklift into its circle first, so the run-in does not widen the
        // extents measured next.
        t.Drive(turn, 6f);
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;

        t.DriveUntil(turn, () =>
        {
            var p = t.Body.Position;
            (minX, maxX, minZ, maxZ) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minZ, p.Z), MathF.Max(maxZ, p.Z));
            return false;
        }, 12f);

        // Half the wider side of the path's bounding box: spans of 6 m and 5.8 m give a radius of
        // 3 m. It is the path of the body's position, not of its outer corners.
        var radius = MathF.Max(maxX - minX, maxZ - minZ) / 2f;
        Assert.True(t.Body.Velocity.Length() > 0.3f, $"the forklift should keep moving, at {t.Body.Velocity.Length():F2} m/s");
        Assert.InRange(radius, 0.5f, 4f);
    }

    [Theory]
    [InlineData(VehicleKind.Truck)]
    [InlineData(VehicleKind.Forklift)]
    [InlineData(VehicleKind.CargoAircraft)]
    public void Handbrake_OnFivePercentSlope_MovesUnder5cmIn30Seconds(VehicleKind kind)
    {
        var t = new VehicleTrack(kind, slopePercent: 5f);
        t.Vehicle.HandbrakeInput = 1f;
        t.Settle(3f);
        // Measured only after three seconds of settling, so the drop onto the springs is not
        // counted as creep down the slope.
        var start = t.Body.Position;

        t.Settle(30f);

        var moved = Vector3.Distance(start, t.Body.Position);
        Assert.True(moved < 0.05f, $"{kind} moved {moved * 100f:F1} cm");
    }

    [Theory]
    [InlineData(VehicleKind.Truck, 1f)]
    [InlineData(VehicleKind.Truck, -1f)]
    [InlineData(VehicleKind.Forklift, 1f)]
    [InlineData(VehicleKind.CargoAircraft, 1f)]
    public void Turn_NinetyDegreesAt40_DoesNotRollOver(VehicleKind kind, float steer)
    {
        var t = new VehicleTrack(kind).Settle();
        // A vehicle whose own limit is under 41 km/h enters 1 km/h below that limit instead: a
        // limit of 25 gives 24.
        var entry = MathF.Min(40f, t.Vehicle.MaxSpeed - 1f);
        t.DriveUntil(FullThrottle, () => t.Vehicle.SpeedKmh >= entry, 30f);
        var heading = t.Body.TransformDirection(Vector3.UnitZ);
        var worst = 1f;

        var seconds = t.DriveUntil(new DriveInput(0.5f, 0f, steer, 0f), () =>
        {
            worst = MathF.Min(worst, t.UprightDot);
            // The dot with the starting heading falls from 1 to 0 at a quarter turn, whichever way
            // the vehicle steers.
            return Vector3.Dot(t.Body.TransformDirection(Vector3.UnitZ), heading) <= 0f;
        }, 20f);

        Assert.False(float.IsNaN(seconds), $"{kind} never turned 90°");
        // An upright dot of 0.8 is a lean of about 37 degrees.
        Assert.True(worst > 0.8f, $"{kind} leaned to an upright dot of {worst:F2}");
    }

    [Theory]
    [InlineData(VehicleKind.Truck, 46f, 1.05f)]
    [InlineData(VehicleKind.Truck, 46f, -1.05f)]
    [InlineData(VehicleKind.Truck, 55f, 1.05f)]
    [InlineData(VehicleKind.Truck, 46f, 0f)]
    [InlineData(VehicleKind.Forklift, 20f, 0.55f)]
    public void Cones_InTheWheelsPath_AreKnockedAsideWithoutLiftingTheVehicle(VehicleKind kind, float kmh, float across)
    {
        var t = new VehicleTrack(kind).Settle();
        t.Vehicle.MaxSpeed = kmh;
        // Stops 1 km/h short of the cap, since the speed may only creep towards the cap itself.
        t.DriveUntil(FullThrottle, () => t.Vehicle.SpeedKmh >= kmh - 1f, 40f);
        // A row of traffic cones as the levels lay them: 6 kg boxes 9 m apart.
        var first = Vector3.Zero;
        Rigidbody? firstCone = null;
        for (var i = 0; i < 3; i++)
        {
            // Laid out along the vehicle's own axes, 12, 21 and 30 m ahead, so the offset stays in
            // line with the wheels.
            var at = t.Body.Position + t.Body.TransformDirection(new Vector3(across, 0f, 12f + 9f * i));
            // Half the cone's height of 0.75 m, which stands it on the road surface at y = 0.
            at.Y = 0.375f;
            var cone = t.Scene.Object("Cone", at);
            t.Scene.Box(cone, new Vector3(0.55f, 0.75f, 0.55f));
            var body = t.Scene.Body(cone, mass: 6f);
            if (i == 0)
                (first, firstCone) = (at, body);
        }
        var rest = t.Body.Position.Y;
        var worst = 1f;
        var rise = 0f;

        // At 46 km/h, or 12.8 m/s, four seconds cover about 51 m, well past the third cone.
        t.DriveUntil(FullThrottle, () =>
        {
            worst = MathF.Min(worst, t.UprightDot);
            rise = MathF.Max(rise, t.Body.Position.Y - rest);
            return false;
        }, 4f);

        Assert.True(worst > 0.98f && rise < 0.1f, $"{kind} leaned to an upright dot of {worst:F2} and rose {rise:F2} m over the cones");
        // Proves there was contact: a vehicle that missed the cones would pass the lean and rise
        // check as well.
        Assert.True(Vector3.Distance(firstCone!.Position, first) > 0.3f, $"the first cone stayed where it stood while the {kind} drove through it");
    }

    [Fact]
    public void Reverse_BrakeHeldAtStandstill_BacksUp()
    {
        var t = new VehicleTrack(VehicleKind.Truck).Settle();

        t.Drive(FullBrake, 4f);

        Assert.True(t.Vehicle.IsReversing);
        Assert.True(t.Vehicle.ForwardSpeed < -1f, $"speed {t.Vehicle.ForwardSpeed:F2} m/s");
    }

    [Fact]
    public void Gears_FullThrottle_ShiftUpAsSpeedRises()
    {
        var t = new VehicleTrack(VehicleKind.Truck).Settle();
        var gears = new List<int>();

        t.DriveUntil(FullThrottle, () =>
        {
            // Only changes are recorded, so 1, 1, 2, 2, 3 is kept as 1, 2, 3.
            if (gears.Count == 0 || gears[^1] != t.Vehicle.Gear)
                gears.Add(t.Vehicle.Gear);
            return false;
        }, 15f);

        Assert.True(gears.Count >= 3, $"gears went {string.Join(",", gears)}");
        // Neighbours in the list differ, so matching the sorted list means strictly rising gears;
        // 1, 2, 1 would sort to 1, 1, 2 and fail.
        Assert.Equal(gears.OrderBy(g => g), gears);
    }
}
