/*
 * Plays mission 0 level 2 in a headless scene, ends it by calling the controller directly, and
 * then compares three things: the calls logged by the recording store, the stored record and the
 * engine's level report. The log proves order and count, which the stored values alone could not
 * show. The simulated seconds before the ending give the level a run time, which decides whether
 * an old record is beaten.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Records;
using DepotDriver.Game.Tests.Mission;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Records;

/// <summary>A mission level's record: written once per completion, in the completion's own
/// transaction with the unlock and the cash, never on a failure.</summary>
public sealed class RecordKeepingTests
{
    private const string Ok = "LevelInfoPanel/Card/Ok";
    private static readonly string Key = RecordKeys.Mission(0, 2);

    [Fact]
    public void Completion_WritesTheRecordOnce_InsideTheUnlockAndCashTransaction()
    {
        var h = MissionSceneHost.Start(0, 2);
        h.Click(Ok);
        h.Host.RunSeconds(3f);
        // The second call must change nothing: the checks below allow one record line and one
        // "begin" in the whole log.
        h.Controller.Game_Complete();
        h.Controller.Game_Complete();

        // Reads are filtered out, so a "get" or "has" between two writes cannot upset the
        // neighbour checks that follow.
        var calls = h.Store.Calls.Where(c => c is "begin" or "commit" || c.StartsWith("set ", StringComparison.Ordinal) || c.StartsWith("record ", StringComparison.Ordinal)).ToList();
        var begin = calls.IndexOf("begin");
        Assert.True(begin >= 0, string.Join(", ", calls));
        // The unlock and the cash (290 * 3 = 870) must follow "begin" directly and in this order.
        Assert.Equal(["begin", "set Levels0=3", $"set TotalEarning={290 * 3}"], calls.Skip(begin).Take(3));
        Assert.Single(calls, c => c.StartsWith("record ", StringComparison.Ordinal));
        // The record has to be the last write before "commit", which puts it in the same
        // transaction as the unlock and the cash.
        Assert.Equal("commit", calls[calls.FindIndex(c => c.StartsWith("record ", StringComparison.Ordinal)) + 1]);
        Assert.Single(calls, c => c == "begin");

        Assert.True(h.Store.TryGetRecord(Key, out var record));
        Assert.Equal(3, record.Stars);
        var report = h.Engine.LevelReport;
        Assert.Equal(true, report.NewBest);
        Assert.Equal(3, report.Stars);
        Assert.Equal(record.BestSeconds, report.BestTimeSeconds);
        Assert.Equal(BestRecord.ToMilliseconds(report.LevelTimeSeconds), record.BestMilliseconds);
    }

    [Fact]
    public void Failure_WritesNoRecord()
    {
        var h = MissionSceneHost.Start(0, 2);
        h.Click(Ok);
        h.Host.RunSeconds(1f);
        h.Controller.Game_Failed();
        // A completion arriving after the failure must not count either, so neither a record nor a
        // transaction may appear.
        h.Controller.Game_Complete();

        Assert.DoesNotContain(h.Store.Calls, c => c.StartsWith("record ", StringComparison.Ordinal) || c == "begin");
        Assert.False(h.Store.TryGetRecord(Key, out _));
        Assert.Null(h.Engine.LevelReport.NewBest);
    }

    [Theory]
    // A slower finish keeps the old best and says so; a faster one replaces it.
    [InlineData(1_000, 3, false, 1_000)]
    [InlineData(900_000, 1, true, -1)]
    public void Completion_AgainstAnOldRecord_KeepsTheBest(int oldMs, int oldStars, bool newBest, int expectedMs)
    {
        var h = MissionSceneHost.Start(0, 2, prefs: s => s.SetRecord(Key, new BestRecord(oldMs, oldStars)));
        h.Click(Ok);
        h.Host.RunSeconds(2f);
        h.Controller.Game_Complete();

        Assert.True(h.Store.TryGetRecord(Key, out var record));
        Assert.Equal(newBest, h.Engine.LevelReport.NewBest);
        // Stars are expected at 3 in both rows: kept in the first, where the old time also stays,
        // and raised from 1 in the second.
        Assert.Equal(3, record.Stars);
        var ms = BestRecord.ToMilliseconds(h.Engine.LevelReport.LevelTimeSeconds);
        Assert.Equal(expectedMs < 0 ? ms : expectedMs, record.BestMilliseconds);
        Assert.Equal(record.BestSeconds, h.Engine.LevelReport.BestTimeSeconds);
    }
}
