using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Game.Content.Models;

/// <summary>
/// The depot world's generated surfaces, made once and shared; all tile. Pair each with the
/// material tiling its entry gives, so one texel is about the same size everywhere.
/// </summary>
public static class DepotTextures
{
    /// <summary>Yard concrete in two by two slabs with saw-cut joints; one tile is about 10 m.</summary>
    public static Texture2D Concrete => GroundTextures.Concrete();

    /// <summary>Asphalt with edge and dashed centre lines along its height; one tile is one road width across, 12 m along.</summary>
    public static Texture2D Road => ProceduralTextures.RoadMarkings(new RoadMarkingStyle { Seed = 5 });

    /// <summary>Plain asphalt (car parks, aprons); one tile is about 6 m.</summary>
    public static Texture2D Asphalt => GroundTextures.Asphalt();

    /// <summary>Grass with patches and dry spots; one tile is about 5 m.</summary>
    public static Texture2D Grass => GroundTextures.Grass();

    /// <summary>Packed dirt with pebbles; one tile is about 5 m.</summary>
    public static Texture2D Dirt => GroundTextures.Dirt();

    /// <summary>Red and white kerb paint, two blocks per tile across its width.</summary>
    public static Texture2D KerbPaint => GroundTextures.KerbPaint();

    /// <summary>The corrugation of a container's walls.</summary>
    public static Texture2D Ridges => ProceduralTextures.Stripes(64, 16, Color.FromHex("#D8D8D8"), Color.White, vertical: true, duty: 0.35f);

    /// <summary>A ground material of <paramref name="texture"/> repeated over <paramref name="metres"/>
    /// per tile on a plane of <paramref name="width"/> × <paramref name="depth"/>.</summary>
    public static Material Ground(string name, Texture2D texture, float width, float depth, float metres) =>
        new(name, Color.White, texture) { TextureScale = new System.Numerics.Vector2(width / metres, depth / metres), Smoothness = 0.05f };

    /// <summary>Makes every yard texture and mesh now.</summary>
    public static void WarmUp()
    {
        Parallel.Invoke(() => _ = Concrete, () => _ = Road, () => _ = Asphalt, () => _ = Grass, () => _ = Dirt, () => _ = KerbPaint, () => _ = Ridges, DepotModels.WarmUp);
    }
}
