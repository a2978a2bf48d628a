using System.Diagnostics;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Hosting;

/// <summary>Runs a host for a number of frames and measures each tick on a <see cref="FrameRecorder"/>.</summary>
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
        var recorder = new FrameRecorder(frames);
        var warmup = Math.Min(WarmupFrames, frames / 2);
        for (var i = 0; i < frames; i++)
        {
            if (untilLevelEnds && host.Engine.LevelReport.IsFinished)
                break;
            driver?.BeforeFrame(host);
            var allocation = FrameAllocation.Start(host.Engine.Scenes.LoadCount);
            var t0 = Stopwatch.GetTimestamp();
            host.Step();
            var tickMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            var allocated = i >= warmup ? allocation.Bytes(host.Engine.Scenes.LoadCount) : null;
            recorder.Add(tickMs, 0, 0, allocated, host.Engine.Time.UnscaledNowPrecise);
            driver?.AfterFrame(host);
        }
        var ticks = recorder.Figures();
        var level = host.Engine.LevelReport;
        var reported = level.Result is not null;
        var summary = new RunSummary(
            host.Engine.Scenes.ActiveScene.Name,
            ticks.Frames,
            Math.Round(host.Engine.Time.UnscaledNowPrecise, 4),
            Math.Round(ticks.FrameP50Ms, 4),
            Math.Round(ticks.FrameP99Ms, 4),
            Math.Round(ticks.AllocBytesPerFrame, 1),
            host.Engine.FaultCount)
        {
            Result = level.Result,
            LevelTimeSeconds = reported ? Math.Round(level.LevelTimeSeconds, 3) : null,
            TimeLimitSeconds = reported ? level.TimeLimitSeconds : null,
            Figures = reported && level.Figures.Count > 0 ? level.Figures.ToDictionary(p => p.Key, p => (object)p.Value) : null,
            BestTimeSeconds = reported ? level.BestTimeSeconds : null,
            NewBest = reported ? level.NewBest : null,
            Ghost = reported ? level.Ghost : null,
            VehicleSpeedKmh = DrivenSpeed(host),
        };
        return driver is null ? summary : driver.Describe(summary, host);
    }

    private static double? DrivenSpeed(HeadlessHost host) =>
        host.Engine.FindObjectOfType<DrivingControls>() is { Driven: { } vehicle } ? Math.Round(vehicle.SpeedKmh, 2) : null;
}
