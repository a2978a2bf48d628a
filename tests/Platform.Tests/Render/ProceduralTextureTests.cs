/*
 * Checks generated textures by object identity and by reading pixels back. The tests cover reuse
 * of a texture for equal settings, noise that wraps around, and the brightness of painted lines
 * against asphalt.
 */
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Platform.Tests.Render;

public sealed class ProceduralTextureTests
{
    [Fact]
    public void SameSettings_ShareOneTexture_OtherSettingsDoNot()
    {
        var a = ProceduralTextures.Noise(32, Color.Black, Color.White, seed: 41);
        var b = ProceduralTextures.Noise(32, Color.Black, Color.White, seed: 41);
        var c = ProceduralTextures.Noise(32, Color.Black, Color.White, seed: 42);

        Assert.Same(a, b);
        Assert.NotSame(a, c);
        // Each call gets its own style object, so sharing depends on comparing the settings by
        // value and not by reference.
        Assert.Same(ProceduralTextures.RoadMarkings(new RoadMarkingStyle { Seed = 3 }), ProceduralTextures.RoadMarkings(new RoadMarkingStyle { Seed = 3 }));
    }

    [Fact]
    public void Noise_TilesWithoutASeam()
    {
        var tex = ProceduralTextures.Noise(64, Color.Black, Color.White, period: 4, octaves: 3, seed: 5);

        // The step across the wrap (last column to first) is no larger than steps inside the tile.
        var maxInside = 0f;
        var maxWrap = 0f;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 63; x++)
                maxInside = MathF.Max(maxInside, MathF.Abs(tex.GetPixel(x, y).R - tex.GetPixel(x + 1, y).R));
            // Column 63 is the left neighbour of column 0 once the texture repeats.
            maxWrap = MathF.Max(maxWrap, MathF.Abs(tex.GetPixel(63, y).R - tex.GetPixel(0, y).R));
        }

        // The wrap is sampled at far fewer places than the inside, so the bound is relative with a
        // small allowance for nearly flat noise.
        Assert.True(maxWrap <= maxInside * 1.5f + 1e-3f, $"wrap step {maxWrap}, inside {maxInside}");
    }

    [Fact]
    public void RoadMarkings_PaintsEdgeLinesOnAsphalt()
    {
        // Wear and grain are off so that neither can push a sampled pixel past the brightness
        // limits.
        var style = new RoadMarkingStyle { Width = 200, Height = 64, Wear = 0f, Grain = 0f, Seed = 9 };
        var tex = ProceduralTextures.RoadMarkings(style);

        // EdgeInset is a fraction of the width, so multiplying by 200 gives the pixel column.
        var edge = tex.GetPixel((int)(style.EdgeInset * 200), 10);
        var asphalt = tex.GetPixel(60, 10);

        Assert.True(edge.R > 0.8f, $"edge line is light ({edge})");
        Assert.True(asphalt.R < 0.35f, $"asphalt is dark ({asphalt})");
    }
}
