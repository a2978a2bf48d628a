/*
 * Checks how contacts cost chances, end the level or change the weather, and how the separate
 * camera sensor reacts to zones. Tests start from RigAtClear, place an Obstacle or a trigger zone
 * ahead, step once and then move the vehicle onto it. Bump adds the backing off, so that the next
 * press counts as a new contact. Outcomes are read from the controller's chance count and label,
 * the level report and the state of the objects that were touched.
 */
using System.Numerics;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Device;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Mission;

public sealed class PlayerScriptTests
{
    /// <summary>
    /// The vehicle's front is at z = 2, which leaves 3.5 units to the near face of an obstacle
    /// placed at z = 6.
    /// </summary>
    private static readonly Vector3 Clear = new(0f, 1f, 0f);

    /// <summary>A heavy crate tagged "obstacles" standing at <paramref name="z"/>, optionally with a knock-back animator.</summary>
    private static SceneObject Obstacle(MissionRig rig, float z, bool animator = false, string tag = "obstacles", float x = 0f)
    {
        // Position goes into the name so that two obstacles at the same z, such as x = -0.6 and x
        // = 0.6, get roots with different names.
        var root = rig.S.Object("ObstacleRoot" + z + x, new Vector3(x, 0.5f, z));
        var obj = rig.S.Object("Obstacle", new Vector3(x, 0.5f, z), root);
        obj.Tag = tag;
        rig.S.Box(obj, Vector3.One);
        obj.AddComponent<Rigidbody>().Mass = 5000f;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("Crate");
        if (animator)
        {
            var a = root.AddComponent<Animator>();
            // The animator sits on the root and its clip finds the crate by the child name
            // Obstacle, so that name must match the object created above.
            a.AddState("Knock", new AnimationClip("Knock").Add("Obstacle", AnimatedProperty.EulerAngles, new Keyframe(0f, Vector3.Zero), new Keyframe(0.5f, new Vector3(30f, 0f, 0f))));
            // Starts disabled, so each later change of Enabled is the work of the knock-back
            // sequence.
            a.Enabled = false;
        }
        return obj;
    }

    /// <summary>Presses the vehicle against the obstacle at <paramref name="z"/> for <paramref name="seconds"/>, then backs off.</summary>
    private static void Bump(MissionRig rig, float z, float seconds = 0.4f)
    {
        // Contact begins at 2 + 0.5 = 2.5 between centres, so 2.45 overlaps by 0.05: for z = 6 the
        // front is at 5.55 and the crate's face at 5.5.
        rig.MoveTo(new Vector3(0f, 1f, z - 2.45f));
        rig.S.Run(seconds);
        rig.MoveTo(Clear);
        // Time apart from the obstacle ends the contact, and it also covers the tenth of a second
        // between a last bump and the failure.
        rig.S.Run(0.3f);
    }

    private static MissionRig RigAtClear(int chances = 3)
    {
        var rig = new MissionRig(chances);
        rig.MoveTo(Clear);
        rig.S.Step(2);
        return rig;
    }

    [Fact]
    public void Chances_ThreeSeparateBumps_CountDownAndTheFourthFails()
    {
        var rig = RigAtClear();
        Obstacle(rig, 6f);
        rig.S.Step();
        var labels = new List<string> { rig.Controller.chance.Text };

        for (var i = 0; i < 3; i++)
        {
            Bump(rig, 6f);
            labels.Add(rig.Controller.chance.Text);
        }
        Assert.False(rig.Failed, "three bumps leave no chance but do not fail yet");
        Bump(rig, 6f);

        Assert.Equal(["3", "2", "1", "0"], labels);
        Assert.True(rig.Failed, "the fourth bump with no chance left fails the level");
        // Vibration comes with the failing bump too, hence four and not three.
        Assert.Equal(4, Assert.IsType<HeadlessDevice>(rig.Engine.Device).VibrateCount);
    }

    [Fact]
    public void Chances_TwoObstaclesHitTogether_CostOne()
    {
        var rig = RigAtClear();
        // The crates span x from -1.1 to -0.1 and from 0.1 to 1.1, so they do not touch each other
        // and the two-unit-wide vehicle meets both in one move.
        Obstacle(rig, 6f, x: -0.6f);
        Obstacle(rig, 6f, x: 0.6f);
        rig.S.Step();

        Bump(rig, 6f);

        Assert.Equal(2, rig.Controller._chance);
    }

