/*
 * Runs the splash from the game's own scene registry and checks what it starts and passes on to
 * the menu: the ad service, the sound player and the horn. State is reset first, so stored choices
 * from elsewhere do not change the outcome.
 */
using DepotDriver.Game.Audio;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;

namespace DepotDriver.Game.Tests.Flow;

public sealed class SplashSceneTests
{
    [Fact]
    public void Splash_StartsAdsAndSoundPlayer_HornsAndHandsBothToTheMenu()
    {
        GameState.Reset();
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(SceneNames.Splash);
        host.Step();
        Assert.Equal(3, host.ActiveScene.BuildIndex);
        var player = Sound_Player.Instance;
        Assert.True(EngineObject.Exists(player));
        var ads = AdService.Find(host.Engine)!;
        Assert.True(ads.IsBannerShowing(AdCorner.TopLeft) && ads.IsBannerShowing(AdCorner.TopRight));
        host.RunSeconds(1f);
        Assert.True(host.Audio.WasPlayed("horn"));
        // Brings the total to a little over 5.2 seconds, past the splash's five-second wait.
        host.RunSeconds(4.2f);
        Assert.Equal(SceneNames.MainMenu, host.ActiveScene.Name);
        host.Step();
        Assert.Same(player, Sound_Player.Instance);
        // The instance check alone would miss a second player created by the menu.
        Assert.Single(host.Engine.FindObjectsOfType<Sound_Player>());
        Assert.Same(ads, AdService.Find(host.Engine));
        Assert.Equal(0, host.Engine.FaultCount);
    }

    [Fact]
    public void Splash_WithTheMenuSoundOff_PlaysNoHorn()
    {
        GameState.Reset();
        Platform.Preferences.Prefs.SetInt(SaveKeys.ClickSoundOff, 1);
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(SceneNames.Splash);
        // The horn has sounded after about one second in the test above, so two seconds of silence
        // are not just a check made too early.
        host.RunSeconds(2f);
        Assert.False(host.Audio.WasPlayed("horn"));
    }

    /// <summary>
    /// The menu is also loaded directly, so it has to run without the objects the splash would hand
    /// it.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.MainMenu)]
    public void Scene_RunsSixHundredFramesWithoutFaults(string scene)
    {
        GameState.Reset();
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(scene);
        var summary = HeadlessRunner.Run(host, 600);
        Assert.Equal(0, summary.Faults);
    }
}
