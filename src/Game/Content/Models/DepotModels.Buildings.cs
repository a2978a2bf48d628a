using System.Numerics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Modeling;

namespace DepotDriver.Game.Content.Models;

public static partial class DepotModels
{
    private static readonly string[] WallColours = ["#C9B79C", "#9FB4C7", "#D8D2C4", "#B5826A", "#8E9AAB", "#C7C1B0"];
    private static readonly string[] SignColours = ["#1C3556", "#C33B2C", "#2E7D32", "#F2A22C"];

    /// <summary>
    /// A building of <paramref name="style"/> and <paramref name="size"/> (width X, height Y, depth Z)
    /// with its facades modelled: windows, doors, roller doors and signs on its +Z front (and windows
    /// round the sides), a roof with a parapet or eaves. <paramref name="seed"/> picks the colours.
    /// Origin on the ground at its middle; a box collider of <paramref name="size"/> raised by half
    /// its height fits it.
    /// </summary>
    public static Mesh Building(BuildingStyle style, Vector3 size, int seed = 0)
    {
        lock (Buildings)
        {
            if (!Buildings.TryGetValue((style, size, seed), out var mesh))
                Buildings[(style, size, seed)] = mesh = CreateBuilding(style, size, seed);
            return mesh;
        }
    }

    private static Mesh CreateBuilding(BuildingStyle style, Vector3 size, int seed)
    {
        var wall = Color.FromHex(WallColours[(seed % WallColours.Length + WallColours.Length) % WallColours.Length]);
        var sign = Color.FromHex(SignColours[(seed % SignColours.Length + SignColours.Length) % SignColours.Length]);
        var h = size * 0.5f;
        var m = new ModelBuilder();
        m.Box(new Vector3(-h.X, 0f, -h.Z), new Vector3(h.X, size.Y, h.Z), wall);
        // Plinth along the foot of every wall.
        m.Box(new Vector3(-h.X - 0.05f, 0f, -h.Z - 0.05f), new Vector3(h.X + 0.05f, 0.45f, h.Z + 0.05f), wall * 0.7f);
        switch (style)
        {
            case BuildingStyle.Warehouse:
                WarehouseFront(m, size, wall, sign);
                break;
            case BuildingStyle.Shop:
                ShopFront(m, size, wall, sign);
                break;
            default:
                OfficeFront(m, size, wall, sign);
                break;
        }
        var building = m.BuildMerged("Building " + style, 1.2f, 0.3f);
        // What the far one leaves out (sills, mullions, ribs, door slats) is thin beside a whole
        // building: it can switch while the building still fills a good part of the view.
        building.FarBelowPixels = 140f;
        return building;
    }

