/*
 * Checks which vehicle the follow camera tracks as vehicles are switched on and off. Each test
 * starts a mission scene, steps it so the camera picks a target, changes the active vehicles or
 * drops the target, then steps again and reads PlayerVehicle.
 */
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>The follow camera keeps to the vehicle being driven through a vehicle swap, and a removed target stays removed.</summary>
public sealed class FollowCameraTests
{
    [Fact]
    public void Swap_TruckPutAwayForkliftStaysActive_CameraMovesToTheForklift()
    {
        var h = MissionSceneHost.Start(0, 5);
        h.Host.Step(2);
        var cam = h.Controller.zorcamera;
        Assert.Same(h.Truck, cam.PlayerVehicle);
        // Level 5 starts with both vehicles active, so putting the truck away is enough to move
        // the camera.
        h.Truck.SceneObject.SetActive(false);
        h.Host.Step(2);
        Assert.Same(h.Forklift, cam.PlayerVehicle);
    }

    [Fact]
    public void Swap_SecondVehicleMadeActive_CameraFollowsIt()
    {
        var h = MissionSceneHost.Start(0, 2);
        h.Host.Step(2);
        var cam = h.Controller.zorcamera;
        h.Truck.SceneObject.SetActive(false);
        h.Host.Step();
        h.Forklift.SceneObject.SetActive(true);
        h.Host.Step(2);
        Assert.Same(h.Forklift, cam.PlayerVehicle);
        Assert.Equal(DriveInput.None, h.Truck.Input);
    }

    [Fact]
    public void RemoveTarget_ThenAVehicleActivates_CameraStaysPut()
    {
        var h = MissionSceneHost.Start(0, 2);
        h.Host.Step(2);
        var cam = h.Controller.zorcamera;
        // Activating the forklift would otherwise hand the camera a new target, as the swap test
        // shows; after this call it must stay without one.
        cam.RemoveTarget();
        h.Host.Step();
        h.Forklift.SceneObject.SetActive(true);
        h.Host.Step(2);
        Assert.Null(cam.PlayerVehicle);
    }
}
