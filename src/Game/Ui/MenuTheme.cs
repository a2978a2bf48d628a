/*
 * Holds the colours and font sizes that MenuUi and RecordRow read when they build menu elements,
 * so a change here reaches them without edits there. It has no logic and no state that changes.
 */
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Ui;

/// <summary>The menu's palette and type sizes: one place, so every panel matches.</summary>
internal static class MenuTheme
{
    /// <summary>
    /// A name ending in Bottom is the lower end of a gradient whose upper end has the same name
    /// without it, or with Top; MenuUi.Box takes the two as a pair, so retune them together.
    /// </summary>
    public static readonly Color ScreenTop = Color.FromHex("#0C1A2E");
    public static readonly Color ScreenBottom = Color.FromHex("#1C3556");
    public static readonly Color Card = Color.FromHex("#15263FF2");
    public static readonly Color CardBottom = Color.FromHex("#0F1C30F2");
    public static readonly Color CardBorder = Color.FromHex("#2F4C74");
    public static readonly Color Bar = Color.FromHex("#0A1424D9");
    public static readonly Color Primary = Color.FromHex("#F7B02F");
    public static readonly Color PrimaryBottom = Color.FromHex("#E08A12");
    public static readonly Color Secondary = Color.FromHex("#2C4468");
    public static readonly Color SecondaryBottom = Color.FromHex("#213654");
    public static readonly Color Accent = Color.FromHex("#2EC4B6");
    public static readonly Color Danger = Color.FromHex("#E4572E");
    public static readonly Color DangerBottom = Color.FromHex("#C23F1C");
    public static readonly Color On = Color.FromHex("#3BB273");
    public static readonly Color OnBottom = Color.FromHex("#2A9159");
    public static readonly Color Off = Color.FromHex("#56627A");
    public static readonly Color OffBottom = Color.FromHex("#454F63");
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.FromHex("#A9B8CF");
    /// <summary>
    /// Ink for the amber Primary fill, where the white used on the other button styles would be
    /// hard to read.
    /// </summary>
    public static readonly Color DarkText = Color.FromHex("#1E1606");
    public static readonly Color Shadow = new(0, 0, 0, 0.55f);
    public static readonly Color LockTile = Color.FromHex("#16243A");
    public static readonly Color LockTileBottom = Color.FromHex("#111C2E");

    /// <summary>
    /// Constants rather than readonly fields, because ButtonText serves as a default parameter
    /// value in MenuUi.
    /// </summary>
    public const float Title = 44f;
    public const float Heading = 30f;
    public const float ButtonText = 26f;
    public const float Body = 20f;
    public const float Small = 16f;
}
