namespace DepotDriver.Platform.Ads;

/// <summary>Which full-screen advert is up.</summary>
public enum FullScreenAdKind
{
    None,
    Interstitial,
    Video,
}
