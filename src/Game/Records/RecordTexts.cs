using System.Globalization;

namespace DepotDriver.Game.Records;

/// <summary>How times, gaps and stars read on screen.</summary>
public static class RecordTexts
{
    /// <summary>"0:51.4": minutes, seconds and tenths.</summary>
    public static string Time(double seconds)
    {
        var tenths = (long)Math.Floor(Math.Max(0, seconds) * 10 + 1e-6);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    /// <summary>"-1.4 s" ahead of the ghost, "+0.8 s" behind it.</summary>
    public static string Gap(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(seconds < 0 ? "-" : "+")}{Math.Abs(seconds):0.0} s");

    public static string Stars(int stars) => new string('★', Math.Clamp(stars, 0, 3)) + new string('☆', 3 - Math.Clamp(stars, 0, 3));
}
