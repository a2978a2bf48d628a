/*
 * Lays out the depot inside MapLayout.DepotYard: Build places each group of props, then rings the
 * yard with fence and adds two rows of lamps. What is seen goes into the two batches, paint to
 * batch and standing objects to casters, and appears once MapBatch.Build has run on them.
 * Warehouses, container stacks and pallets also get a separate box through MapProps.Collider,
 * sized by hand, so a change to a shape or its place has to be made in both.
 */
using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The depot: four warehouses along the north side with raised loading docks and painted bays in
/// front, an office by the south gate, a lorry park, container rows, pallets, lamps and a fence
/// with gates to the south and north.
/// </summary>
internal static class MapDepot
{
    /// <summary>
    /// Depth moves the dock's centre, the bumpers and the painted bays together. Height moves just
    /// the dock slab: the bumpers below have their own fixed height.
    /// </summary>
    public const float DockDepth = 4f;
    public const float DockHeight = 1.25f;

    public static void Build(Scene scene, SceneObject parent, MapMaterials m, MapBatch batch, MapBatch casters)
    {
        var root = scene.CreateObject("Depot", parent);
        var yard = MapLayout.DepotYard;
        foreach (var x in MapLayout.WarehouseX)
            Warehouse(scene, root, m, batch, casters, x);
        Office(scene, root, m, casters, new Vector3(-40f, 0f, -42f));
        LorryPark(m, batch, casters);
        Containers(scene, root, m, casters);
        Pallets(scene, root, m, casters);
        var min = yard.Min;
        var max = yard.Max;
        // The fence leaves gates on the south and north sides where the roads come in, and on the
        // west side for the dirt track.
        MapProps.Fence(scene, root, batch, m, new Vector2(min.X, min.Y), new Vector2(-8f, min.Y));
        // The gates are fixed around x = 0, 16 m wide here in the south and 14 m wide in the
        // north, so the yard has to span x = 0 for these runs to point the right way.
        MapProps.Fence(scene, root, batch, m, new Vector2(8f, min.Y), new Vector2(max.X, min.Y));
        // The west gap follows the dirt track, with 2 m to spare on either side, so moving the
        // track moves the gate too.
        var track = MapLayout.DirtTrack;
        MapProps.Fence(scene, root, batch, m, new Vector2(min.X, min.Y), new Vector2(min.X, track.Min.Y - 2f));
        MapProps.Fence(scene, root, batch, m, new Vector2(min.X, track.Max.Y + 2f), new Vector2(min.X, max.Y));
        MapProps.Fence(scene, root, batch, m, new Vector2(max.X, min.Y), new Vector2(max.X, max.Y));
        MapProps.Fence(scene, root, batch, m, new Vector2(min.X, max.Y), new Vector2(-7f, max.Y));
        MapProps.Fence(scene, root, batch, m, new Vector2(7f, max.Y), new Vector2(max.X, max.Y));
        MapProps.Lamps(casters, m, new Vector2(min.X + 4f, -2f), new Vector2(max.X - 4f, -2f), 40f, Vector2.UnitY);
        MapProps.Lamps(casters, m, new Vector2(min.X + 4f, -56f), new Vector2(max.X - 4f, -56f), 48f, Vector2.UnitY);
    }

    /// <summary>A warehouse turned to face the yard, its dock along the front with a bay painted in front of each door.</summary>
    private static void Warehouse(Scene scene, SceneObject root, MapMaterials m, MapBatch batch, MapBatch casters, float x)
    {
        var at = new Vector3(x, 0f, MapLayout.WarehouseZ);
        casters.Add(m.Painted, DepotModels.Warehouse, at, 180f);
        // The box stands on the ground, 10 m high, and its 18 m depth matches the 9 m step from
        // the warehouse's centre to its front below. The dock is not part of it and is added on
        // its own.
        MapProps.Collider(scene, root, "Warehouse", at + new Vector3(0f, 5f, 0f), new Vector3(40f, 10f, 18f));
        var front = MapLayout.WarehouseZ - 9f;
        var dockCentre = new Vector3(x, DockHeight / 2f, front - DockDepth / 2f);
        MapProps.Solid(scene, root, casters, m.Concrete, "Dock", dockCentre, new Vector3(38f, DockHeight, DockDepth), tint: new Color(0.8f, 0.8f, 0.78f));
        for (var i = 0; i < 4; i++)
        {
            // Door centres are 10 m apart and even about the warehouse: x + 15, x + 5, x - 5 and x
            // - 15. They have to agree with the doors in the warehouse model.
            var doorX = x + 15f - i * 10f;
            // Black rubber bumpers on the dock edge, and the bay's lines on the yard.
            casters.Add(m.Painted, MapProps.Box, new Vector3(doorX - 1.6f, 0.8f, front - DockDepth - 0.15f), Quaternion.Identity, new Vector3(0.5f, 0.6f, 0.3f), new Color(0.1f, 0.1f, 0.1f));
            casters.Add(m.Painted, MapProps.Box, new Vector3(doorX + 1.6f, 0.8f, front - DockDepth - 0.15f), Quaternion.Identity, new Vector3(0.5f, 0.6f, 0.3f), new Color(0.1f, 0.1f, 0.1f));
            // The bay lines start 1 m out from the dock edge and end 17 m out, 3.8 m apart. They
            // lie from 0.02 to 0.04 m up, just clear of the yard's concrete at 0.015 m, so the two
            // surfaces don't flicker.
            var bayFront = front - DockDepth;
            foreach (var side in new[] { -1.9f, 1.9f })
                batch.Add(m.YellowPaint, MapProps.Box, new Vector3(doorX + side, 0.03f, bayFront - 9f), Quaternion.Identity, new Vector3(0.18f, 0.02f, 16f));
        }
    }

