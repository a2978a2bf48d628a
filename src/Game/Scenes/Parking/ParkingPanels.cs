/*
 * Builds the five panels that cover the level and stores them in the mode by its panel indices.
 * Dialog makes the dimmed screen and card, Buttons adds the actions, each bound by name to a
 * ParkingMode method, and Jingle adds the sound; the next-level screen is laid out by itself.
 * BuildPanels drives it all and leaves the panels hidden, so the mode decides which one shows. It
 * relies on BuildHud having run and on a finished player, whom the rating stars refer to.
 */
using System.Numerics;
using DepotDriver.Game.Content;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Hud;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Scenes.Menu;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>The level's five panels, each a card over a dimmed screen, in the menu's look.</summary>
internal sealed partial class ParkingUi
{
    private static readonly Color Dim = new(0.02f, 0.04f, 0.09f, 0.62f);
    private static readonly Vector2 ButtonSize = new(250, 60);

    /// <summary>
    /// Call after BuildHud, because the tutorial's hint is placed inside the HUD.
    /// </summary>
    public void BuildPanels(PlayerController player)
    {
        // Slots are filled through the mode's constants, so the order of these calls does not set
        // a panel's index. A new panel needs a constant, a larger array and a line here; an
        // unfilled slot would throw in the loop below.
        var panels = new SceneObject[5];
        panels[ParkingMode.TutorialPanel] = Tutorial();
        panels[ParkingMode.FailedPanel] = Failed();
        panels[ParkingMode.PausePanel] = Paused();
        panels[ParkingMode.CompletePanel] = Complete(player);
        panels[ParkingMode.NextLevelPanel] = NextLevel();
        foreach (var panel in panels)
            panel.SetActive(false);
        _mode.Panel = panels;
        // Takes just the three panels with several buttons to choose from; the tutorial has one
        // and the next-level screen none.
        _canvas.AddComponent<PanelNavigation>().panels =
            [panels[ParkingMode.FailedPanel], panels[ParkingMode.PausePanel], panels[ParkingMode.CompletePanel]];
    }

    /// <summary>The folded tutorial's chip, in the top left corner under the advert's place.</summary>
    public SceneObject TutorialHint { get; private set; } = null!;

