using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Flow;

/// <summary>
/// The level the command line asked for, and whether the autopilot drives it. The host sets it
/// once before the first scene; the level scenes read <see cref="Autopilot"/> when they build.
/// The choice belongs to the current run (<see cref="RunContext"/>).
/// </summary>
public static class LaunchChoice
{
    private sealed class RunState
    {
        public int? Mission;
        public int? Level;
        public bool Autopilot;
        public CameraView? Camera;
    }

    private static RunState Run => RunContext.Current.Get<RunState>();

    public static int? Mission => Run.Mission;

    public static int? Level => Run.Level;

    public static bool Autopilot => Run.Autopilot;

    /// <summary>The view the level opens in; null for its own first view.</summary>
    public static CameraView? Camera => Run.Camera;

    /// <summary>Puts a choice back into the current run without writing progress: a replay's run
    /// starts from the progress copied when the level began, which already holds it.</summary>
    public static void Keep(int? mission, int? level, bool autopilot)
    {
        var run = Run;
        run.Mission = mission;
        run.Level = level;
        run.Autopilot = autopilot;
    }

    /// <summary>Records the choice and writes it where the level scenes read theirs: "Current_M" and
    /// "Current_L" for a mission level, <c>Main_Menu_Controller.levelNo</c> for a parking level.</summary>
    public static void Apply(int? mission, int? level, bool autopilot, bool parking, CameraView? camera = null)
    {
        var run = Run;
        run.Camera = camera;
        run.Mission = mission;
        run.Level = level;
        run.Autopilot = autopilot;
        if (parking)
        {
            if (level is { } parkingLevel)
                ChosenParkingLevel.Number = parkingLevel;
            return;
        }
        if (mission is { } m)
            Prefs.SetInt(SaveKeys.CurrentMission, m);
        if (level is { } l)
            Prefs.SetInt(SaveKeys.CurrentLevel, l);
    }
}
