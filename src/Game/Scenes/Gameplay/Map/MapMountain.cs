/*
 * Walks the smoothed mountain road in 18 m steps and tries three crags on each side, every row
 * further out and taller than the one before. A crag is dropped where it would crowd any stretch
 * of the road or the quarry; the rest go through Rock, which gives a collider to the nearest row
 * alone. The quarry props and the skyline follow. PointAt and Length measure along the road, while
 * Clear and Inside decide what may stand.
 */
using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The mountain pass north of town: terraced rock faces rising on both sides of the road (the
/// lowest tier, next to the road, is tagged "mountain": driving into it ends the level), and the
/// quarry at the top with its gravel heaps and shed.
/// </summary>
internal static class MapMountain
{
    /// <summary>
    /// Base distance from the road's centre line for all three rows. The nearest row adds 3 to 5 m,
    /// so its centres stand 14 to 16 m out.
    /// </summary>
    public const float FaceOffset = 11f;

    public static void Build(Scene scene, SceneObject parent, MapMaterials m, MapBatch batch, MapBatch casters)
    {
        var root = scene.CreateObject("Mountains", parent);
        // MapRoads draws the pass from the same points with the same smoothing, so change both
        // together or the rocks and the asphalt drift apart.
        var road = MapLayout.Smooth(MapLayout.MountainRoad, 4f);
        // The fixed seed repeats the layout, but heights and turns are drawn only for rocks that
        // pass their tests. Moving the road or adding a draw therefore reshuffles the rocks after
        // it.
        var random = new Random(907);
        var quarry = MapLayout.Quarry;
        // Start above town, so the first stretch leaves the houses behind.
        for (var d = 70f; d < Length(road) - 30f; d += 18f)
        {
            var (p, dir) = PointAt(road, d);
            var side = new Vector2(dir.Y, -dir.X);
            // Degrees from +Z towards +X: a road along +Z gives 0, along +X gives 90.
            var yaw = MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
            foreach (var s in new[] { -1f, 1f })
            {
                var near = p + side * s * (FaceOffset + 3f + (float)random.NextDouble() * 2f);
                // Clear checks the whole road, not just this point, because a bend can bring
                // another stretch close to the spot.
                if (Clear(near, road, FaceOffset + 2f) && !Inside(near, quarry, 6f))
                {
                    var h = 7f + (float)random.NextDouble() * 8f;
                    // A slight turn off the road's line, so the faces do not stand like a wall.
                    Rock(scene, root, m, batch, near, new Vector3(7f, h, 21f), yaw + (float)random.NextDouble() * 12f - 6f, collider: true);
                }
                var back = p + side * s * (FaceOffset + 16f + (float)random.NextDouble() * 6f);
                if (Clear(back, road, FaceOffset + 12f) && !Inside(back, quarry, 14f))
                    Rock(scene, root, m, batch, back, new Vector3(20f, 20f + (float)random.NextDouble() * 22f, 26f), yaw + (float)random.NextDouble() * 20f - 10f, collider: false);
                var far = p + side * s * (FaceOffset + 46f + (float)random.NextDouble() * 20f);
                if (Clear(far, road, FaceOffset + 36f) && !Inside(far, quarry, 30f))
                    Rock(scene, root, m, batch, far, new Vector3(44f, 45f + (float)random.NextDouble() * 50f, 40f), yaw + (float)random.NextDouble() * 30f - 15f, collider: false);
            }
        }
        Quarry(scene, root, m, casters);
        DistantRanges(m, batch);
    }

    /// <summary>Ranges beyond the map's edges, west of the airfield, north of the depot and east of
    /// town: big crags the fog turns into a pale skyline. No colliders; nothing drives out there.</summary>
    private static void DistantRanges(MapMaterials m, MapBatch batch)
    {
        // A generator of its own keeps the skyline independent of how many draws the road's rocks
        // used.
        var random = new Random(911);
        (Vector2 From, Vector2 To)[] ranges =
        [
            (new Vector2(-830f, -450f), new Vector2(-830f, 450f)),
            (new Vector2(-700f, 680f), new Vector2(120f, 680f)),
            (new Vector2(980f, -380f), new Vector2(980f, 480f)),
        ];
        foreach (var (from, to) in ranges)
        {
            var along = Vector2.Normalize(to - from);
            var yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
            var length = Vector2.Distance(from, to);
            // The step is drawn anew each time, so crags stand 70 to 110 m apart along the range.
            for (var d = 0f; d <= length; d += 70f + (float)random.NextDouble() * 40f)
            {
                var at = from + along * d + new Vector2(along.Y, -along.X) * ((float)random.NextDouble() * 80f - 40f);
                var size = new Vector3(150f + (float)random.NextDouble() * 90f, 45f + (float)random.NextDouble() * 80f, 110f + (float)random.NextDouble() * 60f);
                var centre = new Vector3(at.X, size.Y / 2f, at.Y);
                CragShape.Add(batch.For(m.Mountain, centre), batch.For(m.Ground, centre), new Vector3(at.X, 0f, at.Y), size, yaw + (float)random.NextDouble() * 40f - 20f, 40f, 0.8f, cliff: false, (int)(at.X * 7f + at.Y * 3f));
            }
        }
    }

    private static void Rock(Scene scene, SceneObject root, MapMaterials m, MapBatch batch, Vector2 at, Vector3 size, float yaw, bool collider)
    {
        var centre = new Vector3(at.X, size.Y / 2f - 0.5f, at.Y);
        // The remainder keeps the sign of the sum, so shades run from just above 0.70 to just
        // below 1. A sum of -13 gives 0.72.
        var shade = 0.85f + (at.X * 13f + at.Y * 7f) % 15f / 100f;
        var seed = (int)(at.X * 31f + at.Y * 17f);
        CragShape.Add(batch.For(m.Mountain, centre), batch.For(m.Ground, centre), new Vector3(at.X, 0f, at.Y), size, yaw, 12f, shade, cliff: collider, seed);
        if (collider)
            MapProps.Collider(scene, root, "RockFace", centre, size, yaw, "mountain");
    }

    private static void Quarry(Scene scene, SceneObject root, MapMaterials m, MapBatch casters)
    {
        var q = MapLayout.Quarry;
        var heap = Primitives.Cone(9f, 7f, 12);
        // The lift scales with the heap: 1.2 puts it at 4.2. These spots are fixed, so moving the
        // quarry's rectangle moves the shed but not the heaps.
        foreach (var (x, z, s) in new[] { (170f, 905f, 1f), (195f, 910f, 0.8f), (240f, 900f, 1.2f) })
            casters.Add(m.Dirt, heap, new Vector3(x, 3.5f * s, z), Quaternion.Identity, new Vector3(s), new Color(0.8f, 0.78f, 0.74f));
        MapProps.Solid(scene, root, casters, m.Painted, "QuarryShed", new Vector3(q.Max.X - 12f, 3f, q.Min.Y + 12f), new Vector3(14f, 6f, 10f), tint: Color.FromHex("#8C7B66"));
        // The roof slab spans 6.0 to 6.4, resting on the 6 m shed and overhanging it by half a
        // metre all round.
        casters.Add(m.Painted, MapProps.Box, new Vector3(q.Max.X - 12f, 6.2f, q.Min.Y + 12f), Quaternion.Identity, new Vector3(15f, 0.4f, 11f), Color.FromHex("#5B5F66"));
    }

    private static bool Clear(Vector2 p, Vector2[] road, float distance)
    {
        // Compares squares to avoid a root per segment; a point exactly at the distance counts as
        // clear.
        var d2 = distance * distance;
        for (var i = 0; i + 1 < road.Length; i++)
        {
            if (DistanceSquared(p, road[i], road[i + 1]) < d2)
                return false;
        }
        return true;
    }

    private static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) area, float margin) =>
        p.X > area.Min.X - margin && p.X < area.Max.X + margin && p.Y > area.Min.Y - margin && p.Y < area.Max.Y + margin;

    /// <summary>
    /// Clamping t keeps the nearest point on the segment, and the floor on the divisor makes a
    /// zero-length segment act as point a. For p (3, 4) and a segment from (0, 0) to (0, 10), t is
    /// 0.4 and the result 9.
    /// </summary>
    public static float DistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-6f, ab.LengthSquared()), 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static float Length(Vector2[] line)
    {
        var total = 0f;
        for (var i = 0; i + 1 < line.Length; i++)
            total += Vector2.Distance(line[i], line[i + 1]);
        return total;
    }

    /// <summary>
    /// Uses up the distance segment by segment: 6 along two 4 m segments leaves 2, halfway along
    /// the second. Past the end it returns the last point, so the line needs at least two points.
    /// </summary>
    private static (Vector2 Point, Vector2 Direction) PointAt(Vector2[] line, float distance)
    {
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var len = Vector2.Distance(line[i], line[i + 1]);
            if (distance <= len)
                return (Vector2.Lerp(line[i], line[i + 1], distance / len), Vector2.Normalize(line[i + 1] - line[i]));
            distance -= len;
        }
        return (line[^1], Vector2.Normalize(line[^1] - line[^2]));
    }
}
