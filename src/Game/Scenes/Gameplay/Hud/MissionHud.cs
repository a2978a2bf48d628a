using System.Numerics;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Hud;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Ui;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Gameplay.Hud;

/// <summary>
/// The driving HUD: pause, level number and chances in the top left corner, the live countdown at
/// the top middle, cash in the top right corner; the control-style, view and then the lorry's
/// speed-mode or the forklift's fork button down the right edge; speed at the bottom middle; the
/// instructions strip, the level-0 help card and the crash notices. Each piece anchors to its edge
/// or corner of the window, so wide and tall windows keep the corners' pieces in their corners.
/// </summary>
internal static class MissionHud
{
    public const float Bar = 64f;
    /// <summary>The right-hand column's first button, from the window's top right corner.</summary>
    public static readonly Vector2 RightColumn = new(-16, 104);
    public const float ColumnStep = 80f;
    public const float NoticeWidth = 560f;
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 TopMiddle = new(0.5f, 0f);
    private static readonly Vector2 BottomMiddle = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = Vector2.Zero;
    public const float InstructionsWidth = 560f;

    public sealed record Parts(
        Button Pause,
        Label Level,
        Label Chances,
        Label Countdown,
        Label Cash,
        Label Speed,
        SceneObject[] SpeedModes,
        Button ControlStyle,
        SceneObject CarButton,
        SceneObject ForkliftButton,
        SceneObject PlaneButton,
        SceneObject Instructions,
        SceneObject Help,
        SceneObject HelpHint,
        SceneObject Crash,
        SceneObject CrowdHit,
        CheckpointArrow Arrow);

    public static Parts Build(SceneObject canvas, Game_Controller gc, MissionVehicles vehicles)
    {
        var hud = MenuUi.Stretched(canvas, "Hud");
        var pause = MenuUi.Button(hud, "Pause", "", new Vector2(20, 16), new Vector2(Bar, Bar), ButtonStyle.Secondary, HudIcons.Pause);
        pause.Bind(UIAction.Call(gc, nameof(Game_Controller.Game_Paused)));
        // Esc pauses while no panel is up (the pause panel's own back action resumes).
        hud.AddComponent<BackAction>().Target = pause;
        hud.AddComponent<PauseKey>();

        var level = Chip(hud, "LevelChip", TopLeft, new Vector2(96, 16), new Vector2(150, Bar), "LEVEL", null);
        var chances = Chip(hud, "ChanceChip", TopLeft, new Vector2(258, 16), new Vector2(120, Bar), "", HudIcons.Heart);
        var countdown = Chip(hud, "TimerChip", TopMiddle, new Vector2(0, 16), new Vector2(160, Bar), "", HudIcons.Clock);
        var cash = Chip(hud, "CashChip", TopRight, new Vector2(-20, 16), new Vector2(200, Bar), "", MenuIcons.Coin);

        var speedObj = MenuUi.Anchored(hud, "Speed", BottomMiddle, new Vector2(0, -24), new Vector2(200, 60));
        MenuUi.Box(speedObj, MenuTheme.Bar, null, 16f);
        var speed = MenuUi.TextFill(speedObj, "Value", "0 km/h", 30, MenuTheme.Text, bold: true);

        var speedMode = MenuUi.Stretched(hud, "SpeedMode");
        var fast = SideButton(speedMode, "SpeedFast", 2, "FAST", HudIcons.Fast);
        var slow = SideButton(speedMode, "SpeedSlow", 2, "SLOW", HudIcons.Slow);
        var shown = hud.AddComponent<ShowWhileDriving>();
        shown.Group = speedMode;
        shown.Vehicle = vehicles.Truck;
        shown.Cameras = [vehicles.Follow, vehicles.Plane];
        foreach (var b in new[] { fast, slow })
            b.Bind(UIAction.Call(gc, nameof(Game_Controller.FOurbyFour)));
        slow.SceneObject.SetActive(false);
        var style = SideButton(hud, "ControlStyle", 0, "STYLE", DrivingStyleIcon());
        style.Bind(UIAction.Call(gc, nameof(Game_Controller.controlchange)));
        var car = SideButton(hud, "CarButton", 1, "VIEW", HudIcons.Camera);
        car.Bind(UIAction.Call(vehicles.Follow, nameof(Platform.Vehicles.VehicleCamera.CycleView)));
        var plane = SideButton(hud, "PlaneButton", 1, "VIEW", HudIcons.Camera);
        plane.Bind(UIAction.Call(vehicles.Plane, nameof(Platform.Vehicles.VehicleCamera.CycleView)));
        plane.SceneObject.SetActive(false);
        var fork = SideButton(hud, "ForkliftButton", 2, "FORK", HudIcons.Fork);
        var toggle = fork.SceneObject.AddComponent<ForkToggle>();
        toggle.Fork = vehicles.Forklift.GetComponent<Platform.Vehicles.ForkLift>();
        fork.Bind(UIAction.Call(toggle, nameof(ForkToggle.Toggle)));
        fork.SceneObject.SetActive(false);

        var instructions = Instructions(hud);
        var help = Help(hud);
        var helpHint = HelpHint(hud);
        FoldingCard.Attach(hud, help, helpHint, help.Transform.Find("GotIt")!.SceneObject.GetComponent<Button>()!);
        var crash = Notice(hud, "CrashNotice", "CRASH!", MenuTheme.Danger);
        var crowd = Notice(hud, "CrowdHitNotice", "PEDESTRIAN HIT!", MenuTheme.Danger);
        var arrow = Arrow(hud);
        Fit(hud, vehicles, crash, crowd, arrow);
        return new Parts(pause, level, chances, countdown, cash, speed, [fast.SceneObject, slow.SceneObject], style,
            car.SceneObject, fork.SceneObject, plane.SceneObject, instructions, help, helpHint, crash, crowd, arrow);
    }

