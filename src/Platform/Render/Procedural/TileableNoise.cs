namespace DepotDriver.Platform.Render.Procedural;

/// <summary>Smooth value noise that repeats every <c>period</c> lattice cells, so textures made
/// from it tile without seams. Deterministic for a seed.</summary>
public static class TileableNoise
{
    /// <summary>Noise 0..1 at (<paramref name="x"/>, <paramref name="y"/>) in lattice units, repeating every <paramref name="period"/>.</summary>
    public static float Value(float x, float y, int period, int seed)
    {
        period = Math.Max(1, period);
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Hash(Wrap(x0, period), Wrap(y0, period), seed);
        var b = Hash(Wrap(x0 + 1, period), Wrap(y0, period), seed);
        var c = Hash(Wrap(x0, period), Wrap(y0 + 1, period), seed);
        var d = Hash(Wrap(x0 + 1, period), Wrap(y0 + 1, period), seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves of <see cref="Value"/> at doubling frequency and halving weight, 0..1.
    /// (<paramref name="u"/>, <paramref name="v"/>) are 0..1 across the tile.</summary>
    public static float Fractal(float u, float v, int basePeriod, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        var period = Math.Max(1, basePeriod);
        for (var o = 0; o < Math.Max(1, octaves); o++)
        {
            sum += Value(u * period, v * period, period, seed + o * 1013) * weight;
            total += weight;
            weight *= 0.5f;
            period *= 2;
        }
        return sum / total;
    }

    /// <summary>A repeatable 0..1 value for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
