using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;

namespace DepotDriver.Game.Tests;

/// <summary>
/// A real game scene in a headless host on a fresh run-wide state, the one way every scene test
/// opens one: the store is set up first (stored values, the launch's choice), then the host (an ad
/// service), then the scene loads and one frame runs its start. The menu, mission and parking
/// hosts add only what their scene has.
/// </summary>
internal abstract class SceneFixture
{
    public const string Canvas = "Canvas";

    protected SceneFixture(Opened opened)
    {
        Host = opened.Host;
        Store = opened.Store;
    }

    public HeadlessHost Host { get; }

    public RecordingStore Store { get; }

    public Engine Engine => Host.Engine;

    public void Click(string path) => Host.Click(Canvas + "/" + path);

    public int ClicksPlayed() => Host.Audio.History.Count(h => h.Clip == "click");

    protected readonly record struct Opened(HeadlessHost Host, RecordingStore Store);

    /// <param name="keepLoadCalls">Keep the store calls the scene's load made in <see cref="Store"/>;
    /// by default only those from the first frame on are kept.</param>
    protected static Opened Open(string scene, Action<RecordingStore>? store, Action<HeadlessHost>? before, int seed = 1, bool keepLoadCalls = false)
    {
        var fresh = GameState.Reset();
        store?.Invoke(fresh);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), seed: seed);
        before?.Invoke(host);
        host.Load(scene);
        if (!keepLoadCalls)
            fresh.Calls.Clear();
        host.Step();
        return new Opened(host, fresh);
    }
}
