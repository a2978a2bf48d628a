namespace DepotDriver.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    public int Frames { get; init; } = 600;

    public string? Scene { get; init; }

    public string? PrefsPath { get; init; }

    public int? Seed { get; init; }
}
