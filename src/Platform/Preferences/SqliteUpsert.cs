using Microsoft.Data.Sqlite;

namespace DepotDriver.Platform.Preferences;

/// <summary>The prepared insert-or-replace of one row by its key, shared by the store's tables.
/// Table and column names are the code's own constants, never outside input.</summary>
internal static class SqliteUpsert
{
    /// <summary>A prepared upsert into <paramref name="table"/> keyed by the first of <paramref name="columns"/>;
    /// its parameters are the columns in order, bound by index.</summary>
    public static SqliteCommand Prepare(SqliteConnection connection, string table, params ReadOnlySpan<(string Name, SqliteType Type)> columns)
    {
        var names = new string[columns.Length];
        for (var i = 0; i < columns.Length; i++)
            names[i] = columns[i].Name;
        var updates = new string[columns.Length - 1];
        for (var i = 1; i < columns.Length; i++)
            updates[i - 1] = $"{names[i]} = excluded.{names[i]}";
        var command = connection.CreateCommand();
        command.CommandText =
            $"INSERT INTO {table} ({string.Join(", ", names)}) VALUES (${string.Join(", $", names)}) " +
            $"ON CONFLICT ({names[0]}) DO UPDATE SET {string.Join(", ", updates)}";
        foreach (var (name, type) in columns)
            command.Parameters.Add("$" + name, type);
        command.Prepare();
        return command;
    }
}
