using System.Globalization;
using Microsoft.Data.Sqlite;

namespace DepotDriver.Platform.Preferences;

/// <summary>
/// The SQL side of the preference file: opening it with durable settings, checking or creating the
/// schema, and loading every row. All statements are constant text; values go in as parameters.
/// </summary>
internal static class PreferenceDatabase
{
    public const string Table = "prefs";

    // Marks the file as ours ("DDPF") so that an unrelated SQLite file is never taken for a store.
    public const int ApplicationId = 0x44445046;
    public const int SchemaVersion = 1;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private static readonly string[] Columns = ["key", "type", "value"];

    /// <summary>True when the failure means the file is not a usable store (as opposed to unreachable).</summary>
    public static bool IsInvalidStore(Exception ex) =>
        ex is InvalidPreferenceFileException
        || ex is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Opens the file, creating an empty store when the file is new or empty.</summary>
    /// <exception cref="InvalidPreferenceFileException">The file is SQLite but not our schema, or fails its check.</exception>
    /// <exception cref="SqliteException">The file cannot be opened, or is not a database at all.</exception>
    /// <exception cref="UnauthorizedAccessException">The file is there but this user may not write it.</exception>
    public static SqliteConnection Open(string path)
    {
        CheckHeader(path);
        CheckWritable(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a file that is
            // moved aside must really be closed first.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString());
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            var isNew = IsEmpty(connection);
            if (!isNew)
                CheckSchema(connection);
            // A new store gets its schema and mark before the log is switched on: committed through
            // the rollback journal, they are in the file's own header at once. Made in the log, they
            // would reach the file only at its first checkpoint, and a game killed before then would
            // leave a file that reads as somebody else's database.
            if (isNew)
                CreateSchema(connection);
            SetDurable(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The rows of a valid store that can be read but not opened for writing (a read-only disk or
    /// file), or null. Read as an unchanging file it needs no lock, log or shared-memory file beside
    /// it, and leaves none in a writable folder. Only a log left beside it holds commits that this
    /// misses: then plain read-only first, which reads them.
    /// </summary>
    public static Dictionary<string, PreferenceValue>? TryReadOnly(string path)
    {
        if (!File.Exists(path))
            return null;
        var unchanging = new Uri(path).AbsoluteUri + "?immutable=1";
        var ways = File.Exists(path + "-wal") ? new[] { path, unchanging } : [unchanging, path];
        foreach (var dataSource in ways)
        {
            try
            {
                CheckHeader(path);
                using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = dataSource,
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                }.ToString());
                connection.Open();
                CheckIntegrity(connection);
                CheckSchema(connection);
                return Load(connection, _ => { });
            }
            catch (Exception ex) when (ex is SqliteException or InvalidPreferenceFileException or IOException or UnauthorizedAccessException)
            {
                // Try the next way; null when neither reads it.
            }
        }
        return null;
    }

    /// <summary>Reads every row. Rows whose value does not fit their type are left out and reported.</summary>
    public static Dictionary<string, PreferenceValue> Load(SqliteConnection connection, Action<string> skipped)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (Decode(reader.GetString(1), reader.GetValue(2)) is { } value)
                values[key] = value;
            else
                skipped(key);
        }
        return values;
    }

    /// <summary>A prepared upsert taking <c>$key</c>, <c>$type</c> and <c>$value</c>; autocommit makes each run its own transaction.</summary>
    public static SqliteCommand CreateUpsert(SqliteConnection connection) =>
        SqliteUpsert.Prepare(connection, Table, ("key", SqliteType.Text), ("type", SqliteType.Text), ("value", SqliteType.Integer));

    public static void Bind(SqliteCommand upsert, string key, PreferenceValue value)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = TypeName(value.Kind);
        var valueParameter = upsert.Parameters[2];
        if (value.Kind == PreferenceKind.String)
        {
            valueParameter.SqliteType = SqliteType.Text;
            valueParameter.Value = value.Text;
        }
        else
        {
            // Floats go in as their bits: SQLite would store a NaN as NULL.
            valueParameter.SqliteType = SqliteType.Integer;
            valueParameter.Value = value.Number;
        }
    }

    public static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private static string TypeName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };

    private static PreferenceValue? Decode(string type, object value) => (type, value) switch
    {
        ("int", long n) when n is >= int.MinValue and <= int.MaxValue => PreferenceValue.OfInt((int)n),
        ("float", long bits) when bits is >= int.MinValue and <= int.MaxValue => new PreferenceValue(PreferenceKind.Float, (int)bits, null),
        ("string", string s) => PreferenceValue.OfString(s),
        _ => null,
    };

    // Checked before SQLite sees the file: opening it would already clear or rewrite the companion
    // files (journal, shared memory) of what may be somebody's data.
    private static void CheckHeader(string path)
    {
        if (!File.Exists(path))
            return;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length == 0)
            return;
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || !header.SequenceEqual(SqliteHeader))
            throw new InvalidPreferenceFileException("not a SQLite file");
    }

    // SQLite opens a file it may not write read-only without a word, then makes its log and
    // shared-memory files beside it in a writable folder and fails every write. Asked first, a
    // read-only file is read as one, as on a read-only disk.
    private static void CheckWritable(string path)
    {
        if (File.Exists(path))
            new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite).Dispose();
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var result = Scalar(connection, "PRAGMA quick_check");
        if (result != "ok")
            throw new InvalidPreferenceFileException($"integrity check failed: {result}");
    }

    private static bool IsEmpty(SqliteConnection connection) =>
        Scalar(connection, "SELECT count(*) FROM sqlite_schema") == "0"
        && Scalar(connection, "PRAGMA application_id") == "0";

    private static void CheckSchema(SqliteConnection connection)
    {
        if (Scalar(connection, "PRAGMA application_id") != ApplicationId.ToString(CultureInfo.InvariantCulture))
            throw new InvalidPreferenceFileException("not a Depot Driver preference file");
        if (Scalar(connection, "PRAGMA user_version") != SchemaVersion.ToString(CultureInfo.InvariantCulture))
            throw new InvalidPreferenceFileException("unknown schema version");

        var columns = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info($table) ORDER BY cid";
        command.Parameters.AddWithValue("$table", Table);
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                columns.Add(reader.GetString(0));
        }
        if (!columns.SequenceEqual(Columns, StringComparer.Ordinal))
            throw new InvalidPreferenceFileException($"table '{Table}' missing or of another shape");
    }

    // WAL with synchronous=FULL syncs the log on every commit: a write that returned survives both
    // a killed process and a power cut, at one sync per write. fullfsync matters on macOS only,
    // where a plain fsync does not reach the platter.
    private static void SetDurable(SqliteConnection connection)
    {
        if (Scalar(connection, "PRAGMA journal_mode = WAL") != "wal")
            Scalar(connection, "PRAGMA journal_mode = DELETE");
        Scalar(connection, "PRAGMA synchronous = FULL");
        Scalar(connection, "PRAGMA fullfsync = ON");
        Scalar(connection, "PRAGMA checkpoint_fullfsync = ON");
    }

    private static void CreateSchema(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            "CREATE TABLE prefs (" +
            "key TEXT PRIMARY KEY NOT NULL, " +
            "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), " +
            "value ANY NOT NULL" +
            ") STRICT, WITHOUT ROWID; " +
            $"PRAGMA application_id = {ApplicationId}; " +
            $"PRAGMA user_version = {SchemaVersion};";
        command.ExecuteNonQuery();
        transaction.Commit();
    }
}
