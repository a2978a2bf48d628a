using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Flow;

/// <summary>
/// Which levels are open and which are cleared, read from stored progress: the one place that
/// reads the progress keys, for the menu's lists and shortcuts and for the level controllers.
/// Mission M keeps its highest open level under "Levels"+M (0 to 15; a level below it is cleared).
/// Parking level K is cleared when "lv"+K reads exactly 1, for K from 0 to 13: clearing the last
/// level records nothing. Parking level 0 is always open; level K+1 opens once K is cleared.
/// </summary>
public static class LevelUnlocks
{
    /// <summary>Levels of each mission and of the parking yard: 0 to 14.</summary>
    public const int LevelCount = 15;

    /// <summary>The first level of each list: always open, and the mission's tutorial level.</summary>
    public const int FirstLevel = 0;

    public const int LastLevel = LevelCount - 1;

    /// <summary>Parking levels whose clearing is stored: "lv0" to "lv13".</summary>
    public const int RecordedParkingLevels = LevelCount - 1;

    /// <summary>The highest open level of the mission, as stored (0 when absent).</summary>
    public static int MissionProgress(int mission) => Prefs.GetInt(SaveKeys.MissionProgress(mission), 0);

    /// <summary>Mission levels cleared, 0 to <see cref="LevelCount"/>.</summary>
    public static int MissionCleared(int mission) => Math.Clamp(MissionProgress(mission), 0, LevelCount);

    public static bool IsMissionLevelCleared(int mission, int level) => level >= 0 && level < MissionProgress(mission);

    /// <summary>The highest open level; past the last it stays on the last.</summary>
    public static int NextMissionLevel(int mission) => Math.Clamp(MissionProgress(mission), 0, LastLevel);

    public static bool IsParkingCleared(int level) =>
        level is >= 0 and < RecordedParkingLevels && Prefs.GetInt(SaveKeys.ParkingCleared(level)) == 1;

    public static bool IsParkingOpen(int level) => level == FirstLevel || IsParkingCleared(level - 1);

    /// <summary>Stores parking level <paramref name="level"/> as cleared; the last level has no key and stores nothing.</summary>
    public static void RecordParkingCleared(int level)
    {
        if (level is >= 0 and < RecordedParkingLevels)
            Prefs.SetInt(SaveKeys.ParkingCleared(level), 1);
    }

    /// <summary>Parking levels with a stored clearing, 0 to <see cref="RecordedParkingLevels"/>.</summary>
    public static int ParkingCleared()
    {
        var n = 0;
        for (var k = 0; k < RecordedParkingLevels; k++)
        {
            if (IsParkingCleared(k))
                n++;
        }
        return n;
    }

    /// <summary>The first open parking level not yet cleared, else the last open one.</summary>
    public static int NextParkingLevel()
    {
        var lastOpen = 0;
        for (var k = 0; k < LevelCount; k++)
        {
            if (!IsParkingOpen(k))
                continue;
            lastOpen = k;
            if (!IsParkingCleared(k))
                return k;
        }
        return lastOpen;
    }
}
