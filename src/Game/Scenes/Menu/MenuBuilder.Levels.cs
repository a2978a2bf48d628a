/*
 * Builds the mission and parking level lists from the same parts: LevelList makes the screen with
 * its back button, LevelButton makes each numbered tile and RecordBadge adds a record strip to it.
 * Pressing a mission tile shows the choice, and a separate PLAY button brings up the mission
 * loader; a parking tile brings up its own loader directly. Tiles, marks, badges and texts are
 * handed over as arrays to _menu, _hints and _choices, whose methods the buttons call. Both lists
 * bind the loader slots, so those must be built first.
 */
using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The parking and mission level lists: a 5x3 grid of level buttons.</summary>
internal sealed partial class MenuBuilder
{
    /// <summary>
    /// The index is the mission number. The art list in BuildMissionPanel,
    /// MissionNumbers.LevelIndex and the first two entries of the mode screen follow the same
    /// order, so reordering the names here would mismatch them.
    /// </summary>
    private static readonly string[] MissionNames = ["DEPOT RUNS", "HARBOUR HAULS"];

    private SceneObject BuildMissionPanel()
    {
        var (panel, title, subtitle) = LevelList("MissionLevels", MenuArt.DepotYard, MissionNames[0], Main_Menu_Controller.CargoTab, "PICK A LEVEL, THEN PLAY");
        _hints.missionSubtitle = subtitle;

        var levels = new SceneObject[LevelUnlocks.LevelCount];
        var marks = new SceneObject[LevelUnlocks.LevelCount];
        var cleared = new SceneObject[LevelUnlocks.LevelCount];
        for (var i = 0; i < levels.Length; i++)
        {
            // Every mission tile is built locked, level 0 included, so the code that opens levels
            // through these arrays has to open the first one as well.
            var (obj, button, mark, done) = LevelButton(panel, "Level" + i, i, locked: true);
            Bind(button, Call(nameof(Main_Menu_Controller.LevelSelection_Play), i), UIAction.Call(_choices, nameof(MenuChoices.ShowChosenLevel), i));
            button.OnRefused.Add(UIAction.Call(_hints, nameof(MenuHints.MissionLocked), i));
            levels[i] = obj;
            marks[i] = mark;
            cleared[i] = done;
        }
        _menu.Levels = levels;
        // Runs after LevelButton has made its four children, so the strip becomes child 4 and the
        // numbers 0 to 3 keep their meaning.
        Records().Mission = [.. levels.Select(RecordBadge)];
        _hints.missionLevels = levels;
        _choices.missionCleared = cleared;

        var play = MenuUi.Button(MenuUi.Centred(panel, "Play", MenuLayout.PlayAt, MenuLayout.PlaySize), "PLAY", ButtonStyle.Primary, MenuIcons.Play, 34f);
        play.Interactable = false;
        // Both slots are set, not just the wanted one: they lie on the same panel, and the parking
        // slot may still be active from an earlier try. The parking tiles do the reverse.
        Bind(play, Call(nameof(Main_Menu_Controller.Weapons_PlayButton)), UIAction.SetActive(_parkingLoader, false),
            UIAction.SetActive(_missionLoader, true), UIAction.Call(_choices, nameof(MenuChoices.ShowMissionStart)));
        play.OnRefused.Add(UIAction.Call(_hints, nameof(MenuHints.NoLevelChosen)));
        _hints.missionPlay = play.SceneObject;

        _choices.levelMarks = marks;
        _choices.levelPlay = play;
        _choices.listTitle = title;
        _choices.missionNames = MissionNames;
        _choices.missionArt = [MenuArt.DepotYard, MenuArt.Harbour];
        // The result is read as [mission][level], a row for each of MissionNames with LevelCount
        // texts in it. MissionLevels.All is a flat table, so LevelIndex has to give a valid index
        // for each pair.
        _choices.missionLevelTitles = PerMissionLevel(l => l.Title.ToUpperInvariant());
        _choices.missionLevelTips = PerMissionLevel(l => l.Description);
        return panel;
    }

