using DepotDriver.Platform.Core;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>Shows <see cref="Group"/> only while <see cref="Vehicle"/> is the one being driven: the
/// speed-mode buttons act on the lorry alone, so they are not offered at the forklift's or the aircraft's wheel.</summary>
public sealed class ShowWhileDriving : Behaviour
{
    public SceneObject? Group { get; set; }

    public VehicleController? Vehicle { get; set; }

    /// <summary>The cameras whose followed vehicle is the one being driven.</summary>
    public VehicleCamera[] Cameras { get; set; } = [];

    protected override void LateUpdate()
    {
        if (Group is null)
            return;
        var driving = false;
        foreach (var cam in Cameras)
        {
            if (cam.IsActiveAndEnabled && cam.PlayerVehicle is { } v && v == Vehicle)
                driving = true;
        }
        if (Group.ActiveSelf != driving)
            Group.SetActive(driving);
    }
}
