using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Mission;

/// <summary>The mission level controller. For now it holds only the run-wide flag the menu reads.</summary>
public sealed class Game_Controller : Behaviour
{
    /// <summary>Set by the level's level-list button before it returns to the menu; the menu then
    /// reopens the mode panel and clears it.</summary>
    public static bool isCargoLevels;
}
