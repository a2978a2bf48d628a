namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// The route of every level index, in index order: mission 0's levels 0 to 14, then mission 1's
/// levels 5 to 14 (its levels 0 to 4 replay indices 10 to 14). Level 0 of each mission is gentle;
/// obstacles, traffic and tighter bays grow along the mission. The time limits in the level table
/// are set from the autopilot's own times over these routes: it needs at most three quarters of a
/// limit, and a limit is at most twice its time.
/// </summary>
public static partial class RouteTable
{
    public static LevelRoute For(int index) => All[index];

    public static readonly LevelRoute[] All = [.. MissionZero(), .. MissionOne()];

    private static LineBuilder Line() => new();

    /// <summary>The smoothed middle of the mountain pass, from the top of town up to the quarry.</summary>
    private static (float X, float Z)[] MountainUp(int skip = 1) =>
        [.. MapLayout.Smooth(MapLayout.MountainRoad, 14f).Skip(skip).Select(p => (p.X, p.Y))];

    private static LineBuilder Climb(LineBuilder line, float speed)
    {
        foreach (var (x, z) in MountainUp())
            line.To(x, z, speed);
        return line;
    }

    private static LineBuilder Descend(LineBuilder line, float speed)
    {
        foreach (var (x, z) in MountainUp(0).Reverse().Skip(1))
            line.To(x, z, speed);
        return line;
    }

    /// <summary>A hazard beside the pass, <paramref name="at"/> of the way up (0..1) and
    /// <paramref name="side"/> metres right of its middle (left when negative), lined up with the road.</summary>
    private static Hazard Pass(HazardKind kind, float at, float side)
    {
        var road = MapLayout.Smooth(MapLayout.MountainRoad, 14f);
        var i = Math.Clamp((int)(at * (road.Length - 1)), 0, road.Length - 2);
        var dir = System.Numerics.Vector2.Normalize(road[i + 1] - road[i]);
        var p = road[i] + new System.Numerics.Vector2(dir.Y, -dir.X) * side;
        var heading = MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
        return new Hazard(kind, p.X, p.Y, kind == HazardKind.DirtPatch ? heading : heading - 90f);
    }

    private static Hazard[] Cones(float x0, float x1, float z, float step = 9f)
    {
        var list = new List<Hazard>();
        for (var x = x0; x <= x1; x += step)
            list.Add(new Hazard(HazardKind.Cone, x, z));
        return [.. list];
    }
}
