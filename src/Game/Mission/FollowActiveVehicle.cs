using DepotDriver.Platform.Core;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>
/// Keeps the follow camera on the vehicle being driven: at the start the first active candidate
/// (the truck before the forklift), and after a vehicle swap the one that was made active. Once
/// the camera's target has been removed (a fatal crash) it never picks one again.
/// </summary>
public sealed class FollowActiveVehicle : Behaviour
{
    public VehicleController[] Candidates { get; set; } = [];

    private VehicleCamera? _camera;
    private bool[] _wasActive = [];
    private bool _following;

    protected override void Start()
    {
        _camera = GetComponent<VehicleCamera>();
        _wasActive = new bool[Candidates.Length];
        Pick(FirstActive());
        Remember();
    }

    protected override void Update()
    {
        if (_camera is null)
            return;
        if (_following && _camera.PlayerVehicle is null)
        {
            // Removed on purpose: the camera stays where it is for good.
            Enabled = false;
            return;
        }
        VehicleController? chosen = null;
        for (var i = 0; i < Candidates.Length; i++)
        {
            var active = Candidates[i].SceneObject.ActiveInHierarchy;
            if (active && !_wasActive[i])
                chosen = Candidates[i];
        }
        if (chosen is null && _camera.PlayerVehicle is { } current && !current.SceneObject.ActiveInHierarchy)
            chosen = FirstActive();
        if (chosen is not null && chosen != _camera.PlayerVehicle)
            Pick(chosen);
        Remember();
    }

    private VehicleController? FirstActive()
    {
        foreach (var v in Candidates)
        {
            if (v.SceneObject.ActiveInHierarchy)
                return v;
        }
        return null;
    }

    private void Pick(VehicleController? vehicle)
    {
        if (_camera is null || vehicle is null)
            return;
        if (_camera.PlayerVehicle is { } old)
            old.Input = DriveInput.None;
        // Stand further back from the lorry than from the forklift.
        _camera.Distance = vehicle.Kind == VehicleKind.Forklift ? 8f : 14f;
        _camera.SetTarget(vehicle);
        _following = true;
    }

    private void Remember()
    {
        for (var i = 0; i < Candidates.Length; i++)
            _wasActive[i] = Candidates[i].SceneObject.ActiveInHierarchy;
    }
}
