using DepotDriver.Platform.Core;
using DepotDriver.Platform.Time;

namespace DepotDriver.Platform.Frames;

/// <summary>
/// The one frame loop both hosts run. Each frame, in order: the surface's size; the devices into
/// the engine's input; the engine's frame (scene change, physics, Start, Update, delayed calls and
/// sequences, LateUpdate, destruction) over the host time the clock says has passed; the device's
/// own timers; drawing; the screenshot when due; presenting; archiving input for next frame's
/// "pressed"; benchmark figures; and whether to go on. The window and the headless host differ only
/// in what they plug in: the input source, the renderer and the clock.
/// </summary>
public sealed class FrameLoop
{
    private readonly IInputSource _input;
    private readonly IFrameRenderer _renderer;
    private readonly IClock _clock;
    private readonly FrameLoopOptions _options;
    private readonly TextWriter _output;
    private double _last;

    /// <param name="output">Where the loop reports a saved screenshot's path.</param>
    public FrameLoop(Engine engine, IInputSource input, IFrameRenderer renderer, IClock clock, FrameLoopOptions? options = null, TextWriter? output = null)
    {
        Engine = engine;
        _input = input;
        _renderer = renderer;
        _clock = clock;
        _options = options ?? new FrameLoopOptions();
        _output = output ?? TextWriter.Null;
        _last = clock.Seconds;
        ScreenshotPending = _options.ScreenshotPath is not null;
        if (_options.BenchSeconds is not null)
            Recorder = new FrameRecorder(200_000);
    }

    public Engine Engine { get; }

    /// <summary>Benchmark figures; null unless the options ask for a benchmark.</summary>
    public FrameRecorder? Recorder { get; }

    /// <summary>True while a screenshot is asked for and not yet taken.</summary>
    public bool ScreenshotPending { get; private set; }

    /// <summary>True once the loop should end: the surface closed, the game quit, the quit time
    /// or the end of the benchmark came.</summary>
    public bool Finished { get; private set; }

    /// <summary>0, or 1 when a screenshot could not be saved.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Runs frames until <see cref="Finished"/>; returns <see cref="ExitCode"/>.</summary>
    public int Run()
    {
        while (RunFrame())
        {
        }
        return ExitCode;
    }

    /// <summary>Runs one frame; false once the loop is finished.</summary>
    public bool RunFrame()
    {
        var start = _clock.Seconds;
        var frameSeconds = start - _last;
        _last = start;
        var allocation = FrameAllocation.Start(Engine.Scenes.LoadCount);

        _renderer.ReadScreen(Engine.Screen);
        _input.Read(Engine.Input);
        Engine.Frame((float)frameSeconds);
        Engine.Device.Update(Engine.Time.UnscaledDeltaTime);
        var updated = _clock.Seconds;

        _renderer.Draw(Engine);
        var now = Engine.Time.UnscaledNowPrecise;
        if (ScreenshotPending && now >= _options.ScreenshotAfter)
            TakeScreenshot(_options.ScreenshotPath!);
        if (_options.PhotoFolder is { } photos && Engine.Bindings.WasPressed(Engine.Input, Input.InputAction.Photo))
            TakePhoto(photos);
        _renderer.Present();
        var drawn = _clock.Seconds;
        Engine.Input.BeginFrame();

        if (Recorder is not null && Recorder.AddBenchFrame(frameSeconds * 1000.0, (updated - start) * 1000.0, (drawn - updated) * 1000.0,
                allocation.Bytes(Engine.Scenes.LoadCount), now, _options.BenchSeconds!.Value))
            Finished = true;
        if (_renderer.CloseRequested || Engine.Device.QuitRequested)
            Finished = true;
        if (_options.QuitAfter is { } quit && now >= quit && !ScreenshotPending)
            Finished = true;
        return !Finished;
    }

    private void TakeScreenshot(string path)
    {
        ScreenshotPending = false;
        var full = Path.GetFullPath(path);
        if (_renderer.Capture(full))
        {
            _output.WriteLine($"screenshot: {full}");
            return;
        }
        Engine.Log.Error($"Could not save the screenshot to {full}.");
        ExitCode = 1;
    }

    /// <summary>The player's photo: a PNG in <paramref name="folder"/> named by the level being
    /// played and the wall-clock time; the player is told where it went, or why it did not.</summary>
    private void TakePhoto(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"Photos cannot be saved in {folder}: {ex.Message}");
            _renderer.ShowPhotoResult($"Photo not saved: {folder} cannot be written", saved: false);
            return;
        }
        var path = Path.Combine(folder, $"{PhotoName(Engine.LevelReport.Course)}-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        if (_renderer.CapturePhoto(path))
        {
            Engine.Log.Info($"Photo saved: {path}");
            _renderer.ShowPhotoResult($"Photo saved: {path}", saved: true);
        }
        else
        {
            Engine.Log.Warning($"Could not save the photo to {path}.");
            _renderer.ShowPhotoResult($"Photo not saved: {folder} cannot be written", saved: false);
        }
    }

    /// <summary>The course's name kept to letters, digits, dots and dashes; the game's name outside a level.</summary>
    internal static string PhotoName(string? course)
    {
        var safe = course is null ? "" : new string([.. course.Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '-')]).Trim('.', '-');
        return safe.Length > 0 ? safe : "depot-driver";
    }

}
