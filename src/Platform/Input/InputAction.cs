namespace DepotDriver.Platform.Input;

/// <summary>What the player can bind keys and a gamepad control to. The names are the ones the
/// controls file uses.</summary>
public enum InputAction
{
    Throttle,
    Brake,
    SteerLeft,
    SteerRight,
    Handbrake,
    ForkUp,
    ForkDown,
    Camera,
    Pause,
    Photo,
}
