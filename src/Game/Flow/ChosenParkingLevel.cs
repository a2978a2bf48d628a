namespace DepotDriver.Game.Flow;

/// <summary>
/// Where <c>Main_Menu_Controller.levelNo</c> keeps the parking level chosen in the menu, 0 to 14.
/// It sits here so the parking scene reads the choice without depending on the menu that made it.
/// </summary>
public static class ChosenParkingLevel
{
    public static int Number { get; set; }
}
