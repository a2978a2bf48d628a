/*
 * Feeds key and gamepad state into a simulated vehicle and checks the drive values, speed or
 * camera view that come out. Each test builds its own DrivingRig, changes bindings where it needs
 * to, sets the input, lets the host run, and only then reads the result. Input is held state: a
 * key, button or trigger stays as set across steps until the test changes it.
 */
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Tests.Vehicles;

namespace DepotDriver.Platform.Tests.Input;

/// <summary>The bindings reach the vehicle through the keyboard and the gamepad alike.</summary>
public sealed class BindingsDriveTests
{
    [Theory]
    [InlineData(Key.W, true)]
    [InlineData(Key.I, false)]
    public void Keyboard_DefaultBindings_ThrottleOnWOnly(Key key, bool drives)
    {
        var r = new DrivingRig();

        r.Input.SetKey(key, true);
        r.S.Host.Step(2);

        Assert.Equal(drives ? 1f : 0f, r.Controls.Last.Throttle);
    }

    [Fact]
    public void Keyboard_ThrottleRebound_NewKeyDrivesAndOldKeyDoesNothing()
    {
        var r = new DrivingRig();
        // Assigning a whole binding replaces all three slots, so the default W and Up both go; the
        // trigger has to be named again to be kept.
        r.Bindings[InputAction.Throttle] = new ActionBinding(Key.I, Key.None, PadControl.RightTrigger);

        r.Input.SetKey(Key.W, true);
        r.S.Host.Step(2);
        Assert.Equal(0f, r.Controls.Last.Throttle);

        r.Input.SetKey(Key.W, false);
        r.Input.SetKey(Key.I, true);
        // The throttle itself shows within two steps, but the truck needs about a second of them
        // to pick up speed.
        r.S.Host.Step(60);
        Assert.Equal(1f, r.Controls.Last.Throttle);
        Assert.True(r.Truck.SpeedKmh > 3f, $"{r.Truck.SpeedKmh} km/h after a second on I");
    }

    [Theory]
    [InlineData(InputAction.Handbrake, Key.H)]
    [InlineData(InputAction.SteerRight, Key.L)]
    [InlineData(InputAction.Brake, Key.K)]
    public void Keyboard_ReboundAction_ReachesTheDrive(InputAction action, Key key)
    {
        var r = new DrivingRig();
        r.Bindings.SwapKey(action, 0, key);

        r.Input.SetKey(key, true);
        r.S.Host.Step(30);

        var d = r.Controls.Last;
        var value = action switch
        {
            InputAction.Handbrake => d.Handbrake,
            InputAction.SteerRight => d.Steer,
            _ => d.Brake,
        };
        // Half is enough, so the value need not have reached its full 1. Steering right is
        // positive, so a key bound to the wrong direction would fail here as well.
        Assert.True(value > 0.5f, $"{action} on {key} gave {d}");
    }

    [Fact]
    public void Gamepad_DefaultBindings_TriggerDrivesAndStickSteers()
    {
        var r = new DrivingRig();
        var pad = r.Input.Gamepad;
        pad.Connected = true;
        pad.RightTrigger = 0.8f;
        pad.LeftX = -0.6f;

        r.S.Host.Step(2);

        Assert.Equal(0.8f, r.Controls.Last.Throttle, 3);
        Assert.Equal(-0.6f, r.Controls.Last.Steer, 3);
    }

    [Fact]
    public void Gamepad_ThrottleReboundToSouth_ButtonDrivesAndTriggerDoesNot()
    {
        var r = new DrivingRig();
        r.Bindings.SwapPad(InputAction.Throttle, PadControl.South);
        var pad = r.Input.Gamepad;
        pad.Connected = true;

        pad.RightTrigger = 1f;
        r.S.Host.Step(2);
        Assert.Equal(0f, r.Controls.Last.Throttle);
        // South was the handbrake's: the handbrake took the trigger in the swap.
        Assert.Equal(1f, r.Controls.Last.Handbrake);

        // The handbrake now listens to the trigger, so the trigger must be released or the last
        // check would still see 1.
        pad.RightTrigger = 0f;
        pad.ButtonSouth = true;
        r.S.Host.Step(2);
        Assert.Equal(1f, r.Controls.Last.Throttle);
        Assert.Equal(0f, r.Controls.Last.Handbrake);
    }

    [Fact]
    public void Camera_ReboundToV_CyclesOnVAndNotOnC()
    {
        var r = new DrivingRig();
        r.Bindings.SwapKey(InputAction.Camera, 0, Key.V);
        var before = r.Camera.View;

        // The old key goes first, while the view is still the one stored in before; pressing V
        // first would spoil that comparison.
        r.S.Host.PressKey(Key.C);
        Assert.Equal(before, r.Camera.View);

        r.S.Host.PressKey(Key.V);
        Assert.NotEqual(before, r.Camera.View);
    }

    [Fact]
    public void Camera_PadNorthPress_CyclesOncePerPress()
    {
        var r = new DrivingRig();
        var pad = r.Input.Gamepad;
        pad.Connected = true;
        var start = (int)r.Camera.View;

        // The button stays down for ten steps and must still count as one press. The check adds 1
        // without wrapping round, so it relies on the rig not starting in the last view.
        pad.ButtonNorth = true;
        r.S.Host.Step(10);
        pad.ButtonNorth = false;
        r.S.Host.Step();

        Assert.Equal(start + 1, (int)r.Camera.View);
    }
}
