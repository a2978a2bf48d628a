using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Hosting;

namespace DepotDriver.Platform.Tests.Frames;

/// <summary>The one place frame figures are worked out: which frames count, and for what.</summary>
public sealed class FrameRecorderTests
{
    [Fact]
    public void Figures_CountAllocationsOnlyOfFramesThatReportThem()
    {
        var recorder = new FrameRecorder(8);
        recorder.Add(10, 1, 8, 0, at: 1.0);
        recorder.Add(20, 2, 16, 300, at: 2.0);
        recorder.Add(30, 3, 24, null, at: 3.0);
        recorder.Add(40, 4, 32, 100, at: 4.0);

        var f = recorder.Figures();

        Assert.Equal(4, f.Frames);
        Assert.Equal(40.0, f.FpsMean, 6);
        Assert.Equal((20.0, 40.0, 40.0), (f.FrameP50Ms, f.FrameP99Ms, f.FrameMaxMs));
        Assert.Equal((2.0, 16.0), (f.UpdateP50Ms, f.DrawP50Ms));
        Assert.Equal(400 / 3.0, f.AllocBytesPerFrame, 6);
        Assert.Equal(2, f.AllocatingFrames);
        // Timed from the scene the frame at 3 s loaded.
        Assert.Equal(1.0, f.LastAllocatingAt);
    }

    [Fact]
    public void LastAllocatingAt_CountsFromTheLatestSceneLoad_EvenOneInTheWarmup()
    {
        var recorder = new FrameRecorder(100);
        recorder.AddBenchFrame(5, 1, 3, null, 0.5, benchSeconds: 10.0);
        for (var at = 1.0; at <= 9.0; at += 0.5)
            recorder.AddBenchFrame(5, 1, 3, at == 7.0 ? 64 : 0, at, benchSeconds: 10.0);

        Assert.Equal(6.5, recorder.Figures().LastAllocatingAt);
    }

    [Fact]
    public void BenchFrames_DropTheWarmupAndTheFirstSteadyFrame_ThenEndAfterTheirSeconds()
    {
        var recorder = new FrameRecorder(100);
        var ended = new List<double>();
        for (var at = 0.5; at <= FrameLoopOptions.BenchWarmupSeconds + 2.0; at += 0.5)
        {
            if (recorder.AddBenchFrame(5, 1, 3, 1000, at, benchSeconds: 1.0))
                ended.Add(at);
        }

        // 0.5 to 2.0 warm up (2.0 is the first steady frame, dropped); 2.5 and 3.0 count, and 3.0 ends it.
        Assert.Equal(FrameLoopOptions.BenchWarmupSeconds + 1.0, ended[0]);
        Assert.Equal(2 + ended.Count - 1, recorder.Count);
    }

    /// <summary>Asks for scene "b" in its 200th frame; the next frame loads it.</summary>
    private sealed class LoadsLater : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            if (++_frames != 200)
                return;
            Scenes.LoadScene("b");
        }
    }

    [Fact]
    public void HeadlessRun_LeavesTheSceneLoadFrameOutOfTheAllocationFigure()
    {
        // Building "b" allocates a few megabytes, as building a real scene does.
        var host = TestWorld.Create(a => a.CreateObject("loader").AddComponent<LoadsLater>(), b => GC.KeepAlive(new byte[4_000_000]));

        var summary = HeadlessRunner.Run(host, 400);

        Assert.Equal("b", summary.Scene);
        Assert.Equal(400, summary.Frames);
        Assert.True(summary.AllocBytesPerFrame < 1000, $"{summary.AllocBytesPerFrame} bytes a frame");
    }
}
