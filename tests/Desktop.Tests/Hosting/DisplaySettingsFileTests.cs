/*
 * Checks how the display quality and the player's options survive a trip through display.json, and
 * what Load makes of files that are missing, broken or out of range. Each test works in a
 * temporary folder that Dispose deletes. The log captures its entries, so a test can tell a silent
 * fallback from one that warned. The last two tests touch no file: one resolves the default path
 * from a fake environment, the other compares draw distances across the qualities.
 */
using DepotDriver.Desktop.Hosting;
using DepotDriver.Desktop.Rendering;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Render;

namespace DepotDriver.Desktop.Tests.Hosting;

public sealed class DisplaySettingsFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("display-").FullName;
    private readonly Log _log = new() { Capture = true, ConsoleLevel = null };

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.Medium)]
    [InlineData(RenderQuality.High)]
    public void SaveThenLoad_KeepsTheQuality(RenderQuality quality)
    {
        // The folder "sub" does not exist yet, so Save has to create it. No ".tmp" file may be
        // left beside the result.
        var path = Path.Combine(_dir, "sub", "display.json");
        DisplaySettingsFile.Save(path, quality, _log);
        Assert.Equal(quality, DisplaySettingsFile.Load(path, _log));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// A missing file is normal and gives High in silence; a bad one gives High with a warning. The
    /// "7" row matters because enum parsing accepts any number as text, so a successful parse alone
    /// does not prove that the quality exists.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("not json", true)]
    [InlineData("{\"Quality\":\"Ultra\"}", true)]
    [InlineData("{\"Quality\":\"7\"}", true)]
    public void Load_MissingOrBadFile_GivesHigh(string? content, bool warns)
    {
        var path = Path.Combine(_dir, "display.json");
        if (content is not null)
            File.WriteAllText(path, content);
        Assert.Equal(RenderQuality.High, DisplaySettingsFile.Load(path, _log));
        Assert.Equal(warns, _log.Entries.Any(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void SaveThenLoad_KeepsThePlayersOptions()
    {
        var path = Path.Combine(_dir, "display.json");
        var options = new PlayerOptions
        {
            MasterVolume = 40, MusicVolume = 10, EffectsVolume = 90, CameraShake = false,
            SpeedUnit = SpeedUnit.Mph, HudSize = 125, SafeSensorColours = true,
        };

        DisplaySettingsFile.Save(path, RenderQuality.Medium, _log, options);
        // Starts from defaults, so values such as 40 for the master volume or false for the camera
        // shake can only have come from the file. Load returns the quality and fills this object
        // in place.
        var loaded = new PlayerOptions();
        var quality = DisplaySettingsFile.Load(path, _log, loaded);

        Assert.Equal(RenderQuality.Medium, quality);
        Assert.Equal((40, 10, 90, false, SpeedUnit.Mph, 125, true),
            (loaded.MasterVolume, loaded.MusicVolume, loaded.EffectsVolume, loaded.CameraShake, loaded.SpeedUnit, loaded.HudSize, loaded.SafeSensorColours));
    }

    /// <summary>
    /// The first row has no options at all and keeps the defaults. In the second, 250 comes down to
    /// 100, 10 goes up to 75 and an unknown unit falls back to Kmh. In the third, -5 becomes 0, 149
    /// is within range and stays, and "mph" matches in lower case.
    /// </summary>
    [Theory]
    [InlineData("{\"Quality\":\"Low\"}", 100, 100, "Kmh")]
    [InlineData("{\"Quality\":\"Low\",\"MasterVolume\":250,\"HudSize\":10,\"SpeedUnit\":\"furlongs\"}", 100, 75, "Kmh")]
    [InlineData("{\"Quality\":\"Low\",\"MasterVolume\":-5,\"HudSize\":149,\"SpeedUnit\":\"mph\"}", 0, 149, "Mph")]
    public void Load_OldOrOddOptions_KeepDefaultsOrClamp(string json, int master, int hud, string unit)
    {
        var path = Path.Combine(_dir, "display.json");
        File.WriteAllText(path, json);
        var loaded = new PlayerOptions();

        Assert.Equal(RenderQuality.Low, DisplaySettingsFile.Load(path, _log, loaded));
        Assert.Equal((master, hud, unit), (loaded.MasterVolume, loaded.HudSize, loaded.SpeedUnit.ToString()));
        Assert.True(loaded.CameraShake);
    }

    [Fact]
    public void DefaultPath_PrefersExplicitThenXdgConfig()
    {
        Assert.Equal("/x/d.json", DisplaySettingsFile.DefaultPath(k => k == "DEPOT_DRIVER_DISPLAY" ? "/x/d.json" : null));
        Assert.Equal("/cfg/depot-driver/display.json", DisplaySettingsFile.DefaultPath(k => k == "XDG_CONFIG_HOME" ? "/cfg" : null));
        // A relative XDG_CONFIG_HOME is ignored and the path falls back to .config under the home
        // folder.
        Assert.EndsWith("/.config/depot-driver/display.json", DisplaySettingsFile.DefaultPath(k => k == "XDG_CONFIG_HOME" ? "relative" : null), StringComparison.Ordinal);
    }

    [Fact]
    public void DrawDistance_FallsWithQuality()
    {
        // With fog ending at 400 and a limit of 1000, Medium stops exactly where the fog closes,
        // High goes the full 1000 and Low stops short of 400.
        var env = new SceneEnvironment { FogEnabled = true, FogEnd = 400f };
        var low = SceneRenderer.DrawDistance(RenderQuality.Low, env, 1000f);
        var medium = SceneRenderer.DrawDistance(RenderQuality.Medium, env, 1000f);
        var high = SceneRenderer.DrawDistance(RenderQuality.High, env, 1000f);
        Assert.True(low < medium && medium < high, $"{low} < {medium} < {high}");
        Assert.Equal(400f, medium);
        Assert.Equal(1000f, high);
    }
}
