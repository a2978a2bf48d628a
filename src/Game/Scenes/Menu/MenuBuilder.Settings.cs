/*
 * Lays out the menu's settings card and wires its controls to the menu controller and to
 * MenuChoices. BuildSettingsPanel threads one running y through Row, which places a row and moves
 * y down, so the order of calls is the order on screen. Toggle, Segment and SensorRow fill a row's
 * right side and hand back objects that are stored on the controller or MenuChoices. Of the
 * highlights, just the graphics one is lit during building; the control style and sensor marks
 * leave here hidden.
 */
using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The settings panel: a card over the live yard, one row per setting.</summary>
internal sealed partial class MenuBuilder
{
    private const float RowHeight = 62f;
    /// <summary>
    /// Controls sit at a row's mid-height, so 48 in a 62 row leaves 7 units above and below.
    /// </summary>
    private const float ControlHeight = 48f;

    /// <summary>Room under the rows for the Controls and Sound &amp; View buttons.</summary>
    private const float SettingsPagesRow = 70f;

    private SceneObject BuildSettingsPanel()
    {
        var panel = NewPanel("Settings");
        // Added before the card so that it draws behind it.
        Dim(panel, 0.45f);
        var card = MenuUi.Anchored(panel, "Card", MenuUi.Centre, Vector2.Zero, new Vector2(840, 548 + SettingsPagesRow));
        MenuUi.Card(card, 24f);
        var back = CardHeader(card, 840, "SETTINGS");
        Bind(back, Call(nameof(Main_Menu_Controller.SS_Back_Btn)));
        EscapeTo(panel, back);

        var y = 92f;
        // The names cross over on purpose: Toggle returns the button shown while on first, and
        // that is the one that turns sound off, so it goes to sOff.
        var sound = Row(card, "Sound", "Sound", MenuIcons.Sound, ref y);
        (_menu.sOff, _menu.sOn) = Toggle(sound, nameof(Main_Menu_Controller.Sound_Btn));
        var music = Row(card, "Music", "Music", MenuIcons.Music, ref y);
        (_menu.mOff, _menu.mOn) = Toggle(music, nameof(Main_Menu_Controller.Music_Btn));

        var graphics = Row(card, "Graphics", "Graphics", MenuIcons.Monitor, ref y);
        var quality = (int)_scene.Engine.Display.Quality;
        // The index is compared with the display quality and passed to both handlers, so this
        // order must match the quality's numeric values. A quality outside 0 to 2 would light no
        // segment.
        string[] levels = ["LOW", "MEDIUM", "HIGH"];
        _menu.GraphicsButton = new SceneObject[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            var (obj, button) = Segment(graphics, levels[i], i, levels.Length, 136f, null);
            Bind(button, Call(nameof(Main_Menu_Controller.Graphic), i), UIAction.Call(_choices, nameof(MenuChoices.SetQuality), i));
            // The host's quality at start is what shows: the handler does not restore a highlight.
            obj.Transform.GetChild(0).SceneObject.SetActive(i == quality);
            // Keeps the whole segment, where SensorRow returns highlights.
            _menu.GraphicsButton[i] = obj;
        }

        var controls = Row(card, "Controls", "Controls", MenuIcons.SteeringWheel, ref y);
        var (steeringObj, steering) = Segment(controls, "WHEEL", 0, 2, 206f, MenuIcons.SteeringWheel);
        // ShowControlStyle is bound without an argument on both buttons, so the call itself does
        // not say which was pressed.
        Bind(steering, Call(nameof(Main_Menu_Controller.Steering)), UIAction.Call(_choices, nameof(MenuChoices.ShowControlStyle)));
        var (touchObj, touch) = Segment(controls, "BUTTONS", 1, 2, 206f, MenuIcons.TouchButtons);
        Bind(touch, Call(nameof(Main_Menu_Controller.Touch)), UIAction.Call(_choices, nameof(MenuChoices.ShowControlStyle)));
        _choices.steeringMark = steeringObj.Transform.GetChild(0).SceneObject;
        _choices.touchMark = touchObj.Transform.GetChild(0).SceneObject;

        (_menu.frontSensOn, _menu.frontSensOff) = SensorRow(card, "FrontSensor", "Front sensor", nameof(Main_Menu_Controller.FrontSensor), ref y);
        (_menu.backSensOn, _menu.backSensOff) = SensorRow(card, "BackSensor", "Back sensor", nameof(Main_Menu_Controller.BackSensor), ref y);

        var aim = Row(card, "Aim", "Aim sensitivity", MenuIcons.Sensor, ref y);
        var sliderObj = MenuUi.Anchored(aim, "Slider", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(420, 30));
        var slider = sliderObj.AddComponent<Slider>();
        slider.FillColor = MenuTheme.Primary;
        // The slider starts at the stored value so it never shows other than what is kept.
        slider.SetValueWithoutNotify(Prefs.GetFloat(SaveKeys.AimSensitivity, 0.5f));
        // Unlike PercentRow's CallWithValue, this action carries no slider value; the controller
        // is given the slider itself through AimS.
        slider.OnValueChanged.Add(Call(nameof(Main_Menu_Controller.Aim_Sensitvity)));
        _menu.AimS = slider;
        // Comes after the last row because it needs the final y: 92 + 7 * 62 = 526, so the buttons
        // span 534 to 588 on a card 618 high.
        BuildSettingsPages(panel, card, y);
        return panel;
    }

