using System.Text.Json;
using DepotDriver.Desktop.Devices;
using DepotDriver.Desktop.Rendering;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Device;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Time;
using Raylib_cs;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// Plays the game in a window: opens the window and the sound device, plugs Raylib's input, the
/// window renderer and the wall clock into the shared <see cref="FrameLoop"/>, runs it, and closes
/// everything in the order the GPU and sound contexts need.
/// </summary>
internal sealed class DesktopHost(LaunchOptions options, SceneRegistry registry, string scene, Log log)
{
    public int Run()
    {
        var bench = options.Bench;
        var displayPath = DisplaySettingsFile.DefaultPath(Environment.GetEnvironmentVariable);
        var loadedOptions = new PlayerOptions();
        var quality = DisplaySettingsFile.Load(displayPath, log, loadedOptions);
        if (!GameWindow.Open(options, vsync: !bench, QualityProfile.For(quality).Multisample, out var why))
        {
            Console.Error.WriteLine($"could not open a window: {why}");
            return 1;
        }
        var audio = OpenAudio();
        var engine = EngineSetup.Create(registry, audio, log, options.Seed);
        engine.Device = new DesktopDevice(engine, log);
        Game.Flow.LevelReplays.AddTo(engine);
        ControlsSetup.Load(engine, log);
        if (audio is SilentAudioDevice && !options.Mute && !bench)
            log.Info("No sound device: playing silently.");
        var renderer = new WindowRenderer();
        engine.Display.Quality = quality;
        engine.Display.Options.CopyFrom(loadedOptions);
        renderer.Quality = engine.Display.Quality;
        engine.Display.QualityChanged += q =>
        {
            renderer.Quality = q;
            DisplaySettingsFile.Save(displayPath, q, log, engine.Display.Options);
        };
        engine.Display.Options.Changed += () => DisplaySettingsFile.Save(displayPath, engine.Display.Quality, log, engine.Display.Options);
        engine.Scenes.LoadNow(scene);
        var loop = new FrameLoop(engine, new RaylibInput(), renderer, new StopwatchClock(), LoopOptions(options), Console.Out);
        var exit = loop.Run();
        if (loop.Recorder is { } recorder)
            Console.WriteLine(JsonSerializer.Serialize(BenchSummary.Of(engine.Scenes.ActiveScene.Name, recorder)));
        // GPU and audio resources go before their context does.
        renderer.Dispose();
        (audio as IDisposable)?.Dispose();
        if (Raylib.IsAudioDeviceReady())
            Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return exit;
    }

    /// <summary>What the loop should do besides playing, from the command line.</summary>
    public static FrameLoopOptions LoopOptions(LaunchOptions options) => new()
    {
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotAfter = options.ScreenshotAfter,
        QuitAfter = options.QuitAfter,
        BenchSeconds = options.Bench ? options.BenchSeconds : null,
        PhotoFolder = PhotoFolder(Environment.GetEnvironmentVariable),
    };

    /// <summary>"Depot Driver" in the desktop's pictures folder: $XDG_PICTURES_DIR, else the PICTURES
    /// entry of user-dirs.dirs, else ~/Pictures.</summary>
    public static string PhotoFolder(Func<string, string?> env) => PhotoFolder(env, PicturesFolder.ReadOrNull);

    public static string PhotoFolder(Func<string, string?> env, Func<string, string?> readFile) =>
        Path.Combine(PicturesFolder.Resolve(env, readFile), "Depot Driver");

    /// <summary>The sound device whenever it opens (a sound card, or a sound server such as PulseAudio
    /// with no card behind it); silent when muted, benchmarking, or when it does not open.</summary>
    private IAudioDevice OpenAudio()
    {
        if (options.Mute || options.Bench)
            return new SilentAudioDevice();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioDevice() : new SilentAudioDevice();
    }
}
