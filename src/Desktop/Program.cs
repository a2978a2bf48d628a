/*
 * Starts the game from its command line. Main validates the arguments and any input script, opens
 * the preference store, records the launch choice and hands over to the first mode asked for:
 * replay check, headless run, icon render, baseline bench or, failing those, the desktop window.
 * Usage errors return before a store is opened, and the store, held in the static Prefs, is
 * disposed however the chosen mode ends.
 */
using System.Text.Json;
using DepotDriver.Desktop.Hosting;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Desktop;

public static class Program
{
    /// <summary>
    /// Exit code for a command line that can't be honoured: bad arguments, an unreadable script or
    /// an unsuitable preference file.
    /// </summary>
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        // Checked before parsing, so help still appears when other arguments are invalid.
        if (CommandLineParser.AsksForHelp(args))
            return CommandLineParser.ShowHelp(args);
        var options = CommandLineParser.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"depot-driver: {error} (see --help)");
            return UsageError;
        }

        InputScript? script = null;
        if (options.InputScriptPath is { } scriptPath && !TryReadScript(scriptPath, out script, out var scriptError))
        {
            Console.Error.WriteLine($"depot-driver: {scriptError}");
            return UsageError;
        }

        NativeHeap.KeepFreedMemory();
        // The whole process plays one run: its store, control style and the flags scenes leave each other.
        using var run = RunContext.Begin();
        var registry = GameScenes.CreateRegistry();
        var scene = options.Scene ?? SceneNames.Launch;
        // Must run before OpenPreferences, so that another program's database is refused before
        // the store would open it.
        if (options.PrefsPath is { } named && PreferenceFileKind.IsOtherProgramsDatabase(named))
        {
            Console.Error.WriteLine($"depot-driver: --prefs names '{Path.GetFullPath(named)}', another program's SQLite database; it was left untouched. Name a new file or a Depot Driver preference file.");
            return UsageError;
        }
        var log = new Log { ConsoleLevel = LogLevel.Warning };
        (Prefs.Store, Prefs.Health) = OpenPreferences(options, log);
        // Comes after Prefs.Store is set, because a chosen mission is written to the progress
        // store, and before any host loads its first scene.
        LaunchChoice.Apply(options.Mission, options.Level, options.Autopilot, parking: scene == SceneNames.Parking, LaunchViews.Parse(options.Camera));
        try
        {
            // The order of these tests settles combined options: a replay check wins over a
            // headless run, and both win over the icon and the bench. Only these first two receive
            // the input script.
            if (options.ReplayCheck)
                return ReplayCheck.Run(options, registry, scene, log, script);
            if (options.Headless)
                return RunHeadless(options, registry, scene, log, script);
            if (options.RenderIconPath is not null)
                return IconRender.Run(options, registry, log);
            if (options.BenchBaseline)
                return BaselineBench.Run(options, registry, scene);
            return new DesktopHost(options, registry, scene, log).Run();
        }
        finally
        {
            (Prefs.Store as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// Turns the expected failures, an unreadable file or a malformed script, into a message for
    /// Main and leaves script null; other exceptions propagate.
    /// </summary>
    private static bool TryReadScript(string path, out InputScript? script, out string? error)
    {
        (script, error) = (null, null);
        try
        {
            script = InputScript.Parse(File.ReadAllText(path), "--input-script " + path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"--input-script '{path}' could not be read: {ex.Message}";
        }
        catch (FormatException ex)
        {
            error = ex.Message;
        }
        return false;
    }

    // A soak clicks everything, so it plays on a throwaway store unless a file is named; a replay
    // check always does, so that both of its runs start from the same progress.
    private static (IPreferenceStore, PreferenceHealth) OpenPreferences(LaunchOptions options, Log log) =>
        options.ReplayCheck || (options.Soak is not null && options.PrefsPath is null)
            ? (new MemoryPreferenceStore(), new PreferenceHealth("") { Saves = false, Problem = "this run plays on a throwaway store" })
            : SqlitePreferenceStore.OpenOrFallback(PreferenceLocation.Resolve(options.PrefsPath), log);

    private static int RunHeadless(LaunchOptions options, Platform.Scenes.SceneRegistry registry, string scene, Log log, InputScript? script)
    {
        // Each frame advances a fixed sixtieth of a second, so the default 600 frames are ten
        // seconds of game time. Without a seed the run uses 1, not a random one.
        var host = new HeadlessHost(registry, 1f / 60f, options.Seed ?? 1, log);
        // A soak presses every button, the Controls page's too: like its store, its controls are throwaway.
        if (options.Soak is null)
            ControlsSetup.Load(host.Engine, log);
        host.Load(scene);
        // A soak replaces the input script, so a script given alongside it is read but not played.
        IHeadlessDriver? driver = options.Soak is null ? script : new SoakPlayer(options.Seed ?? 1, scene);
        var summary = HeadlessRunner.Run(host, options.Soak ?? options.HeadlessFrames, untilLevelEnds: options.Autopilot, driver);
        // The summary goes to standard output as JSON, while usage errors go to standard error, so
        // a calling tool can parse it.
        Console.WriteLine(JsonSerializer.Serialize(summary));
        return 0;
    }
}
