using DepotDriver.Game.Flow;
using DepotDriver.Game.Records;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Game.Parking;

/// <summary>Keeps the engine's level report in step with the level: its clock, chances, rating and end.</summary>
public sealed partial class ParkingMode
{
    private LevelReport Report => Engine.LevelReport;

    private void BeginReport()
    {
        var report = Report;
        report.Reset();
        report.Result = LevelReport.Running;
        report.Course = RecordKeys.Parking(LevelNumber);
    }

    /// <summary>The level's clock runs on game time until the level ends; pauses hold it.</summary>
    private void TickReport()
    {
        var report = Report;
        if (report.Result == LevelReport.Running)
            report.LevelTimeSeconds += Time.DeltaTime;
    }

    private void EndReport(bool complete)
    {
        var report = Report;
        if (report.Result is null)
            return;
        report.Result = complete ? LevelReport.Complete : LevelReport.Failed;
    }

    /// <summary>This run's effect on the level's record, once complete.</summary>
    public RecordOutcome? Outcome { get; private set; }

    /// <summary>Raised when a completion has written its record (inside its transaction).</summary>
    public event Action<RecordOutcome>? RecordKept;

    // The stars are the rating the panel shows.
    private void KeepRecord()
    {
        var report = Report;
        if (report.Result != LevelReport.Running)
            return;
        var outcome = LevelRecords.Complete(RecordKeys.Parking(LevelNumber), report.LevelTimeSeconds, report.Rating ?? 0);
        Outcome = outcome;
        report.BestTimeSeconds = outcome.BestSeconds;
        report.Stars = outcome.Stars;
        report.NewBest = outcome.NewBest;
        RecordKept?.Invoke(outcome);
    }

    /// <summary>Chances left, as the vehicle's contacts count them.</summary>
    public void ReportChances(int left) => Report.Chances = left;

    /// <summary>Stars for the chances left at the finish.</summary>
    public void ReportRating(int chancesLeft) => Report.Rating = ParkingRating.Stars(chancesLeft);
}