    /// <summary>A settings row: icon and name on the left, its controls anchored right.</summary>
    private static SceneObject Row(SceneObject card, string name, string text, Texture2D icon, ref float y)
    {
        var row = MenuUi.Node(card, name, new Vector2(40, y), new Vector2(760, RowHeight));
        MenuUi.Icon(row, "Icon", icon, new Vector2(0, 0.5f), Vector2.Zero, 34f, MenuTheme.Muted);
        // The name ends at x 330. The widest controls, three 136 segments with two gaps, take 428
        // of the 760 and start at 332, so longer names or wider segments would collide.
        MenuUi.Text(MenuUi.Node(row, "Name", new Vector2(50, 0), new Vector2(280, RowHeight)), text, MenuTheme.Body + 2, MenuTheme.Text, bold: true, TextAlign.Left);
        y += RowHeight;
        return row;
    }

    /// <summary>An on/off pair in one place: the "on" button shows while on and turns it off, and the other way round.</summary>
    private (SceneObject WhileOn, SceneObject WhileOff) Toggle(SceneObject row, string handler)
    {
        var whileOn = MenuUi.Button(row, "On", "ON", Vector2.Zero, new Vector2(200, ControlHeight), ButtonStyle.On, MenuIcons.Check);
        var whileOff = MenuUi.Button(row, "Off", "OFF", Vector2.Zero, new Vector2(200, ControlHeight), ButtonStyle.Off);
        foreach (var b in new[] { whileOn, whileOff })
        {
            // Both buttons share one spot and one handler, and neither is hidden here.
            b.Rect.Anchor(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(200, ControlHeight), new Vector2(1, 0.5f));
            Bind(b, Call(handler));
        }
        return (whileOn.SceneObject, whileOff.SceneObject);
    }

    /// <summary>Segment <paramref name="index"/> of <paramref name="count"/>, right-aligned in its row; child 0 is its highlight.</summary>
    private static (SceneObject Obj, Button Button) Segment(SceneObject row, string text, int index, int count, float width, Texture2D? icon)
    {
        const float gap = 10f;
        // Counts the segments still to the right: with three of width 136, the offsets are 292,
        // 146 and 0.
        var right = (count - 1 - index) * (width + gap);
        var obj = MenuUi.Anchored(row, text, new Vector2(1, 0.5f), new Vector2(-right, 0), new Vector2(width, ControlHeight));
        // Must be the first child added, since callers fetch the highlight with GetChild(0).
        MenuUi.Highlight(obj, "Chosen", 14f, MenuTheme.Accent).SetActive(false);
        var button = MenuUi.Button(obj, text, ButtonStyle.Secondary, icon, MenuTheme.Body);
        return (obj, button);
    }

    /// <summary>
    /// The handler must name a controller method taking a bool. Returns the two highlights, not the
    /// buttons.
    /// </summary>
    private (SceneObject On, SceneObject Off) SensorRow(SceneObject card, string name, string text, string handler, ref float y)
    {
        var row = Row(card, name, text, MenuIcons.Sensor, ref y);
        var (onObj, on) = Segment(row, "ON", 0, 2, 136f, null);
        var (offObj, off) = Segment(row, "OFF", 1, 2, 136f, null);
        var onMark = onObj.Transform.GetChild(0).SceneObject;
        var offMark = offObj.Transform.GetChild(0).SceneObject;
        // The handlers only store the choice; the marks show it at once.
        Bind(on, UIAction.Call(_menu, handler, true), UIAction.SetActive(onMark, true), UIAction.SetActive(offMark, false));
        Bind(off, UIAction.Call(_menu, handler, false), UIAction.SetActive(onMark, false), UIAction.SetActive(offMark, true));
        return (onMark, offMark);
    }
}
