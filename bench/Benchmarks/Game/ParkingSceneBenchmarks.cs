using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// The parking scene: building it (yard, all fifteen layouts, car, HUD, panels, wiring) and running
/// its first frame (the level start), as a Restart or Next does once its content is made; and one
/// steady frame with the car on the move (driven round in circles by the keys, so the level never
/// ends), its sensors casting. Target: build and first frame in 300 ms or less, and no allocation
/// in a steady frame.
/// </summary>
public class ParkingSceneBenchmarks : SceneBenchmark
{
    protected override string Scene => SceneNames.Parking;

    protected override int SettleFrames => 240;

    // Level 0 has open floor round its start point for the circles.
    protected override void Prepare() => LaunchChoice.Apply(null, 0, autopilot: false, parking: true);

    protected override void PrepareRunning(HeadlessHost running)
    {
        running.Input.SetKey(Key.Up, true);
        running.Input.SetKey(Key.Right, true);
    }
}
