namespace DepotDriver.Platform.Audio;

/// <summary>Which of the player's volume settings a source follows, under the master volume.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
