using BenchmarkDotNet.Attributes;
using DepotDriver.Game.Content;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// The mission level scene: building the whole shared map, the vehicles, HUD and panels for a
/// level (its generated content already made, as after the menu) and running the level start in
/// its first frame; and one frame of a level running with traffic and rain. Target: build and
/// first frame 300 ms or less; a running frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class GameplaySceneBenchmarks
{
    private HeadlessHost _host = null!;
    private HeadlessHost _running = null!;

    [GlobalSetup]
    public void Setup()
    {
        Prefs.Store = new MemoryPreferenceStore();
        GameContent.WarmUp();
        _host = new HeadlessHost(GameScenes.CreateRegistry());
        _host.Load(GameScenes.Gameplay);
        _running = new HeadlessHost(GameScenes.CreateRegistry());
        _running.Load(GameScenes.Gameplay);
        _running.Step(120);
    }

    /// <summary>Reloads the level scene from nothing, as Restart and Next do, and runs its level start.</summary>
    [Benchmark]
    public void BuildAndStart()
    {
        _host.Load(GameScenes.Gameplay);
        _host.Step();
    }

    [Benchmark]
    public void Frame() => _running.Step();
}
