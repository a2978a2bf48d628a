using System.Diagnostics;
using System.Numerics;
using DepotDriver.Desktop.Interface;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// The player's photo as the window takes it: on a frame where the Photo action was pressed, the
/// scene is read back before the UI is drawn over it, so the picture has no HUD; the frame loop
/// then names and saves it. The outcome ("Photo saved: &lt;path&gt;", or why not) shows for two
/// seconds over everything.
/// </summary>
internal sealed class ScenePhoto : IDisposable
{
    public const double MessageSeconds = 2.0;

    private Image? _scene;
    private string? _message;
    private bool _saved;
    private long _shownAt;

    /// <summary>Call between the scene and the UI.</summary>
    public void AfterScene(Engine engine)
    {
        Drop();
        if (engine.Bindings.WasPressed(engine.Input, InputAction.Photo))
            _scene = Raylib.LoadImageFromScreen();
    }

    /// <summary>Saves the scene read back this frame (or, if none was, the whole frame) as a PNG.</summary>
    public bool Save(string path)
    {
        if (_scene is not { } image)
            return GameWindow.Capture(path);
        var ok = Raylib.ExportImage(image, path) && File.Exists(path);
        Drop();
        return ok;
    }

    public void Show(string message, bool saved)
    {
        _message = message;
        _saved = saved;
        _shownAt = Stopwatch.GetTimestamp();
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
        Raylib.DrawRectangleRounded(box, 0.45f, 8, new Color(12, 18, 30, 220));
        Raylib.DrawTextEx(font, _message, new Vector2(box.X + pad.X, box.Y + pad.Y), size, 0f,
            _saved ? new Color(255, 255, 255, 255) : new Color(255, 120, 110, 255));
    }

    public void Dispose() => Drop();

    private void Drop()
    {
        if (_scene is { } image)
            Raylib.UnloadImage(image);
        _scene = null;
    }
}
