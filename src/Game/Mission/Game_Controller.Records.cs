using DepotDriver.Game.Records;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Flow;

namespace DepotDriver.Game.Mission;

/// <summary>The level's best record: read at the start for the HUD, written on completion.</summary>
public sealed partial class Game_Controller
{
    // The chances the level began with, as its scene set them.
    private int _startingChances;

    /// <summary>This run's effect on the record, once the level is complete.</summary>
    public RecordOutcome? Outcome { get; private set; }

    /// <summary>Raised when a completion has written its record (inside its transaction).</summary>
    public event Action<RecordOutcome>? RecordKept;

    /// <summary>Seconds driven since the clock started.</summary>
    public float LevelSeconds => _limit - (Level >= 0 && Level < Level_timer.Length ? Level_timer[Level] : 0f);

    private void KeepRecord(int mission, int level)
    {
        if (level is < 0 or > 14 || mission is < 0 or > 1)
            return;
        var seconds = LevelSeconds;
        var stars = StarRules.MissionStars(seconds, MissionLevels.ParOf(mission, level), _startingChances - _chance);
        var outcome = LevelRecords.Complete(RecordKeys.Mission(mission, level), seconds, stars);
        Outcome = outcome;
        var report = Engine.LevelReport;
        report.LevelTimeSeconds = seconds;
        report.BestTimeSeconds = outcome.BestSeconds;
        report.Stars = outcome.Stars;
        report.NewBest = outcome.NewBest;
        RecordKept?.Invoke(outcome);
    }
}
