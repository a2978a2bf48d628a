using System.Numerics;

namespace DepotDriver.Game.Scenes.TestTrack;

/// <summary>
/// The loop road: a stadium of two straights along z joined by half circles, centred on the
/// origin. Distances are metres along the centre line, starting at the south end of the east
/// straight and running north (anticlockwise seen from above).
/// </summary>
public static class TrackLayout
{
    public const float Radius = 45f;
    public const float Straight = 140f;
    public const float RoadWidth = 11f;

    public static float Length => 2f * Straight + 2f * MathF.PI * Radius;

    /// <summary>Point at <paramref name="distance"/> along the loop, <paramref name="offset"/> metres to the right of the centre line.</summary>
    public static Vector3 PointAt(float distance, float offset = 0f)
    {
        var (p, forward) = Frame(distance);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return p + right * offset;
    }

    /// <summary>Centre-line point and direction of travel.</summary>
    public static (Vector3 Point, Vector3 Forward) Frame(float distance)
    {
        var s = ((distance % Length) + Length) % Length;
        var half = Straight / 2f;
        var arc = MathF.PI * Radius;
        if (s < Straight)
            return (new Vector3(Radius, 0f, -half + s), Vector3.UnitZ);
        s -= Straight;
        if (s < arc)
        {
            var a = s / Radius;
            return (new Vector3(Radius * MathF.Cos(a), 0f, half + Radius * MathF.Sin(a)), new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)));
        }
        s -= arc;
        if (s < Straight)
            return (new Vector3(-Radius, 0f, half - s), -Vector3.UnitZ);
        s -= Straight;
        var b = s / Radius;
        return (new Vector3(-Radius * MathF.Cos(b), 0f, -half - Radius * MathF.Sin(b)), new Vector3(MathF.Sin(b), 0f, -MathF.Cos(b)));
    }

    /// <summary>Lane points every <paramref name="spacing"/> metres, <paramref name="offset"/> right of centre.</summary>
    public static List<Vector3> Lane(float offset, float spacing = 5f, float height = 0f)
    {
        var points = new List<Vector3>();
        for (var d = 0f; d < Length - spacing * 0.5f; d += spacing)
            points.Add(PointAt(d, offset) + Vector3.UnitY * height);
        return points;
    }
}
