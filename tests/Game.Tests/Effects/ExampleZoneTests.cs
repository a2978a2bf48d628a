/*
 * Moves a truck into and out of a trigger zone carrying Example and checks its two speed limits at
 * both points. Create places the truck outside the zone, and the test then shifts the body by
 * hand, stepping the scene after each move so the physics can report the overlap before the limits
 * are read.
 */
using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Game.Tests.Effects;

public sealed class ExampleZoneTests
{
    private static readonly Vector3 Outside = new(0f, 1f, -30f);
    private static readonly Vector3 Inside = new(0f, 1f, 0f);

    /// <summary>A slow zone at the origin and a truck outside it, moved by hand.</summary>
    private static (EffectsScene S, VehicleController Truck, Rigidbody Body) Create()
    {
        var s = new EffectsScene();
        var zone = s.Object("RoadWorks", Inside);
        s.Box(zone, new Vector3(12f, 4f, 12f), trigger: true);
        zone.AddComponent<Example>().mymat = new Material("Mud");
        var truck = VehicleFactory.Create(s.Engine.Scenes.ActiveScene, VehicleKind.Truck, VehicleModels.For(VehicleKind.Truck), Outside, Quaternion.Identity);
        var body = truck.GetComponent<Rigidbody>()!;
        // A kinematic body ignores gravity and forces, so MovePosition alone decides when the
        // truck is in the zone.
        body.IsKinematic = true;
        s.Step();
        return (s, truck, body);
    }

    /// <summary>Whether the collider beside the controller takes part (else only the wheel probes
    /// on child objects reach the zone), and the limits inside and after leaving.</summary>
    public static TheoryData<string, bool, float, float> Drives => new()
    {
        { "the vehicle's own collider enters: 5, then 30 whatever it had", true, 5f, 30f },
        { "only colliders on its children enter: nothing changes", false, 72f, 72f },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void Example_VehicleDrivesInAndOut_SetsItsLimits(string setup, bool rootCollider, float inside, float after)
    {
        var (s, truck, body) = Create();
        truck.GetComponent<BoxCollider>()!.Enabled = rootCollider;
        // 72 differs from both 5 and 30, so a limit left alone can't pass for one the zone has
        // set.
        truck.MaxSpeed = 72f;
        truck.BaseMaxSpeed = 72f;

        body.MovePosition(Inside);
        s.Step(2);
        // Taken while the truck is still inside, because leaving writes both limits again.
        var inZone = (truck.MaxSpeed, truck.BaseMaxSpeed);
        body.MovePosition(Outside);
        s.Step(2);

        Assert.True((inside, inside) == inZone, $"{setup}: inside {inZone}");
        Assert.True((after, after) == (truck.MaxSpeed, truck.BaseMaxSpeed), $"{setup}: after {(truck.MaxSpeed, truck.BaseMaxSpeed)}");
    }
}
