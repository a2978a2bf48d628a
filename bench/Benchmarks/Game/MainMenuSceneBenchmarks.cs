using BenchmarkDotNet.Attributes;
using DepotDriver.Game.Content;
using DepotDriver.Game.Names;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// The main menu scene: building it (objects, panels, backdrop, wiring) once its generated
/// content is made, as every return from a level does; and one frame of the running menu.
/// Target: a build of 150 ms or less. <see cref="SoundsCold"/> is the one-off making of every
/// sound that a first build also pays when no splash came before it.
/// </summary>
public class MainMenuSceneBenchmarks : SceneBenchmark
{
    protected override string Scene => SceneNames.MainMenu;

    protected override void Prepare() => GameSounds.WarmUp();

    /// <summary>Every clip synthesised from nothing, side by side, as the first use does.</summary>
    [Benchmark]
    public int SoundsCold() => GameSounds.SynthesizeAll().Length;
}
