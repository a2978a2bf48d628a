namespace DepotDriver.Game.Content.Levels;

/// <summary>The districts of the mission map.</summary>
public enum MapArea
{
    Depot,
    Town,
    Harbour,
    Airfield,
    Mountain,
}
