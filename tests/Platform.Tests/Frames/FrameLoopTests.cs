/*
 * Runs the frame loop at a fixed 60 frames a second through HeadlessHost, so times in the options
 * turn into exact frame numbers that the tests can assert. The Yard scene supplies something to
 * draw, and the host's renderer records frames, labels and captures. The last test builds a
 * FrameLoop by hand instead, with a manual clock and devices that write to a journal, because it
 * checks the order of steps inside a frame.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Time;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Tests.Frames;

/// <summary>The shared frame loop run headless: what the recording renderer saw, the screenshot and
/// the quit time, and the order of the host's steps around the engine's frame.</summary>
public sealed class FrameLoopTests
{
    /// <summary>A camera, two boxes (one hidden) and a canvas with a label that counts frames.</summary>
    private sealed class FrameCounter : Behaviour
    {
        /// <summary>
        /// Set by Yard right after the component is added, before the first Update, which relies on
        /// it not being null.
        /// </summary>
        public Label? Label;

        protected override void Update() => Label!.Text = $"frame {Engine.Time.FrameCount}";
    }

    private static void Yard(Scene scene)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>();
        scene.CreateObject("Crate").AddComponent<MeshRenderer>();
        // Makes the count of drawn renderers meaningful: with two crates in the scene, the
        // renderer must report 1.
        scene.CreateObject("Hidden Crate").AddComponent<MeshRenderer>().Visible = false;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var text = scene.CreateObject("Counter", canvas);
        text.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 60));
        var label = text.AddComponent<Label>();
        scene.CreateObject("Counter Logic").AddComponent<FrameCounter>().Label = label;
    }

    private static HeadlessHost Host(FrameLoopOptions? options = null, TextWriter? output = null) =>
        new HeadlessHost(new SceneRegistry().Add("yard", Yard), options: options, output: output).Load("yard");

    [Fact]
    public void Step_RecordingRenderer_SeesWhatTheFrameLeft()
    {
        var host = Host();

        host.Step(3);

        Assert.Equal(3, host.Renderer.FramesDrawn);
        Assert.Equal(3, host.Renderer.FramesPresented);
        Assert.Equal("Main Camera", host.Renderer.CameraName);
        Assert.Equal(1, host.Renderer.RenderersDrawn);
        // The label is set in Update, so reading "frame 3" after three steps shows that the draw
        // comes after the update of the same frame.
        Assert.Equal(["frame 3"], host.Renderer.Labels);
    }

    /// <summary>
    /// At 60 frames a second, 0.51 seconds is 30.6 frames, so frame 31 is the first past it. A time
    /// of zero is already met in frame 1.
    /// </summary>
    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.0, 1)]
    [InlineData(0.51, 31)]
    public void Screenshot_After_IsTakenOnceInTheFirstFrameAtOrPastTheTime(double after, int frame)
    {
        var output = new StringWriter();
        var host = Host(new FrameLoopOptions { ScreenshotPath = "shots/yard.png", ScreenshotAfter = after }, output);

        // Runs well past the latest capture time, so a screenshot taken again in a later frame
        // would show up as a second capture.
        host.Step(120);

        var shot = Assert.Single(host.Renderer.Captures);
        // The option holds a relative path, while both the renderer and the printed line get the
        // full one.
        Assert.Equal(Path.GetFullPath("shots/yard.png"), shot);
        Assert.Equal(frame, host.Renderer.CaptureFrame);
        Assert.Equal($"screenshot: {shot}{Environment.NewLine}", output.ToString());
        Assert.Equal(0, host.Loop.ExitCode);
    }

    [Fact]
    public void Screenshot_CaptureFails_ExitCodeOneAndTheRunGoesOn()
    {
        // The capture fails around frame 30 and the quit time falls on frame 60, so 60 drawn
        // frames prove that the failure didn't end the loop.
        var host = Host(new FrameLoopOptions { ScreenshotPath = "x.png", ScreenshotAfter = 0.5, QuitAfter = 1.0 });
        host.Renderer.FailCaptures = true;

        var exit = host.RunToEnd(600);

        Assert.Equal(1, exit);
        Assert.Equal(60, host.Renderer.FramesDrawn);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("Could not save the screenshot", StringComparison.Ordinal));
    }

    /// <summary>
    /// 0.25 seconds is 15 frames. In the last row the quit time alone would end the loop at frame
    /// 30, but the screenshot at 2 seconds holds it until frame 120.
    /// </summary>
    [Theory]
    [InlineData(1.0, null, 60)]
    [InlineData(0.25, null, 15)]
    // A quit time before the screenshot waits for it.
    [InlineData(0.5, 2.0, 120)]
    public void QuitAfter_EndsTheLoopAtTheFirstFrameAtOrPastIt(double quitAfter, double? screenshotAfter, int frames)
    {
        var host = Host(new FrameLoopOptions
        {
            QuitAfter = quitAfter,
            ScreenshotPath = screenshotAfter is null ? null : "late.png",
            ScreenshotAfter = screenshotAfter ?? 0,
        });

        // The number is only a ceiling, so a loop that never finishes fails the test instead of
        // hanging it.
        host.RunToEnd(10_000);

        Assert.True(host.Loop.Finished);
        Assert.Equal(frames, host.Renderer.FramesDrawn);
        Assert.Equal(screenshotAfter is null ? 0 : 1, host.Renderer.Captures.Count);
    }

    [Fact]
    public void Finished_WhenTheGameQuitsOrTheWindowCloses()
    {
        var quit = Host();
        quit.Step(2);
        quit.Engine.Device.Quit();
        // The quit is noticed by the loop in the frame that follows, so one more step is needed
        // before Finished is read.
        quit.Step();
        Assert.True(quit.Loop.Finished, "a quit ends the loop after its frame");

        var closed = Host();
        closed.Step(2);
        Assert.False(closed.Loop.Finished);
        closed.Renderer.CloseRequested = true;
        closed.Step();
        Assert.True(closed.Loop.Finished, "closing the window ends the loop");
    }

    [Fact]
    public void Bench_RecordsSteadyFramesAfterTheWarmupThenFinishes()
    {
        var host = Host(new FrameLoopOptions { BenchSeconds = 1.0 });

        host.RunToEnd(10_000);

        var recorder = host.Loop.Recorder!;
        // One second of bench at 60 frames a second gives about 60 samples, with one either way
        // allowed at the edges. Warmup frames would push the count out of this range.
        Assert.InRange(recorder.Count, 59, 61);
        Assert.Equal("yard", BenchSummary.Of("yard", recorder).Scene);
    }

    /// <summary>
    /// Serves as both input source and renderer, so the steps of both land in one journal in the
    /// order they ran.
    /// </summary>
    private sealed class JournalDevices(List<string> journal) : IInputSource, IFrameRenderer
    {
        public bool CloseRequested => false;

        public void Read(InputState input)
        {
            journal.Add("input");
            // Space is reported as held at each read, so WasKeyPressed should be true only in the
            // first frame, where the key goes down.
            input.SetKey(Key.Space, true);
        }

        public void ReadScreen(Screen screen) => journal.Add("screen");

        public void Draw(Engine engine) => journal.Add($"draw pressed={engine.Input.WasKeyPressed(Key.Space)}");

        public bool Capture(string path)
        {
            journal.Add("capture");
            return true;
        }

        public void Present() => journal.Add("present");
    }

    private sealed class FrameJournal : Behaviour
    {
        public List<string> Journal = [];

        protected override void Update() => Journal.Add($"update pressed={Engine.Input.WasKeyPressed(Key.Space)} dt={Engine.Time.UnscaledDeltaTime:0.00}");
    }

    [Fact]
    public void RunFrame_HostStepsRunInOrderAroundTheEngineFrame_OnTheClocksTime()
    {
        var journal = new List<string>();
        var registry = new SceneRegistry().Add("s", s => s.CreateObject("j").AddComponent<FrameJournal>().Journal = journal);
        var engine = EngineSetup.Create(registry);
        engine.Scenes.LoadNow("s");
        var devices = new JournalDevices(journal);
        var clock = new ManualClock();
        // A screenshot time of zero is due at once, which puts the capture in the first of the two
        // frames.
        var loop = new FrameLoop(engine, devices, devices, clock, new FrameLoopOptions { ScreenshotPath = "a.png", ScreenshotAfter = 0 });

        // The clock moves only here, so the advance before each RunFrame is exactly the delta time
        // the frame must report.
        clock.Advance(0.05);
        loop.RunFrame();
        clock.Advance(0.02);
        loop.RunFrame();

        // The capture sits between draw and present, and is missing from the second frame because
        // the screenshot is taken once. The press is seen by both update and draw of its frame and
        // is gone in the next, though the key stays down.
        Assert.Equal(
        [
            "screen", "input", "update pressed=True dt=0.05", "draw pressed=True", "capture", "present",
            "screen", "input", "update pressed=False dt=0.02", "draw pressed=False", "present",
        ], journal);
    }
}
