using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Parking;

/// <summary>Completing parking level K opens level K + 1: the key "lv" + K becomes 1. The last level opens nothing.</summary>
public static class ParkingUnlocks
{
    public static void Record(int level)
    {
        if (level >= 0 && level < ParkingMode.LastLevel)
            Prefs.SetInt("lv" + level.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
    }
}
