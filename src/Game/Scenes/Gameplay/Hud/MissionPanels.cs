/*
 * Builds the level's overlay panels under the canvas and hands back the parts that must be filled
 * or shown later. Build gets a backdrop and card from Panel for each of the four dialogs, places
 * the contents by fixed offsets within the card, and binds the buttons to Game_Controller methods
 * by name; the loading overlay is made separately. Nothing is stored here, so the returned Parts
 * record is how the level's texts and panels are reached afterwards. Only the level information
 * panel is left active when Build returns. Offsets and card heights are worked out by hand, so
 * moving a row also means changing the contentBottom given to Panel.
 */
using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The level's panels over the HUD: level information (with the OK that starts the clock), pause,
/// failed, complete, and the loading overlay. Each sits on a dimmed full-screen backdrop; Esc and
/// Enter reach their buttons through <see cref="BackAction"/> and <see cref="PanelKeys"/>.
/// </summary>
internal static class MissionPanels
{
    /// <summary>
    /// The x offsets below depend on this width: a wide button at 60 ends at 500 and leaves 60 on
    /// the right as well.
    /// </summary>
    private const float CardWidth = 560f;

    /// <summary>Room left under a card's last row of buttons.</summary>
    private const float CardFoot = 32f;

    /// <summary>The complete card's record line (time, best, stars) under the reward.</summary>
    private const float RecordRowHeight = 60f;
    /// <summary>
    /// Three small buttons with two gaps of 16 span 3 × 136 + 2 × 16 = 440, exactly one wide
    /// button, so both kinds of row line up at 60 and 500. Change the two sizes together.
    /// </summary>
    private static readonly Vector2 WideButton = new(440, 64);
    private static readonly Vector2 SmallButton = new(136, 56);

    /// <summary>
    /// Neighbouring entries often share a type, such as the four labels after Info, so arguments
    /// swapped in Build would still compile. NextButton is the object that carries the Next button,
    /// given separately so that it can be switched on and off as a whole.
    /// </summary>
    public sealed record Parts(
        SceneObject Info, Label Title, Label Description, Label TimeLimit, Label Chances, Button Ok,
        SceneObject Paused, Button Resume,
        SceneObject Failed, Button FailedRestart,
        SceneObject Complete, Label Reward, SceneObject NextButton, Button Next, Button CompleteRestart,
        SceneObject Loading);

