using System.Numerics;
using DepotDriver.Game.Content.Levels;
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
        var flat = new MapBatch(MapBatch.FlatCell);
        var casters = new MapBatch(MapBatch.SceneryCell);
        MapGround.Build(scene, root, m, flat);
        MapRoads.Build(m, flat);
        MapDepot.Build(scene, root, m, flat, casters);
        MapTown.Build(scene, root, m, flat, casters);
        MapHarbour.Build(scene, root, m, flat, casters);
        MapAirfield.Build(scene, root, m, flat, casters);
        MapMountain.Build(scene, root, m, casters, casters);
        MapTrees.Build(scene, root, m, casters);
        Edge(scene, root);
        flat.Build(scene, root, castShadows: false);
        casters.Build(scene, root, castShadows: true);
        var traffic = scene.CreateObject("Traffic");
        var pedestrians = scene.CreateObject("Pedestrians");
        MapTraffic.Build(scene, traffic, pedestrians);
        return new World(root, traffic, pedestrians);
    }

    /// <summary>Invisible walls round the edge of the land, far out in the fog.</summary>
    private static void Edge(Scene scene, SceneObject root)
    {
        var c = MapLayout.GroundCentre;
        var h = MapLayout.GroundHalfSize;
        var size = h * 2f;
        MapProps.Collider(scene, root, "EdgeNorth", new Vector3(c.X, 10f, c.Y + h), new Vector3(size, 20f, 2f));
        MapProps.Collider(scene, root, "EdgeSouth", new Vector3(c.X, 10f, c.Y - h), new Vector3(size, 20f, 2f));
        MapProps.Collider(scene, root, "EdgeWest", new Vector3(c.X - h, 10f, c.Y), new Vector3(2f, 20f, size));
        MapProps.Collider(scene, root, "EdgeEast", new Vector3(c.X + h, 10f, c.Y), new Vector3(2f, 20f, size));
    }
}
