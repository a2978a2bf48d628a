using DepotDriver.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace DepotDriver.Platform.Preferences;

public sealed partial class SqlitePreferenceStore
{
    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating its folder and file as needed. A file
    /// that is not a valid store is moved aside to <c>&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;</c>
    /// with a warning on <paramref name="log"/>, and a fresh store is used in its place.
    /// </summary>
    /// <exception cref="SqliteException">Even a fresh file cannot be opened.</exception>
    /// <exception cref="IOException">The folder cannot be created or the file not moved aside.</exception>
    /// <exception cref="UnauthorizedAccessException">As <see cref="IOException"/>.</exception>
    public static SqlitePreferenceStore Open(string path, Log log, TimeProvider? clock = null)
    {
        var fullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        try
        {
            return Load(fullPath, log);
        }
        catch (Exception ex) when (PreferenceDatabase.IsInvalidStore(ex))
        {
            var aside = PreferenceQuarantine.MoveAside(fullPath, clock ?? TimeProvider.System);
            log.Warning($"Preference file '{fullPath}' is not a valid store ({ex.Message}); moved it to '{aside}' and started a fresh one.");
            var fresh = Load(fullPath, log);
            fresh.KeptAsidePath = aside;
            return fresh;
        }
    }

    /// <summary>
    /// As <see cref="Open"/>, but the game runs whatever the file's state. When no file store can be
    /// had, a valid file that can still be read (a read-only disk) is read into memory, else the run
    /// starts from an empty memory store; either way an error is logged and nothing is saved. The
    /// health says which, for the player.
    /// </summary>
    public static (IPreferenceStore Store, PreferenceHealth Health) OpenOrFallback(string path, Log log, TimeProvider? clock = null)
    {
        var fullPath = Path.GetFullPath(path);
        try
        {
            var store = Open(fullPath, log, clock);
            return (store, new PreferenceHealth(fullPath) { KeptAsidePath = store.KeptAsidePath });
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            var unsaved = new PreferenceHealth(fullPath) { Saves = false, Problem = ex.Message };
            if (PreferenceDatabase.TryReadOnly(fullPath) is { } values)
            {
                log.Error($"Preference file '{fullPath}' can be read but not written ({ex.Message}); this run's progress and settings will not be saved.");
                var readOnly = MemoryPreferenceStore.From(values);
                // The best records play on too, as the progress does.
                foreach (var (key, record) in RecordTable.TryReadOnly(fullPath))
                    readOnly.SetRecord(key, record);
                return (readOnly, unsaved with { ReadOnly = true });
            }
            log.Error($"Preference file '{fullPath}' cannot be used ({ex.Message}); progress and settings are kept in memory for this run only.");
            return (new MemoryPreferenceStore(), unsaved);
        }
    }

    private static SqlitePreferenceStore Load(string path, Log log)
    {
        var connection = PreferenceDatabase.Open(path);
        try
        {
            return new SqlitePreferenceStore(path, connection, log);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