    public static Parts Build(SceneObject canvas, Game_Controller gc)
    {
        // The last argument is the top of the lowest button plus its height: 344 + 64 = 408, and
        // the foot brings the card to 440.
        var (info, infoCard) = Panel(canvas, "LevelInfoPanel", "LEVEL", 344 + WideButton.Y);
        // Relies on Panel naming its heading "Title"; under another name Find would give null and
        // this would throw while the level is being built.
        var title = infoCard.Transform.Find("Title")!.SceneObject.GetComponent<Label>()!;
        var descObj = MenuUi.Node(infoCard, "Description", new Vector2(40, 96), new Vector2(480, 120));
        var description = MenuUi.Text(descObj, "", MenuTheme.Body, MenuTheme.Text);
        // Long descriptions break into lines at full text size instead of shrinking. The box ends
        // at 96 + 120 = 216, 20 above the two facts.
        description.Wrap = true;
        description.ShrinkToFit = false;
        var limit = Fact(infoCard, "TimeLimit", new Vector2(40, 236), HudIcons.Clock, "SECONDS TO GO");
        var chances = Fact(infoCard, "Chances", new Vector2(290, 236), HudIcons.Heart, "CHANCES");
        var ok = MenuUi.Button(infoCard, "Ok", "START", new Vector2(60, 344), WideButton, ButtonStyle.Primary, MenuIcons.Play);
        ok.Bind(UIAction.Call(gc, nameof(Game_Controller.okbtn)));
        info.AddComponent<BackAction>().Modal = true;
        // Up when the level opens; OK hides it and starts the clock.
        info.SetActive(true);

        var (paused, pauseCard) = Panel(canvas, "PausePanel", "PAUSED", 230 + SmallButton.Y);
        var resume = MenuUi.Button(pauseCard, "Resume", "RESUME", new Vector2(60, 130), WideButton, ButtonStyle.Primary, MenuIcons.Play);
        resume.Bind(UIAction.Call(gc, nameof(Game_Controller.Resume)));
        LeaveButtons(pauseCard, gc, 230, restart: true);
        // Esc goes through the Resume button, so key and click share one binding.
        paused.AddComponent<BackAction>().Target = resume;

        var (failed, failedCard) = Panel(canvas, "FailedPanel", "LEVEL FAILED", 300 + SmallButton.Y);
        failedCard.Transform.Find("Title")!.SceneObject.GetComponent<Label>()!.Color = MenuTheme.Danger;
        Subtitle(failedCard, "Out of time or out of luck. Have another go!");
        var failedRestart = MenuUi.Button(failedCard, "Restart", "TRY AGAIN", new Vector2(60, 200), WideButton, ButtonStyle.Primary, HudIcons.Restart);
        failedRestart.Bind(UIAction.Call(gc, nameof(Game_Controller.Restart)));
        // TRY AGAIN already calls Restart, so the row offers a replay in the restart button's
        // place.
        LeaveButtons(failedCard, gc, 300, restart: false, replay: true);
        failed.AddComponent<BackAction>().Modal = true;

        // RecordRowHeight is added here and to each row below the record line, so changing it
        // moves those rows and the card's bottom edge together.
        var (complete, completeCard) = Panel(canvas, "CompletePanel", "LEVEL COMPLETE!", 300 + RecordRowHeight + SmallButton.Y);
        completeCard.Transform.Find("Title")!.SceneObject.GetComponent<Label>()!.Color = MenuTheme.Primary;
        var rewardObj = MenuUi.Node(completeCard, "Reward", new Vector2(130, 96), new Vector2(300, 72));
        MenuUi.Box(rewardObj, MenuTheme.Bar, null, 18f);
        MenuUi.Icon(rewardObj, "Coin", MenuIcons.Coin, new Vector2(0, 0.5f), new Vector2(16, 0), 48f);
        var rewardValue = MenuUi.Node(rewardObj, "Value", new Vector2(76, 0), new Vector2(210, 72));
        var reward = MenuUi.Text(rewardValue, "0", 40, MenuTheme.Text, bold: true, align: TextAlign.Left);
        var record = RecordRow.Build(completeCard, new Vector2(40, 180), CardWidth - 80, stars: true);
        // The record row is missing from Parts because it is filled by this event rather than by
        // the caller.
        gc.RecordKept += record.Show;
        // NEXT keeps most of the row; REPLAY sits at its end.
        var nextObj = MenuUi.Node(completeCard, "Next", new Vector2(60, 196 + RecordRowHeight), WideButton with { X = WideButton.X - SmallButton.X - 16f });
        // NEXT is 440 - 136 - 16 = 288 wide and ends at 348; REPLAY starts at 364 and ends at 500,
        // level with the wide buttons of the other cards.
        MenuUi.Button(completeCard, "Replay", "REPLAY", new Vector2(60 + WideButton.X - SmallButton.X, 196 + RecordRowHeight), SmallButton with { Y = WideButton.Y }, ButtonStyle.Secondary, HudIcons.Camera, 20)
            .Bind(UIAction.Call(gc, nameof(Game_Controller.Replay)));
        var next = MenuUi.Button(nextObj, "NEXT LEVEL", ButtonStyle.Primary, MenuIcons.Play);
        next.Bind(UIAction.Call(gc, nameof(Game_Controller.Next)));
        // The result is null only when restart is false, so the null-forgiving mark holds as long
        // as this call passes true.
        var completeRestart = LeaveButtons(completeCard, gc, 300 + RecordRowHeight, restart: true)!;
        complete.AddComponent<BackAction>().Modal = true;

        var loading = Loading(canvas);
        return new Parts(info, title, description, limit, chances, ok, paused, resume, failed, failedRestart,
            complete, reward, nextObj, next, completeRestart, loading);
    }

    /// <summary>A hidden full-screen panel: a dimmed backdrop and a card with a heading, as tall as
    /// its content (down to <paramref name="contentBottom"/>) and a foot.</summary>
    private static (SceneObject Panel, SceneObject Card) Panel(SceneObject canvas, string name, string heading, float contentBottom)
    {
        var panel = MenuUi.Stretched(canvas, name);
        var dim = panel.AddComponent<Panel>();
        dim.Color = new Color(0.02f, 0.04f, 0.08f, 0.6f);
        dim.CornerRadius = 0f;
        // The card is centred, so a taller one grows equally up and down, while its contents keep
        // their distance from its top.
        var card = MenuUi.Anchored(panel, "Card", MenuUi.Centre, Vector2.Zero, new Vector2(CardWidth, contentBottom + CardFoot));
        MenuUi.Card(card);
        var title = MenuUi.Node(card, "Title", new Vector2(20, 24), new Vector2(CardWidth - 40, 56));
        MenuUi.Text(title, heading, MenuTheme.Title, MenuTheme.Text, bold: true);
        // Hidden by default, so a caller that wants its panel up at the start must activate it
        // after this returns.
        panel.SetActive(false);
        return (panel, card);
    }

