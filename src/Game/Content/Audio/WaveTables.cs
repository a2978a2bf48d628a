using System.Runtime.CompilerServices;
using System.Collections.Concurrent;

namespace DepotDriver.Game.Content.Audio;

/// <summary>
/// One cycle of each harmonic timbre, summed once from its harmonics and then read like the sine
/// table: a rich wave costs one look-up a sample. A table per harmonic count keeps high notes
/// below the Nyquist limit.
/// </summary>
internal static class WaveTables
{
    public const int Size = 2048;

    private static readonly ConcurrentDictionary<(Timbre, float, int), float[]> Tables = new();

    public static float[] Get(Timbre timbre, float brightness, int harmonics) =>
        Tables.GetOrAdd((timbre, brightness, harmonics), static key => Create(key.Item1, key.Item2, key.Item3));

    /// <summary>The wave at <paramref name="cycles"/> (any real number; one cycle per unit).</summary>
    public static float Read(float[] table, double cycles)
    {
        var p = cycles - Math.Floor(cycles);
        var x = p * Size;
        var i = (int)x;
        var a = table[i];
        return a + (table[i + 1] - a) * (float)(x - i);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Create(Timbre timbre, float brightness, int harmonics)
    {
        var odd = timbre != Timbre.SoftSaw;
        var weights = new float[harmonics];
        var amp = 1f;
        for (var i = 0; i < harmonics; i++)
        {
            var k = i + 1;
            if (odd && (k & 1) == 0)
                continue;
            weights[i] = timbre == Timbre.Triangle ? amp / (k * k) * ((k / 2) % 2 == 0 ? 1 : -1) : amp / k;
            amp *= brightness;
        }
        var table = new float[Size + 1];
        var peak = 0f;
        for (var s = 0; s < Size; s++)
        {
            var x = s / (double)Size;
            var sum = 0f;
            for (var i = 0; i < harmonics; i++)
            {
                if (weights[i] != 0f)
                    sum += weights[i] * Wave.Sine(x * (i + 1));
            }
            table[s] = sum;
            peak = Math.Max(peak, MathF.Abs(sum));
        }
        for (var s = 0; s < Size; s++)
            table[s] = peak > 0f ? table[s] / peak : 0f;
        table[Size] = table[0];
        return table;
    }
}