    // Pieces that take turns in one place.
    private const int ViewChoice = 2;
    private const int ThirdButtonChoice = 3;
    private const int HelpChoice = 4;

    /// <summary>Every piece of the HUD, kept apart and clear of the middle of the view by <see cref="HudFit"/>.</summary>
    private static void Fit(SceneObject hud, MissionVehicles vehicles, SceneObject crash, SceneObject crowd, CheckpointArrow arrow)
    {
        SceneObject Part(string path) => hud.Transform.Find(path)!.SceneObject;
        var fit = hud.AddComponent<HudFit>();
        fit.Add(hud,
            new HudItem(Part("Pause")), new HudItem(Part("LevelChip")), new HudItem(Part("ChanceChip")),
            new HudItem(Part("TimerChip")), new HudItem(Part("CashChip")), new HudItem(Part("Speed")),
            new HudItem(Part("ControlStyle")),
            new HudItem(Part("CarButton"), ViewChoice, 0), new HudItem(Part("PlaneButton"), ViewChoice, 1),
            new HudItem(Part("SpeedMode/SpeedFast"), ThirdButtonChoice, 0), new HudItem(Part("SpeedMode/SpeedSlow"), ThirdButtonChoice, 1),
            new HudItem(Part("ForkliftButton"), ThirdButtonChoice, 2),
            new HudItem(Part("Instructions")),
            // Open only until driving starts, the card may lie over the middle of a still view.
            new HudItem(Part("Help"), HelpChoice, 0, Transient: true), new HudItem(Part("HelpHint"), HelpChoice, 1),
            new HudItem(arrow.Shown!),
            new HudItem(crash, Transient: true), new HudItem(crowd, Transient: true));
        if (vehicles.Controls.Hud is { } controls)
            fit.Add(controls);
        MissionHudLayout.Register(fit, hud);
    }

    private static Texture2D DrivingStyleIcon() => MenuIcons.SteeringWheel;

    /// <summary>A rounded read-out with a caption or an icon on its left and a value label.</summary>
    private static Label Chip(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string caption, Texture2D? icon)
    {
        var obj = MenuUi.Anchored(parent, name, anchor, at, size);
        MenuUi.Box(obj, MenuTheme.Bar, null, 16f);
        var left = 14f;
        if (icon is not null)
        {
            MenuUi.Icon(obj, "Icon", icon, new Vector2(0, 0.5f), new Vector2(12, 0), 36f);
            left = 52f;
        }
        else if (caption.Length > 0)
        {
            var cap = MenuUi.Node(obj, "Caption", new Vector2(12, 0), new Vector2(70, size.Y));
            MenuUi.Text(cap, caption, MenuTheme.Small, MenuTheme.Muted, bold: true, align: TextAlign.Left);
            left = 80f;
        }
        var valueObj = MenuUi.Node(obj, "Value", new Vector2(left, 0), new Vector2(size.X - left - 12f, size.Y));
        return MenuUi.Text(valueObj, "", 30, MenuTheme.Text, bold: true, align: TextAlign.Left);
    }

