namespace DepotDriver.Game.Mission;

/// <summary>Which of the controller's two vehicles a mission level starts in.</summary>
public enum LevelVehicle
{
    /// <summary><see cref="Game_Controller.Player"/>, also out beside the aircraft on its levels.</summary>
    Truck,

    /// <summary><see cref="Game_Controller.Playersecond"/>, with the forklift's camera framing.</summary>
    Forklift,
}
