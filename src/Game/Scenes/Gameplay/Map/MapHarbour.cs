using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The harbour: a concrete quay with stacks of containers in blocks and aisles between them,
/// three quay cranes along the edge, a ship at the berth, bollards, a gatehouse, and yard gantries.
/// </summary>
internal static class MapHarbour
{
    private static readonly string[] Paints = ["#B03A2E", "#1F5F8B", "#2E7D32", "#C77C1E", "#6A4C93", "#8C8C8C", "#D9D9D9", "#155E63"];

    public static void Build(Scene scene, SceneObject parent, MapMaterials m, MapBatch batch, MapBatch casters)
    {
        var root = scene.CreateObject("Harbour", parent);
        var edge = MapLayout.QuayEdgeZ;
        foreach (var x in new[] { -120f, -20f, 80f })
        {
            var at = new Vector3(x, 0f, edge + 6f);
            casters.Add(m.Painted, HarbourModels.QuayCrane, at, 0f);
            foreach (var lx in new[] { -7f, 7f })
            {
                foreach (var lz in new[] { -6f, 10f })
                    MapProps.Collider(scene, root, "CraneLeg", at + new Vector3(lx, 14f, lz), new Vector3(1.2f, 28f, 1.2f));
            }
        }
        casters.Add(m.Painted, HarbourModels.Ship, new Vector3(-10f, MapLayout.WaterLevel, edge - 19f), 0f);
        // Bollards and a yellow safety line along the quay edge.
        batch.Add(m.YellowPaint, MapProps.Box, new Vector3((MapLayout.Quay.Min.X + MapLayout.Quay.Max.X) / 2f, 0.03f, edge + 2.5f), Quaternion.Identity, new Vector3(MapLayout.Quay.Max.X - MapLayout.Quay.Min.X, 0.02f, 0.3f));
        var bollard = Primitives.Cylinder(0.35f, 0.8f, 10);
        for (var x = MapLayout.Quay.Min.X + 10f; x < MapLayout.Quay.Max.X; x += 22f)
        {
            casters.Add(m.Painted, bollard, new Vector3(x, 0.4f, edge + 1.2f), 0f, Color.FromHex("#2B2B30"));
            MapProps.Collider(scene, root, "Bollard", new Vector3(x, 0.4f, edge + 1.2f), new Vector3(0.7f, 0.8f, 0.7f));
        }
        Stacks(scene, root, m, casters);
        foreach (var x in new[] { -150f, 170f })
            casters.Add(m.Painted, DepotModels.Gantry, new Vector3(x, 0f, -345f), 90f);
        // The gatehouse by the quay road with its barrier posts.
        MapProps.Solid(scene, root, casters, m.Painted, "Gatehouse", new Vector3(14f, 1.6f, -286f), new Vector3(5f, 3.2f, 4f), tint: Color.FromHex("#D8D2C4"));
        casters.Add(m.Painted, MapProps.Box, new Vector3(14f, 3.35f, -286f), Quaternion.Identity, new Vector3(5.6f, 0.3f, 4.6f), Color.FromHex("#1C3556"));
    }

    /// <summary>Blocks of container stacks, one to four high, with driving aisles between the blocks.
    /// Hundreds of containers stand here, so each is a plain ribbed box (24 vertices) rather than the
    /// detailed container model the depot uses close up.</summary>
    private static void Stacks(Scene scene, SceneObject root, MapMaterials m, MapBatch casters)
    {
        var seed = 0;
        for (var bx = 0; bx < 4; bx++)
        {
            for (var bz = 0; bz < 2; bz++)
            {
                var origin = new Vector2(-180f + bx * 80f + (bx > 1 ? 40f : 0f), -340f + bz * 28f);
                for (var i = 0; i < 5; i++)
                {
                    for (var j = 0; j < 3; j++)
                    {
                        seed++;
                        var height = 1 + seed * 7 % 4;
                        var at = new Vector3(origin.X + i * 6.6f, 0f, origin.Y + j * 2.7f);
                        for (var level = 0; level < height; level++)
                        {
                            var tint = Color.FromHex(Paints[(seed + level * 3) % Paints.Length]);
                            casters.Add(m.Containers, MapProps.Box, at + new Vector3(0f, 1.3f + level * 2.6f, 0f), Quaternion.Identity, new Vector3(6.06f, 2.59f, 2.44f), tint);
                        }
                    }
                }
                MapProps.Collider(scene, root, "ContainerBlock", new Vector3(origin.X + 13.2f, 5.2f, origin.Y + 2.7f), new Vector3(33f, 10.4f, 8.2f));
            }
        }
    }
}
