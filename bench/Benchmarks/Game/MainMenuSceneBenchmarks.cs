using BenchmarkDotNet.Attributes;
using DepotDriver.Game.Content;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// The main menu scene: building it (objects, panels, backdrop, wiring) once its generated
/// content is made, as every return from a level does; and one frame of the running menu.
/// Target: a build of 150 ms or less. <see cref="SoundsCold"/> is the one-off making of every
/// sound that a first build also pays when no splash came before it.
/// </summary>
[MemoryDiagnoser]
public class MainMenuSceneBenchmarks
{
    private HeadlessHost _host = null!;
    private HeadlessHost _running = null!;

    [GlobalSetup]
    public void Setup()
    {
        Prefs.Store = new MemoryPreferenceStore();
        GameSounds.WarmUp();
        _host = new HeadlessHost(GameScenes.CreateRegistry());
        _host.Load(GameScenes.MainMenu);
        _running = new HeadlessHost(GameScenes.CreateRegistry());
        _running.Load(GameScenes.MainMenu);
        _running.Step(120);
    }

    /// <summary>Replaces the menu scene with a freshly built one and runs its first frame (the start-up).</summary>
    [Benchmark]
    public void BuildAndStart()
    {
        _host.Load(GameScenes.MainMenu);
        _host.Step();
    }

    [Benchmark]
    public void Frame() => _running.Step();

    /// <summary>Every clip synthesised from nothing, side by side, as the first use does.</summary>
    [Benchmark]
    public int SoundsCold() => GameSounds.SynthesizeAll().Length;
}
