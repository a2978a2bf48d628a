/*
 * Builds the mode screen, where each of three tabs stands for a pair of the six entries, and the
 * overlay panel with its back button and cash pill. The three pairs share the same two places on
 * screen, so one pair at a time should be active, and the builder leaves the first one on. Cards
 * are appended to _missions in entry order, and a tab passes its number to ModeSelection_Play and
 * ShowTab. EntryCard chooses a card's action from its index, going through _shortcuts for entries
 * 3 to 5.
 */
using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The mode screen (three tabs, two entries each) and the overlay over it.</summary>
internal sealed partial class MenuBuilder
{
    /// <summary>
    /// Tab t stands for entries 2t and 2t + 1, so QUICK START, tab 2, has entries 4 and 5. The
    /// controller's CargoTab and ParkingTab constants have to match this order.
    /// </summary>
    private static readonly string[] TabNames = ["CARGO", "PARKING", "QUICK START"];

    /// <summary>The six entries, in pairs per tab: title, line of text, and whether it shows level progress.</summary>
    private static readonly (string Title, string Text)[] Entries =
    [
        ("DEPOT RUNS", "Haul cargo between the yard's docks against the clock."),
        ("HARBOUR HAULS", "Load the quay: cranes, containers and tight turns."),
        ("PARKING YARD", "Fifteen bays, each tighter than the last."),
        ("NEXT PARKING JOB", "Straight to your next open parking level."),
        ("NEXT DEPOT RUN", "Pick up where you left off in the depot."),
        ("NEXT HARBOUR HAUL", "Back to the quay at your next open level."),
    ];

    private SceneObject BuildModePanel()
    {
        var panel = NewPanel("ModeSelection");
        MenuUi.Screen(panel, MenuArt.OpenRoad);
        var (back, _) = TopBar(panel, "CHOOSE YOUR JOB");
        Bind(back, Call(nameof(Main_Menu_Controller.BackFromMode), Main_Menu_Controller.MainPanel));
        EscapeTo(panel, back);

        var tabMarks = new SceneObject[TabNames.Length];
        const float tabWidth = 240f;
        const float tabGap = 16f;
        // Centres the row in a layout 1280 wide: 3 * 240 + 2 * 16 = 752, and (1280 - 752) / 2 =
        // 264, so the tabs start at 264, 520 and 776.
        var tabsLeft = (1280f - (TabNames.Length * tabWidth + (TabNames.Length - 1) * tabGap)) / 2f;
        for (var i = 0; i < TabNames.Length; i++)
        {
            var obj = MenuUi.Centred(panel, "Tab" + i, new Vector2(tabsLeft + i * (tabWidth + tabGap), 176), new Vector2(tabWidth, 56));
            tabMarks[i] = MenuUi.Highlight(obj, "Chosen", 18f, MenuTheme.Primary);
            tabMarks[i].SetActive(i == 0);
            var tab = MenuUi.Button(obj, TabNames[i], ButtonStyle.Secondary, null, MenuTheme.Body + 2);
            Bind(tab, Call(nameof(Main_Menu_Controller.ModeSelection_Play), i), UIAction.Call(_choices, nameof(MenuChoices.ShowTab), i));
        }
        _choices.tabMarks = tabMarks;

        var missionProgress = new List<Label>();
        for (var i = 0; i < Entries.Length; i++)
        {
            var (entry, progress) = EntryCard(panel, i);
            // Position i in the list is entry i only if the list was empty before the loop, so a
            // second build would shift the numbers.
            _missions.Add(entry);
            entry.SetActive(i < 2);
            // Progress labels go three ways: entries 0 and 1 into missionProgress by mission
            // number, entry 2 into parkingProgress, while 3 to 5 are hidden because no field takes
            // them.
            if (i < 2)
                missionProgress.Add(progress);
            else if (i == 2)
                _choices.parkingProgress = progress;
            else
                progress.SceneObject.SetActive(false);
        }
        _choices.missionProgress = [.. missionProgress];
        return panel;
    }

    /// <summary>One entry: a card-sized button with art, title, a line of text, progress and a call to action.</summary>
    private (SceneObject Entry, Label Progress) EntryCard(SceneObject panel, int i)
    {
        const float width = 460f;
        const float height = 372f;
        // Even entries start at 640 - 460 - 20 = 160 and odd ones at 660, which leaves 40 between
        // the two and centres the pair on 640.
        var left = 640f - width - 20f + (i % 2) * (width + 40f);
        var obj = MenuUi.Centred(panel, "Entry" + i, new Vector2(left, 252), new Vector2(width, height));
        var card = MenuUi.Card(obj, 22f);
        card.Color = MenuTheme.Secondary.WithAlpha(0.96f);
        // Sits on the card's own object, so the whole card can be pressed; the art and the "Go"
        // box have their raycasts off to leave the press to it.
        var button = obj.AddComponent<Button>();
        var art = MenuUi.Node(obj, "Art", new Vector2(12, 12), new Vector2(width - 24, 196)).AddComponent<Image>();
        art.Texture = ArtFor(i);
        art.CornerRadius = 14f;
        art.RaycastTarget = false;
        var title = MenuUi.Text(MenuUi.Node(obj, "Name", new Vector2(24, 218), new Vector2(width - 48, 40)), Entries[i].Title, MenuTheme.Heading, MenuTheme.Text, bold: true, TextAlign.Left);
        title.ShadowColor = MenuTheme.Shadow;
        var text = MenuUi.Text(MenuUi.Node(obj, "About", new Vector2(24, 260), new Vector2(width - 48, 48)), Entries[i].Text, MenuTheme.Small + 1, MenuTheme.Muted, align: TextAlign.TopLeft);
        text.Wrap = true;
        var progress = MenuUi.Text(MenuUi.Node(obj, "Progress", new Vector2(24, 318), new Vector2(240, 36)), "", MenuTheme.Small, MenuTheme.Accent, bold: true, TextAlign.Left);
        var cta = MenuUi.Node(obj, "Go", new Vector2(width - 164, 312), new Vector2(140, 46));
        MenuUi.Box(cta, MenuTheme.Primary, MenuTheme.PrimaryBottom, 23f).RaycastTarget = false;
        MenuUi.TextFill(cta, "Label", i == 2 ? "OPEN" : i < 2 ? "SELECT" : "START", MenuTheme.Body, MenuTheme.DarkText, bold: true);
        // Entries 0 and 1 pass their index on as the mission number. Entries 4 and 5 reach
        // default, where i - 4 gives missions 0 and 1; a seventh entry would land there as mission
        // 2, which MissionNames does not have.
        switch (i)
        {
            case 0 or 1:
                Bind(button, Call(nameof(Main_Menu_Controller.MissionSelection_Play), i), UIAction.Call(_choices, nameof(MenuChoices.ShowMission), i));
                break;
            case 2:
                Bind(button, Call(nameof(Main_Menu_Controller.ModeSelect), Main_Menu_Controller.ParkingLevelsPanel));
                break;
            case 3:
                Bind(button, UIAction.Call(_shortcuts, nameof(MenuShortcuts.ContinueParking)));
                break;
            default:
                Bind(button, UIAction.Call(_shortcuts, nameof(MenuShortcuts.ContinueMission), i - 4));
                break;
        }
        return (obj, progress);
    }

    private SceneObject BuildOverlayPanel()
    {
        var panel = NewPanel("Overlay");
        var back = BackButton(panel);
        Bind(back, Call(nameof(Main_Menu_Controller.BackFromMode), Main_Menu_Controller.MainPanel));
        CashPill(panel);
        return panel;
    }
}
