/*
 * Drives levels to their end on autopilot, replays them and compares the replay's world with the
 * run. The first class works through the panels and the replay bar: Open adds the replay system
 * before the level starts, DriveToEnd runs until a result is reported, and EndOf reduces an engine
 * to a tuple that can be compared for run and replay alike. The second class pumps an engine by
 * hand, with frame times that vary and a level loaded from the menu. In both, the run's end has to
 * be captured before the replay is started.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Hud;
using DepotDriver.Game.Tests.Mission;
using DepotDriver.Game.Tests.Parking;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Replays;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Hud;

/// <summary>
/// The Replay button of the level panels: the run just driven plays again in a world of its own
/// and ends exactly as it did, at every speed and from every view, writes nothing, and Esc brings
/// back the panel as it was.
/// </summary>
public sealed class ReplayBarTests
{
    /// <summary>
    /// 7200 frames, passed to RunUntil as 7200 / 60 = 120 seconds; it only bounds a level or replay
    /// that never ends.
    /// </summary>
    private const int MaxFrames = 60 * 120;

    public static TheoryData<string, string> Buttons() => new()
    {
        { "mission", "CompletePanel/Card/Replay" },
        { "mission", "FailedPanel/Card/Replay" },
        { "parking", "Complete/Card/Replay" },
        { "parking", "Failed/Card/Replay" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Panels_HaveAReplayButton(string scene, string path)
    {
        var level = Open(scene, autopilot: false);

        var button = level.Host.Get<Button>(SceneFixture.Canvas + "/" + path);

        Assert.Equal("REPLAY", button.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData("mission", "CompletePanel")]
    [InlineData("parking", "Complete")]
    public void Replay_EndsAsTheRun_WritesNothing_AndEscReturnsToThePanel(string scene, string panel)
    {
        var level = Open(scene, autopilot: true);
        var host = level.Host;
        var replays = host.Engine.GetSystem<ReplaySystem>()!;
        var run = DriveToEnd(host);
        // The result is reported before the panel is checked, so these frames give the panel time
        // to come up and its button to be clickable.
        host.Step(90);
        var panelObj = host.Get(SceneFixture.Canvas + "/" + panel);
        Assert.True(panelObj.ActiveInHierarchy);
        var stored = Stored(level.Store);
        // Emptied after the snapshot so that the checks for "set " calls below see only what
        // happens from the Replay click on, not what the run itself saved.
        level.Store.Calls.Clear();

        host.Click($"{SceneFixture.Canvas}/{panel}/Card/Replay");

        var bar = host.Engine.FindObjectOfType<ReplayBar>()!;
        Assert.True(bar.Showing && replays.Active);
        // The level's UI is put away: nothing of it draws or takes clicks.
        Assert.All(host.Engine.FindObjectsOfType<Canvas>().Where(c => c.SceneObject != bar.SceneObject), c => Assert.False(c.IsActiveAndEnabled));
        // Double speed shortens the wait, and it also makes the comparison below prove that
        // playback speed does not alter the outcome.
        replays.SetSpeed(2f);
        Assert.True(host.RunUntil(() => replays.AtEnd, MaxFrames / 60f), "the replay never reached its end");

        var world = replays.World!;
        // Exact equality, with no tolerance on the time and with the pose hash included, so a
        // replay that ends with the right result but a vehicle elsewhere fails.
        Assert.Equal(run, EndOf(world));
        Assert.DoesNotContain(level.Store.Calls, c => c.StartsWith("set ", StringComparison.Ordinal));

        host.PressKey(Key.Escape);

        Assert.False(bar.Showing || replays.Active);
        Assert.True(panelObj.ActiveInHierarchy);
        // The panel's own active flag does not show that its canvas was switched on again, so the
        // enabled canvas above it is looked for as well.
        Assert.Contains(host.Engine.FindObjectsOfType<Canvas>(), c => c.IsActiveAndEnabled && panelObj.Transform.IsChildOf(c.Transform));
        // Equal contents alone would miss a write of the same value, which the next line catches
        // from the call list.
        Assert.Equal(stored, Stored(level.Store));
        Assert.DoesNotContain(level.Store.Calls, c => c.StartsWith("set ", StringComparison.Ordinal));
    }

    [Fact]
    public void ReplayBar_SwitchesSpeedsViewsAndPause_AndViewsLeaveTheRunAlone()
    {
        var level = Open("parking", autopilot: true);
        var host = level.Host;
        var replays = host.Engine.GetSystem<ReplaySystem>()!;
        DriveToEnd(host);
        host.Step(90);
        host.Click(SceneFixture.Canvas + "/Complete/Card/Replay");
        var bar = host.Engine.FindObjectOfType<ReplayBar>()!;
        host.Step(30);

        var speeds = new List<(float, string)>();
        // Three clicks go once round the cycle from normal speed: 2, 0.5 and back to 1, with the
        // label read after each click.
        for (var i = 0; i < 3; i++)
        {
            host.Click(ReplayBarPath("Speed"));
            speeds.Add((replays.Speed, bar.speedLabel.Text));
        }
        Assert.Equal([(2f, "2x"), (0.5f, "0.5x"), (1f, "1x")], speeds);

        var views = new List<(ReplayView, string)>();
        for (var i = 0; i < 3; i++)
        {
            host.PressKey(Key.V);
            views.Add((replays.View, bar.viewLabel.Text));
        }
        Assert.Equal([(ReplayView.Orbit, "ORBIT"), (ReplayView.Overhead, "OVERHEAD"), (ReplayView.Chase, "CHASE")], views);

        // Orbit and overhead place the world's camera only while it is drawn.
        replays.View = ReplayView.Overhead;
        var camera = Camera.FindMain(replays.World!)!.Transform;
        var before = camera.Position;
        var seen = System.Numerics.Vector3.Zero;
        // The camera is read inside the callback, the only time the overhead position is in place;
        // afterwards it must be back exactly where it was, since the view may not disturb the
        // replayed world.
        replays.WithView(0, (world, _) => seen = Camera.FindMain(world)!.Transform.Position);
        Assert.True(seen.Y > before.Y + 10f, $"overhead at {seen}, chase at {before}");
        Assert.Equal(before, camera.Position);

        host.Click(ReplayBarPath("Play"));
        Assert.True(replays.Paused);
        Assert.Equal("PLAY", bar.playLabel.Text);
        // Thirty steps must leave this frame number alone while paused, and the same number of
        // steps after Space must move it on.
        var frame = replays.Frame;
        host.Step(30);
        Assert.Equal(frame, replays.Frame);
        host.PressKey(Key.Space);
        host.Step(30);
        Assert.False(replays.Paused);
        Assert.True(replays.Frame > frame);
    }

    private static string ReplayBarPath(string button) => $"ReplayCanvas/Bar/{button}";

    /// <summary>
    /// The mission scene gets its autopilot from the launch choice kept in the prefs hook, while
    /// the parking scene takes it as an argument and opens level 4.
    /// </summary>
    private static SceneFixture Open(string scene, bool autopilot)
    {
        void Before(HeadlessHost h) => LevelReplays.AddTo(h.Engine);
        return scene == "mission"
            ? MissionSceneHost.Start(0, 0, prefs: _ => LaunchChoice.Keep(0, 0, autopilot), before: Before)
            : ParkingHost.Start(4, before: Before, autopilot: autopilot);
    }

    /// <summary>
    /// Accepts Complete as well as Failed, so a caller that needs a particular outcome has to check
    /// it, as the panel assertion after the drive does.
    /// </summary>
    private static (string?, double, int?, int?, ulong) DriveToEnd(HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => host.Engine.LevelReport.Result is LevelReport.Complete or LevelReport.Failed, MaxFrames / 60f), "the level never ended");
        return EndOf(host.Engine);
    }

    private static (string?, double, int?, int?, ulong) EndOf(Platform.Core.Engine engine)
    {
        var report = engine.LevelReport;
        return (report.Result, report.LevelTimeSeconds, report.Chances, report.Rating, engine.GetSystem<PhysicsSystem>()!.PoseHash());
    }

    /// <summary>
    /// Sorted by key in ordinal order, so two snapshots with the same contents give the same string
    /// whatever order the store lists them in.
    /// </summary>
    private static string Stored(RecordingStore store) =>
        string.Join(";", store.Values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => $"{v.Key}={v.Value}"));
}

/// <summary>A window's frames are not all alike, and a level is opened from the menu mid-run: the
/// replay still lands every physics step and delayed call where the run did.</summary>
public sealed class ReplayTimingTests
{
    [Fact]
    public void LevelOpenedMidRun_AtUnevenFrameTimes_ReplaysToTheSameEnd()
    {
        GameState.Reset();
        LaunchChoice.Apply(null, 4, autopilot: true, parking: true);
        var engine = Platform.Hosting.EngineSetup.Create(DepotDriver.Game.Scenes.GameScenes.CreateRegistry(), log: new Log { Capture = true, ConsoleLevel = null }, seed: 7);
        var replays = LevelReplays.AddTo(engine);
        engine.Scenes.LoadNow(DepotDriver.Game.Names.SceneNames.MainMenu);
        // Frame lengths run from about 7 to 33 milliseconds, so the number of physics steps per
        // frame can vary during the run.
        float[] uneven = [1f / 45f, 1f / 75f, 1f / 144f, 1f / 30f, 1f / 60f, 0.013f];
        // Counted across all calls of Run, so the pattern carries on: after the 97 menu frames the
        // next one uses entry 97 % 6 = 1, not the first.
        var frame = 0;
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++, frame++)
            {
                engine.Frame(uneven[frame % uneven.Length]);
                engine.Input.BeginFrame();
            }
        }
        Run(97);
        engine.Scenes.LoadScene(DepotDriver.Game.Names.SceneNames.Parking);
        // One frame at a time, so the end is read in the very frame that reports it and no later
        // frame moves the vehicles first.
        for (var i = 0; i < 60 * 120 && engine.LevelReport.Result is not (LevelReport.Complete or LevelReport.Failed); i++)
            Run(1);
        var run = (engine.LevelReport.Result, engine.LevelReport.LevelTimeSeconds, engine.LevelReport.Rating, engine.GetSystem<PhysicsSystem>()!.PoseHash());
        Run(1);

        Assert.True(replays.Take!.BuiltInFrame);
        Assert.True(replays.Start());
        // Played back at steady frames, unlike the run. The cap is 240 seconds, well over the
        // roughly 127 seconds that 7200 uneven frames can last.
        for (var i = 0; i < 60 * 240 && !replays.AtEnd; i++)
        {
            engine.Frame(1f / 60f);
            engine.Input.BeginFrame();
        }

        var world = replays.World!;
        // Two runs that failed alike would also compare equal, so the run must have been
        // completed.
        Assert.Equal(LevelReport.Complete, run.Result);
        Assert.Equal(run, (world.LevelReport.Result, world.LevelReport.LevelTimeSeconds, world.LevelReport.Rating, world.GetSystem<PhysicsSystem>()!.PoseHash()));
    }
}