    private static Button SideButton(SceneObject parent, string name, int row, string caption, Texture2D icon)
    {
        var obj = MenuUi.Anchored(parent, name, TopRight, RightColumn + new Vector2(0, row * ColumnStep), new Vector2(72, 72));
        var button = MenuUi.Button(obj, "", ButtonStyle.Secondary);
        MenuUi.Icon(obj, "Icon", icon, new Vector2(0.5f, 0f), new Vector2(0, 8), 38f);
        var cap = MenuUi.Anchored(obj, "Caption", new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(70, 22));
        MenuUi.Text(cap, caption, 14, MenuTheme.Text, bold: true);
        return button;
    }

    private static SceneObject Instructions(SceneObject hud)
    {
        // Between the help card's column and the right-hand buttons, under the countdown.
        var strip = MenuUi.Anchored(hud, "Instructions", TopMiddle, new Vector2(0, 92), new Vector2(InstructionsWidth, 44));
        MenuUi.Box(strip, MenuTheme.Bar, null, 14f);
        var text = MenuUi.Node(strip, "Text", new Vector2(16, 0), new Vector2(InstructionsWidth - 72, 44));
        var words = MenuUi.Text(text, "", 17, MenuTheme.Muted);
        strip.AddComponent<KeyHintText>().Set(words, KeyHintText.Kind.Driving);
        var close = MenuUi.Button(strip, "Close", "×", new Vector2(InstructionsWidth - 46, 4), new Vector2(40, 36), ButtonStyle.Secondary, fontSize: 24);
        close.Bind(UIAction.SetActive(strip, false));
        strip.SetActive(false);
        return strip;
    }

    private static SceneObject Help(SceneObject hud)
    {
        var card = MenuUi.Node(hud, "Help", new Vector2(20, 100), new Vector2(330, 300));
        MenuUi.Card(card, 18f);
        var title = MenuUi.Node(card, "Title", new Vector2(20, 14), new Vector2(290, 36));
        MenuUi.Text(title, "HOW TO PLAY", 24, MenuTheme.Primary, bold: true, align: TextAlign.Left);
        var body = MenuUi.Node(card, "Body", new Vector2(20, 56), new Vector2(290, 170));
        var text = MenuUi.Text(body,
            "Follow the arrow to each checkpoint. Bumping cones and barriers costs a chance; pedestrians, traffic and the water end the run. Finish in the marked bay before the clock runs out.",
            17, MenuTheme.Text, align: TextAlign.Left);
        text.Wrap = true;
        text.ShrinkToFit = false;
        MenuUi.Button(card, "GotIt", "GOT IT", new Vector2(20, 236), new Vector2(290, 48), ButtonStyle.Primary, fontSize: 22);
        card.SetActive(false);
        return card;
    }

    /// <summary>The small chip the help card folds into once driving starts; H opens the card again.</summary>
    private static SceneObject HelpHint(SceneObject hud) => FoldingCard.Hint(hud, "HelpHint", new Vector2(20, 100), "HOW TO PLAY");

    private static SceneObject Notice(SceneObject hud, string name, string text, Color color)
    {
        // Under the checkpoint arrow and between the help card's column and the right-hand buttons.
        var obj = MenuUi.Anchored(hud, name, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(NoticeWidth, 96));
        var label = MenuUi.Text(obj, text, 64, color, bold: true);
        label.ShadowColor = MenuTheme.Shadow;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>The pointer to the next checkpoint, with its distance beneath, hidden until there is one.</summary>
    private static CheckpointArrow Arrow(SceneObject hud)
    {
        // Under the instructions strip and clear of the middle third of the view.
        var obj = MenuUi.Anchored(hud, "CheckpointArrow", TopMiddle, new Vector2(0, 142), new Vector2(120, 96));
        var image = MenuUi.Icon(obj, "Arrow", HudIcons.Arrow, new Vector2(0.5f, 0f), Vector2.Zero, 64f, MenuTheme.Primary);
        var distanceObj = MenuUi.Anchored(obj, "Distance", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(120, 30));
        var distance = MenuUi.Text(distanceObj, "", 22, MenuTheme.Text, bold: true);
        distance.ShadowColor = MenuTheme.Shadow;
        // On the HUD, not on the arrow: it hides the arrow and must go on running while it is hidden.
        var arrow = hud.AddComponent<CheckpointArrow>();
        arrow.Shown = obj;
        arrow.Arrow = image;
        arrow.Distance = distance;
        return arrow;
    }
}
