using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Effects;

/// <summary>
/// Scrolls one renderer's texture (water, a conveyor belt) on that renderer's own material copy,
/// so other objects sharing the material stay still. It runs the other way to <see cref="Example"/>.
/// </summary>
public sealed class ScrollMaterial : Behaviour
{
    /// <summary>Texture units per second.</summary>
    public float scrollSpeed;

    public Renderer rend = null!;

    protected override void Update() =>
        rend.Material.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, (float)(Time.NowPrecise * scrollSpeed)));
}
