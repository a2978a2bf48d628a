using DepotDriver.Game.Content.Art;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Game.Content.Models;

/// <summary>Surfaces and signs for the scenery's moving parts: wet mud, open water, a speed-limit sign.</summary>
public static class AmbienceTextures
{
    private static readonly Lazy<Texture2D> MudTexture = new(MakeMud);
    private static readonly Lazy<Texture2D> WaterTexture = new(MakeWater);
    private static readonly Lazy<Texture2D> SpeedLimitTexture = new(MakeSpeedLimit);

    /// <summary>Churned wet mud with tyre ruts running along its height and glossy puddles; tiles, about 4 m a tile.</summary>
    public static Texture2D Mud => MudTexture.Value;

    /// <summary>Harbour water: deep green-blue swell with lighter ripples; tiles, about 8 m a tile.</summary>
    public static Texture2D Water => WaterTexture.Value;

    /// <summary>A round limit sign reading 5: red ring, white face, black figure.</summary>
    public static Texture2D SpeedLimitFive => SpeedLimitTexture.Value;

    private static Texture2D MakeMud()
    {
        const int size = 256;
        var tex = new Texture2D("mud", size, size);
        var dry = Color.FromHex("#6E5236");
        var wet = Color.FromHex("#3E2C1C");
        var puddle = Color.FromHex("#55493C");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = x / (float)size;
                var v = y / (float)size;
                var n = TileableNoise.Fractal(u, v, 4, 5, 41);
                var grit = TileableNoise.Fractal(u, v, 48, 2, 43);
                var c = Color.Lerp(wet, dry, n * 0.9f + grit * 0.25f);
                // Two pairs of ruts worn along the track, wavering a little.
                var wobble = (TileableNoise.Fractal(0.1f, v, 3, 2, 47) - 0.5f) * 0.05f;
                foreach (var rut in (ReadOnlySpan<float>)[0.2f, 0.38f, 0.62f, 0.8f])
                {
                    var d = MathF.Abs(u - rut - wobble) / 0.04f;
                    if (d < 1f)
                        c = Color.Lerp(c, wet * 0.8f, (1f - d * d) * 0.7f);
                }
                var water = TileableNoise.Fractal(u, v, 3, 3, 53);
                if (water > 0.6f)
                    c = Color.Lerp(c, puddle, MathF.Min(1f, (water - 0.6f) * 6f));
                tex.SetPixel(x, y, c.WithAlpha(1f));
            }
        }
        return tex;
    }

    private static Texture2D MakeWater()
    {
        const int size = 256;
        var tex = new Texture2D("water", size, size);
        var deep = Color.FromHex("#1D4E5F");
        var light = Color.FromHex("#3E8193");
        var crest = Color.FromHex("#A9D3DC");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = x / (float)size;
                var v = y / (float)size;
                var swell = TileableNoise.Fractal(u, v, 3, 4, 61);
                var warp = TileableNoise.Fractal(u, v, 5, 3, 67);
                var c = Color.Lerp(deep, light, swell * 0.9f);
                // Wavelets: bands across the tile, bent by the warp, broken up by fine noise.
                var band = MathF.Sin(MathF.Tau * (7f * v + 2f * warp + u));
                var broken = TileableNoise.Fractal(u, v, 12, 2, 71);
                var glint = MathF.Max(0f, band - 0.75f) * 4f * MathF.Max(0f, broken - 0.35f) * 2.2f;
                c = Color.Lerp(c, crest, MathF.Min(1f, glint) * 0.75f);
                tex.SetPixel(x, y, c.WithAlpha(1f));
            }
        }
        return tex;
    }

    private static Texture2D MakeSpeedLimit()
    {
        const int size = 128;
        var c = new System.Numerics.Vector2(size / 2f, size / 2f);
        var canvas = new SdfCanvas(size, size)
            .Fill(p => Sdf.Circle(p, c, 62f), Color.FromHex("#D7262E"))
            .Fill(p => Sdf.Circle(p, c, 48f), Color.FromHex("#F7F7F2"));
        // The figure 5 in strokes: top bar, upper stem, then a bowl closed by two short bars.
        System.Numerics.Vector2 P(float x, float y) => new(c.X + x, c.Y + y);
        var ink = Color.FromHex("#141414");
        (System.Numerics.Vector2 A, System.Numerics.Vector2 B)[] strokes =
        [
            (P(-13, -27), P(15, -27)),
            (P(-13, -27), P(-13, -3)),
            (P(-13, -3), P(1, -3)),
            (P(1, 27), P(-15, 27)),
        ];
        foreach (var (a, b) in strokes)
            canvas.Fill(p => Sdf.Segment(p, a, b, 5.5f), ink);
        canvas.Fill(p => Sdf.Subtract(Sdf.Ring(p, P(1, 12), 15f, 5.5f), Sdf.Box(p, P(-20, 12), new(21f, 30f))), ink);
        return canvas.ToTexture("speed-limit-5");
    }
}
