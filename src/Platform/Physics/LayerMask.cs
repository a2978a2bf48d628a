/*
 * Packs layer numbers into an int, one bit per layer.
 */
namespace DepotDriver.Platform.Physics;

/// <summary>Bit masks of collision layers for queries.</summary>
public static class LayerMask
{
    public const int All = ~0;

    public static int Of(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        // Layers wrap at 32: 1 and 3 give 10, 33 counts as 1, and no layers give 0.
        foreach (var layer in layers)
            mask |= 1 << (layer & 31);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
