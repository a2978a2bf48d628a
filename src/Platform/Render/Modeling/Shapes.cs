using System.Numerics;

namespace DepotDriver.Platform.Render.Modeling;

/// <summary>
/// Solids for generated models beyond the plain primitives: boxes with rounded edges (smooth
/// normals on the rounding, flat faces elsewhere), lathed profiles (fuselages, tyres, posts) and
/// tapered boxes (wings, roofs, bonnets). Each call makes a new mesh centred on the origin.
/// </summary>
public static class Shapes
{
    /// <summary>A box of <paramref name="size"/> whose edges and corners are rounded by
    /// <paramref name="radius"/>, with <paramref name="steps"/> facets per quarter round (by default
    /// fewer for smaller rounds: a 3 cm bevel needs one facet, not three).</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int steps = 0)
    {
        if (steps <= 0)
            steps = radius < 0.06f ? 1 : radius < 0.2f ? 2 : 3;
        var h = size * 0.5f;
        radius = Math.Clamp(radius, 0.001f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        var inner = h - new Vector3(radius);
        var b = new MeshBuilder();
        // Each face is a grid whose lines, after the projection below, land at even angles round the edges.
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var face = 0; face < 6; face++)
        {
            var axis = face / 2;
            var sign = face % 2 == 0 ? 1f : -1f;
            var n = axes[axis] * sign;
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            var hu = Vector3.Dot(h, u);
            var hv = Vector3.Dot(h, v);
            var lines = GridLines(Vector3.Dot(inner, u), radius, steps);
            var linesV = GridLines(Vector3.Dot(inner, v), radius, steps);
            var first = b.VertexCount;
            foreach (var lv in linesV)
            {
                foreach (var lu in lines)
                {
                    var p = n * Vector3.Dot(h, n * sign) + u * lu + v * lv;
                    var c = Vector3.Clamp(p, -inner, inner);
                    var d = p - c;
                    var normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : n;
                    var pos = c + normal * radius;
                    b.AddVertex(pos, normal, new Vector2(lu / (2f * hu) + 0.5f, 0.5f - lv / (2f * hv)));
                }
            }
            var cols = lines.Length;
            for (var j = 0; j < linesV.Length - 1; j++)
            {
                for (var i = 0; i < cols - 1; i++)
                {
                    var a = first + j * cols + i;
                    b.AddTriangle(a, a + 1, a + cols + 1);
                    b.AddTriangle(a, a + cols + 1, a + cols);
                }
            }
        }
        return b.Build("RoundedBox");
    }

    private static float[] GridLines(float inner, float radius, int steps)
    {
        var lines = new float[steps * 2 + 2];
        for (var k = 0; k <= steps; k++)
        {
            var t = radius * MathF.Tan(k / (float)steps * MathF.PI / 4f);
            lines[steps - k] = -inner - t;
            lines[steps + 1 + k] = inner + t;
        }
        return lines;
    }