    private static void WarehouseFront(ModelBuilder m, Vector3 size, Color wall, Color sign)
    {
        var h = size * 0.5f;
        // Vertical cladding ribs on every wall.
        var ribHalf = new Vector3(0f, (size.Y - 0.55f) / 2f, 0f);
        var ribY = 0.45f + ribHalf.Y;
        for (var x = -h.X + 0.5f; x < h.X; x += 1f)
        {
            foreach (var side in new[] { -1f, 1f })
                m.Panel(new Vector3(x, ribY, side * (h.Z + 0.01f)), new Vector3(0.06f, 0f, 0f), ribHalf, new Vector3(0f, 0f, side), wall * 0.88f);
        }
        for (var z = -h.Z + 0.5f; z < h.Z; z += 1f)
        {
            foreach (var side in new[] { -1f, 1f })
                m.Panel(new Vector3(side * (h.X + 0.01f), ribY, z), new Vector3(0f, 0f, 0.06f), ribHalf, new Vector3(side, 0f, 0f), wall * 0.88f);
        }
        // Roller doors with frames, slats and yellow bollards.
        var doors = Math.Max(1, (int)(size.X / 10f));
        var doorW = MathF.Min(5.2f, size.X / doors - 1.5f);
        var doorH = MathF.Min(5.2f, size.Y * 0.55f);
        for (var i = 0; i < doors; i++)
        {
            var x = -h.X + (i + 0.5f) * size.X / doors;
            m.Box(new Vector3(x - doorW / 2f - 0.2f, 0f, h.Z), new Vector3(x + doorW / 2f + 0.2f, doorH + 0.3f, h.Z + 0.12f), Steel);
            m.Box(new Vector3(x - doorW / 2f, 0f, h.Z + 0.05f), new Vector3(x + doorW / 2f, doorH, h.Z + 0.14f), Color.FromHex("#7D8793"));
            for (var y = 0.25f; y < doorH; y += 0.25f)
                m.Panel(new Vector3(x, y, h.Z + 0.15f), new Vector3(doorW / 2f, 0f, 0f), new Vector3(0f, 0.02f, 0f), Vector3.UnitZ, Color.FromHex("#66707B"));
            m.Box(new Vector3(x - doorW / 2f - 0.1f, doorH + 0.3f, h.Z), new Vector3(x + doorW / 2f + 0.1f, doorH + 0.8f, h.Z + 0.45f), Steel, 0.08f);
            foreach (var side in new[] { -1f, 1f })
                m.Mesh(Shapes.Post(0.12f, 1f, 10), new Vector3(x + side * (doorW / 2f + 0.45f), 0.5f, h.Z + 0.5f), Color.FromHex("#F2C230"));
        }
        // A personnel door beside the first roller door, strip windows high up and the sign band.
        var px = -h.X + 1.3f;
        m.Box(new Vector3(px - 0.5f, 0f, h.Z), new Vector3(px + 0.5f, 2.2f, h.Z + 0.08f), Color.FromHex("#2E5E8C"));
        for (var x = -h.X + 1.5f; x < h.X - 1.5f; x += 3f)
            m.Glass(new Vector3(x + 1f, size.Y - 1.4f, h.Z + 0.06f), new Vector3(2.4f, 0.6f, 0.06f), Glass);
        m.Box(new Vector3(-MathF.Min(7f, h.X * 0.4f), size.Y - 2.6f, h.Z), new Vector3(MathF.Min(7f, h.X * 0.4f), size.Y - 1.9f, h.Z + 0.15f), sign);
        // A shallow pitched roof with eaves.
        Roof(m, size, wall, Color.FromHex("#5E6878"), 0.5f, pitched: true);
    }

    private static void OfficeFront(ModelBuilder m, Vector3 size, Color wall, Color sign)
    {
        var h = size * 0.5f;
        var floors = Math.Max(1, (int)(size.Y / 3.2f));
        var storey = size.Y / floors;
        var frame = Color.FromHex("#E8E6E0");
        for (var f = 0; f < floors; f++)
        {
            var y = f * storey + storey * 0.55f;
            // Front and back, then the two sides.
            Windows(m, -h.X, h.X, y, storey, v => new Vector3(v, 0f, h.Z), Vector3.UnitZ, frame, f == 0 ? 3.2f : 0f);
            Windows(m, -h.X, h.X, y, storey, v => new Vector3(v, 0f, -h.Z), -Vector3.UnitZ, frame, 0f);
            Windows(m, -h.Z, h.Z, y, storey, v => new Vector3(h.X, 0f, v), Vector3.UnitX, frame, 0f);
            Windows(m, -h.Z, h.Z, y, storey, v => new Vector3(-h.X, 0f, v), -Vector3.UnitX, frame, 0f);
            if (f > 0)
                m.Box(new Vector3(-h.X - 0.06f, f * storey - 0.1f, -h.Z - 0.06f), new Vector3(h.X + 0.06f, f * storey + 0.1f, h.Z + 0.06f), wall * 0.85f);
        }
        // The entrance: glazed doors under a canopy, the name board above.
        m.Glass(new Vector3(0f, 1.15f, h.Z + 0.05f), new Vector3(2.4f, 2.3f, 0.08f), Glass);
        m.Box(new Vector3(-0.03f, 0f, h.Z + 0.04f), new Vector3(0.03f, 2.3f, h.Z + 0.12f), Steel);
        m.Box(new Vector3(-1.8f, 2.5f, h.Z), new Vector3(1.8f, 2.7f, h.Z + 1.4f), Steel, 0.04f);
        m.Box(new Vector3(-1.5f, 2.75f, h.Z), new Vector3(1.5f, 3.1f, h.Z + 0.12f), sign);
        Roof(m, size, wall, Color.FromHex("#55595F"), 0.1f, pitched: false);
    }

