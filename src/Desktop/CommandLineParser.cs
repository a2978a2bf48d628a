/*
 * Declares each option once as a static field, and gives those that take a value a custom parser
 * that checks it. Parse works in two stages: errors from the option parsers end it first, and only
 * a clean result is copied into LaunchOptions, where Validate checks how the options fit together.
 * A failure at either stage gives null and one message. ShowHelp is a separate path that looks at
 * the raw arguments, and AsksForHelp tells a caller when to take it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Desktop;

/// <summary>Turns the command line into <see cref="LaunchOptions"/>, or one line in plain words saying what is wrong.</summary>
public static class CommandLineParser
{
    /// <summary>The scenes <c>--scene</c> can open, as the help and the errors list them.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = GameScenes.CreateRegistry().Names;

    /// <summary>
    /// Static fields initialise from top to bottom. This one reads SceneNames above and is read by
    /// SceneOption below, so it has to stay between them or a null would be used.
    /// </summary>
    private static readonly string SceneList = string.Join(", ", SceneNames);

    /// <summary>
    /// Upper limit in pixels for both --width and --height; their lower limits differ, 320 and 200.
    /// </summary>
    private const int MaxWindowSide = 16384;

    /// <summary>The longest span any seconds option takes: a day.</summary>
    private const int MaxSeconds = 86_400;

    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "Run with no window for --frames frames and print a JSON summary." };
    private static readonly Option<int?> FramesOption = WholeNumber("--frames", "Frames to run headless (fixed 1/60 s each; 600 by default, an autopilot run stops when its level ends).", 1, int.MaxValue);
    private static readonly Option<int?> SoakOption = WholeNumber("--soak", "With --headless: play N frames from the splash with random keys, clicks and waits, and report faults and stuck spans.", 1, int.MaxValue);
    private static readonly Option<string?> SceneOption = Text("--scene", $"Scene to open instead of the splash: {SceneList}.", "name", "a scene name");
    private static readonly Option<string?> PrefsOption = Text("--prefs", "Preference file to use (default: $DEPOT_DRIVER_PREFS or the user's data folder).", "path", "a file path");
    /// <summary>
    /// The whole int range is open, so negative seeds are accepted. Without the option the value
    /// stays null, which keeps "no seed given" apart from a seed of 0.
    /// </summary>
    private static readonly Option<int?> SeedOption = WholeNumber("--seed", "Seed of the engine's random.", int.MinValue, int.MaxValue);
    private static readonly Option<int?> WidthOption = WholeNumber("--width", "Window width in pixels (1280 by default).", 320, MaxWindowSide);
    private static readonly Option<int?> HeightOption = WholeNumber("--height", "Window height in pixels (720 by default).", 200, MaxWindowSide);
    private static readonly Option<bool> FullscreenOption = new("--fullscreen") { Description = "Start in borderless fullscreen (F11 toggles)." };
    private static readonly Option<int?> FpsCapOption = WholeNumber("--fps-cap", "Hold the frame rate to N frames per second; 0 (the default) follows the display's.", 0, 1000);
    private static readonly Option<bool> MuteOption = new("--mute") { Description = "No sound." };
    private static readonly Option<string?> ScreenshotOption = Text("--screenshot", "Save a PNG of the window to PATH (after --after seconds).", "path", "a file path");
    private static readonly Option<double?> AfterOption = Seconds("--after", "Seconds of game time before the screenshot (1 by default).", zeroAllowed: true);
    private static readonly Option<double?> QuitAfterOption = Seconds("--quit-after", "Close the game after this many seconds of game time.", zeroAllowed: false);
    private static readonly Option<bool> BenchOption = new("--bench") { Description = "Run the scene in the window and print a JSON line of frame figures." };
    private static readonly Option<bool> BenchBaselineOption = new("--bench-baseline") { Description = "Draw the same primitives with a bare Raylib loop and print the same figures." };
    /// <summary>
    /// Missions count from 0, so --mission 0 is a real choice and differs from leaving the option
    /// out, which gives null.
    /// </summary>
    private static readonly Option<int?> MissionOption = WholeNumber("--mission", "Mission whose --level to start (needs --level); with --scene gameplay the level opens directly.", 0, MissionNumbers.LastMission);
    private static readonly Option<int?> LevelOption = WholeNumber("--level", "Level to start: of --mission, or of the parking levels with --scene parking.", LevelUnlocks.FirstLevel, LevelUnlocks.LastLevel);
    private static readonly Option<bool> AutopilotOption = new("--autopilot") { Description = "Let the autopilot drive the level through the player's controls." };
    private static readonly Option<string?> InputScriptOption = Text("--input-script", "With --headless: press and release keys at given frames, one 'FRAME KEY down|up' a line ('#' comments).", "path", "a file path");
    private static readonly Option<string?> RenderIconOption = Text("--render-icon", "Draw the game's icon with the game's renderer and save it as a PNG at PATH (needs a display).", "path", "a file path");
    private static readonly Option<int?> SizeOption = WholeNumber("--size", "Side of the --render-icon PNG in pixels (256 by default).", 16, 1024);
    private static readonly Option<bool> ReplayCheckOption = new("--replay-check") { Description = "With --headless: play the level, then replay it from its seed and recorded inputs, and print whether the two end states match." };
    private static readonly Option<double?> SecondsOption = Seconds("--seconds", "Seconds a benchmark runs (10 by default).", zeroAllowed: false);
    private static readonly Option<string?> CameraOption = Text("--camera", $"View a level opens in: {string.Join(", ", LaunchViews.Names)}.", "view", "a view name");

    /// <summary>
    /// Builds a new root on each call around the shared static option objects. Parse later reads
    /// values by those same objects, so they must be the ones added here.
    /// </summary>
    public static RootCommand CreateCommand()
    {
        var root = new RootCommand("Depot Driver: a 3D driving and parking game.");
        // A new option has to be listed here as well as declared above, or the command line will
        // not recognise it and the help will not show it.
        Option[] all =
        [
            HeadlessOption, FramesOption, SoakOption, SceneOption, PrefsOption, SeedOption, WidthOption, HeightOption, FullscreenOption,
            FpsCapOption, MuteOption, ScreenshotOption, AfterOption, QuitAfterOption, BenchOption, BenchBaselineOption, SecondsOption,
            MissionOption, LevelOption, AutopilotOption, RenderIconOption, SizeOption, InputScriptOption, ReplayCheckOption, CameraOption,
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
        // --version is looked for first, so it wins when --help is given too. The other spellings
        // go through the command's own help action.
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
        // Leaves before any value is read, since a failed option has none to give. Only the first
        // error is passed on, which keeps the message to one line.
        if (result.Errors.Count > 0)
        {
            error = result.Errors[0].Message;
            return null;
        }
        // Supplies the value for options that were not given and whose property needs one, such as
        // Width. Options that may stay unset, such as Frames, keep their null so that later code
        // can see they were absent.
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
            Camera = result.GetValue(CameraOption),
        };
        // Runs last because its rules compare options with each other and so need them all filled
        // in.
        error = Validate(options);
        return error is null ? options : null;
    }

    // Every number option has a range, said in the help and in the error.
    private static Option<int?> WholeNumber(string name, string description, int min, int max) => new(name)
    {
        Description = $"{description} {Range(min, max)}.",
        HelpName = "N",
        // Zero or one, so that a bare option reaches the parser below and gets a plain-words error.
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => ParseWholeNumber(r, name, min, max),
    };

    /// <summary>
    /// Builds an option in seconds. zeroAllowed picks both the accepted range and its wording:
    /// --after may be 0, while --quit-after and --seconds must be above it.
    /// </summary>
    private static Option<double?> Seconds(string name, string description, bool zeroAllowed) => new(name)
    {
        Description = $"{description} {SecondsRange(zeroAllowed)}.",
        HelpName = "S",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => ParseSeconds(r, name, zeroAllowed),
    };

    /// <summary>
    /// Starts with a capital for use as a sentence in the help; the error messages lower it to
    /// follow "expects". For --width it gives "A whole number from 320 to 16384".
    /// </summary>
    private static string Range(int min, int max) => string.Create(CultureInfo.InvariantCulture, $"A whole number from {min} to {max}");

    private static string SecondsRange(bool zeroAllowed) => zeroAllowed
        ? string.Create(CultureInfo.InvariantCulture, $"A number of seconds from 0 to {MaxSeconds}")
        : string.Create(CultureInfo.InvariantCulture, $"A number of seconds more than 0, at most {MaxSeconds}");

    /// <summary>
    /// Builds a text option. helpName is the placeholder shown in the help, and what completes the
    /// error "--prefs needs a file path."
    /// </summary>
    private static Option<string?> Text(string name, string description, string helpName, string what) => new(name)
    {
        Description = description,
        HelpName = helpName,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => Value(r, name, what),
    };

    private static int? ParseWholeNumber(ArgumentResult r, string name, int min, int max)
    {
        // Value has already added the error when it returns null, so nothing more is reported
        // here.
        if (Value(r, name, "a whole number") is not { } text)
            return null;
        // Only digits with an optional sign pass, so "1e3" and "1,000" are refused. Parsing as
        // long lets 3000000000 reach the range test and fail there; the cast cannot overflow
        // because both limits are ints.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
            return (int)n;
        r.AddError($"{name} expects {Range(min, max).ToLowerInvariant()}, got '{text}'.");
        return null;
    }

    private static double? ParseSeconds(ArgumentResult r, string name, bool zeroAllowed)
    {
        if (Value(r, name, "a number of seconds") is not { } text)
            return null;
        // The invariant culture makes the decimal sign a point on any system, so "1.5" and "1e3"
        // are accepted. NaN fails each comparison and infinity fails the upper limit, so both get
        // the range error.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            && (zeroAllowed ? seconds >= 0 : seconds > 0) && seconds <= MaxSeconds)
            return seconds;
        r.AddError($"{name} expects {SecondsRange(zeroAllowed).ToLowerInvariant()}, got '{text}'.");
        return null;
    }

    /// <summary>The option's value, or null with an error when it has none (nothing follows it, or another option does).</summary>
    private static string? Value(ArgumentResult r, string name, string what)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : null;
        // Text starting with two dashes counts as another option, so a mistyped option after
        // --scene is not taken for a scene name. A single dash passes, which lets "-5" through as
        // a seed. Empty text passes as well, and Validate looks for it in several of the path and
        // name options.
        if (text is null || (text.StartsWith("--", StringComparison.Ordinal) && text.Length > 2))
        {
            r.AddError(name == "--scene" ? $"--scene needs a scene name: {SceneList}." : $"{name} needs {what}.");
            return null;
        }
        return text;
    }

    /// <summary>
    /// Returns the message of the first rule that fails, or null when they all hold. Order decides
    /// which message shows: --soak with --input-script but no --headless is told about --headless
    /// first, and about the clash only once that is added.
    /// </summary>
    private static string? Validate(LaunchOptions o)
    {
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
        // Comes before the name lookup, which would otherwise report an unknown scene with nothing
        // between the quotes.
        if (o.Scene is { Length: 0 })
            return $"--scene needs a scene name: {SceneList}.";
        if (o.Scene is { } scene && !SceneNames.Contains(scene))
            return $"there is no scene named '{scene}'; the scenes are: {SceneList}.";
        if (o.PrefsPath is { Length: 0 })
            return "--prefs needs a file path.";
        if (o.ScreenshotPath is { Length: 0 })
            return "--screenshot needs a file path.";
        // Letter case is ignored, so "shot.PNG" is accepted.
        if (o.ScreenshotPath is { } shot && !shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return "--screenshot writes PNG files; give a path ending in .png.";
        // The rule runs one way only: --level without --mission is allowed, as it can pick a
        // parking level.
        if (o.Mission is not null && o.Level is null)
            return "--mission needs --level too: the level of that mission to start.";
        // Parse is used here just to test the name; the options keep the text itself.
        if (o.Camera is { } view && LaunchViews.Parse(view) is null)
            return $"there is no view named '{view}'; the views are: {string.Join(", ", LaunchViews.Names)}.";
        if (o.Bench && o.BenchBaseline)
            return "--bench and --bench-baseline cannot be used together.";
        // An empty path also fails this test, so it needs no check of its own.
        if (o.RenderIconPath is { } icon && !icon.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return "--render-icon writes a PNG file; give a path ending in .png.";
        // The reverse of the first rules: these four options draw in a window, which a headless
        // run does not have.
        if (o.Headless && (o.Bench || o.BenchBaseline || o.ScreenshotPath is not null || o.RenderIconPath is not null))
            return "--bench, --bench-baseline, --screenshot and --render-icon need the window; leave out --headless.";
        return null;
    }
}
