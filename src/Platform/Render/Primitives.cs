using System.Numerics;

namespace DepotDriver.Platform.Render;

/// <summary>
/// Meshes of simple solids, centred on the origin, Y up (the plane lies in XZ facing up). Each call
/// makes a new mesh; keep and share the result rather than calling per frame.
/// </summary>
public static class Primitives
{
    /// <summary>A box of <paramref name="size"/>; each face maps the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.AddQuad(new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), Vector3.UnitY, Vector2.One);
        b.AddQuad(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), -Vector3.UnitY, Vector2.One);
        b.AddQuad(new Vector3(h.X, 0, 0), new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), Vector3.UnitX, Vector2.One);
        b.AddQuad(new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), -Vector3.UnitX, Vector2.One);
        b.AddQuad(new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), Vector3.UnitZ, Vector2.One);
        b.AddQuad(new Vector3(0, 0, -h.Z), new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), -Vector3.UnitZ, Vector2.One);
        return b.Build("Box");
    }

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A flat rectangle in XZ facing +Y, split into <paramref name="subdivisions"/>² cells;
    /// the texture repeats <paramref name="uvTiling"/> times across it. Lighting and fog are worked out
    /// per pixel, so ground needs no more than one cell: more only cost vertices and binning.</summary>
    public static Mesh Plane(Vector2 size, int subdivisions = 1, Vector2? uvTiling = null)
    {
        subdivisions = Math.Max(1, subdivisions);
        var tiling = uvTiling ?? Vector2.One;
        var b = new MeshBuilder();
        var n = subdivisions + 1;
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var u = x / (float)subdivisions;
                var v = z / (float)subdivisions;
                b.AddVertex(new Vector3((u - 0.5f) * size.X, 0, (v - 0.5f) * size.Y), Vector3.UnitY, new Vector2(u * tiling.X, (1 - v) * tiling.Y));
            }
        }
        for (var z = 0; z < subdivisions; z++)
        {
            for (var x = 0; x < subdivisions; x++)
            {
                var i = z * n + x;
                b.AddTriangle(i, i + n, i + n + 1);
                b.AddTriangle(i, i + n + 1, i + 1);
            }
        }
        return b.Build("Plane");
    }

    public static Mesh Plane(float width = 10f, float depth = 10f) => Plane(new Vector2(width, depth));

    /// <summary>An upright cylinder with capped ends.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        var b = new MeshBuilder();
        AddTube(b, radius, radius, height, segments);
        AddCap(b, radius, height * 0.5f, segments, up: true);
        AddCap(b, radius, -height * 0.5f, segments, up: false);
        return b.Build("Cylinder");
    }

    /// <summary>An upright cone: base circle at the bottom, tip at the top.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        var b = new MeshBuilder();
        AddTube(b, radius, 0f, height, segments);
        AddCap(b, radius, -height * 0.5f, segments, up: false);
        return b.Build("Cone");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var b = new MeshBuilder();
        AddSphereBand(b, radius, 0f, rings, segments, 0, rings);
        return b.Build("Sphere");
    }

    /// <summary>An upright capsule <paramref name="height"/> tall overall (at least one diameter).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int rings = 8)
    {
        var b = new MeshBuilder();
        var half = Math.Max(0f, height * 0.5f - radius);
        rings = Math.Max(2, rings) & ~1;
        // Top hemisphere raised, bottom lowered; the tube joins their equators.
        AddSphereBand(b, radius, half, rings, segments, 0, rings / 2);
        AddSphereBand(b, radius, -half, rings, segments, rings / 2, rings);
        if (half > 0f)
            AddTube(b, radius, radius, half * 2f, segments);
        return b.Build("Capsule");
    }

    /// <summary>A flat square in XY facing -Z (toward a viewer looking along +Z); sprites and decals.</summary>
    public static Mesh Quad(float size = 1f)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.AddQuad(Vector3.Zero, new Vector3(h, 0, 0), new Vector3(0, h, 0), -Vector3.UnitZ, Vector2.One);
        return b.Build("Quad");
    }

    private static void AddTube(MeshBuilder b, float bottomRadius, float topRadius, float height, int segments)
    {
        segments = Math.Max(3, segments);
        var h = height * 0.5f;
        var slope = (bottomRadius - topRadius) / height;
        var first = b.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var a = t * MathF.Tau;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var normal = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            b.AddVertex(dir * bottomRadius + new Vector3(0, -h, 0), normal, new Vector2(t, 1));
            b.AddVertex(dir * topRadius + new Vector3(0, h, 0), normal, new Vector2(t, 0));
        }
        for (var i = 0; i < segments; i++)
        {
            var i0 = first + i * 2;
            b.AddTriangle(i0, i0 + 1, i0 + 3);
            b.AddTriangle(i0, i0 + 3, i0 + 2);
        }
    }

    private static void AddCap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        segments = Math.Max(3, segments);
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var a = i / (float)segments * MathF.Tau;
            var c = MathF.Cos(a);
            var s = MathF.Sin(a);
            b.AddVertex(new Vector3(c * radius, y, s * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f - s * 0.5f));
        }
        for (var i = 0; i < segments; i++)
            b.AddTriangle(center, first + i, first + i + 1);
    }

    /// <summary>Rings <paramref name="fromRing"/>..<paramref name="toRing"/> of a sphere split into
    /// <paramref name="rings"/>, raised by <paramref name="lift"/>.</summary>
    private static void AddSphereBand(MeshBuilder b, float radius, float lift, int rings, int segments, int fromRing, int toRing)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var first = b.VertexCount;
        var cols = segments + 1;
        for (var r = fromRing; r <= toRing; r++)
        {
            var v = r / (float)rings;
            var polar = v * MathF.PI;
            var y = MathF.Cos(polar);
            var ring = MathF.Sin(polar);
            for (var s = 0; s <= segments; s++)
            {
                var u = s / (float)segments;
                var a = u * MathF.Tau;
                var n = new Vector3(MathF.Cos(a) * ring, y, MathF.Sin(a) * ring);
                b.AddVertex(n * radius + new Vector3(0, lift, 0), n, new Vector2(u, v));
            }
        }
        for (var r = 0; r < toRing - fromRing; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var i = first + r * cols + s;
                b.AddTriangle(i, i + 1, i + cols + 1);
                b.AddTriangle(i, i + cols + 1, i + cols);
            }
        }
    }
}
