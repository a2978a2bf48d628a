using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Records;

/// <summary>What a completed run did to its course's record.</summary>
public readonly record struct RecordOutcome(double Seconds, int Stars, BestRecord Record, bool NewBest)
{
    public double BestSeconds => Record.BestSeconds;
}

/// <summary>Reads and updates the best records of the courses.</summary>
public static class LevelRecords
{
    public static BestRecord? Find(string key) => Prefs.TryGetRecord(key, out var record) ? record : null;

    /// <summary>Writes the record of a completed run; call it inside the completion's
    /// <see cref="Prefs.WriteTogether"/> so it lands with the unlock and the cash. A time below
    /// the old best (or the first finish) is a new best; stars only ever go up.</summary>
    public static RecordOutcome Complete(string key, double seconds, int stars)
    {
        var ms = BestRecord.ToMilliseconds(seconds);
        var previous = Find(key);
        var record = previous is { } old ? old.With(ms, stars) : new BestRecord(ms, stars);
        var newBest = previous is not { } before || ms < before.BestMilliseconds;
        if (previous != record)
            Prefs.SetRecord(key, record);
        return new RecordOutcome(seconds, stars, record, newBest);
    }
}
