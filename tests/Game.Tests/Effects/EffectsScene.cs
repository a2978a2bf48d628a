using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Tests.Effects;

/// <summary>An empty scene on a headless host for the effect components; frames are one physics step.</summary>
internal sealed class EffectsScene
{
    public EffectsScene(float frameStep = 1f / 60f)
    {
        GameState.Reset();
        Host = new HeadlessHost(new SceneRegistry().Add("test", _ => { }), frameStep);
        Host.Load("test");
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public SceneObject Object(string name, Vector3 position = default, SceneObject? parent = null)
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

    /// <summary>A kinematic body with a unit box, moved by <see cref="Rigidbody.MovePosition"/>.</summary>
    public Rigidbody Mover(SceneObject obj)
    {
        var rb = obj.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        return rb;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Host.RunSeconds(seconds);
}
