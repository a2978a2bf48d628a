namespace DepotDriver.Game.Records;

/// <summary>
/// How much time a level allows over its par, by level index: the first levels are generous, so a
/// new player who drives slower and takes a wrong turn still finishes, and the allowance eases
/// down to the last index, where only a near-par drive gets home. Mission 1 starts at index 10,
/// mid-curve.
/// </summary>
public static class TimeLimitCurve
{
    public const float EasyFactor = 1.8f;
    public const float HardFactor = 1.35f;

    /// <summary>Indices up to this one get the whole easy allowance.</summary>
    public const int LastEasyIndex = 2;

    public const int LastIndex = 24;

    public static float Factor(int index)
    {
        if (index <= LastEasyIndex)
            return EasyFactor;
        var t = Math.Min(1f, (index - LastEasyIndex) / (float)(LastIndex - LastEasyIndex));
        return EasyFactor + ((HardFactor - EasyFactor) * t);
    }

    /// <summary>Whole seconds, rounded up.</summary>
    public static float Limit(int index, float par) => MathF.Ceiling(Factor(index) * par - 1e-3f);
}
