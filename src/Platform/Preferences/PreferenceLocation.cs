namespace DepotDriver.Platform.Preferences;

/// <summary>
/// Where the preference file lives. In order: the host's <c>--prefs PATH</c> option,
/// <c>$DEPOT_DRIVER_PREFS</c>, <c>$XDG_DATA_HOME/depot-driver/prefs.db</c>, and
/// <c>~/.local/share/depot-driver/prefs.db</c>.
/// </summary>
public static class PreferenceLocation
{
    public const string EnvironmentVariable = "DEPOT_DRIVER_PREFS";

    public const string FileName = "prefs.db";

    private const string AppFolder = "depot-driver";

    /// <summary>The path to use, as a full path. Empty values count as unset.</summary>
    public static string Resolve(string? optionPath = null) => Resolve(optionPath, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? optionPath, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(optionPath))
            return Path.GetFullPath(optionPath);
        if (environment(EnvironmentVariable) is { Length: > 0 } fromEnvironment)
            return Path.GetFullPath(fromEnvironment);
        return Path.Combine(DataHome(environment), AppFolder, FileName);
    }

    // The XDG base directory rules ignore a relative XDG_DATA_HOME.
    private static string DataHome(Func<string, string?> environment)
    {
        if (environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
            return Path.GetFullPath(xdg);
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(Path.GetFullPath(home), ".local", "share");
    }
}
