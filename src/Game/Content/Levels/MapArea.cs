namespace DepotDriver.Game.Scenes.Gameplay;

/// <summary>The districts of the mission map.</summary>
public enum MapArea
{
    Depot,
    Town,
    Harbour,
    Airfield,
    Mountain,
}