    private SceneObject BuildParkingPanel()
    {
        var (panel, _, subtitle) = LevelList("ParkingLevels", MenuArt.ParkingLot, "PARKING YARD", Main_Menu_Controller.ParkingTab, "CLEAR A LEVEL TO OPEN THE NEXT");
        _hints.parkingSubtitle = subtitle;

        // Level 0 has no entry, so with 15 levels the highest index written is 13, and the length
        // must be at least LevelCount - 1. The buttons array beside it holds all levels at their
        // own index.
        var entries = new SceneObject[LevelUnlocks.RecordedParkingLevels];
        var buttons = new SceneObject[LevelUnlocks.LevelCount];
        var cleared = new SceneObject[LevelUnlocks.LevelCount];
        for (var k = 0; k < LevelUnlocks.LevelCount; k++)
        {
            // Level 0 is always open; entry K-1 stands for level K and opens when "lv"+(K-1) is 1.
            var (obj, button, _, done) = LevelButton(panel, k == 0 ? "Level0" : "ParkingLevel" + (k - 1), k, locked: k > 0);
            Bind(button, Call(nameof(Main_Menu_Controller.LevelNum), k), UIAction.SetActive(_missionLoader, false),
                UIAction.SetActive(_parkingLoader, true), UIAction.Call(_choices, nameof(MenuChoices.ShowParkingStart), k));
            button.OnRefused.Add(UIAction.Call(_hints, nameof(MenuHints.ParkingLocked), k));
            if (k > 0)
                entries[k - 1] = obj;
            buttons[k] = obj;
            cleared[k] = done;
        }
        _hints.parkingLevels = buttons;
        Records().Parking = [.. buttons.Select(RecordBadge)];
        _choices.parkingCleared = cleared;
        _menu.ParkingLevels = entries;
        _choices.parkingName = "PARKING YARD";
        // Titles and tips keep the order of ParkingLayouts.Levels, so that table has to list its
        // levels in the order of the tiles.
        _choices.parkingTitles = [.. ParkingLayouts.Levels.Select(l => l.Title)];
        _choices.parkingTips = [.. ParkingLayouts.Levels.Select(l => l.Tip)];
        _choices.parkingArt = MenuArt.ParkingLot;
        return panel;
    }

    /// <summary>
    /// Created by whichever list is built first and reused by the other, so that Mission and
    /// Parking end up on one component rather than on two half-filled ones.
    /// </summary>
    private LevelRecordBadges Records() => _choices.records ??= _choices.SceneObject.AddComponent<LevelRecordBadges>();

    /// <summary>A level button's record strip along its foot (after its other children): three
    /// small stars and the best time, hidden until the level has a record.</summary>
    private static LevelRecordBadge RecordBadge(SceneObject button)
    {
        // Clear of the cleared badge in the bottom-right corner.
        var strip = MenuUi.Node(button, "Record", new Vector2(10, MenuLayout.LevelSize.Y - 26), new Vector2(MenuLayout.LevelSize.X - 56, 20));
        // Stars are 16 wide and 16 apart, so three take 48 and the time can start at 50. The strip
        // ends 46 short of the tile's right edge, while the cleared badge and its margin take 38.
        var stars = new Image[Platform.Preferences.BestRecord.MaxStars];
        for (var i = 0; i < stars.Length; i++)
            stars[i] = MenuUi.Icon(strip, "Star" + i, MenuIcons.Star, new Vector2(0f, 0.5f), new Vector2(i * 16, 0), 16f, LevelRecordBadges.Unlit);
        var time = MenuUi.Text(MenuUi.Node(strip, "Time", new Vector2(50, 0), new Vector2(MenuLayout.LevelSize.X - 106, 20)), "", MenuTheme.Small - 3, MenuTheme.Text, bold: true, align: TextAlign.Right);
        strip.SetActive(false);
        return new LevelRecordBadge(strip, stars, time);
    }

    /// <summary>A value of every level of each mission, from the mission map's level table.</summary>
    private static string[][] PerMissionLevel(Func<MissionLevel, string> value) =>
        [.. Enumerable.Range(0, MissionNames.Length).Select(m =>
            Enumerable.Range(0, LevelUnlocks.LevelCount).Select(l => value(MissionLevels.All[MissionNumbers.LevelIndex(m, l)])).ToArray())];

