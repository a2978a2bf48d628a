using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Render;

/// <summary>A textured quad at its object's position, sized in world units, tinted by <see cref="Color"/>
/// (alpha fades it). Sprites draw after opaque meshes, far to near.</summary>
public sealed class SpriteRenderer : Component
{
    public Texture2D? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units, multiplied by the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public BillboardMode Billboard { get; set; } = BillboardMode.FaceCamera;

    /// <summary>Adds light instead of blending (glows, flares).</summary>
    public bool Additive { get; set; }

    public bool FlipX { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>Whether fog and the scene's light dim it.</summary>
    public bool Lit { get; set; }

    protected override void OnEnable() => Engine.GetSystem<RenderSystem>()?.Add(this);

    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Remove(this);
}
