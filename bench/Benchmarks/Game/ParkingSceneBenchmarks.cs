using BenchmarkDotNet.Attributes;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// The parking scene: building it (yard, all fifteen layouts, car, HUD, panels, wiring) and running
/// its first frame (the level start), as a Restart or Next does once its content is made; and one
/// steady frame with the car on the move (driven round in circles by the keys, so the level never
/// ends), its sensors casting. Target: build and first frame in 300 ms or less, and no allocation
/// in a steady frame.
/// </summary>
[MemoryDiagnoser]
public class ParkingSceneBenchmarks
{
    private HeadlessHost _host = null!;
    private HeadlessHost _running = null!;

    [GlobalSetup]
    public void Setup()
    {
        Prefs.Store = new MemoryPreferenceStore();
        // Level 0 has open floor round its start point for the circles.
        LaunchChoice.Apply(null, 0, autopilot: false, parking: true);
        _host = new HeadlessHost(GameScenes.CreateRegistry());
        _host.Load(GameScenes.Parking);
        _running = new HeadlessHost(GameScenes.CreateRegistry());
        _running.Load(GameScenes.Parking);
        _running.Input.SetKey(Key.Up, true);
        _running.Input.SetKey(Key.Right, true);
        _running.Step(240);
    }

    /// <summary>Replaces the parking scene with a freshly built one and runs its first frame.</summary>
    [Benchmark]
    public void BuildAndStart()
    {
        _host.Load(GameScenes.Parking);
        _host.Step();
    }

    /// <summary>A frame of the car circling near its start point.</summary>
    [Benchmark]
    public void Frame() => _running.Step();
}
