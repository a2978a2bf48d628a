using DepotDriver.Game.Flow;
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

    /// <summary>Chances left, as the vehicle's contacts count them.</summary>
    public void ReportChances(int left) => Report.Chances = left;

    /// <summary>Stars for the chances left at the finish.</summary>
    public void ReportRating(int chancesLeft) => Report.Rating = ParkingRating.Stars(chancesLeft);
}
