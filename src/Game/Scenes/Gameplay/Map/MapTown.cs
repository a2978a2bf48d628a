using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The town east of the depot: pavements along every street, blocks of shops and flats of
/// different heights facing the streets, with windows floor by floor and shop signs at street
/// level, and lamps along the pavements.
/// </summary>
internal static class MapTown
{
    private const float Pavement = 5f;
    private const float Floor = 3.4f;

    private static readonly string[] Walls = ["#C9B79C", "#9FB4C7", "#D8D2C4", "#B5826A", "#A8A39A", "#C4A482", "#8E9AAB", "#D9C7A7"];
    private static readonly string[] Signs = ["#E4572E", "#2EC4B6", "#F7B02F", "#3A6FD8", "#3BB273"];

    public static void Build(Scene scene, SceneObject parent, MapMaterials m, MapBatch batch, MapBatch casters)
    {
        var root = scene.CreateObject("Town", parent);
        Pavements(m, batch);
        var seed = 0;
        foreach (var (min, max) in MapLayout.TownBlocks())
        {
            Block(scene, root, m, casters, min + new Vector2(Pavement - 4f), max - new Vector2(Pavement - 4f), ref seed);
            MapProps.Lamps(casters, m, new Vector2(min.X - 2f, min.Y - 2f), new Vector2(max.X + 2f, min.Y - 2f), 36f, -Vector2.UnitY);
            MapProps.Lamps(casters, m, new Vector2(min.X - 2f, max.Y + 2f), new Vector2(max.X + 2f, max.Y + 2f), 36f, Vector2.UnitY);
        }
    }

    /// <summary>A paved strip each side of every town street.</summary>
    private static void Pavements(MapMaterials m, MapBatch batch)
    {
        foreach (var (from, to, _) in MapLayout.Streets)
        {
            var a = MapLayout.Nodes[from];
            var b = MapLayout.Nodes[to];
            if (!InTown(a) || !InTown(b))
                continue;
            var dir = Vector2.Normalize(b - a);
            var side = new Vector2(dir.Y, -dir.X);
            var inset = MapLayout.RoadWidth / 2f;
            foreach (var s in new[] { -1f, 1f })
            {
                var off = side * s * (MapLayout.RoadWidth / 2f + Pavement / 2f);
                MapRoads.Strip(batch, m.Concrete, [a + dir * inset + off, b - dir * inset + off], Pavement, 0.025f, 4f);
            }
        }
    }

    private static bool InTown(Vector2 p) => p.X >= 219f;

    /// <summary>Buildings round the edge of a block, each facing its street, with a yard in the middle.</summary>
    private static void Block(Scene scene, SceneObject root, MapMaterials m, MapBatch casters, Vector2 min, Vector2 max, ref int seed)
    {
        const float depth = 18f;
        var width = max.X - min.X;
        var length = max.Y - min.Y;
        // South and north rows run along X; west and east rows fill between them.
        Row(scene, root, m, casters, new Vector2(min.X, min.Y), Vector2.UnitX, width, depth, 180f, ref seed);
        Row(scene, root, m, casters, new Vector2(min.X, max.Y - depth), Vector2.UnitX, width, depth, 0f, ref seed);
        Row(scene, root, m, casters, new Vector2(min.X, min.Y + depth + 2f), Vector2.UnitY, length - 2f * depth - 4f, depth, 270f, ref seed);
        Row(scene, root, m, casters, new Vector2(max.X - depth, min.Y + depth + 2f), Vector2.UnitY, length - 2f * depth - 4f, depth, 90f, ref seed);
    }

