using System.CommandLine;

namespace DepotDriver.Desktop;

/// <summary>Turns the command line into <see cref="LaunchOptions"/>, or one line saying what is wrong.</summary>
public static class CommandLineParser
{
    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "Run with no window for --frames frames and print a JSON summary." };
    private static readonly Option<int?> FramesOption = new("--frames") { Description = "Frames to run headless (fixed 1/60 s each; 600 by default, an autopilot run stops when its level ends)." };
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "Scene to open instead of the splash." };
    private static readonly Option<string?> PrefsOption = new("--prefs") { Description = "Preference file to use (default: $DEPOT_DRIVER_PREFS or the user's data folder)." };
    private static readonly Option<int?> SeedOption = new("--seed") { Description = "Seed of the engine's random." };
    private static readonly Option<int> WidthOption = new("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => 1280 };
    private static readonly Option<int> HeightOption = new("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => 720 };
    private static readonly Option<bool> FullscreenOption = new("--fullscreen") { Description = "Start in borderless fullscreen (F11 toggles)." };
    private static readonly Option<int> FpsCapOption = new("--fps-cap") { Description = "Hold the frame rate to N frames per second instead of the display's." };
    private static readonly Option<bool> MuteOption = new("--mute") { Description = "No sound." };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot") { Description = "Save a PNG of the window to PATH (after --after seconds)." };
    private static readonly Option<double> AfterOption = new("--after") { Description = "Seconds of game time before the screenshot.", DefaultValueFactory = _ => 1.0 };
    private static readonly Option<double?> QuitAfterOption = new("--quit-after") { Description = "Close the game after this many seconds of game time." };
    private static readonly Option<bool> BenchOption = new("--bench") { Description = "Run the scene in the window and print a JSON line of frame figures." };
    private static readonly Option<bool> BenchBaselineOption = new("--bench-baseline") { Description = "Draw the same primitives with a bare Raylib loop and print the same figures." };
    private static readonly Option<int?> MissionOption = new("--mission") { Description = "Mission (0 or 1) whose --level to start; with --scene gameplay the level opens directly." };
    private static readonly Option<int?> LevelOption = new("--level") { Description = "Level to start (0 to 14): of --mission, or of the parking levels with --scene parking." };
    private static readonly Option<bool> AutopilotOption = new("--autopilot") { Description = "Let the autopilot drive the level through the player's controls." };
    private static readonly Option<double> SecondsOption = new("--seconds") { Description = "Seconds a benchmark runs.", DefaultValueFactory = _ => 10.0 };

    public static RootCommand CreateCommand()
    {
        var root = new RootCommand("Depot Driver: a 3D driving and parking game.");
        Option[] all =
        [
            HeadlessOption, FramesOption, SceneOption, PrefsOption, SeedOption, WidthOption, HeightOption, FullscreenOption,
            FpsCapOption, MuteOption, ScreenshotOption, AfterOption, QuitAfterOption, BenchOption, BenchBaselineOption, SecondsOption,
            MissionOption, LevelOption, AutopilotOption,
        ];
        foreach (var option in all)
            root.Options.Add(option);
        return root;
    }

    /// <summary>True when the command line asks for help or the version rather than the game.</summary>
    public static bool AsksForHelp(string[] args) =>
        args.Any(a => a is "--help" or "-h" or "-?" or "--version");

    /// <summary>Prints help or the version, as asked.</summary>
    public static int ShowHelp(string[] args) => CreateCommand().Parse(args).Invoke();

    /// <summary>The options, or null with a one-line <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var result = CreateCommand().Parse(args);
        error = null;
        if (result.Errors.Count > 0)
        {
            error = result.Errors[0].Message;
            return null;
        }
        var options = new LaunchOptions
        {
            Headless = result.GetValue(HeadlessOption),
            Frames = result.GetValue(FramesOption),
            Scene = result.GetValue(SceneOption),
            PrefsPath = result.GetValue(PrefsOption),
            Seed = result.GetValue(SeedOption),
            Width = result.GetValue(WidthOption),
            Height = result.GetValue(HeightOption),
            Fullscreen = result.GetValue(FullscreenOption),
            FpsCap = result.GetValue(FpsCapOption),
            Mute = result.GetValue(MuteOption),
            ScreenshotPath = result.GetValue(ScreenshotOption),
            ScreenshotAfter = result.GetValue(AfterOption),
            QuitAfter = result.GetValue(QuitAfterOption),
            Bench = result.GetValue(BenchOption),
            BenchBaseline = result.GetValue(BenchBaselineOption),
            BenchSeconds = result.GetValue(SecondsOption),
            Mission = result.GetValue(MissionOption),
            Level = result.GetValue(LevelOption),
            Autopilot = result.GetValue(AutopilotOption),
        };
        error = Validate(options);
        return error is null ? options : null;
    }

    private static string? Validate(LaunchOptions o)
    {
        if (o.Frames is <= 0)
            return $"--frames must be a positive number of frames, not {o.Frames}.";
        if (o.Scene is { Length: 0 })
            return "--scene needs a scene name.";
        if (o.PrefsPath is { Length: 0 })
            return "--prefs needs a file path.";
        if (o.Width is < 320 or > 16384 || o.Height is < 200 or > 16384)
            return $"--width and --height must be between 320x200 and 16384x16384, not {o.Width}x{o.Height}.";
        if (o.FpsCap is < 0 or > 1000)
            return $"--fps-cap must be between 1 and 1000 (or 0 for the display's rate), not {o.FpsCap}.";
        if (o.ScreenshotPath is { Length: 0 })
            return "--screenshot needs a file path.";
        if (o.ScreenshotPath is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return "--screenshot writes PNG files; give a path ending in .png.";
        if (!(o.ScreenshotAfter >= 0) || double.IsInfinity(o.ScreenshotAfter))
            return $"--after must be zero or more seconds, not {o.ScreenshotAfter}.";
        if (o.QuitAfter is { } q && (!(q > 0) || double.IsInfinity(q)))
            return $"--quit-after must be a positive number of seconds, not {q}.";
        if (!(o.BenchSeconds > 0) || double.IsInfinity(o.BenchSeconds))
            return $"--seconds must be a positive number of seconds, not {o.BenchSeconds}.";
        if (o.Mission is { } m && m is < 0 or > 1)
            return $"--mission must be 0 or 1, not {m}.";
        if (o.Level is { } l && l is < 0 or > 14)
            return $"--level must be between 0 and 14, not {l}.";
        if (o.Bench && o.BenchBaseline)
            return "--bench and --bench-baseline cannot be used together.";
        if (o.Headless && (o.Bench || o.BenchBaseline || o.ScreenshotPath is not null))
            return "--bench, --bench-baseline and --screenshot need the window; leave out --headless.";
        return null;
    }
}
