using System.Numerics;
using DepotDriver.Game.Content;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>
/// Builds the main menu scene: the controller with its audio, the live backdrop and the two
/// cameras, and the panels on one canvas, wired to the controller's handlers. The panels
/// keep the four corners free for the ad banners (see <see cref="MenuLayout"/>).
/// </summary>
internal sealed partial class MenuBuilder
{
    private readonly Scene _scene;
    private readonly Main_Menu_Controller _menu;
    private readonly MenuChoices _choices;
    private readonly MenuShortcuts _shortcuts;
    private readonly MenuHints _hints;
    private readonly SceneObject _canvas;
    private readonly SceneObject[] _panels = new SceneObject[Main_Menu_Controller.PanelCount];
    private readonly List<Label> _cash = [];
    private readonly List<SceneObject> _missions = [];
    private SceneObject _missionLoader = null!;
    private SceneObject _parkingLoader = null!;

    public MenuBuilder(Scene scene)
    {
        _scene = scene;
        var root = scene.CreateObject("MenuController");
        _menu = root.AddComponent<Main_Menu_Controller>();
        _choices = root.AddComponent<MenuChoices>();
        _shortcuts = root.AddComponent<MenuShortcuts>();
        _hints = root.AddComponent<MenuHints>();
        _hints.hintColor = MenuTheme.Primary;
        _canvas = scene.CreateObject("Canvas");
        _canvas.AddComponent<Canvas>();
    }

    public void Build()
    {
        // Direct launches get all content made side by side; after the splash it is ready.
        GameContent.WarmUp();
        Audio();
        var (live, liveCam) = DepotYardBackdrop.Build(_scene);
        _menu.liveScene = live;
        _menu.liveCam = liveCam;
        _menu.uiCam = UiCamera();
        MenuLinkSettings.Apply(_menu);

        // Creation order is drawing order: the overlay lies over the mode screen. The level start
        // comes before the lists, whose buttons show its loaders; they never show together.
        _panels[Main_Menu_Controller.MainPanel] = BuildMainPanel();
        _panels[Main_Menu_Controller.ExitPanel] = BuildExitPanel();
        _panels[Main_Menu_Controller.SettingsPanel] = BuildSettingsPanel();
        _panels[Main_Menu_Controller.ModePanel] = BuildModePanel();
        _panels[Main_Menu_Controller.OverlayPanel] = BuildOverlayPanel();
        _panels[Main_Menu_Controller.LevelStartPanel] = BuildLevelStartPanel();
        _panels[Main_Menu_Controller.ParkingLevelsPanel] = BuildParkingPanel();
        _panels[Main_Menu_Controller.MissionLevelsPanel] = BuildMissionPanel();

        _menu.Panels = _panels;
        _menu.Missions = [.. _missions];
        _menu.Cash = [.. _cash];
        _shortcuts.menu = _menu;
        _shortcuts.choices = _choices;
        _shortcuts.missionLoader = _missionLoader;
        _shortcuts.parkingLoader = _parkingLoader;
        for (var i = 0; i < _panels.Length; i++)
            _panels[i].SetActive(i == Main_Menu_Controller.MainPanel);
        SoundPlayerSetup.Create(_scene);
        NoticeBoardSetup.Create(_scene);
    }

    private void Audio()
    {
        var root = _menu.SceneObject;
        _menu.music = root.CreateChild("Music").AddComponent<AudioSource>();
        _menu.music.Clip = GameSounds.MenuLoop;
        _menu.music.Loop = true;
        _menu.music.Volume = 0.55f;
        _menu.music.Channel = AudioChannel.Music;
        _menu.sound = root.CreateChild("Click").AddComponent<AudioSource>();
        _menu.sound.Clip = GameSounds.Click;
        _menu.sound.Volume = 0.8f;
    }

    private SceneObject UiCamera()
    {
        var obj = _scene.CreateObject("UiCam");
        obj.Transform.Position = new Vector3(0, 40, -60);
        var camera = obj.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = MenuTheme.ScreenTop;
        camera.Depth = 1f;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A panel: a full-canvas child of the canvas.</summary>
    private SceneObject NewPanel(string name) => MenuUi.Stretched(_canvas, name);

    private static void Bind(Button button, params UIAction[] actions)
    {
        foreach (var a in actions)
            button.Bind(a);
    }

    private UIAction Call(string method) => UIAction.Call(_menu, method);

    private UIAction Call(string method, int argument) => UIAction.Call(_menu, method, argument);

    /// <summary>Esc presses <paramref name="back"/> while <paramref name="owner"/> shows.</summary>
    private static void EscapeTo(SceneObject owner, Button back) => owner.AddComponent<BackAction>().Target = back;

    /// <summary>The bar across the top of a selection screen, below the top banners: back, title, cash.</summary>
    private (Button Back, Label Title) TopBar(SceneObject panel, string title, bool withBack = true)
    {
        Button? back = null;
        if (withBack)
            back = BackButton(panel);
        var titleLabel = MenuUi.Text(MenuUi.Anchored(panel, "Title", new Vector2(0.5f, 0f), MenuLayout.TitleFromTop, MenuLayout.TitleSize), title, MenuTheme.Title, MenuTheme.Text, bold: true);
        titleLabel.ShadowColor = MenuTheme.Shadow;
        CashPill(panel);
        return (back!, titleLabel);
    }

    private static Button BackButton(SceneObject parent) =>
        MenuUi.Button(parent, "Back", "BACK", MenuLayout.BackAt, MenuLayout.BackSize, ButtonStyle.Secondary, MenuIcons.Back, MenuTheme.Body + 2);

    /// <summary>The cash total at the window's top right: a coin and the number, one of the controller's <c>Cash</c> labels.</summary>
    private void CashPill(SceneObject parent)
    {
        var pill = MenuUi.Anchored(parent, "Cash", new Vector2(1f, 0f), MenuLayout.CashFromTopRight, MenuLayout.CashSize);
        var panel = MenuUi.Box(pill, MenuTheme.Bar, null, MenuLayout.CashSize.Y / 2f);
        panel.BorderColor = MenuTheme.Primary.WithAlpha(0.6f);
        panel.BorderWidth = 2f;
        MenuUi.Icon(pill, "Coin", MenuIcons.Coin, new Vector2(0, 0.5f), new Vector2(8, 0), 40f);
        var textObj = MenuUi.Node(pill, "Amount", new Vector2(54, 0), new Vector2(MenuLayout.CashSize.X - 70, MenuLayout.CashSize.Y));
        var label = MenuUi.Text(textObj, "0", MenuTheme.Heading - 4, MenuTheme.Primary, bold: true, TextAlign.Right);
        _cash.Add(label);
    }

    /// <summary>A dimmed full-screen layer that keeps the backdrop visible behind a dialog.</summary>
    private static void Dim(SceneObject panel, float alpha) =>
        MenuUi.Box(MenuUi.Stretched(panel, "Dim"), new Color(0.02f, 0.04f, 0.08f, alpha), null, 0f);

    private static Texture2D ArtFor(int entry) => entry switch
    {
        0 or 4 => MenuArt.DepotYard,
        1 or 5 => MenuArt.Harbour,
        2 => MenuArt.ParkingLot,
        _ => MenuArt.OpenRoad,
    };
}
