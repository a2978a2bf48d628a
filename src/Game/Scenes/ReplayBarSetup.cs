/*
 * Builds the replay controls on a canvas of their own and returns the ReplayBar that runs them.
 * Build makes the root and its component first, because the buttons call methods on that
 * component, then lays out the dot, caption, clock and four buttons from left to right. It hands
 * the component the labels it will rewrite and leaves the bar hidden.
 */
using System.Numerics;
using DepotDriver.Game.Hud;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes;

/// <summary>The replay bar of a level scene: its own canvas over everything, the bar anchored to
/// the bottom middle of the window as the HUD's pieces are to their edges, hidden until a replay.</summary>
internal static class ReplayBarSetup
{
    public const string RootName = "ReplayCanvas";
    public const string BarName = "Bar";

    // Over the level's panels and HUD (10) and the notices.
    private const int SortOrder = 40;
    private static readonly Vector2 BarSize = new(900, 76);
    /// <summary>
    /// Y grows downwards, so 1 is the bottom edge and the negative gap in Build lifts the bar off
    /// it.
    /// </summary>
    private static readonly Vector2 BottomMiddle = new(0.5f, 1f);
    private const float EdgeGap = 20f;
    private static readonly Vector2 ButtonSize = new(132, 56);

    public static ReplayBar Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var replay = root.AddComponent<ReplayBar>();
        var engine = scene.Engine;
        // A function rather than a list, so each call searches the scene afresh and finds the
        // handlers present at that moment.
        replay.keyHandlers = () => (Behaviour[])[.. engine.FindObjectsOfType<Game.Mission.PanelKeys>(), .. engine.FindObjectsOfType<Game.Parking.ButtonKey>()];

        var bar = MenuUi.Anchored(root, BarName, BottomMiddle, new Vector2(0, -EdgeGap), BarSize);
        MenuUi.Box(bar, MenuTheme.Bar, null, 20f, 6f);
        var dot = MenuUi.Node(bar, "Dot", new Vector2(22, 30), new Vector2(16, 16));
        MenuUi.Box(dot, MenuTheme.Danger, null, 8f);
        MenuUi.Text(MenuUi.Node(bar, "Label", new Vector2(46, 10), new Vector2(120, 56)), "REPLAY", MenuTheme.Heading - 4, MenuTheme.Text, bold: true, align: TextAlign.Left);
        replay.clock = MenuUi.Text(MenuUi.Node(bar, "Clock", new Vector2(170, 10), new Vector2(150, 56)), "", MenuTheme.Body + 2, MenuTheme.Muted, bold: true, align: TextAlign.Left);

        // Add moves x on by 142 per button, so the four start at 330, 472, 614 and 756; the last
        // ends at 888, inside the 900-wide bar.
        var x = 330f;
        Button Add(string name, string text, string handler, ButtonStyle style)
        {
            var button = MenuUi.Button(bar, name, text, new Vector2(x, 10), ButtonSize, style, fontSize: MenuTheme.Body);
            // The handler is bound by name, so it has to be a method of ReplayBar; nameof keeps
            // the names right when one is renamed.
            button.Bind(UIAction.Call(replay, handler));
            x += ButtonSize.X + 10f;
            return button;
        }
        // Relies on MenuUi.Button giving the button a child called "Label" that holds the Label
        // component.
        replay.playLabel = Add("Play", "PAUSE", nameof(ReplayBar.PlayPause), ButtonStyle.Primary).SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
        replay.speedLabel = Add("Speed", "1x", nameof(ReplayBar.NextSpeed), ButtonStyle.Secondary).SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
        replay.viewLabel = Add("View", "CHASE", nameof(ReplayBar.NextView), ButtonStyle.Secondary).SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
        var back = Add("Back", "BACK", nameof(ReplayBar.Back), ButtonStyle.Secondary);
        // Esc is the UI's back key: it presses BACK while the bar shows.
        bar.AddComponent<BackAction>().Target = back;
        replay.bar = bar;
        // Only the bar is switched off; the root stays active, and with it the ReplayBar component
        // that has to show the bar again.
        bar.SetActive(false);
        return replay;
    }
}
