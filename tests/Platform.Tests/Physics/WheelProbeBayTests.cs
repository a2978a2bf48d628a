/*
 * Checks the trigger callbacks between a parking bay and a vehicle, from both sides. Parked drops
 * a vehicle into a trigger box above the ground and steps until it has settled. The Bay component
 * then records what the box hears, while a contact recorder on the vehicle's root writes to the
 * scene's log. Both only gather entries, so a test that measures a single step clears them first.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Tests.Vehicles;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Physics;

public sealed class WheelProbeBayTests
{
    /// <summary>Records the tag of every collider staying in its trigger, and the names of those that leave.</summary>
    private sealed class Bay : Behaviour
    {
        /// <summary>
        /// A stay is reported on every step, and the set folds the repeats. It therefore shows
        /// which tags are present, not how many shapes carry them.
        /// </summary>
        public HashSet<string> Staying { get; } = [];

        /// <summary>
        /// A list, because the order of leaving matters.
        /// </summary>
        public List<string> Exits { get; } = [];

        protected override void OnTriggerStay(Collider other) => Staying.Add(other.Tag);

        protected override void OnTriggerExit(Collider other) => Exits.Add(other.Name);
    }

    private static (PhysicsScene S, Bay Bay, VehicleController Car, Behaviour Driver) Parked(VehicleKind kind)
    {
        var s = new PhysicsScene();
        s.Ground();
        var bay = s.Object("Bay", new Vector3(0f, 0.5f, 0f));
        // The box is 1.2 high around y = 0.5, so it spans -0.1 to 1.1 and reaches just below the
        // ground's top at 0, where the wheels stand.
        s.Box(bay, new Vector3(5f, 1.2f, 12f), trigger: true);
        var recorder = bay.AddComponent<Bay>();
        var car = VehicleFactory.Create(s.Host.ActiveScene, kind, BoxModels.For(kind), new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        var driver = s.Record(car.SceneObject);
        // The vehicle starts above the ground; 200 steps of 0.01 s give it two seconds to drop and
        // come to rest.
        s.Step(200);
        return (s, recorder, car, driver);
    }

    [Theory]
    [InlineData(VehicleKind.Truck)]
    [InlineData(VehicleKind.Forklift)]
    public void Bay_VehicleParkedInside_HearsAllFourTaggedWheelProbes(VehicleKind kind)
    {
        var (s, bay, _, _) = Parked(kind);

        bay.Staying.Clear();
        s.Step();

        Assert.Equal(["Untagged", "WFL", "WFR", "WRL", "WRR"], bay.Staying.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Bay_VehicleParkedInside_ItsRootHearsTheBayOncePerShape()
    {
        var (s, _, _, _) = Parked(VehicleKind.Truck);

        s.Log.Clear();
        s.Step();

        // The chassis, the cargo box and each probe are separate objects: six stays, all on the vehicle's root.
        Assert.Equal(6, s.Log.Count(l => l == "Truck:Stay:Bay"));
    }

    [Fact]
    public void Bay_VehicleDrivesOut_EachWheelExitsAsItLeaves()
    {
        var (s, bay, car, _) = Parked(VehicleKind.Forklift);

        // The loop ends at the sixth exit. The limit of 800 steps, or 8 simulated seconds, keeps a
        // vehicle that never gets out from hanging the test.
        for (var i = 0; i < 800 && bay.Exits.Count < 6; i++)
        {
            car.Input = new DriveInput(1f, 0f, 0f, 0f);
            s.Step();
        }

        // The fork leaves first, then the front probes, the rear ones, and the chassis (whose tail overhangs) last.
        Assert.Equal(6, bay.Exits.Count);
        Assert.Equal("Fork", bay.Exits[0]);
        // Left and right of an axle may leave in either order, so each pair is sorted before it is
        // compared.
        Assert.Equal(["WheelFL", "WheelFR"], bay.Exits.Skip(1).Take(2).Order(StringComparer.Ordinal));
        Assert.Equal(["WheelRL", "WheelRR"], bay.Exits.Skip(3).Take(2).Order(StringComparer.Ordinal));
        Assert.Equal("Forklift", bay.Exits[5]);
    }

    [Fact]
    public void Probe_OnGroundOutsideAnyTrigger_ReportsNothing()
    {
        var s = new PhysicsScene();
        s.Ground();
        var car = VehicleFactory.Create(s.Host.ActiveScene, VehicleKind.Truck, BoxModels.For(VehicleKind.Truck), new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        s.Record(car.SceneObject);

        s.Step(100);

        // There is only solid ground here, so a probe touching it must raise no trigger callback.
        // Log lines read like Truck:Stay:Bay, and the middle part is what is searched for.
        Assert.DoesNotContain(s.Log, l => l.Contains(":Enter:", StringComparison.Ordinal) || l.Contains(":Stay:", StringComparison.Ordinal));
    }
}
