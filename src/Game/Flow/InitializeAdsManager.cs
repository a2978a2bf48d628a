using DepotDriver.Game.Names;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Flow;

/// <summary>
/// Starts the ad service when its scene starts: creates "RemoveAds" on a fresh install, then,
/// unless ads are removed, configures the service with the scene's identifiers and house
/// adverts, initialises it and leaves only the two top banners showing.
/// </summary>
public sealed class InitializeAdsManager : Behaviour
{
    public string AdmobAppID = "";
    public string TopBannerLeftID = "";
    public string TopBannerRightID = "";
    public string BottomBannerLeftID = "";
    public string BottomBannerRightID = "";
    public string AdmobIntersID = "";
    public string AdmobRewardedID = "";
    public string VideoAdsID = "";

    /// <summary>What the units serve on the desktop: the game's own modes and levels.</summary>
    public HouseAdvert[] houseAdverts = [];

    protected override void Start()
    {
        if (!Prefs.HasKey(SaveKeys.RemoveAds))
            Prefs.SetInt(SaveKeys.RemoveAds, 0);
        if (Prefs.GetInt(SaveKeys.RemoveAds) == 1)
            return;
        var ads = AdService.Instance(Engine);
        ads.Configure(new AdSettings
        {
            AppId = AdmobAppID,
            TopLeftBannerUnit = TopBannerLeftID,
            TopRightBannerUnit = TopBannerRightID,
            BottomLeftBannerUnit = BottomBannerLeftID,
            BottomRightBannerUnit = BottomBannerRightID,
            InterstitialUnit = AdmobIntersID,
            RewardedUnit = AdmobRewardedID,
            VideoGameId = VideoAdsID,
        });
        ads.UseHouseAdverts(houseAdverts);
        ads.Initialize();
        ads.HideBanner(AdCorner.TopLeft);
        ads.HideBanner(AdCorner.TopRight);
        ads.HideBanner(AdCorner.BottomLeft);
        ads.HideBanner(AdCorner.BottomRight);
        ads.ShowBanner(AdCorner.TopLeft);
        ads.ShowBanner(AdCorner.TopRight);
    }
}
