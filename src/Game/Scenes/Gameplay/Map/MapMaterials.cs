using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// The map's shared materials, made fresh for each build of the scene. The seven themed ones
/// (road, ground, mountain, four tree kinds) start in the first look; the level's themer swaps
/// their textures before the first frame.
/// </summary>
internal sealed class MapMaterials
{
    public Material Road { get; } = new("Road", Color.White, ThemeTextures.Road[0]) { Smoothness = 0.25f };

    public Material Ground { get; } = new("Ground", Color.White, ThemeTextures.Ground[0]) { Smoothness = 0f };

    public Material Mountain { get; } = new("Mountain", Color.White, ThemeTextures.Mountain[0]) { Smoothness = 0.05f };

    public Material[] Trees { get; } =
    [
        new("Trees1", Color.White, ThemeTextures.Trees(0)[0]) { Smoothness = 0.05f },
        new("Trees2", Color.White, ThemeTextures.Trees(1)[0]) { Smoothness = 0.05f },
        new("Trees3", Color.White, ThemeTextures.Trees(2)[0]) { Smoothness = 0.05f },
        new("Trees4", Color.White, ThemeTextures.Trees(3)[0]) { Smoothness = 0.05f },
    ];

    /// <summary>Ribbed steel of the harbour's container stacks; vertex colours carry each box's paint.</summary>
    public Material Containers { get; } = new("Containers", Color.White, DepotTextures.Ridges) { Smoothness = 0.25f };

    public Material Concrete { get; } = new("Concrete", Color.White, DepotTextures.Concrete) { Smoothness = 0.1f };

    public Material Runway { get; } = new("Runway", Color.White, ProceduralTextures.RoadMarkings(new RoadMarkingStyle
    {
        Asphalt = Color.FromHex("#3F4247"), EdgeLine = Color.FromHex("#F2F2EE"), CentreLine = Color.FromHex("#F2F2EE"), EdgeInset = 0.03f, LineWidth = 0.015f, Seed = 71,
    })) { Smoothness = 0.2f };

    public Material Taxiway { get; } = new("Taxiway", Color.White, ProceduralTextures.RoadMarkings(new RoadMarkingStyle
    {
        Asphalt = Color.FromHex("#474A4F"), EdgeLine = Color.FromHex("#E0B12A"), CentreLine = Color.FromHex("#F2C230"), DashedCentre = false, Seed = 72,
    })) { Smoothness = 0.2f };

    public Material Dirt { get; } = new("Dirt", Color.White, DepotTextures.Dirt) { Smoothness = 0f };

    public Material Water { get; } = new("Water", new Color(0.12f, 0.4f, 0.52f, 0.9f), ProceduralTextures.Noise(128, Color.FromHex("#8FB3C2"), Color.White, 8, 3, 1.2f, 91))
    {
        Transparent = true, Smoothness = 0.95f, TextureScale = new Vector2(1f, 1f),
    };

    /// <summary>Painted and coloured parts: buildings, cranes, fences, props; vertex colours carry the paint.</summary>
    public Material Painted { get; } = new("Painted", Color.White) { Smoothness = 0.3f };

    /// <summary>Glass and lit windows.</summary>
    public Material Glass { get; } = new("Glass", Color.White) { Smoothness = 0.85f };

    /// <summary>Lamp heads and signs that glow a little at dusk.</summary>
    public Material Glow { get; } = new("Glow", Color.FromHex("#FFF1C8")) { Emission = new Color(0.55f, 0.48f, 0.3f) };

    public Material Paint { get; } = new("LinePaint", Color.FromHex("#ECE8DA")) { Smoothness = 0.1f };

    public Material YellowPaint { get; } = new("YellowPaint", Color.FromHex("#F2C230")) { Smoothness = 0.1f };
}
