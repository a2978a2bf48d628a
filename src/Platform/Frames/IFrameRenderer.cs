using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Frames;

/// <summary>
/// The host's drawing surface: a window on the desktop, a recorder headless. The frame loop calls,
/// once a frame and in this order: <see cref="ReadScreen"/> before the engine's frame, then
/// <see cref="Draw"/>, <see cref="Capture"/> when a screenshot is due, and <see cref="Present"/>.
/// </summary>
public interface IFrameRenderer
{
    /// <summary>True once the player closed the surface (the window's close button).</summary>
    bool CloseRequested { get; }

    /// <summary>Writes the surface's drawable size and fullscreen state, before the engine's frame.</summary>
    void ReadScreen(Screen screen);

    /// <summary>Draws the engine's scene and UI as they stand after the frame, without showing them yet.</summary>
    void Draw(Engine engine);

    /// <summary>Saves what <see cref="Draw"/> drew this frame as a PNG at <paramref name="path"/>; false if it could not.</summary>
    bool Capture(string path);

    /// <summary>Saves the player's photo of this frame at <paramref name="path"/>: the view without the
    /// HUD where the host can (it keeps the scene from before the UI was drawn over it), else the
    /// whole frame.</summary>
    bool CapturePhoto(string path) => Capture(path);

    /// <summary>Tells the player how the photo went ("Photo saved: …"), where the host can show it.</summary>
    void ShowPhotoResult(string message, bool saved)
    {
    }

    /// <summary>Shows the drawn frame (and waits for vsync or the frame cap where the host has one).</summary>
    void Present();
}
