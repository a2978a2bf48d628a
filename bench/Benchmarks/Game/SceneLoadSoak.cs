using System.Diagnostics;
using System.Text.Json;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Game;

/// <summary>
/// Loads scenes one after another, the way the game does (a load asked for, applied at the next
/// frame), turn about between the menu and each of the other scenes, a short run of frames each,
/// and watches the managed heap (after a full collection) and the process's resident memory. A
/// scene load that leaves something behind shows as a heap that keeps growing. Prints one JSON line
/// per checkpoint and a summary; run with <c>dotnet run -c Release --project bench/Benchmarks -- scene-loads [N [SCENE...]]</c>.
/// </summary>
public static class SceneLoadSoak
{
    private const int FramesPerScene = 30;
    private const int BaselineLoad = 100;

    /// <param name="others">The scenes taken in turn between menu loads; all but the menu when empty.</param>
    public static int Run(int loads, string[] others)
    {
        Prefs.Store = new MemoryPreferenceStore();
        // The game's own log: printed, not kept (a test host keeps every line for its asserts).
        var host = new HeadlessHost(GameScenes.CreateRegistry(), log: new Log { ConsoleLevel = LogLevel.Warning });
        host.Load(SceneNames.MainMenu);
        if (others.Length == 0)
            others = [SceneNames.Gameplay, SceneNames.Parking, "testtrack", "showcase", SceneNames.Splash];
        long baseHeap = 0;
        long baseRss = 0;
        long maxHeap = 0;
        for (var load = 1; load <= loads; load++)
        {
            var scene = load % 2 == 1 ? others[load / 2 % others.Length] : SceneNames.MainMenu;
            host.Engine.Scenes.LoadScene(scene);
            host.Step(FramesPerScene);
            if (load % 100 != 0)
                continue;
            var (heap, rss) = Measure();
            if (load == BaselineLoad)
                (baseHeap, baseRss) = (heap, rss);
            if (load >= BaselineLoad)
                maxHeap = Math.Max(maxHeap, heap);
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                load,
                scene = host.ActiveScene.Name,
                heap_mb = Math.Round(heap / 1048576.0, 2),
                rss_mb = Math.Round(rss / 1048576.0, 1),
                faults = host.Engine.FaultCount,
            }));
        }
        var (endHeap, endRss) = Measure();
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            loads,
            heap_growth_after_load_100_pct = baseHeap > 0 ? Math.Round((endHeap - baseHeap) * 100.0 / baseHeap, 2) : 0,
            heap_max_over_load_100_pct = baseHeap > 0 ? Math.Round((maxHeap - baseHeap) * 100.0 / baseHeap, 2) : 0,
            rss_growth_after_load_100_pct = baseRss > 0 ? Math.Round((endRss - baseRss) * 100.0 / baseRss, 2) : 0,
            faults = host.Engine.FaultCount,
        }));
        return 0;
    }

    private static (long Heap, long Rss) Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), self.WorkingSet64);
    }
}
