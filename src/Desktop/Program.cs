using System.Text.Json;
using DepotDriver.Desktop.Hosting;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Desktop;

public static class Program
{
    public const int UsageError = 2;

    public static int Main(string[] args)
    {
        if (CommandLineParser.AsksForHelp(args))
            return CommandLineParser.ShowHelp(args);
        var options = CommandLineParser.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"depot-driver: {error} (see --help)");
            return UsageError;
        }

        var registry = GameScenes.CreateRegistry();
        var scene = options.Scene ?? GameScenes.Launch;
        if (!registry.TryGet(scene, out _, out _))
        {
            Console.Error.WriteLine($"depot-driver: there is no scene named '{scene}'.");
            return UsageError;
        }
        var log = new Log { ConsoleLevel = LogLevel.Warning };
        Prefs.Store = OpenPreferences(options, log);
        LaunchChoice.Apply(options.Mission, options.Level, options.Autopilot, parking: scene == GameScenes.Parking);
        try
        {
            if (options.Headless)
                return RunHeadless(options, registry, scene, log);
            if (options.BenchBaseline)
                return BaselineBench.Run(options, registry, scene);
            return new DesktopHost(options, registry, scene, log).Run();
        }
        finally
        {
            (Prefs.Store as IDisposable)?.Dispose();
        }
    }

    private static IPreferenceStore OpenPreferences(LaunchOptions options, Log log) =>
        SqlitePreferenceStore.OpenOrFallback(PreferenceLocation.Resolve(options.PrefsPath), log);

    private static int RunHeadless(LaunchOptions options, Platform.Scenes.SceneRegistry registry, string scene, Log log)
    {
        var host = new HeadlessHost(registry, 1f / 60f, options.Seed ?? 1, log);
        host.Load(scene);
        var summary = HeadlessRunner.Run(host, options.HeadlessFrames, untilLevelEnds: options.Autopilot);
        Console.WriteLine(JsonSerializer.Serialize(summary));
        return 0;
    }
}
