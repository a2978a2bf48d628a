using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Flow;

/// <summary>
/// Where <c>Main_Menu_Controller.levelNo</c> keeps the parking level chosen in the menu, 0 to 14,
/// for the current run. It sits here so the parking scene reads the choice without depending on
/// the menu that made it.
/// </summary>
public static class ChosenParkingLevel
{
    private sealed class RunState
    {
        public int Number;
    }

    public static int Number
    {
        get => RunContext.Current.Get<RunState>().Number;
        set => RunContext.Current.Get<RunState>().Number = value;
    }
}
