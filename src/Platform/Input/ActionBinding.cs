namespace DepotDriver.Platform.Input;

/// <summary>What one action is bound to: up to two keys (<see cref="Key.None"/> for an empty slot)
/// and one gamepad control.</summary>
public readonly record struct ActionBinding(Key First, Key Second, PadControl Pad)
{
    public const int MaxKeys = 2;

    public bool Uses(Key key) => key != Key.None && (First == key || Second == key);

    /// <summary>The bound keys, empty slots left out.</summary>
    public IEnumerable<Key> Keys()
    {
        if (First != Key.None)
            yield return First;
        if (Second != Key.None && Second != First)
            yield return Second;
    }

    /// <summary>This binding with <paramref name="key"/> in key slot <paramref name="slot"/> (0 or 1).</summary>
    public ActionBinding WithKey(int slot, Key key) => slot == 0 ? this with { First = key } : this with { Second = key };

    public Key KeyAt(int slot) => slot == 0 ? First : Second;

    /// <summary>This binding without <paramref name="key"/>.</summary>
    public ActionBinding Without(Key key) => new(First == key ? Key.None : First, Second == key ? Key.None : Second, Pad);
}