    private SceneObject Tutorial()
    {
        var (panel, card) = Dialog("Tutorial", "HOW TO PARK", 560);
        // A null entry marks a line whose text comes from KeyHintText. The mention of three
        // chances is plain text and has to follow ParkingCar.StartChances.
        string?[] lines =
        [
            null,
            "Stop inside the glowing bay, all four wheels between the lines.",
            "Hold still while the bar fills to finish the level.",
            "Cones, barriers and cars each cost a chance: you have three.",
            null,
        ];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = MenuUi.Text(MenuUi.Node(card, "Line" + i, new Vector2(40, 96 + i * 54), new Vector2(620, 46)), lines[i] ?? "", MenuTheme.Body, MenuTheme.Text, align: TextAlign.Left);
            line.Wrap = true;
            // The lines that name keys follow the player's bindings.
            if (lines[i] is null)
                line.SceneObject.AddComponent<KeyHintText>().Set(line, i == 0 ? KeyHintText.Kind.ParkingDrive : KeyHintText.Kind.ParkingView);
        }
        var close = MenuUi.Button(card, "Close", "GOT IT", new Vector2(225, 476), ButtonSize, ButtonStyle.Primary, MenuIcons.Check);
        panel.AddComponent<BackAction>().Target = close;
        // The hint belongs to the HUD, not to the panel, so it can stay on screen while the panel
        // is folded away. FoldingCard then ties panel, hint and close button together.
        TutorialHint = FoldingCard.Hint(_canvas.Transform.Find("Hud")!.SceneObject, "TutorialHint", new Vector2(24, TutorialHintTop), "HOW TO PARK");
        FoldingCard.Attach(_canvas.Transform.Find("Hud")!.SceneObject, panel, TutorialHint, close);
        return panel;
    }

    private SceneObject Failed()
    {
        var (panel, card) = Dialog("Failed", "LEVEL FAILED", 420);
        MenuUi.Text(MenuUi.Node(card, "Message", new Vector2(40, 96), new Vector2(620, 40)), "Out of chances, or you met a forklift.", MenuTheme.Body, MenuTheme.Muted);
        Jingle(panel, GameSounds.LevelFail);
        // Buttons returns the first entry, so Back on this panel does the same as RETRY. The other
        // dialogs rely on that order too.
        var restart = Buttons(card, 180, (nameof(ParkingMode.Restart), "RETRY", ButtonStyle.Primary), (nameof(ParkingMode.Replay), "REPLAY", ButtonStyle.Secondary),
            (nameof(ParkingMode.Levels), "LEVELS", ButtonStyle.Secondary), (nameof(ParkingMode.Home), "HOME", ButtonStyle.Secondary));
        panel.AddComponent<BackAction>().Target = restart;
        return panel;
    }

    private SceneObject Paused()
    {
        var (panel, card) = Dialog("Paused", "PAUSED", 420);
        MenuUi.Text(MenuUi.Node(card, "Message", new Vector2(40, 96), new Vector2(620, 40)), "The yard waits for you.", MenuTheme.Body, MenuTheme.Muted);
        var resume = Buttons(card, 180, (nameof(ParkingMode.Resume), "RESUME", ButtonStyle.Primary), (nameof(ParkingMode.Restart), "RESTART", ButtonStyle.Secondary),
            (nameof(ParkingMode.Levels), "LEVELS", ButtonStyle.Secondary), (nameof(ParkingMode.Home), "HOME", ButtonStyle.Secondary));
        // Back on the pause panel resumes the level, since RESUME is listed first.
        panel.AddComponent<BackAction>().Target = resume;
        return panel;
    }

    /// <summary>The complete card's line of time and best, under the rating.</summary>
    private const float RecordRowHeight = 60f;

    private SceneObject Complete(PlayerController player)
    {
        // The record row's height is added to the card here and to the buttons' top further down,
        // so both move together: the card is 520 high and the buttons start at 310.
        var (panel, card) = Dialog("Complete", "LEVEL COMPLETE", 460 + RecordRowHeight);
        // The first fanfare is the menu's; the level plays one of the others.
        Jingle(panel, [.. GameSounds.LevelComplete.Skip(1)]);
        var stars = card.AddComponent<RatingStars>();
        stars.player = player;
        stars.stars = new Image[ParkingRating.MaxStars];
        // Index 1 is treated as the middle star: offsets are -84, 0 and 84, and that star is
        // larger and 10 higher. The row is centred for three stars; another count needs a new
        // formula.
        for (var i = 0; i < stars.stars.Length; i++)
            stars.stars[i] = MenuUi.Icon(card, "Star" + i, MenuIcons.Star, new Vector2(0.5f, 0f), new Vector2((i - 1) * 84, 98 + (i == 1 ? -10 : 0)), i == 1 ? 82 : 66);
        _mode.reward = MenuUi.Text(MenuUi.Node(card, "Rating", new Vector2(40, 180), new Vector2(620, 50)), "", MenuTheme.Heading + 4, MenuTheme.Primary, bold: true);
        _mode.reward.ShadowColor = MenuTheme.Shadow;
        // The row is filled through the mode's RecordKept event, not here, so it follows what the
        // mode reports when a record is kept. At x 60 and 580 wide it is centred on the 700-wide
        // card.
        _mode.RecordKept += RecordRow.Build(card, new Vector2(60, 236), 580, stars: false).Show;
        var next = Buttons(card, 250 + RecordRowHeight, (nameof(ParkingMode.Next), "NEXT", ButtonStyle.Primary), (nameof(ParkingMode.Replay), "REPLAY", ButtonStyle.Secondary),
            (nameof(ParkingMode.Restart), "RETRY", ButtonStyle.Secondary), (nameof(ParkingMode.Levels), "LEVELS", ButtonStyle.Secondary),
            (nameof(ParkingMode.Home), "HOME", ButtonStyle.Secondary));
        panel.AddComponent<BackAction>().Target = next;
        return panel;
    }

    private SceneObject NextLevel()
    {
        // Skips Dialog because this screen has its own full picture instead of a dimmed view with
        // a card.
        var panel = MenuUi.Stretched(_canvas, "NextLevel");
        MenuUi.Screen(panel, MenuArt.ParkingLot);
        MenuUi.Text(MenuUi.Anchored(panel, "Title", MenuUi.Centre, new Vector2(0, -40), new Vector2(800, 70)), "NEXT LEVEL", MenuTheme.Title, MenuTheme.Text, bold: true);
        var track = MenuUi.Anchored(panel, "Track", MenuUi.Centre, new Vector2(0, 40), MenuLayout.LoadingBarSize);
        MenuUi.Box(track, new Color(1f, 1f, 1f, 0.12f), null, 13f);
        var fill = MenuUi.Stretched(track, "Fill").AddComponent<Image>();
        fill.Color = MenuTheme.Primary;
        fill.FillMethod = FillMethod.Horizontal;
        fill.CornerRadius = 13f;
        var bar = panel.AddComponent<TimedFill>();
        bar.fill = fill;
        // Uses the mode's own delay, so the bar and the wait for the next level are set by one
        // number.
        bar.seconds = ParkingMode.NextDelaySeconds;
        // There is no button here for Back to press, so the action is only marked modal and gets
        // no target.
        panel.AddComponent<BackAction>().Modal = true;
        return panel;
    }

    /// <summary>
    /// Takes one clip or several, so a panel can offer a choice of jingles. The clips must not be
    /// left empty by the caller, as no default is set here.
    /// </summary>
    private static void Jingle(SceneObject panel, params AudioClip[] clips)
    {
        // The source first: it must be live when the jingle's OnEnable plays it.
        var source = panel.AddComponent<AudioSource>();
        var jingle = panel.AddComponent<PanelJingle>();
        jingle.source = source;
        jingle.clips = clips;
    }

    /// <summary>A full-screen dimmed panel with a titled card in the middle.</summary>
    private (SceneObject Panel, SceneObject Card) Dialog(string name, string title, float height)
    {
        var panel = MenuUi.Stretched(_canvas, name);
        MenuUi.Box(panel, Dim, null, 0f);
        // Cards are 700 wide and the panels place their content from 40, which leaves 620; Buttons
        // counts on the same numbers.
        var card = MenuUi.Anchored(panel, "Card", MenuUi.Centre, Vector2.Zero, new Vector2(700, height));
        MenuUi.Card(card);
        var heading = MenuUi.Text(MenuUi.Node(card, "Title", new Vector2(0, 28), new Vector2(700, 56)), title, MenuTheme.Title, MenuTheme.Text, bold: true);
        heading.ShadowColor = MenuTheme.Shadow;
        return (panel, card);
    }

    /// <summary>A column of the panel's buttons, the first one primary; returns the first.</summary>
    private Button Buttons(SceneObject card, float top, params (string Handler, string Text, ButtonStyle Style)[] buttons)
    {
        // Needs at least one entry: with none, first stays null and the caller gets null despite
        // the return type.
        Button? first = null;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (handler, text, style) = buttons[i];
            // The first button takes the full width; the rest share the row beneath it.
            var rest = buttons.Length - 1;
            // The first is centred: (700 - 350) / 2 = 175. With three others each step is 206.7
            // and each width 190.7; with four, 155 and 139. Either way the row runs from 40 to
            // 644. A lone button never reaches the division by rest.
            var (at, size) = i == 0
                ? (new Vector2(175, top), new Vector2(350, 64))
                : (new Vector2(40 + (i - 1) * (620f / rest), top + 80), new Vector2(620f / rest - 16, 56));
            // The object's name is the text with only its first letter kept as it is, "RETRY"
            // becoming "Retry". The text must not be empty, or taking its first letter throws.
            var button = MenuUi.Button(card, text[..1] + text[1..].ToLowerInvariant(), text, at, size, style, fontSize: i == 0 ? MenuTheme.ButtonText : MenuTheme.ButtonText - 4);
            button.Bind(UIAction.Call(_mode, handler));
            first ??= button;
        }
        return first!;
    }
}
