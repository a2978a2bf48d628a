namespace DepotDriver.Platform.Ads;

/// <summary>
/// The identifiers the ad service is configured with: the first network's application and its
/// ad units (four banners, one full-screen, one rewarded) and the second network's game. On the
/// desktop every unit serves house adverts; a unit left empty has nothing to load.
/// </summary>
public sealed record AdSettings
{
    public string AppId { get; init; } = "";

    public string TopLeftBannerUnit { get; init; } = "";

    public string TopRightBannerUnit { get; init; } = "";

    public string BottomLeftBannerUnit { get; init; } = "";

    public string BottomRightBannerUnit { get; init; } = "";

    public string InterstitialUnit { get; init; } = "";

    public string RewardedUnit { get; init; } = "";

    public string VideoGameId { get; init; } = "";

    public string BannerUnit(AdCorner corner) => corner switch
    {
        AdCorner.TopLeft => TopLeftBannerUnit,
        AdCorner.TopRight => TopRightBannerUnit,
        AdCorner.BottomLeft => BottomLeftBannerUnit,
        _ => BottomRightBannerUnit,
    };
}
