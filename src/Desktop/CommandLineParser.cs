using System.CommandLine;

namespace DepotDriver.Desktop;

/// <summary>Turns the command line into <see cref="LaunchOptions"/>, or one line saying what is wrong.</summary>
public static class CommandLineParser
{
    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "Run with no window for --frames frames and print a JSON summary." };
    private static readonly Option<int> FramesOption = new("--frames") { Description = "Frames to run headless (fixed 1/60 s each).", DefaultValueFactory = _ => 600 };
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "Scene to open instead of the splash." };
    private static readonly Option<string?> PrefsOption = new("--prefs") { Description = "Preference file to use (default: $DEPOT_DRIVER_PREFS or the user's data folder)." };
    private static readonly Option<int?> SeedOption = new("--seed") { Description = "Seed of the engine's random." };

    public static RootCommand CreateCommand()
    {
        var root = new RootCommand("Depot Driver: a 3D driving and parking game.");
        root.Options.Add(HeadlessOption);
        root.Options.Add(FramesOption);
        root.Options.Add(SceneOption);
        root.Options.Add(PrefsOption);
        root.Options.Add(SeedOption);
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
        };
        error = Validate(options);
        return error is null ? options : null;
    }

    private static string? Validate(LaunchOptions o)
    {
        if (o.Frames <= 0)
            return $"--frames must be a positive number of frames, not {o.Frames}.";
        if (o.Scene is { Length: 0 })
            return "--scene needs a scene name.";
        if (o.PrefsPath is { Length: 0 })
            return "--prefs needs a file path.";
        return null;
    }
}
