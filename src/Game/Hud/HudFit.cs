using System.Globalization;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Hud;

/// <summary>
/// Sizes a level's HUD to the player's HUD size setting and the window: every item anchors to an
/// edge or corner of the window and is zoomed by the setting. At each zoom the HUD's
/// <see cref="Layouts"/> are tried in turn (as built first, then arrangements that make room for
/// large sizes); when none keeps the items inside the window, apart, and off the middle third of
/// the view, the zoom steps down until one does. Looked at again whenever the window or the setting changes.
/// </summary>
public sealed class HudFit : Behaviour
{
    public const float ZoomStep = StepPercent / 100f;
    public const float MinZoom = MinPercent / 100f;

    /// <summary>The on-screen wheel, pedals and buttons are sized for a thumb or a pointer already;
    /// past this they would only take the view, so they shrink with the HUD but grow no further.</summary>
    public const float ControlsMaxZoom = 1f;

    private const int StepPercent = 5;
    private const int MinPercent = 50;

    /// <summary>The wheel and pedals, or the touch buttons: one set shows at a time.</summary>
    public const int ControlSetChoice = 1;

    private (int W, int H, int Setting) _fitted = (-1, -1, -1);

    /// <summary>The roots whose zoom is set: the HUD's own and the on-screen driving controls'.</summary>
    public List<UIRect> Roots { get; } = [];

    /// <summary>Ways to place the items for a zoom, the first that fits winning; none: as built.</summary>
    public List<Action<float>> Layouts { get; } = [];

    /// <summary>Which of <see cref="Layouts"/> is in use.</summary>
    public int Layout { get; private set; }

    private UIRect? _controls;
    private UIRect? _viewName;

    /// <summary>How far the view's name keeps above the read-outs under it, in HUD units.</summary>
    private const float ViewNameGap = 12f;

    public List<HudItem> Items { get; } = [];

    /// <summary>The zoom in use.</summary>
    public float Zoom { get; private set; } = 1f;

    /// <summary>The zoom the setting asks for, 0.75..1.5.</summary>
    public float Wanted => Engine.Display.Options.HudSize / 100f;

    public UIRectangle Window => new(System.Numerics.Vector2.Zero,
        new System.Numerics.Vector2(Engine.Screen.Width, Engine.Screen.Height) / Canvas.ScaleFor(Engine.Screen.Width, Engine.Screen.Height));

    /// <summary>Adds a level's root of HUD pieces and the pieces to keep apart.</summary>
    public void Add(SceneObject root, params HudItem[] items)
    {
        Roots.Add(root.GetComponent<UIRect>() ?? root.AddComponent<UIRect>());
        Items.AddRange(items);
    }

    /// <summary>Adds the on-screen driving controls: wheel and pedals or touch buttons, the handbrake, the view's name.</summary>
    public void Add(DrivingHud controls)
    {
        var wheel = (SceneObject?)controls.Wheel?.SceneObject;
        HudItem? Of(Component? c, int choice = 0, int option = 0) => c is null ? null : new HudItem(c.SceneObject, choice, option);
        var items = new[]
        {
            wheel is null ? null : new HudItem(wheel, ControlSetChoice, 0),
            Of(controls.WheelGas, ControlSetChoice, 0),
            Of(controls.WheelBrake, ControlSetChoice, 0),
            Of(controls.Left, ControlSetChoice, 1),
            Of(controls.Right, ControlSetChoice, 1),
            Of(controls.Gas, ControlSetChoice, 1),
            Of(controls.Brake, ControlSetChoice, 1),
            Of(controls.Handbrake),
            controls.SceneObject.Transform.Find("ViewName")?.SceneObject is { } banner ? new HudItem(banner, Transient: true) : null,
        };
        Add(controls.SceneObject, [.. items.OfType<HudItem>()]);
        _controls = Roots[^1];
        _viewName = controls.SceneObject.Transform.Find("ViewName")?.SceneObject.GetComponent<UIRect>();
    }

    /// <summary>Puts the view's name at the bottom edge's middle, just above the read-out band that
    /// runs <paramref name="band"/> HUD units up from that edge: below the middle of the picture,
    /// where the high and top views frame the vehicle. It keeps the controls' size, so at large HUD
    /// sizes it still fits between the band and the middle.</summary>
    public void PlaceViewNameAbove(float band, float zoom)
    {
        if (_viewName is null)
            return;
        var lift = (band + ViewNameGap) * zoom / MathF.Min(zoom, ControlsMaxZoom);
        _viewName.Anchor(new System.Numerics.Vector2(0.5f, 1f), new System.Numerics.Vector2(0f, -lift), _viewName.Size);
    }

