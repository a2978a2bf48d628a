/*
 * Exercises checkpoints on a small built-up mission: a CheckpointController that reveals a list
 * one entry at a time, and the final checkpoints that start a timed finish. A test places trigger
 * boxes, moves the player vehicle into them and steps the engine so that the contact is noticed,
 * then reads the objects' state. Finishes run on game time, so the tests measure from the moment
 * of entry and use the time scale to pause them. The whole state of a finish is compared as one
 * line of text per moment.
 */
using System.Numerics;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Mission;

public sealed class CheckpointTests
{
    private static Checkpoint AddCheckpoint(MissionRig rig, string name, Vector3 at)
    {
        var obj = rig.S.Object(name, at);
        rig.S.Box(obj, new Vector3(6f, 4f, 2f), trigger: true);
        return obj.AddComponent<Checkpoint>();
    }

    /// <summary>Drives the player vehicle into <paramref name="checkpoint"/> and back out.</summary>
    private static void DriveThrough(MissionRig rig, Checkpoint checkpoint)
    {
        // The steps after each move let the engine notice first the entry and then the exit.
        // Without the second half the vehicle would still stand in this checkpoint when the next
        // one is tried.
        rig.MoveTo(checkpoint.Transform.Position + Vector3.UnitY * 0.2f);
        rig.S.Step(3);
        rig.MoveTo(MissionRig.Away);
        rig.S.Step(3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Manager_WalksTheList_ShowsOneCheckpointAtATimeThenNone(int count)
    {
        var rig = new MissionRig();
        // Three checkpoints stand at z 20, 35 and 50.
        var list = Enumerable.Range(0, count).Select(i => AddCheckpoint(rig, "Checkpoint" + i, new Vector3(0f, 1f, 20f + 15f * i))).ToArray();
        var manager = rig.S.Object("Route").AddComponent<CheckpointController>();
        manager.CheckpointsList = list;
        // The manager hides all but the first checkpoint only once it has run, so this step must
        // come before the first look.
        rig.S.Step();

        var shown = new List<string>();
        // Joins the names of all active checkpoints, so two showing at once would read
        // "Checkpoint0,Checkpoint1" and fail. With none active it gives an empty string, the last
        // value expected.
        string Shown() => string.Join(",", list.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Name));
        shown.Add(Shown());
        foreach (var checkpoint in list)
        {
            DriveThrough(rig, checkpoint);
            shown.Add(Shown());
        }

        var expected = list.Select(c => c.Name).Append("").ToList();
        Assert.Equal(expected, shown);
        // After the last checkpoint the id is one past the final index, 3 for a list of three,
        // while CurrentCheckpoint still refers to the last entry.
        Assert.Equal(count, manager.CheckpointId);
        Assert.Same(list[^1], manager.CurrentCheckpoint);
    }

    [Fact]
    public void Manager_HiddenCheckpointDrivenThrough_DoesNotAdvance()
    {
        var rig = new MissionRig();
        var list = new[] { AddCheckpoint(rig, "A", new Vector3(0f, 1f, 20f)), AddCheckpoint(rig, "B", new Vector3(0f, 1f, 40f)) };
        var manager = rig.S.Object("Route").AddComponent<CheckpointController>();
        manager.CheckpointsList = list;
        rig.S.Step();

        // The second checkpoint is inactive at this point, so driving through its place must not
        // count, and the route keeps waiting for the first.
        DriveThrough(rig, list[1]);

        Assert.Equal(0, manager.CheckpointId);
        Assert.True(list[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Checkpoint_OnlySpinFlag_TurnsOncePerSecondAndDoesNothingElse()
    {
        var rig = new MissionRig();
        var spinner = AddCheckpoint(rig, "Spinner", new Vector3(0f, 1f, 20f));
        // With this flag off and no final flag set, entering the box must raise no event, end no
        // level and leave the checkpoint visible.
        spinner.istrue = false;
        var raised = 0;
        spinner.CheckpointActivated += () => raised++;
        rig.S.Step();

        rig.S.Run(0.25f);
        var quarter = spinner.Transform.Forward;
        DriveThrough(rig, spinner);

        // A quarter of a second at one turn per second is 90 degrees, which points forward along
        // +X. One decimal leaves room for a frame's difference: 6 degrees has a cosine of 0.995,
        // which still rounds to 1.0.
        Assert.Equal(1f, Vector3.Dot(quarter, Vector3.UnitX), 1);
        Assert.Equal(0, raised);
        Assert.False(rig.Completed || rig.Failed);
        Assert.True(spinner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Checkpoint_Paused_DoesNotSpin()
    {
        var rig = new MissionRig();
        var spinner = AddCheckpoint(rig, "Spinner", new Vector3(0f, 1f, 20f));
        rig.S.Step();
        var before = spinner.Transform.Rotation;

        rig.Engine.Time.TimeScale = 0f;
        rig.S.Step(30);

        Assert.Equal(before, spinner.Transform.Rotation);
    }

    /// <summary>A final checkpoint with its cut-away camera, truck and hand-over animation, like a level's.</summary>
    private static Checkpoint FinalCheckpoint(MissionRig rig, string kind)
    {
        var final = AddCheckpoint(rig, "Final", new Vector3(0f, 1f, 20f));
        // Switches off the ordinary behaviour so that only the flag named by kind is set. A
        // misspelt kind would set none of the three, and nothing would finish.
        final.istrue = false;
        final.isfinal = kind == "isfinal";
        final.isfinal_level3 = kind == "isfinal_level3";
        final.isfinal_last = kind == "isfinal_last";
        final.Truck = rig.Truck.SceneObject;
        // The cut-away camera starts hidden, so "cam on" in a snapshot can only come from the
        // finish itself.
        final.cam = rig.Hidden("CutAwayCamera");
        final.zorcam = rig.FollowCamera;
        var crane = rig.S.Object("Crane");
        final.anim = crane.AddComponent<AnimationPlayer>();
        final.anim.Clip = new AnimationClip("Swing", loop: false).Add("", AnimatedProperty.EulerAngles, new Keyframe(0f, Vector3.Zero), new Keyframe(2f, new Vector3(0f, 90f, 0f)));
        rig.S.Step();
        return final;
    }

    /// <summary>
    /// Puts the state in one line, so a failed comparison shows everything that differed. The
    /// wording and order must match the rows in Finishes exactly. "kinematic on" needs both the
    /// truck and the forklift to be kinematic.
    /// </summary>
    private static string Snapshot(MissionRig rig, Checkpoint final)
    {
        static string On(bool on) => on ? "on" : "off";
        var gc = rig.Controller;
        return $"truck {On(rig.Truck.SceneObject.ActiveSelf)}, cam {On(final.cam!.ActiveSelf)}, follow {On(rig.FollowCamera.Enabled)}, " +
               $"handover {On(gc.leveltrucktoenable[0].ActiveSelf)}, anim {On(final.anim!.IsPlaying)}, forklift {On(rig.Forklift.SceneObject.ActiveSelf)}, " +
               $"dock {On(gc.leveltruckto_disable[0].ActiveSelf)}, banner {On(rig.Banner.ActiveSelf)}, complete {On(rig.Completed)}, " +
               $"kinematic {On(rig.Truck.Body!.IsKinematic && rig.Forklift.Body!.IsKinematic)}, handbrake {On(rig.Truck.HandbrakeInput >= 1f)}, checkpoint {On(final.SceneObject.ActiveSelf)}";
    }

    /// <summary>
    /// isfinal swaps the truck for the cut-away at once, plays the animation by 1 s, brings the
    /// forklift and banner by 4 s and completes by 6 s. isfinal_level3 keeps that timing without
    /// banner or completion. isfinal_last swaps nothing: it freezes both vehicles and shows the
    /// banner by 1 s, then completes and hides the checkpoint by 4 s.
    /// </summary>
    public static TheoryData<string, string[]> Finishes => new()
    {
        {
            "isfinal",
            [
                "truck off, cam on, follow off, handover on, anim off, forklift off, dock on, banner off, complete off, kinematic off, handbrake off, checkpoint on",
                "truck off, cam on, follow off, handover on, anim on, forklift off, dock on, banner off, complete off, kinematic off, handbrake off, checkpoint on",
                "truck off, cam on, follow on, handover on, anim on, forklift on, dock off, banner on, complete off, kinematic off, handbrake off, checkpoint on",
                "truck off, cam on, follow on, handover on, anim on, forklift on, dock off, banner on, complete on, kinematic off, handbrake off, checkpoint on",
            ]
        },
        {
            "isfinal_level3",
            [
                "truck off, cam on, follow off, handover on, anim off, forklift off, dock on, banner off, complete off, kinematic off, handbrake off, checkpoint on",
                "truck off, cam on, follow off, handover on, anim on, forklift off, dock on, banner off, complete off, kinematic off, handbrake off, checkpoint on",
                "truck off, cam on, follow on, handover on, anim on, forklift on, dock off, banner off, complete off, kinematic off, handbrake off, checkpoint on",
                "truck off, cam on, follow on, handover on, anim on, forklift on, dock off, banner off, complete off, kinematic off, handbrake off, checkpoint on",
            ]
        },
        {
            "isfinal_last",
            [
                "truck on, cam off, follow off, handover off, anim off, forklift off, dock on, banner off, complete off, kinematic off, handbrake off, checkpoint on",
                "truck on, cam off, follow off, handover off, anim off, forklift off, dock on, banner on, complete off, kinematic on, handbrake on, checkpoint on",
                "truck on, cam off, follow off, handover off, anim off, forklift off, dock on, banner on, complete on, kinematic on, handbrake on, checkpoint off",
                "truck on, cam off, follow off, handover off, anim off, forklift off, dock on, banner on, complete on, kinematic on, handbrake on, checkpoint off",
            ]
        },
    };

    /// <summary>The state just after entry and just after 1, 4 and 6 s of game time.</summary>
    [Theory]
    [MemberData(nameof(Finishes))]
    public void Finish_Entered_FollowsItsTimeLine(string kind, string[] expected)
    {
        var rig = new MissionRig();
        var final = FinalCheckpoint(rig, kind);

        rig.MoveTo(final.Transform.Position);
        rig.S.Step();
        var entered = rig.Engine.Time.NowPrecise;
        var seen = new List<string> { Snapshot(rig, final) };
        // Each moment lies 0.02 s past the whole second, a little more than one frame of 1/60 s,
        // so that a step due on the second has already run.
        foreach (var at in new[] { 1.02, 4.02, 6.02 })
        {
            // Game time stands still at time scale 0, so a finish that has stopped it would never
            // reach the next mark. The second condition ends the wait then.
            rig.S.Host.RunUntil(() => rig.Engine.Time.NowPrecise - entered >= at || rig.Engine.Time.TimeScale == 0f, 10f);
            seen.Add(Snapshot(rig, final));
        }

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData("isfinal", 6f)]
    [InlineData("isfinal_last", 4f)]
    public void Finish_PausedTwoSecondsAlongTheWay_CompletesThatMuchLater(string kind, float completesAt)
    {
        var rig = new MissionRig();
        var final = FinalCheckpoint(rig, kind);
        rig.MoveTo(final.Transform.Position);
        rig.S.Step();
        var frames = 0;

        rig.S.Run(1.5f);
        // Counts played frames, paused ones included: 90 before the pause and 120 during it.
        frames += (int)MathF.Round(1.5f * 60f);
        rig.Engine.Time.TimeScale = 0f;
        rig.S.Run(2f);
        frames += 120;
        rig.Engine.Time.TimeScale = 1f;
        // The limit of 1200 frames, 20 s, makes a finish that never completes fail at the
        // assertion instead of looping forever.
        while (!rig.Completed && frames < 60 * 20)
        {
            rig.S.Step();
            frames++;
        }

        // isfinal completes 6 s of game time after entry, so with the 2 s pause it should take 8
        // s, or about 480 frames.
        Assert.Equal(completesAt + 2f, frames / 60f, 1);
    }

    [Fact]
    public void SwapWithoutCompletion_AfterItsSteps_SecondVehicleActiveAndLevelStillRunning()
    {
        var rig = new MissionRig();
        var final = FinalCheckpoint(rig, "isfinal_level3");
        rig.MoveTo(final.Transform.Position);
        rig.S.Step();

        // Ten seconds is well past the 6 s at which isfinal completes, so a completion that was
        // merely late would show up here.
        rig.S.Run(10f);

        Assert.True(rig.Forklift.SceneObject.ActiveSelf);
        Assert.False(rig.Completed || rig.Failed);
        Assert.Equal(1f, rig.Engine.Time.TimeScale);
    }
}
