using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Flow;

/// <summary>
/// The control style's one mapping, to its stored value (0 the wheel, 1 the buttons; any other
/// non-zero value reads as the buttons) and to the vehicle package's mobile control mode, with the
/// level scenes' style handlers built on it.
/// </summary>
public static class ControlStyles
{
    /// <summary>The stored style; the wheel when nothing is stored.</summary>
    public static ControlStyle Stored =>
        Prefs.GetInt(SaveKeys.ControlStyle, 0) != 0 ? ControlStyle.TouchButtons : ControlStyle.SteeringWheel;

    public static ControlStyle Other(ControlStyle style) =>
        style == ControlStyle.TouchButtons ? ControlStyle.SteeringWheel : ControlStyle.TouchButtons;

    /// <summary>What <see cref="SaveKeys.ControlStyle"/> holds for <paramref name="style"/>.</summary>
    public static int StoredValue(ControlStyle style) => style == ControlStyle.TouchButtons ? 1 : 0;

    /// <summary>The vehicle package's mode for <paramref name="style"/>.</summary>
    public static int MobileMode(ControlStyle style) =>
        style == ControlStyle.TouchButtons ? DrivingControls.TouchButtonsMode : DrivingControls.SteeringWheelMode;

    public static void Store(ControlStyle style) => Prefs.SetInt(SaveKeys.ControlStyle, StoredValue(style));

    /// <summary>Level start: the on-screen controls follow the stored style.</summary>
    public static void ApplyStored() => DrivingControls.MobileControlMode = MobileMode(Stored);

    /// <summary>A level's <c>Steering</c> and <c>Touch</c>: store the style and switch to it at once.</summary>
    public static void Choose(ControlStyle style)
    {
        Store(style);
        DrivingControls.MobileControlMode = MobileMode(style);
    }

    /// <summary>A level's <c>controlchange</c>: the style other than the stored one.</summary>
    public static void Toggle() => Choose(Other(Stored));
}
