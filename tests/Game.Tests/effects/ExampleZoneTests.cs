/*
 * Checks how the Example zone changes a vehicle's two speed limits on entry and exit. Create sets
 * up the trigger box and a truck outside it; each test then moves the body in and out, stepping
 * the scene after each move, and compares the limits at both points.
 */
using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;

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
        var truck = VehicleFactory.Create(s.Engine.Scenes.ActiveScene, VehicleKind.Truck, Outside, Quaternion.Identity);
        var body = truck.GetComponent<Rigidbody>()!;
        // A kinematic body ignores gravity and forces, so only MovePosition carries the truck in
        // and out.
        body.IsKinematic = true;
        s.Step();
        return (s, truck, body);
    }

    [Fact]
    public void Example_VehicleEntersThenLeaves_HeldToFiveThenSetToThirty()
    {
        var (s, truck, body) = Create();
        // The limits start different from each other and from 5 and 30, so each write shows.
        // Leaving sets 30 and does not bring back 72 and 80.
        truck.MaxSpeed = 72f;
        truck.BaseMaxSpeed = 80f;

        body.MovePosition(Inside);
        s.Step(2);
        var inZone = (truck.MaxSpeed, truck.BaseMaxSpeed);
        body.MovePosition(Outside);
        s.Step(2);

        Assert.Equal((5f, 5f), inZone);
        Assert.Equal((30f, 30f), (truck.MaxSpeed, truck.BaseMaxSpeed));
    }

    [Fact]
    public void Example_OnlyCollidersOnChildrenOfTheVehicleEnter_ChangesNothing()
    {
        var (s, truck, body) = Create();
        // With the collider on the vehicle's own object off, only those on its children cross the
        // zone, and they must not count.
        truck.GetComponent<BoxCollider>()!.Enabled = false;
        truck.MaxSpeed = 72f;
        truck.BaseMaxSpeed = 80f;

        body.MovePosition(Inside);
        s.Step(2);
        var inZone = (truck.MaxSpeed, truck.BaseMaxSpeed);
        body.MovePosition(Outside);
        s.Step(2);

        Assert.Equal((72f, 80f), inZone);
        Assert.Equal((72f, 80f), (truck.MaxSpeed, truck.BaseMaxSpeed));
    }
}
