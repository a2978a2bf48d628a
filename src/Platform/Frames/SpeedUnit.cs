namespace DepotDriver.Platform.Frames;

/// <summary>How speeds are shown to the player.</summary>
public enum SpeedUnit
{
    Kmh,
    Mph,
}
