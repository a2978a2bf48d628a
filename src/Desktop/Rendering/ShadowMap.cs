using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>The sun's depth map: a framebuffer with only a depth texture, and the program that
/// fills it. Made at a size and remade when the quality asks for another.</summary>
internal sealed class ShadowMap : IDisposable
{
    public ShadowMap(int size)
    {
        Size = size;
        var fbo = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = Rlgl.FramebufferComplete(fbo);
        Target = new RenderTexture2D
        {
            Id = fbo,
            // Raylib sizes the viewport from the colour texture, which this target does without.
            Texture = new Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        Program = ShaderLoader.Load(ShaderSources.DepthVertex, ShaderSources.DepthFragment, "shadow depth");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Program;
    }

    public int Size { get; }

    /// <summary>False when the driver would not make a depth-only framebuffer; the renderer then uses blobs.</summary>
    public bool Ready { get; }

    public RenderTexture2D Target { get; }

    public Texture2D DepthTexture => Target.Depth;

    public Shader Program { get; }

    public Material Material;

    public void Dispose()
    {
        Raylib.UnloadShader(Program);
        Rlgl.UnloadTexture(Target.Depth.Id);
        Rlgl.UnloadFramebuffer(Target.Id);
    }
}
