namespace DepotDriver.Platform.Render.Procedural;

/// <summary>
/// Generic generated textures, each made once per distinct set of settings and then shared
/// (<see cref="TextureCache"/>). All of them tile seamlessly unless said otherwise.
/// </summary>
public static class ProceduralTextures
{
    private readonly record struct NoiseKey(int Size, Color A, Color B, int Period, int Octaves, float Contrast, int Seed);
    private readonly record struct StripesKey(int Size, int Count, Color A, Color B, bool Vertical, float Duty);
    private readonly record struct GradientKey(int Width, int Height, Color Top, Color Bottom);
    private readonly record struct RadialKey(int Size, Color Inner, Color Outer, float Falloff);
    private readonly record struct DiscKey(int Size, Color Color, float Hole);

    /// <summary>Cloudy noise blending <paramref name="a"/> (low) to <paramref name="b"/> (high):
    /// <paramref name="period"/> blobs across at the coarsest octave; <paramref name="contrast"/> above 1 sharpens.</summary>
    public static Texture2D Noise(int size, Color a, Color b, int period = 4, int octaves = 5, float contrast = 1f, int seed = 1) =>
        TextureCache.GetOrCreate(new NoiseKey(size, a, b, period, octaves, contrast, seed), static k =>
        {
            var tex = new Texture2D($"noise-{k.Seed}", k.Size, k.Size);
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var n = TileableNoise.Fractal(x / (float)k.Size, y / (float)k.Size, k.Period, k.Octaves, k.Seed);
                    n = Math.Clamp((n - 0.5f) * k.Contrast + 0.5f, 0f, 1f);
                    tex.SetPixel(x, y, Color.Lerp(k.A, k.B, n));
                }
            }
            return tex;
        });

    /// <summary><paramref name="count"/> stripes of <paramref name="a"/> on <paramref name="b"/>, each
    /// <paramref name="duty"/> of its period wide; horizontal bands unless <paramref name="vertical"/>.</summary>
    public static Texture2D Stripes(int size, int count, Color a, Color b, bool vertical = false, float duty = 0.5f) =>
        TextureCache.GetOrCreate(new StripesKey(size, count, a, b, vertical, duty), static k =>
        {
            var tex = new Texture2D("stripes", k.Size, k.Size);
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var t = (k.Vertical ? x : y) / (float)k.Size * k.Count;
                    var f = t - MathF.Floor(t);
                    // A one-pixel soft edge keeps stripes from shimmering when minified.
                    var edge = k.Count / (float)k.Size;
                    var inA = Math.Clamp(Math.Min(f, k.Duty - f) / edge + 0.5f, 0f, 1f);
                    tex.SetPixel(x, y, Color.Lerp(k.B, k.A, inA));
                }
            }
            return tex;
        });

    /// <summary>Top-to-bottom blend; clamped at the edges rather than tiled.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color top, Color bottom) =>
        TextureCache.GetOrCreate(new GradientKey(width, height, top, bottom), static k =>
        {
            var tex = new Texture2D("gradient", k.Width, k.Height) { Repeat = false };
            for (var y = 0; y < k.Height; y++)
            {
                var c = Color.Lerp(k.Top, k.Bottom, k.Height > 1 ? y / (float)(k.Height - 1) : 0f);
                for (var x = 0; x < k.Width; x++)
                    tex.SetPixel(x, y, c);
            }
            return tex;
        });

    /// <summary>A round blend from the centre to the edge (particle dots, glows, blob shadows);
    /// higher <paramref name="falloff"/> makes a tighter core.</summary>
    public static Texture2D Radial(int size, Color inner, Color outer, float falloff = 1.5f) =>
        TextureCache.GetOrCreate(new RadialKey(size, inner, outer, falloff), static k =>
        {
            var tex = new Texture2D("radial", k.Size, k.Size) { Repeat = false };
            var half = k.Size * 0.5f;
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var dx = (x + 0.5f - half) / half;
                    var dy = (y + 0.5f - half) / half;
                    var d = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                    tex.SetPixel(x, y, Color.Lerp(k.Inner, k.Outer, MathF.Pow(d, 1f / Math.Max(0.05f, k.Falloff))));
                }
            }
            return tex;
        });

    /// <summary>A crisp round disc on transparent (dials, badges, round buttons); a
    /// <paramref name="hole"/> above 0 (a fraction of the radius) makes it a ring.</summary>
    public static Texture2D Disc(int size, Color color, float hole = 0f) =>
        TextureCache.GetOrCreate(new DiscKey(size, color, hole), static k =>
        {
            var tex = new Texture2D("disc", k.Size, k.Size) { Repeat = false };
            var half = k.Size * 0.5f;
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var d = MathF.Sqrt(MathF.Pow(x + 0.5f - half, 2) + MathF.Pow(y + 0.5f - half, 2));
                    var outer = Math.Clamp(half - d, 0f, 1f);
                    var inner = k.Hole > 0f ? Math.Clamp(d - half * k.Hole, 0f, 1f) : 1f;
                    tex.SetPixel(x, y, k.Color.WithAlpha(k.Color.A * outer * inner));
                }
            }
            return tex;
        });

    /// <summary>A soft white dot fading to transparent: the default particle.</summary>
    public static Texture2D SoftDot(int size = 64) => Radial(size, Color.White, Color.White.WithAlpha(0f), 0.9f);

    /// <summary>Asphalt with painted edge and centre lines; the road runs along the texture's height.</summary>
    public static Texture2D RoadMarkings(RoadMarkingStyle style) =>
        TextureCache.GetOrCreate(style, static s =>
        {
            var tex = new Texture2D("road", s.Width, s.Height);
            for (var y = 0; y < s.Height; y++)
            {
                var v = y / (float)s.Height;
                for (var x = 0; x < s.Width; x++)
                {
                    var u = x / (float)s.Width;
                    var grain = TileableNoise.Fractal(u, v, 16, 3, s.Seed) - 0.5f;
                    var patches = TileableNoise.Fractal(u, v, 3, 2, s.Seed + 5) - 0.5f;
                    var c = s.Asphalt * (1f + grain * s.Grain * 2f + patches * s.Grain);
                    var paint = PaintAt(s, u, v);
                    if (paint.Amount > 0f)
                    {
                        var wear = TileableNoise.Fractal(u, v, 24, 2, s.Seed + 9);
                        var keep = Math.Clamp(1f - (wear - (1f - s.Wear)) * 4f, 0.35f, 1f);
                        c = Color.Lerp(c, paint.Color, paint.Amount * keep);
                    }
                    tex.SetPixel(x, y, c with { A = 1f });
                }
            }
            return tex;
        });

    private static (float Amount, Color Color) PaintAt(RoadMarkingStyle s, float u, float v)
    {
        var w = s.LineWidth * 0.5f;
        var edge = Math.Max(Line(u, s.EdgeInset, w), Line(u, 1f - s.EdgeInset, w));
        if (edge > 0f)
            return (edge, s.EdgeLine);
        if (s.CentreLineCount <= 0)
            return (0f, s.Asphalt);
        var dash = !s.DashedCentre || v % 1f < 0.55f;
        if (!dash)
            return (0f, s.Asphalt);
        var centre = s.CentreLineCount == 1
            ? Line(u, 0.5f, w)
            : Math.Max(Line(u, 0.5f - w * 1.6f, w * 0.7f), Line(u, 0.5f + w * 1.6f, w * 0.7f));
        return (centre, s.CentreLine);
    }

    /// <summary>Coverage 0..1 of a line of half-width <paramref name="halfWidth"/> at <paramref name="at"/>, softened by a pixel-ish margin.</summary>
    private static float Line(float u, float at, float halfWidth)
    {
        var d = MathF.Abs(u - at);
        return Math.Clamp((halfWidth - d) / 0.004f + 0.5f, 0f, 1f);
    }
}
