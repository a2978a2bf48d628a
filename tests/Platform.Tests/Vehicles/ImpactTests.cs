/*
 * Drives vehicles into a thin wall at different frame rates and checks that they register the hit,
 * bounce back and do not pass through. HitWall runs the whole crash and returns its measurements
 * as a Hit, which the tests then judge against limits or against a second, slower crash. Positions
 * are judged at the vehicle's front, which is the body's z plus the reach given by Front, so the
 * figures hold while the vehicle faces +z.
 */
using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

public sealed class ImpactTests
{
    /// <summary>
    /// The z of the wall's near face, not of its centre.
    /// </summary>
    private const float WallZ = 14f;
    private const float WallThickness = 0.3f;

    private sealed record Hit(float FrontMost, float SpeedAfter, VehicleImpacts Impacts, float CrashVolume, int Sparks);

    /// <summary>A vehicle on the ground facing a thin wall across its path, driven at
    /// <paramref name="kmh"/> until just before it and then left to itself; the front's furthest
    /// reach and the vehicle's speed along Z a moment after the hit.</summary>
    private static Hit HitWall(VehicleKind kind, float kmh, int fps)
    {
        var s = new PhysicsScene(frameStep: 1f / fps);
        s.Ground();
        // Half the thickness is added because a box is placed by its centre: centred at 14.15, it
        // spans z = 14 to 14.3.
        s.Box(s.Object("Wall", new Vector3(0f, 3f, WallZ + WallThickness / 2f)), new Vector3(60f, 6f, WallThickness));
        // The origin starts at z = -18, so a truck's front has about 28 m to cover and the longer
        // aircraft's, starting at z = -4.5, about 18 m.
        var vehicle = VehicleFactory.Create(s.Host.ActiveScene, kind, BoxModels.For(kind), new Vector3(0f, 1.5f, WallZ - 32f), Quaternion.Identity);
        var front = Front(kind);
        // Lets the vehicle drop onto its wheels before it is pushed.
        s.Host.RunSeconds(0.5f);
        // From km/h to m/s: 50 becomes about 13.9.
        var speed = kmh / 3.6f;
        var frontMost = float.MinValue;
        var hitAt = -1f;
        var sparks = 0;
        var t = 0f;
        // The limit ends a run that never hits. Then hitAt stays -1 and sparks 0, which is why
        // tests check HitCount before they trust the position.
        while (t < 10f)
        {
            // Taken before the step, to decide whether to keep pushing. Once the front passes z =
            // 13.5 the velocity is left alone, so the bounce comes from the physics. Only Z is
            // overwritten, leaving sideways and vertical motion as simulated.
            var z = vehicle.Body!.Position.Z + front;
            // Held at speed (as a driver flat out would) until the last half metre.
            if (hitAt < 0f && z < WallZ - 0.5f)
                vehicle.Body.Velocity = vehicle.Body.Velocity with { Z = speed };
            s.Host.Step();
            t += 1f / fps;
            // Measured after each step and kept as a maximum, since the vehicle may already have
            // bounced back by the end.
            frontMost = MathF.Max(frontMost, vehicle.Body.Position.Z + front);
            // Runs once, on the first step that shows a hit, so the spark count is the initial
            // burst rather than what remains 0.3 s later.
            if (hitAt < 0f && vehicle.GetComponent<VehicleImpacts>()!.HitCount > 0)
            {
                hitAt = t;
                sparks = vehicle.SceneObject.GetComponentInChildren<ParticleSystem>()!.ParticleCount;
            }
            if (hitAt >= 0f && t >= hitAt + 0.3f)
                break;
        }
        // DefaultIfEmpty makes the volume 0 when no crash sound was played, where Max alone would
        // throw on an empty sequence.
        var crash = s.Host.Audio.History.Where(h => h.Clip == "Crash").Select(h => h.Volume).DefaultIfEmpty(0f).Max();
        return new Hit(frontMost, vehicle.Body!.Velocity.Z, vehicle.GetComponent<VehicleImpacts>()!, crash, sparks);
    }

    /// <summary>How far the body reaches ahead of the vehicle's origin.</summary>
    private static float Front(VehicleKind kind) => kind switch
    {
        VehicleKind.Forklift => 2.2f,
        VehicleKind.CargoAircraft => 13.5f,
        _ => 4.15f,
    };

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Wall_TruckHitsAt50KmH_BouncesBackAndNeverGoesThrough(int fps)
    {
        var (frontMost, after, impacts, _, _) = HitWall(VehicleKind.Truck, 50f, fps);

        Assert.True(impacts.HitCount > 0, "the hit should register");
        // The range surrounds the approach speed of about 13.9 m/s.
        Assert.InRange(impacts.LastHitSpeed, 11f, 15f);
        // A few centimetres of bumper into the face is the solver settling the contact; through is 0.3 m.
        Assert.True(frontMost < WallZ + 0.2f, $"the front reached z = {frontMost}, past the wall's face at {WallZ}");
        Assert.True(after < -0.5f, $"0.3 s after the hit the truck moves at {after} m/s along Z: it should be moving away");
    }

    [Fact]
    public void Wall_HarderHit_BouncesFartherLouderWithMoreSparks()
    {
        var slow = HitWall(VehicleKind.Truck, 20f, 60);
        var fast = HitWall(VehicleKind.Truck, 50f, 60);

        // Speeds after a bounce are negative, so the smaller value is the faster retreat.
        Assert.True(fast.SpeedAfter < slow.SpeedAfter, $"bounce at 50 km/h ({fast.SpeedAfter} m/s) should beat 20 km/h ({slow.SpeedAfter} m/s)");
        Assert.True(fast.Impacts.LastImpulse > slow.Impacts.LastImpulse * 2f, $"impulse {fast.Impacts.LastImpulse} vs {slow.Impacts.LastImpulse}");
        Assert.True(slow.CrashVolume > 0f && fast.CrashVolume > slow.CrashVolume, $"crash volume {fast.CrashVolume} vs {slow.CrashVolume}");
        Assert.True(slow.Sparks > 0 && fast.Sparks > slow.Sparks, $"sparks {fast.Sparks} vs {slow.Sparks}");
    }

    [Theory]
    [InlineData(VehicleKind.Truck, 30)]
    [InlineData(VehicleKind.Truck, 144)]
    [InlineData(VehicleKind.Forklift, 30)]
    [InlineData(VehicleKind.Forklift, 144)]
    [InlineData(VehicleKind.CargoAircraft, 30)]
    [InlineData(VehicleKind.CargoAircraft, 144)]
    public void Wall_AtTopSpeed_NoVehicleTunnelsThrough(VehicleKind kind, int fps)
    {
        // HitWall takes this value as km/h.
        var top = VehicleTuning.For(kind).TopSpeed;

        var (frontMost, _, impacts, _, _) = HitWall(kind, top, fps);

        Assert.True(impacts.HitCount > 0, "the hit should register");
        // The limit is z = 14.3, the wall's back face.
        Assert.True(frontMost < WallZ + 0.3f, $"the {kind}'s front reached z = {frontMost}, through the {WallThickness} m wall at {WallZ}");
    }
}
