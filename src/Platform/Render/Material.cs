using System.Numerics;

namespace DepotDriver.Platform.Render;

/// <summary>
/// How a surface looks: a colour multiplied with an optional main texture (placed by offset and
/// scale in texture space), an emitted colour added after lighting, and flags for unlit and
/// alpha-blended drawing. One material can be shared by many renderers; changing it changes all of
/// them. A renderer's <see cref="Renderer.Material"/> gives it a copy of its own instead.
/// </summary>
public sealed class Material
{
    /// <summary>The texture property name the game's scenes use for the main texture.</summary>
    public const string MainTextureProperty = "_MainTex";

    public Material(string name, Color? color = null, Texture2D? mainTexture = null)
    {
        Name = name;
        Color = color ?? Color.White;
        MainTexture = mainTexture;
    }

    public string Name { get; set; }

    /// <summary>Multiplied with the texture and the vertex colours; its alpha blends when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; }

    public Texture2D? MainTexture { get; set; }

    /// <summary>Added to texture coordinates after scaling; animate it to scroll a texture.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How often the texture repeats across the mesh's texture coordinates.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Light the surface gives off itself, added after lighting and not fogged away.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Ignore the light: colour and texture show as they are (still fogged).</summary>
    public bool Unlit { get; set; }

    /// <summary>Alpha-blended and drawn after opaque surfaces, far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Draw both sides of each triangle (leaves, flags, thin panels).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>0 matte to 1 glossy: the strength of the light's highlight.</summary>
    public float Smoothness { get; set; } = 0.2f;

    /// <summary>Whether distance fog applies.</summary>
    public bool Fog { get; set; } = true;

    public Vector2 GetTextureOffset(string property) => TextureOffset;

    /// <summary>Sets the offset of the named texture; every name addresses the main texture.</summary>
    public void SetTextureOffset(string property, Vector2 offset) => TextureOffset = offset;

    public Vector2 GetTextureScale(string property) => TextureScale;

    public void SetTextureScale(string property, Vector2 scale) => TextureScale = scale;

    /// <summary>A copy with the same settings and textures (textures are shared, not copied).</summary>
    public Material Clone(string? name = null) => new(name ?? Name + " (Instance)", Color, MainTexture)
    {
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        Emission = Emission,
        Unlit = Unlit,
        Transparent = Transparent,
        DoubleSided = DoubleSided,
        Smoothness = Smoothness,
        Fog = Fog,
    };

    public override string ToString() => Name;
}
