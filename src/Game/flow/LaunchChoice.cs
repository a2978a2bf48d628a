using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Flow;

/// <summary>
/// The level the command line asked for, and whether the autopilot drives it. The host sets it
/// once before the first scene; the level scenes read <see cref="Autopilot"/> when they build.
/// </summary>
public static class LaunchChoice
{
    public static int? Mission { get; private set; }

    public static int? Level { get; private set; }

    public static bool Autopilot { get; private set; }

    /// <summary>Records the choice and writes it where the level scenes read theirs: "Current_M" and
    /// "Current_L" for a mission level, <see cref="Main_Menu_Controller.levelNo"/> for a parking level.</summary>
    public static void Apply(int? mission, int? level, bool autopilot, bool parking)
    {
        Mission = mission;
        Level = level;
        Autopilot = autopilot;
        if (parking)
        {
            if (level is { } parkingLevel)
                Main_Menu_Controller.levelNo = parkingLevel;
            return;
        }
        if (mission is { } m)
            Prefs.SetInt(SaveKeys.CurrentMission, m);
        if (level is { } l)
            Prefs.SetInt(SaveKeys.CurrentLevel, l);
    }

    /// <summary>Forgets the choice (tests).</summary>
    internal static void Reset() => Apply(null, null, false, parking: true);
}
