using DepotDriver.Platform.Core;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Parking;

/// <summary>How the vehicle camera frames the car while it renders with this view's camera.</summary>
public sealed class ParkingView : Behaviour
{
    public CameraView View = CameraView.Chase;
    public float Distance = 7f;
    public float Height = 3f;
    public float PitchAngle = 14f;

    public void ApplyTo(VehicleCamera cam)
    {
        cam.View = View;
        cam.Distance = Distance;
        if (View == CameraView.TopDown)
            cam.TopHeight = Height;
        else
            cam.Height = Height;
        cam.PitchAngle = PitchAngle;
        cam.Snap();
    }
}
