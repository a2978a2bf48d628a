using System.Numerics;

namespace DepotDriver.Game.Content.Levels;

/// <summary>Shorthands that keep the layout table readable: rows of props, filled stalls, lanes, line points.</summary>
internal static class LayoutKit
{
    /// <summary>A barrier's length: lanes and rails are laid at this spacing.</summary>
    public const float BarrierLength = 3f;

    public static LinePoint F(float x, float z, float y = 0f) => new(x, z, false, y);

    public static LinePoint R(float x, float z, float y = 0f) => new(x, z, true, y);

    public static Prop P(PropKind kind, float x, float z, float heading = 0f, float y = 0f, float length = 0f) => new(kind, new Pose(x, z, heading, y), length);

    public static Prop Car(float x, float z, float heading, int paint, float y = 0f) => new(PropKind.ParkedCar, new Pose(x, z, heading, y), 0f, paint);

    /// <summary><paramref name="count"/> props evenly spaced from one point to another, inclusive.</summary>
    public static IEnumerable<Prop> Row(PropKind kind, float x0, float z0, float x1, float z1, int count, float heading = 0f, float y = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0f : i / (float)(count - 1);
            yield return P(kind, x0 + (x1 - x0) * t, z0 + (z1 - z0) * t, heading, y);
        }
    }

    /// <summary>A parked car in every stall of <paramref name="row"/> but the free ones; every other one backed in.</summary>
    public static IEnumerable<Prop> Fill(StallRow row, params int[] free)
    {
        for (var i = 0; i < row.Count; i++)
        {
            if (Array.IndexOf(free, i) >= 0)
                continue;
            var at = row.Stall(i);
            yield return Car(at.X, at.Z, at.Heading + (i % 3 == 1 ? 180f : 0f), i * 3 + (int)MathF.Abs(at.X), at.Y);
        }
    }

    /// <summary>Props along both sides of a polyline, <paramref name="halfWidth"/> out from it, one every
    /// <paramref name="spacing"/> metres of each side's own edge, each turned along that edge (barriers
    /// end to end make a lane wall that stays closed round the bends).</summary>
    public static IEnumerable<Prop> Lane(PropKind kind, float halfWidth, float spacing, params Vector2[] line)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = Offset(line, halfWidth * side);
            var carry = spacing * 0.5f;
            for (var i = 1; i < edge.Length; i++)
            {
                var a = edge[i - 1];
                var b = edge[i];
                var length = Vector2.Distance(a, b);
                if (length < 1e-3f)
                    continue;
                var dir = (b - a) / length;
                var heading = MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
                var s = carry;
                for (; s <= length; s += spacing)
                {
                    var p = a + dir * s;
                    yield return P(kind, p.X, p.Y, heading);
                }
                carry = s - length;
            }
        }
    }

    /// <summary>The polyline moved <paramref name="distance"/> to its right (left when negative), each
    /// corner pushed out along the mean of its two sides' normals so the edge keeps its width.</summary>
    private static Vector2[] Offset(Vector2[] line, float distance)
    {
        var edge = new Vector2[line.Length];
        for (var i = 0; i < line.Length; i++)
        {
            var before = i > 0 ? Normal(line[i - 1], line[i]) : Normal(line[i], line[i + 1]);
            var after = i < line.Length - 1 ? Normal(line[i], line[i + 1]) : before;
            var mean = Vector2.Normalize(before + after);
            // A sharper corner needs a longer push to keep the edge the same distance from both sides.
            var push = distance / MathF.Max(0.5f, Vector2.Dot(mean, after));
            edge[i] = line[i] + mean * push;
        }
        return edge;
    }

    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var dir = Vector2.Normalize(b - a);
        return new Vector2(dir.Y, -dir.X);
    }

    /// <summary>Points on a circular arc round (<paramref name="cx"/>, <paramref name="cz"/>) from one angle to
    /// another (degrees, 0 along +X, 90 along +Z), ends included.</summary>
    public static IEnumerable<Vector2> Arc(float cx, float cz, float radius, float fromDeg, float toDeg, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            yield return new Vector2(cx + radius * MathF.Cos(a), cz + radius * MathF.Sin(a));
        }
    }

    public static Vector3 At(float x, float z, float y = 0f) => new(x, y, z);
}
