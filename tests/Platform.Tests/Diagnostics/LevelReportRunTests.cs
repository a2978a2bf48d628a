/*
 * Checks how a level's outcome travels from the engine's LevelReport into the summary of a
 * headless run and its JSON. A scripted level sets its limit and figures in Start, adds up its
 * time in Update and then writes its outcome. HeadlessRunner runs the host, stopping early when
 * asked, and the tests read the summary it returns.
 */
using System.Text.Json;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Tests.Diagnostics;

public sealed class LevelReportRunTests
{
    /// <summary>A level that runs for a number of frames and then ends as asked.</summary>
    private sealed class ScriptedLevel : Behaviour
    {
        /// <summary>
        /// At 60 frames a second, 30 frames make a level time of about 0.5 seconds, the middle of
        /// the range the first test accepts.
        /// </summary>
        public int EndAfterFrames { get; set; } = 30;

        public string Outcome { get; set; } = LevelReport.Complete;

        private int _frames;

        protected override void Start()
        {
            Engine.LevelReport.Result = LevelReport.Running;
            Engine.LevelReport.TimeLimitSeconds = 90;
            Engine.LevelReport.SetFigure("chances", 3);
        }

        protected override void Update()
        {
            // Stops the clock and the frame count once the level has ended, so frames run
            // afterwards can't change the reported time.
            if (Engine.LevelReport.IsFinished)
                return;
            Engine.LevelReport.LevelTimeSeconds += Time.DeltaTime;
            if (++_frames >= EndAfterFrames)
                Engine.LevelReport.Result = Outcome;
        }
    }

    private static HeadlessHost LevelHost(string outcome)
    {
        var registry = new SceneRegistry()
            .Add("level", s => s.CreateObject("level").AddComponent<ScriptedLevel>().Outcome = outcome)
            .Add("empty", _ => { });
        return new HeadlessHost(registry).Load("level");
    }

    [Theory]
    [InlineData(LevelReport.Complete)]
    [InlineData(LevelReport.Failed)]
    public void Run_UntilLevelEnds_StopsOnTheEndAndReportsIt(string outcome)
    {
        var host = LevelHost(outcome);

        var summary = HeadlessRunner.Run(host, 600, untilLevelEnds: true);

        // Far below the limit of 600, so the run must have stopped because the level ended; the
        // range leaves room for a frame or two around it.
        Assert.InRange(summary.Frames, 30, 32);
        Assert.Equal(outcome, summary.Result);
        Assert.Equal(90, summary.TimeLimitSeconds);
        Assert.Equal(3, summary.Figures!["chances"]);
        Assert.InRange(summary.LevelTimeSeconds!.Value, 0.45, 0.55);
    }

    [Fact]
    public void Run_WithoutUntilLevelEnds_RunsEveryFrame()
    {
        var summary = HeadlessRunner.Run(LevelHost(LevelReport.Complete), 100);

        // The level ends near frame 30, yet without the flag the run goes on to its full count and
        // still reports the outcome.
        Assert.Equal(100, summary.Frames);
        Assert.Equal(LevelReport.Complete, summary.Result);
    }

    [Fact]
    public void Summary_OfASceneWithoutALevel_LeavesTheLevelFieldsOut()
    {
        var host = LevelHost(LevelReport.Complete);
        // Takes the level past its end first, so the report holds a result that loading "empty"
        // has to clear.
        host.Step(40);
        host.Engine.Scenes.LoadNow("empty");

        var json = JsonSerializer.Serialize(HeadlessRunner.Run(host, 10));

        Assert.Null(host.Engine.LevelReport.Result);
        foreach (var field in new[] { "result", "level_time_s", "time_limit_s", "chances", "rating" })
            Assert.DoesNotContain($"\"{field}\"", json, StringComparison.Ordinal);
    }

    [Fact]
    public void Summary_OfALevel_NamesItsFields()
    {
        var json = JsonSerializer.Serialize(HeadlessRunner.Run(LevelHost(LevelReport.Complete), 600, untilLevelEnds: true));

        Assert.StartsWith($"{{\"version\":\"{BuildVersion.Text}\",", json, StringComparison.Ordinal);
        Assert.Contains("\"result\":\"complete\"", json, StringComparison.Ordinal);
        Assert.Contains("\"time_limit_s\":90", json, StringComparison.Ordinal);
        Assert.Contains("\"chances\":3", json, StringComparison.Ordinal);
        // The scripted level sets no rating, so the field must be left out and not written as
        // null.
        Assert.DoesNotContain("\"rating\"", json, StringComparison.Ordinal);
    }
}
