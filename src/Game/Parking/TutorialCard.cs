using DepotDriver.Platform.Core;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Parking;

/// <summary>The first level's how-to card: it goes with its button, or by itself once the driver
/// has read enough to drive off.</summary>
public sealed class TutorialCard : Behaviour
{
    /// <summary>Speed at which the driver is taken to have started, km/h.</summary>
    public const float DrivenOffKmh = 8f;

    public VehicleController car = null!;

    protected override void Update()
    {
        if (car.SpeedKmh > DrivenOffKmh)
            SceneObject.SetActive(false);
    }
}
