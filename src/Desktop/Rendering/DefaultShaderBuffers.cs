using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// A vertex buffer (position, texture coordinate, colour bytes) and an index buffer of 16-bit
/// indices, drawn with Raylib's default shader under the current matrices: for geometry gathered
/// in arrays and sent in one upload, instead of Raylib's immediate mode and its native call per
/// vertex attribute. Uses a vertex array where the driver has them.
/// </summary>
internal sealed unsafe class DefaultShaderBuffers : IDisposable
{
    private readonly int _stride;
    private readonly int _positionComponents;
    private uint _vao;
    private uint _vbo;
    private uint _ibo;
    private int _position = -1;
    private int _uv = -1;
    private int _color = -1;

    /// <param name="stride">Bytes per vertex: <paramref name="positionComponents"/> floats, two floats of texture coordinate, four colour bytes.</param>
    /// <param name="positionComponents">2 for screen-space geometry, 3 for the world.</param>
    public DefaultShaderBuffers(int stride, int positionComponents)
    {
        _stride = stride;
        _positionComponents = positionComponents;
    }

    public bool IsLoaded => _vbo != 0;

    /// <summary>Makes the buffers: room for <paramref name="vertexBytes"/>, and <paramref name="indexBytes"/>
    /// of indices taken from <paramref name="indices"/> (or left to fill per frame when null).</summary>
    public void Load(int vertexBytes, ushort* indices, int indexBytes)
    {
        var locs = Rlgl.GetShaderLocsDefault();
        _position = locs[(int)ShaderLocationIndex.VertexPosition];
        _uv = locs[(int)ShaderLocationIndex.VertexTexcoord01];
        _color = locs[(int)ShaderLocationIndex.VertexColor];
        _vao = Rlgl.LoadVertexArray();
        if (_vao != 0)
            Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, vertexBytes, true);
        Attributes();
        _ibo = Rlgl.LoadVertexBufferElement(indices, indexBytes, indices == null);
        if (_vao != 0)
            Rlgl.DisableVertexArray();
    }

    /// <summary>The default program with the current matrices, no tint, texture slot 0, and these buffers bound.</summary>
    public void Begin()
    {
        var locs = Rlgl.GetShaderLocsDefault();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Bind();
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The program and buffers again, after something that flushed Raylib's batch (a scissor change) unbound them.</summary>
    public void Rebind()
    {
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Bind();
    }

    public void UploadVertices(void* vertices, int bytes) => Rlgl.UpdateVertexBuffer(_vbo, vertices, bytes, 0);

    public void UploadIndices(void* indices, int bytes) => Rlgl.UpdateVertexBufferElements(_ibo, indices, bytes, 0);

    /// <summary>Draws <paramref name="count"/> indices from <paramref name="start"/> with <paramref name="texture"/>.</summary>
    public void Draw(uint texture, int start, int count)
    {
        Rlgl.EnableTexture(texture);
        Rlgl.DrawVertexArrayElements(start, count, null);
    }

    /// <summary>Unbinds the buffers, the texture and the program.</summary>
    public void End()
    {
        if (_vao != 0)
        {
            Rlgl.DisableVertexArray();
        }
        else
        {
            Rlgl.DisableVertexBuffer();
            Rlgl.DisableVertexBufferElement();
        }
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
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

    private void Bind()
    {
        if (_vao != 0 && Rlgl.EnableVertexArray(_vao))
            return;
        Rlgl.EnableVertexBuffer(_vbo);
        Attributes();
        Rlgl.EnableVertexBufferElement(_ibo);
    }

    private void Attributes()
    {
        Attribute(_position, _positionComponents, Rlgl.FLOAT, false, 0);
        Attribute(_uv, 2, Rlgl.FLOAT, false, _positionComponents * sizeof(float));
        Attribute(_color, 4, Rlgl.UNSIGNED_BYTE, true, (_positionComponents + 2) * sizeof(float));
    }

    private void Attribute(int location, int size, int type, bool normalized, int offset)
    {
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, _stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }
}
