namespace DepotDriver.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Frames of a headless run; null takes the default (<see cref="HeadlessFrames"/>).</summary>
    public int? Frames { get; init; }

    /// <summary>Frames a headless run lasts at most: as asked, else 600, or a ten-minute cap for an
    /// autopilot run, which ends with its level.</summary>
    public int HeadlessFrames => Frames ?? (Autopilot ? 36000 : 600);

    /// <summary>Frames the soak player plays from the splash; null for no soak.</summary>
    public int? Soak { get; init; }

    /// <summary>Mission to start (with <see cref="Level"/>); written to the progress store before the first scene.</summary>
    public int? Mission { get; init; }

    /// <summary>Level of the mission, or the parking level when the scene is "parking".</summary>
    public int? Level { get; init; }

    /// <summary>The autopilot drives the level through the player's controls.</summary>
    public bool Autopilot { get; init; }

    /// <summary>The view a level opens in ("chase", "high", "cab" or "top"); null for the level's own.</summary>
    public string? Camera { get; init; }

    /// <summary>Keys to press at given frames of a headless run.</summary>
    public string? InputScriptPath { get; init; }

    /// <summary>Play the level headless, replay it from its seed and the recorded inputs, and compare the ends.</summary>
    public bool ReplayCheck { get; init; }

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

    /// <summary>Where <c>--render-icon</c> writes the icon PNG; null to play.</summary>
    public string? RenderIconPath { get; init; }

    /// <summary>Side in pixels of the rendered icon.</summary>
    public int IconSize { get; init; } = 256;
}
