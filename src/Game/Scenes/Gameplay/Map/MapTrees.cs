using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// Trees on the open grass, from one seed so every run has the same map: never on a road, a paved
/// area, the runway, in a town block or among the rock faces, and thinning out far from the roads.
/// Each trunk has a slim collider.
/// </summary>
internal static class MapTrees
{
    private const int Attempts = 5000;
    private const float RoadClearance = 11f;

    public static void Build(Scene scene, SceneObject parent, MapMaterials m, MapBatch casters)
    {
        var root = scene.CreateObject("Trees", parent);
        var random = new Random(4711);
        var lines = Lines();
        var areas = Areas();
        var c = MapLayout.GroundCentre;
        var h = MapLayout.GroundHalfSize - 30f;
        for (var i = 0; i < Attempts; i++)
        {
            var p = new Vector2(c.X - h + (float)random.NextDouble() * 2f * h, c.Y - h + (float)random.NextDouble() * 2f * h);
            var kind = random.Next(TreeModels.KindCount);
            var scale = 0.8f + (float)random.NextDouble() * 0.5f;
            var yaw = (float)random.NextDouble() * 360f;
            var near = Nearest(p, lines);
            // Close to the roads the trees stand thick; far out, only now and then.
            if (near < RoadClearance || near > 120f && random.NextDouble() < 0.85 || MapGround.IsSea(p.X, p.Y) || InAny(p, areas))
                continue;
            var at = new Vector3(p.X, 0f, p.Y);
            var turn = MathUtil.FromEulerDegrees(0f, yaw, 0f);
            casters.Add(m.Trees[kind], TreeModels.Tree(kind), at, turn, new Vector3(scale));
            if (kind != 3)
                MapProps.Collider(scene, root, "Tree", at + new Vector3(0f, 1.5f, 0f), new Vector3(0.6f, 3f, 0.6f));
        }
    }

    private static float Nearest(Vector2 p, List<(Vector2 A, Vector2 B)> lines)
    {
        var best = float.MaxValue;
        foreach (var (a, b) in lines)
            best = MathF.Min(best, MapMountain.DistanceSquared(p, a, b));
        return MathF.Sqrt(best);
    }

    /// <summary>Every road, taxiway and runway centre line as segments.</summary>
    private static List<(Vector2 A, Vector2 B)> Lines()
    {
        var lines = new List<(Vector2, Vector2)>();
        foreach (var (from, to, _) in MapLayout.Streets)
            lines.Add((MapLayout.Nodes[from], MapLayout.Nodes[to]));
        var pass = MapLayout.Smooth(MapLayout.MountainRoad, 8f);
        for (var i = 0; i + 1 < pass.Length; i++)
            lines.Add((pass[i], pass[i + 1]));
        foreach (var t in MapLayout.Taxiways)
        {
            for (var i = 0; i + 1 < t.Length; i++)
                lines.Add((t[i], t[i + 1]));
        }
        return lines;
    }

    private static List<(Vector2 Min, Vector2 Max)> Areas()
    {
        var areas = new List<(Vector2, Vector2)>
        {
            Grow(MapLayout.DepotYard, 8f), Grow(MapLayout.Quay, 8f), Grow(MapLayout.Apron, 12f), Grow(MapLayout.Quarry, 10f), Grow(MapLayout.DirtTrack, 6f),
            (new(MapLayout.RunwayX - 50f, MapLayout.RunwayZ0 - 30f), new(MapLayout.RunwayX + 50f, MapLayout.RunwayZ1 + 30f)),
            (new(200f, -110f), new(640f, 210f)),
        };
        // The pass's rock faces stand within 90 m of its road.
        var pass = MapLayout.Smooth(MapLayout.MountainRoad, 30f);
        foreach (var p in pass)
        {
            if (p.Y > 260f)
                areas.Add((p - new Vector2(90f), p + new Vector2(90f)));
        }
        return areas;
    }

    private static (Vector2 Min, Vector2 Max) Grow((Vector2 Min, Vector2 Max) a, float by) => (a.Min - new Vector2(by), a.Max + new Vector2(by));

    private static bool InAny(Vector2 p, List<(Vector2 Min, Vector2 Max)> areas)
    {
        foreach (var (min, max) in areas)
        {
            if (p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y)
                return true;
        }
        return false;
    }
}
