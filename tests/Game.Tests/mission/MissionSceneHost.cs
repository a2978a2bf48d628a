/*
 * Starts a mission level for tests and gives them its controller, vehicles, objects and recorded
 * preference calls. Start does the setup in a fixed order, and the properties then look things up
 * in the running scene.
 */
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>
/// The real mission level scene in a headless host on a fresh run-wide state: the stored level
/// choice is written first, then one frame runs the level start.
/// </summary>
internal sealed class MissionSceneHost
{
    public const string Canvas = "Canvas";

    private MissionSceneHost(HeadlessHost host, RecordingStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public RecordingStore Store { get; }

    public Engine Engine => Host.Engine;

    /// <summary>
    /// Searched for anew on each read, as are the vehicles reached through it, so no reference is
    /// kept here.
    /// </summary>
    public Game_Controller Controller => Engine.FindObjectOfType<Game_Controller>()!;

    public VehicleController Truck => Controller.Player!;

    public VehicleController Forklift => Controller.Playersecond!;

    public static MissionSceneHost Start(int mission, int level, Action<IPreferenceStore>? prefs = null, Action<HeadlessHost>? before = null)
    {
        var store = GameState.Reset();
        store.SetInt(SaveKeys.CurrentMission, mission);
        store.SetInt(SaveKeys.CurrentLevel, level);
        // Runs after the level choice is stored, so a test can override it; the before callback
        // gets the host while no scene is loaded yet.
        prefs?.Invoke(store);
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        before?.Invoke(host);
        host.Load(SceneNames.Gameplay);
        // Drops the calls made by setup and loading, so Calls begins with the first frame.
        store.Calls.Clear();
        host.Step();
        return new MissionSceneHost(host, store);
    }

    /// <summary>
    /// Click and Ui take paths below the canvas, Get a full scene path.
    /// </summary>
    public void Click(string path) => Host.Click(Canvas + "/" + path);

    public SceneObject Get(string path) => Host.Get(path);

    public SceneObject Ui(string path) => Host.Get(Canvas + "/" + path);
}
