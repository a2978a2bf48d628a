/*
 * Builds the front page, a card at the left with PLAY, SETTINGS, EXIT and three links, and the
 * dialog that asks before leaving. Buttons name their Main_Menu_Controller handler with nameof,
 * and PLAY also sets the tab on _choices. Esc is tied to one button on each panel: EXIT on the
 * front page, STAY in the dialog. Positions are fixed numbers measured against the card's size, so
 * resizing one piece can mean moving its neighbours.
 */
using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The main panel and the exit confirmation, both over the live yard.</summary>
internal sealed partial class MenuBuilder
{
    private SceneObject BuildMainPanel()
    {
        var panel = NewPanel("Main");
        // The card keeps to the window's left edge, beside the yard.
        var side = MenuUi.Anchored(panel, "Side", new Vector2(0f, 0.5f), new Vector2(40, 5), new Vector2(470, 570));
        MenuUi.Card(side, 24f);
        var logo = MenuUi.Node(side, "Logo", new Vector2(24, 22), new Vector2(422, 150));
        var depot = MenuUi.Text(MenuUi.Node(logo, "Depot", Vector2.Zero, new Vector2(422, 78)), "DEPOT", 76, MenuTheme.Text, bold: true, TextAlign.Left);
        depot.ShadowColor = MenuTheme.Shadow;
        // Starts at 66 although the DEPOT box is 78 high: the boxes overlap by 12 to bring the
        // words closer.
        var driver = MenuUi.Text(MenuUi.Node(logo, "Driver", new Vector2(0, 66), new Vector2(422, 78)), "DRIVER", 76, MenuTheme.Primary, bold: true, TextAlign.Left);
        driver.ShadowColor = MenuTheme.Shadow;
        MenuUi.Text(MenuUi.Node(side, "Tagline", new Vector2(26, 170), new Vector2(420, 28)), "DEPOT RUNS  ·  HARBOUR HAULS  ·  PARKING", MenuTheme.Small, MenuTheme.Muted, bold: true, TextAlign.Left);

        // The column is 422 wide with 24 on either side, which fills the card's 470. Downwards,
        // PLAY ends at 310, SETTINGS at 394 and EXIT at 478, with 16 between them, and the links
        // end at 548 of 570.
        var play = MenuUi.Button(side, "Play", "PLAY", new Vector2(24, 222), new Vector2(422, 88), ButtonStyle.Primary, MenuIcons.Play, 36f);
        // CargoTab is given to the controller and to _choices alike; with different tabs, the
        // entries and the highlighted tab could disagree.
        Bind(play, Call(nameof(Main_Menu_Controller.MainMenu_Play)), Call(nameof(Main_Menu_Controller.ModeSelection_Play), Main_Menu_Controller.CargoTab), UIAction.Call(_choices, nameof(MenuChoices.ShowTab), Main_Menu_Controller.CargoTab));
        var settings = MenuUi.Button(side, "Settings", "SETTINGS", new Vector2(24, 326), new Vector2(422, 68), ButtonStyle.Secondary, MenuIcons.Gear);
        Bind(settings, Call(nameof(Main_Menu_Controller.Settings_Btn)));
        var exit = MenuUi.Button(side, "Exit", "EXIT", new Vector2(24, 410), new Vector2(422, 68), ButtonStyle.Secondary, MenuIcons.Exit);
        Bind(exit, Call(nameof(Main_Menu_Controller.Exit_Btn)));
        EscapeTo(panel, exit);

        var links = MenuUi.Node(side, "Links", new Vector2(24, 500), new Vector2(422, 48));
        // Running left edge of the links: 0, 132, then 298, where the last one ends at 298 + 124 =
        // 422, the full width of the row. A further or wider link would overrun it unless the
        // others shrink.
        var x = 0f;
        // Each link opens its page in the browser when one is set, else the game's own page.
        foreach (var (name, text, width, handler) in new (string, string, float, string)[]
        {
            ("RateUs", "RATE US", 116f, nameof(Main_Menu_Controller.Rate_Us)),
            ("MoreGames", "MORE GAMES", 150f, nameof(Main_Menu_Controller.More_Games)),
            ("Privacy", "PRIVACY", 124f, nameof(Main_Menu_Controller.Privacy_Policy)),
        })
        {
            var link = MenuUi.Button(links, name, text, new Vector2(x, 0), new Vector2(width, 48), ButtonStyle.Secondary, null, MenuTheme.Small);
            Bind(link, Call(handler));
            x += width + 16f;
        }
        CashPill(panel);
        // Which build this is, for a player's bug report; quiet, in the corner away from the card.
        var version = MenuUi.Text(MenuUi.Anchored(panel, "Version", Vector2.One, new Vector2(-18, -10), new Vector2(320, 24)), "v" + BuildVersion.Text, MenuTheme.Small, MenuTheme.Text.WithAlpha(0.85f), bold: true, TextAlign.Right);
        version.ShadowColor = MenuTheme.Shadow;
        return panel;
    }

    private SceneObject BuildExitPanel()
    {
        var panel = NewPanel("Exit");
        Dim(panel, 0.55f);
        var card = MenuUi.Anchored(panel, "Dialog", MenuUi.Centre, new Vector2(0, -20), new Vector2(600, 330));
        MenuUi.Card(card, 24f);
        var title = MenuUi.Text(MenuUi.Node(card, "Question", new Vector2(30, 30), new Vector2(540, 56)), "LEAVE THE DEPOT?", MenuTheme.Title - 4, MenuTheme.Text, bold: true);
        title.ShadowColor = MenuTheme.Shadow;
        MenuUi.Text(MenuUi.Node(card, "Note", new Vector2(30, 92), new Vector2(540, 30)), "Your progress is saved. See you on the road!", MenuTheme.Body, MenuTheme.Muted);
        var stay = MenuUi.Button(card, "Stay", "STAY", new Vector2(60, 150), new Vector2(220, 70), ButtonStyle.Primary);
        Bind(stay, Call(nameof(Main_Menu_Controller.Exit_No_Btn)));
        var quit = MenuUi.Button(card, "Quit", "QUIT", new Vector2(320, 150), new Vector2(220, 70), ButtonStyle.Danger, MenuIcons.Exit);
        Bind(quit, Call(nameof(Main_Menu_Controller.Exit_Yes_Btn)));
        var promo = MenuUi.Button(card, "Promo", "TRY DEPOT DRIVER: FORKLIFT", new Vector2(110, 246), new Vector2(380, 52), ButtonStyle.Secondary, MenuIcons.Star, MenuTheme.Small + 1);
        Bind(promo, Call(nameof(Main_Menu_Controller.Ad)));
        // Decided once, while the panel is built: the promo shows if AppPage gives a page for the
        // configured host and app id, and is hidden on null. The card keeps its height either way.
        promo.SceneObject.SetActive(MenuLinks.AppPage(MenuLinkSettings.StoreHost, MenuLinkSettings.AdAppId) is not null);
        // With Esc tied to QUIT instead, two presses of Esc from the front page would go straight
        // through the question.
        EscapeTo(panel, stay);
        return panel;
    }
}
