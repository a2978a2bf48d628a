using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The shared map of every mission level: the depot and its warehouse yard in the middle, the
/// town to the east, the harbour to the south, the airfield to the west and the mountain pass to
/// the north, all on grass, with trees, traffic and pedestrians. Static scenery is merged per
/// material and ground cell (see <see cref="MapBatch"/>).
/// </summary>
internal static class MissionMap
{
    public sealed record World(SceneObject Root, SceneObject Traffic, SceneObject Pedestrians);

    public static World Build(Scene scene, MapMaterials m)
    {
        var root = scene.CreateObject("Map");
        var batch = new MapBatch();
        var casters = new MapBatch();
        MapGround.Build(scene, root, m, batch);
        MapRoads.Build(m, batch);
        batch.Build(scene, root, castShadows: false);
        casters.Build(scene, root, castShadows: true);
        var traffic = scene.CreateObject("Traffic");
        var pedestrians = scene.CreateObject("Pedestrians");
        return new World(root, traffic, pedestrians);
    }
}
