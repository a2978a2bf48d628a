using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Content.Models;

/// <summary>
/// A faceted rock mass: three jittered rings rising from the footprint to a peak set off along
/// its long side, every facet flat-shaded, so a row of them has a broken skyline rather than a
/// box's edge. Facets gentle enough to hold it go to <c>cover</c> (the themed ground: grass, or
/// snow in the frosty theme), steep ones to <c>rock</c>. Texture coordinates come from world
/// position, one repeat every <c>tile</c> metres.
/// </summary>
public static class CragShape
{
    private const int Sides = 8;

    /// <param name="cliff">A face beside the road: near-upright sides that keep to the footprint, as its
    /// collider does, and a lower, broken top.</param>
    public static void Add(MeshBuilder rock, MeshBuilder cover, Vector3 baseCentre, Vector3 size, float yawDegrees, float tile, float shade, bool cliff, int seed)
    {
        var random = new Random(seed);
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var h = size.Y;
        float Jitter(float amount) => ((float)random.NextDouble() * 2f - 1f) * amount;
        // Rings as fractions of the footprint: (inset, height), the top of a cliff ragged.
        (float Inset, float Height)[] rings = cliff
            ? [(1f, -0.5f), (0.94f, 0.55f), (0.7f, 0.86f)]
            : [(1f, -0.5f), (0.72f, 0.45f), (0.38f, 0.8f)];
        var points = new Vector3[rings.Length, Sides];
        for (var r = 0; r < rings.Length; r++)
        {
            for (var i = 0; i < Sides; i++)
            {
                var a = i * MathF.Tau / Sides + MathF.PI / Sides;
                // A square-ish ring: the footprint's corners and edge midpoints.
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                dir /= MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
                var inset = r == 0 ? 1f : rings[r].Inset + Jitter(0.08f);
                var local = new Vector3(dir.X * size.X * 0.5f * inset, r == 0 ? rings[r].Height : h * (rings[r].Height + Jitter(0.1f)), dir.Y * size.Z * 0.5f * inset);
                points[r, i] = baseCentre + Vector3.Transform(local, rot);
            }
        }
        var peak = baseCentre + Vector3.Transform(new Vector3(Jitter(size.X * 0.15f), h * (cliff ? 1f : 1.05f + Jitter(0.1f)), Jitter(size.Z * 0.3f)), rot);
        var middle = baseCentre + new Vector3(0f, h * 0.4f, 0f);
        for (var r = 0; r + 1 < rings.Length; r++)
        {
            for (var i = 0; i < Sides; i++)
            {
                var j = (i + 1) % Sides;
                Facet(rock, cover, points[r, i], points[r, j], points[r + 1, j], middle, tile, shade);
                Facet(rock, cover, points[r, i], points[r + 1, j], points[r + 1, i], middle, tile, shade);
            }
        }
        var last = rings.Length - 1;
        for (var i = 0; i < Sides; i++)
            Facet(rock, cover, points[last, i], points[last, (i + 1) % Sides], peak, middle, tile, shade);
    }

    /// <summary>One flat triangle wound to face away from <paramref name="inside"/>.</summary>
    private static void Facet(MeshBuilder rock, MeshBuilder cover, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 inside, float tile, float shade)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-8f)
            return;
        if (Vector3.Dot(n, (p0 + p1 + p2) / 3f - inside) < 0f)
        {
            (p1, p2) = (p2, p1);
            n = -n;
        }
        n = Vector3.Normalize(n);
        // Grass or snow holds on the gentle slopes; the steep faces are bare rock.
        var b = n.Y > 0.62f ? cover : rock;
        var tint = new Color(shade, shade, shade);
        var i0 = b.VertexCount;
        b.AddVertex(p0, n, Project(p0, n, tile), tint);
        b.AddVertex(p1, n, Project(p1, n, tile), tint);
        b.AddVertex(p2, n, Project(p2, n, tile), tint);
        b.AddTriangle(i0, i0 + 1, i0 + 2);
    }

    private static Vector2 Project(Vector3 p, Vector3 n, float tile)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z)
            return new Vector2(p.X / tile, p.Z / tile);
        return a.X >= a.Z ? new Vector2(p.Z / tile, -p.Y / tile) : new Vector2(p.X / tile, -p.Y / tile);
    }
}
