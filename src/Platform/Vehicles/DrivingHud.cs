using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Vehicles;

/// <summary>What the on-screen controls ask for this frame; the steering is analog for the wheel.</summary>
public readonly record struct HudInput(float Gas, float Brake, float Steer, bool Analog, bool Handbrake);

/// <summary>
/// The on-screen driving controls, built from the UI model: a steering wheel that turns with the
/// drive, with gas and brake pedals (mode 2), or arrow buttons with gas and brake buttons (mode 0);
/// only the current mode's set shows. A handbrake button lights while the handbrake is on, from any
/// device. The controls fade while the player drives by keyboard or gamepad and come back at the
/// first move of the pointer or a touch.
/// </summary>
public sealed class DrivingHud : Component
{
    /// <summary>How much of the controls shows while the keyboard or a gamepad drives.</summary>
    public const float FadedOpacity = 0.15f;

    /// <summary>Seconds to fade out or back in.</summary>
    public const float FadeSeconds = 0.35f;

    /// <summary>Seconds the controls stay after the pointer's last move, whatever the keys do.</summary>
    public const float PointerSeconds = 2f;

    private static readonly Color ButtonFace = new(0.09f, 0.11f, 0.15f, 0.72f);
    private static readonly Color GasColour = Color.FromHex("#3BB273");
    private static readonly Color BrakeColour = Color.FromHex("#E4572E");
    private static readonly Color HandbrakeOff = new(0.09f, 0.11f, 0.15f, 0.72f);
    private static readonly Color HandbrakeOn = Color.FromHex("#E4572E");

    private readonly List<(Graphic Graphic, float Alpha)> _fading = [];
    private float _target = 1f;
    private float _sincePointer;

    public SceneObject? WheelSet { get; private set; }

    public SceneObject? ButtonSet { get; private set; }

    public SteeringWheel? Wheel { get; private set; }

    public HoldButton? WheelGas { get; private set; }

    public HoldButton? WheelBrake { get; private set; }

    public HoldButton? Left { get; private set; }

    public HoldButton? Right { get; private set; }

    public HoldButton? Gas { get; private set; }

    public HoldButton? Brake { get; private set; }

    /// <summary>Holds the handbrake on; lit while it is on.</summary>
    public HoldButton? Handbrake { get; private set; }

    /// <summary>How much of the controls shows now, <see cref="FadedOpacity"/>..1.</summary>
    public float Opacity { get; private set; } = 1f;

    /// <summary>The handbrake is on, as last shown.</summary>
    public bool HandbrakeShown { get; private set; }