    private static void Office(Scene scene, SceneObject root, MapMaterials m, MapBatch casters, Vector3 at)
    {
        var size = new Vector3(22f, 7f, 10f);
        MapProps.Solid(scene, root, casters, m.Painted, "Office", at + new Vector3(0f, size.Y / 2f, 0f), size, tint: Color.FromHex("#D8D2C4"));
        casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, size.Y + 0.2f, 0f), Quaternion.Identity, new Vector3(22.6f, 0.4f, 10.6f), Color.FromHex("#5B5F66"));
        for (var i = 0; i < 5; i++)
        {
            // Five columns from 8.8 m west to 8.8 m east of the centre, in two rows. The panes sit
            // 0.06 m in front of the wall, since in the same plane they would flicker against it.
            foreach (var y in new[] { 2f, 5f })
                casters.AddPane(m.Glass, at + new Vector3(-8.8f + i * 4.4f, y, size.Z / 2f + 0.06f), Quaternion.Identity, new Vector2(2.6f, 1.5f), Color.FromHex("#3B5166"));
        }
        // The board's face is 0.13 m out from the wall, ahead of the panes at 0.06 m, so it covers
        // the upper windows where their tops reach behind it.
        casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, 6.2f, size.Z / 2f + 0.08f), Quaternion.Identity, new Vector3(10f, 1.1f, 0.1f), Color.FromHex("#1C3556"));
    }

    /// <summary>Lorries parked nose-in along the west fence, with their bays.</summary>
    private static void LorryPark(MapMaterials m, MapBatch batch, MapBatch casters)
    {
        for (var i = 0; i < 4; i++)
        {
            // Bays are 6 m wide, with lorries at z = -45, -39 and -27; skipping i = 2 leaves the
            // one at z = -33 empty. Each line is painted 3 m south of its bay's centre.
            var z = -45f + i * 6f;
            if (i != 2)
                casters.Add(m.Painted, DepotModels.Truck, new Vector3(-110f, 0f, z), 270f);
            batch.Add(m.Paint, MapProps.Box, new Vector3(-108f, 0.03f, z - 3f), Quaternion.Identity, new Vector3(16f, 0.02f, 0.15f));
        }
    }

    private static void Containers(Scene scene, SceneObject root, MapMaterials m, MapBatch casters)
    {
        string[] paints = ["#B03A2E", "#1F5F8B", "#2E7D32", "#C77C1E", "#6A4C93", "#8C8C8C"];
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 6; i++)
            {
                var x = 60f + i * 9f;
                var z = -35f + row * 14f;
                // Stacks are 1 to 3 high. As row * 3 is a multiple of 3 it drops out, so both rows
                // run 1, 2, 3, 1, 2, 3; for i = 2, 14 % 3 = 2 gives 3.
                var height = 1 + (i * 7 + row * 3) % 3;
                for (var level = 0; level < height; level++)
                {
                    // Going up one level moves two paints on, so containers touching in a stack
                    // differ. The stack at i = 2, row 0 takes paints 2, 4 and 0.
                    var tint = Color.FromHex(paints[(i + level * 2 + row) % paints.Length]);
                    // The quarter turn goes with the collider below, which has its 6.06 m side
                    // along X. A tint other than white also keeps MapBatch from giving each
                    // container its own renderer.
                    casters.Add(m.Painted, DepotModels.Container, new Vector3(x, 1.3f + level * 2.6f, z), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), Vector3.One, tint);
                }
                // One box covers the whole stack: at height 3 it is 7.8 m tall and centred at 3.9
                // m.
                MapProps.Collider(scene, root, "Container", new Vector3(x, height * 1.3f, z), new Vector3(6.06f, height * 2.6f, 2.44f));
            }
        }
    }

    private static void Pallets(Scene scene, SceneObject root, MapMaterials m, MapBatch casters)
    {
        var wood = Color.FromHex("#B07A45");
        for (var i = 0; i < 8; i++)
        {
            // Two rows of four, 3 m apart; the whole-number division picks the row, so i = 5 lands
            // at x = -7, z = 31.
            var at = new Vector3(-10f + (i % 4) * 3f, 0f, 28f + (i / 4) * 3f);
            casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, 0.08f, 0f), Quaternion.Identity, new Vector3(1.2f, 0.16f, 1.2f), wood);
            // The load starts at 0.15 m, just inside the pallet's top at 0.16 m, so no gap shows
            // between them.
            casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, 0.6f, 0f), Quaternion.Identity, new Vector3(1.1f, 0.9f, 1.1f), Color.FromHex("#C9A46A"));
            MapProps.Collider(scene, root, "Pallet", at + new Vector3(0f, 0.52f, 0f), new Vector3(1.2f, 1.05f, 1.2f));
        }
    }
}
