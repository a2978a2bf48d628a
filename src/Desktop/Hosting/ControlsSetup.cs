using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Input;

namespace DepotDriver.Desktop.Hosting;

/// <summary>Loads the player's controls file into a new engine and says on standard error what was
/// wrong with it (the game shows the same on screen).</summary>
internal static class ControlsSetup
{
    public static void Load(Engine engine, Log log)
    {
        var controls = engine.Controls;
        controls.Load(ControlsFile.DefaultPath(Environment.GetEnvironmentVariable));
        foreach (var problem in controls.Problems)
            log.Warning($"{problem} ({controls.FilePath}).");
    }
}
