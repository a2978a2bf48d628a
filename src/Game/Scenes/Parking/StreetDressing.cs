using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// Dresses a kerbside level's yard as a street: an asphalt carriageway with its centre line up to
/// the kerb, a paved pavement beyond it with lamp posts and trees, and a row of shop and office
/// fronts facing the road. Only looks: the level's colliders are its own props.
/// </summary>
internal static class StreetDressing
{
    /// <summary>The kerb's line (the kerb prop stands here) and how far the pavement runs back.</summary>
    private const float KerbX = 9.6f;
    private const float FrontX = 15f;
    private const float South = -30f;
    private const float North = 36f;

    public static void Build(Scene scene, SceneObject root)
    {
        var length = North - South;
        var midZ = (North + South) / 2f;
        var road = DepotTextures.Ground("Street", DepotTextures.Asphalt, KerbX + 8f, length, 6f);
        scene.AddMesh(root, "Carriageway", Primitives.Plane(new Vector2(KerbX + 8f, length)), road, new Vector3((KerbX - 8f) / 2f, 0.006f, midZ));
        var paint = new Material("StreetPaint", Color.FromHex("#F1F1EC")) { Smoothness = 0.2f };
        for (var z = South + 2f; z < North - 2f; z += 6f)
            scene.AddMesh(root, "CentreLine", Primitives.Plane(new Vector2(0.14f, 3f)), paint, new Vector3(-1.5f, 0.01f, z));
        var paving = DepotTextures.Ground("Pavement", DepotTextures.Concrete, FrontX - KerbX, length, 1.5f);
        scene.AddMesh(root, "Pavement", Primitives.Box(new Vector3(FrontX - KerbX, 0.14f, length)), paving, new Vector3((KerbX + FrontX) / 2f, 0.07f, midZ));

        var painted = new Material("StreetFronts", Color.White) { Smoothness = 0.3f };
        var faceRoad = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var z0 = South;
        var seed = 3;
        while (z0 < North - 4f)
        {
            var width = 9f + seed % 3 * 1.5f;
            var style = seed % 3 == 1 ? BuildingStyle.Office : BuildingStyle.Shop;
            var size = new Vector3(width, style == BuildingStyle.Office ? 11f : 7.5f, 9f);
            scene.AddMesh(root, "StreetFront", DepotModels.Building(style, size, seed), painted, new Vector3(FrontX + size.Z / 2f, 0.14f, z0 + width / 2f), faceRoad, castShadows: true);
            z0 += width + 0.2f;
            seed++;
        }
        for (var z = South + 6f; z < North; z += 14f)
        {
            scene.AddMesh(root, "StreetLamp", DepotModels.Lamp, painted, new Vector3(KerbX + 0.7f, 0.14f, z), faceRoad);
            scene.AddMesh(root, "StreetTree", DepotModels.Tree(z > 10f ? 1 : 0), painted, new Vector3(KerbX + 2.6f, 0.14f, z + 7f));
        }
    }
}
