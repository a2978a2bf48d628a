/*
 * Wraps a MemoryPreferenceStore and adds a line of text to Calls before handing a keyed get, set,
 * has or record write on to it, so the list holds the order of the calls while the inner store
 * holds the data. Values, Snapshot and TryGetRecord pass straight through and leave no line. Tests
 * compare these strings whole or by prefix, so changing a format here breaks their assertions.
 */
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests;

/// <summary>An in-memory preference store that keeps every read and write in order, as
/// "get Key" and "set Key=Value", so tests can check the order of a start-up.</summary>
internal sealed class RecordingStore : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();

    public List<string> Calls { get; } = [];

    public IReadOnlyDictionary<string, object> Values => _inner.Values;

    public int GetInt(string key, int defaultValue = 0)
    {
        Calls.Add("get " + key);
        return _inner.GetInt(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        Calls.Add("get " + key);
        return _inner.GetFloat(key, defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        Calls.Add("get " + key);
        return _inner.GetString(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        Calls.Add($"set {key}={value}");
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Calls.Add($"set {key}={value}");
        _inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Calls.Add($"set {key}={value}");
        _inner.SetString(key, value);
    }

    public bool HasKey(string key)
    {
        Calls.Add("has " + key);
        return _inner.HasKey(key);
    }

    public MemoryPreferenceStore Snapshot() => _inner.Snapshot();

    public bool TryGetRecord(string key, out BestRecord record) => _inner.TryGetRecord(key, out record);

    public void SetRecord(string key, BestRecord record)
    {
        // A best of 1000 ms with 3 stars reads "record Key=1000ms/3", so a test can pick record
        // writes out by the "record " prefix.
        Calls.Add($"record {key}={record.BestMilliseconds}ms/{record.Stars}");
        _inner.SetRecord(key, record);
    }

    public void WriteTogether(Action writes)
    {
        // Writes made on this store inside the action land between "begin" and "commit". If the
        // action's exception comes out of the inner store, "commit" is not added.
        Calls.Add("begin");
        _inner.WriteTogether(writes);
        Calls.Add("commit");
    }

    /// <summary>Position of the first call equal to <paramref name="call"/>, or -1.</summary>
    public int IndexOf(string call) => Calls.IndexOf(call);
}
