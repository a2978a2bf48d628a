using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The road surfaces: painted strips between junctions (the markings run along the texture's
/// height, one dash every 12 m), a plain square of asphalt on each junction, the smoothed
/// mountain pass, and the airfield's runway and taxiways.
/// </summary>
internal static class MapRoads
{
    private const float RoadY = 0.03f;
    private const float JunctionY = 0.035f;
    private const float DashLength = 12f;

    public static void Build(MapMaterials m, MapBatch batch)
    {
        foreach (var (from, to, width) in MapLayout.Streets)
        {
            var a = MapLayout.Nodes[from];
            var b = MapLayout.Nodes[to];
            var dir = Vector2.Normalize(b - a);
            // Stop short of the junction squares so the markings do not run across them.
            Strip(batch, m.Road, [a + dir * (MapLayout.RoadWidth / 2f), b - dir * (MapLayout.RoadWidth / 2f)], width, RoadY);
        }
        foreach (var node in MapLayout.Nodes)
            Junction(batch, m.Road, node, MapLayout.RoadWidth);
        var pass = MapLayout.Smooth(MapLayout.MountainRoad, 4f);
        var start = Vector2.Normalize(pass[1] - pass[0]);
        pass[0] += start * (MapLayout.RoadWidth / 2f);
        Strip(batch, m.Road, pass, MapLayout.NarrowRoadWidth, RoadY);

        Strip(batch, m.Runway, [new(MapLayout.RunwayX, MapLayout.RunwayZ0), new(MapLayout.RunwayX, MapLayout.RunwayZ1)], MapLayout.RunwayWidth, RoadY, 30f);
        foreach (var line in MapLayout.Taxiways)
        {
            Strip(batch, m.Taxiway, line, MapLayout.TaxiwayWidth, RoadY - 0.005f);
            for (var i = 1; i + 1 < line.Length; i++)
                Junction(batch, m.Taxiway, line[i], MapLayout.TaxiwayWidth);
        }
        Thresholds(m, batch);
    }

    /// <summary>A strip of <paramref name="width"/> along <paramref name="line"/>, texture across (U) and along (V).</summary>
    public static void Strip(MapBatch batch, Material material, IReadOnlyList<Vector2> line, float width, float y, float dash = DashLength)
    {
        var half = width / 2f;
        var distance = 0f;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            var mid = MapLayout.At((a + b) / 2f);
            var builder = batch.For(material, mid);
            var na = Side(line, i) * half;
            var nb = Side(line, i + 1) * half;
            var len = Vector2.Distance(a, b);
            var v0 = distance / dash;
            var v1 = (distance + len) / dash;
            distance += len;
            var i0 = builder.AddVertex(MapLayout.At(a - na, y), Vector3.UnitY, new Vector2(0f, v0));
            var i1 = builder.AddVertex(MapLayout.At(a + na, y), Vector3.UnitY, new Vector2(1f, v0));
            var i2 = builder.AddVertex(MapLayout.At(b + nb, y), Vector3.UnitY, new Vector2(1f, v1));
            var i3 = builder.AddVertex(MapLayout.At(b - nb, y), Vector3.UnitY, new Vector2(0f, v1));
            builder.AddTriangle(i0, i1, i2);
            builder.AddTriangle(i0, i2, i3);
        }
    }

    /// <summary>The unit vector to the right of the line at point <paramref name="i"/>, averaged over its two segments.</summary>
    private static Vector2 Side(IReadOnlyList<Vector2> line, int i)
    {
        var before = i > 0 ? line[i] - line[i - 1] : line[i + 1] - line[i];
        var after = i + 1 < line.Count ? line[i + 1] - line[i] : before;
        var d = Vector2.Normalize(Vector2.Normalize(before) + Vector2.Normalize(after));
        return new Vector2(d.Y, -d.X);
    }

    /// <summary>A square of plain asphalt: the strip of texture between the edge line and the centre line.</summary>
    private static void Junction(MapBatch batch, Material material, Vector2 at, float size)
    {
        var h = size / 2f;
        var b = batch.For(material, MapLayout.At(at));
        var i0 = b.AddVertex(new Vector3(at.X - h, JunctionY, at.Y - h), Vector3.UnitY, new Vector2(0.14f, 0f));
        var i1 = b.AddVertex(new Vector3(at.X - h, JunctionY, at.Y + h), Vector3.UnitY, new Vector2(0.14f, 1f));
        var i2 = b.AddVertex(new Vector3(at.X + h, JunctionY, at.Y + h), Vector3.UnitY, new Vector2(0.4f, 1f));
        var i3 = b.AddVertex(new Vector3(at.X + h, JunctionY, at.Y - h), Vector3.UnitY, new Vector2(0.4f, 0f));
        b.AddTriangle(i0, i1, i2);
        b.AddTriangle(i0, i2, i3);
    }

    /// <summary>Piano-key stripes at both ends of the runway.</summary>
    private static void Thresholds(MapMaterials m, MapBatch batch)
    {
        var key = Primitives.Box(new Vector3(1.6f, 0.02f, 24f));
        foreach (var (z, dir) in new[] { (MapLayout.RunwayZ0 + 20f, 1f), (MapLayout.RunwayZ1 - 20f, -1f) })
        {
            for (var i = 0; i < 12; i++)
            {
                var x = MapLayout.RunwayX - 19f + i * 3.45f;
                if (i is 5 or 6)
                    continue;
                batch.Add(m.Paint, key, new Vector3(x, RoadY + 0.01f, z + dir * 12f));
            }
        }
    }
}
