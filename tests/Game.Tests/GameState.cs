using DepotDriver.Game.Audio;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests;

/// <summary>Puts the run-wide state back as a fresh run has it: the static fields and an empty store.</summary>
internal static class GameState
{
    public static RecordingStore Reset()
    {
        Main_Menu_Controller.ResetRunState();
        Sound_Player.ResetRunState();
        NoticeBoard.ResetRunState();
        LaunchChoice.Reset();
        Game_Controller.isCargoLevels = false;
        Game_Controller.Instance = null;
        ParkingMode.isParkingLevels = false;
        ParkingMode.isReached = false;
        var store = new RecordingStore();
        Prefs.Store = store;
        Prefs.Health = null;
        return store;
    }
}
