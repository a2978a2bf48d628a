namespace DepotDriver.Platform.Frames;

/// <summary>The window's drawable size in pixels, set by the host every frame (1280x720 headless).</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool Fullscreen { get; set; }
}
