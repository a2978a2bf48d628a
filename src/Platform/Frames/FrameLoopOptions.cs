namespace DepotDriver.Platform.Frames;

/// <summary>What a run asks of the frame loop beyond playing: a screenshot, a time to quit, benchmark figures.</summary>
public sealed record FrameLoopOptions
{
    /// <summary>Seconds of host time the benchmark waits before it records (caches and the JIT warm up).</summary>
    public const double BenchWarmupSeconds = 2.0;

    /// <summary>Where to save a PNG of the window; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of host time before the screenshot is taken.</summary>
    public double ScreenshotAfter { get; init; } = 1.0;

    /// <summary>Where the Photo action saves a PNG of the window (a timestamped name); null for nowhere.</summary>
    public string? PhotoFolder { get; init; }

    /// <summary>Seconds of host time after which the loop ends (once any screenshot is taken); null to run on.</summary>
    public double? QuitAfter { get; init; }

    /// <summary>Seconds of steady frames to record for benchmark figures, after the warm-up; null for no benchmark.</summary>
    public double? BenchSeconds { get; init; }
}