    /// <summary>Builds the controls under a new canvas object named "DrivingHud".</summary>
    public static DrivingHud Create(Scene scene)
    {
        var root = scene.CreateObject("DrivingHud");
        root.AddComponent<Canvas>().SortOrder = 5;
        var hud = root.AddComponent<DrivingHud>();

        hud.WheelSet = Group(scene, root, "WheelControls");
        var wheelObj = Element(scene, hud.WheelSet, "SteeringWheel", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(250f, 250f), Color.White.WithAlpha(0.92f));
        var face = wheelObj.GetComponent<Image>()!;
        face.Texture = ControlArt.Wheel;
        hud.Wheel = wheelObj.AddComponent<SteeringWheel>();
        hud.Wheel.Face = face;
        hud.WheelGas = Pedal(scene, hud.WheelSet, "Gas", new Vector2(-40f, -40f), new Vector2(104f, 176f), GasColour, "GAS");
        hud.WheelBrake = Pedal(scene, hud.WheelSet, "Brake", new Vector2(-164f, -40f), new Vector2(96f, 140f), BrakeColour, "BRAKE");

        hud.ButtonSet = Group(scene, root, "ButtonControls");
        hud.Left = Arrow(scene, hud.ButtonSet, "Left", new Vector2(40f, -40f), 180f);
        hud.Right = Arrow(scene, hud.ButtonSet, "Right", new Vector2(200f, -40f), 0f);
        hud.Gas = Hold(scene, hud.ButtonSet, "Gas", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(140f, 140f), GasColour.WithAlpha(0.8f), "GAS");
        hud.Brake = Hold(scene, hud.ButtonSet, "Brake", new Vector2(1f, 1f), new Vector2(-200f, -40f), new Vector2(140f, 140f), BrakeColour.WithAlpha(0.75f), "BRAKE");

        var handbrake = Element(scene, root, "Handbrake", new Vector2(1f, 1f), new Vector2(-40f, -236f), new Vector2(96f, 96f), HandbrakeOff);
        handbrake.GetComponent<Image>()!.CornerRadius = 48f;
        Picture(scene, handbrake, "Sign", ControlArt.Handbrake, new Vector2(60f, 60f), 0f);
        hud.Handbrake = handbrake.AddComponent<HoldButton>();

        // Low in the middle, off the vehicle the high and top views frame; a scene's HUD fit lifts
        // it over the read-outs the scene keeps at the bottom edge.
        var banner = scene.CreateObject("ViewName", root);
        banner.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -108f), new Vector2(280f, 52f));
        var pill = banner.AddComponent<Panel>();
        pill.Color = new Color(0.03f, 0.05f, 0.09f, 0f);
        pill.CornerRadius = 28f;
        pill.RaycastTarget = false;
        var words = scene.CreateObject("Words", banner);
        words.AddComponent<UIRect>().Stretch();
        var name = words.AddComponent<Label>();
        name.FontSize = 28f;
        name.Bold = true;
        name.Color = Color.White.WithAlpha(0f);
        var view = banner.AddComponent<CameraViewBanner>();
        view.Label = name;
        view.Backdrop = pill;

        hud.TrackFading(hud.WheelSet);
        hud.TrackFading(hud.ButtonSet);
        hud.TrackFading(handbrake);
        hud.ShowMode(DrivingControls.MobileControlMode);
        return hud;
    }

    /// <summary>Shows the set of the given mode and hides the other.</summary>
    public void ShowMode(int mode)
    {
        WheelSet?.SetActive(mode == DrivingControls.SteeringWheelMode);
        ButtonSet?.SetActive(mode == DrivingControls.TouchButtonsMode);
    }

    /// <summary>What the controls of <paramref name="mode"/> ask for. The wheel steers only while held:
    /// let go, it shows the drive's steering instead of making it.</summary>
    public HudInput Read(int mode)
    {
        var handbrake = Handbrake is { IsHeld: true };
        if (mode == DrivingControls.SteeringWheelMode)
            return new HudInput(Held(WheelGas), Held(WheelBrake), Wheel is { IsHeld: true } w ? w.Value : 0f, true, handbrake);
        if (mode == DrivingControls.TouchButtonsMode)
            return new HudInput(Held(Gas), Held(Brake), Held(Right) - Held(Left), false, handbrake);
        return new HudInput(0f, 0f, 0f, false, handbrake);
    }

    /// <summary>Once a frame, after the drive is decided: the wheel shows its steering, the handbrake
    /// button its state, and the controls fade for keys and pads or return for the pointer.</summary>
    public void Show(DriveInput drive, bool keysOrPad, bool pointer, float dt)
    {
        Wheel?.Follow(drive.Steer);
        HandbrakeShown = drive.Handbrake > 0f;
        _sincePointer = pointer ? 0f : _sincePointer + dt;
        if (_sincePointer < PointerSeconds)
            _target = 1f;
        else if (keysOrPad)
            _target = FadedOpacity;
        var step = (1f - FadedOpacity) * dt / FadeSeconds;
        Opacity = MathF.Abs(_target - Opacity) <= step ? _target : Opacity + MathF.Sign(_target - Opacity) * step;
        foreach (var (graphic, alpha) in _fading)
        {
            var handbrake = Handbrake is not null && graphic.SceneObject.Transform.IsChildOf(Handbrake.SceneObject.Transform);
            // A lit handbrake is a warning: it shows in full even while the rest has faded.
            var opacity = handbrake && HandbrakeShown ? 1f : Opacity;
            var colour = graphic.SceneObject == Handbrake?.SceneObject ? (HandbrakeShown ? HandbrakeOn : HandbrakeOff) : graphic.Color;
            graphic.Color = colour.WithAlpha(alpha * opacity);
            if (graphic is Label { ShadowColor: { } shadow } label)
                label.ShadowColor = shadow.WithAlpha(0.6f * alpha * opacity);
        }
    }

    private static float Held(HoldButton? b) => b is { IsHeld: true } ? 1f : 0f;

    /// <summary>Keeps the graphics under <paramref name="root"/> with their full opacity, for fading.</summary>
    private void TrackFading(SceneObject root)
    {
        var graphics = new List<Graphic>();
        root.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics)
            _fading.Add((graphic, graphic.Color.A));
    }

    private static SceneObject Group(Scene scene, SceneObject parent, string name)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Stretch();
        return obj;
    }

    private static SceneObject Element(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Anchor(anchor, offset, size);
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    private static void Picture(Scene scene, SceneObject parent, string name, Texture2D texture, Vector2 size, float rotation)
    {
        var obj = Element(scene, parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size, Color.White.WithAlpha(0.95f));
        var image = obj.GetComponent<Image>()!;
        image.Texture = texture;
        image.Rotation = rotation;
        image.RaycastTarget = false;
    }

    private static void Caption(Scene scene, SceneObject parent, string text, float size, Vector2 anchor, Vector2 offset, Vector2 box)
    {
        var obj = scene.CreateObject("Label", parent);
        obj.AddComponent<UIRect>().Anchor(anchor, offset, box);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.6f);
    }

    private static HoldButton Hold(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string text)
    {
        var obj = Element(scene, parent, name, anchor, offset, size, color);
        obj.GetComponent<Image>()!.CornerRadius = 22f;
        Caption(scene, obj, text, 26f, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        return obj.AddComponent<HoldButton>();
    }

    /// <summary>A steering button: a dark rounded square with an arrow turned by <paramref name="rotation"/>.</summary>
    private static HoldButton Arrow(Scene scene, SceneObject parent, string name, Vector2 offset, float rotation)
    {
        var obj = Element(scene, parent, name, new Vector2(0f, 1f), offset, new Vector2(140f, 140f), ButtonFace);
        obj.GetComponent<Image>()!.CornerRadius = 22f;
        Picture(scene, obj, "Arrow", ControlArt.Arrow, new Vector2(96f, 96f), rotation);
        return obj.AddComponent<HoldButton>();
    }

    /// <summary>A pedal: the ribbed plate tinted <paramref name="color"/>, its name underneath.</summary>
    private static HoldButton Pedal(Scene scene, SceneObject parent, string name, Vector2 offset, Vector2 size, Color color, string text)
    {
        var obj = Element(scene, parent, name, new Vector2(1f, 1f), offset, size, color.WithAlpha(0.95f));
        obj.GetComponent<Image>()!.Texture = ControlArt.Pedal;
        Caption(scene, obj, text, 18f, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(size.X, 24f));
        return obj.AddComponent<HoldButton>();
    }
}
