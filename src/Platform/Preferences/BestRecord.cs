namespace DepotDriver.Platform.Preferences;

/// <summary>A player's best on one named course: the fastest finish in whole milliseconds and the
/// most stars earned (0 to 3). Both only ever improve.</summary>
public readonly record struct BestRecord(int BestMilliseconds, int Stars)
{
    public const int MaxStars = 3;

    public double BestSeconds => BestMilliseconds / 1000.0;

    /// <summary>This record after a finish of <paramref name="milliseconds"/> earning <paramref name="stars"/>.</summary>
    public BestRecord With(int milliseconds, int stars) =>
        new(Math.Min(BestMilliseconds, milliseconds), Math.Max(Stars, stars));

    public static int ToMilliseconds(double seconds) => (int)Math.Clamp(Math.Round(seconds * 1000.0), 0, int.MaxValue);
}