    [Fact]
    public void Chances_LongScrape_CostsOne()
    {
        var rig = RigAtClear();
        Obstacle(rig, 6f);
        rig.S.Step();

        // Three seconds outlast the 1.9 s sequence of a crate without an animator, so a chance
        // taken again once the sequence ended would show.
        Bump(rig, 6f, seconds: 3f);

        Assert.Equal(2, rig.Controller._chance);
    }

    [Fact]
    public void Chances_NoneLeft_FailsATenthOfASecondAfterTheBump()
    {
        var rig = RigAtClear(chances: 0);
        Obstacle(rig, 6f);
        rig.S.Step();

        rig.MoveTo(new Vector3(0f, 1f, 6f - 2.45f));
        var seconds = rig.SecondsUntil(() => rig.Failed, 2f);

        Assert.InRange(seconds, 0.1f, 0.15f);
        Assert.Equal("0", rig.Controller.chance.Text);
        // With no chance left the bump fails the level without the hit sound.
        Assert.Equal(0, rig.HitsPlayed);
    }

    [Theory]
    [InlineData(true, 3.7f)]
    [InlineData(false, 1.9f)]
    public void Obstacle_Bumped_SequenceLastsItsLength(bool withAnimator, float length)
    {
        var rig = RigAtClear();
        var obstacle = Obstacle(rig, 6f, withAnimator);
        rig.S.Step();
        // Null when the obstacle was made without an animator; the loop below then reads it as off
        // and records no changes.
        var animator = obstacle.GetComponentInParent<Animator>();
        var runs = new List<float>();
        var wasOn = false;

        rig.MoveTo(new Vector3(0f, 1f, 6f - 2.45f));
        rig.S.Step();
        // The contact falls within the step just taken, so one frame is taken off to get the time
        // at which it began.
        var begun = rig.Engine.Time.NowPrecise - rig.Engine.Time.DeltaTime;
        // The condition also does the recording: each time Enabled differs from the previous
        // check, the time since the contact is added to runs.
        var ended = rig.SecondsUntil(() =>
        {
            var on = animator?.Enabled ?? false;
            if (on != wasOn)
                runs.Add((float)(rig.Engine.Time.NowPrecise - begun));
            wasOn = on;
            return rig.Engine.Sequences.RunningCount == 0;
        }, 6f);

        Assert.Equal(length, (float)(rig.Engine.Time.NowPrecise - begun), 1);
        Assert.False(float.IsNaN(ended));
        if (withAnimator)
        {
            // Changes alternate on and off: enabled from 0.2 to 1.9 and again from 2.0 to 3.7, two
            // runs of 1.7 s with a tenth between them.
            Assert.Equal([0.2f, 1.9f, 2.0f, 3.7f], runs.Select(t => MathF.Round(t, 1)));
            Assert.True(animator!.GetBool("Rev"));
            Assert.Equal(3f, animator.Speed);
            Assert.False(obstacle.GetComponent<BoxCollider>()!.Enabled, "the knocked obstacle lets the vehicle through");
        }
        else
        {
            Assert.True(obstacle.GetComponent<BoxCollider>()!.Enabled);
        }
    }

    public static TheoryData<string> FatalContacts => new() { "Hurdle", "Human" };

    [Theory]
    [MemberData(nameof(FatalContacts))]
    public void Fatal_HurdleOrHuman_CameraLetsGoAtOnceAndLevelFailsTwoSecondsLater(string tag)
    {
        var rig = RigAtClear();
        // A hurdle is a trigger that the vehicle can enter, while a human is a solid body.
        if (tag == "Hurdle")
            rig.Zone("Hurdle", new Vector3(0f, 1f, 8f), new Vector3(6f, 3f, 2f));
        else
            Obstacle(rig, 8f, tag: "Human");
        rig.S.Step();

        // The vehicle drives to the middle of the hurdle's trigger, but stops at 5.55 against the
        // human, pressed in by 0.05.
        rig.MoveTo(new Vector3(0f, 1f, tag == "Hurdle" ? 8f : 8f - 2.45f));
        rig.S.Step();
        Assert.False(rig.FollowCamera.IsFollowing, "the camera stops following in the frame of the contact");
        Assert.Equal(1, rig.HitsPlayed);
        var seconds = rig.SecondsUntil(() => rig.Failed, 4f);

        Assert.Equal(2f, seconds, 1);
        Assert.Equal(tag == "Hurdle" ? 1 : 0, rig.LogCount("hurdle called"));
    }

