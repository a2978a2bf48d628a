using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Tests.Physics;

/// <summary>An empty scene on a headless host whose frames are exactly one physics step long.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene(float frameStep = 0.01f)
    {
        var registry = new SceneRegistry().Add("test", _ => { });
        Host = new HeadlessHost(registry, frameStep);
        Host.Load("test");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public PhysicsSystem Physics => Engine.Physics;

    public List<string> Log { get; } = [];

    public SceneObject Object(string name, Vector3 position, SceneObject? parent = null)
    {
        var obj = parent is null ? Engine.CreateObject(name) : parent.CreateChild(name);
        obj.Transform.Position = position;
        return obj;
    }

    public BoxCollider Box(SceneObject obj, Vector3 size, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A static ground slab whose top is at y = 0.</summary>
    public BoxCollider Ground(float size = 200f)
    {
        var ground = Object("Ground", new Vector3(0f, -0.5f, 0f));
        return Box(ground, new Vector3(size, 1f, size));
    }

    public Rigidbody Body(SceneObject obj, float mass = 1f, bool kinematic = false)
    {
        var rb = obj.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>Writes every contact callback that reaches <paramref name="obj"/> to <see cref="Log"/>.</summary>
    public ContactRecorder Record(SceneObject obj)
    {
        var r = obj.AddComponent<ContactRecorder>();
        r.Sink = Log;
        return r;
    }

    public void Step(int steps = 1) => Host.Step(steps);

    /// <summary>Runs one step and returns what it logged.</summary>
    public string StepLog()
    {
        Log.Clear();
        Host.Step();
        return string.Join(" ", Log);
    }
}
