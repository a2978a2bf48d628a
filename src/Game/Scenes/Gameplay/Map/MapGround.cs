/*
 * Builds the ground level of the map twice over: as quads and a water plane to be seen, and as
 * unseen boxes for physics. Build lays the land, sea and pads, then the tagged trigger zones over
 * the pads, and last the solid slabs that carry vehicles. The quads go into the batch, which still
 * needs MapBatch.Build, while the water and colliders are scene objects at once. Both halves read
 * the same MapLayout edges, and ground level is y = 0 throughout.
 */
using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>The land, its colliders, the sea with its quay wall, and the paved and dirt areas.</summary>
internal static class MapGround
{
    /// <summary>
    /// The step for land, pads and quay wall alike. Pads and the wall along the quay cut their last
    /// piece to fit; Land does not, so a ground width that is no multiple of 50 m would overrun its
    /// edge.
    /// </summary>
    private const float Cell = 50f;

    public static void Build(Scene scene, SceneObject root, MapMaterials m, MapBatch batch)
    {
        Land(batch, m);
        Sea(scene, root, m, batch);
        // Heights keep the layers apart: land at 0, dirt at 0.012 m and concrete at 0.015 m, so
        // concrete shows on top where they overlap and none flicker. They are for the eye alone;
        // the solid ground stays at 0.
        Pad(batch, m.Concrete, MapLayout.DepotYard, 0.015f, 8f);
        Pad(batch, m.Concrete, MapLayout.Quay, 0.015f, 8f);
        Pad(batch, m.Concrete, MapLayout.Apron, 0.015f, 8f);
        Pad(batch, m.Dirt, MapLayout.Quarry, 0.012f, 10f);
        Pad(batch, m.Dirt, MapLayout.DirtTrack, 0.012f, 10f);
        Surface(scene, root, "Surface", MapLayout.DepotYard);
        Surface(scene, root, "Surface", MapLayout.Quay);
        Surface(scene, root, "Surface", MapLayout.Apron);
        Surface(scene, root, "Dirt", MapLayout.Quarry);
        Surface(scene, root, "Dirt", MapLayout.DirtTrack);
        Colliders(scene, root);
    }

    /// <summary>Ground in 50 m cells (finer fog and light than one big quad), none over the sea.</summary>
    private static void Land(MapBatch batch, MapMaterials m)
    {
        var c = MapLayout.GroundCentre;
        var h = MapLayout.GroundHalfSize;
        for (var x = c.X - h; x < c.X + h; x += Cell)
        {
            for (var z = c.Y - h; z < c.Y + h; z += Cell)
            {
                // The centre decides for the whole cell, so the hole in the land meets the shore
                // exactly just where the shore falls on a cell boundary.
                if (IsSea(x + Cell / 2f, z + Cell / 2f))
                    continue;
                var a = new Vector3(x, 0f, z);
                // Corners go round by +Z first and then +X, which makes the face point up; Pad
                // keeps the same order.
                WorldUv.Flat(batch.For(m.Ground, a), a, a + new Vector3(0, 0, Cell), a + new Vector3(Cell, 0, Cell), a + new Vector3(Cell, 0, 0), 9f);
            }
        }
    }

    /// <summary>
    /// Points exactly on an edge count as land. There is no southern limit, though the water plane
    /// itself ends 900 m out from the quay.
    /// </summary>
    public static bool IsSea(float x, float z) => z < MapLayout.QuayEdgeZ && x > MapLayout.SeaWestX && x < MapLayout.SeaEastX;

