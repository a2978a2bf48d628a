using System.Numerics;

namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// Writes a driving line: along roads on the right-hand lane (with a slow stretch into each
/// sharp corner), straight to a point, or backed into one; <see cref="Checkpoint"/> puts a
/// checkpoint on the last point added.
/// </summary>
public sealed class LineBuilder
{
    /// <summary>Distance of the right-hand lane's middle from the road's centre line, metres.</summary>
    public const float LaneOffset = 3f;

    private const float CornerRun = 14f;
    private const float SharpTurnDegrees = 25f;

    /// <summary>Straight over a junction no faster than this (km/h), so cross traffic can be given way to.</summary>
    public const float JunctionSpeed = 30f;

    private readonly List<RoutePoint> _points = [];

    /// <summary>Along the road through <paramref name="nodes"/> (centre-line points) at
    /// <paramref name="speed"/>, taking sharp corners at <paramref name="cornerSpeed"/>.</summary>
    public LineBuilder Road(float speed, float cornerSpeed, params (float X, float Z)[] nodes)
    {
        var c = nodes.Select(n => new Vector2(n.X, n.Z)).ToArray();
        for (var i = 0; i < c.Length; i++)
        {
            var lane = c[i] + LaneSide(c, i) * LaneOffset;
            var turn = i > 0 && i + 1 < c.Length ? TurnDegrees(c[i] - c[i - 1], c[i + 1] - c[i]) : 0f;
            if (turn > SharpTurnDegrees)
            {
                var inDir = Vector2.Normalize(c[i] - c[i - 1]);
                var outDir = Vector2.Normalize(c[i + 1] - c[i]);
                var before = lane - inDir * CornerRun;
                var after = lane + outDir * CornerRun;
                _points.Add(new RoutePoint(before.X, before.Y, speed));
                _points.Add(new RoutePoint(lane.X, lane.Y, cornerSpeed));
                _points.Add(new RoutePoint(after.X, after.Y, cornerSpeed));
            }
            else if (i > 0 && i + 1 < c.Length && speed > JunctionSpeed)
            {
                // Straight on over a junction: ease off on the way in.
                var inDir = Vector2.Normalize(c[i] - c[i - 1]);
                var before = lane - inDir * CornerRun * 2f;
                _points.Add(new RoutePoint(before.X, before.Y, speed));
                _points.Add(new RoutePoint(lane.X, lane.Y, JunctionSpeed));
            }
            else
            {
                _points.Add(new RoutePoint(lane.X, lane.Y, i == 0 ? cornerSpeed : speed));
            }
        }
        return this;
    }

    /// <summary>Straight to (<paramref name="x"/>, <paramref name="z"/>) at <paramref name="speed"/>.</summary>
    public LineBuilder To(float x, float z, float speed)
    {
        _points.Add(new RoutePoint(x, z, speed));
        return this;
    }

    /// <summary>Backing up to (<paramref name="x"/>, <paramref name="z"/>).</summary>
    public LineBuilder Back(float x, float z, float speed)
    {
        _points.Add(new RoutePoint(x, z, speed, Reverse: true));
        return this;
    }

    /// <summary>A checkpoint stands on the last point added.</summary>
    public LineBuilder Checkpoint()
    {
        _points[^1] = _points[^1] with { Checkpoint = true };
        return this;
    }

    /// <summary>A checkpoint stands on the point nearest (<paramref name="x"/>, <paramref name="z"/>) added so far.</summary>
    public LineBuilder CheckpointNear(float x, float z)
    {
        var best = 0;
        for (var i = 1; i < _points.Count; i++)
        {
            if (Distance(_points[i], x, z) < Distance(_points[best], x, z))
                best = i;
        }
        _points[best] = _points[best] with { Checkpoint = true };
        return this;
    }

    public RoutePoint[] Build() => [.. _points];

    private static float Distance(RoutePoint p, float x, float z) => MathF.Sqrt((p.X - x) * (p.X - x) + (p.Z - z) * (p.Z - z));

    public static implicit operator RoutePoint[](LineBuilder b) => b.Build();

    /// <summary>The unit offset to the right-hand lane at node <paramref name="i"/> (mitred at corners).</summary>
    private static Vector2 LaneSide(Vector2[] c, int i)
    {
        var before = i > 0 ? Vector2.Normalize(c[i] - c[i - 1]) : Vector2.Normalize(c[i + 1] - c[i]);
        var after = i + 1 < c.Length ? Vector2.Normalize(c[i + 1] - c[i]) : before;
        var right0 = new Vector2(before.Y, -before.X);
        var right1 = new Vector2(after.Y, -after.X);
        var mid = right0 + right1;
        if (mid.LengthSquared() < 1e-6f)
            return right1;
        mid = Vector2.Normalize(mid);
        return mid / MathF.Max(0.5f, Vector2.Dot(mid, right1));
    }

    private static float TurnDegrees(Vector2 a, Vector2 b)
    {
        var cos = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }
}
