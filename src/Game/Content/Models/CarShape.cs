namespace DepotDriver.Game.Content.Models;

/// <summary>Body styles of the traffic cars.</summary>
public enum CarShape
{
    Hatchback,
    Saloon,
    Van,
}
