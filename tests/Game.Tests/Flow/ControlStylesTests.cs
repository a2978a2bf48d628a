/*
 * Checks how a stored number becomes a driving control style, both when it is applied and when it
 * is toggled. Each case resets the game state, stores a number only if the row has one, and then
 * looks at DrivingControls.MobileControlMode, which has to follow the style.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Flow;

public sealed class ControlStylesTests
{
    /// <summary>Only 0 or nothing stored is the wheel; any other number is the buttons.</summary>
    [Theory]
    [InlineData(null, ControlStyle.SteeringWheel, DrivingControls.SteeringWheelMode)]
    [InlineData(0, ControlStyle.SteeringWheel, DrivingControls.SteeringWheelMode)]
    [InlineData(1, ControlStyle.TouchButtons, DrivingControls.TouchButtonsMode)]
    [InlineData(-3, ControlStyle.TouchButtons, DrivingControls.TouchButtonsMode)]
    public void ApplyStored_ReadsTheStoredValue(int? stored, ControlStyle style, int mode)
    {
        GameState.Reset();
        if (stored is { } v)
            Prefs.SetInt(SaveKeys.ControlStyle, v);
        // A fresh run already starts in the wheel mode, so without this the wheel rows would pass
        // even if ApplyStored set nothing.
        DrivingControls.MobileControlMode = -1;
        ControlStyles.ApplyStored();
        Assert.Equal((style, mode), (ControlStyles.Stored, DrivingControls.MobileControlMode));
    }

    /// <summary>A toggle from a stored 5 goes to the wheel and writes 0, not 4 or 6.</summary>
    [Theory]
    [InlineData(null, 1, DrivingControls.TouchButtonsMode)]
    [InlineData(1, 0, DrivingControls.SteeringWheelMode)]
    [InlineData(5, 0, DrivingControls.SteeringWheelMode)]
    public void Toggle_StoresAndAppliesTheOtherStyle(int? stored, int written, int mode)
    {
        var store = GameState.Reset();
        if (stored is { } v)
            Prefs.SetInt(SaveKeys.ControlStyle, v);
        ControlStyles.Toggle();
        // Reads the number from the store itself, since the style alone would not tell a written 1
        // from any other number that means buttons.
        Assert.Equal((written, mode), ((int)store.Values[SaveKeys.ControlStyle], DrivingControls.MobileControlMode));
    }
}
