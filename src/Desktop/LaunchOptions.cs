namespace DepotDriver.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    public int Frames { get; init; } = 600;

    public string? Scene { get; init; }

    public string? PrefsPath { get; init; }

    public int? Seed { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool Fullscreen { get; init; }

    /// <summary>Frames per second to hold to; 0 follows the display (vsync).</summary>
    public int FpsCap { get; init; }

    public bool Mute { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of game time before the screenshot.</summary>
    public double ScreenshotAfter { get; init; } = 1.0;

    public double? QuitAfter { get; init; }

    public bool Bench { get; init; }

    public bool BenchBaseline { get; init; }

    public double BenchSeconds { get; init; } = 10.0;
}
