namespace DepotDriver.Platform.Vehicles;

/// <summary>What the driver asks for: pedals 0..1, steering -1 (left) .. 1 (right), handbrake 0..1.</summary>
public readonly record struct DriveInput(float Throttle, float Brake, float Steer, float Handbrake)
{
    public static DriveInput None => default;

    public bool IsIdle => Throttle <= 0.01f && Brake <= 0.01f && MathF.Abs(Steer) <= 0.01f;
}
