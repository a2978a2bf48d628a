/*
 * Runs the ad start-up component in a one-object scene and checks what it leaves in AdService and
 * in the preferences. Start resets the state, lets the test seed the preferences, and only then
 * loads the scene and steps it, so the component sees the seeded values. RemoveAds picks the path:
 * with no key the service starts and the top banners show, 1 stops before the service exists, and
 * 2 starts it with nothing on show.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Tests.Flow;

public sealed class InitializeAdsManagerTests
{
    private static HeadlessHost Start(Action<IPreferenceStore>? prefs = null)
    {
        var store = GameState.Reset();
        prefs?.Invoke(store);
        var registry = new SceneRegistry().Add("ads", s =>
        {
            var ads = s.CreateObject("Ads").AddComponent<InitializeAdsManager>();
            // Each id is a different text, so two units swapped on the way to the settings fail
            // the comparison.
            ads.AdmobAppID = "app";
            ads.TopBannerLeftID = "tl";
            ads.TopBannerRightID = "tr";
            ads.BottomBannerLeftID = "bl";
            ads.BottomBannerRightID = "br";
            ads.AdmobIntersID = "full";
            ads.AdmobRewardedID = "reward";
            ads.VideoAdsID = "video";
            ads.houseAdverts = [new HouseAdvert("A", "a", Platform.Render.Color.Black, Platform.Render.Color.White)];
        });
        var host = new HeadlessHost(registry);
        host.Load("ads");
        host.Step();
        return host;
    }

    [Fact]
    public void FreshInstall_CreatesRemoveAds_ConfiguresAndLeavesTheTopBannersShowing()
    {
        var host = Start();
        // The default of -1 tells a stored 0 from a missing key, so this proves that start-up
        // created the key.
        Assert.Equal(0, Prefs.GetInt(SaveKeys.RemoveAds, -1));
        var ads = AdService.Find(host.Engine)!;
        Assert.True(ads.IsInitialized);
        Assert.Equal(new AdSettings
        {
            AppId = "app", TopLeftBannerUnit = "tl", TopRightBannerUnit = "tr", BottomLeftBannerUnit = "bl",
            BottomRightBannerUnit = "br", InterstitialUnit = "full", RewardedUnit = "reward", VideoGameId = "video",
        }, ads.Settings);
        Assert.Equal([true, true, false, false], AdLayout.Corners.Select(ads.IsBannerShowing));
        Assert.True(ads.InterstitialLoaded && ads.RewardedLoaded && ads.VideoReady);
        Assert.Single(ads.Adverts);
    }

    [Fact]
    public void StartUp_CallsTheServiceInOrder()
    {
        var host = Start();
        var lines = host.Log.Entries.Select(e => e.Message).Where(l => l.StartsWith("Ads: ", StringComparison.Ordinal)).ToList();
        // Index of the first log line with that prefix, or -1 when there is none.
        int At(string prefix) => lines.FindIndex(l => l.StartsWith(prefix, StringComparison.Ordinal));
        int[] order =
        [
            At("Ads: configure"), At("Ads: initialise"), At("Ads: HideBanner(TopLeft)"), At("Ads: HideBanner(TopRight)"),
            At("Ads: HideBanner(BottomLeft)"), At("Ads: HideBanner(BottomRight)"), At("Ads: ShowBanner(TopLeft)"), At("Ads: ShowBanner(TopRight)"),
        ];
        // Missing lines must be ruled out before the order is compared: a -1 in first place would
        // still count as sorted.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void RemoveAdsOne_StopsBeforeTheService()
    {
        var host = Start(p => p.SetInt(SaveKeys.RemoveAds, 1));
        Assert.Null(AdService.Find(host.Engine));
        Assert.Equal(1, Prefs.GetInt(SaveKeys.RemoveAds));
    }

    [Fact]
    public void RemoveAdsOtherNonZero_StartsTheServiceButNothingShows()
    {
        var host = Start(p => p.SetInt(SaveKeys.RemoveAds, 2));
        var ads = AdService.Find(host.Engine)!;
        Assert.True(ads.IsInitialized);
        Assert.All(AdLayout.Corners, c => Assert.False(ads.IsBannerShowing(c)));
        // Asks for a full-screen ad outright, because hidden banners alone would not show that
        // interstitials are held back too.
        ads.ShowInterstitial();
        Assert.Equal(FullScreenAdKind.None, ads.FullScreen);
    }
}