    /// <summary>
    /// A solid of revolution about the Z axis: <paramref name="profile"/> lists (z, radius) from back
    /// to front; radii of 0 close the ends. <paramref name="squash"/> scales the section's X and Y
    /// (an oval fuselage). Normals are smooth round the axis and follow the profile's slope.
    /// </summary>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int segments = 20, Vector2? squash = null)
    {
        var s = squash ?? Vector2.One;
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var rows = profile.Length;
        for (var r = 0; r < rows; r++)
        {
            // The slope of the profile at this row, from its neighbours.
            var prev = profile[Math.Max(0, r - 1)];
            var next = profile[Math.Min(rows - 1, r + 1)];
            var dz = next.X - prev.X;
            var dr = next.Y - prev.Y;
            for (var i = 0; i <= segments; i++)
            {
                var a = i / (float)segments * MathF.Tau;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var pos = new Vector3(dir.X * profile[r].Y * s.X, dir.Y * profile[r].Y * s.Y, profile[r].X);
                var radial = new Vector3(dir.X / s.X, dir.Y / s.Y, 0f);
                var len = radial.Length();
                var normal = Vector3.Normalize(new Vector3(radial.X / len * dz, radial.Y / len * dz, -dr) + new Vector3(0f, 0f, 1e-6f));
                if (profile[r].Y < 1e-4f)
                    normal = new Vector3(0f, 0f, r == 0 ? -1f : 1f);
                b.AddVertex(pos, normal, new Vector2(i / (float)segments, r / (float)(rows - 1)));
            }
        }
        var cols = segments + 1;
        for (var r = 0; r < rows - 1; r++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = r * cols + i;
                b.AddTriangle(a, a + 1, a + cols + 1);
                b.AddTriangle(a, a + cols + 1, a + cols);
            }
        }
        return b.Build("Lathe");
    }

    /// <summary>An upright cylinder along Y, like <see cref="Primitives.Cylinder"/>, but with rounded rims.</summary>
    public static Mesh Post(float radius, float height, int segments = 12) =>
        Turned(Lathe([new(-height / 2f, 0f), new(-height / 2f, radius), new(height / 2f, radius), new(height / 2f, 0f)], segments), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));

    /// <summary>
    /// A box of <paramref name="size"/> whose +Z end is scaled by <paramref name="frontScale"/> (X, Y)
    /// and shifted by <paramref name="frontShift"/>: wedges, tapered wings, bonnets. Flat faces.
    /// </summary>
    public static Mesh TaperedBox(Vector3 size, Vector2 frontScale, Vector2 frontShift = default)
    {
        var box = Primitives.Box(size);
        var half = size.Z * 0.5f;
        var p = box.Positions.ToArray();
        for (var i = 0; i < p.Length; i++)
        {
            var t = (p[i].Z + half) / size.Z;
            var sx = 1f + (frontScale.X - 1f) * t;
            var sy = 1f + (frontScale.Y - 1f) * t;
            p[i] = new Vector3(p[i].X * sx + frontShift.X * t, p[i].Y * sy + frontShift.Y * t, p[i].Z);
        }
        return WithFaceNormals(box, p);
    }

    /// <summary>A tyre with a rim, its axle along X: dark rounded tread, a recessed metal disc and hub.</summary>
    public static Mesh Wheel(float radius, float width, Color tyre, Color rim, int segments = 20)
    {
        var w = width * 0.5f;
        var rr = radius * 0.62f;
        Vector2[] tread =
        [
            new(-w, rr), new(-w, radius * 0.9f), new(-w * 0.8f, radius * 0.99f), new(0f, radius),
            new(w * 0.8f, radius * 0.99f), new(w, radius * 0.9f), new(w, rr),
        ];
        Vector2[] disc = [new(w * 0.95f, rr), new(w * 0.7f, rr * 0.95f), new(w * 0.7f, rr * 0.35f), new(w * 0.95f, rr * 0.25f), new(w * 0.97f, 0f)];
        var toX = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var b = new MeshBuilder();
        b.Add(Lathe(tread, segments), Matrix4x4.CreateFromQuaternion(toX), tyre);
        b.Add(Lathe(disc, segments), Matrix4x4.CreateFromQuaternion(toX), rim);
        // The far side's disc: mirrored across the wheel's own middle.
        b.Add(Lathe(disc, segments), Matrix4x4.CreateFromQuaternion(toX) * Matrix4x4.CreateScale(-1f, 1f, 1f), rim);
        return b.Build("Wheel");
    }

    /// <summary><see cref="Wheel"/>'s stand-in for a distance: the same size and colours, a square
    /// tread and flat discs on a few segments, about a fifth of its triangles.</summary>
    public static Mesh PlainWheel(float radius, float width, Color tyre, Color rim, int segments = 10)
    {
        var w = width * 0.5f;
        var rr = radius * 0.62f;
        Vector2[] tread = [new(-w, rr), new(-w, radius), new(w, radius), new(w, rr)];
        Vector2[] disc = [new(w * 0.85f, rr), new(w * 0.85f, 0f)];
        var toX = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var b = new MeshBuilder();
        b.Add(Lathe(tread, segments), Matrix4x4.CreateFromQuaternion(toX), tyre);
        b.Add(Lathe(disc, segments), Matrix4x4.CreateFromQuaternion(toX), rim);
        b.Add(Lathe(disc, segments), Matrix4x4.CreateFromQuaternion(toX) * Matrix4x4.CreateScale(-1f, 1f, 1f), rim);
        return b.Build("Plain wheel");
    }

    /// <summary>A copy of <paramref name="mesh"/> turned by <paramref name="rotation"/>.</summary>
    public static Mesh Turned(Mesh mesh, Quaternion rotation) =>
        new MeshBuilder().Add(mesh, Matrix4x4.CreateFromQuaternion(rotation), Color.White).Build(mesh.Name);

    /// <summary><paramref name="mesh"/> with its vertices moved to <paramref name="positions"/> and
    /// each triangle's normal recomputed (meshes with unshared corners, like boxes).</summary>
    private static Mesh WithFaceNormals(Mesh mesh, Vector3[] positions)
    {
        var normals = new Vector3[positions.Length];
        var idx = mesh.IndexSpan;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var n = Vector3.Cross(positions[idx[i + 1]] - positions[idx[i]], positions[idx[i + 2]] - positions[idx[i]]);
            normals[idx[i]] += n;
            normals[idx[i + 1]] += n;
            normals[idx[i + 2]] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return new Mesh(mesh.Name, positions, normals, mesh.Uvs.ToArray(), idx.ToArray(), mesh.Colors.ToArray());
    }
}
