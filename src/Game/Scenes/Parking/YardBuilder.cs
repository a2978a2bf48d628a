/*
 * Sets the sky, fog and light, lays the floor with its collider, and encloses the yard. Build
 * returns the floor's material so that the caller can change its texture later. Perimeter makes
 * one mesh builder per side and fills it with wall, cap and lamps, then Depot adds the scenery
 * beyond to the same four builders before they are turned into meshes. Colliders are made only for
 * the floor and the four walls, apart from the drawn meshes, so moving a wall means moving both.
 */
using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// What every parking level shares: the yard floor (whose texture the level picks), the perimeter
/// wall, lamp posts, and the depot around it: warehouses, container stacks and trees.
/// </summary>
internal static class YardBuilder
{
    /// <summary>Layer of what cars drive on; the parking sensors look past it.</summary>
    public const int GroundLayer = 8;

    public const float HalfWidth = 36f;
    /// <summary>
    /// The yard is not centred on Z: it is 72 deep with its middle at z = 2, which is why the side
    /// walls are placed at (North + South) / 2.
    /// </summary>
    public const float South = -34f;
    public const float North = 38f;

    public static Material Build(Scene scene)
    {
        var env = RenderSettings.Of(scene);
        env.Skybox = new Skybox("Parking yard sky") { ZenithColor = Color.FromHex("#4A86CF"), HorizonColor = Color.FromHex("#D7E6F2") };
        // Matches the sky's horizon colour, so distant things fade into the sky instead of ending
        // in a hard edge.
        env.FogColor = Color.FromHex("#D7E6F2");
        env.FogStart = 70f;
        env.FogEnd = 320f;
        env.LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));

        var floor = DepotTextures.Ground("Floor", YardTextures.All[0], 240f, 240f, YardTextures.TileMetres);
        var ground = scene.AddMesh(null, "Floor", Primitives.Plane(new Vector2(240f, 240f)), floor, Vector3.Zero);
        ground.Layer = GroundLayer;
        var slab = scene.CreateObject("FloorCollider", ground);
        slab.Layer = GroundLayer;
        // A box 1 thick centred at -0.5 has its top at y = 0, level with the drawn floor.
        slab.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(240f, 1f, 240f);

        Perimeter(scene);
        return floor;
    }

    /// <summary>The yard wall with its lamp posts and the depot beyond it (warehouses north and west,
    /// containers east, trees south): one mesh per side, so the sides behind the camera are not drawn.</summary>
    private static void Perimeter(Scene scene)
    {
        var sides = new MeshBuilder[4];
        for (var i = 0; i < sides.Length; i++)
            sides[i] = new MeshBuilder();
        // This order has to match the names array below, which labels the meshes by the same
        // index.
        var (west, east, south, north) = (sides[0], sides[1], sides[2], sides[3]);
        var box = Primitives.Box();
        var concrete = Color.FromHex("#B3B0A8");
        var cap = Color.FromHex("#8E8B84");
        var depth = North - South;
        (MeshBuilder Side, Vector3 Centre, Vector3 Size)[] walls =
        [
            (west, new Vector3(-HalfWidth, 1.2f, (North + South) / 2f), new Vector3(0.5f, 2.4f, depth)),
            (east, new Vector3(HalfWidth, 1.2f, (North + South) / 2f), new Vector3(0.5f, 2.4f, depth)),
            (south, new Vector3(0f, 1.2f, South), new Vector3(HalfWidth * 2f, 2.4f, 0.5f)),
            (north, new Vector3(0f, 1.2f, North), new Vector3(HalfWidth * 2f, 2.4f, 0.5f)),
        ];
        var root = scene.CreateObject("YardWall");
        foreach (var (side, centre, size) in walls)
        {
            side.Add(box, centre, Quaternion.Identity, size, concrete);
            side.Add(box, centre + new Vector3(0f, 1.25f, 0f), Quaternion.Identity, new Vector3(size.X + 0.1f, 0.12f, size.Z + 0.1f), cap);
            var collider = scene.CreateObject("Wall", root);
            collider.Tag = DepotDriver.Game.Parking.PlayerController.HurdleTag;
            collider.Transform.LocalPosition = centre;
            collider.AddComponent<BoxCollider>().Size = size;
        }
        // Gives lamps at x = -24, 0 and 24, each standing 1.2 inside its wall.
        for (var x = -HalfWidth + 12f; x < HalfWidth; x += 24f)
        {
            south.Add(DepotModels.Lamp, Matrix4x4.CreateTranslation(x, 0f, South + 1.2f), Color.White);
            // Turn first, then move: the other order would swing the lamp round the yard's origin
            // to the opposite side.
            north.Add(DepotModels.Lamp, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(x, 0f, North - 1.2f), Color.White);
        }
        for (var z = South + 12f; z < North; z += 24f)
        {
            west.Add(DepotModels.Lamp, Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-HalfWidth + 1.2f, 0f, z), Color.White);
            east.Add(DepotModels.Lamp, Matrix4x4.CreateRotationY(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(HalfWidth - 1.2f, 0f, z), Color.White);
        }
        // Has to come before the sides are built below, or the scenery would miss their meshes.
        Depot(west, east, south, north);
        var material = new Material("Yard", Color.White) { Smoothness = 0.1f };
        string[] names = ["West", "East", "South", "North"];
        for (var i = 0; i < sides.Length; i++)
            scene.AddMesh(root, names[i], sides[i].Build("Yard" + names[i]), material, Vector3.Zero);
    }

    private static void Depot(MeshBuilder west, MeshBuilder east, MeshBuilder south, MeshBuilder north)
    {
        north.Add(DepotModels.Warehouse, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(-18f, 0f, North + 14f), Color.White);
        north.Add(DepotModels.Warehouse, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(26f, 0f, North + 16f), Color.White);
        west.Add(DepotModels.Warehouse, Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-HalfWidth - 14f, 0f, 2f), Color.White);
        string[] boxes = ["#B5462E", "#2F5E8C", "#3D7D4E", "#C9912E", "#6C7077", "#8C3B5E"];
        var i = 0;
        for (var z = South + 6f; z < North - 4f; z += 9f)
        {
            // Stacks alternate between one container and two, the upper one 2.6 above the lower.
            for (var level = 0; level < 1 + (i % 2); level++)
            {
                // Since 7 % 6 is 1, ground containers step through the colours in turn, and an
                // upper one takes the colour three further on: stack 1 has colours 1 and 4.
                var colour = Color.FromHex(boxes[(i * 7 + level * 3) % boxes.Length]);
                east.Add(DepotModels.Container, Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(HalfWidth + 5f, 1.3f + level * 2.6f, z), colour);
            }
            i++;
        }
        for (var x = -HalfWidth; x <= HalfWidth; x += 14f)
        {
            // Worked out from x rather than drawn at random, so the trees stand in the same places
            // on each run: x = 6 gives 78 % 5 - 2.5 = 0.5.
            var jitter = (x * 13f % 5f) - 2.5f;
            // Arguments are evaluated left to right, so i rises between the scale and the row
            // offset. With i = 7, tree 1 is scaled by 1.15, then 8 % 2 puts it 6 beyond the wall;
            // the next tree stands 9 beyond.
            south.Add(DepotModels.Tree(i % 3), Matrix4x4.CreateScale(1f + (i++ % 3) * 0.15f) * Matrix4x4.CreateTranslation(x + jitter, 0f, South - 6f - (i % 2) * 3f), Color.White);
        }
    }
}
