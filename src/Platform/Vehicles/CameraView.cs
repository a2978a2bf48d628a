namespace DepotDriver.Platform.Vehicles;

/// <summary>Views of the chase camera, cycled with C.</summary>
public enum CameraView
{
    Chase,
    High,
    Bonnet,
}
