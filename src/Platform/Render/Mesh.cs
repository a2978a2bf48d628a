using System.Numerics;

namespace DepotDriver.Platform.Render;

/// <summary>
/// Triangles in model space: positions with normals, texture coordinates and vertex colours, and
/// indices three per triangle, counter-clockwise seen from the front. The host uploads a mesh on
/// first draw and again whenever <see cref="Version"/> changes; meshes are meant to be built once
/// and shared by many renderers. Factories for primitives are in <see cref="Primitives"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _positions;
    private Vector3[] _normals;
    private Vector2[] _uvs;
    private Color[] _colors;
    private int[] _indices;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Name = name;
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _colors = colors ?? Filled(positions.Length, Color.White);
        Validate();
        Bounds = Bounds.FromPoints(positions);
    }

    public string Name { get; }

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<Vector2> Uvs => _uvs;

    /// <summary>Per-vertex colours, multiplied with the material colour; white when the mesh has none.</summary>
    public IReadOnlyList<Color> Colors => _colors;

    public IReadOnlyList<int> Indices => _indices;

    public int VertexCount => _positions.Length;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Model-space box around every vertex.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>A lighter stand-in with the same outline, drawn instead once the mesh looks smaller
    /// on screen than <see cref="FarBelowPixels"/> across, and always into the sun's shadow map,
    /// where fine detail never shows. Null: the mesh is drawn at every size.</summary>
    public Mesh? Far { get; set; }

    /// <summary>Size on screen, in pixels across the bounding sphere, below which <see cref="Far"/> is drawn.</summary>
    public float FarBelowPixels { get; set; } = 60f;

    /// <summary>Sets <see cref="Far"/> and returns this mesh, for building both in one expression.</summary>
    public Mesh WithFar(Mesh far)
    {
        Far = far;
        return this;
    }

    /// <summary>The mesh to draw when it spans <paramref name="pixelsAcross"/> on screen.</summary>
    public Mesh At(float pixelsAcross) => Far is { } far && pixelsAcross < FarBelowPixels ? far : this;

    /// <summary>The mesh to draw into a shadow map.</summary>
    public Mesh ForShadow => Far ?? this;

    /// <summary>Bumped by every change; the host re-uploads when it differs from what it drew last.</summary>
    public int Version { get; private set; }

    /// <summary>Raw arrays for the host's upload; read only.</summary>
    public ReadOnlySpan<Vector3> PositionSpan => _positions;

    public ReadOnlySpan<Vector3> NormalSpan => _normals;

    public ReadOnlySpan<Vector2> UvSpan => _uvs;

    public ReadOnlySpan<Color> ColorSpan => _colors;

    public ReadOnlySpan<int> IndexSpan => _indices;

    /// <summary>Replaces the geometry (a generated mesh that changes shape).</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        _colors = colors ?? Filled(positions.Length, Color.White);
        Validate();
        Bounds = Bounds.FromPoints(positions);
        Version++;
    }

    /// <summary>Sets every vertex colour (a mesh used as one tinted part).</summary>
    public void SetColor(Color color)
    {
        Array.Fill(_colors, color);
        Version++;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private void Validate()
    {
        var n = _positions.Length;
        if (_normals.Length != n || _uvs.Length != n || _colors.Length != n)
            throw new ArgumentException($"Mesh '{Name}': normals, uvs and colours need one entry per position ({n}).");
        if (_indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}': indices come in threes, got {_indices.Length}.");
        foreach (var i in _indices)
        {
            if ((uint)i >= (uint)n)
                throw new ArgumentException($"Mesh '{Name}': index {i} is outside the {n} vertices.");
        }
    }

    private static Color[] Filled(int n, Color c)
    {
        var a = new Color[n];
        Array.Fill(a, c);
        return a;
    }
}
