using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// The on-screen driving controls, built from the UI model: a steering wheel with gas and brake
/// pedals (mode 2) or left, right, gas and brake buttons (mode 0). Only the current mode's set shows.
/// </summary>
public sealed class DrivingHud : Component
{
    public SceneObject? WheelSet { get; private set; }

    public SceneObject? ButtonSet { get; private set; }

    public SteeringWheel? Wheel { get; private set; }

    public HoldButton? WheelGas { get; private set; }

    public HoldButton? WheelBrake { get; private set; }

    public HoldButton? Left { get; private set; }

    public HoldButton? Right { get; private set; }

    public HoldButton? Gas { get; private set; }

    public HoldButton? Brake { get; private set; }

    /// <summary>Builds the controls under a new canvas object named "DrivingHud".</summary>
    public static DrivingHud Create(Scene scene)
    {
        var root = scene.CreateObject("DrivingHud");
        root.AddComponent<Canvas>().SortOrder = 5;
        var hud = root.AddComponent<DrivingHud>();
        var pedal = new Color(0.15f, 0.15f, 0.17f, 0.7f);

        hud.WheelSet = Group(scene, root, "WheelControls");
        var wheelObj = Element(scene, hud.WheelSet, "SteeringWheel", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(240f, 240f), new Color(0.1f, 0.1f, 0.12f, 0.55f));
        wheelObj.GetComponent<Image>()!.CornerRadius = 120f;
        hud.Wheel = wheelObj.AddComponent<SteeringWheel>();
        var marker = Element(scene, wheelObj, "Marker", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f), new Color(1f, 0.8f, 0.2f, 0.9f));
        marker.GetComponent<Image>()!.CornerRadius = 17f;
        marker.GetComponent<Image>()!.RaycastTarget = false;
        hud.Wheel.Marker = marker.GetComponent<UIRect>();
        marker.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        hud.Wheel.Marker!.Offset = new Vector2(0f, -240f * 0.38f);
        hud.WheelGas = Hold(scene, hud.WheelSet, "Gas", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(110f, 190f), new Color(0.2f, 0.6f, 0.25f, 0.7f), "GAS");
        hud.WheelBrake = Hold(scene, hud.WheelSet, "Brake", new Vector2(1f, 1f), new Vector2(-170f, -40f), new Vector2(110f, 130f), pedal, "BRAKE");

        hud.ButtonSet = Group(scene, root, "ButtonControls");
        hud.Left = Hold(scene, hud.ButtonSet, "Left", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(140f, 140f), pedal, "<");
        hud.Right = Hold(scene, hud.ButtonSet, "Right", new Vector2(0f, 1f), new Vector2(200f, -40f), new Vector2(140f, 140f), pedal, ">");
        hud.Gas = Hold(scene, hud.ButtonSet, "Gas", new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(110f, 190f), new Color(0.2f, 0.6f, 0.25f, 0.7f), "GAS");
        hud.Brake = Hold(scene, hud.ButtonSet, "Brake", new Vector2(1f, 1f), new Vector2(-170f, -40f), new Vector2(110f, 130f), pedal, "BRAKE");
        var banner = scene.CreateObject("ViewName", root);
        banner.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(600f, 50f));
        var name = banner.AddComponent<Label>();
        name.FontSize = 34f;
        name.Bold = true;
        name.Color = Color.White.WithAlpha(0f);
        banner.AddComponent<CameraViewBanner>().Label = name;
        hud.ShowMode(DrivingControls.MobileControlMode);
        return hud;
    }

    /// <summary>Shows the set of the given mode and hides the other.</summary>
    public void ShowMode(int mode)
    {
        WheelSet?.SetActive(mode == DrivingControls.SteeringWheelMode);
        ButtonSet?.SetActive(mode == DrivingControls.TouchButtonsMode);
    }

    /// <summary>Gas, brake and steering from the controls of <paramref name="mode"/>; whether the steering is analog.</summary>
    public (float Gas, float Brake, float Steer, bool Analog) Read(int mode)
    {
        if (mode == DrivingControls.SteeringWheelMode)
            return (Held(WheelGas), Held(WheelBrake), Wheel?.Value ?? 0f, true);
        if (mode == DrivingControls.TouchButtonsMode)
            return (Held(Gas), Held(Brake), Held(Right) - Held(Left), false);
        return (0f, 0f, 0f, false);
    }

    private static float Held(HoldButton? b) => b is { IsHeld: true } ? 1f : 0f;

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

    private static HoldButton Hold(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string text)
    {
        var obj = Element(scene, parent, name, anchor, offset, size, color);
        obj.GetComponent<Image>()!.CornerRadius = 18f;
        var label = scene.CreateObject("Label", obj);
        label.AddComponent<UIRect>().Stretch();
        var l = label.AddComponent<Label>();
        l.Text = text;
        l.FontSize = 26f;
        l.Bold = true;
        return obj.AddComponent<HoldButton>();
    }
}
