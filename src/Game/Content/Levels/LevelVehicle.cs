namespace DepotDriver.Game.Content.Levels;

/// <summary>Which of the controller's two vehicles a mission level starts in.</summary>
public enum LevelVehicle
{
    /// <summary>The controller's truck (Player), also out beside the aircraft on its levels.</summary>
    Truck,

    /// <summary>The forklift (Playersecond), with the forklift's camera framing.</summary>
    Forklift,
}
