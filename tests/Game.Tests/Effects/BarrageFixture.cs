using System.Numerics;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Effects;

/// <summary>A barrage fired from the origin at the given targets, with trail-carrying tracers and
/// explosion templates named "Boom0", "Boom1", …; nothing runs until the first <see cref="Step"/>.</summary>
internal sealed class BarrageFixture
{
    public const float Dt = 1f / 60f;

    public BarrageFixture(Vector3[] targets, int templates = 1, int rangeOfRandom = 0)
    {
        var scene = S.Engine.Scenes.ActiveScene;
        var tracer = scene.CreateTemplate("Tracer");
        tracer.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Trail);
        var holder = S.Object("Barrage");
        Barrage = holder.AddComponent<particle_controller>();
        Barrage.startpos = S.Object("Start").Transform;
        Barrage.preftracer = tracer;
        Barrage.rangeOfRandom = rangeOfRandom;
        for (var i = 0; i < targets.Length; i++)
            Barrage.targets.Add(S.Object("Target" + i, targets[i]).Transform);
        for (var e = 0; e < templates; e++)
            Barrage.PrefOfExpl.Add(scene.CreateTemplate("Boom" + e));
    }

    public EffectsScene S { get; } = new(Dt);

    public particle_controller Barrage { get; }

    public Vector3 TracerPosition(int i) => Barrage.TracerAt(i)!.Transform.Position;

    public bool Exploded(int i) => Barrage.ExplosionAt(i) is not null;

    public void Step(int frames = 1) => S.Step(frames);

    /// <summary>Steps until <paramref name="condition"/> holds and returns the frames that took, or -1.</summary>
    public int FramesUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        for (var frame = 1; frame <= maxSeconds / Dt; frame++)
        {
            Step();
            if (condition())
                return frame;
        }
        return -1;
    }

    /// <summary>Objects of the scene that are showing now and carry <paramref name="name"/>.</summary>
    public int Showing(string name) =>
        S.Engine.Scenes.ActiveScene.RootObjects.Count(o => o.Name == name && o.ActiveInHierarchy);
}
