namespace DepotDriver.Platform.Device;

/// <summary>
/// The desktop's pictures folder: <c>$XDG_PICTURES_DIR</c>, else the PICTURES entry of
/// <c>user-dirs.dirs</c> in the XDG config folder (<c>~/.config</c> unless <c>$XDG_CONFIG_HOME</c>
/// says otherwise), else <c>~/Pictures</c>. Relative values are ignored, as the XDG rules ask.
/// </summary>
public static class PicturesFolder
{
    public const string Variable = "XDG_PICTURES_DIR";

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, ReadOrNull);

    public static string Resolve(Func<string, string?> environment, Func<string, string?> readFile)
    {
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (environment(Variable) is { Length: > 0 } set && Path.IsPathRooted(set))
            return set;
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        if (readFile(Path.Combine(config, "user-dirs.dirs")) is { } dirs && FromUserDirs(dirs, home) is { } listed)
            return listed;
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The XDG_PICTURES_DIR line of a user-dirs.dirs file: <c>"$HOME/…"</c> or an absolute path, in quotes.</summary>
    internal static string? FromUserDirs(string text, string home)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('#') || !line.StartsWith(Variable + "=", StringComparison.Ordinal))
                continue;
            var value = line[(Variable.Length + 1)..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"')
                return null;
            value = value[1..^1];
            if (value.StartsWith("$HOME", StringComparison.Ordinal))
                value = home + value[5..];
            // "$HOME/" alone means the desktop has no pictures folder of its own.
            if (!Path.IsPathRooted(value) || Path.TrimEndingDirectorySeparator(value) == Path.TrimEndingDirectorySeparator(home))
                return null;
            return value;
        }
        return null;
    }

    /// <summary>The file's text, or null when it is absent or cannot be read.</summary>
    public static string? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
