using System.Numerics;
using DepotDriver.Game.Hud;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The two ways the driving HUD is placed. As built: chips along the top, the buttons down the
/// right edge, the instructions strip and the arrow under the countdown, the help card in the left
/// column. Large (for big HUD sizes, where that would run into the on-screen controls and the
/// middle of the view): chances under the level, the buttons in a row under the cash, the strip
/// shorter and on two lines under the countdown, the arrow with its distance beside it at the right,
/// and the help card, open only until driving starts, centred under the top rows.
/// </summary>
internal static class MissionHudLayout
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopMiddle = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>The top of the second row of a large HUD, under the chips.</summary>
    private const float SecondRow = 88f;
    private const float Gap = 12f;
    private const float LargeStripWidth = 340f;
    private const float LargeNoticeWidth = 330f;
    public const float RecordNoticeWidth = 600f;
    private const float LargeRecordNoticeWidth = 380f;
    /// <summary>Where the on-screen handbrake begins, from the window's right edge, once the controls
    /// have stopped growing (see <see cref="HudFit.ControlsMaxZoom"/>).</summary>
    private const float HandbrakeReach = 144f;
    private const float StripHeight = 44f;
    private const float LargeStripHeight = 64f;
    private const float HelpHeight = 300f;
    /// <summary>Where the speed read-out's top stands above the bottom edge.</summary>
    private const float SpeedTop = 24f + 60f;
    /// <summary>What a large HUD keeps clear above the bottom edge for the speed read-out.</summary>
    private const float SpeedBand = SpeedTop + Gap;

    public static void Register(HudFit fit, SceneObject hud)
    {
        fit.Layouts.Add(zoom =>
        {
            AsBuilt(hud);
            fit.PlaceViewNameAbove(SpeedTop, zoom);
        });
        fit.Layouts.Add(zoom =>
        {
            Large(hud, zoom, fit.Window.Size.Y);
            fit.PlaceViewNameAbove(SpeedTop, zoom);
        });
    }

    private static void AsBuilt(SceneObject hud)
    {
        Place(hud, "ChanceChip", TopLeft, new Vector2(258, 16));
        foreach (var (name, row) in SideButtons)
            Place(hud, name, TopRight, MissionHud.RightColumn + new Vector2(0, row * MissionHud.ColumnStep));
        Strip(hud, new Vector2(0, 92), MissionHud.InstructionsWidth, StripHeight, wrap: false);
        Place(hud, "CheckpointArrow", TopMiddle, new Vector2(0, 142), new Vector2(120, 96));
        Place(hud, "CheckpointArrow/Arrow", TopMiddle, Vector2.Zero);
        Place(hud, "CheckpointArrow/Distance", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(120, 30));
        foreach (var notice in Notices)
            Size(hud, notice, new Vector2(MissionHud.NoticeWidth, 96));
        Place(hud, "Help", TopLeft, new Vector2(20, 100)).Zoom = 1f;
        Place(hud, "HelpHint", TopLeft, new Vector2(20, 100));
        if (Has(hud, "BestChip"))
        {
            Place(hud, "BestChip", TopMiddle, new Vector2(163, 24));
            Place(hud, "GhostSplit", TopRight, new Vector2(-160, 96));
            Size(hud, "RecordNotice", new Vector2(RecordNoticeWidth, 44));
        }
    }

    private static void Large(SceneObject hud, float zoom, float windowHeight)
    {
        var belowSecondRow = SecondRow + 72f + Gap;
        Place(hud, "ChanceChip", TopLeft, new Vector2(96, SecondRow));
        foreach (var (name, row) in SideButtons)
            Place(hud, name, TopRight, new Vector2(MissionHud.RightColumn.X - row * MissionHud.ColumnStep, SecondRow));
        Strip(hud, new Vector2(0, SecondRow), LargeStripWidth, LargeStripHeight, wrap: true);
        Place(hud, "CheckpointArrow", TopRight, new Vector2(MissionHud.RightColumn.X, belowSecondRow), new Vector2(150, 64));
        Place(hud, "CheckpointArrow/Arrow", new Vector2(0f, 0.5f), Vector2.Zero);
        Place(hud, "CheckpointArrow/Distance", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(86, 30));
        foreach (var notice in Notices)
            Size(hud, notice, new Vector2(LargeNoticeWidth, 96));
        // The card is read before driving starts; it grows as far as the room between the top rows
        // and the speed read-out allows.
        var top = SecondRow + 64f + Gap;
        var cardZoom = MathF.Max(HudFit.MinZoom, MathF.Min(zoom, (windowHeight - (top + SpeedBand) * zoom) / HelpHeight));
        var own = cardZoom / zoom;
        Place(hud, "Help", TopMiddle, new Vector2(0, top / own)).Zoom = own;
        Place(hud, "HelpHint", TopLeft, new Vector2(20, top));
        if (Has(hud, "BestChip"))
        {
            // The best time under the help chip; the ghost split under the arrow, left of the handbrake.
            Place(hud, "BestChip", TopLeft, new Vector2(20, top + 44f + 8f), pivot: TopLeft);
            Place(hud, "GhostSplit", TopRight, new Vector2(-HandbrakeReach / zoom, belowSecondRow + 64f + 8f));
            Size(hud, "RecordNotice", new Vector2(LargeRecordNoticeWidth, 44));
        }
    }

    private static bool Has(SceneObject hud, string path) => hud.Transform.Find(path) is not null;

    private static readonly (string Name, int Row)[] SideButtons =
    [
        ("ControlStyle", 0), ("CarButton", 1), ("PlaneButton", 1),
        ("SpeedMode/SpeedFast", 2), ("SpeedMode/SpeedSlow", 2), ("ForkliftButton", 2),
    ];

    private static readonly string[] Notices = ["CrashNotice", "CrowdHitNotice"];

    private static void Strip(SceneObject hud, Vector2 at, float width, float height, bool wrap)
    {
        Place(hud, "Instructions", TopMiddle, at, new Vector2(width, height));
        Place(hud, "Instructions/Text", TopLeft, new Vector2(16, 0), new Vector2(width - 72, height));
        Place(hud, "Instructions/Close", TopLeft, new Vector2(width - 46, (height - 36) / 2f));
        hud.Transform.Find("Instructions/Text")!.SceneObject.GetComponent<Label>()!.Wrap = wrap;
    }

    private static UIRect Place(SceneObject hud, string path, Vector2 anchor, Vector2 offset, Vector2? size = null, Vector2? pivot = null)
    {
        var r = Rect(hud, path);
        return r.Anchor(anchor, offset, size ?? r.Size, pivot);
    }

    private static void Size(SceneObject hud, string path, Vector2 size) => Rect(hud, path).Size = size;

    private static UIRect Rect(SceneObject hud, string path) => hud.Transform.Find(path)!.SceneObject.GetComponent<UIRect>()!;
}
