using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Game.Content.Models;

/// <summary>
/// Tileable ground surfaces for yards, roads and verges, each made once per setting and shared:
/// concrete slabs with joints, plain asphalt, grass and dirt with noise at several scales, and
/// kerb paint. Road asphalt with lines is <see cref="ProceduralTextures.RoadMarkings"/>.
/// </summary>
public static class GroundTextures
{
    private readonly record struct Key(string Kind, int Size, int Cells, int Seed);

    /// <summary>Concrete cast in <paramref name="slabs"/> × <paramref name="slabs"/> slabs per tile:
    /// mottled grey, dark saw-cut joints, a few stains. One tile is usually 8–12 m.</summary>
    public static Texture2D Concrete(int slabs = 2, int seed = 3, int size = 512) =>
        TextureCache.GetOrCreate(new Key("concrete", size, slabs, seed), static k =>
        {
            var tex = new Texture2D("concrete", k.Size, k.Size);
            // Wide enough apart, and grainy enough, that the floor still reads as concrete far off under a low, soft light.
            var light = Color.FromHex("#AFADA5");
            var dark = Color.FromHex("#85837C");
            var cell = k.Size / (float)Math.Max(1, k.Cells);
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var u = x / (float)k.Size;
                    var v = y / (float)k.Size;
                    var n = TileableNoise.Fractal(u, v, 4, 5, k.Seed);
                    var fine = TileableNoise.Fractal(u, v, 64, 2, k.Seed + 3);
                    var c = Color.Lerp(dark, light, n * 0.75f + fine * 0.5f);
                    // Each slab poured a little differently.
                    var sx = (int)(x / cell);
                    var sy = (int)(y / cell);
                    c *= 0.95f + TileableNoise.Hash(sx, sy, k.Seed) * 0.08f;
                    var stain = TileableNoise.Fractal(u, v, 3, 3, k.Seed + 9);
                    if (stain > 0.62f)
                        c *= 1f - (stain - 0.62f) * 0.9f;
                    var jx = MathF.Abs(x - MathF.Round(x / cell) * cell);
                    var jy = MathF.Abs(y - MathF.Round(y / cell) * cell);
                    var joint = MathF.Min(jx, jy);
                    if (joint < 1.6f)
                        c *= 0.55f + joint * 0.2f;
                    tex.SetPixel(x, y, c with { A = 1f });
                }
            }
            return tex;
        });

    /// <summary>Asphalt without lines: dark aggregate with lighter stones and patches.</summary>
    public static Texture2D Asphalt(int seed = 5, int size = 256) =>
        TextureCache.GetOrCreate(new Key("asphalt", size, 0, seed), static k =>
        {
            var tex = new Texture2D("asphalt", k.Size, k.Size);
            var baseColour = Color.FromHex("#3C3F44");
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var u = x / (float)k.Size;
                    var v = y / (float)k.Size;
                    var grain = TileableNoise.Fractal(u, v, 32, 3, k.Seed) - 0.5f;
                    var patch = TileableNoise.Fractal(u, v, 3, 2, k.Seed + 5) - 0.5f;
                    var stone = TileableNoise.Hash(x, y, k.Seed) > 0.93f ? 0.18f : 0f;
                    tex.SetPixel(x, y, (baseColour * (1f + grain * 0.4f + patch * 0.2f + stone)) with { A = 1f });
                }
            }
            return tex;
        });

    /// <summary>Grass: two greens in broad patches, fine blade speckle and a few dry spots. Tile every 4–6 m.</summary>
    public static Texture2D Grass(int seed = 11, int size = 256) =>
        TextureCache.GetOrCreate(new Key("grass", size, 0, seed), static k =>
        {
            var tex = new Texture2D("grass", k.Size, k.Size);
            var deep = Color.FromHex("#3F6B2C");
            var fresh = Color.FromHex("#6E9A42");
            var dry = Color.FromHex("#9C9A5A");
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var u = x / (float)k.Size;
                    var v = y / (float)k.Size;
                    var broad = TileableNoise.Fractal(u, v, 3, 3, k.Seed);
                    var blades = TileableNoise.Fractal(u, v * 0.5f + u * 0.5f, 64, 2, k.Seed + 1);
                    var c = Color.Lerp(deep, fresh, broad * 0.9f + (blades - 0.5f) * 0.7f);
                    var dryness = TileableNoise.Fractal(u, v, 5, 3, k.Seed + 7);
                    if (dryness > 0.64f)
                        c = Color.Lerp(c, dry, (dryness - 0.64f) * 2.2f);
                    var speck = TileableNoise.Hash(x, y, k.Seed);
                    c *= speck > 0.9f ? 1.15f : speck < 0.08f ? 0.85f : 1f;
                    tex.SetPixel(x, y, c with { A = 1f });
                }
            }
            return tex;
        });

    /// <summary>Packed dirt: brown noise with ruts of darker earth and scattered pebbles.</summary>
    public static Texture2D Dirt(int seed = 17, int size = 256) =>
        TextureCache.GetOrCreate(new Key("dirt", size, 0, seed), static k =>
        {
            var tex = new Texture2D("dirt", k.Size, k.Size);
            var dark = Color.FromHex("#5C4632");
            var light = Color.FromHex("#8F7252");
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var u = x / (float)k.Size;
                    var v = y / (float)k.Size;
                    var n = TileableNoise.Fractal(u, v, 4, 5, k.Seed);
                    var fine = TileableNoise.Fractal(u, v, 48, 2, k.Seed + 2) - 0.5f;
                    var c = Color.Lerp(dark, light, n + fine * 0.5f);
                    var pebble = TileableNoise.Hash(x / 2, y / 2, k.Seed);
                    if (pebble > 0.96f)
                        c = Color.Lerp(c, Color.FromHex("#B5A58C"), 0.7f);
                    tex.SetPixel(x, y, c with { A = 1f });
                }
            }
            return tex;
        });

    /// <summary>Kerb paint: <paramref name="blocks"/> alternating red and white blocks across the
    /// texture's width, slightly worn.</summary>
    public static Texture2D KerbPaint(int blocks = 2, int seed = 23, int size = 128) =>
        TextureCache.GetOrCreate(new Key("kerb", size, blocks, seed), static k =>
        {
            var tex = new Texture2D("kerb", k.Size, k.Size);
            var red = Color.FromHex("#C62F28");
            var white = Color.FromHex("#E9E7E1");
            for (var y = 0; y < k.Size; y++)
            {
                for (var x = 0; x < k.Size; x++)
                {
                    var block = x * k.Cells / k.Size;
                    var wear = TileableNoise.Fractal(x / (float)k.Size, y / (float)k.Size, 16, 3, k.Seed);
                    var c = block % 2 == 0 ? red : white;
                    c *= 0.85f + wear * 0.25f;
                    tex.SetPixel(x, y, c with { A = 1f });
                }
            }
            return tex;
        });
}
