using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Parking;

/// <summary>The parking level controller. For now it holds only the run-wide flags.</summary>
public sealed class ParkingMode : Behaviour
{
    /// <summary>Set by the level's level-list button before it returns to the menu; the menu then
    /// reopens the parking level list and clears it.</summary>
    public static bool isParkingLevels;

    /// <summary>The parking vehicle is inside the bay.</summary>
    public static bool isReached;
}
