using System.Numerics;
using DepotDriver.Game.Ui;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>
/// Where things go on the 1280x720 canvas. The ad banners own the window's corners (288x56 with an
/// 8-unit margin), so the top bar starts at y 76 and bottom-row buttons keep to x 296..984 of the
/// reference frame. The top bar anchors to the window's top edge; the rest of a screen sits on the
/// reference frame centred in the window (<see cref="MenuUi.Centred"/>).
/// </summary>
internal static class MenuLayout
{
    public static readonly Vector2 BackAt = new(24, 76);
    public static readonly Vector2 BackSize = new(160, 56);
    /// <summary>Title and subtitle hang from the top middle of the window, the cash from its top right.</summary>
    public static readonly Vector2 TitleFromTop = new(0, 76);
    public static readonly Vector2 TitleSize = new(680, 56);
    public static readonly Vector2 CashFromTopRight = new(-24, 76);
    public static readonly Vector2 CashSize = new(180, 56);
    public static readonly Vector2 SubtitleFromTop = new(0, 134);
    public static readonly Vector2 SubtitleSize = new(680, 32);

    public static readonly Vector2 LevelSize = new(156, 112);
    public const int GridColumns = 5;
    public const float GridGap = 20f;
    public static readonly Vector2 GridOrigin = new(210, 186);

    /// <summary>The level-start panel's loading bar, across the lower part of its card.</summary>
    public static readonly Vector2 LoadingBarAt = new(300, 500);
    public static readonly Vector2 LoadingBarSize = new(680, 26);

    public static readonly Vector2 PlayAt = new(490, 586);
    public static readonly Vector2 PlaySize = new(300, 76);

    /// <summary>Top-left corner of level button <paramref name="i"/> of a 5x3 grid.</summary>
    public static Vector2 GridCell(int i) =>
        GridOrigin + new Vector2(i % GridColumns * (LevelSize.X + GridGap), i / GridColumns * (LevelSize.Y + GridGap));
}
