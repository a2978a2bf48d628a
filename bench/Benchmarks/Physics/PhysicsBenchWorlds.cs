using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Benchmarks.Physics;

/// <summary>
/// The same test-track-sized world twice: once through our physics layer (moves, world step, pose
/// write-back, trigger queries, contact delivery), once as a bare Jitter2 world with the same bodies,
/// shapes and solver settings. Vehicle and traffic behaviours do not run in either: traffic moves at
/// a constant kinematic velocity and turns back now and then; the rest settles, and sleeps unless
/// sleep is turned off (the awake-heavy case).
/// </summary>
public sealed class PhysicsBenchWorlds : IDisposable
{
    public const float Dt = 0.01f;

    private HeadlessHost _host = null!;
    private PhysicsSystem _layer = null!;
    private readonly List<Rigidbody> _traffic = [];
    private World _bare = null!;
    private readonly List<RigidBody> _bareTraffic = [];
    private int _layerSteps;
    private int _bareSteps;

    public PhysicsBenchWorlds(bool allowSleep = true)
    {
        var layout = new PhysicsBenchLayout();
        BuildLayer(layout);
        BuildBare(layout);
        _layer.JitterWorld.AllowDeactivation = allowSleep;
        _bare.AllowDeactivation = allowSleep;
    }

    /// <summary>Bodies awake in the layer's world and in the bare one.</summary>
    public (int Layer, int Bare) Awake => (CountAwake(_layer.JitterWorld), CountAwake(_bare));

    /// <summary>Steps both worlds until the number of awake bodies in each has held for
    /// <paramref name="stableSteps"/> steps (bodies have fallen asleep or settled), at least
    /// <paramref name="minSteps"/> and at most <paramref name="maxSteps"/>; returns the steps taken.</summary>
    public int SettleBoth(int minSteps, int stableSteps, int maxSteps)
    {
        var last = (-1, -1);
        var since = 0;
        var steps = 0;
        while (steps < maxSteps && (steps < minSteps || since < stableSteps))
        {
            LayerStep();
            BareStep();
            steps++;
            if (steps % 100 != 0)
                continue;
            var now = Awake;
            since = now == last ? since + 100 : 0;
            last = now;
        }
        return steps;
    }

    public void BareStep()
    {
        if (++_bareSteps % PhysicsBenchLayout.TurnEvery == 0)
        {
            foreach (var b in _bareTraffic)
                b.Velocity = -b.Velocity;
        }
        _bare.Step(Dt, false);
    }

    public void LayerStep()
    {
        if (++_layerSteps % PhysicsBenchLayout.TurnEvery == 0)
        {
            foreach (var b in _traffic)
                b.Velocity = -b.Velocity;
        }
        _layer.CallFixedStep(Dt);
    }

    public void Dispose()
    {
        _layer.Dispose();
        _bare.Dispose();
    }

    private static int CountAwake(World world)
    {
        var n = 0;
        foreach (var b in world.RigidBodies)
        {
            if (b.IsActive && b.MotionType != MotionType.Static)
                n++;
        }
        return n;
    }

    private void BuildLayer(PhysicsBenchLayout layout)
    {
        var registry = new SceneRegistry().Add("bench", _ => { });
        _host = new HeadlessHost(registry, Dt);
        _host.Load("bench");
        var scene = _host.ActiveScene;
        _layer = _host.Engine.GetSystem<PhysicsSystem>()!;
        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var i = 0;
        foreach (var (center, size) in layout.StaticBoxes.Skip(1))
            Box(scene, "Static" + i++, center, size, trigger: false);
        foreach (var (center, size) in layout.TriggerBoxes)
            Box(scene, "Trigger" + i++, center, size, trigger: true);
        foreach (var p in layout.ConeSpots)
        {
            var cone = Box(scene, "Cone" + i++, p, PhysicsBenchLayout.ConeSize, trigger: false);
            cone.AddComponent<Rigidbody>().Mass = 4f;
        }
        foreach (var p in layout.VehicleSpots)
        {
            var v = VehicleFactory.Create(scene, VehicleKind.Truck, VehicleModels.For(VehicleKind.Truck), p, Quaternion.Identity);
            // The controller's own work (wheel rays) is vehicle logic, not the layer's: it does not run here.
            v.Enabled = false;
        }
        foreach (var (start, velocity) in layout.TrafficSpots)
        {
            var car = Box(scene, "Traffic" + i++, start, PhysicsBenchLayout.CarSize, trigger: false);
            var body = car.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Velocity = velocity;
            _traffic.Add(body);
        }
    }

