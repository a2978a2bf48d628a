namespace DepotDriver.Platform.Device;

/// <summary>How strong a vibration is, shared by every device.</summary>
public static class DeviceFeedback
{
    public const float ShakeSeconds = 0.3f;

    public const float ShakeMagnitude = 0.12f;

    public const float RumbleSeconds = 0.25f;

    public const float RumbleStrength = 0.6f;
}
