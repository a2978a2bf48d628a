using System.Numerics;
using BenchmarkDotNet.Attributes;
using DepotDriver.Game.Content;
using DepotDriver.Game.Scenes.Effects;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// One frame of a scene holding a four-target fireworks barrage with its real templates, against
/// the same scene without it. The frames step through every phase in turn (launch, flight,
/// bursts, the wait, the reset); after set-up every template's copies exist, so the target is
/// 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class BarrageBenchmarks
{
    private HeadlessHost _barrage = null!;
    private HeadlessHost _empty = null!;

    [GlobalSetup]
    public void Setup()
    {
        Prefs.Store = new MemoryPreferenceStore();
        GameSounds.WarmUp();
        _barrage = Host(withBarrage: true);
        _empty = Host(withBarrage: false);
    }

    [Benchmark(Baseline = true)]
    public void FrameWithout() => _empty.Step();

    [Benchmark]
    public void FrameWithBarrage() => _barrage.Step();

    private static HeadlessHost Host(bool withBarrage)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("fireworks", scene => Build(scene, withBarrage)));
        host.Load("fireworks");
        // A full round of volleys, one per template, so every pool has been through a reset.
        host.RunSeconds(60f);
        return host;
    }

    private static void Build(Scene scene, bool withBarrage)
    {
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = new Vector3(0f, 2f, -120f);
        cam.AddComponent<Camera>();
        var root = scene.CreateObject("Show");
        if (withBarrage)
            Barrage.Place(scene, root, Vector3.Zero, [new(-40f, 50f, 0f), new(-12f, 60f, 10f), new(15f, 55f, -5f), new(40f, 48f, 5f)], scatter: 6);
    }
}
