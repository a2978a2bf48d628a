using DepotDriver.Game.Records;

namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// One level index of the mission map: where the truck (<see cref="Truck"/>) and the forklift
/// (<see cref="Forklift"/>) stand at the start, which of the two the level numbered
/// <see cref="Index"/> starts in (<see cref="Vehicle"/>; see <see cref="MissionLevels"/>), the
/// par time (and the second mission's own where it drives the index with another vehicle), and the
/// text of the information panel. The aircraft always starts on its apron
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
    float Par,
    string Description,
    float? ParInMissionOne = null)
{
    /// <summary>Par when mission <paramref name="mission"/> plays this index.</summary>
    public float ParIn(int mission) => mission == MissionNumbers.SecondMission && ParInMissionOne is { } one ? one : Par;

    /// <summary>Seconds on the clock when mission <paramref name="mission"/> plays this index: the curve's allowance over its par.</summary>
    public float TimeLimitIn(int mission) => TimeLimitCurve.Limit(Index, ParIn(mission));

    /// <summary>The name of this index's content root under "Levels".</summary>
    public string RootName => "Level" + Index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
