using System.Diagnostics;
using System.Text.Json;

namespace DepotDriver.Benchmarks.Physics;

/// <summary>
/// The cost of our physics layer over bare Jitter2, measured so that the ratio means something: both
/// worlds in one process, settled to a steady state first, then stepped in alternating blocks (the
/// order swapped every round) so that clock speed, cache and JIT state are shared alike. Two cases:
/// "resting" (bodies may sleep, as in a parked scene) and "awake" (sleep off, every body simulated).
/// Prints one JSON line per case; run with <c>dotnet run -c Release --project bench/Benchmarks -- physics-ratio</c>.
/// </summary>
public static class PhysicsRatio
{
    /// <summary>Steps before measuring: a freshly built world spends its first ~30,000 steps falling asleep.</summary>
    public const int MinSettleSteps = 30_000;

    /// <summary>Steps over which the awake body count must hold before the world counts as settled.</summary>
    public const int StableSteps = 3_000;

    public const int MaxSettleSteps = 90_000;

    private const int BlockSteps = 100;
    private const int Rounds = 400;

    public static int Run()
    {
        foreach (var (name, allowSleep) in new[] { ("resting", true), ("awake", false) })
        {
            using var worlds = new PhysicsBenchWorlds(allowSleep);
            var settled = worlds.SettleBoth(allowSleep ? MinSettleSteps : StableSteps, StableSteps, MaxSettleSteps);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var layer = new double[Rounds];
            var bare = new double[Rounds];
            var ratios = new double[Rounds];
            for (var r = 0; r < Rounds; r++)
            {
                if (r % 2 == 0)
                {
                    layer[r] = Time(worlds.LayerStep);
                    bare[r] = Time(worlds.BareStep);
                }
                else
                {
                    bare[r] = Time(worlds.BareStep);
                    layer[r] = Time(worlds.LayerStep);
                }
                ratios[r] = layer[r] / bare[r];
            }
            var (awakeLayer, awakeBare) = worlds.Awake;
            Array.Sort(layer);
            Array.Sort(bare);
            Array.Sort(ratios);
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                @case = name,
                settle_steps = settled,
                awake_bodies_layer = awakeLayer,
                awake_bodies_bare = awakeBare,
                layer_step_us = Math.Round(Median(layer), 2),
                bare_step_us = Math.Round(Median(bare), 2),
                ratio = Math.Round(Median(ratios), 3),
                ratio_p10 = Math.Round(ratios[Rounds / 10], 3),
                ratio_p90 = Math.Round(ratios[Rounds * 9 / 10], 3),
            }));
        }
        return 0;
    }

    /// <summary>Microseconds per step over one block.</summary>
    private static double Time(Action step)
    {
        var t0 = Stopwatch.GetTimestamp();
        for (var i = 0; i < BlockSteps; i++)
            step();
        return Stopwatch.GetElapsedTime(t0).TotalMicroseconds / BlockSteps;
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];
}
