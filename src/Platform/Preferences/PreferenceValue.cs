namespace DepotDriver.Platform.Preferences;

/// <summary>The three value types a preference can hold.</summary>
internal enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>
/// One cached preference. Floats are kept as their bit pattern so that what is read back is
/// exactly what was written, NaN payloads and negative zero included.
/// </summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Number, string? Text)
{
    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, 0, value);

    public float AsFloat => BitConverter.Int32BitsToSingle(Number);
}
