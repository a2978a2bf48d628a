using System.Numerics;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Ads;

/// <summary>
/// Where adverts go on a canvas. Banners hug the corners of the canvas (which widens with the
/// window), so UI that keeps out of <see cref="BannerRect(AdCorner)"/> on the 1280x720 reference area stays
/// clear of every banner at any window size.
/// </summary>
public static class AdLayout
{
    public static readonly Vector2 BannerSize = new(288, 56);

    public const float Margin = 8f;

    /// <summary>Sort order of the ad canvas: above every scene canvas.</summary>
    public const int CanvasSortOrder = 1000;

    /// <summary>Seconds before a full-screen advert can be closed.</summary>
    public const float CloseAfterSeconds = 1f;

    /// <summary>Seconds after which a full-screen advert closes by itself.</summary>
    public const float AutoCloseSeconds = 5f;

    /// <summary>Seconds the network takes to have a new full-screen advert ready after one was requested.</summary>
    public const float ReloadSeconds = 1f;

    /// <summary>Seconds each banner shows one advert before moving to the next.</summary>
    public const float BannerRotateSeconds = 12f;

    public static readonly AdCorner[] Corners = [AdCorner.TopLeft, AdCorner.TopRight, AdCorner.BottomLeft, AdCorner.BottomRight];

    /// <summary>The anchor of a corner: (0,0) top-left to (1,1) bottom-right.</summary>
    public static Vector2 Anchor(AdCorner corner) => corner switch
    {
        AdCorner.TopLeft => new Vector2(0, 0),
        AdCorner.TopRight => new Vector2(1, 0),
        AdCorner.BottomLeft => new Vector2(0, 1),
        _ => new Vector2(1, 1),
    };

    /// <summary>Offset of the banner from its corner: inward by the margin.</summary>
    public static Vector2 Offset(AdCorner corner)
    {
        var a = Anchor(corner);
        return new Vector2(a.X < 0.5f ? Margin : -Margin, a.Y < 0.5f ? Margin : -Margin);
    }

    /// <summary>The banner's rectangle on a canvas of <paramref name="canvas"/>.</summary>
    public static UIRectangle BannerRect(AdCorner corner, UIRectangle canvas)
    {
        var a = Anchor(corner);
        var pivot = canvas.Min + canvas.Size * a + Offset(corner);
        return new UIRectangle(pivot - BannerSize * a, BannerSize);
    }

    /// <summary>The banner's rectangle on the 1280x720 reference canvas.</summary>
    public static UIRectangle BannerRect(AdCorner corner) => BannerRect(corner, new UIRectangle(Vector2.Zero, Canvas.ReferenceSize));
}
