/*
 * Checks the values the HUD shows against the running mission scene. Each test sets a state by
 * hand, such as the level's clock, a held key or the arrow's target, steps the host so the HUD
 * refreshes, and then reads the label or arrow. Tests that need a running clock or a driven
 * vehicle call okbtn first, which dismisses the level information. Later steps in a test build on
 * the state left by earlier ones.
 */
using System.Numerics;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>The HUD's live read-outs: countdown, speed and the checkpoint arrow.</summary>
public sealed class HudReadoutTests
{
    [Fact]
    public void Countdown_ShowsMinutesAndSeconds_RedInTheLastFifteen()
    {
        var h = MissionSceneHost.Start(0, 0);
        var countdown = h.Host.Get<Label>("Canvas/Hud/TimerChip/Value");
        // The clock is not running before okbtn, so a step leaves the full 120 seconds on show.
        h.Controller.Level_timer[0] = 120f;
        h.Host.Step();
        Assert.Equal("2:00", countdown.Text);
        h.Controller.okbtn();
        // Seconds are rounded up: 14.2 less two frames still shows 0:15, and half a second later
        // about 13.7 shows 0:14.
        h.Controller.Level_timer[0] = 14.2f;
        h.Host.Step(2);
        Assert.Equal("0:15", countdown.Text);
        h.Host.RunSeconds(0.5f);
        Assert.Equal("0:14", countdown.Text);
        Assert.Equal(DepotDriver.Game.Ui.MenuTheme.Danger, countdown.Color);
    }

    [Fact]
    public void Speed_ShowsTheDrivenVehicle()
    {
        var h = MissionSceneHost.Start(0, 4);
        var speed = h.Host.Get<Label>("Canvas/Hud/Speed/Value");
        h.Controller.okbtn();
        h.Host.Input.SetKey(Platform.Input.Key.Up, true);
        h.Host.RunSeconds(3f);
        // The expected text comes from the truck's own speed, rounded to a whole number; the check
        // after it rules out a pass with the truck standing still.
        Assert.Equal($"{(int)MathF.Round(h.Truck.SpeedKmh)} km/h", speed.Text);
        Assert.True(h.Truck.SpeedKmh > 5f);
    }

    [Fact]
    public void Arrow_PointsTowardTheTargetWithItsDistance_HiddenWithoutOne()
    {
        var h = MissionSceneHost.Start(0, 0);
        h.Host.Step(2);
        var arrow = h.Engine.FindObjectOfType<CheckpointArrow>()!;
        arrow.Target = () => null;
        h.Host.Step();
        Assert.False(arrow.Shown!.ActiveSelf);
        var cam = Camera.FindMain(h.Engine)!.Transform;
        // Height is dropped and the rest normalised, so a target 40 units along this direction is
        // 40 m away on the ground whatever the camera's pitch.
        var forward = Vector3.Normalize(cam.Forward with { Y = 0f });
        // A quarter turn to the right on the ground: facing (0, 0, 1) gives (1, 0, 0). The arrow
        // should therefore read about 90 degrees here and about 0 for a target straight ahead.
        var right = new Vector3(forward.Z, 0f, -forward.X);
        arrow.Target = () => cam.Position + right * 40f;
        h.Host.Step();
        Assert.True(arrow.Shown.ActiveSelf);
        Assert.InRange(arrow.Arrow!.Rotation, 85f, 95f);
        Assert.Equal("40 m", arrow.Distance!.Text);
        arrow.Target = () => cam.Position + forward * 25f;
        h.Host.Step();
        Assert.InRange(arrow.Arrow.Rotation, -5f, 5f);
    }

    [Fact]
    public void Arrow_InARoutedLevel_PointsAtTheRoutesCurrentCheckpoint()
    {
        var h = MissionSceneHost.Start(0, 4);
        h.Controller.okbtn();
        h.Host.Step(2);
        var route = h.Controller.Levels[4].GetComponentInChildren<DepotDriver.Game.Mission.CheckpointController>()!;
        var arrow = h.Engine.FindObjectOfType<CheckpointArrow>()!;
        Assert.True(arrow.Shown!.ActiveSelf);
        var cam = Camera.FindMain(h.Engine)!.Transform.Position;
        var target = route.CurrentCheckpoint!.Transform.Position;
        // The distance is measured on X and Z only, so the camera's height above the checkpoint
        // does not add to it.
        Assert.Equal($"{(int)MathF.Round(Vector2.Distance(new(cam.X, cam.Z), new(target.X, target.Z)))} m", arrow.Distance!.Text);
    }

    [Fact]
    public void Arrow_OnceTheRouteHasNoCheckpointLeft_PointsAtTheBay()
    {
        var h = MissionSceneHost.Start(0, 0);
        h.Controller.okbtn();
        h.Host.Step(2);
        var root = h.Controller.Levels[0];
        if (root.GetComponentInChildren<DepotDriver.Game.Mission.CheckpointController>() is { } route)
        {
            // Switching off each checkpoint leaves the route with no current one, which makes the
            // arrow fall back to the bay. A level without a route needs no such step.
            foreach (var c in route.CheckpointsList)
                c.SceneObject.SetActive(false);
        }
        var bay = root.GetComponentsInChildren<Platform.Physics.BoxCollider>(true).First(c => c.CompareTag("ParkingPoint"));
        var arrow = h.Engine.FindObjectOfType<CheckpointArrow>()!;
        h.Host.Step();
        Assert.True(arrow.Shown!.ActiveSelf);
        Assert.Equal(bay.Transform.Position, arrow.Target());
    }
}
