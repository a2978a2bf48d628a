/*
 * Runs levels headless, replays them from the recorded input and compares the two endings.
 * ReplayCheck.Check reports both passes as Run and Replay, with Match telling whether they agree,
 * while ReplayCheck.Play does a single pass with a given driver. The scripted keys take the place
 * of a player, and a separate test records and plays a tape without any level.
 */
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Desktop.Tests;

/// <summary>
/// <c>--replay-check</c>: a level re-run from its seed with the recorded input ends exactly as the
/// run did, whether the autopilot or a player's keys drove it; and a replay fed other input does not.
/// (Every mission pair and parking level is checked by the command itself; see the note.)
/// </summary>
[Collection(nameof(ConsoleCollection))]
public sealed class ReplayCheckTests : IDisposable
{
    private readonly Log _log = new() { Capture = true, ConsoleLevel = null };

    [Theory]
    [InlineData("gameplay", 0, 0)]
    [InlineData("parking", null, 4)]
    public void AutopilotRun_ReplaysToTheSameEnd(string scene, int? mission, int level)
    {
        var options = new LaunchOptions { Headless = true, ReplayCheck = true, Autopilot = true, Mission = mission, Level = level, Scene = scene };
        var report = ReplayCheck.Check(options, GameScenes.CreateRegistry(), scene, _log);

        // Completion is asserted first, because two runs that got stuck in the same way would also
        // match.
        Assert.Equal("complete", report.Run.Result);
        Assert.True(report.Match, $"{report.Run} != {report.Replay}");
    }

    [Fact]
    public void PlayersKeys_ReplayToTheSameEnd_AndOtherKeysDoNot()
    {
        var options = new LaunchOptions { Headless = true, ReplayCheck = true, Level = 0, Scene = SceneNames.Parking, Frames = 600 };
        var registry = GameScenes.CreateRegistry();
        var report = ReplayCheck.Check(options, registry, SceneNames.Parking, _log, new Keys());
        Assert.True(report.Match, $"{report.Run} != {report.Replay}");

        // An empty tape is played for as many frames as the recorded run, so a different pose hash
        // comes from the missing input and not from a shorter run.
        var silent = ReplayCheck.Play(options, registry, SceneNames.Parking, _log, new TapeDriver(new InputTape(), playing: true), report.Run.Frames);
        Assert.NotEqual(report.Run.PoseHash, silent.PoseHash);
    }

    [Fact]
    public void Tape_PlaysBackEveryFieldItRecorded()
    {
        var input = new InputState();
        input.SetKey(Key.W, true);
        input.SetKey(Key.F12, true);
        input.SetPointer(new System.Numerics.Vector2(12.5f, 700f), true);
        input.Wheel = -2f;
        input.Gamepad.Connected = true;
        input.Gamepad.LeftX = -0.4f;
        input.Gamepad.RightTrigger = 0.9f;
        input.Gamepad.DpadRight = true;
        input.Touches.Add(new System.Numerics.Vector2(3f, 4f));
        var tape = new InputTape(1);
        // A blank frame goes in at index 0 and the filled one at index 1. Playing 0 last into the
        // same state shows that playback also releases keys and clears touches, and does not just
        // add to them.
        tape.Record(new InputState());
        tape.Record(input);

        var back = new InputState();
        tape.Play(1, back);
        Assert.True(back.IsKeyDown(Key.W) && back.IsKeyDown(Key.F12) && !back.IsKeyDown(Key.S));
        Assert.Equal((new System.Numerics.Vector2(12.5f, 700f), true, -2f), (back.PointerPosition, back.IsPointerDown, back.Wheel));
        Assert.Equal((true, -0.4f, 0.9f, true), (back.Gamepad.Connected, back.Gamepad.LeftX, back.Gamepad.RightTrigger, back.Gamepad.DpadRight));
        Assert.Equal([new System.Numerics.Vector2(3f, 4f)], back.Touches);
        tape.Play(0, back);
        Assert.False(back.IsKeyDown(Key.W) || back.IsPointerDown || back.Gamepad.Connected || back.Touches.Count > 0);
    }

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards. The store is
    /// static, so a fresh one keeps preferences from leaking into the next test.
    /// </summary>
    public void Dispose() => Prefs.Store = new MemoryPreferenceStore();

    /// <summary>A driver at the keys: on for two seconds, a turn, the brake, on again.</summary>
    private sealed class Keys : IHeadlessDriver
    {
        /// <summary>
        /// Counts the frames seen, so an instance serves one run; a reused one would start partway
        /// through its script.
        /// </summary>
        private int _frame;

        public void BeforeFrame(HeadlessHost host)
        {
            var f = _frame++;
            // The "and" binds tighter than the "or": Up is held on frames 31 to 149 and again from
            // 301. Right covers 101 to 219 and Down 231 to 279. Each key is set every frame, so it
            // is released when its range ends.
            host.Input.SetKey(Key.Up, f is > 30 and < 150 or > 300);
            host.Input.SetKey(Key.Right, f is > 100 and < 220);
            host.Input.SetKey(Key.Down, f is > 230 and < 280);
        }

        public void AfterFrame(HeadlessHost host)
        {
        }
    }
}
