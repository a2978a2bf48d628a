/*
 * Passes a camera view through LaunchChoice, opens a mission or parking level and reads back which
 * view is in use after some simulated time. The choice is applied in the host's before hook,
 * because it has to be in place by the time the scene reads it. Mission levels are checked through
 * the one VehicleCamera, parking levels through the ParkingView object that is active.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Tests.Mission;
using DepotDriver.Game.Tests.Parking;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Scenes;

/// <summary><c>--camera</c> opens a level in the view asked for, and the top view frames the vehicle
/// with the ground round it.</summary>
public sealed class LaunchViewTests
{
    [Theory]
    [InlineData(CameraView.Chase)]
    [InlineData(CameraView.High)]
    [InlineData(CameraView.Bonnet)]
    [InlineData(CameraView.TopDown)]
    public void Mission_ViewAskedFor_IsTheViewTheLevelOpensIn(CameraView view)
    {
        var m = MissionSceneHost.Start(0, 0, before: _ => LaunchChoice.Apply(0, 0, autopilot: false, parking: false, view));
        m.Controller.okbtn();
        m.Host.RunSeconds(1f);

        Assert.Equal(view, m.Host.Get<VehicleCamera>("ZORCamera").View);
    }

    [Fact]
    public void Mission_TopView_SitsFifteenToTwentyMetresOverTheTruck()
    {
        var m = MissionSceneHost.Start(0, 0, before: _ => LaunchChoice.Apply(0, 0, autopilot: false, parking: false, CameraView.TopDown));
        m.Controller.okbtn();
        m.Host.RunSeconds(1f);

        var camera = m.Host.Get<VehicleCamera>("ZORCamera").Camera!;
        var above = camera.Transform.Position.Y - m.Truck.Transform.Position.Y;
        Assert.InRange(above, 15f, 20f);
        // The whole truck, bumper to bumper, fits inside the picture's height with room round it.
        var halfView = above * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Assert.True(halfView > m.Truck.Reach * 1.5f, $"the top view shows ±{halfView:0.0} m, the truck reaches {m.Truck.Reach:0.0} m");
    }

    [Theory]
    [InlineData(CameraView.Chase)]
    [InlineData(CameraView.Bonnet)]
    [InlineData(CameraView.TopDown)]
    public void Parking_ViewAskedFor_IsTheLiveCamera(CameraView view)
    {
        var p = ParkingHost.Start(0, before: _ => LaunchChoice.Apply(null, 0, autopilot: false, parking: true, view));
        p.Host.RunSeconds(0.5f);

        // Single throws unless exactly one view is active, so this also proves that the other
        // parking cameras are off.
        var live = p.Engine.FindObjectsOfType<ParkingView>().Single(v => v.SceneObject.ActiveInHierarchy);
        Assert.Equal(view, live.View);
        Assert.Equal(view, p.Mode.cam.View);
        // The mode must hold the very Camera on the active object; a matching View value alone
        // could come from a different camera.
        Assert.Same(live.SceneObject.GetComponent<Camera>(), p.Mode.cam.Camera);
    }
}