    private static void ShopFront(ModelBuilder m, Vector3 size, Color wall, Color sign)
    {
        var h = size * 0.5f;
        var frontH = MathF.Min(3.2f, size.Y * 0.5f);
        // Shop window and door across the front, an awning and a fascia sign above.
        m.Glass(new Vector3(0f, 0.45f + (frontH - 0.45f) / 2f, h.Z + 0.05f), new Vector3(size.X - 1.2f, frontH - 0.45f, 0.08f), Glass);
        for (var x = -h.X + 0.6f; x <= h.X - 0.6f + 0.01f; x += (size.X - 1.2f) / 4f)
            m.Box(new Vector3(x - 0.05f, 0.45f, h.Z + 0.04f), new Vector3(x + 0.05f, frontH, h.Z + 0.14f), Steel);
        m.Box(new Vector3(-0.6f, 0f, h.Z + 0.02f), new Vector3(0.6f, 2.3f, h.Z + 0.1f), Color.FromHex("#3E4A56"));
        var stripes = (int)(size.X / 0.8f);
        for (var i = 0; i < stripes; i++)
        {
            var x0 = -h.X + i * size.X / stripes;
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
            m.Box(new Vector3(x0, frontH + 0.1f, h.Z + 0.1f), new Vector3(x0 + size.X / stripes, frontH + 0.18f, h.Z + 1.5f), i % 2 == 0 ? sign : Color.White, 0f, tilt);
        }
        m.Box(new Vector3(-h.X + 0.4f, frontH + 0.7f, h.Z), new Vector3(h.X - 0.4f, frontH + 1.4f, h.Z + 0.15f), sign * 0.85f);
        var frame = Color.FromHex("#EDEBE4");
        if (size.Y > frontH + 2.5f)
        {
            Windows(m, -h.X, h.X, frontH + 2.4f, 2.8f, v => new Vector3(v, 0f, h.Z), Vector3.UnitZ, frame, 0f);
            Windows(m, -h.Z, h.Z, frontH + 2.4f, 2.8f, v => new Vector3(h.X, 0f, v), Vector3.UnitX, frame, 0f);
            Windows(m, -h.Z, h.Z, frontH + 2.4f, 2.8f, v => new Vector3(-h.X, 0f, v), -Vector3.UnitX, frame, 0f);
        }
        Roof(m, size, wall, Color.FromHex("#7A3B2E"), 0.3f, pitched: size.X < 14f);
    }

