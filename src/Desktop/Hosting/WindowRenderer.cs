using DepotDriver.Desktop.Interface;
using DepotDriver.Desktop.Rendering;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Replays;
using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary>The window as the frame loop's renderer: the scene, then the UI over it, through Raylib.
/// Owns the GPU resources of both and frees them (before the window closes) when disposed.</summary>
internal sealed class WindowRenderer : IFrameRenderer, IDisposable
{
    private readonly GpuCache _gpu = new();
    private readonly SceneRenderer _scene;
    private readonly UIRenderer _ui;
    private readonly ScenePhoto _photo = new();
    private int _width;
    private int _height;

    public WindowRenderer()
    {
        _scene = new SceneRenderer(_gpu);
        _ui = new UIRenderer(_gpu);
    }

    public RenderQuality Quality
    {
        get => _scene.Quality;
        set => _scene.Quality = value;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void ReadScreen(Screen screen)
    {
        GameWindow.HandleFullscreenKey();
        _width = Raylib.GetScreenWidth();
        _height = Raylib.GetScreenHeight();
        screen.Width = _width;
        screen.Height = _height;
        screen.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    public void Draw(Engine engine)
    {
        Raylib.BeginDrawing();
        // A replay shows its own world under this engine's UI (the replay bar).
        if (engine.GetSystem<ReplaySystem>() is { Active: true } replay)
            replay.WithView(this, static (world, self) => self.DrawScene(world));
        else
            DrawScene(engine);
        _ui.Draw(engine, _width, _height);
        _photo.Overlay(_ui.Fonts, _width, _height);
    }

    private void DrawScene(Engine engine)
    {
        _scene.Draw(engine, _width, _height);
        GpuQueue.Submit();
        _photo.AfterScene(engine);
    }

    public bool Capture(string path) => GameWindow.Capture(path);

    public bool CapturePhoto(string path) => _photo.Save(path);

    public void ShowPhotoResult(string message, bool saved) => _photo.Show(message, saved);

    public void Present() => Raylib.EndDrawing();

    public void Dispose()
    {
        _photo.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        _gpu.Dispose();
    }
}
