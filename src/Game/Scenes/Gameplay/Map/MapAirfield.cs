/*
 * Places the airfield as simple meshes at world coordinates, taking the apron, runway and aircraft
 * stand from MapLayout and fixing the rest by number. Build calls Hangar, Tower and Stand, then
 * adds the runway lights, windsock and fence itself. The stand's paint, the lights and the fence
 * go to batch, the buildings and windsock to casters. Both only gather geometry here, so
 * MapBatch.Build has to run on them afterwards, or none of it gets a renderer.
 */
using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The airfield west of the depot: the apron with the aircraft's stand, two hangars and the tower
/// on its west side, edge lights along the runway, a windsock, and the perimeter fence.
/// </summary>
internal static class MapAirfield
{
    public static void Build(Scene scene, SceneObject parent, MapMaterials m, MapBatch batch, MapBatch casters)
    {
        var root = scene.CreateObject("Airfield", parent);
        var apron = MapLayout.Apron;
        // Hangars are placed by their centre and are 36 m deep, so 19 m past the apron's north
        // edge puts the open fronts 1 m beyond it.
        foreach (var x in new[] { -540f, -470f })
            Hangar(scene, root, m, casters, new Vector3(x, 0f, apron.Max.Y + 19f));
        Tower(scene, root, m, casters, new Vector3(-380f, 0f, 95f));
        Stand(m, batch, MapLayout.AircraftStand);
        // Runway edge lights, every 60 m both sides.
        for (var z = MapLayout.RunwayZ0; z <= MapLayout.RunwayZ1; z += 60f)
        {
            foreach (var side in new[] { -1f, 1f })
                batch.Add(m.Glow, MapProps.Box, new Vector3(MapLayout.RunwayX + side * (MapLayout.RunwayWidth / 2f + 1.5f), 0.25f, z), Quaternion.Identity, new Vector3(0.4f, 0.5f, 0.4f), Color.FromHex("#FFF4C8"));
        }
        var sock = new Vector3(-805f, 0f, -60f);
        casters.Add(m.Painted, MapProps.Box, sock + new Vector3(0f, 3f, 0f), Quaternion.Identity, new Vector3(0.15f, 6f, 0.15f), Color.FromHex("#8C8C8C"));
        casters.Add(m.Painted, Primitives.Cone(0.5f, 3f, 10), sock + new Vector3(1.4f, 5.8f, 0f), MathUtil.FromEulerDegrees(0f, 0f, 90f), Vector3.One, Color.FromHex("#F26A1B"));
        // Three runs close the west, north and south, 40 m past both runway ends. The east side
        // gets no run; the other two stop there, 20 m past the apron.
        var west = MapLayout.RunwayX - 60f;
        var east = apron.Max.X + 20f;
        MapProps.Fence(scene, root, batch, m, new Vector2(west, MapLayout.RunwayZ0 - 40f), new Vector2(west, MapLayout.RunwayZ1 + 40f));
        MapProps.Fence(scene, root, batch, m, new Vector2(west, MapLayout.RunwayZ1 + 40f), new Vector2(east, MapLayout.RunwayZ1 + 40f));
        MapProps.Fence(scene, root, batch, m, new Vector2(west, MapLayout.RunwayZ0 - 40f), new Vector2(east, MapLayout.RunwayZ0 - 40f));
    }

    /// <summary>A hangar on the apron's north side with its doors open to the south.</summary>
    private static void Hangar(Scene scene, SceneObject root, MapMaterials m, MapBatch casters, Vector3 at)
    {
        var size = new Vector3(60f, 16f, 36f);
        var wall = Color.FromHex("#9AA5B1");
        // Back wall, two side walls and the roof, so the open front shows the inside.
        MapProps.Solid(scene, root, casters, m.Painted, "HangarBack", at + new Vector3(0f, size.Y / 2f, size.Z / 2f), new Vector3(size.X, size.Y, 0.6f), tint: wall);
        foreach (var s in new[] { -1f, 1f })
            MapProps.Solid(scene, root, casters, m.Painted, "HangarSide", at + new Vector3(s * size.X / 2f, size.Y / 2f, 0f), new Vector3(0.6f, size.Y, size.Z), tint: wall);
        // The roof slab is 1.6 m thick and centred 0.8 m above the walls, so it rests on their
        // tops at 16 m and overhangs them by 0.5 m all round.
        casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, size.Y + 0.8f, 0f), Quaternion.Identity, new Vector3(size.X + 1f, 1.6f, size.Z + 1f), Color.FromHex("#5E6878"));
        // A beam over the doorway, from 13 m up to the roof at 16 m, which leaves a 13 m high
        // opening.
        casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, size.Y - 1.5f, -size.Z / 2f + 0.5f), Quaternion.Identity, new Vector3(size.X, 3f, 1f), Color.FromHex("#1C3556"));
        casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, 0.03f, -size.Z / 2f + 0.5f), Quaternion.Identity, new Vector3(size.X - 2f, 0.02f, 1f), Color.FromHex("#F2C230"));
    }

    private static void Tower(Scene scene, SceneObject root, MapMaterials m, MapBatch casters, Vector3 at)
    {
        MapProps.Solid(scene, root, casters, m.Painted, "Tower", at + new Vector3(0f, 9f, 0f), new Vector3(5f, 18f, 5f), tint: Color.FromHex("#D8D2C4"));
        // The glass cab spans 18 to 22 m, standing on the 18 m shaft, and the roof below starts at
        // 22 m. A change to one height has to move the pieces above it.
        casters.Add(m.Glass, MapProps.Box, at + new Vector3(0f, 20f, 0f), Quaternion.Identity, new Vector3(8f, 4f, 8f), Color.FromHex("#3B5A70"));
        casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, 22.3f, 0f), Quaternion.Identity, new Vector3(9f, 0.6f, 9f), Color.FromHex("#5B5F66"));
    }

    /// <summary>The stand's lead-in line and its stop bar.</summary>
    private static void Stand(MapMaterials m, MapBatch batch, LevelPose stand)
    {
        var at = stand.Position;
        // Offsets run along the world axes and the stand's heading is not read, so turning the
        // stand would not turn its paint. The line runs from 10 m west of the stand to 70 m east
        // of it.
        batch.Add(m.YellowPaint, MapProps.Box, at + new Vector3(30f, 0.03f, 0f), Quaternion.Identity, new Vector3(80f, 0.02f, 0.35f));
        batch.Add(m.YellowPaint, MapProps.Box, at + new Vector3(-16f, 0.03f, 0f), Quaternion.Identity, new Vector3(0.5f, 0.02f, 8f));
    }
}
