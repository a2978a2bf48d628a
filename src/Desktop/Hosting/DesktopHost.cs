using System.Diagnostics;
using System.Text.Json;
using DepotDriver.Desktop.Devices;
using DepotDriver.Desktop.Interface;
using DepotDriver.Desktop.Rendering;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// Plays the game in a window: each frame reads the devices into the engine, runs the engine's
/// frame, then draws the scene and the UI. Also takes the scheduled screenshot, quits on time and
/// records benchmark figures.
/// </summary>
internal sealed class DesktopHost
{
    private const double BenchWarmupSeconds = 2.0;

    private readonly LaunchOptions _options;
    private readonly SceneRegistry _registry;
    private readonly string _scene;
    private readonly Log _log;

    public DesktopHost(LaunchOptions options, SceneRegistry registry, string scene, Log log)
    {
        _options = options;
        _registry = registry;
        _scene = scene;
        _log = log;
    }

    public int Run()
    {
        var bench = _options.Bench;
        if (!GameWindow.Open(_options, vsync: !bench))
        {
            Console.Error.WriteLine("depot-driver: could not open a window (is a display available?).");
            return 1;
        }
        var audio = OpenAudio();
        var engine = EngineSetup.Create(_registry, audio, _log, _options.Seed);
        var device = new DesktopDevice(engine, _log);
        engine.Device = device;
        if (audio is SilentAudioDevice)
            _log.Info("No sound device: playing silently.");
        var gpu = new GpuCache();
        var scene = new SceneRenderer(gpu);
        var displayPath = DisplaySettingsFile.DefaultPath(Environment.GetEnvironmentVariable);
        engine.Display.Quality = DisplaySettingsFile.Load(displayPath, _log);
        scene.Quality = engine.Display.Quality;
        engine.Display.QualityChanged += q =>
        {
            scene.Quality = q;
            DisplaySettingsFile.Save(displayPath, q, _log);
        };
        var ui = new UIRenderer(gpu);
        var recorder = bench ? new FrameRecorder(200_000) : null;
        var shotTaken = _options.ScreenshotPath is null;
        var steady = false;
        var exit = 0;
        engine.Scenes.LoadNow(_scene);
        var render = engine.GetSystem<RenderSystem>()!;
        var last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !device.QuitRequested)
        {
            var frameStart = Stopwatch.GetTimestamp();
            var frameMs = Stopwatch.GetElapsedTime(last, frameStart).TotalMilliseconds;
            last = frameStart;
            GameWindow.HandleFullscreenKey();
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            engine.Screen.Width = width;
            engine.Screen.Height = height;
            engine.Screen.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            RaylibInput.Read(engine.Input);
            device.Update(engine.Time.UnscaledDeltaTime);

            engine.Tick();
            var updated = Stopwatch.GetTimestamp();

            Raylib.BeginDrawing();
            render.BeginDrawing();
            scene.Draw(engine, width, height);
            ui.Draw(engine, width, height);
            render.EndDrawing();
            var now = engine.Time.UnscaledNowPrecise;
            if (!shotTaken && now >= _options.ScreenshotAfter)
            {
                shotTaken = true;
                if (GameWindow.Capture(_options.ScreenshotPath!))
                    Console.WriteLine($"screenshot: {Path.GetFullPath(_options.ScreenshotPath!)}");
                else
                    exit = 1;
            }
            Raylib.EndDrawing();
            var drawn = Stopwatch.GetTimestamp();

            if (recorder is not null)
            {
                if (!steady && now >= BenchWarmupSeconds)
                {
                    steady = true;
                    recorder.ResetSteady();
                }
                else if (steady)
                {
                    recorder.Add(frameMs, Stopwatch.GetElapsedTime(frameStart, updated).TotalMilliseconds,
                        Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds);
                }
                if (now >= BenchWarmupSeconds + _options.BenchSeconds)
                    break;
            }
            if (_options.QuitAfter is { } quit && now >= quit && shotTaken)
                break;
        }
        if (recorder is not null)
            Console.WriteLine(JsonSerializer.Serialize(recorder.Summarise(engine.Scenes.ActiveScene.Name)));
        // GPU and audio resources go before their context does.
        ui.Dispose();
        scene.Dispose();
        gpu.Dispose();
        (audio as IDisposable)?.Dispose();
        if (Raylib.IsAudioDeviceReady())
            Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return exit;
    }

    /// <summary>False where Linux reports no sound card (containers, Xvfb), so we do not even try.</summary>
    private static bool SoundCardPresent()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            return File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return true;
        }
    }

    private IAudioDevice OpenAudio()
    {
        if (_options.Mute || _options.Bench || !SoundCardPresent())
            return new SilentAudioDevice();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioDevice() : new SilentAudioDevice();
    }
}
