using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests;

/// <summary>A fresh run for the calling test, on an empty recording store.</summary>
internal static class GameState
{
    /// <summary>Makes a new run current for the rest of the caller's flow (the test, from its
    /// constructor on); the run ends with the test, so the scope is not disposed.</summary>
    public static RecordingStore Reset()
    {
        RunContext.Begin();
        var store = new RecordingStore();
        Prefs.Store = store;
        return store;
    }
}
