/*
 * Keeps the best records in memory and lets preference and record writes share one file
 * transaction. WriteTogether opens the transaction and runs the caller's writes, while SetRecord
 * and Write read `_transaction` and `_cacheOnly` to learn whether they are in such a group. Values
 * reach memory before the file, so a failed save still leaves them readable for this run.
 */
using Microsoft.Data.Sqlite;

namespace DepotDriver.Platform.Preferences;

public sealed partial class SqlitePreferenceStore
{
    private readonly Dictionary<string, BestRecord> _records;

    // Null when the file's records belong to a newer game: they are kept as they are, unread.
    private SqliteCommand? _recordUpsert;
    private SqliteTransaction? _transaction;

    // Set while a WriteTogether whose file is out of reach runs its writes into the cache alone.
    private bool _cacheOnly;

    public MemoryPreferenceStore Snapshot()
    {
        var copy = MemoryPreferenceStore.From(_cache);
        foreach (var (key, record) in _records)
            copy.PutRecord(key, record);
        return copy;
    }

    public bool TryGetRecord(string key, out BestRecord record) => _records.TryGetValue(key, out record);

    public void SetRecord(string key, BestRecord record)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Outside a group the call wraps itself in one. WriteTogether calls back with either
        // `_transaction` or `_cacheOnly` set, so this recurses just once.
        if (_transaction is null && !_cacheOnly)
        {
            WriteTogether(() => SetRecord(key, record));
            return;
        }
        _records[key] = record;
        if (_cacheOnly || _recordUpsert is null)
            return;
        RecordTable.Bind(_recordUpsert, key, record);
        _recordUpsert.ExecuteNonQuery();
    }

    public void WriteTogether(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        ObjectDisposedException.ThrowIf(_disposed, this);
        // A nested call joins the open transaction: only the outermost call commits, and a storage
        // fault undoes the whole group in the file.
        if (_transaction is not null)
        {
            writes();
            return;
        }
        SqliteTransaction transaction;
        try
        {
            if (_reconnecting || !File.Exists(FilePath))
                Recreate();
            transaction = _connection.BeginTransaction();
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            // As a single write that fails: this run keeps the values, the file does not.
            _log.Error($"Progress could not be saved to '{FilePath}': {ex.Message}");
            _cacheOnly = true;
            try
            {
                writes();
            }
            finally
            {
                _cacheOnly = false;
            }
            return;
        }
        // Both prepared commands must carry the connection's open transaction, or executing them
        // throws.
        Attach(transaction);
        try
        {
            writes();
            transaction.Commit();
        }
        catch (Exception ex) when (IsStorageFault(ex))
        {
            _log.Error($"Progress could not be saved to '{FilePath}': {ex.Message}");
        }
        finally
        {
            // Runs after any exception. Disposing a transaction that was not committed rolls it
            // back; exceptions other than storage faults then go on to the caller.
            Attach(null);
            transaction.Dispose();
        }
    }

    private void Attach(SqliteTransaction? transaction)
    {
        _transaction = transaction;
        _upsert.Transaction = transaction;
        if (_recordUpsert is not null)
            _recordUpsert.Transaction = transaction;
    }

    /// <summary>
    /// The constructor calls this after setting `FilePath` and `_log`, which the warning needs.
    /// With another version, Load gives an empty dictionary and the null command keeps new records
    /// in memory only.
    /// </summary>
    private (Dictionary<string, BestRecord>, SqliteCommand?) OpenRecords(SqliteConnection connection)
    {
        var writable = RecordTable.Ensure(connection);
        if (!writable)
            _log.Warning($"The best records in '{FilePath}' come from a newer version of the game; they are kept but not used.");
        return (RecordTable.Load(connection), writable ? RecordTable.CreateUpsert(connection) : null);
    }

    /// <summary>
    /// Does not load: `_records` already holds this run's records, and Recreate writes them out
    /// next.
    /// </summary>
    private SqliteCommand? RecreateRecords() => RecordTable.Ensure(_connection) ? RecordTable.CreateUpsert(_connection) : null;

    private static bool IsStorageFault(Exception ex) => ex is SqliteException or IOException or UnauthorizedAccessException;
}
