/*
 * Writes preferences and best records to a real SQLite file in a temporary folder, then mostly
 * reads them back through a newly opened store, so the checks rest on what reached the file and
 * not on what a store holds in memory. Exec and Scalar work on the file over a connection of their
 * own: Exec puts it into a state that an older or newer game would leave, and Scalar reads columns
 * directly. Exec runs only after the store before it has been disposed. The last test needs no
 * file and checks how two results merge.
 */
using DepotDriver.Platform.Preferences;
using Microsoft.Data.Sqlite;

namespace DepotDriver.Platform.Tests.Preferences;

/// <summary>The records table beside the preferences: kept across a reopen, written with other
/// writes in one transaction, added to a file from before it, and left alone when newer.</summary>
public sealed class BestRecordStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Record_SurvivesReopen_AndOldFileGetsTheTable()
    {
        var path = _folder.PathOf("prefs.db");
        // Only a number is stored, yet both record tables must already exist after this, or the
        // plain DROP TABLE below would fail.
        using (var store = SqlitePreferenceStore.Open(path, TestLogs.Captured()))
            store.SetInt("Levels0", 3);
        // A file from before records: drop the new tables as an older game left it.
        Exec(path, "DROP TABLE records; DROP TABLE table_versions;");
        using (var store = SqlitePreferenceStore.Open(path, TestLogs.Captured()))
        {
            // The reopened store has made the table again, empty: a missing record gives false and
            // no exception, and the older preference is still there.
            Assert.False(store.TryGetRecord("mission0.level00", out _));
            Assert.Equal(3, store.GetInt("Levels0"));
            store.SetRecord("mission0.level00", new BestRecord(51_407, 3));
        }
        using var reopened = SqlitePreferenceStore.Open(path, TestLogs.Captured());
        Assert.True(reopened.TryGetRecord("mission0.level00", out var record));
        Assert.Equal(new BestRecord(51_407, 3), record);
        // The version row was dropped along with its table, so it has to be written again too.
        // Without it a later game could not tell which layout the records have.
        Assert.Equal("1", Scalar(path, "SELECT version FROM table_versions WHERE name = 'records'"));
    }

    [Fact]
    public void WriteTogether_ThatThrows_LeavesNoneOfItsWritesInTheFile()
    {
        var path = _folder.PathOf("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path, TestLogs.Captured()))
        {
            // Written outside the group, so this is the value the rollback must return to: 390 is
            // set inside and 100 has to come back.
            store.SetInt("TotalEarning", 100);
            // The exception must also reach the caller and not be swallowed by the rollback.
            Assert.Throws<InvalidOperationException>(() => store.WriteTogether(() =>
            {
                store.SetInt("Levels0", 1);
                store.SetInt("TotalEarning", 390);
                store.SetRecord("mission0.level00", new BestRecord(50_000, 3));
                throw new InvalidOperationException("the game went down mid-completion");
            }));
        }
        using var reopened = SqlitePreferenceStore.Open(path, TestLogs.Captured());
        Assert.False(reopened.HasKey("Levels0"));
        Assert.Equal(100, reopened.GetInt("TotalEarning"));
        Assert.False(reopened.TryGetRecord("mission0.level00", out _));
    }

    [Fact]
    public void WriteTogether_Commits_AllOfItsWrites()
    {
        var path = _folder.PathOf("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path, TestLogs.Captured()))
        {
            // An action that returns normally is committed, which is the counterpart of the
            // throwing case above.
            store.WriteTogether(() =>
            {
                store.SetInt("Levels0", 1);
                store.SetRecord("mission0.level00", new BestRecord(50_000, 2));
            });
        }
        using var reopened = SqlitePreferenceStore.Open(path, TestLogs.Captured());
        Assert.Equal(1, reopened.GetInt("Levels0"));
        Assert.True(reopened.TryGetRecord("mission0.level00", out var record));
        Assert.Equal(2, record.Stars);
    }

    [Fact]
    public void RecordsOfANewerVersion_AreKeptUntouched_AndNotRead()
    {
        var path = _folder.PathOf("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path, TestLogs.Captured()))
            store.SetRecord("mission0.level00", new BestRecord(40_000, 3));
        // Raising the stored version from 1 to 2 makes the file look as if a newer game had
        // written its records.
        Exec(path, "UPDATE table_versions SET version = 2 WHERE name = 'records';");
        // A fresh log, so the message checked below can only come from this reopening.
        var log = TestLogs.Captured();
        using (var store = SqlitePreferenceStore.Open(path, log))
        {
            Assert.False(store.TryGetRecord("mission0.level00", out _));
            // The write is dropped without an exception, because this version cannot know the
            // newer layout. Ordinary preferences in the same file go on working.
            store.SetRecord("mission0.level00", new BestRecord(30_000, 1));
            store.SetInt("Levels0", 2);
            Assert.Equal(2, store.GetInt("Levels0"));
        }
        Assert.Contains(log.Entries, e => e.Message.Contains("newer version", StringComparison.Ordinal));
        // The time is still 40000 and not 30000. The table holds a single row, so the query needs
        // no key.
        Assert.Equal("40000", Scalar(path, "SELECT best_ms FROM records"));
    }

    [Fact]
    public void ReadOnlyRead_OfTheRecords_GivesThemBack_AndNothingForAFileWithout()
    {
        var path = _folder.PathOf("prefs.db");
        using (var store = SqlitePreferenceStore.Open(path, TestLogs.Captured()))
            store.SetRecord("parking.level03", new BestRecord(22_717, 3));
        // The bytes are kept to show that reading the records changes nothing in the file.
        var before = File.ReadAllBytes(path);

        Assert.Equal(new BestRecord(22_717, 3), RecordTable.TryReadOnly(path)["parking.level03"]);
        Assert.Equal(before, File.ReadAllBytes(path));
        // A file that is not a database must give an empty result and not an exception.
        File.WriteAllText(_folder.PathOf("other.db"), "not a database");
        Assert.Empty(RecordTable.TryReadOnly(_folder.PathOf("other.db")));
    }

    /// <summary>
    /// Time and stars are chosen separately, so the result may be a pair that no single run
    /// achieved: 50000 ms with 1 star, followed by 55000 ms with 2 stars, gives 50000 ms with 2
    /// stars.
    /// </summary>
    [Theory]
    [InlineData(60_000, 0, 50_000, 3, 50_000, 3)]
    [InlineData(50_000, 3, 60_000, 1, 50_000, 3)]
    [InlineData(50_000, 1, 55_000, 2, 50_000, 2)]
    [InlineData(50_000, 2, 45_000, 0, 45_000, 2)]
    public void With_KeepsTheFasterTime_AndTheMoreStars(int oldMs, int oldStars, int ms, int stars, int bestMs, int bestStars) =>
        Assert.Equal(new BestRecord(bestMs, bestStars), new BestRecord(oldMs, oldStars).With(ms, stars));

    public void Dispose() => _folder.Dispose();

    private static void Exec(string path, string sql)
    {
        // With pooling off, disposing the connection really closes the file, so no handle is left
        // when a store reopens it or the folder is deleted.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // The value comes back as an object, often a 64-bit integer, so it is turned into
        // culture-free text and the tests compare it with strings such as "1".
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture)!;
    }
}
