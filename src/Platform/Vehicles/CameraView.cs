namespace DepotDriver.Platform.Vehicles;

/// <summary>Views of the chase camera, cycled with C.</summary>
public enum CameraView
{
    Chase,
    High,
    Bonnet,

    /// <summary>Straight down from above, front at the top: for squeezing into a bay.</summary>
    TopDown,
}
