namespace DepotDriver.Platform.Physics;

/// <summary>
/// Which collision layers (<see cref="Core.SceneObject.Layer"/>, 0..31) meet: collide, or report
/// trigger overlaps. All pairs meet until told otherwise; the setting is symmetric.
/// </summary>
public sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _masks = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(_masks, uint.MaxValue);

    /// <summary>Whether objects on layers <paramref name="a"/> and <paramref name="b"/> meet.</summary>
    public bool Meets(int a, int b) => (_masks[a & 31] & (1u << (b & 31))) != 0;

    public void Set(int a, int b, bool meet)
    {
        if (meet)
        {
            _masks[a & 31] |= 1u << (b & 31);
            _masks[b & 31] |= 1u << (a & 31);
        }
        else
        {
            _masks[a & 31] &= ~(1u << (b & 31));
            _masks[b & 31] &= ~(1u << (a & 31));
        }
    }

    /// <summary>The layers that <paramref name="layer"/> meets, as a mask for ray casts.</summary>
    public int MaskFor(int layer) => unchecked((int)_masks[layer & 31]);
}
