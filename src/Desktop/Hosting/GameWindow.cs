using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary>Opening, resizing and capturing the one game window.</summary>
internal static class GameWindow
{
    public const string Title = "Depot Driver";

    /// <summary>Opens the window; benchmarks pass <paramref name="vsync"/> false so figures mean something.
    /// 4x multisampling is used when <paramref name="multisample"/> (High quality) on hardware
    /// drivers; on a software renderer it would halve the frame rate, so it is left off there. The
    /// window is first opened without it (Raylib's flags can be added but not taken back) and
    /// reopened with it once the driver is known to be hardware. DEPOT_MSAA=0 or 1 forces the choice.</summary>
    public static bool Open(LaunchOptions options, bool vsync, bool multisample, out string why)
    {
        // Raylib cannot be asked whether a display is there without risking a crash inside it, so ask first.
        if (DisplayProbe.Problem(Environment.GetEnvironmentVariable, out var probe) is { } problem)
        {
            why = problem;
            return false;
        }
        using var held = probe;
        why = "the graphics driver refused (is OpenGL 3.3 available?)";
        Raylib.SetTraceLogLevel(Environment.GetEnvironmentVariable("DEPOT_RAYLIB_LOG") is null ? TraceLogLevel.Warning : TraceLogLevel.Info);
        var forced = Environment.GetEnvironmentVariable("DEPOT_MSAA");
        if (!Create(options, vsync, msaa: forced == "1"))
            return false;
        if (forced is null && multisample && !GlInfo.IsSoftware(GlInfo.Renderer()))
        {
            Raylib.CloseWindow();
            if (!Create(options, vsync, msaa: true))
                return false;
        }
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(320, 200);
        // Esc belongs to the game (pause, back); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.FpsCap);
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();
        return true;
    }

    private static bool Create(LaunchOptions options, bool vsync, bool msaa)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (msaa)
            flags |= ConfigFlags.Msaa4xHint;
        if (vsync && options.FpsCap == 0)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        return Raylib.IsWindowReady();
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
