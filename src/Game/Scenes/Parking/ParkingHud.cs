/*
 * Builds the driving HUD on the level's canvas and hands the mode the pieces it updates, such as
 * level number, chances and parking bar. Order matters: BuildHud comes first, because ParkingCar
 * takes the sensor bars from it and BuildPanels looks up the "Hud" node it creates. BuildPanels in
 * turn needs the player that ParkingCar makes, and it creates the tutorial hint. Fit goes last,
 * since it finds the finished pieces by name and takes that hint.
 */
using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Hud;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Scenes.Menu;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// The driving read-outs and buttons: pause, level, chances, view and control style along the top,
/// the objective under them, the parking bar in the middle, the sensors' bars at the bottom.
/// Everything sits between the advert corners (see <see cref="MenuLayout"/>): the top row keeps to
/// the top middle of the window however wide it is, the sensors to the bottom middle.
/// </summary>
internal sealed partial class ParkingUi
{
    /// <summary>
    /// The canvas object's name, public so that other code can refer to it without repeating the
    /// text.
    /// </summary>
    public const string CanvasName = "Canvas";

    private static readonly Color Pill = new(0.04f, 0.08f, 0.15f, 0.72f);

    private readonly ParkingMode _mode;
    private readonly SceneObject _canvas;

    /// <summary>
    /// Adds the Canvas component and gives it to the mode. The HUD itself is not built until
    /// BuildHud is called.
    /// </summary>
    public ParkingUi(SceneObject canvas, ParkingMode mode)
    {
        _canvas = canvas;
        _mode = mode;
        _mode.canGroup = canvas.AddComponent<Canvas>();
        _mode.canGroup.SortOrder = 10;
    }

    /// <summary>
    /// Null until BuildHud has run, like the three properties below; ParkingCar reads both bars
    /// while it builds the sensors.
    /// </summary>
    public SensorBar FrontBar { get; private set; } = null!;

    public SensorBar BackBar { get; private set; } = null!;

    public Label Objective { get; private set; } = null!;

    public Label Title { get; private set; } = null!;

    public void BuildHud()
    {
        // Fit and the tutorial panel both look this node up by its name, so renaming it here alone
        // would make them fail.
        var hud = MenuUi.Stretched(_canvas, "Hud");

        // The top row is placed on the 1280-wide frame with gaps of 12: pause 300 to 364, level to
        // 496, objective 508 to 772, chances to 904, camera 916 to 980. Its middle is 640, the
        // frame's centre, so widening one piece means moving its neighbours.
        var pause = MenuUi.Button(hud, "Pause", "", new Vector2(300, 14), new Vector2(64, 64), ButtonStyle.Secondary);
        // The pause sign is two plain boxes on a button without text. They ignore raycasts, so a
        // press on them still reaches the button.
        foreach (var x in new[] { -9f, 9f })
        {
            var bar = MenuUi.Anchored(pause.SceneObject, "Bar", MenuUi.Centre, new Vector2(x, 0), new Vector2(8, 26));
            MenuUi.Box(bar, MenuTheme.Text, null, 3f).RaycastTarget = false;
        }
        // The handler is bound by name; nameof makes the build break if the method is renamed only
        // in the mode.
        pause.Bind(UIAction.Call(_mode, nameof(ParkingMode.Pause)));
        hud.AddComponent<BackAction>().Target = pause;
        hud.AddComponent<PauseKey>();

        var level = MenuUi.Node(hud, "Level", new Vector2(376, 14), new Vector2(120, 64));
        MenuUi.Box(level, Pill, null, 14f);
        MenuUi.Text(MenuUi.Node(level, "Caption", new Vector2(0, 6), new Vector2(120, 18)), "LEVEL", MenuTheme.Small - 3, MenuTheme.Muted, bold: true);
        _mode.levelNo = MenuUi.Text(MenuUi.Node(level, "Number", new Vector2(0, 22), new Vector2(120, 38)), "1", 34, MenuTheme.Text, bold: true);

        var chances = MenuUi.Node(hud, "Chances", new Vector2(784, 14), new Vector2(120, 64));
        MenuUi.Box(chances, Pill, null, 14f);
        MenuUi.Text(MenuUi.Node(chances, "Caption", new Vector2(0, 6), new Vector2(120, 18)), "CHANCES", MenuTheme.Small - 3, MenuTheme.Muted, bold: true);
        // The text matches ParkingCar.StartChances and the "three" in the tutorial; change them
        // together.
        _mode.chance = MenuUi.Text(MenuUi.Node(chances, "Number", new Vector2(0, 22), new Vector2(120, 38)), "3", 34, MenuTheme.Primary, bold: true);

        var view = MenuUi.Button(hud, "Camera", "", new Vector2(916, 14), new Vector2(64, 64), ButtonStyle.Secondary, MenuIcons.Monitor);
        view.Bind(UIAction.Call(_mode, nameof(ParkingMode.ChangeCamera)));
        hud.AddComponent<ButtonKey>().Set(InputAction.Camera, view);
        // Sits under the camera button: 14 + 64 + 8 = 86.
        var controls = MenuUi.Button(hud, "Controls", "", new Vector2(916, 86), new Vector2(64, 64), ButtonStyle.Secondary, MenuIcons.SteeringWheel);
        controls.Bind(UIAction.Call(_mode, nameof(ParkingMode.controlchange)));

        var objective = MenuUi.Node(hud, "Objective", new Vector2(508, 14), new Vector2(264, 64));
        MenuUi.Box(objective, Pill, null, 14f);
        Title = MenuUi.Text(MenuUi.Node(objective, "Title", new Vector2(10, 6), new Vector2(244, 24)), "", MenuTheme.Small, MenuTheme.Primary, bold: true);
        Objective = MenuUi.Text(MenuUi.Node(objective, "Tip", new Vector2(10, 30), new Vector2(244, 30)), "", MenuTheme.Small - 4, MenuTheme.Text);
        Objective.Wrap = true;

        // The parking bar and the sensors are left out, as they are anchored to the window's
        // middle when they are made.
        foreach (var top in new[] { pause.SceneObject, level, chances, view.SceneObject, controls.SceneObject, objective })
            KeepToTopMiddle(top);
        ParkingBar(hud);
        Sensors(hud);
    }