    [Fact]
    public void Weather_StopThenStartRain_RainBackOnAndBothTriggersGone()
    {
        var rig = RigAtClear();
        // The rig starts with rain off, so it is turned on first to give the stop trigger
        // something to change.
        rig.Rain.SetActive(true);
        var stop = rig.Zone("StopRain", new Vector3(0f, 1f, 8f), new Vector3(6f, 3f, 1f));
        var start = rig.Zone("StartRain", new Vector3(0f, 1f, 16f), new Vector3(6f, 3f, 1f));
        rig.S.Step();
        var seen = new List<bool>();

        // At z = 8 the vehicle covers 6 to 10, so it is in the first trigger and well short of the
        // second, which begins at 15.5.
        rig.MoveTo(new Vector3(0f, 1f, 8f));
        rig.S.Step(2);
        seen.Add(rig.Rain.ActiveSelf);
        rig.MoveTo(new Vector3(0f, 1f, 16f));
        rig.S.Step(2);
        seen.Add(rig.Rain.ActiveSelf);

        Assert.Equal([false, true], seen);
        Assert.False(stop.IsAlive);
        Assert.False(start.IsAlive);
    }

    [Theory]
    [InlineData("StartSnow", true)]
    [InlineData("StopSnow", false)]
    public void Weather_SnowTrigger_SwitchesSnowAndGoes(string tag, bool snowAfter)
    {
        var rig = RigAtClear();
        // Starts from the opposite state, so that a trigger which did nothing would fail the test.
        rig.Snow.SetActive(!snowAfter);
        var zone = rig.Zone(tag, new Vector3(0f, 1f, 8f), new Vector3(6f, 3f, 1f));
        rig.S.Step();

        rig.MoveTo(new Vector3(0f, 1f, 8f));
        rig.S.Step(2);

        Assert.Equal(snowAfter, rig.Snow.ActiveSelf);
        Assert.False(zone.IsAlive);
        Assert.False(rig.Rain.ActiveSelf, "snow triggers leave the rain alone");
    }

    [Theory]
    [InlineData("Hurdle", true)]
    [InlineData("obstacles", false)]
    public void CameraSensor_ZoneInsideThenGone_ShowsWarningAndCameraOnlyForHurdles(string tag, bool shows)
    {
        var rig = RigAtClear();
        var sensorObj = rig.S.Object("Sensor", new Vector3(0f, 1f, -20f));
        var sensorBody = rig.S.Mover(sensorObj);
        rig.S.Box(sensorObj, new Vector3(3f, 2f, 10f), trigger: true);
        var sensor = sensorObj.AddComponent<CameraSensor>();
        sensor.view = rig.Hidden("Warning");
        sensor.cam = rig.Hidden("SensorCamera");
        rig.Zone(tag, new Vector3(0f, 1f, 30f), new Vector3(6f, 3f, 1f));
        rig.S.Step();
        var seen = new List<bool>();

        // The sensor is 10 deep and the zone spans 29.5 to 30.5. At 26 it covers 21 to 31 and at
        // 30 it covers 25 to 35, so both overlap; at 60 it begins at 55 and the zone is behind it.
        foreach (var z in new[] { 26f, 30f, 60f })
        {
            sensorBody.MovePosition(new Vector3(0f, 1f, z));
            rig.S.Step(2);
            seen.Add(sensor.view.ActiveSelf && sensor.cam.ActiveSelf);
        }

        Assert.Equal([shows, shows, false], seen);
        Assert.False(rig.Failed, "the sensor is not the vehicle: a hurdle inside it fails nothing");
    }
}
