using System.Globalization;

namespace DepotDriver.Platform.Preferences;

/// <summary>
/// Moves a file that is not a usable store out of the way, under a timestamped name next to it,
/// so that nothing the player had is ever deleted.
/// </summary>
internal static class PreferenceQuarantine
{
    // SQLite's companions of a database file. They go with it: a stale log left beside a fresh
    // file would be replayed into it.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Renames <paramref name="path"/> and its companions; returns the new path of the file.</summary>
    public static string MoveAside(string path, TimeProvider clock)
    {
        var aside = FreeName(path, clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        File.Move(path, aside);
        return aside;
    }

    private static string FreeName(string path, string stamp)
    {
        var stem = $"{path}.corrupt-{stamp}";
        var candidate = stem;
        for (var n = 1; IsTaken(candidate); n++)
            candidate = $"{stem}-{n}";
        return candidate;
    }

    private static bool IsTaken(string candidate) =>
        File.Exists(candidate) || Directory.Exists(candidate) || Array.Exists(Companions, s => File.Exists(candidate + s));
}
