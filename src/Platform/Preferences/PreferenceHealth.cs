namespace DepotDriver.Platform.Preferences;

/// <summary>
/// What became of the preference file when the run opened it, for the game to tell the player:
/// where the file is, whether this run's changes reach it, and where an unreadable file was kept.
/// </summary>
public sealed record PreferenceHealth(string FilePath)
{
    /// <summary>Changes are written to <see cref="FilePath"/>.</summary>
    public bool Saves { get; init; } = true;

    /// <summary>The file could be read but not written: its progress plays, nothing new is kept.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>Where a file that was not a valid store was moved before a fresh one was started.</summary>
    public string? KeptAsidePath { get; init; }

    /// <summary>Why changes are not saved, in the system's words.</summary>
    public string? Problem { get; init; }
}
