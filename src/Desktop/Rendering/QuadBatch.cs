using System.Numerics;
using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Camera-facing quads (particles) gathered in arrays and drawn with Raylib's default shader from
/// buffers of their own: one upload and one draw call per texture and blend, where Raylib's
/// immediate mode costs several native calls for every vertex (a rain shower is thousands).
/// Allocates nothing once made.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Quads per draw; more are drawn in further calls.</summary>
    public const int Capacity = 4096;

    private struct Vertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public Raylib_cs.Color Color;
    }

    private readonly Vertex[] _vertices = new Vertex[Capacity * 4];
    private readonly DefaultShaderBuffers _buffers = new(sizeof(Vertex), positionComponents: 3);
    private int _quads;
    private uint _texture;

    /// <summary>Starts a run of quads drawn with <paramref name="texture"/> (blend set by the caller).</summary>
    public void Begin(uint texture)
    {
        _texture = texture;
        _quads = 0;
    }

    /// <summary>A quad round <paramref name="c"/>, spanning ±<paramref name="u"/> and ±<paramref name="v"/>.</summary>
    public void Quad(Vector3 c, Vector3 u, Vector3 v, Raylib_cs.Color color)
    {
        if (_quads == Capacity)
            Flush();
        var i = _quads * 4;
        _vertices[i] = new Vertex { Position = c - u + v, Uv = new Vector2(0f, 0f), Color = color };
        _vertices[i + 1] = new Vertex { Position = c - u - v, Uv = new Vector2(0f, 1f), Color = color };
        _vertices[i + 2] = new Vertex { Position = c + u - v, Uv = new Vector2(1f, 1f), Color = color };
        _vertices[i + 3] = new Vertex { Position = c + u + v, Uv = new Vector2(1f, 0f), Color = color };
        _quads++;
    }

    /// <summary>Draws what was gathered since <see cref="Begin"/> under the current 3D matrices.</summary>
    public void Flush()
    {
        if (_quads == 0)
            return;
        if (!_buffers.IsLoaded)
            Load();
        Rlgl.DrawRenderBatchActive();
        _buffers.Begin();
        fixed (Vertex* v = _vertices)
            _buffers.UploadVertices(v, _quads * 4 * sizeof(Vertex));
        _buffers.Draw(_texture, 0, _quads * 6);
        _buffers.End();
        _quads = 0;
    }

    public void Dispose() => _buffers.Dispose();

    private void Load()
    {
        // Every quad's two triangles, fixed once: the vertices are what changes.
        var indices = new ushort[Capacity * 6];
        for (var q = 0; q < Capacity; q++)
        {
            var v = (ushort)(q * 4);
            indices[q * 6] = v;
            indices[q * 6 + 1] = (ushort)(v + 1);
            indices[q * 6 + 2] = (ushort)(v + 2);
            indices[q * 6 + 3] = v;
            indices[q * 6 + 4] = (ushort)(v + 2);
            indices[q * 6 + 5] = (ushort)(v + 3);
        }
        fixed (ushort* i = indices)
            _buffers.Load(Capacity * 4 * sizeof(Vertex), i, indices.Length * sizeof(ushort));
    }
}
