namespace DepotDriver.Platform.Preferences;

/// <summary>
/// Best records kept beside the preferences, in the same file, and a way to make several writes
/// (preferences and records) land together or not at all.
/// </summary>
public interface IRecordStore
{
    bool TryGetRecord(string key, out BestRecord record);

    void SetRecord(string key, BestRecord record);

    /// <summary>Runs <paramref name="writes"/> as one transaction: after a kill, either every write
    /// it made is in the file or none is.</summary>
    void WriteTogether(Action writes);
}
