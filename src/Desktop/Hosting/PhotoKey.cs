using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using DepotDriver.Desktop.Interface;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Device;
using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// F12 saves the picture of the window without the HUD (the scene is read back before the UI is
/// drawn over it) as a PNG in the desktop's pictures folder, under "Depot Driver/", named after the
/// course and the time; then "Photo saved: &lt;path&gt;" shows for two seconds. A folder that
/// cannot be written says so instead.
/// </summary>
internal sealed class PhotoKey
{
    public const string FolderName = "Depot Driver";
    public const double MessageSeconds = 2.0;

    private readonly Func<string> _pictures;
    private readonly Func<DateTime> _now;
    private string? _message;
    private bool _failed;
    private long _shownAt;

    public PhotoKey(Func<string>? pictures = null, Func<DateTime>? now = null)
    {
        _pictures = pictures ?? PicturesFolder.Resolve;
        _now = now ?? (() => DateTime.Now);
    }

    /// <summary>Call between the scene and the UI: takes the photo when F12 was pressed this frame.</summary>
    public void AfterScene(Engine engine)
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F12))
            return;
        var path = PathFor(_pictures(), engine.LevelReport.Course ?? engine.Scenes.ActiveScene.Name, _now());
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!GameWindow.Capture(path) || !File.Exists(path))
                throw new IOException("the picture could not be written");
            Show("Photo saved: " + path, failed: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Show("Photo not saved: " + Path.GetDirectoryName(path) + " cannot be written (" + ex.Message + ")", failed: true);
        }
    }

    /// <summary>Call after the UI: the message, while it lasts.</summary>
    public void Overlay(FontCache fonts, int width, int height)
    {
        if (_message is null)
            return;
        if (Stopwatch.GetElapsedTime(_shownAt).TotalSeconds > MessageSeconds)
        {
            _message = null;
            return;
        }
        var scale = MathF.Max(0.75f, height / 720f);
        var size = 20f * scale;
        var font = fonts.Get(size, bold: true);
        var text = Raylib.MeasureTextEx(font, _message, size, 0f);
        var pad = new Vector2(18f, 10f) * scale;
        var box = new Rectangle((width - text.X) / 2f - pad.X, 24f * scale, text.X + (2f * pad.X), text.Y + (2f * pad.Y));
        Raylib.DrawRectangleRounded(box, 0.45f, 8, new Raylib_cs.Color(12, 18, 30, 220));
        Raylib.DrawTextEx(font, _message, new Vector2(box.X + pad.X, box.Y + pad.Y), size, 0f,
            _failed ? new Raylib_cs.Color(255, 120, 110, 255) : new Raylib_cs.Color(255, 255, 255, 255));
    }

    /// <summary>&lt;pictures&gt;/Depot Driver/&lt;course&gt;-&lt;yyyyMMdd-HHmmss&gt;.png, the course name kept to safe characters.</summary>
    public static string PathFor(string pictures, string course, DateTime at)
    {
        var safe = new string([.. course.Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_' ? c : '-')]).Trim('.');
        if (safe.Length == 0)
            safe = "photo";
        var name = safe + "-" + at.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.Combine(pictures, FolderName);
        var path = Path.Combine(folder, name + ".png");
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, name + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png");
        return path;
    }

    private void Show(string message, bool failed)
    {
        _message = message;
        _failed = failed;
        _shownAt = Stopwatch.GetTimestamp();
    }
}
