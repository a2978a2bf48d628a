namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// One level index of the mission map: where the truck (<see cref="Truck"/>) and the forklift
/// (<see cref="Forklift"/>) stand at the start, which of the two the level numbered
/// <see cref="Index"/> starts in (<see cref="Vehicle"/>; see <see cref="MissionLevels"/>), the
/// time limit, and the text of the information panel. The aircraft always starts on its apron
/// stand. The level's route, hazards and finish live under its content root, named
/// <see cref="RootName"/>.
/// </summary>
public sealed record MissionLevel(
    int Index,
    string Title,
    MapArea Area,
    LevelPose Truck,
    LevelPose Forklift,
    LevelVehicle Vehicle,
    float TimeLimit,
    string Description)
{
    /// <summary>The name of this index's content root under "Levels".</summary>
    public string RootName => "Level" + Index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
