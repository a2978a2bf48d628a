using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Desktop;

/// <summary>Turns the command line into <see cref="LaunchOptions"/>, or one line in plain words saying what is wrong.</summary>
public static class CommandLineParser
{
    /// <summary>The scenes <c>--scene</c> can open, as the help and the errors list them.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = GameScenes.CreateRegistry().Names;

    private static readonly string SceneList = string.Join(", ", SceneNames);

    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "Run with no window for --frames frames and print a JSON summary." };
    private static readonly Option<int?> FramesOption = WholeNumber("--frames", "Frames to run headless (fixed 1/60 s each; 600 by default, an autopilot run stops when its level ends).");
    private static readonly Option<int?> SoakOption = WholeNumber("--soak", "With --headless: play N frames from the splash with random keys, clicks and waits, and report faults and stuck spans.");
    private static readonly Option<string?> SceneOption = Text("--scene", $"Scene to open instead of the splash: {SceneList}.", "name", "a scene name");
    private static readonly Option<string?> PrefsOption = Text("--prefs", "Preference file to use (default: $DEPOT_DRIVER_PREFS or the user's data folder).", "path", "a file path");
    private static readonly Option<int?> SeedOption = WholeNumber("--seed", "Seed of the engine's random.");
    private static readonly Option<int?> WidthOption = WholeNumber("--width", "Window width in pixels (1280 by default).");
    private static readonly Option<int?> HeightOption = WholeNumber("--height", "Window height in pixels (720 by default).");
    private static readonly Option<bool> FullscreenOption = new("--fullscreen") { Description = "Start in borderless fullscreen (F11 toggles)." };
    private static readonly Option<int?> FpsCapOption = WholeNumber("--fps-cap", "Hold the frame rate to N frames per second instead of the display's.");
    private static readonly Option<bool> MuteOption = new("--mute") { Description = "No sound." };
    private static readonly Option<string?> ScreenshotOption = Text("--screenshot", "Save a PNG of the window to PATH (after --after seconds).", "path", "a file path");
    private static readonly Option<double?> AfterOption = Seconds("--after", "Seconds of game time before the screenshot (1 by default).");
    private static readonly Option<double?> QuitAfterOption = Seconds("--quit-after", "Close the game after this many seconds of game time.");
    private static readonly Option<bool> BenchOption = new("--bench") { Description = "Run the scene in the window and print a JSON line of frame figures." };
    private static readonly Option<bool> BenchBaselineOption = new("--bench-baseline") { Description = "Draw the same primitives with a bare Raylib loop and print the same figures." };
    private static readonly Option<int?> MissionOption = WholeNumber("--mission", "Mission (0 or 1) whose --level to start; with --scene gameplay the level opens directly.");
    private static readonly Option<int?> LevelOption = WholeNumber("--level", "Level to start (0 to 14): of --mission, or of the parking levels with --scene parking.");
    private static readonly Option<bool> AutopilotOption = new("--autopilot") { Description = "Let the autopilot drive the level through the player's controls." };
    private static readonly Option<string?> InputScriptOption = Text("--input-script", "With --headless: press and release keys at given frames, one 'FRAME KEY down|up' a line ('#' comments).", "path", "a file path");
    private static readonly Option<string?> RenderIconOption = Text("--render-icon", "Draw the game's icon with the game's renderer and save it as a PNG at PATH (needs a display).", "path", "a file path");
    private static readonly Option<int?> SizeOption = WholeNumber("--size", "Side of the --render-icon PNG in pixels (256 by default).");
    private static readonly Option<bool> ReplayCheckOption = new("--replay-check") { Description = "With --headless: play the level, then replay it from its seed and recorded inputs, and print whether the two end states match." };
    private static readonly Option<double?> SecondsOption = Seconds("--seconds", "Seconds a benchmark runs (10 by default).");

    public static RootCommand CreateCommand()
    {
        var root = new RootCommand("Depot Driver: a 3D driving and parking game.");
        Option[] all =
        [
            HeadlessOption, FramesOption, SoakOption, SceneOption, PrefsOption, SeedOption, WidthOption, HeightOption, FullscreenOption,
            FpsCapOption, MuteOption, ScreenshotOption, AfterOption, QuitAfterOption, BenchOption, BenchBaselineOption, SecondsOption,
            MissionOption, LevelOption, AutopilotOption, RenderIconOption, SizeOption, InputScriptOption, ReplayCheckOption,
        ];
        foreach (var option in all)
            root.Options.Add(option);
        return root;
    }

    /// <summary>True when the command line asks for help or the version rather than the game.</summary>
    public static bool AsksForHelp(string[] args) =>
        args.Any(a => a is "--help" or "-h" or "-?" or "--version");

    /// <summary>Prints help or the version, as asked. The version is the game's own, not that of
    /// whichever program hosts the entry point.</summary>
    public static int ShowHelp(string[] args)
    {
        if (!args.Contains("--version"))
            return CreateCommand().Parse(args).Invoke();
        Console.Out.WriteLine(BuildVersion.Text);
        return 0;
    }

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
        var defaults = new LaunchOptions();
        var options = new LaunchOptions
        {
            Headless = result.GetValue(HeadlessOption),
            Frames = result.GetValue(FramesOption),
            Soak = result.GetValue(SoakOption),
            Scene = result.GetValue(SceneOption),
            PrefsPath = result.GetValue(PrefsOption),
            Seed = result.GetValue(SeedOption),
            Width = result.GetValue(WidthOption) ?? defaults.Width,
            Height = result.GetValue(HeightOption) ?? defaults.Height,
            Fullscreen = result.GetValue(FullscreenOption),
            FpsCap = result.GetValue(FpsCapOption) ?? defaults.FpsCap,
            Mute = result.GetValue(MuteOption),
            ScreenshotPath = result.GetValue(ScreenshotOption),
            ScreenshotAfter = result.GetValue(AfterOption) ?? defaults.ScreenshotAfter,
            QuitAfter = result.GetValue(QuitAfterOption),
            Bench = result.GetValue(BenchOption),
            BenchBaseline = result.GetValue(BenchBaselineOption),
            BenchSeconds = result.GetValue(SecondsOption) ?? defaults.BenchSeconds,
            Mission = result.GetValue(MissionOption),
            Level = result.GetValue(LevelOption),
            Autopilot = result.GetValue(AutopilotOption),
            InputScriptPath = result.GetValue(InputScriptOption),
            RenderIconPath = result.GetValue(RenderIconOption),
            IconSize = result.GetValue(SizeOption) ?? defaults.IconSize,
            ReplayCheck = result.GetValue(ReplayCheckOption),
        };
        error = Validate(options);
        return error is null ? options : null;
    }

    private static Option<int?> WholeNumber(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "N",
        // Zero or one, so that a bare option reaches the parser below and gets a plain-words error.
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => ParseWholeNumber(r, name),
    };

    private static Option<double?> Seconds(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "S",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => ParseSeconds(r, name),
    };

    private static Option<string?> Text(string name, string description, string helpName, string what) => new(name)
    {
        Description = description,
        HelpName = helpName,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => Value(r, name, what),
    };

    private static int? ParseWholeNumber(ArgumentResult r, string name)
    {
        const string What = "a whole number";
        if (Value(r, name, What) is not { } text)
            return null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            return n;
        r.AddError($"{name} expects {What}, got '{text}'.");
        return null;
    }

    private static double? ParseSeconds(ArgumentResult r, string name)
    {
        const string What = "a number of seconds";
        if (Value(r, name, What) is not { } text)
            return null;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            return seconds;
        r.AddError($"{name} expects {What}, got '{text}'.");
        return null;
    }

    /// <summary>The option's value, or null with an error when it has none (nothing follows it, or another option does).</summary>
    private static string? Value(ArgumentResult r, string name, string what)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : null;
        if (text is null || (text.StartsWith("--", StringComparison.Ordinal) && text.Length > 2))
        {
            r.AddError(name == "--scene" ? $"--scene needs a scene name: {SceneList}." : $"{name} needs {what}.");
            return null;
        }
        return text;
    }

    private static string? Validate(LaunchOptions o)
    {
        if (o.Frames is <= 0)
            return $"--frames must be a positive number of frames, not {o.Frames}.";
        if (o.Soak is <= 0)
            return $"--soak must be a positive number of frames, not {o.Soak}.";
        if (o.Soak is not null && !o.Headless)
            return "--soak plays with no window; add --headless.";
        if (o.InputScriptPath is not null && !o.Headless)
            return "--input-script plays with no window; add --headless.";
        if (o.InputScriptPath is not null && o.Soak is not null)
            return "--input-script and --soak both play the keys; choose one.";
        if (o.ReplayCheck && !o.Headless)
            return "--replay-check plays with no window; add --headless.";
        if (o.ReplayCheck && o.Soak is not null)
            return "--replay-check and --soak are separate runs; choose one.";
        if (o.Scene is { Length: 0 })
            return $"--scene needs a scene name: {SceneList}.";
        if (o.Scene is { } scene && !SceneNames.Contains(scene))
            return $"there is no scene named '{scene}'; the scenes are: {SceneList}.";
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
        if (o.RenderIconPath is { } icon && !icon.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return "--render-icon writes a PNG file; give a path ending in .png.";
        if (o.IconSize is < 16 or > 1024)
            return $"--size must be between 16 and 1024 pixels, not {o.IconSize}.";
        if (o.Headless && (o.Bench || o.BenchBaseline || o.ScreenshotPath is not null || o.RenderIconPath is not null))
            return "--bench, --bench-baseline, --screenshot and --render-icon need the window; leave out --headless.";
        return null;
    }
}
