using DepotDriver.Game.Hud;

namespace DepotDriver.Game.Parking;

/// <summary>The Replay button of the failed and complete panels.</summary>
public sealed partial class ParkingMode
{
    /// <summary>The scene's replay bar, which plays the run back and brings the panel back after.</summary>
    public ReplayBar? replayBar;

    public void Replay()
    {
        Play_Sound();
        replayBar?.Begin();
    }
}
