/*
 * Plays levels 0 to 14 to the end with the autopilot and checks the result, the rating and the
 * unlock. Each case starts its own host and runs until LevelReport is finished.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Game.Tests.Parking;

/// <summary>Every layout parked by the autopilot along its own line, through the player's controls, as <c>--autopilot</c> plays it.</summary>
public sealed class ParkingPlaythroughTests
{
    public static TheoryData<int> Levels => new(Enumerable.Range(0, 15));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Autopilot_ParksTheLevel_AndItIsRated(int level)
    {
        var p = ParkingHost.Start(level, autopilot: true);

        // 60 s is a limit, not a wait: the run stops as soon as the level ends, whether complete
        // or failed.
        var ended = p.Host.RunUntil(() => p.Engine.LevelReport.IsFinished, 60f);

        var report = p.Engine.LevelReport;
        Assert.True(ended, $"level {level} still running after 60 s, car at {p.CarBody.Position}");
        Assert.Equal(LevelReport.Complete, report.Result);
        Assert.Equal(ParkingRating.Stars(p.Player.chance), report.Rating);
        Assert.True(report.Chances >= 1, $"level {level} parked with {report.Chances} chances left");
        // The last level has no next one to unlock, so it is left out; reading its key here would
        // fail.
        if (level < ParkingMode.LastLevel)
            Assert.Equal(1, p.Store.Values[SaveKeys.ParkingCleared(level)]);
        Assert.Equal(0, p.Engine.FaultCount);
    }
}
