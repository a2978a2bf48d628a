using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Scenes;
using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary><c>--render-icon PATH --size N</c>: draws <see cref="IconScene"/> in a window with the
/// game's own renderer, then scales the picture down to N px and rounds its corners, so the icon
/// can be remade whenever the lorry changes.</summary>
internal static class IconRender
{
    /// <summary>The corner radius, as a share of the icon's side.</summary>
    public const float CornerShare = 0.18f;

    /// <summary>The window is at least this big, so the scaled-down icon has smooth edges.</summary>
    private const int MinimumWindow = 512;

    public static int Run(LaunchOptions options, SceneRegistry registry, Log log)
    {
        var path = Path.GetFullPath(options.RenderIconPath!);
        var size = options.IconSize;
        var side = Math.Max(MinimumWindow, size * 2);
        var capture = Path.Combine(Path.GetTempPath(), $"depot-driver-icon-{Environment.ProcessId}.png");
        registry.AddDevelopment(IconScene.Name, IconScene.Build);
        var window = options with
        {
            Width = side,
            Height = side,
            Mute = true,
            ScreenshotPath = capture,
            ScreenshotAfter = 0.5,
            QuitAfter = 0.55,
        };
        var exit = new DesktopHost(window, registry, IconScene.Name, log).Run();
        if (exit != 0)
            return exit;
        if (!File.Exists(capture))
        {
            Console.Error.WriteLine("depot-driver: the icon scene was not captured");
            return 1;
        }
        try
        {
            return Finish(capture, path, size) ? 0 : 1;
        }
        finally
        {
            File.Delete(capture);
        }
    }

    private static unsafe bool Finish(string capture, string path, int size)
    {
        var image = Raylib.LoadImage(capture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(ref image, size, size);
        var pixels = (byte*)image.Data;
        var radius = size * CornerShare;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                pixels[(y * size + x) * 4 + 3] = (byte)MathF.Round(255f * CornerAlpha(x + 0.5f, y + 0.5f, size, radius));
        }
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok)
            Console.Error.WriteLine($"depot-driver: could not write {path}");
        return ok;
    }

    /// <summary>Coverage 0..1 of the pixel centred at (<paramref name="x"/>, <paramref name="y"/>) by a
    /// square of side <paramref name="size"/> with corners rounded to <paramref name="radius"/>:
    /// one pixel of soft edge, so the rounded corners are not jagged.</summary>
    public static float CornerAlpha(float x, float y, int size, float radius)
    {
        var dx = Math.Max(Math.Max(radius - x, x - (size - radius)), 0f);
        var dy = Math.Max(Math.Max(radius - y, y - (size - radius)), 0f);
        var outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
        return Math.Clamp(0.5f - outside, 0f, 1f);
    }
}
