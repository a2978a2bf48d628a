using System.Diagnostics;

namespace DepotDriver.Platform.Hosting;

/// <summary>Runs a host for a number of frames and measures each tick.</summary>
public static class HeadlessRunner
{
    /// <summary>Frames at the start that warm caches and the JIT and are left out of the allocation figure.</summary>
    public const int WarmupFrames = 120;

    public static RunSummary Run(HeadlessHost host, int frames)
    {
        var ticks = new double[frames];
        long allocStart = 0;
        for (var i = 0; i < frames; i++)
        {
            if (i == Math.Min(WarmupFrames, frames / 2))
                allocStart = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        var measured = frames - Math.Min(WarmupFrames, frames / 2);
        var alloc = measured > 0 ? (GC.GetAllocatedBytesForCurrentThread() - allocStart) / (double)measured : 0;
        Array.Sort(ticks);
        return new RunSummary(
            host.Engine.Scenes.ActiveScene.Name,
            frames,
            Math.Round(host.Engine.Time.UnscaledNowPrecise, 4),
            Math.Round(Percentile(ticks, 0.50), 4),
            Math.Round(Percentile(ticks, 0.99), 4),
            Math.Round(alloc, 1),
            host.Engine.FaultCount);
    }

    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0)
            return 0;
        var idx = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(idx, 0, sorted.Length - 1)];
    }
}
