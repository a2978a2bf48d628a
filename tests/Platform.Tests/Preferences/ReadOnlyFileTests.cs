/*
 * Opens a save file without write permission and checks that it can still be read, that changes
 * last only in memory, and that the player is told once. The test fills the file through an
 * ordinary store, takes the write bits away, and then opens it with OpenOrFallback.
 */
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Platform.Tests.Preferences;

/// <summary>A save file the player cannot write (mode 444) in a folder they can.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = TestLogs.Captured();
    private readonly string _path;

    public ReadOnlyFileTests() => _path = _folder.PathOf("prefs.db");

    [NonRootFact]
    public void OpenOrFallback_ReadOnlyFile_ReadsItSaysSoOnceAndLeavesItAsItWas()
    {
        using (var store = SqlitePreferenceStore.Open(_path, _log))
        {
            store.SetInt("TotalEarning", 12500);
            store.SetString("Front", "False");
        }
        File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var before = File.ReadAllBytes(_path);
        // Clears what the first store may have logged, so the single entry expected below belongs
        // to the read-only opening.
        _log.Clear();

        var (read, health) = SqlitePreferenceStore.OpenOrFallback(_path, _log);
        // Twenty writes must not bring twenty warnings; the last one leaves 19 in memory.
        for (var i = 0; i < 20; i++)
            read.SetInt("TotalEarning", i);
        (read as IDisposable)?.Dispose();

        Assert.Equal(("False", 19), (read.GetString("Front"), read.GetInt("TotalEarning")));
        Assert.True(health is { Saves: false, ReadOnly: true }, health.ToString());
        var told = Assert.Single(_log.Entries);
        Assert.Contains("will not be saved", told.Message, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(_path));
        // No journal or other side file may be left next to the database.
        Assert.Equal(["prefs.db"], _folder.FileNames());
    }

    public void Dispose()
    {
        // Write permission is given back before the folder is deleted; the file may be missing if
        // the test failed early.
        if (File.Exists(_path))
            File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        _folder.Dispose();
    }
}
