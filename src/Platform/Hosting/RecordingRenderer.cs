using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Hosting;

/// <summary>
/// The headless host's renderer: it draws nothing but notes what a window would have drawn each
/// frame (the camera, how many renderers, the UI elements and their texts) and the screenshots
/// it was asked for, for tests to read. Recording reuses its lists, so a steady frame allocates nothing.
/// </summary>
public sealed class RecordingRenderer : IFrameRenderer
{
    private readonly List<string> _labels = new(64);
    private readonly List<string> _captures = [];

    /// <summary>Set to say the player closed the window.</summary>
    public bool CloseRequested { get; set; }

    /// <summary>Set to make <see cref="Capture"/> fail, as a full disk would.</summary>
    public bool FailCaptures { get; set; }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Frames shown so far; one behind <see cref="FramesDrawn"/> only inside a frame.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>Name of the camera the last frame was drawn with; null when no camera was live.</summary>
    public string? CameraName { get; private set; }

    /// <summary>Renderers that would have drawn in the last frame.</summary>
    public int RenderersDrawn { get; private set; }

    /// <summary>UI elements that showed in the last frame.</summary>
    public int UiElementsDrawn { get; private set; }

    /// <summary>Texts of the labels that showed in the last frame, bottom first.</summary>
    public IReadOnlyList<string> Labels => _labels;

    /// <summary>Full paths of the screenshots taken, in order.</summary>
    public IReadOnlyList<string> Captures => _captures;

    /// <summary>The frame (1-based count of drawn frames) the last screenshot was taken in; 0 for none.</summary>
    public int CaptureFrame { get; private set; }

    /// <summary>Leaves the screen as it is: 1280x720 unless a test set another window shape on it.</summary>
    public void ReadScreen(Screen screen)
    {
    }

    public void Draw(Engine engine)
    {
        FramesDrawn++;
        var render = engine.GetSystem<RenderSystem>();
        CameraName = render?.MainCamera?.SceneObject.Name;
        var drawn = 0;
        if (render is not null)
        {
            var renderers = render.Renderers;
            for (var i = 0; i < renderers.Count; i++)
            {
                if (renderers[i].IsDrawn)
                    drawn++;
            }
        }
        RenderersDrawn = drawn;
        _labels.Clear();
        UiElementsDrawn = 0;
        if (engine.GetSystem<UISystem>() is not { } ui)
            return;
        ui.Collect();
        UiElementsDrawn = ui.DrawCount;
        for (var i = 0; i < ui.DrawCount; i++)
        {
            if (ui.DrawEntry(i).Object.GetComponent<Label>() is { IsActiveAndEnabled: true } label)
                _labels.Add(label.Text);
        }
    }

    public bool Capture(string path)
    {
        if (FailCaptures)
            return false;
        _captures.Add(path);
        CaptureFrame = FramesDrawn;
        return true;
    }

    public void Present() => FramesPresented++;

    /// <summary>True when a label with exactly <paramref name="text"/> showed in the last frame.</summary>
    public bool Showed(string text) => _labels.Contains(text);
}
