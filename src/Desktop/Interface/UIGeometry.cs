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
/// Triangles sharing a texture and clip form a run (one draw call). A shape (what is added between
/// two <see cref="Reserve"/> calls) joins the earliest run it can share, moving ahead of later runs
/// it does not overlap, so labels and icons spread over the screen gather into few runs while
/// anything that overlaps still draws in the order it was added. Untextured shapes form runs on the
/// default texture, which is white all over: a renderer may draw those without sampling at all.
/// </summary>
internal sealed class UIGeometry
{
    /// <summary>Indices are 16-bit; a busy frame needs a few thousand vertices.</summary>
    public const int MaxVertices = 16384;
    public const int MaxIndices = MaxVertices * 3;

    /// <summary>Runs held at once; one more sends what is held first, as a full vertex buffer does.</summary>
    public const int MaxRuns = 64;

    /// <summary>How far (pixels) around a shape counts as touching it, for the order it must keep.</summary>
    private const float Margin = 1f;

    // Runs keep their indices in chained chunks of one pool sized for the most a set can hold
    // (every index, plus a part-filled last chunk per run), so no frame ever grows an array: a
    // busier screen than any before (a panel first opened) must not allocate.
    private const int ChunkIndices = 256;
    private const int Chunks = (MaxIndices / ChunkIndices) + MaxRuns;

    [StructLayout(LayoutKind.Sequential)]
    public struct Vertex
    {
        public Vector2 Position;
        public Vector2 Uv;
        public Raylib_cs.Color Color;
    }

    public readonly record struct Run(uint Texture, ClipRect? Clip, int IndexStart, int IndexCount);

    /// <summary>A run being gathered: where its indices are and the box around everything in it.</summary>
    private sealed class Gathering
    {
        public uint Texture;
        public ClipRect? Clip;
        public Vector2 Min;
        public Vector2 Max;
        public int Count;
        public int FirstChunk;
        public int LastChunk;

        public bool Overlaps(Vector2 min, Vector2 max) => min.X < Max.X && Min.X < max.X && min.Y < Max.Y && Min.Y < max.Y;
    }

    private static readonly Vector2 DefaultWhite = new(0.5f, 0.5f);

    private readonly uint _defaultTexture;
    private readonly IUIGeometrySink _sink;
    private readonly Vertex[] _vertices = new Vertex[MaxVertices];
    private readonly ushort[] _indices = new ushort[MaxIndices];
    private readonly List<Run> _runs = new(MaxRuns);
    private readonly List<Gathering> _gathering = new(MaxRuns);
    private readonly Gathering[] _pool = CreateGatherings();
    private readonly ushort[] _chunkIndices = new ushort[Chunks * ChunkIndices];
    private readonly int[] _nextChunk = new int[Chunks];
    private int _chunksUsed;
    private ushort[] _shape = new ushort[MaxIndices];
    private int _shapeCount;
    private Vector2 _shapeMin = new(float.MaxValue);
    private Vector2 _shapeMax = new(float.MinValue);
    private int _vertexCount;
    private int _indexCount;
    private uint _texture;
    private ClipRect? _clip;
    private bool _flat;

    /// <summary><paramref name="defaultTexture"/> is white all over; a full set goes to <paramref name="sink"/>.</summary>
    public UIGeometry(uint defaultTexture, IUIGeometrySink sink)
    {
        _defaultTexture = defaultTexture;
        _texture = defaultTexture;
        _sink = sink;
    }

    /// <summary>The texture of untextured runs: white all over.</summary>
    public uint DefaultTexture => _defaultTexture;

    public int VertexCount => _vertexCount;

    /// <summary>Indices of everything held, run by run (complete while the sink draws).</summary>
    public int IndexCount => _indexCount;
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>The runs in drawing order (complete while the sink draws).</summary>
    public ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>What follows samples <paramref name="texture"/> at the vertices' own coordinates.</summary>
    public void Textured(uint texture)
    {
        Commit();
        _flat = false;
        _texture = texture;
    }

    /// <summary>What follows is untextured: it goes on the default texture.</summary>
    public void Flat()
    {
        Commit();
        _flat = true;
        _texture = _defaultTexture;
    }

    /// <summary>Cuts what follows to <paramref name="clip"/> (null: the whole window).</summary>
    public void Clip(ClipRect? clip)
    {
        Commit();
        _clip = clip;
    }

