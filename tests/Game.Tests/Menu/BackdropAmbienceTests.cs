/*
 * Lets the menu's backdrop run for seven seconds and checks that its camera, turbine and fireworks
 * have moved on, and that the fireworks fall silent when the stored sound switch is off. The
 * preference has to be set through the prefs hook as the menu starts.
 */
using DepotDriver.Game.Effects;
using DepotDriver.Game.Names;

namespace DepotDriver.Game.Tests.Menu;

public sealed class BackdropAmbienceTests
{
    [Fact]
    public void Backdrop_Running_CameraDolliesTurbinesTurnAndFireworksGoUp()
    {
        var menu = MenuHost.Start();
        var cam = menu.Host.Get("LiveCamRig/LiveCam");
        var rotor = menu.Engine.FindObjectsOfType<Rotate>()[0].Transform;
        var camStart = cam.Transform.Position;
        var rotorStart = rotor.Rotation;

        menu.Host.RunSeconds(7f);

        Assert.True((cam.Transform.Position - camStart).Length() > 1f, "the backdrop camera travels its loop");
        Assert.NotEqual(rotorStart, rotor.Rotation);
        var barrage = menu.Engine.FindObjectOfType<particle_controller>()!;
        Assert.NotNull(barrage.ExplosionAt(0));
        Assert.True(menu.Host.Audio.WasPlayed("barrage-burst"), "the bursts are heard");
        Assert.NotNull(menu.Host.Get("LiveScene/Turntable").GetComponent<RotateUVs>());
    }

    [Fact]
    public void Backdrop_SoundSwitchedOff_FireworksAreSilent()
    {
        var menu = MenuHost.Start(prefs: p => p.SetInt(SaveKeys.ClickSoundOff, 1));

        menu.Host.RunSeconds(7f);

        // Proves that a burst did go off; without it, the silence checked below could simply mean
        // that no firework had started.
        Assert.NotNull(menu.Engine.FindObjectOfType<particle_controller>()!.ExplosionAt(0));
        Assert.DoesNotContain(menu.Host.Audio.History, h => h.Clip.StartsWith("barrage", StringComparison.Ordinal));
    }
}
