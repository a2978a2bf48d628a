/*
 * Keeps preferences and best records in two separate dictionaries, so one key can name both a
 * preference and a record. Preferences are boxed under their own type, and the typed getters test
 * that type on reading.
 */
namespace DepotDriver.Platform.Preferences;

/// <summary>A store that lives only in memory: tests, and runs that must not touch the disk.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BestRecord> _records = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>A store holding the rows read from a file.</summary>
    internal static MemoryPreferenceStore From(IReadOnlyDictionary<string, PreferenceValue> rows)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in rows)
        {
            // The string arm leaves the switch no common type, so each arm is boxed as it is; with
            // only int and float arms, ints would widen to float and GetInt would miss them.
            store._values[key] = value.Kind switch
            {
                PreferenceKind.Int => value.Number,
                PreferenceKind.Float => value.AsFloat,
                _ => value.Text!,
            };
        }
        // The rows carry preferences only, so records start empty until PutRecord or SetRecord
        // adds them.
        return store;
    }

    /// <summary>
    /// Copying the entries is enough to detach the copy, since the boxed numbers, strings and
    /// records are immutable.
    /// </summary>
    public MemoryPreferenceStore Snapshot()
    {
        var copy = new MemoryPreferenceStore();
        foreach (var (key, value) in _values)
            copy._values[key] = value;
        foreach (var (key, record) in _records)
            copy._records[key] = record;
        return copy;
    }

    internal void PutRecord(string key, BestRecord record) => _records[key] = record;

    /// <summary>
    /// No conversion between types: after SetFloat("a", 2f), GetInt("a", 7) gives 7, though
    /// HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    /// <summary>
    /// Null becomes empty text, as a stored null would fail the type test in GetString.
    /// </summary>
    public void SetString(string key, string value) => _values[key] = value ?? "";

    public bool HasKey(string key) => _values.ContainsKey(key);

    public bool TryGetRecord(string key, out BestRecord record) => _records.TryGetValue(key, out record);

    public void SetRecord(string key, BestRecord record) => _records[key] = record;

    public void WriteTogether(Action writes) => writes();
}
