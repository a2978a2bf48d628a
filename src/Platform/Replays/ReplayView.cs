namespace DepotDriver.Platform.Replays;

/// <summary>Where a replay is watched from: the level's own chase camera, a slow circle round the
/// player's vehicle, or straight down on it.</summary>
public enum ReplayView
{
    Chase,
    Orbit,
    Overhead,
}
