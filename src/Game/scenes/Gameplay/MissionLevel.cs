using DepotDriver.Game.Records;

namespace DepotDriver.Game.Scenes.Gameplay;

/// <summary>
/// One level index of the mission map: where the truck (<see cref="Truck"/>) and the forklift
/// (<see cref="Forklift"/>) stand at the start, the par time (and mission 1's own where it drives
/// the index with another vehicle), and the text of the information panel. The aircraft always starts on its apron stand. The level's route, hazards and finish
/// live under its content root, named <see cref="RootName"/>.
/// </summary>
public sealed record MissionLevel(
    int Index,
    string Title,
    MapArea Area,
    LevelPose Truck,
    LevelPose Forklift,
    float Par,
    string Description,
    float? ParInMissionOne = null)
{
    /// <summary>Par when mission <paramref name="mission"/> plays this index.</summary>
    public float ParIn(int mission) => mission == 1 && ParInMissionOne is { } one ? one : Par;

    /// <summary>Seconds on the clock when mission <paramref name="mission"/> plays this index: the curve's allowance over its par.</summary>
    public float TimeLimitIn(int mission) => TimeLimitCurve.Limit(Index, ParIn(mission));

    /// <summary>The name of this index's content root under "Levels".</summary>
    public string RootName => "Level" + Index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
