/*
 * Drives the test track scene in a headless host and checks its registration, on-screen controls,
 * vehicles and parking bay. Open loads the scene by name and steps one frame, after which a test
 * finds objects by path, feeds keys to the host's input and runs simulated seconds before it reads
 * the result.
 */
using System.Numerics;
using DepotDriver.Game.Development;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Game.Scenes.TestTrack;
using DepotDriver.Platform.Birds;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Scenes;

public sealed class TestTrackSceneTests
{
    private static HeadlessHost Open()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(TestTrackScene.Name);
        host.Step();
        return host;
    }

    [Fact]
    public void TestTrack_IsADevelopmentSceneOutsideTheBuildList()
    {
        var registry = GameScenes.CreateRegistry();

        Assert.True(registry.TryGet(TestTrackScene.Name, out _, out var index));
        // The scene is found by name, yet its index of -1 gives it no place in the build order.
        Assert.Equal(-1, index);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TestTrack_OnScreenControls_FollowTheMenusControlsSetting(int cont, bool wheel)
    {
        // The control mode is static and outlives the host, so it is put back in the finally block
        // even when an assertion fails; otherwise later tests would inherit it.
        var previous = DrivingControls.MobileControlMode;
        try
        {
            GameState.Reset();
            // Written after the reset and before Open, so that the scene starts with the setting
            // in place: 0 shows the wheel, 1 the buttons.
            Platform.Preferences.Prefs.SetInt(SaveKeys.ControlStyle, cont);
            var hud = Open().Get<DrivingHud>("DrivingHud");
            Assert.Equal(wheel, hud.WheelSet!.ActiveSelf);
            Assert.Equal(!wheel, hud.ButtonSet!.ActiveSelf);
        }
        finally
        {
            DrivingControls.MobileControlMode = previous;
        }
    }

    [Fact]
    public void TestTrack_DrivenForFiveSeconds_RunsWithoutFaultsAndMovesTheTruck()
    {
        var host = Open();
        var camera = host.Get<VehicleCamera>("ZORCamera");
        var truck = camera.PlayerVehicle!;
        var start = truck.Body!.Position;

        host.Input.SetKey(Key.W, true);
        host.RunSeconds(5f);

        Assert.Equal(0, host.Engine.FaultCount);
        Assert.Equal(VehicleKind.Truck, truck.Kind);
        Assert.True(Vector3.Distance(start, truck.Body.Position) > 10f, "the truck should have driven off");
        Assert.All(host.Engine.FindObjectsOfType<TrafficCar>(), t => Assert.True(t.GetComponent<PathFollower>()!.CurrentSpeed >= 0f));
        Assert.Equal(10, host.Engine.FindObjectOfType<BirdFlock>()!.PerchedCount);
    }

    /// <summary>
    /// The scene opens with the camera on the truck, so the Digit1 row checks that its key keeps
    /// the truck selected, while the other two rows need a real switch.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit2, VehicleKind.Forklift)]
    [InlineData(Key.Digit3, VehicleKind.CargoAircraft)]
    [InlineData(Key.Digit1, VehicleKind.Truck)]
    public void TestTrack_NumberKey_PutsCameraAndControlsOnThatVehicle(Key key, VehicleKind kind)
    {
        var host = Open();

        host.PressKey(key);
        host.Input.SetKey(Key.Up, true);
        host.RunSeconds(2f);

        var driven = host.Get<DrivingControls>("DrivingControls").Driven!;
        Assert.Equal(kind, driven.Kind);
        // A speed above 2 km/h shows that the held key reaches the chosen vehicle, not only that
        // the selection changed.
        Assert.True(driven.SpeedKmh > 2f, $"{kind} at {driven.SpeedKmh:F1} km/h");
    }

    [Fact]
    public void TestTrack_ForkliftDrivenIntoTheBay_LightsItWithAllFourWheels()
    {
        var host = Open();
        host.PressKey(Key.Digit2);
        var forklift = host.Get<DrivingControls>("DrivingControls").Driven!;
        var bay = host.Get<BayMonitor>("ParkingBay/BayTrigger");

        // The forklift is teleported to 0.6 above the bay's centre, then has two seconds to settle
        // before its wheels are read.
        forklift.Body!.Teleport(TrackWorld.BayCenter + new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        host.RunSeconds(2f);

        Assert.True(bay.AllIn, $"wheels inside: {string.Join(",", bay.WheelsInside)}");
    }
}
