/*
 * Opens the gameplay scene for a chosen mission and level through Start, then gives tests short
 * ways to its controller, vehicles and objects.
 */
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>
/// The real mission level scene (see <see cref="SceneFixture"/>): the stored level choice is
/// written before the test's own stored values.
/// </summary>
internal sealed class MissionSceneHost : SceneFixture
{
    private MissionSceneHost(Opened opened)
        : base(opened)
    {
    }

    /// <summary>
    /// Searched for again at each read, so Truck and Forklift also follow the controller that the
    /// scene holds at that moment.
    /// </summary>
    public Game_Controller Controller => Engine.FindObjectOfType<Game_Controller>()!;

    public VehicleController Truck => Controller.Player!;

    public VehicleController Forklift => Controller.Playersecond!;

    public static MissionSceneHost Start(int mission, int level, Action<IPreferenceStore>? prefs = null, Action<HeadlessHost>? before = null) =>
        new(Open(SceneNames.Gameplay, store =>
        {
            // These two writes come before the callback, so a callback that sets the same keys
            // again decides which level opens.
            store.SetInt(SaveKeys.CurrentMission, mission);
            store.SetInt(SaveKeys.CurrentLevel, level);
            prefs?.Invoke(store);
        }, before));

    public SceneObject Get(string path) => Host.Get(path);

    public SceneObject Ui(string path) => Host.Get(Canvas + "/" + path);
}
