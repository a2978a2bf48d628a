/*
 * Checks the vehicle camera and the driving controls together, on a truck that the camera follows.
 * Each test builds a DrivingRig, feeds keys, gamepad, touches or pointer into the host's input,
 * steps frames and reads the camera's position or the controls' last DriveInput. Input takes
 * effect only when a frame runs, so a step has to come between setting it and reading the result.
 */
using System.Numerics;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

public sealed class CameraAndControlsTests
{
    [Fact]
    public void Camera_FollowingTruck_SitsBehindAndAboveLookingAtIt()
    {
        var r = new DrivingRig();

        r.S.Host.Step(30);

        var toTruck = Vector3.Normalize(r.Truck.Transform.Position - r.CameraPosition);
        Assert.InRange(r.CameraPosition.Z, -9f, -6f);
        Assert.True(r.CameraPosition.Y > 2.5f, $"camera at {r.CameraPosition}");
        // A dot product of two unit vectors above 0.9 means the truck is within about 26 degrees
        // of the view's centre.
        Assert.True(Vector3.Dot(r.Camera.Transform.Forward, toTruck) > 0.9f, "the camera should look at the truck");
    }

    [Fact]
    public void Camera_WallBehindTruck_PullsInFrontOfIt()
    {
        var r = new DrivingRig(wall: true);

        r.S.Host.Step(30);

        // Without a wall the camera may sit as far back as z = -9, which would be behind it.
        Assert.True(r.CameraPosition.Z > -8.5f, $"camera at {r.CameraPosition} should be in front of the wall at z = -8.5");
    }

    [Fact]
    public void Camera_RemoveTarget_StaysPutWhileTruckDrivesOff()
    {
        var r = new DrivingRig();
        r.S.Host.Step(30);
        var before = r.CameraPosition;

        r.Camera.RemoveTarget();
        r.S.Host.Input.SetKey(Key.W, true);
        r.S.Host.Step(120);

        Assert.False(r.Camera.IsFollowing);
        // Compared exactly, without a tolerance: a released camera must not drift at all in 120
        // frames, even with W held.
        Assert.Equal(before, r.CameraPosition);
        Assert.True(r.Truck.SpeedKmh < 1f, "with no camera following it, the player's keys drive nothing");
    }

    [Fact]
    public void Camera_KeyC_CyclesEveryViewBackToChase()
    {
        var r = new DrivingRig();
        var views = new List<CameraView>();

        for (var i = 0; i < 4; i++)
        {
            r.S.Host.PressKey(Key.C);
            views.Add(r.Camera.View);
        }

        // The list starts at High because the camera begins in Chase, and the fourth press wraps
        // round to it.
        Assert.Equal([CameraView.High, CameraView.Bonnet, CameraView.TopDown, CameraView.Chase], views);
    }

    [Fact]
    public void Controls_KeyboardSteer_RampsInAndOut()
    {
        var r = new DrivingRig();
        r.S.Host.Input.SetKey(Key.Right, true);
        r.S.Host.Step();
        // Last is replaced as frames run, so the steer value is copied at each stage. One frame of
        // a held key gives only a little steer and one frame after release still leaves most of
        // it, so neither change is a jump.
        var first = r.Controls.Last.Steer;
        r.S.Host.Step(60);
        var held = r.Controls.Last.Steer;
        r.S.Host.Input.SetKey(Key.Right, false);
        r.S.Host.Step();
        var released = r.Controls.Last.Steer;
        r.S.Host.Step(60);

        Assert.InRange(first, 0.01f, 0.2f);
        Assert.Equal(1f, held);
        Assert.InRange(released, 0.5f, 0.99f);
        Assert.Equal(0f, r.Controls.Last.Steer);
    }

    [Fact]
    public void Controls_ThrottleKey_DrivesTheFollowedVehicle()
    {
        var r = new DrivingRig();

        r.S.Host.Input.SetKey(Key.Up, true);
        r.S.Host.Step(180);

        Assert.True(r.Truck.SpeedKmh > 10f, $"truck at {r.Truck.SpeedKmh:F1} km/h");
    }

    [Fact]
    public void Controls_Gamepad_TriggersAndStickDrive()
    {
        var r = new DrivingRig();
        var pad = r.S.Host.Input.Gamepad;
        pad.Connected = true;
        pad.RightTrigger = 0.7f;
        pad.LeftX = -0.5f;

        r.S.Host.Step();

        // The trigger and stick values arrive unchanged after a single frame, without the ramp
        // that keyboard steering has.
        Assert.Equal(new DriveInput(0.7f, 0f, -0.5f, 0f), r.Controls.Last);
    }

    [Fact]
    public void Hud_TouchButtonsMode_TouchesOnGasAndLeftDriveTogether()
    {
        var r = new DrivingRig();
        DrivingControls.MobileControlMode = DrivingControls.TouchButtonsMode;
        var hud = DrivingHud.Create(r.S.Host.ActiveScene);
        r.Controls.Hud = hud;
        // The HUD needs a frame before its buttons are asked for their screen rectangles.
        r.S.Host.Step();
        var ui = r.S.Engine.GetSystem<Platform.UI.UISystem>()!;
        var gas = ui.ScreenRect(hud.Gas!.SceneObject)!.Value.Center;
        var left = ui.ScreenRect(hud.Left!.SceneObject)!.Value.Center;

        r.S.Host.Input.Touches.AddRange([gas, left]);
        // Gas is full at once, but touch steering needs several frames to pass -0.3.
        r.S.Host.Step(20);

        Assert.False(hud.WheelSet!.ActiveSelf);
        Assert.Equal(1f, r.Controls.Last.Throttle);
        Assert.True(r.Controls.Last.Steer < -0.3f, $"steer {r.Controls.Last.Steer}");
    }

    [Fact]
    public void Hud_SteeringWheelMode_DraggingTheWheelSteersRight()
    {
        var r = new DrivingRig();
        var hud = DrivingHud.Create(r.S.Host.ActiveScene);
        r.Controls.Hud = hud;
        r.S.Host.Step();
        var ui = r.S.Engine.GetSystem<Platform.UI.UISystem>()!;
        var rect = ui.ScreenRect(hud.Wheel!.SceneObject)!.Value;
        // Both points lie 10 pixels inside the wheel's edge, one straight above the centre and one
        // straight to its right, so the drag is a quarter turn clockwise.
        var top = new Vector2(rect.Center.X, rect.Min.Y + 10f);
        var right = new Vector2(rect.Max.X - 10f, rect.Center.Y);

        // Hover, press and drag each get their own frame, so the press is seen at the top and the
        // turn is measured from there.
        r.S.Host.Input.SetPointer(top, false);
        r.S.Host.Step();
        r.S.Host.Input.SetPointer(top, true);
        r.S.Host.Step();
        r.S.Host.Input.SetPointer(right, true);
        r.S.Host.Step();

        // Ninety degrees out of 135 for full lock is 0.67, compared to two decimals.
        Assert.Equal(90f / 135f, hud.Wheel.Value, 2);
        Assert.Equal(hud.Wheel.Value, r.Controls.Last.Steer, 2);
        r.S.Host.Input.SetPointer(right, false);
        r.S.Host.Step(30);
        // Half a minute is not needed: 30 frames after release the wheel has sprung back to
        // exactly zero.
        Assert.Equal(0f, hud.Wheel.Value);
    }
}
