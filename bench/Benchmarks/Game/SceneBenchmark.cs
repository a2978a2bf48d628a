using BenchmarkDotNet.Attributes;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// The two figures every scene is held to: replacing it with a freshly built copy and running its
/// first frame, as a Restart, a Next or a return to the menu does once the content is made; and one
/// frame of the scene already running. Each scene says what it needs ready and how it settles.
/// </summary>
[MemoryDiagnoser]
public abstract class SceneBenchmark
{
    private HeadlessHost _host = null!;
    private HeadlessHost _running = null!;

    protected abstract string Scene { get; }

    /// <summary>Frames the running copy is stepped before it is measured.</summary>
    protected virtual int SettleFrames => 120;

    /// <summary>Makes what the scene expects to exist before it builds.</summary>
    protected virtual void Prepare() { }

    /// <summary>Sets up the running copy before it settles (input held down, for one).</summary>
    protected virtual void PrepareRunning(HeadlessHost running) { }

    [GlobalSetup]
    public void Setup()
    {
        Prefs.Store = new MemoryPreferenceStore();
        Prepare();
        _host = new HeadlessHost(GameScenes.CreateRegistry());
        _host.Load(Scene);
        _running = new HeadlessHost(GameScenes.CreateRegistry());
        _running.Load(Scene);
        PrepareRunning(_running);
        _running.Step(SettleFrames);
    }

    /// <summary>Replaces the scene with a freshly built one and runs its first frame.</summary>
    [Benchmark]
    public void BuildAndStart()
    {
        _host.Load(Scene);
        _host.Step();
    }

    [Benchmark]
    public void Frame() => _running.Step();
}
