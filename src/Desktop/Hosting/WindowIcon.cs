using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary>The window's icon: the PNGs beside the executable, in each size there is, so the desktop
/// picks the sharpest for its task bar and switcher. A build without them keeps the default icon.</summary>
internal static class WindowIcon
{
    /// <summary>The icon files, largest first, as scripts/render-icon names them.</summary>
    public static readonly string[] Files = ["depot-driver-256.png", "depot-driver-64.png"];

    public static unsafe void Apply()
    {
        var images = Files
            .Select(f => Path.Combine(AppContext.BaseDirectory, f))
            .Where(File.Exists)
            .Select(p => Raylib.LoadImage(p))
            .Where(i => i.Width > 0)
            .ToArray();
        if (images.Length == 0)
            return;
        for (var i = 0; i < images.Length; i++)
            Raylib.ImageFormat(ref images[i], PixelFormat.UncompressedR8G8B8A8);
        fixed (Image* first = images)
            Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images)
            Raylib.UnloadImage(image);
    }
}
