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

    private static readonly int Stride = sizeof(Vertex);
    private readonly Vertex[] _vertices = new Vertex[Capacity * 4];
    private int _quads;
    private uint _texture;
    private uint _vao;
    private uint _vbo;
    private uint _ibo;
    private int _position = -1;
    private int _uv = -1;
    private int _color = -1;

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
        var locs = Rlgl.GetShaderLocsDefault();
        if (_vbo == 0)
            Load(locs);
        Rlgl.DrawRenderBatchActive();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Bind();
        fixed (Vertex* v = _vertices)
            Rlgl.UpdateVertexBuffer(_vbo, v, _quads * 4 * Stride, 0);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_texture);
        Rlgl.DrawVertexArrayElements(0, _quads * 6, null);
        Unbind();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _quads = 0;
    }

    public void Dispose()
    {
        if (_vbo == 0)
            return;
        Rlgl.UnloadVertexBuffer(_ibo);
        Rlgl.UnloadVertexBuffer(_vbo);
        if (_vao != 0)
            Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ibo = 0;
    }

    private void Load(int* locs)
    {
        _position = locs[(int)ShaderLocationIndex.VertexPosition];
        _uv = locs[(int)ShaderLocationIndex.VertexTexcoord01];
        _color = locs[(int)ShaderLocationIndex.VertexColor];
        _vao = Rlgl.LoadVertexArray();
        if (_vao != 0)
            Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, Capacity * 4 * Stride, true);
        Attributes();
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
            _ibo = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        if (_vao != 0)
            Rlgl.DisableVertexArray();
    }

    /// <summary>Binds the buffers, through the vertex array where the driver has them.</summary>
    private void Bind()
    {
        if (_vao != 0 && Rlgl.EnableVertexArray(_vao))
            return;
        Rlgl.EnableVertexBuffer(_vbo);
        Attributes();
        Rlgl.EnableVertexBufferElement(_ibo);
    }

    private void Unbind()
    {
        if (_vao != 0)
        {
            Rlgl.DisableVertexArray();
            return;
        }
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    private void Attributes()
    {
        Attribute(_position, 3, Rlgl.FLOAT, false, 0);
        Attribute(_uv, 2, Rlgl.FLOAT, false, 3 * sizeof(float));
        Attribute(_color, 4, Rlgl.UNSIGNED_BYTE, true, 5 * sizeof(float));
    }

    private static void Attribute(int location, int size, int type, bool normalized, int offset)
    {
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
