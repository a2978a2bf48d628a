namespace DepotDriver.Platform.Preferences;

/// <summary>
/// Typed key/value store of the game's progress and settings. Keys are case-sensitive; a read of
/// an absent key, or of a key that holds another type, returns the default. Writes are durable
/// when they return.
/// </summary>
public interface IPreferenceStore : IRecordStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>A detached copy of every value and record held now: writes to the copy never reach
    /// this store (a replay plays on one).</summary>
    MemoryPreferenceStore Snapshot();
}
