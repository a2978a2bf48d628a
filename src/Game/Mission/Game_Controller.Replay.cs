using DepotDriver.Game.Hud;

namespace DepotDriver.Game.Mission;

/// <summary>The Replay button of the failed and complete panels.</summary>
public sealed partial class Game_Controller
{
    /// <summary>The scene's replay bar, which plays the run back and brings the panel back after.</summary>
    public ReplayBar? replayBar;

    public void Replay()
    {
        Play_Sound();
        replayBar?.Begin();
    }
}
