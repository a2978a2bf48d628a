/*
 * Checks the player's options from both ends. Two tests open the settings page in the menu, click
 * its controls and read the result from Display.Options and the audio device. The others set an
 * option in the before callback, start a mission or parking level, and look at the speed readout,
 * the camera shake or the sensor bar. The page tests must call OpenPage first, since SetSlider
 * clicks at the place where a row is laid out on screen.
 */
using System.Numerics;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Tests.Mission;
using DepotDriver.Game.Tests.Parking;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Menu;

/// <summary>The Sound &amp; View page's choices, made by clicks, and what they change in play.</summary>
public sealed class OptionsPageTests
{
    /// <summary>
    /// The two clicks have to come in this order, as the second button sits on the settings panel
    /// that the first one opens.
    /// </summary>
    private static MenuHost OpenPage()
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Settings");
        m.Click("Settings/Card/OptionsPage");
        return m;
    }

    /// <summary>Clicks a slider at <paramref name="fraction"/> of its track.</summary>
    private static void SetSlider(MenuHost m, string row, float fraction)
    {
        var ui = m.Engine.GetSystem<UISystem>()!;
        var rect = ui.ScreenRect(m.Get($"Settings/SoundAndView/Card/{row}/Slider"))!.Value;
        // Converts the fraction to a screen position: a track starting at x 200 and 300 wide is
        // clicked at x 350 for 0.5. A slider without a screen rectangle throws on the line above.
        m.Host.ClickAt(new Vector2(rect.Min.X + rect.Width * fraction, rect.Center.Y));
    }

    [Fact]
    public void Volumes_SetOnThePage_ReachTheAudioDevice()
    {
        var m = OpenPage();
        var music = m.Menu.music;
        var click = m.Menu.sound;

        SetSlider(m, "Master", 0.5f);
        SetSlider(m, "MusicVolume", 0.2f);
        SetSlider(m, "EffectsVolume", 1f);
        m.Host.Step();

        var o = m.Engine.Display.Options;
        // Volumes are whole percentages taken from a click position, so a small range is accepted.
        // The checks below use the value actually stored, not the one aimed at.
        Assert.InRange(o.MasterVolume, 48, 52);
        Assert.InRange(o.MusicVolume, 18, 22);
        Assert.Equal(100, o.EffectsVolume);
        Assert.Equal(o.MasterVolume / 100f, m.Host.Audio.LastMaster, 3);
        // The factors multiply: music at 20 % under a master of 50 % plays at a tenth of its own
        // volume.
        Assert.Equal(music.Volume * o.MusicVolume / 100f * o.MasterVolume / 100f, m.Host.Audio.VolumeOf(music), 3);
        // The effects volume is 100 % here, a factor of 1, which is why it does not appear in the
        // product.
        Assert.Equal(click.Volume * o.MasterVolume / 100f, m.Host.Audio.VolumeOf(click), 3);
        Assert.Equal($"{o.MasterVolume} %", m.Get("Settings/SoundAndView/Card/Master/Value").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Choices_ClickedOnThePage_AreKeptInTheOptions()
    {
        var m = OpenPage();

        m.Click("Settings/SoundAndView/Card/Shake/OFF");
        m.Click("Settings/SoundAndView/Card/Units/MPH");
        m.Click("Settings/SoundAndView/Card/SensorColours/COLOUR-SAFE");
        // A click on the right end of the track has to give exactly the maximum, not a value just
        // below it.
        SetSlider(m, "HudSize", 1f);

        var o = m.Engine.Display.Options;
        Assert.False(o.CameraShake);
        Assert.Equal(SpeedUnit.Mph, o.SpeedUnit);
        Assert.True(o.SafeSensorColours);
        Assert.Equal(PlayerOptions.MaxHudSize, o.HudSize);
        Assert.True(m.Get("Settings/SoundAndView/Card/Units/MPH/Chosen").ActiveSelf);
        Assert.False(m.Get("Settings/SoundAndView/Card/Units/KMH/Chosen").ActiveSelf);
    }

    [Fact]
    public void Mph_ChosenBeforeTheLevel_ShowsOnTheSpeedReadout()
    {
        var h = MissionSceneHost.Start(0, 4, before: host => host.Engine.Display.Options.SpeedUnit = SpeedUnit.Mph);
        var speed = h.Host.Get<Label>("Canvas/Hud/Speed/Value");
        // The briefing holds the truck until this call, so the throttle has to come after it.
        h.Controller.okbtn();
        h.Host.Input.SetKey(Platform.Input.Key.Up, true);
        h.Host.RunSeconds(3f);

        Assert.Equal($"{(int)MathF.Round(h.Truck.SpeedKmh / PlayerOptions.KmhPerMph)} mph", speed.Text);
        // A truck that never moved would read 0 mph and match the expected text, so the test also
        // demands real speed.
        Assert.True(h.Truck.SpeedKmh > 5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CameraShake_Setting_DecidesWhetherAKnockShakesTheView(bool shake)
    {
        var h = MissionSceneHost.Start(0, 4, before: host => host.Engine.Display.Options.CameraShake = shake);
        var render = h.Engine.GetSystem<RenderSystem>()!;

        // The shake is requested directly instead of through a collision and read back without a
        // step, so the setting must already count at this point.
        render.Shake(0.5f, 0.3f);

        Assert.Equal(shake, render.IsShaking);
    }

    [Fact]
    public void SafeSensorColours_BarAvoidsRedAndGreenAndGrowsTowardsTheBumper()
    {
        var p = ParkingHost.Start(3, before: host => host.Engine.Display.Options.SafeSensorColours = true);
        var front = p.Host.Get<ParkingSensor>("Player/FrontSensor");
        var wall = p.Engine.CreateObject("TestWall");
        // The wall's centre is 0.3 ahead of the sensor and its box is 0.2 thick, so the near face
        // is only 0.2 away and the bar has to be well lit.
        wall.Transform.Position = front.Transform.Position + front.Transform.Forward * 0.3f;
        wall.Transform.Rotation = front.Transform.Rotation;
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.2f);
        p.Host.RunSeconds(1f);

        var bar = front.bar!;
        Assert.True(bar.Lit >= 5, $"{bar.Lit} lit");
        var heights = bar.segments.Select(s => s.SceneObject.GetComponent<UIRect>()!.Size.Y).ToArray();
        // Each segment must be strictly taller than the one before, so that closeness can be read
        // from shape as well as colour.
        for (var i = 1; i < heights.Length; i++)
            Assert.True(heights[i] > heights[i - 1], string.Join(", ", heights));
        // Only the first Lit segments are checked; the colour of unlit ones does not matter here.
        foreach (var s in bar.segments.Take(bar.Lit))
            Assert.DoesNotContain(s.Color, new[] { SensorBar.Green, SensorBar.Red, SensorBar.Amber });
    }
}
