namespace DepotDriver.Game.Flow;

/// <summary>How the player drives on screen: the menu's Controls setting.</summary>
public enum ControlStyle
{
    SteeringWheel,
    TouchButtons,
}
