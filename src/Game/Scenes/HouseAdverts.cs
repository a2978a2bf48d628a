/*
 * Supplies the fixed list of in-house adverts, each with a title, a line of text, two colours and
 * a menu picture.
 */
using DepotDriver.Game.Content.Art;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Scenes;

/// <summary>What the ad units serve on the desktop: the game's own modes and levels.</summary>
public static class HouseAdverts
{
    /// <summary>
    /// Each call makes a new array. The wording is typed in by hand, so a figure such as "15 timed
    /// cargo jobs" must be updated here if the levels change.
    /// </summary>
    public static HouseAdvert[] Create() =>
    [
        new("DEPOT RUNS", "15 timed cargo jobs. Beat the clock!", Color.FromHex("#1C3556"), Color.FromHex("#F7B02F"), MenuArt.DepotYard),
        new("HARBOUR HAULS", "Cranes, containers and tight turns.", Color.FromHex("#0F2747"), Color.FromHex("#2EC4B6"), MenuArt.Harbour),
        new("PARKING YARD", "Can you fit the tightest bay?", Color.FromHex("#2B3038"), Color.FromHex("#2EC4B6"), MenuArt.ParkingLot),
        new("QUICK START", "One tap to your next open level.", Color.FromHex("#3A2A4F"), Color.FromHex("#F7B02F"), MenuArt.OpenRoad),
    ];
}