    /// <summary>A level list's screen: its art, the top bar whose back button returns to the mode
    /// screen on the list's tab (Esc too), and the line under the title.</summary>
    private (SceneObject Panel, Label Title, Label Subtitle) LevelList(string name, Texture2D art, string title, int tab, string subtitle)
    {
        var panel = NewPanel(name);
        MenuUi.Screen(panel, art);
        var (back, titleLabel) = TopBar(panel, title);
        // The tab goes to both the controller and _choices, so that the entries and the
        // highlighted tab agree on return.
        Bind(back, Call(nameof(Main_Menu_Controller.ModeSelection_Play), tab), UIAction.Call(_choices, nameof(MenuChoices.ShowTab), tab));
        EscapeTo(panel, back);
        return (panel, titleLabel, Subtitle(panel, subtitle));
    }

    private static Label Subtitle(SceneObject panel, string text) =>
        MenuUi.Text(MenuUi.Anchored(panel, "Subtitle", new Vector2(0.5f, 0f), MenuLayout.SubtitleFromTop, MenuLayout.SubtitleSize), text, MenuTheme.Small + 1, MenuTheme.Muted, bold: true);

    /// <summary>A level button: child 0 its number, child 1 its lock (a veil with a padlock), child 2 the
    /// chosen mark, child 3 the cleared badge.</summary>
    private static (SceneObject Obj, Button Button, SceneObject Mark, SceneObject Cleared) LevelButton(SceneObject panel, string name, int level, bool locked)
    {
        // The level counts from 0 and picks the grid cell, while the texts show level + 1: level 0
        // reads LEVEL 1.
        var obj = MenuUi.Centred(panel, name, MenuLayout.GridCell(level), MenuLayout.LevelSize);
        var face = MenuUi.Box(obj, MenuTheme.Secondary, MenuTheme.SecondaryBottom, 18f, 4f);
        face.BorderColor = new Color(1, 1, 1, 0.12f);
        face.BorderWidth = 1.5f;
        var button = obj.AddComponent<Button>();
        var number = MenuUi.Stretched(obj, "Number");
        MenuUi.Text(MenuUi.Node(number, "Caption", new Vector2(0, 14), new Vector2(MenuLayout.LevelSize.X, 22)), "LEVEL", MenuTheme.Small - 2, MenuTheme.Muted, bold: true);
        var digits = MenuUi.Text(MenuUi.Node(number, "Digits", new Vector2(0, 34), new Vector2(MenuLayout.LevelSize.X, 64)), (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 54, MenuTheme.Text, bold: true);
        digits.ShadowColor = MenuTheme.Shadow;
        // The lock covers the number: a tile of its own with the padlock and the level in small type.
        var lockObj = MenuUi.Stretched(obj, "Lock");
        var veil = MenuUi.Box(lockObj, MenuTheme.LockTile, MenuTheme.LockTileBottom, 18f);
        // The veil lies over the button's face and must let presses through, because a locked tile
        // still has to receive one to answer with its hint.
        veil.RaycastTarget = false;
        veil.BorderColor = new Color(1, 1, 1, 0.06f);
        veil.BorderWidth = 1.5f;
        MenuUi.Icon(lockObj, "Padlock", MenuIcons.Lock, MenuUi.Centre, new Vector2(0, -10), 44f, MenuTheme.Muted);
        MenuUi.Text(MenuUi.Node(lockObj, "Caption", new Vector2(0, 80), new Vector2(MenuLayout.LevelSize.X, 22)),
            "LEVEL " + (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), MenuTheme.Small - 3, MenuTheme.Muted.WithAlpha(0.8f), bold: true);
        // The locked state lives in two places, this child's visibility and Interactable below;
        // opening a level means changing both.
        lockObj.SetActive(locked);
        button.Interactable = !locked;
        var mark = MenuUi.Highlight(obj, "Chosen", 18f, MenuTheme.Primary);
        mark.SetActive(false);
        var cleared = MenuUi.Anchored(obj, "Cleared", Vector2.One, new Vector2(-8, -8), new Vector2(30, 30));
        var badge = MenuUi.Box(cleared, MenuTheme.On, MenuTheme.OnBottom, 15f);
        badge.RaycastTarget = false;
        badge.BorderColor = new Color(1, 1, 1, 0.5f);
        badge.BorderWidth = 1.5f;
        MenuUi.Icon(cleared, "Tick", MenuIcons.Check, MenuUi.Centre, Vector2.Zero, 20f);
        cleared.SetActive(false);
        return (obj, button, mark, cleared);
    }
}
