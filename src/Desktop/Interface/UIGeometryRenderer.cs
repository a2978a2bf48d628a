using Raylib_cs;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// Draws gathered UI geometry with Raylib's default shader from buffers of its own: one upload of
/// vertices and indices, then one draw call per run. Going around Raylib's immediate-mode batch
/// spares a native call per vertex attribute and lets shapes share corners through indices.
/// </summary>
internal sealed unsafe class UIGeometryRenderer : IUIGeometrySink, IDisposable
{
    private static readonly int Stride = sizeof(UIGeometry.Vertex);

    private uint _vao;
    private uint _vbo;
    private uint _ibo;
    private int _position = -1;
    private int _uv = -1;
    private int _color = -1;

    public int DrawCalls { get; private set; }

    public void Draw(UIGeometry geometry)
    {
        var locs = Rlgl.GetShaderLocsDefault();
        if (_vbo == 0)
            Load(locs);
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Bind();
        fixed (UIGeometry.Vertex* v = geometry.Vertices)
            Rlgl.UpdateVertexBuffer(_vbo, v, geometry.VertexCount * Stride, 0);
        fixed (ushort* i = geometry.Indices)
            Rlgl.UpdateVertexBufferElements(_ibo, i, geometry.IndexCount * sizeof(ushort), 0);
        Rlgl.ActiveTextureSlot(0);
        ClipRect? clip = null;
        foreach (var run in geometry.Runs)
        {
            if (run.IndexCount == 0)
                continue;
            if (run.Clip != clip)
            {
                clip = run.Clip;
                if (clip is { } c)
                    Raylib.BeginScissorMode(c.X, c.Y, c.Width, c.Height);
                else
                    Raylib.EndScissorMode();
                // Both flush Raylib's own (empty) batch, which leaves no program or vertex array bound.
                Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
                Bind();
            }
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArrayElements(run.IndexStart, run.IndexCount, null);
            DrawCalls++;
        }
        if (clip is not null)
            Raylib.EndScissorMode();
        Unbind();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Starts counting draw calls afresh.</summary>
    public void ResetCount() => DrawCalls = 0;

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
        _vbo = Rlgl.LoadVertexBuffer(null, UIGeometry.MaxVertices * Stride, true);
        Attributes();
        _ibo = Rlgl.LoadVertexBufferElement(null, UIGeometry.MaxIndices * sizeof(ushort), true);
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
        Attribute(_position, 2, Rlgl.FLOAT, false, 0);
        Attribute(_uv, 2, Rlgl.FLOAT, false, 2 * sizeof(float));
        Attribute(_color, 4, Rlgl.UNSIGNED_BYTE, true, 4 * sizeof(float));
    }

    private static void Attribute(int location, int size, int type, bool normalized, int offset)
    {
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
