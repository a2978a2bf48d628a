using System.Numerics;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

public sealed class ImpactTests
{
    private const float WallZ = 14f;
    private const float WallThickness = 0.3f;

    /// <summary>A vehicle on the ground facing a thin wall across its path, driven at
    /// <paramref name="kmh"/> until just before it and then left to itself; the front's furthest
    /// reach and the vehicle's speed along Z a moment after the hit.</summary>
    private static (float FrontMost, float SpeedAfter, VehicleImpacts Impacts) HitWall(VehicleKind kind, float kmh, int fps)
    {
        var s = new PhysicsScene(frameStep: 1f / fps);
        s.Ground();
        s.Box(s.Object("Wall", new Vector3(0f, 3f, WallZ + WallThickness / 2f)), new Vector3(60f, 6f, WallThickness));
        var vehicle = VehicleFactory.Create(s.Host.ActiveScene, kind, new Vector3(0f, 1.5f, WallZ - 60f), Quaternion.Identity);
        var front = Front(kind);
        s.Host.RunSeconds(0.5f);
        var speed = kmh / 3.6f;
        var frontMost = float.MinValue;
        var hitAt = -1f;
        var t = 0f;
        while (t < 10f)
        {
            var z = vehicle.Body!.Position.Z + front;
            // Held at speed (as a driver flat out would) until the last metre.
            if (hitAt < 0f && z < WallZ - 1f)
                vehicle.Body.Velocity = vehicle.Body.Velocity with { Z = speed };
            s.Host.Step();
            t += 1f / fps;
            frontMost = MathF.Max(frontMost, vehicle.Body.Position.Z + front);
            if (hitAt < 0f && vehicle.GetComponent<VehicleImpacts>()!.HitCount > 0)
                hitAt = t;
            if (hitAt >= 0f && t >= hitAt + 0.3f)
                break;
        }
        return (frontMost, vehicle.Body!.Velocity.Z, vehicle.GetComponent<VehicleImpacts>()!);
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
        var (frontMost, after, impacts) = HitWall(VehicleKind.Truck, 50f, fps);

        Assert.True(impacts.HitCount > 0, "the hit should register");
        Assert.InRange(impacts.LastHitSpeed, 11f, 15f);
        Assert.True(frontMost < WallZ + 0.15f, $"the front reached z = {frontMost}, past the wall's face at {WallZ}");
        Assert.True(after < -0.5f, $"0.3 s after the hit the truck moves at {after} m/s along Z: it should be moving away");
    }

    [Fact]
    public void Wall_HarderHit_BouncesFartherAndLouder()
    {
        var (_, slowAfter, slow) = HitWall(VehicleKind.Truck, 20f, 60);
        var (_, fastAfter, fast) = HitWall(VehicleKind.Truck, 50f, 60);

        Assert.True(fastAfter < slowAfter, $"bounce at 50 km/h ({fastAfter} m/s) should beat 20 km/h ({slowAfter} m/s)");
        Assert.True(fast.LastImpulse > slow.LastImpulse * 2f, $"impulse {fast.LastImpulse} vs {slow.LastImpulse}");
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
        var top = VehicleTuning.For(kind).TopSpeed;

        var (frontMost, _, impacts) = HitWall(kind, top, fps);

        Assert.True(impacts.HitCount > 0, "the hit should register");
        Assert.True(frontMost < WallZ + 0.3f, $"the {kind}'s front reached z = {frontMost}, through the {WallThickness} m wall at {WallZ}");
    }
}