    /// <summary>Buildings of 12 to 26 m frontage side by side from <paramref name="start"/> along <paramref name="along"/>.
    /// A row along X holds the block's corners, so its first and last buildings show a side to the cross street.</summary>
    private static void Row(Scene scene, SceneObject root, MapMaterials m, MapBatch casters, Vector2 start, Vector2 along, float length, float depth, float facing, ref int seed)
    {
        var d = 0f;
        var cornerRow = along.X != 0f;
        while (d < length - 8f)
        {
            seed++;
            var frontage = MathF.Min(12f + (seed * 37 % 15), length - d);
            var floors = 2 + seed * 13 % 6;
            var centreAlong = start + along * (d + frontage / 2f);
            var across = new Vector2(along.Y, along.X);
            var centre = centreAlong + across * (depth / 2f);
            var size = cornerRow ? new Vector3(frontage - 1f, floors * Floor, depth) : new Vector3(depth, floors * Floor, frontage - 1f);
            var at = new Vector3(centre.X, 0f, centre.Y);
            Building(scene, root, m, casters, at, size, facing, floors, seed);
            if (cornerRow && d == 0f)
                SideWindows(m, casters, at, size, -1f, floors, seed);
            if (cornerRow && d + frontage >= length - 8f)
                SideWindows(m, casters, at, size, 1f, floors, seed);
            d += frontage;
        }
    }

    private static void Building(Scene scene, SceneObject root, MapMaterials m, MapBatch casters, Vector3 at, Vector3 size, float facing, int floors, int seed)
    {
        var wall = Color.FromHex(Walls[seed % Walls.Length]);
        MapProps.Solid(scene, root, casters, m.Painted, "Building", at + new Vector3(0f, size.Y / 2f, 0f), size, tint: wall);
        casters.Add(m.Painted, MapProps.Box, at + new Vector3(0f, size.Y + 0.3f, 0f), Quaternion.Identity, new Vector3(size.X + 0.4f, 0.6f, size.Z + 0.4f), wall * 0.7f);
        var turn = MathUtil.FromEulerDegrees(0f, facing, 0f);
        // The front face, in the building's own frame: local +Z faces the street.
        var frontWidth = facing is 0f or 180f ? size.X : size.Z;
        var frontDepth = facing is 0f or 180f ? size.Z : size.X;
        Windows(m, casters, at, turn, frontWidth, frontDepth, floors, seed);
        // Street level: a shop window and a sign.
        var shop = at + Vector3.Transform(new Vector3(0f, 1.5f, frontDepth / 2f + 0.1f), turn);
        casters.AddPane(m.Glass, shop, turn, new Vector2(frontWidth * 0.7f, 2.2f), Color.FromHex("#2A3B4C"));
        var sign = at + Vector3.Transform(new Vector3(0f, 3.05f, frontDepth / 2f + 0.2f), turn);
        casters.Add(m.Glow, MapProps.Box, sign, turn, new Vector3(frontWidth * 0.55f, 0.6f, 0.12f), Color.FromHex(Signs[seed % Signs.Length]));
    }

    /// <summary>A window per 4 m bay on every floor above the shops, on the face of a building
    /// <paramref name="width"/> wide that looks along <paramref name="turn"/>'s +Z, <paramref name="depth"/> deep.</summary>
    private static void Windows(MapMaterials m, MapBatch casters, Vector3 at, Quaternion turn, float width, float depth, int floors, int seed)
    {
        var glass = seed % 3 == 0 ? Color.FromHex("#FFE7A8") * 0.9f : Color.FromHex("#34495C");
        var bays = Math.Max(1, (int)(width / 4f));
        for (var f = 1; f < floors; f++)
        {
            for (var b = 0; b < bays; b++)
            {
                var x = -width / 2f + (b + 0.5f) * width / bays;
                var local = new Vector3(x, f * Floor + 1.6f, depth / 2f + 0.09f);
                var lit = (seed + f * 3 + b) % 7 == 0;
                casters.AddPane(m.Glass, at + Vector3.Transform(local, turn), turn, new Vector2(width / bays * 0.55f, 1.6f), lit ? Color.FromHex("#F5D98A") : glass);
            }
        }
    }

    /// <summary>Windows on the end wall of a corner building, the one towards <paramref name="side"/> X
    /// (-1 west, 1 east), which faces a cross street.</summary>
    private static void SideWindows(MapMaterials m, MapBatch casters, Vector3 at, Vector3 size, float side, int floors, int seed) =>
        Windows(m, casters, at, MathUtil.FromEulerDegrees(0f, side > 0f ? 90f : 270f, 0f), size.Z, size.X, floors, seed + 1);
}
