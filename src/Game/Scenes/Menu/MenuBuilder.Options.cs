using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The settings' Sound &amp; View page, and the two buttons on the settings card that open it and the Controls page.</summary>
internal sealed partial class MenuBuilder
{
    /// <summary>Two wide buttons under the settings' rows.</summary>
    private void BuildSettingsPages(SceneObject settings, SceneObject card, float y)
    {
        var controls = BuildControlsPage(settings);
        var options = BuildOptionsPage(settings);
        var keys = MenuUi.Button(card, "ControlsPage", "CONTROLS", new Vector2(40, y + 8), new Vector2(370, 54), ButtonStyle.Secondary, MenuIcons.SteeringWheel, MenuTheme.Body + 2);
        keys.Bind(UIAction.Call(controls, nameof(ControlsPage.Open)));
        var view = MenuUi.Button(card, "OptionsPage", "SOUND & VIEW", new Vector2(430, y + 8), new Vector2(370, 54), ButtonStyle.Secondary, MenuIcons.Sound, MenuTheme.Body + 2);
        view.Bind(UIAction.Call(options, nameof(OptionsPage.Open)));
    }

    /// <summary>A page over the settings: a dark layer and a card with its BACK button and title. The
    /// card keeps below the top banners, whose corners a tall card would otherwise reach.</summary>
    private static (SceneObject Page, SceneObject Card, Button Back) SettingsPage(SceneObject settings, string name, string title, Vector2 size)
    {
        var page = MenuUi.Stretched(settings, name);
        // Dark enough that the settings card behind does not read through this one.
        Dim(page, 0.88f);
        var belowBanners = AdLayout.Margin + AdLayout.BannerSize.Y + AdLayout.Margin;
        var drop = MathF.Max(0f, belowBanners - (Canvas.ReferenceSize.Y - size.Y) / 2f);
        var card = MenuUi.Anchored(page, "Card", MenuUi.Centre, new Vector2(0, drop), size);
        MenuUi.Card(card, 24f);
        return (page, card, CardHeader(card, size.X, title));
    }

    /// <summary>A card's BACK button at its top left and its title centred beside it.</summary>
    private static Button CardHeader(SceneObject card, float cardWidth, string text)
    {
        var back = BackButton(card);
        back.Rect.Offset = new Vector2(24, 20);
        const float titleWidth = 440f;
        var title = MenuUi.Text(MenuUi.Node(card, "Title", new Vector2((cardWidth - titleWidth) / 2f, 20), new Vector2(titleWidth, 56)), text, MenuTheme.Title, MenuTheme.Text, bold: true);
        title.ShadowColor = MenuTheme.Shadow;
        return back;
    }

    private OptionsPage BuildOptionsPage(SceneObject settings)
    {
        var (page, card, back) = SettingsPage(settings, "SoundAndView", "SOUND & VIEW", new Vector2(840, 560 + RowHeight));
        var o = settings.AddComponent<OptionsPage>();
        o.page = page;
        back.Bind(UIAction.Call(o, nameof(OptionsPage.Close)));
        page.AddComponent<BackAction>().Target = back;

        var y = 92f;
        (o.master, o.masterValue) = PercentRow(card, "Master", "Master volume", MenuIcons.Sound, 0, 100, o, nameof(OptionsPage.SetMaster), ref y);
        (o.music, o.musicValue) = PercentRow(card, "MusicVolume", "Music volume", MenuIcons.Music, 0, 100, o, nameof(OptionsPage.SetMusic), ref y);
        (o.effects, o.effectsValue) = PercentRow(card, "EffectsVolume", "Effects volume", MenuIcons.Sound, 0, 100, o, nameof(OptionsPage.SetEffects), ref y);
        o.shakeMarks = Pair(Row(card, "Shake", "Camera shake", MenuIcons.Monitor, ref y), ("ON", UIAction.Call(o, nameof(OptionsPage.SetShake), true)), ("OFF", UIAction.Call(o, nameof(OptionsPage.SetShake), false)));
        o.unitMarks = Pair(Row(card, "Units", "Speed in", MenuIcons.Monitor, ref y), ("KM/H", UIAction.Call(o, nameof(OptionsPage.SetUnit), 0)), ("MPH", UIAction.Call(o, nameof(OptionsPage.SetUnit), 1)));
        (o.hudSize, o.hudValue) = PercentRow(card, "HudSize", "HUD size", MenuIcons.Monitor, PlayerOptions.MinHudSize, PlayerOptions.MaxHudSize, o, nameof(OptionsPage.SetHudSize), ref y);
        o.sensorMarks = Pair(Row(card, "SensorColours", "Sensor bar", MenuIcons.Sensor, ref y), ("STANDARD", UIAction.Call(o, nameof(OptionsPage.SetSafeSensors), false)), ("COLOUR-SAFE", UIAction.Call(o, nameof(OptionsPage.SetSafeSensors), true)));
        GhostRow(card, ref y);
        page.SetActive(false);
        return o;
    }

    private static (Slider, Label) PercentRow(SceneObject card, string name, string text, Texture2D icon, int min, int max, OptionsPage o, string handler, ref float y)
    {
        var row = Row(card, name, text, icon, ref y);
        var sliderObj = MenuUi.Anchored(row, "Slider", new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(320, 30));
        var slider = sliderObj.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = true;
        slider.FillColor = MenuTheme.Primary;
        slider.OnValueChanged.Add(UIAction.CallWithValue(o, handler));
        var value = MenuUi.Text(MenuUi.Anchored(row, "Value", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(86, 40)), "", MenuTheme.Body, MenuTheme.Text, bold: true, TextAlign.Right);
        return (slider, value);
    }

    /// <summary>A two-way choice at the right of a row; returns the two marks.</summary>
    private static SceneObject[] Pair(SceneObject row, (string Text, UIAction Action) first, (string Text, UIAction Action) second)
    {
        var marks = new SceneObject[2];
        var choices = new[] { first, second };
        for (var i = 0; i < 2; i++)
        {
            var (obj, button) = Segment(row, choices[i].Text, i, 2, 180f, null);
            // Named without the slash of "KM/H", which would split an object path.
            obj.Name = choices[i].Text.Replace("/", "", StringComparison.Ordinal);
            button.Bind(choices[i].Action);
            marks[i] = obj.Transform.GetChild(0).SceneObject;
        }
        return marks;
    }
}
