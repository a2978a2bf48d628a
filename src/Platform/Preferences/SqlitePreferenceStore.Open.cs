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
            return Load(fullPath, log);
        }
    }

    /// <summary>
    /// As <see cref="Open"/>, but when no file store can be had (say, a read-only folder) logs an
    /// error and returns a <see cref="MemoryPreferenceStore"/>, so the game runs without saving.
    /// </summary>
    public static IPreferenceStore OpenOrFallback(string path, Log log, TimeProvider? clock = null)
    {
        try
        {
            return Open(path, log, clock);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"Preference file '{path}' cannot be used ({ex.Message}); progress and settings are kept in memory for this run only.");
            return new MemoryPreferenceStore();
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
