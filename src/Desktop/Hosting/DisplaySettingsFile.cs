using System.Text.Json;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Frames;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// The host's display choices, kept in a small JSON file of the user's configuration folder
/// ($DEPOT_DRIVER_DISPLAY, else $XDG_CONFIG_HOME or ~/.config, folder depot-driver) apart from
/// the game's progress, with the player's sound, camera and HUD options. A missing or unreadable
/// file means the defaults; an option the file leaves out keeps its default.
/// </summary>
internal static class DisplaySettingsFile
{
    private sealed record Stored(
        string Quality,
        int? MasterVolume = null,
        int? MusicVolume = null,
        int? EffectsVolume = null,
        bool? CameraShake = null,
        string? SpeedUnit = null,
        int? HudSize = null,
        bool? SafeSensorColours = null);

    public static string DefaultPath(Func<string, string?> env)
    {
        if (env("DEPOT_DRIVER_DISPLAY") is { Length: > 0 } explicitPath)
            return Path.GetFullPath(explicitPath);
        var config = env("XDG_CONFIG_HOME");
        if (config is not { Length: > 0 } || !Path.IsPathRooted(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "depot-driver", "display.json");
    }

    public static RenderQuality Load(string path, Log log) => Load(path, log, new PlayerOptions());

    /// <summary>The stored quality; the stored options are written into <paramref name="options"/>.</summary>
    public static RenderQuality Load(string path, Log log, PlayerOptions options)
    {
        try
        {
            if (!File.Exists(path))
                return RenderQuality.High;
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllText(path));
            if (stored is not null)
                ReadOptions(stored, options);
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
    public static void Save(string path, RenderQuality quality, Log log, PlayerOptions? options = null)
    {
        options ??= new PlayerOptions();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            var stored = new Stored(quality.ToString(), options.MasterVolume, options.MusicVolume, options.EffectsVolume,
                options.CameraShake, options.SpeedUnit.ToString(), options.HudSize, options.SafeSensorColours);
            File.WriteAllText(temp, JsonSerializer.Serialize(stored, Indented));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Display settings '{path}' could not be saved: {ex.Message}");
        }
    }

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private static void ReadOptions(Stored s, PlayerOptions o)
    {
        // Out-of-range numbers are clamped by the options themselves.
        if (s.MasterVolume is { } master)
            o.MasterVolume = master;
        if (s.MusicVolume is { } music)
            o.MusicVolume = music;
        if (s.EffectsVolume is { } effects)
            o.EffectsVolume = effects;
        if (s.CameraShake is { } shake)
            o.CameraShake = shake;
        if (Enum.TryParse<SpeedUnit>(s.SpeedUnit, ignoreCase: true, out var unit) && Enum.IsDefined(unit))
            o.SpeedUnit = unit;
        if (s.HudSize is { } hud)
            o.HudSize = hud;
        if (s.SafeSensorColours is { } safe)
            o.SafeSensorColours = safe;
    }
}
