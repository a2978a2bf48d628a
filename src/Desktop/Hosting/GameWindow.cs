using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary>Opening, resizing and capturing the one game window.</summary>
internal static class GameWindow
{
    public const string Title = "Depot Driver";

    /// <summary>Opens the window; benchmarks pass <paramref name="vsync"/> false so figures mean something.</summary>
    public static bool Open(LaunchOptions options, bool vsync)
    {
        Raylib.SetTraceLogLevel(Environment.GetEnvironmentVariable("DEPOT_RAYLIB_LOG") is null ? TraceLogLevel.Warning : TraceLogLevel.Info);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (vsync && options.FpsCap == 0)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
            return false;
        Raylib.SetWindowMinSize(320, 200);
        // Esc belongs to the game (pause, back); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.FpsCap);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>F11: borderless fullscreen on the current monitor, and back.</summary>
    public static void HandleFullscreenKey()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Saves what has been drawn this frame (call before the frame is shown) as a PNG.</summary>
    public static bool Capture(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return ok;
    }
}
