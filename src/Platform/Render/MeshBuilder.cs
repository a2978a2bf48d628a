using System.Numerics;

namespace DepotDriver.Platform.Render;

/// <summary>
/// Collects triangles, or whole meshes moved by a matrix and tinted one colour each, into one
/// mesh: a vehicle, a building or a tree made of primitives draws as a single mesh. Triangles are
/// oriented so their front faces the way their normals point.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _positions.Count;

    /// <summary>Adds one vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color ?? Color.White);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned if needed so that it faces along its vertices' normals.</summary>
    public MeshBuilder AddTriangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        var n = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, n) < 0f)
            (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
        return this;
    }

    /// <summary>Adds a flat quad centred at <paramref name="center"/> spanning ±<paramref name="halfU"/>
    /// and ±<paramref name="halfV"/>, facing <paramref name="normal"/>, with texture coordinates 0..<paramref name="uvScale"/>.</summary>
    public MeshBuilder AddQuad(Vector3 center, Vector3 halfU, Vector3 halfV, Vector3 normal, Vector2 uvScale, Color? color = null)
    {
        var i0 = AddVertex(center - halfU - halfV, normal, new Vector2(0, uvScale.Y), color);
        var i1 = AddVertex(center - halfU + halfV, normal, new Vector2(0, 0), color);
        var i2 = AddVertex(center + halfU + halfV, normal, new Vector2(uvScale.X, 0), color);
        var i3 = AddVertex(center + halfU - halfV, normal, new Vector2(uvScale.X, uvScale.Y), color);
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
        return this;
    }

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="transform"/>; its vertex colours
    /// are multiplied by <paramref name="color"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        var normalMatrix = NormalMatrix(transform);
        var flip = transform.GetDeterminant() < 0f;
        var baseIndex = _positions.Count;
        var positions = mesh.PositionSpan;
        var normals = mesh.NormalSpan;
        var uvs = mesh.UvSpan;
        var colors = mesh.ColorSpan;
        for (var i = 0; i < positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(positions[i], transform));
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            _uvs.Add(uvs[i]);
            _colors.Add(colors[i] * color);
        }
        var indices = mesh.IndexSpan;
        for (var i = 0; i < indices.Length; i += 3)
        {
            _indices.Add(baseIndex + indices[i]);
            // A mirroring transform turns the winding; swap to keep the front outside.
            _indices.Add(baseIndex + indices[flip ? i + 2 : i + 1]);
            _indices.Add(baseIndex + indices[flip ? i + 1 : i + 2]);
        }
        return this;
    }

    /// <summary>Adds <paramref name="mesh"/> scaled, turned and placed.</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>Adds <paramref name="mesh"/> placed at <paramref name="position"/>, unturned and unscaled.</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 position, Color color) => Add(mesh, Matrix4x4.CreateTranslation(position), color);

    /// <summary>Meshes placed into one, and the same from their far meshes as its own
    /// <see cref="Mesh.Far"/> when any of them has one.</summary>
    public static Mesh Merge(string name, IEnumerable<(Mesh Mesh, Matrix4x4 Place)> parts)
    {
        var near = new MeshBuilder();
        var far = new MeshBuilder();
        var anyFar = false;
        foreach (var (mesh, place) in parts)
        {
            near.Add(mesh, place, Color.White);
            far.Add(mesh.Far ?? mesh, place, Color.White);
            anyFar |= mesh.Far is not null;
        }
        var merged = near.Build(name);
        if (anyFar)
            merged.Far = far.Build(name + " far");
        return merged;
    }

    public Mesh Build(string name) =>
        new(name, [.. _positions], [.. _normals], [.. _uvs], [.. _indices], [.. _colors]);

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }
}
