/*
 * Maps each input action to fixed English text through a single switch.
 */
using DepotDriver.Platform.Input;

namespace DepotDriver.Game.Hud;

/// <summary>The actions as the Controls page names them.</summary>
public static class ActionNames
{
    /// <summary>
    /// An action without an arm shows its enum identifier instead of failing, so a new one needs an
    /// arm here to read as well as "Brake / reverse".
    /// </summary>
    public static string Of(InputAction action) => action switch
    {
        InputAction.Throttle => "Throttle",
        InputAction.Brake => "Brake / reverse",
        InputAction.SteerLeft => "Steer left",
        InputAction.SteerRight => "Steer right",
        InputAction.Handbrake => "Handbrake",
        InputAction.ForkUp => "Fork up",
        InputAction.ForkDown => "Fork down",
        InputAction.Camera => "Camera view",
        InputAction.Pause => "Pause",
        InputAction.Photo => "Photo",
        _ => action.ToString(),
    };
}
