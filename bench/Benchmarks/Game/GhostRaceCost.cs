using System.Diagnostics;
using System.Text.Json;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// What racing a ghost and recording the run cost a frame of mission 0 level 0: the level driven
/// by the autopilot in one process, in turn with the ghost race switched off and racing the ghost
/// of an earlier run (and recording its own), each frame timed and its allocation counted. Steady
/// frames only: from the end of the warm-up to the finish. Prints one JSON line; run with
/// <c>dotnet run -c Release --project bench/Benchmarks -- ghost-cost [rounds]</c>.
/// </summary>
public static class GhostRaceCost
{
    private const int Warmup = 240;
    private const int FrameCap = 60 * 120;

    public static int Run(int rounds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "depot-ghost-cost-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        var prefs = Path.Combine(folder, "prefs.db");
        using var store = SqlitePreferenceStore.Open(prefs, new Log { ConsoleLevel = null });
        try
        {
            // The ghost both later runs could race: only the second is let race it.
            HeadlessRunner.Run(Start(store, prefs), FrameCap, untilLevelEnds: true);
            double offMs = 0, onMs = 0;
            long offBytes = 0, onBytes = 0;
            int offFrames = 0, onFrames = 0, raced = 0;
            // Two rounds more than asked: the first pair warms the JIT on both paths and is not counted.
            for (var r = -2; r < rounds * 2; r++)
            {
                // Whole runs in turn, the order swapped every round: the level's controller is
                // still one per process, so two copies cannot run side by side.
                var racing = r < 0 ? r == -2 : (r % 2 == 0) == (r / 2 % 2 == 0);
                var host = Start(store, prefs);
                var race = host.Engine.FindObjectOfType<GhostRace>()!;
                race.Enabled = racing;
                double ms = 0;
                long bytes = 0;
                var frames = 0;
                for (var f = 0; f < FrameCap && !host.Engine.LevelReport.IsFinished; f++)
                {
                    var (stepMs, stepBytes) = Step(host);
                    if (f < Warmup)
                        continue;
                    ms += stepMs;
                    bytes += stepBytes;
                    frames++;
                }
                if (r < 0)
                    continue;
                if (racing)
                {
                    (onMs, onBytes, onFrames) = (onMs + ms, onBytes + bytes, onFrames + frames);
                    raced += race.Ghost is null ? 0 : 1;
                }
                else
                {
                    (offMs, offBytes, offFrames) = (offMs + ms, offBytes + bytes, offFrames + frames);
                }
            }
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                scene = "mission 0 level 0",
                rounds,
                rounds_racing_a_ghost = raced,
                steady_frames_per_run = onFrames / rounds,
                frame_ms_without = Math.Round(offMs / offFrames, 4),
                frame_ms_with = Math.Round(onMs / onFrames, 4),
                overhead_percent = Math.Round(((onMs / onFrames / (offMs / offFrames)) - 1.0) * 100.0, 2),
                alloc_bytes_per_frame_without = Math.Round(offBytes / (double)offFrames, 2),
                alloc_bytes_per_frame_with = Math.Round(onBytes / (double)onFrames, 2),
            }));
            return 0;
        }
        finally
        {
            RunContext.Begin();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The level in a run of its own (a level's controller is one per run), on the shared save.</summary>
    private static HeadlessHost Start(IPreferenceStore store, string prefs)
    {
        RunContext.Begin();
        Prefs.Store = store;
        Prefs.Health = new PreferenceHealth(prefs);
        LaunchChoice.Apply(0, 0, autopilot: true, parking: false);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, seed: 1);
        host.Load(SceneNames.Gameplay);
        return host;
    }

    private static (double Ms, long Bytes) Step(HeadlessHost host)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        host.Step();
        var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
