using DepotDriver.Desktop.Rendering;
using Raylib_cs;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// Draws gathered UI geometry from buffers of its own: one upload of vertices and indices, then one
/// draw call per run, textured runs with Raylib's default shader and untextured ones with a program
/// that samples nothing. Going around Raylib's immediate-mode batch spares a native call per vertex
/// attribute and lets shapes share corners through indices.
/// </summary>
internal sealed unsafe class UIGeometryRenderer : IUIGeometrySink, IDisposable
{
    private readonly DefaultShaderBuffers _buffers = new(sizeof(UIGeometry.Vertex), positionComponents: 2);
    private readonly FlatColorProgram _flat = new();

    public int DrawCalls { get; private set; }

    public void Draw(UIGeometry geometry)
    {
        if (!_buffers.IsLoaded)
            _buffers.Load(UIGeometry.MaxVertices * sizeof(UIGeometry.Vertex), null, UIGeometry.MaxIndices * sizeof(ushort));
        _buffers.Begin();
        fixed (UIGeometry.Vertex* v = geometry.Vertices)
            _buffers.UploadVertices(v, geometry.VertexCount * sizeof(UIGeometry.Vertex));
        fixed (ushort* i = geometry.Indices)
            _buffers.UploadIndices(i, geometry.IndexCount * sizeof(ushort));
        ClipRect? clip = null;
        var flatInUse = false;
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
                _buffers.Rebind();
                flatInUse = false;
            }
            var flat = run.Texture == geometry.DefaultTexture && _flat.IsReal;
            if (flat != flatInUse)
            {
                if (flat)
                    _flat.Use();
                else
                    _buffers.Rebind();
                flatInUse = flat;
            }
            _buffers.Draw(run.Texture, run.IndexStart, run.IndexCount);
            DrawCalls++;
        }
        if (clip is not null)
            Raylib.EndScissorMode();
        _buffers.End();
    }

    /// <summary>Starts counting draw calls afresh.</summary>
    public void ResetCount() => DrawCalls = 0;

    public void Dispose()
    {
        _flat.Dispose();
        _buffers.Dispose();
    }
}
