using System.Text.Json;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Frames;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// The host's display choices, kept in a small JSON file of the user's configuration folder
/// ($DEPOT_DRIVER_DISPLAY, else $XDG_CONFIG_HOME or ~/.config, folder depot-driver) apart from
/// the game's progress. A missing or unreadable file means the defaults.
/// </summary>
internal static class DisplaySettingsFile
{
    private sealed record Stored(string Quality);

    public static string DefaultPath(Func<string, string?> env)
    {
        if (env("DEPOT_DRIVER_DISPLAY") is { Length: > 0 } explicitPath)
            return Path.GetFullPath(explicitPath);
        var config = env("XDG_CONFIG_HOME");
        if (config is not { Length: > 0 } || !Path.IsPathRooted(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "depot-driver", "display.json");
    }

    public static RenderQuality Load(string path, Log log)
    {
        try
        {
            if (!File.Exists(path))
                return RenderQuality.High;
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path));
            if (stored is not null && Enum.TryParse<RenderQuality>(stored.Quality, ignoreCase: true, out var q) && Enum.IsDefined(q))
                return q;
            log.Warning($"Display settings '{path}' hold no known quality; using High.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"Display settings '{path}' could not be read ({ex.Message}); using High.");
        }
        return RenderQuality.High;
    }

    /// <summary>Writes beside the file and renames over it, so a crash never leaves half a file.</summary>
    public static void Save(string path, RenderQuality quality, Log log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(new Stored(quality.ToString())));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Display settings '{path}' could not be saved: {ex.Message}");
        }
    }
}