    private static void Subtitle(SceneObject card, string text)
    {
        var obj = MenuUi.Node(card, "Subtitle", new Vector2(40, 100), new Vector2(CardWidth - 80, 60));
        MenuUi.Text(obj, text, MenuTheme.Body, MenuTheme.Muted);
    }

    /// <summary>
    /// Returns the empty value label, not the box, so the caller can write the number. Two boxes of
    /// 230 at 40 and 290 leave 20 between them and 40 at each side of the card.
    /// </summary>
    private static Label Fact(SceneObject card, string name, Vector2 at, Texture2D icon, string caption)
    {
        var obj = MenuUi.Node(card, name, at, new Vector2(230, 84));
        MenuUi.Box(obj, MenuTheme.Bar, null, 16f);
        MenuUi.Icon(obj, "Icon", icon, new Vector2(0, 0.5f), new Vector2(14, 0), 40f);
        var cap = MenuUi.Node(obj, "Caption", new Vector2(66, 8), new Vector2(150, 24));
        MenuUi.Text(cap, caption, MenuTheme.Small, MenuTheme.Muted, bold: true, align: TextAlign.Left);
        var valueObj = MenuUi.Node(obj, "Value", new Vector2(66, 34), new Vector2(150, 42));
        return MenuUi.Text(valueObj, "", 32, MenuTheme.Text, bold: true, align: TextAlign.Left);
    }

    /// <summary>The row of small buttons that leave the level: restart or replay (optional), level list, home.
    /// Returns the restart button when there is one.</summary>
    private static Button? LeaveButtons(SceneObject card, Game_Controller gc, float y, bool restart, bool replay = false)
    {
        Button? restartButton = null;
        // Pass at most one of restart and replay: three buttons start at 60, 212 and 364 and end
        // at 500, but a fourth would end at 652, beyond the 560 card.
        var x = restart || replay ? 60f : 132f;
        if (replay)
        {
            MenuUi.Button(card, "Replay", "REPLAY", new Vector2(x, y), SmallButton, ButtonStyle.Secondary, HudIcons.Camera, 20)
                .Bind(UIAction.Call(gc, nameof(Game_Controller.Replay)));
            x += SmallButton.X + 16f;
        }
        if (restart)
        {
            restartButton = MenuUi.Button(card, "Restart", "RETRY", new Vector2(x, y), SmallButton, ButtonStyle.Secondary, HudIcons.Restart, 20);
            restartButton.Bind(UIAction.Call(gc, nameof(Game_Controller.Restart)));
            x += SmallButton.X + 16f;
        }
        MenuUi.Button(card, "Levels", "LEVELS", new Vector2(x, y), SmallButton, ButtonStyle.Secondary, HudIcons.Levels, 20)
            .Bind(UIAction.Call(gc, nameof(Game_Controller.LevelsC)));
        x += SmallButton.X + 16f;
        MenuUi.Button(card, "Home", "HOME", new Vector2(x, y), SmallButton, ButtonStyle.Secondary, HudIcons.Home, 20)
            .Bind(UIAction.Call(gc, nameof(Game_Controller.Home)));
        return restartButton;
    }

    /// <summary>
    /// Skips Panel because it covers the whole screen with a gradient and has no card or buttons.
    /// </summary>
    private static SceneObject Loading(SceneObject canvas)
    {
        var panel = MenuUi.Stretched(canvas, "LoadingScreen");
        MenuUi.Box(panel, MenuTheme.ScreenTop, MenuTheme.ScreenBottom, 0f);
        var text = MenuUi.Anchored(panel, "Text", MenuUi.Centre, new Vector2(0, -40), new Vector2(600, 64));
        MenuUi.Text(text, "LOADING", MenuTheme.Title, MenuTheme.Text, bold: true);
        var track = MenuUi.Anchored(panel, "Bar", MenuUi.Centre, new Vector2(0, 30), new Vector2(480, 18));
        MenuUi.Box(track, MenuTheme.Bar, null, 9f);
        var fill = MenuUi.Stretched(track, "Fill");
        var image = fill.AddComponent<Image>();
        image.Color = MenuTheme.Primary;
        image.CornerRadius = 9f;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        panel.AddComponent<BackAction>().Modal = true;
        // Placed inside the overlay, so it is inactive along with the panel until loading is
        // shown.
        fill.AddComponent<LoadingBar>().Fill = image;
        panel.SetActive(false);
        return panel;
    }
}
