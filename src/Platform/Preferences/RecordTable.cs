using System.Globalization;
using Microsoft.Data.Sqlite;

namespace DepotDriver.Platform.Preferences;

/// <summary>
/// The SQL side of the best records: their own table in the preference file, with its own schema
/// version in <c>table_versions</c>, so the preference table's shape and keys stay as they are.
/// A file from before records gets the table on open; a file whose records come from a newer
/// game is left alone (its records are neither read nor written).
/// </summary>
internal static class RecordTable
{
    public const string Name = "records";
    public const int Version = 1;

    /// <summary>Creates the table in a file that lacks it; false when the file's records are of another version.</summary>
    public static bool Ensure(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            "CREATE TABLE IF NOT EXISTS table_versions (name TEXT PRIMARY KEY NOT NULL, version INTEGER NOT NULL) STRICT, WITHOUT ROWID; " +
            "CREATE TABLE IF NOT EXISTS records (" +
            "key TEXT PRIMARY KEY NOT NULL, " +
            "best_ms INTEGER NOT NULL CHECK (best_ms >= 0), " +
            "stars INTEGER NOT NULL CHECK (stars BETWEEN 0 AND 3)" +
            ") STRICT, WITHOUT ROWID; " +
            "INSERT INTO table_versions (name, version) VALUES ($name, $version) ON CONFLICT (name) DO NOTHING; " +
            "SELECT version FROM table_versions WHERE name = $name;";
        command.Parameters.AddWithValue("$name", Name);
        command.Parameters.AddWithValue("$version", Version);
        var version = Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        transaction.Commit();
        return version == Version;
    }

    /// <summary>Every record of a file whose records are of this version; none when the table is absent.</summary>
    public static Dictionary<string, BestRecord> Load(SqliteConnection connection)
    {
        var records = new Dictionary<string, BestRecord>(StringComparer.Ordinal);
        if (ReadVersion(connection) != Version)
            return records;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, best_ms, stars FROM records";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var ms = reader.GetInt64(1);
            var stars = reader.GetInt64(2);
            if (ms is >= 0 and <= int.MaxValue && stars is >= 0 and <= BestRecord.MaxStars)
                records[reader.GetString(0)] = new BestRecord((int)ms, (int)stars);
        }
        return records;
    }

    /// <summary>The records of a store that can only be read (as an unchanging file); none when they cannot be.</summary>
    public static Dictionary<string, BestRecord> TryReadOnly(string path)
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = new Uri(path).AbsoluteUri + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            return Load(connection);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            return new Dictionary<string, BestRecord>(StringComparer.Ordinal);
        }
    }

    public static SqliteCommand CreateUpsert(SqliteConnection connection) =>
        SqliteUpsert.Prepare(connection, Name, ("key", SqliteType.Text), ("best_ms", SqliteType.Integer), ("stars", SqliteType.Integer));

    public static void Bind(SqliteCommand upsert, string key, BestRecord record)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = record.BestMilliseconds;
        upsert.Parameters[2].Value = record.Stars;
    }

    private static long? ReadVersion(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name IN ('table_versions', 'records')";
        if (Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) != 2)
            return null;
        command.CommandText = "SELECT version FROM table_versions WHERE name = $name";
        command.Parameters.AddWithValue("$name", Name);
        return command.ExecuteScalar() is long v ? v : null;
    }
}
