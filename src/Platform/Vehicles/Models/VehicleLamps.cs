namespace DepotDriver.Platform.Vehicles.Models;

/// <summary>Lamp positions in model space (ground at y = 0).</summary>
public readonly record struct VehicleLamps(float FrontZ, float RearZ, float FrontY, float RearY, float HalfSpacing)
{
    /// <summary>How far inboard of each brake lamp its reversing lamp sits.</summary>
    public float ReverseInset { get; init; } = 0.27f;
}
