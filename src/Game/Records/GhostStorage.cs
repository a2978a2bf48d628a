using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Records;

/// <summary>Where ghost files live (a "ghosts" folder beside the save file) and the setting that
/// turns ghosts off. A run whose save is not on disk keeps no ghosts.</summary>
public static class GhostStorage
{
    public const string SettingKey = SaveKeys.Ghosts;

    public const string FolderName = "ghosts";

    public static bool Enabled => Prefs.GetInt(SettingKey, 1) != 0;

    /// <summary>The ghost file of course <paramref name="key"/>, or null when the save is not a file.</summary>
    public static string? PathOf(string key)
    {
        if (Prefs.Health is not { Saves: true, FilePath: { Length: > 0 } file })
            return null;
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        return folder is null ? null : Path.Combine(folder, FolderName, key + GhostFile.Extension);
    }
}
