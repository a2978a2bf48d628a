/*
 * Builds the panel shown before a level loads: a card describing the level, and two loader slots
 * stretched over the same panel, one for missions and one for parking. The card's labels, picture
 * and tips are handed to _choices; each slot, with its template and first copy, goes to a
 * LevelStartLoaders component on the menu object. The level lists bind _missionLoader and
 * _parkingLoader into their buttons, so BuildLevelStartPanel has to run before the builders of
 * those lists.
 */
using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>The level-start panel: the level about to start and its two loading screens, one for each kind of level.</summary>
internal sealed partial class MenuBuilder
{
    private SceneObject BuildLevelStartPanel()
    {
        var panel = NewPanel("LevelStart");
        MenuUi.Screen(panel, MenuArt.OpenRoad);
        // The bar has no back button because each slot brings its own, and where going back leads
        // depends on the kind of level.
        TopBar(panel, "GET READY", withBack: false);

        var card = MenuUi.Centred(panel, "Card", new Vector2(260, 156), new Vector2(760, 440));
        MenuUi.Card(card, 24f);
        var art = MenuUi.Node(card, "Art", new Vector2(20, 20), new Vector2(300, 210)).AddComponent<Image>();
        art.Texture = MenuArt.DepotYard;
        art.CornerRadius = 14f;
        art.RaycastTarget = false;
        var title = MenuUi.Text(MenuUi.Node(card, "Level", new Vector2(344, 36), new Vector2(396, 64)), "LEVEL 1", 52, MenuTheme.Text, bold: true, TextAlign.Left);
        title.ShadowColor = MenuTheme.Shadow;
        var mode = MenuUi.Text(MenuUi.Node(card, "Mode", new Vector2(346, 104), new Vector2(396, 34)), MissionNames[0], MenuTheme.Heading - 4, MenuTheme.Accent, bold: true, TextAlign.Left);
        _choices.missionTip = "Tip: every checkpoint counts against the clock, and every bump costs a chance.";
        _choices.parkingTip = "Tip: ease off before the bay. The sensors beep faster as you close in.";
        var tip = MenuUi.Text(MenuUi.Node(card, "Tip", new Vector2(346, 150), new Vector2(394, 80)), _choices.missionTip, MenuTheme.Small + 1, MenuTheme.Muted, align: TextAlign.TopLeft);
        tip.Wrap = true;
        _choices.startTip = tip;
        _choices.startTitle = title;
        _choices.startSubtitle = mode;
        _choices.startArt = art;

        // Must exist before the LoaderSlot calls, which fill its mission or parking fields.
        var loaders = _menu.SceneObject.AddComponent<LevelStartLoaders>();
        _missionLoader = LoaderSlot<Loading>(panel, "MissionLoader", "", loaders, mission: true);
        _parkingLoader = LoaderSlot<Loadingstart>(panel, "ParkingLoader", SceneNames.Parking, loaders, mission: false);
        // Backing out spends the loading screen, so a fresh one waits for the next try.
        Bind(_missionLoader.Transform.Find("Back")!.SceneObject.GetComponent<Button>()!, Call(nameof(Main_Menu_Controller.Back_Btn), Main_Menu_Controller.LevelStartPanel), UIAction.Call(loaders, nameof(LevelStartLoaders.Renew)));
        // A parking level returns to the parking list it was picked from.
        Bind(_parkingLoader.Transform.Find("Back")!.SceneObject.GetComponent<Button>()!, Call(nameof(Main_Menu_Controller.ModeSelect), Main_Menu_Controller.ParkingLevelsPanel), UIAction.Call(loaders, nameof(LevelStartLoaders.Renew)));
        return panel;
    }

    /// <summary>A slot that the buttons show and hide, with its own back button (Esc while it shows)
    /// and a loading screen of type <typeparamref name="T"/> copied from a template.</summary>
    private SceneObject LoaderSlot<T>(SceneObject panel, string name, string sceneName, LevelStartLoaders loaders, bool mission) where T : LoadingScreen, new()
    {
        var slot = MenuUi.Stretched(panel, name);
        // Has to be findable under the name "Back": BuildLevelStartPanel looks it up by that name
        // to bind the target that suits the kind of level.
        var back = BackButton(slot);
        EscapeTo(slot, back);
        // The template stays apart from the slot, and a copy of it goes inside. Since loaders
        // keeps both, a spent copy can be replaced from a template that has not been run.
        var template = _scene.CreateTemplate(name + "Screen");
        template.AddComponent<UIRect>().Stretch();
        var screen = template.AddComponent<T>();
        screen.SceneName = sceneName;
        var track = MenuUi.Centred(template, "Track", MenuLayout.LoadingBarAt, MenuLayout.LoadingBarSize);
        MenuUi.Box(track, MenuTheme.Bar, null, 13f).RaycastTarget = false;
        // Inset by 3 inside the track, so its corner radius is the track's 13 less 3, which keeps
        // the two curves parallel.
        var fill = MenuUi.Stretched(track, "Fill", 3f).AddComponent<Image>();
        fill.Color = MenuTheme.Primary;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.CornerRadius = 10f;
        fill.RaycastTarget = false;
        screen.loadingImg = fill;
        var percent = MenuUi.Text(MenuUi.Centred(template, "Percent", MenuLayout.LoadingBarAt + new Vector2(0, 34), new Vector2(MenuLayout.LoadingBarSize.X, 34)), "0 %", MenuTheme.Body + 2, MenuTheme.Text, bold: true);
        screen.precentage_lbl = percent;
        MenuUi.Text(MenuUi.Centred(template, "Loading", MenuLayout.LoadingBarAt - new Vector2(0, 34), new Vector2(MenuLayout.LoadingBarSize.X, 30)), "LOADING THE LEVEL", MenuTheme.Small, MenuTheme.Muted, bold: true, TextAlign.Left);
        // Comes after the bar and labels are built and assigned to screen, because the copy takes
        // what the template holds at this point.
        var copy = _scene.Engine.Instantiate(template, slot);
        // The flag picks which three fields are filled. Two calls with the same flag would leave
        // loaders holding just the later slot.
        if (mission)
        {
            loaders.missionSlot = slot;
            loaders.missionTemplate = template;
            loaders.missionScreen = copy;
        }
        else
        {
            loaders.parkingSlot = slot;
            loaders.parkingTemplate = template;
            loaders.parkingScreen = copy;
        }
        slot.SetActive(false);
        return slot;
    }
}
