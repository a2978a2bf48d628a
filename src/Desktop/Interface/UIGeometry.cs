using System.Numerics;
using System.Runtime.InteropServices;

namespace DepotDriver.Desktop.Interface;

/// <summary>A window-pixel rectangle that drawing is cut to (y down).</summary>
internal readonly record struct ClipRect(int X, int Y, int Width, int Height);

/// <summary>Where a full <see cref="UIGeometry"/> sends what it holds before taking more.</summary>
internal interface IUIGeometrySink
{
    void Draw(UIGeometry geometry);
}

/// <summary>
/// One frame's UI as indexed triangles, gathered on the CPU and handed to the GPU in one upload.
/// Consecutive triangles sharing a texture and clip form one run (one draw call). Untextured
/// shapes sample a white texel of whatever texture is bound when it has one (every font atlas
/// does), so text and the panels around it stay in the same run.
/// </summary>
internal sealed class UIGeometry
{
    /// <summary>Indices are 16-bit; a busy frame needs a few thousand vertices.</summary>
    public const int MaxVertices = 16384;
    public const int MaxIndices = MaxVertices * 3;

    [StructLayout(LayoutKind.Sequential)]
    public struct Vertex
    {
        public Vector2 Position;
        public Vector2 Uv;
        public Raylib_cs.Color Color;
    }

    public readonly record struct Run(uint Texture, ClipRect? Clip, int IndexStart, int IndexCount);

    private static readonly Vector2 DefaultWhite = new(0.5f, 0.5f);

    private readonly uint _defaultTexture;
    private readonly IUIGeometrySink _sink;
    private readonly Vertex[] _vertices = new Vertex[MaxVertices];
    private readonly ushort[] _indices = new ushort[MaxIndices];
    private readonly List<Run> _runs = [];
    private int _vertexCount;
    private int _indexCount;
    private uint _texture;
    private Vector2? _white = DefaultWhite;
    private ClipRect? _clip;
    private bool _flat;
    private Vector2 _flatUv = DefaultWhite;

    /// <summary><paramref name="defaultTexture"/> is white all over; a full set goes to <paramref name="sink"/>.</summary>
    public UIGeometry(uint defaultTexture, IUIGeometrySink sink)
    {
        _defaultTexture = defaultTexture;
        _texture = defaultTexture;
        _sink = sink;
    }

    public int VertexCount => _vertexCount;
    public int IndexCount => _indexCount;
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>The runs so far, the last one possibly still empty.</summary>
    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>What follows samples <paramref name="texture"/> at the vertices' own coordinates;
    /// <paramref name="white"/> is where it holds opaque white, if anywhere.</summary>
    public void Textured(uint texture, Vector2? white)
    {
        _flat = false;
        if (texture == _texture)
            return;
        _texture = texture;
        _white = white;
        StartRun();
    }

    /// <summary>What follows is untextured: it samples the bound texture's white, or the default texture.</summary>
    public void Flat()
    {
        if (_white is null)
        {
            _texture = _defaultTexture;
            _white = DefaultWhite;
            StartRun();
        }
        _flat = true;
        _flatUv = _white.Value;
    }

    /// <summary>Cuts what follows to <paramref name="clip"/> (null: the whole window).</summary>
    public void Clip(ClipRect? clip)
    {
        if (clip == _clip)
            return;
        _clip = clip;
        StartRun();
    }

    /// <summary>Makes room for a shape of <paramref name="vertices"/> and <paramref name="indices"/>
    /// (sending what is held to the sink when it would not fit) and returns its first vertex's index.</summary>
    public int Reserve(int vertices, int indices)
    {
        if (_vertexCount + vertices > MaxVertices || _indexCount + indices > MaxIndices)
            Drain();
        return _vertexCount;
    }

    /// <summary>Adds a vertex and returns its index; untextured shapes ignore <paramref name="uv"/>.</summary>
    public int Add(Vector2 position, Vector2 uv, Raylib_cs.Color color)
    {
        ref var v = ref _vertices[_vertexCount];
        v.Position = position;
        v.Uv = _flat ? _flatUv : uv;
        v.Color = color;
        return _vertexCount++;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices[_indexCount] = (ushort)a;
        _indices[_indexCount + 1] = (ushort)b;
        _indices[_indexCount + 2] = (ushort)c;
        _indexCount += 3;
        if (_runs.Count == 0)
            _runs.Add(new Run(_texture, _clip, 0, 0));
        var last = _runs[^1];
        _runs[^1] = last with { IndexCount = last.IndexCount + 3 };
    }

    /// <summary>Sends everything held to the sink and starts empty, keeping texture and clip.</summary>
    public void Drain()
    {
        if (_indexCount > 0)
            _sink.Draw(this);
        _vertexCount = 0;
        _indexCount = 0;
        _runs.Clear();
    }

    private void StartRun()
    {
        if (_runs.Count > 0 && _runs[^1].IndexCount == 0)
            _runs[^1] = new Run(_texture, _clip, _indexCount, 0);
        else
            _runs.Add(new Run(_texture, _clip, _indexCount, 0));
    }
}
