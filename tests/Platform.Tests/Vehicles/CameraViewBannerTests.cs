/*
 * Checks the words that tell the player which camera view is on: that views have distinct names,
 * and that pressing C shows the new name and lets it fade.
 */
using System.Numerics;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

public sealed class CameraViewBannerTests
{
    [Fact]
    public void NameOf_EveryView_HasItsOwnName()
    {
        // Goes through the enum itself, so a view added later without a name of its own fails
        // here.
        var names = Enum.GetValues<CameraView>().Select(CameraViewBanner.NameOf).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Banner_CPressed_NamesTheNewViewThenFades()
    {
        var s = new PhysicsScene(frameStep: 1f / 60f);
        s.Ground();
        var truck = VehicleFactory.Create(s.Host.ActiveScene, VehicleKind.Truck, BoxModels.For(VehicleKind.Truck), new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        var rig = s.Engine.CreateObject("ZORCamera");
        rig.AddComponent<Camera>();
        rig.AddComponent<VehicleCamera>().SetTarget(truck);
        DrivingHud.Create(s.Host.ActiveScene);
        s.Host.Step(5);
        var label = s.Host.Get<Label>("DrivingHud/ViewName/Words");
        // Invisible before any key press, so the view the camera starts in is not announced.
        Assert.Equal(0f, label.Color.A);

        s.Host.PressKey(Key.C);

        Assert.Equal("High view", label.Text);
        // Fully visible as soon as the press has been handled, with no fade in; three seconds
        // later it must be gone completely.
        Assert.Equal(1f, label.Color.A);
        s.Host.RunSeconds(3f);
        Assert.Equal(0f, label.Color.A);
    }
}
