using DepotDriver.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DepotDriver.Platform.Preferences;

/// <summary>
/// The durable store: one SQLite file, loaded into memory when opened. Reads never touch the file;
/// each write is its own transaction, synced before it returns. Used from the main thread only.
/// Open it with <see cref="Open"/>, or <see cref="OpenOrFallback"/> when the game must run anyway.
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private readonly Dictionary<string, PreferenceValue> _cache;
    private SqliteConnection _connection;
    private SqliteCommand _upsert;
    private readonly Log _log;
    private bool _disposed;
    private bool _reconnecting;

    private SqlitePreferenceStore(string path, SqliteConnection connection, Log log)
    {
        FilePath = path;
        _connection = connection;
        _log = log;
        _cache = PreferenceDatabase.Load(connection, key => log.Warning($"Preference '{key}' in '{path}' holds a value that does not match its type; it reads as the default."));
        _upsert = PreferenceDatabase.CreateUpsert(connection);
        (_records, _recordUpsert) = OpenRecords(connection);
    }

    /// <summary>Full path of the file.</summary>
    public string FilePath { get; }

    /// <summary>Where <see cref="Open"/> moved a file that was not a valid store, if it did.</summary>
    public string? KeptAsidePath { get; private set; }

    internal string JournalMode => PreferenceDatabase.Scalar(_connection, "PRAGMA journal_mode");

    internal string Synchronous => PreferenceDatabase.Scalar(_connection, "PRAGMA synchronous");

    public int GetInt(string key, int defaultValue = 0) =>
        _cache.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _cache.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.AsFloat : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _cache.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public bool HasKey(string key) => _cache.ContainsKey(key);

    public void SetInt(string key, int value) => Write(key, PreferenceValue.OfInt(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.OfFloat(value));

    public void SetString(string key, string value) => Write(key, PreferenceValue.OfString(value ?? ""));

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _recordUpsert?.Dispose();
        _upsert.Dispose();
        _connection.Dispose();
    }

    // A write that fails (disk full, folder gone read-only) is logged and kept in memory, so the
    // rest of the run still sees it; the game itself never hears of storage faults.
    private void Write(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _cache[key] = value;
        if (_cacheOnly)
            return;
        try
        {
            // An open file that was deleted takes writes into nowhere: on Linux the name is gone
            // but the connection writes on. Make the file again from what this run holds.
            if (_transaction is null && (_reconnecting || !File.Exists(FilePath)))
            {
                Recreate();
                return;
            }
            PreferenceDatabase.Bind(_upsert, key, value);
            _upsert.ExecuteNonQuery();
        }
        // Inside WriteTogether the fault goes up, so the whole transaction is rolled back.
        catch (Exception ex) when (_transaction is null && IsStorageFault(ex))
        {
            _log.Error($"Preference '{key}' could not be saved to '{FilePath}': {ex.Message}");
        }
    }

    /// <summary>A fresh file at <see cref="FilePath"/> holding every value of this run, in one transaction.</summary>
    private void Recreate()
    {
        // Until a new file is made, every write tries again (the old connection is closed).
        _reconnecting = true;
        _recordUpsert?.Dispose();
        _recordUpsert = null;
        _upsert.Dispose();
        _connection.Dispose();
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        _connection = PreferenceDatabase.Open(FilePath);
        _upsert = PreferenceDatabase.CreateUpsert(_connection);
        using (var transaction = _connection.BeginTransaction())
        {
            _upsert.Transaction = transaction;
            foreach (var (key, value) in _cache)
            {
                PreferenceDatabase.Bind(_upsert, key, value);
                _upsert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        _recordUpsert = RecreateRecords();
        using (var transaction = _connection.BeginTransaction())
        {
            if (_recordUpsert is not null)
            {
                _recordUpsert.Transaction = transaction;
                foreach (var (key, record) in _records)
                {
                    RecordTable.Bind(_recordUpsert, key, record);
                    _recordUpsert.ExecuteNonQuery();
                }
                _recordUpsert.Transaction = null;
            }
            transaction.Commit();
        }
        _upsert.Transaction = null;
        _reconnecting = false;
        _log.Warning($"Preference file '{FilePath}' was gone; made it again with this run's progress and settings.");
    }
}