    /// <summary>Starts a shape of <paramref name="vertices"/> and <paramref name="indices"/> (sending
    /// what is held to the sink when it would not fit) and returns its first vertex's index.</summary>
    public int Reserve(int vertices, int indices)
    {
        Commit();
        // A shape opens at most one run, so one free run is all it needs.
        if (_vertexCount + vertices > MaxVertices || _indexCount + indices > MaxIndices || _gathering.Count == MaxRuns)
            Drain();
        if (indices > _shape.Length)
            Array.Resize(ref _shape, indices);
        return _vertexCount;
    }

    /// <summary>Adds a vertex and returns its index; untextured shapes ignore <paramref name="uv"/>.</summary>
    public int Add(Vector2 position, Vector2 uv, Raylib_cs.Color color)
    {
        ref var v = ref _vertices[_vertexCount];
        v.Position = position;
        v.Uv = _flat ? DefaultWhite : uv;
        v.Color = color;
        _shapeMin = Vector2.Min(_shapeMin, position);
        _shapeMax = Vector2.Max(_shapeMax, position);
        return _vertexCount++;
    }

    public void Triangle(int a, int b, int c)
    {
        if (_shapeCount + 3 > _shape.Length)
            Array.Resize(ref _shape, _shape.Length * 2);
        _shape[_shapeCount] = (ushort)a;
        _shape[_shapeCount + 1] = (ushort)b;
        _shape[_shapeCount + 2] = (ushort)c;
        _shapeCount += 3;
    }

    /// <summary>Sends everything held to the sink and starts empty, keeping texture and clip.</summary>
    public void Drain()
    {
        Commit();
        if (_indexCount > 0)
        {
            var at = 0;
            foreach (var g in _gathering)
            {
                _runs.Add(new Run(g.Texture, g.Clip, at, g.Count));
                for (int chunk = g.FirstChunk, left = g.Count; left > 0; chunk = _nextChunk[chunk])
                {
                    var n = Math.Min(left, ChunkIndices);
                    _chunkIndices.AsSpan(chunk * ChunkIndices, n).CopyTo(_indices.AsSpan(at));
                    at += n;
                    left -= n;
                }
            }
            _sink.Draw(this);
        }
        _gathering.Clear();
        _runs.Clear();
        _chunksUsed = 0;
        _vertexCount = 0;
        _indexCount = 0;
    }

    /// <summary>Files the shape just added into the earliest run it may join without passing over
    /// a run it overlaps, or a new run at the end.</summary>
    private void Commit()
    {
        if (_shapeCount > 0)
        {
            var min = _shapeMin - new Vector2(Margin);
            var max = _shapeMax + new Vector2(Margin);
            // The earliest run it can reach: later shapes then find their own runs unblocked.
            Gathering? target = null;
            for (var k = _gathering.Count - 1; k >= 0; k--)
            {
                var g = _gathering[k];
                if (g.Clip == _clip && g.Texture == _texture)
                    target = g;
                if (g.Overlaps(min, max))
                    break;
            }
            if (target is null)
            {
                target = _pool[_gathering.Count];
                target.Texture = _texture;
                target.Clip = _clip;
                target.Count = 0;
                _gathering.Add(target);
            }
            Append(target, _shape.AsSpan(0, _shapeCount), min, max);
            _indexCount += _shapeCount;
            _shapeCount = 0;
        }
        _shapeMin = new Vector2(float.MaxValue);
        _shapeMax = new Vector2(float.MinValue);
    }

    private void Append(Gathering g, ReadOnlySpan<ushort> indices, Vector2 min, Vector2 max)
    {
        g.Min = g.Count == 0 ? min : Vector2.Min(g.Min, min);
        g.Max = g.Count == 0 ? max : Vector2.Max(g.Max, max);
        while (indices.Length > 0)
        {
            var fill = g.Count % ChunkIndices;
            if (fill == 0)
            {
                // Every chunk so far is full (or there is none yet): chain a fresh one.
                var chunk = _chunksUsed++;
                if (g.Count == 0)
                    g.FirstChunk = chunk;
                else
                    _nextChunk[g.LastChunk] = chunk;
                g.LastChunk = chunk;
            }
            var n = Math.Min(indices.Length, ChunkIndices - fill);
            indices[..n].CopyTo(_chunkIndices.AsSpan((g.LastChunk * ChunkIndices) + fill));
            g.Count += n;
            indices = indices[n..];
        }
    }

    private static Gathering[] CreateGatherings()
    {
        var all = new Gathering[MaxRuns];
        for (var i = 0; i < all.Length; i++)
            all[i] = new Gathering();
        return all;
    }
}
