using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Replays;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Flow;

/// <summary>Which scenes are replayed (the mission and parking levels) and the run state a replay
/// needs besides the progress: the launch choice, the parking level picked and the control style.</summary>
public static class LevelReplays
{
    public static bool IsLevel(string scene) => scene is SceneNames.Gameplay or SceneNames.Parking;

    public static ReplaySystem AddTo(Engine engine) => ReplaySystem.AddTo(engine, IsLevel, CaptureRunState);

    private static Action CaptureRunState()
    {
        var (mission, level, autopilot) = (LaunchChoice.Mission, LaunchChoice.Level, LaunchChoice.Autopilot);
        var parking = ChosenParkingLevel.Number;
        var controls = DrivingControls.MobileControlMode;
        return () =>
        {
            LaunchChoice.Keep(mission, level, autopilot);
            ChosenParkingLevel.Number = parking;
            DrivingControls.MobileControlMode = controls;
        };
    }
}
