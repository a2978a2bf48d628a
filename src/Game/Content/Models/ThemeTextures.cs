using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Game.Content.Models;

/// <summary>
/// The mission map's surfaces in its three looks: 0 wet and overcast, 1 a clear summer day,
/// 2 a frosty dusk. Each list holds one texture per look, made once.
/// </summary>
public static class ThemeTextures
{
    public const int ThemeCount = 3;

    private static readonly Lazy<Texture2D[]> RoadSet = new(() =>
    [
        ProceduralTextures.RoadMarkings(new RoadMarkingStyle { Asphalt = Color.FromHex("#2C2F34"), Grain = 0.12f, Wear = 0.35f, Seed = 31 }),
        ProceduralTextures.RoadMarkings(new RoadMarkingStyle { Asphalt = Color.FromHex("#484A4F"), Grain = 0.2f, Wear = 0.2f, Seed = 32 }),
        ProceduralTextures.RoadMarkings(new RoadMarkingStyle { Asphalt = Color.FromHex("#3A3C42"), EdgeLine = Color.FromHex("#F4F6F8"), Grain = 0.16f, Wear = 0.45f, Seed = 33 }),
    ]);

    private static readonly Lazy<Texture2D[]> GroundSet = new(() =>
    [
        ProceduralTextures.Noise(256, Color.FromHex("#34532B"), Color.FromHex("#5B7A3C"), 4, 5, 1.3f, 41),
        ProceduralTextures.Noise(256, Color.FromHex("#5C8C36"), Color.FromHex("#9DBE5A"), 4, 5, 1.3f, 42),
        ProceduralTextures.Noise(256, Color.FromHex("#AEB8BE"), Color.FromHex("#EEF2F4"), 4, 5, 1.1f, 43),
    ]);

    private static readonly Lazy<Texture2D[]> MountainSet = new(() =>
    [
        ProceduralTextures.Noise(256, Color.FromHex("#4B4F54"), Color.FromHex("#767B80"), 3, 6, 1.6f, 51),
        ProceduralTextures.Noise(256, Color.FromHex("#7F7365"), Color.FromHex("#B1A490"), 3, 6, 1.6f, 52),
        ProceduralTextures.Noise(256, Color.FromHex("#6E747C"), Color.FromHex("#E6EBEF"), 3, 6, 2.0f, 53),
    ]);

    // One set per tree kind: broadleaf, conifer, poplar, hedge; each in the three looks.
    private static readonly Lazy<Texture2D[][]> TreeSets = new(() =>
    [
        Leaves(61, ["#2F5A2A", "#4C7F3A"], ["#4E8C35", "#8CC251"], ["#7A4A22", "#C9832F"]),
        Leaves(62, ["#1E3F27", "#36603A"], ["#2D5E33", "#4F8A46"], ["#2A4433", "#DDE6EA"]),
        Leaves(63, ["#3A6430", "#5E8A40"], ["#6C9E3A", "#B7D260"], ["#8A6A24", "#D8B445"]),
        Leaves(64, ["#2B4C26", "#47703A"], ["#3F7A30", "#76A84A"], ["#5A5E4A", "#C9D2D0"]),
    ]);

    public static IReadOnlyList<Texture2D> Road => RoadSet.Value;

    public static IReadOnlyList<Texture2D> Ground => GroundSet.Value;

    public static IReadOnlyList<Texture2D> Mountain => MountainSet.Value;

    /// <summary>The foliage of tree kind <paramref name="kind"/> (0 to 3) in each look.</summary>
    public static IReadOnlyList<Texture2D> Trees(int kind) => TreeSets.Value[kind];

    /// <summary>Makes every texture now, side by side.</summary>
    public static void WarmUp() => Parallel.Invoke(() => _ = RoadSet.Value, () => _ = GroundSet.Value, () => _ = MountainSet.Value, () => _ = TreeSets.Value);

    private static Texture2D[] Leaves(int seed, string[] wet, string[] day, string[] dusk) =>
    [
        ProceduralTextures.Noise(128, Color.FromHex(wet[0]), Color.FromHex(wet[1]), 6, 4, 1.8f, seed),
        ProceduralTextures.Noise(128, Color.FromHex(day[0]), Color.FromHex(day[1]), 6, 4, 1.8f, seed + 100),
        ProceduralTextures.Noise(128, Color.FromHex(dusk[0]), Color.FromHex(dusk[1]), 6, 4, 1.8f, seed + 200),
    ];
}
