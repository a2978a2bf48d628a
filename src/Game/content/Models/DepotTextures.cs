using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Game.Content.Models;

/// <summary>The depot yard's generated surfaces, made once.</summary>
public static class DepotTextures
{
    private static readonly Lazy<Texture2D> ConcreteTexture = new(() =>
        ProceduralTextures.Noise(256, Color.FromHex("#6C6F73"), Color.FromHex("#85878A"), 6, 5, 1.2f, 21));
    private static readonly Lazy<Texture2D> RoadTexture = new(() => ProceduralTextures.RoadMarkings(new RoadMarkingStyle { Seed = 5 }));
    private static readonly Lazy<Texture2D> RidgesTexture = new(() =>
        ProceduralTextures.Stripes(64, 16, Color.FromHex("#D8D8D8"), Color.White, vertical: true, duty: 0.35f));

    /// <summary>Worn yard concrete; tile it.</summary>
    public static Texture2D Concrete => ConcreteTexture.Value;

    /// <summary>Asphalt with edge and dashed centre lines along its height.</summary>
    public static Texture2D Road => RoadTexture.Value;

    /// <summary>The corrugation of a container's walls.</summary>
    public static Texture2D Ridges => RidgesTexture.Value;

    /// <summary>Makes every yard texture and mesh now.</summary>
    public static void WarmUp()
    {
        Parallel.Invoke(() => _ = Concrete, () => _ = Road, () => _ = Ridges, DepotModels.WarmUp);
    }
}