    private static void Sea(Scene scene, SceneObject root, MapMaterials m, MapBatch batch)
    {
        var water = scene.CreateObject("Sea", root);
        // The plane is 900 m deep, so its centre lies 450 m south of the quay to bring its north
        // edge up to the wall.
        water.Transform.Position = new Vector3((MapLayout.SeaWestX + MapLayout.SeaEastX) / 2f, MapLayout.WaterLevel, MapLayout.QuayEdgeZ - 450f);
        var r = water.AddComponent<MeshRenderer>();
        var size = new Vector2(MapLayout.SeaEastX - MapLayout.SeaWestX, 900f);
        r.Mesh = Primitives.Plane(size, 18, size / 14f);
        r.SharedMaterial = m.Water;
        MapWater.Dress(scene, root, r);
        // The quay wall drops from the edge to below the water, on all three sides of the sea.
        var wall = new Color(0.55f, 0.55f, 0.53f);
        var wallMat = m.Concrete;
        // Centre and height together put the wall's top at 0 and its foot 2.5 m below the water.
        // Were the water at -1, y would be -1.75 and the height 3.5, so from 0 down to -3.5.
        var y = (MapLayout.WaterLevel - 2.5f) / 2f;
        var hgt = 2.5f - MapLayout.WaterLevel;
        for (var x = MapLayout.SeaWestX; x < MapLayout.SeaEastX; x += Cell)
        {
            var len = MathF.Min(Cell, MapLayout.SeaEastX - x);
            var centre = new Vector3(x + len / 2f, y, MapLayout.QuayEdgeZ);
            WorldUv.Quad(batch.For(wallMat, centre), centre, new Vector3(len / 2f, 0, 0), new Vector3(0, hgt / 2f, 0), -Vector3.UnitZ, 4f, wall);
        }
        // Each side wall faces in towards the water, so the west one points to +X and the east one
        // to -X. The 900 m divide evenly into 50 m steps, so no last piece needs cutting.
        foreach (var (sx, n) in new[] { (MapLayout.SeaWestX, Vector3.UnitX), (MapLayout.SeaEastX, -Vector3.UnitX) })
        {
            for (var z = MapLayout.QuayEdgeZ - 900f; z < MapLayout.QuayEdgeZ; z += Cell)
            {
                var centre = new Vector3(sx, y, z + Cell / 2f);
                WorldUv.Quad(batch.For(wallMat, centre), centre, new Vector3(0, 0, Cell / 2f), new Vector3(0, hgt / 2f, 0), n, 4f, wall);
            }
        }
        // Driving off the quay ends in the water: the trigger fails the level.
        var trigger = scene.CreateObject("WaterTrigger", root);
        trigger.Tag = "Water";
        // The box reaches from the sea floor's top at -6 m up to -1 m. Stopping below ground level
        // keeps it clear of vehicles still on the quay. These heights are fixed and do not follow
        // WaterLevel.
        trigger.Transform.Position = new Vector3((MapLayout.SeaWestX + MapLayout.SeaEastX) / 2f, -3.5f, MapLayout.QuayEdgeZ - 450f);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(MapLayout.SeaEastX - MapLayout.SeaWestX, 5f, 900f);
        box.IsTrigger = true;
        // The sea floor stops whatever falls in.
        Slab(scene, root, "SeaFloor", new Vector3(water.Transform.Position.X, -7f, water.Transform.Position.Z), new Vector3(size.X, 2f, size.Y));
    }

    private static void Pad(MapBatch batch, Material material, (Vector2 Min, Vector2 Max) area, float y, float tile)
    {
        for (var x = area.Min.X; x < area.Max.X; x += Cell)
        {
            for (var z = area.Min.Y; z < area.Max.Y; z += Cell)
            {
                // Cuts the last piece at the area's edge: a 130 m side gives 50, 50 and 30 m.
                var x1 = MathF.Min(x + Cell, area.Max.X);
                var z1 = MathF.Min(z + Cell, area.Max.Y);
                var a = new Vector3(x, y, z);
                WorldUv.Flat(batch.For(material, a), a, new Vector3(x, y, z1), new Vector3(x1, y, z1), new Vector3(x1, y, z), tile);
            }
        }
    }

    /// <summary>A trigger over a paved or dirt area, so the skid marks follow the surface.</summary>
    private static void Surface(Scene scene, SceneObject root, string tag, (Vector2 Min, Vector2 Max) area)
    {
        var obj = scene.CreateObject(tag + "Zone", root);
        obj.Tag = tag;
        var centre = (area.Min + area.Max) / 2f;
        // Centred 1 m up and 2 m high, the zone fills the space from the ground to 2 m, where the
        // wheels are. As a trigger it reports contact and blocks nothing.
        obj.Transform.Position = new Vector3(centre.X, 1f, centre.Y);
        var box = obj.AddComponent<BoxCollider>();
        var size = area.Max - area.Min;
        box.Size = new Vector3(size.X, 2f, size.Y);
        box.IsTrigger = true;
    }

    /// <summary>Slabs whose tops are the ground: everything north of the quay edge, and the land either side of the sea.</summary>
    private static void Colliders(Scene scene, SceneObject root)
    {
        var c = MapLayout.GroundCentre;
        var h = MapLayout.GroundHalfSize;
        var north = MapLayout.QuayEdgeZ;
        var top = c.Y + h;
        var bottom = c.Y - h;
        // Each slab is 2 m thick and centred at -1, so its top is level with the drawn land at 0.
        // This one spans the full width of the ground.
        Slab(scene, root, "Land", new Vector3(c.X, -1f, (north + top) / 2f), new Vector3(h * 2f, 2f, top - north));
        // Runs from the ground's west edge to the sea's. With a centre of 0, a half size of 1000
        // and the sea starting at -300, it is 700 m wide and centred at -650. The sea has to lie
        // inside the ground, or the size turns negative.
        Slab(scene, root, "LandWest", new Vector3((c.X - h + MapLayout.SeaWestX) / 2f, -1f, (bottom + north) / 2f), new Vector3(MapLayout.SeaWestX - (c.X - h), 2f, north - bottom));
        Slab(scene, root, "LandEast", new Vector3((c.X + h + MapLayout.SeaEastX) / 2f, -1f, (bottom + north) / 2f), new Vector3(c.X + h - MapLayout.SeaEastX, 2f, north - bottom));
    }

    /// <summary>
    /// Adds a solid box and no renderer, so whatever should be seen there has to be drawn
    /// separately.
    /// </summary>
    public static void Slab(Scene scene, SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        var obj = scene.CreateObject(name, root);
        obj.Transform.Position = centre;
        obj.AddComponent<BoxCollider>().Size = size;
    }
}