    /// <summary>A row of framed windows at height <paramref name="y"/> along one wall, from <paramref name="from"/>
    /// to <paramref name="to"/>; <paramref name="gap"/> keeps the middle clear for an entrance.</summary>
    private static void Windows(ModelBuilder m, float from, float to, float y, float storey, Func<float, Vector3> at, Vector3 outward, Color frame, float gap)
    {
        var span = to - from;
        var count = Math.Max(1, (int)(span / 2.6f));
        var pitch = span / count;
        var w = MathF.Min(1.6f, pitch - 0.8f);
        var hgt = MathF.Min(1.5f, storey - 1.2f);
        if (w <= 0.3f || hgt <= 0.3f)
            return;
        var across = MathF.Abs(outward.X) > 0.5f ? new Vector3(0f, 0f, 1f) : new Vector3(1f, 0f, 0f);
        for (var i = 0; i < count; i++)
        {
            var v = from + (i + 0.5f) * pitch;
            if (gap > 0f && MathF.Abs(v) < gap / 2f)
                continue;
            var c = at(v) + new Vector3(0f, y, 0f);
            var up = new Vector3(0f, 1f, 0f);
            // Frame and glass as flat panels just proud of the wall, a sill under them.
            m.Panel(c + outward * 0.02f, across * (w / 2f + 0.1f), up * (hgt / 2f + 0.1f), outward, frame);
            m.Panel(c + outward * 0.03f, across * (w / 2f), up * (hgt / 2f), outward, Glass, glass: true);
            m.Panel(c + outward * 0.035f, across * 0.03f, up * (hgt / 2f), outward, frame);
            var sill = c - up * (hgt / 2f + 0.11f) + outward * 0.09f;
            m.Panel(sill + outward * 0.09f, across * (w / 2f + 0.15f), up * 0.05f, outward, frame * 0.9f);
            m.Panel(sill + up * 0.05f, across * (w / 2f + 0.15f), outward * 0.09f, up, frame);
        }
    }

    /// <summary>A flat roof with a parapet, or a shallow pitched roof with eaves overhanging by <paramref name="overhang"/>.</summary>
    private static void Roof(ModelBuilder m, Vector3 size, Color wall, Color colour, float overhang, bool pitched)
    {
        var h = size * 0.5f;
        if (!pitched)
        {
            m.Box(new Vector3(-h.X - overhang, size.Y, -h.Z - overhang), new Vector3(h.X + overhang, size.Y + 0.15f, h.Z + overhang), colour);
            m.Box(new Vector3(-h.X - 0.1f, size.Y, h.Z - 0.1f), new Vector3(h.X + 0.1f, size.Y + 0.6f, h.Z + 0.1f), colour * 1.2f);
            m.Box(new Vector3(-h.X - 0.1f, size.Y, -h.Z - 0.1f), new Vector3(h.X + 0.1f, size.Y + 0.6f, -h.Z + 0.1f), colour * 1.2f);
            m.Box(new Vector3(-h.X - 0.1f, size.Y, -h.Z), new Vector3(-h.X + 0.1f, size.Y + 0.6f, h.Z), colour * 1.2f);
            m.Box(new Vector3(h.X - 0.1f, size.Y, -h.Z), new Vector3(h.X + 0.1f, size.Y + 0.6f, h.Z), colour * 1.2f);
            // Plant on the roof: an air handler.
            m.Box(new Vector3(-1.2f, size.Y + 0.15f, -1f), new Vector3(1.2f, size.Y + 1.2f, 1f), Color.FromHex("#9AA0A8"), 0.05f);
            return;
        }
        // Two slopes meeting at a ridge along X, and gable ends filling the triangles.
        var rise = MathF.Min(2.5f, size.Z * 0.18f);
        var slope = MathF.Atan2(rise, h.Z + overhang);
        var len = MathF.Sqrt(rise * rise + (h.Z + overhang) * (h.Z + overhang));
        foreach (var side in new[] { -1f, 1f })
        {
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * slope);
            var centre = new Vector3(0f, size.Y + rise / 2f, side * (h.Z + overhang) / 2f);
            var half = new Vector3(h.X + overhang, 0.08f, len / 2f);
            m.Box(centre - half, centre + half, colour, 0f, tilt);
        }
        var gable = new MeshBuilder();
        foreach (var x in new[] { -h.X, h.X })
        {
            var n = new Vector3(MathF.Sign(x), 0f, 0f);
            var a = gable.AddVertex(new Vector3(x, size.Y, -h.Z), n, Vector2.Zero);
            var b = gable.AddVertex(new Vector3(x, size.Y, h.Z), n, Vector2.Zero);
            var c = gable.AddVertex(new Vector3(x, size.Y + rise, 0f), n, Vector2.Zero);
            gable.AddTriangle(a, b, c);
        }
        m.Mesh(gable.Build("Gables"), Vector3.Zero, wall * 0.95f);
    }
}
