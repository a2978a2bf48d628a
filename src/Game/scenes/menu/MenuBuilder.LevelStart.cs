/*
 * Builds the panel shown before a level: a card with art, title, mode and tip, and two loading
 * screens stretched over it. LevelStartPanel makes the card, hands its changeable parts to
 * _choices, then calls Loader once for missions and once for parking. Both loaders start inactive.
 * Their back buttons are bound here, and the stored binding callbacks run last because the loader
 * fields must be set by then.
 */
using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Flow;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>Panel 5: the level about to start and its two loading screens, one for each kind of level.</summary>
internal sealed partial class MenuBuilder
{
    private SceneObject LevelStartPanel()
    {
        var panel = NewPanel("LevelStart");
        MenuUi.Screen(panel, MenuArt.OpenRoad);
        TopBar(panel, "GET READY", withBack: false);

        var card = MenuUi.Node(panel, "Card", new Vector2(260, 156), new Vector2(760, 440));
        MenuUi.Card(card, 24f);
        var art = MenuUi.Node(card, "Art", new Vector2(20, 20), new Vector2(300, 210)).AddComponent<Image>();
        art.Texture = MenuArt.DepotYard;
        art.CornerRadius = 14f;
        art.RaycastTarget = false;
        var title = MenuUi.Text(MenuUi.Node(card, "Level", new Vector2(344, 36), new Vector2(396, 64)), "LEVEL 1", 52, MenuTheme.Text, bold: true, TextAlign.Left);
        title.ShadowColor = MenuTheme.Shadow;
        var mode = MenuUi.Text(MenuUi.Node(card, "Mode", new Vector2(346, 104), new Vector2(396, 34)), MissionNames[0], MenuTheme.Heading - 4, MenuTheme.Accent, bold: true, TextAlign.Left);
        var tip = MenuUi.Text(MenuUi.Node(card, "Tip", new Vector2(346, 150), new Vector2(394, 80)),
            "Tip: ease off before the bay. The sensors beep faster as you close in.", MenuTheme.Small + 1, MenuTheme.Muted, align: TextAlign.TopLeft);
        tip.Wrap = true;
        // The title, mode and picture above are only starting values; _choices keeps the
        // references through which they can be changed.
        _choices.startTitle = title;
        _choices.startSubtitle = mode;
        _choices.startArt = art;

        // The mission loader starts with an empty scene name, while the parking loader's is fixed.
        _missionLoader = Loader<Loading>(panel, "MissionLoader", "");
        _parkingLoader = Loader<Loadingstart>(panel, "ParkingLoader", GameScenes.Parking);
        // Looks the button up by the name "Back", so the lookup depends on the name BackButton
        // gives it. A missing object or component would end in a null reference.
        var missionBack = _missionLoader.Transform.Find("Back")!.SceneObject.GetComponent<Button>()!;
        Bind(missionBack, Call("Back_Btn", 5));
        var parkingBack = _parkingLoader.Transform.Find("Back")!.SceneObject.GetComponent<Button>()!;
        // A parking level returns to the parking list it was picked from.
        Bind(parkingBack, Call("ModeSelect", 3));
        // Either callback may be null and is then skipped. Running them before the loader fields
        // are assigned would give them no loader to bind to.
        _bindMissionPlay?.Invoke();
        _bindParkingLevels?.Invoke();
        return panel;
    }

    /// <summary>A loading screen of type <typeparamref name="T"/>: inactive until chosen, with its bar,
    /// percentage and own back button (Esc while it shows).</summary>
    private static SceneObject Loader<T>(SceneObject panel, string name, string sceneName) where T : LoadingScreen, new()
    {
        var obj = MenuUi.Stretched(panel, name);
        var screen = obj.AddComponent<T>();
        screen.SceneName = sceneName;
        var track = MenuUi.Node(obj, "Track", MenuLayout.LoadingBarAt, MenuLayout.LoadingBarSize);
        MenuUi.Box(track, MenuTheme.Bar, null, 13f).RaycastTarget = false;
        // The 3-unit inset goes with the radius below: 13 - 3 = 10 keeps the fill's rounded ends
        // even with the track's.
        var fill = MenuUi.Stretched(track, "Fill", 3f).AddComponent<Image>();
        fill.Color = MenuTheme.Primary;
        fill.FillMethod = FillMethod.Horizontal;
        // Empty at first; the screen receives this image and the percentage label to show
        // progress.
        fill.FillAmount = 0f;
        fill.CornerRadius = 10f;
        fill.RaycastTarget = false;
        screen.loadingImg = fill;
        var percent = MenuUi.Text(MenuUi.Node(obj, "Percent", MenuLayout.LoadingBarAt + new Vector2(0, 34), new Vector2(MenuLayout.LoadingBarSize.X, 34)), "0 %", MenuTheme.Body + 2, MenuTheme.Text, bold: true);
        screen.precentage_lbl = percent;
        MenuUi.Text(MenuUi.Node(obj, "Loading", MenuLayout.LoadingBarAt - new Vector2(0, 34), new Vector2(MenuLayout.LoadingBarSize.X, 30)), "LOADING THE LEVEL", MenuTheme.Small, MenuTheme.Muted, bold: true, TextAlign.Left);
        var back = BackButton(obj);
        EscapeTo(obj, back);
        // Switched off only after its children and references are in place, so activating it later
        // shows a complete screen.
        obj.SetActive(false);
        return obj;
    }
}