    private static SceneObject Box(Scene scene, string name, Vector3 center, Vector3 size, bool trigger)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = center;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    private void BuildBare(PhysicsBenchLayout layout)
    {
        _bare = new World
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            SubstepCount = 2,
            SolverIterations = (8, 4),
            BroadPhaseFilter = new NoTriggers(),
        };
        Static(new Vector3(0f, -0.5f, 0f), new BoxShape(400f, 1f, 400f));
        foreach (var (center, size) in layout.StaticBoxes.Skip(1))
            Static(center, new BoxShape(size.X, size.Y, size.Z));
        foreach (var (center, size) in layout.TriggerBoxes)
            Static(center, new TriggerBox(size));
        foreach (var p in layout.ConeSpots)
        {
            Dynamic(p, 4f, new BoxShape(PhysicsBenchLayout.ConeSize.X, PhysicsBenchLayout.ConeSize.Y, PhysicsBenchLayout.ConeSize.Z));
        }
        foreach (var p in layout.VehicleSpots)
        {
            // Chassis, cargo and four wheel probes, as the layer's truck has.
            var chassis = new TransformedShape(new BoxShape(2.5f, 1.3f, 8.2f), new JVector(0f, 1.05f, 0f));
            var cargo = new TransformedShape(new BoxShape(2.1f, 1.4f, 2.0f), new JVector(0f, 1.9f, 0f));
            var b = Dynamic(p, 7500f, chassis, cargo);
            foreach (var (x, z) in new[] { (-1.05f, 2.6f), (1.05f, 2.6f), (-1.05f, -2.6f), (1.05f, -2.6f) })
                b.AddShape(new TransformedShape(new TriggerSphere(0.33f), new JVector(x, 0.2f, z)), MassInertiaUpdateMode.Preserve);
        }
        foreach (var (start, velocity) in layout.TrafficSpots)
        {
            var b = _bare.CreateRigidBody();
            b.Position = new JVector(start.X, start.Y, start.Z);
            b.AddShape(new BoxShape(PhysicsBenchLayout.CarSize.X, PhysicsBenchLayout.CarSize.Y, PhysicsBenchLayout.CarSize.Z));
            b.MotionType = MotionType.Kinematic;
            b.Velocity = new JVector(velocity.X, velocity.Y, velocity.Z);
            _bareTraffic.Add(b);
        }
    }

    private void Static(Vector3 center, RigidBodyShape shape)
    {
        var b = _bare.CreateRigidBody();
        b.Position = new JVector(center.X, center.Y, center.Z);
        b.AddShape(shape);
        b.MotionType = MotionType.Static;
        // The layer's defaults for static colliders and bodies, so both worlds settle alike.
        b.Friction = 0.6f;
    }

    private RigidBody Dynamic(Vector3 at, float mass, params RigidBodyShape[] shapes)
    {
        var b = _bare.CreateRigidBody();
        b.Position = new JVector(at.X, at.Y, at.Z);
        foreach (var s in shapes)
            b.AddShape(s, MassInertiaUpdateMode.Preserve);
        b.SetMassInertia(mass);
        b.Friction = 0.5f;
        return b;
    }

    private sealed class TriggerBox(Vector3 size) : BoxShape(size.X, size.Y, size.Z);

    private sealed class TriggerSphere(float radius) : SphereShape(radius);

    private sealed class NoTriggers : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is not (TriggerBox or TriggerSphere or TransformedShape { OriginalShape: TriggerSphere }) &&
            proxyB is not (TriggerBox or TriggerSphere or TransformedShape { OriginalShape: TriggerSphere });
    }
}
