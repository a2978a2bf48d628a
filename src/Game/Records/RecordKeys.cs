using System.Globalization;

namespace DepotDriver.Game.Records;

/// <summary>The one name of each course's best record, and of its ghost file.</summary>
public static class RecordKeys
{
    public static string Mission(int mission, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"mission{mission}.level{level:00}");

    public static string Parking(int level) =>
        string.Create(CultureInfo.InvariantCulture, $"parking.level{level:00}");
}
