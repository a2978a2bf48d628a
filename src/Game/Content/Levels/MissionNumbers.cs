namespace DepotDriver.Game.Content.Levels;

/// <summary>
/// The two missions and how their levels map onto the map's level indices: mission 0's level k
/// plays index k, the second mission's level k plays index k + <see cref="SecondMissionFirstIndex"/>,
/// so its first five levels replay mission 0's last five places.
/// </summary>
public static class MissionNumbers
{
    public const int SecondMission = 1;

    /// <summary>The last mission whose completion past its last level is recorded.</summary>
    public const int LastMission = SecondMission;

    /// <summary>The index the second mission's level 0 plays.</summary>
    public const int SecondMissionFirstIndex = 10;

    /// <summary>The level index of <paramref name="mission"/>'s level <paramref name="level"/>;
    /// any mission but the second plays its level numbers as they are.</summary>
    public static int LevelIndex(int mission, int level) => mission == SecondMission ? level + SecondMissionFirstIndex : level;
}