    /// <summary>Fits the HUD now (the first frame does it by itself).</summary>
    public void Refit()
    {
        _fitted = (Engine.Screen.Width, Engine.Screen.Height, Engine.Display.Options.HudSize);
        var percent = Engine.Display.Options.HudSize;
        while (percent > MinPercent && !FitsAt(percent / 100f))
            percent = Math.Max(MinPercent, percent - StepPercent);
        if (percent == MinPercent && !FitsAt(MinZoom))
            Arrange(0, MinZoom);
        Apply(percent / 100f);
    }

    /// <summary>Whether one of the layouts fits at <paramref name="zoom"/>; the first that does (else
    /// the last) is left in place.</summary>
    public bool FitsAt(float zoom)
    {
        for (var i = 0; i < Math.Max(1, Layouts.Count); i++)
        {
            Arrange(i, zoom);
            if (Problems(zoom).Count == 0)
                return true;
        }
        return false;
    }

    private void Arrange(int layout, float zoom)
    {
        Layout = layout;
        if (layout < Layouts.Count)
            Layouts[layout](zoom);
    }

    /// <summary>Where every item would be, in canvas units, at <paramref name="zoom"/>; hidden items too.</summary>
    public List<(HudItem Item, UIRectangle Rect)> RectsAt(float zoom)
    {
        var before = Zoom;
        Apply(zoom);
        var rects = new List<(HudItem, UIRectangle)>(Items.Count);
        foreach (var item in Items)
        {
            if (item.Object.GetComponent<UIRect>() is { } r)
                rects.Add((item, r.CanvasRect));
        }
        Apply(before);
        return rects;
    }

    /// <summary>What is wrong with the layout at <paramref name="zoom"/>: items outside the window,
    /// overlapping each other, or (unless transient) over the middle third of the view.</summary>
    public List<string> Problems(float zoom)
    {
        var window = Window;
        var middle = new UIRectangle(window.Min + window.Size / 3f, window.Size / 3f);
        var rects = RectsAt(zoom);
        var problems = new List<string>();
        for (var i = 0; i < rects.Count; i++)
        {
            var (a, ra) = rects[i];
            if (!Inside(ra, window))
                problems.Add($"{a.Object.Name} {Show(ra)} leaves the window {Show(window)}");
            if (!a.Transient && Overlap(ra, middle))
                problems.Add($"{a.Object.Name} {Show(ra)} covers the middle third {Show(middle)}");
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (b, rb) = rects[j];
                // Two passing notices may meet for a moment; nothing else may.
                if (!a.Excludes(b) && !(a.Transient && b.Transient) && Overlap(ra, rb))
                    problems.Add($"{a.Object.Name} {Show(ra)} overlaps {b.Object.Name} {Show(rb)}");
            }
        }
        return problems;
    }

    protected override void Update()
    {
        if (_fitted != (Engine.Screen.Width, Engine.Screen.Height, Engine.Display.Options.HudSize))
            Refit();
    }

    private void Apply(float zoom)
    {
        Zoom = zoom;
        foreach (var root in Roots)
            root.Zoom = root == _controls ? MathF.Min(zoom, ControlsMaxZoom) : zoom;
    }

    private static bool Inside(UIRectangle r, UIRectangle window) =>
        r.Min.X >= window.Min.X - 0.5f && r.Min.Y >= window.Min.Y - 0.5f && r.Max.X <= window.Max.X + 0.5f && r.Max.Y <= window.Max.Y + 0.5f;

    private static bool Overlap(UIRectangle a, UIRectangle b) =>
        a.Min.X < b.Max.X - 0.5f && b.Min.X < a.Max.X - 0.5f && a.Min.Y < b.Max.Y - 0.5f && b.Min.Y < a.Max.Y - 0.5f;

    private static string Show(UIRectangle r) => string.Create(CultureInfo.InvariantCulture, $"({r.Min.X:0},{r.Min.Y:0})-({r.Max.X:0},{r.Max.Y:0})");
}
