/*
 * Checks what a level start shows besides the vehicles: the line-up's buttons and traffic, and the
 * theme's textures, sky and weather. The table-driven tests start mission 1, where the level index
 * is the stored level plus 10, so their rows hold only if these choices follow the stored level
 * and not the index. The remaining tests cover the control button, a level that has no theme of
 * its own, and the weather's place above the camera.
 */
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>The line-up (which slot, cameras, buttons and traffic show) and the level's look, per stored level number.</summary>
public sealed class LineupAndThemeTests
{
    /// <summary>L; car, forklift and plane buttons; traffic; debug lines of the line-up.</summary>
    [Theory]
    [InlineData(0, true, false, false, true, "this is one")]
    [InlineData(1, true, false, false, true, "this is two")]
    [InlineData(2, true, false, false, true, "this is two")]
    [InlineData(3, false, false, true, false, "this is three")]
    [InlineData(4, true, false, false, true, "this is two|this is five")]
    [InlineData(5, true, false, false, true, "this is two")]
    [InlineData(6, true, true, false, true, "")]
    [InlineData(7, false, false, true, false, "this is three")]
    [InlineData(8, true, true, false, true, "")]
    [InlineData(9, true, false, false, true, "this is two")]
    [InlineData(12, true, false, false, true, "")]
    public void Lineup_StoredLevel_ShowsItsButtonsAndTraffic(int level, bool car, bool forklift, bool plane, bool traffic, string lines)
    {
        // Stored level 3 plays index 13 here, yet the row expects the plane button and no traffic,
        // as set by the 3.
        var h = MissionSceneHost.Start(1, level);
        var lineup = h.Controller.GetComponent<_Gamestart_>()!;
        Assert.Equal((car, forklift, plane, traffic),
            (lineup.car_btn.ActiveSelf, lineup.forklift_btn.ActiveSelf, lineup.plane_btn.ActiveSelf, lineup.traffic.ActiveSelf));
        // The line-up logs a line for each slot it shows. Other messages in the log are filtered
        // out, and the rest are compared in order, so level 4 must log two and then five.
        string[] all = ["this is one", "this is two", "this is three", "this is five"];
        var logged = h.Host.Log.Entries.Select(e => e.Message).Where(all.Contains).ToArray();
        // The empty case is handled apart because splitting an empty string gives one empty entry,
        // not an empty array.
        Assert.Equal(lines.Length == 0 ? [] : lines.Split('|'), logged);
    }

    [Fact]
    public void Lineup_ControlChange_ShowsTheControlButton()
    {
        var h = MissionSceneHost.Start(0, 2);
        var lineup = h.Controller.GetComponent<_Gamestart_>()!;
        // Switched off first, so finding it active afterwards can only come from the call.
        lineup.controlchange.SetActive(false);
        lineup.control_change();
        Assert.True(lineup.controlchange.ActiveSelf);
    }

    /// <summary>L; theme; rain; snow.</summary>
    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(1, 1, false, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(3, 0, true, false)]
    [InlineData(5, 2, false, true)]
    [InlineData(8, 2, false, false)]
    [InlineData(11, 2, false, false)]
    [InlineData(13, 1, false, false)]
    [InlineData(14, 2, false, true)]
    public void Theme_StoredLevel_GivesItsTexturesSkyAndWeather(int level, int theme, bool rain, bool snow)
    {
        var h = MissionSceneHost.Start(1, level);
        var env = h.Controller.env;
        // Assert.Same compares references: the material must hold the very texture of the theme
        // table, not an equal-looking one.
        Assert.Same(ThemeTextures.Road[theme], env.RoadMat_.MainTexture);
        Assert.Same(ThemeTextures.Ground[theme], env.GroundMat_.MainTexture);
        Assert.Same(ThemeTextures.Mountain[theme], env.MountainMat_.MainTexture);
        Assert.Same(ThemeTextures.Trees(0)[theme], env.Trees1Mat_.MainTexture);
        Assert.Same(ThemeTextures.Trees(3)[theme], env.Trees4Mat_.MainTexture);
        // The skies are listed in theme order, so theme 2 expects sky03. Weather does not follow
        // from the theme alone: levels 5 and 8 share theme 2, but only 5 has snow.
        Assert.Same(new[] { env.sky01, env.sky02, env.sky03 }[theme], RenderSettings.Of(h.Engine).Skybox);
        Assert.Equal((rain, snow), (env.rain.ActiveSelf, env.snow.ActiveSelf));
    }

    [Fact]
    public void Theme_LevelFifteen_ChangesNothing()
    {
        var h = MissionSceneHost.Start(0, 15);
        var env = h.Controller.env;
        Assert.Same(ThemeTextures.Road[0], env.RoadMat_.MainTexture);
        // The first sky is not required here, only that neither of the other two themes has been
        // applied.
        Assert.DoesNotContain(RenderSettings.Of(h.Engine).Skybox, new[] { env.sky02, env.sky03 });
        Assert.False(env.rain.ActiveSelf || env.snow.ActiveSelf);
    }

    [Fact]
    public void Weather_WhileOn_FollowsTheCamera()
    {
        var h = MissionSceneHost.Start(0, 0);
        h.Host.RunSeconds(0.5f);
        var rain = h.Controller.env.rain.Transform.Position;
        var cam = Camera.FindMain(h.Engine)!.Transform.Position;
        // The rain need not sit exactly on the camera: up to 20 units away on the ground plane is
        // accepted, but it has to be higher than the camera.
        Assert.InRange(System.Numerics.Vector2.Distance(new(rain.X, rain.Z), new(cam.X, cam.Z)), 0f, 20f);
        Assert.True(rain.Y > cam.Y);
    }
}
