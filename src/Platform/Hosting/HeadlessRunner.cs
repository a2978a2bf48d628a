using System.Diagnostics;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Hosting;

/// <summary>Runs a host for a number of frames and measures each tick.</summary>
public static class HeadlessRunner
{
    /// <summary>Frames at the start that warm caches and the JIT and are left out of the allocation figure.</summary>
    public const int WarmupFrames = 120;

    /// <summary>Runs <paramref name="frames"/> frames, or fewer when <paramref name="untilLevelEnds"/> and
    /// the level is won or lost first; a <paramref name="driver"/> plays each frame's input. The
    /// allocation figure is the mean over steady frames: after the warm-up, leaving out frames that
    /// loaded a scene (building one allocates by design).</summary>
    public static RunSummary Run(HeadlessHost host, int frames, bool untilLevelEnds = false, IHeadlessDriver? driver = null)
    {
        var ticks = new double[frames];
        var warmup = Math.Min(WarmupFrames, frames / 2);
        long allocated = 0;
        var measured = 0;
        var run = 0;
        for (var i = 0; i < frames; i++)
        {
            if (untilLevelEnds && host.Engine.LevelReport.IsFinished)
                break;
            run++;
            driver?.BeforeFrame(host);
            var loads = host.Engine.Scenes.LoadCount;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            ticks[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (i >= warmup && host.Engine.Scenes.LoadCount == loads)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                measured++;
            }
            driver?.AfterFrame(host);
        }
        var alloc = measured > 0 ? allocated / (double)measured : 0;
        Array.Resize(ref ticks, run);
        Array.Sort(ticks);
        var level = host.Engine.LevelReport;
        var reported = level.Result is not null;
        return new RunSummary(
            host.Engine.Scenes.ActiveScene.Name,
            run,
            Math.Round(host.Engine.Time.UnscaledNowPrecise, 4),
            Math.Round(Percentile(ticks, 0.50), 4),
            Math.Round(Percentile(ticks, 0.99), 4),
            Math.Round(alloc, 1),
            host.Engine.FaultCount)
        {
            Result = level.Result,
            LevelTimeSeconds = reported ? Math.Round(level.LevelTimeSeconds, 3) : null,
            TimeLimitSeconds = reported ? level.TimeLimitSeconds : null,
            Chances = reported ? level.Chances : null,
            Rating = reported ? level.Rating : null,
            VehicleSpeedKmh = DrivenSpeed(host),
            ScenesVisited = driver is SoakPlayer soak ? [.. soak.ScenesVisited] : null,
            Stuck = (driver as SoakPlayer)?.Stuck,
            SceneSeconds = (driver as SoakPlayer)?.SecondsIn(host.FrameStep),
        };
    }

    private static double? DrivenSpeed(HeadlessHost host) =>
        host.Engine.FindObjectOfType<DrivingControls>() is { Driven: { } vehicle } ? Math.Round(vehicle.SpeedKmh, 2) : null;

    private static double Percentile(double[] sorted, double p) => FrameRecorder.Percentile(sorted, p);
}
