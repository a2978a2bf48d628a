namespace DepotDriver.Platform.Hosting;

/// <summary>Plays a headless run: writes input before each frame and looks at the result after it.</summary>
public interface IHeadlessDriver
{
    /// <summary>Before each frame of <see cref="HeadlessRunner.Run"/>: set this frame's keys and pointer.</summary>
    void BeforeFrame(HeadlessHost host);

    /// <summary>After each frame, outside the measured tick.</summary>
    void AfterFrame(HeadlessHost host);

    /// <summary>After the run: adds what this driver saw to the run's summary.</summary>
    RunSummary Describe(RunSummary summary, HeadlessHost host) => summary;
}