    /// <summary>Anchors a piece placed on the 1280-wide frame to the top middle of the window, where it is at 16:9.</summary>
    private static void KeepToTopMiddle(SceneObject obj)
    {
        var r = obj.GetComponent<UIRect>()!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0f);
        // Offsets now count from the window's middle, so half the frame is taken off: pause at 300
        // becomes -340 and stays put at 16:9, while on a wider window the row remains centred.
        r.Offset -= new Vector2(Canvas.ReferenceSize.X / 2f, 0f);
    }

    /// <summary>Every piece of the HUD and the driving controls, kept apart and clear of the middle of the view.</summary>
    public void Fit(DrivingHud? controls, SceneObject tutorialHint)
    {
        // Expects BuildHud to have run. The lookups here have no null handling, so a part renamed
        // there but not in the list below throws.
        var hud = _canvas.Transform.Find("Hud")!.SceneObject;
        SceneObject Part(string name) => hud.Transform.Find(name)!.SceneObject;
        var fit = hud.AddComponent<HudFit>();
        fit.Add(hud, [.. new[] { "Pause", "Level", "Objective", "Chances", "Camera", "Controls", "ParkingBar", "Sensors" }.Select(n => new HudItem(Part(n))),
            new HudItem(tutorialHint)]);
        // Without driving controls only the HUD's own pieces and the hint are fitted.
        if (controls is not null)
            fit.Add(controls);
        // At large sizes the bar moves up under the top row, off the middle of the view, and the
        // folded tutorial's chip down out of its way.
        var bar = Part("ParkingBar").GetComponent<UIRect>()!;
        var hint = tutorialHint.GetComponent<UIRect>()!;
        void Place(float barTop, float hintTop, float zoom)
        {
            bar.Offset = new Vector2(0, barTop);
            hint.Offset = new Vector2(hint.Offset.X, hintTop);
            fit.PlaceViewNameAbove(SensorsTop, zoom);
        }
        // Two arrangements, normal and large. Normally the bar covers 150 to 228 and the hint
        // starts at 96. In the large one the bar covers 82 to 160, just under the top row's end at
        // 78, and the hint drops to 172.
        fit.Layouts.Add(zoom => Place(ParkingBarTop, TutorialHintTop, zoom));
        fit.Layouts.Add(zoom => Place(LargeParkingBarTop, LargeTutorialHintTop, zoom));
    }

    /// <summary>
    /// Top of the 78-high bar in the normal arrangement, and the place it is built at before Fit
    /// picks one.
    /// </summary>
    private const float ParkingBarTop = 150f;
    private const float SensorsBottom = 16f;
    private const float SensorsHeight = 92f;
    /// <summary>Where the sensor read-outs' top stands above the bottom edge.</summary>
    private const float SensorsTop = SensorsBottom + SensorsHeight;
    private const float LargeParkingBarTop = 82f;
    /// <summary>
    /// Public because it is the hint's first position as well, used when the tutorial panel creates
    /// it.
    /// </summary>
    public const float TutorialHintTop = 96f;
    private const float LargeTutorialHintTop = 172f;

    /// <summary>The bar that fills while the car stands in its bay; hidden until then.</summary>
    private void ParkingBar(SceneObject hud)
    {
        // Fit finds this node by name even though it is hidden at the end of this method.
        var frame = MenuUi.Anchored(hud, "ParkingBar", new Vector2(0.5f, 0f), new Vector2(0, ParkingBarTop), new Vector2(420, 78));
        MenuUi.Card(frame, 16f);
        MenuUi.Text(MenuUi.Node(frame, "Caption", new Vector2(0, 8), new Vector2(420, 26)), "PARKED! HOLD ON...", MenuTheme.Small + 2, MenuTheme.Text, bold: true);
        var track = MenuUi.Node(frame, "Track", new Vector2(24, 42), new Vector2(372, 20));
        MenuUi.Box(track, new Color(1f, 1f, 1f, 0.12f), null, 10f);
        var fill = MenuUi.Stretched(track, "Fill").AddComponent<Image>();
        fill.Color = MenuTheme.On;
        // The fill image spans the whole track, and FillAmount from 0 to 1 decides how much of it
        // shows from one side.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.CornerRadius = 10f;
        fill.RaycastTarget = false;
        // Despite the names, fillImage is the whole framed bar, to be shown or hidden, and fillBar
        // is the image whose amount grows.
        _mode.fillImage = frame;
        _mode.fillBar = fill;
        frame.SetActive(false);
    }

    private void Sensors(SceneObject hud)
    {
        // Anchored to the bottom edge, so a negative offset moves it up. The rows cover 8 to 44
        // and 50 to 86 of its 92 in height.
        var panel = MenuUi.Anchored(hud, "Sensors", new Vector2(0.5f, 1f), new Vector2(0, -SensorsBottom), new Vector2(300, SensorsHeight));
        FrontBar = SensorRow(panel, "Front", "FRONT", 8f);
        BackBar = SensorRow(panel, "Back", "REAR", 50f);
    }

    private static SensorBar SensorRow(SceneObject panel, string name, string caption, float top)
    {
        var row = MenuUi.Node(panel, name, new Vector2(0, top), new Vector2(300, 36));
        MenuUi.Box(row, Pill, null, 12f);
        MenuUi.Text(MenuUi.Node(row, "Caption", new Vector2(8, 0), new Vector2(60, 36)), caption, MenuTheme.Small - 3, MenuTheme.Muted, bold: true, TextAlign.Left);
        var bar = row.AddComponent<SensorBar>();
        bar.root = row;
        bar.segments = new Panel[6];
        for (var i = 0; i < bar.segments.Length; i++)
        {
            // Six segments 24 wide at steps of 28 run from 68 to 232, between the caption and the
            // reading at 236. A seventh would run into the reading.
            var seg = MenuUi.Node(row, "Segment" + i, new Vector2(68 + i * 28, 9), new Vector2(24, 18));
            bar.segments[i] = MenuUi.Box(seg, SensorBar.Clear, null, 5f);
            bar.segments[i].RaycastTarget = false;
        }
        bar.reading = MenuUi.Text(MenuUi.Node(row, "Reading", new Vector2(236, 0), new Vector2(58, 36)), "CLEAR", MenuTheme.Small - 3, SensorBar.Clear, bold: true);
        return bar;
    }
}
