namespace DepotDriver.Platform.Ads;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
}
