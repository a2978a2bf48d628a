/*
 * Builds the showcase's canvas: a title, an info text, a panel of fill images and a panel of
 * buttons, a slider and a click counter. Build lays out each group through four small helpers that
 * create an object, give it a UIRect and add the visual component; it then adjusts the returned
 * object where a widget differs from the helper's defaults. The fill images are handed to
 * ShowcaseMotion, while the click button is bound to a ClickCounter that holds the label. Children
 * are placed relative to their panel, so moving a panel moves its contents.
 */
using System.Numerics;
using DepotDriver.Game.Development;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Showcase;

/// <summary>The UI half of the showcase: every widget, and a button that changes a label.</summary>
public static class ShowcaseUi
{
    /// <summary>Centre of the counting button on a 1280x720 window, in pixels.</summary>
    public static readonly Vector2 ClickButtonCenter = new(1086f, 644f);

    /// <summary>The counting label's rectangle on a 1280x720 window, in pixels (left, top, width, height).</summary>
    public static readonly (int X, int Y, int Width, int Height) ClickLabelRect = (916, 563, 320, 34);

    private static readonly Color Ink = Color.FromHex("#F4F6F8");
    private static readonly Color Accent = Color.FromHex("#F5A623");
    private static readonly Color PanelTop = new(0.11f, 0.15f, 0.21f, 0.88f);
    private static readonly Color PanelBottom = new(0.07f, 0.09f, 0.13f, 0.92f);

    public static void Build(Scene scene, ShowcaseMotion motion)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var title = Panel(scene, canvas, "Title", new Vector2(0, 0), new Vector2(24, 24), new Vector2(440, 78));
        // Replaces the dark gradient that the Panel helper has just set; shape, border and shadow
        // stay as the helper left them.
        title.GetComponent<Panel>()!.GradientBottom = Color.FromHex("#C9731A");
        title.GetComponent<Panel>()!.Color = Accent;
        Text(scene, title, "TitleText", "RENDER SHOWCASE", 34, bold: true, TextAlign.Center, Color.FromHex("#1B1B1B"));

        var info = Panel(scene, canvas, "Info", new Vector2(0, 0), new Vector2(24, 118), new Vector2(440, 150));
        var infoText = Text(scene, info, "InfoText",
            "Lit, textured and fogged primitives, merged meshes, a gradient sky, every particle preset, sprites and an animated barrier.",
            20, bold: false, TextAlign.TopLeft, Ink, inset: 18f);
        infoText.Wrap = true;

        var fills = Panel(scene, canvas, "Fills", new Vector2(0, 1), new Vector2(24, -24), new Vector2(470, 200));
        Text(scene, fills, "FillsTitle", "Fill images", 22, bold: true, TextAlign.TopLeft, Ink, inset: 16f);
        var bar = Image(scene, fills, "Horizontal", new Vector2(24, 70), new Vector2(250, 28), Accent, FillMethod.Horizontal);
        // Despite its name this is a second bar with its own track, not a backing for the first:
        // it starts at y 112, below the first bar's end at 98.
        var barBack = Image(scene, fills, "HorizontalBack", new Vector2(24, 112), new Vector2(250, 28), Color.FromHex("#3DBE8B"), FillMethod.Horizontal);
        barBack.Texture = ProceduralTextures.Stripes(64, 4, Color.White, new Color(0.75f, 0.75f, 0.75f), vertical: true);
        var column = Image(scene, fills, "Vertical", new Vector2(296, 60), new Vector2(30, 120), Color.FromHex("#4A90D9"), FillMethod.Vertical);
        var dial = Image(scene, fills, "Radial", new Vector2(346, 70), new Vector2(104, 104), Color.FromHex("#E8663D"), FillMethod.Radial360);
        // These are the fill images alone. The tracks behind them are not passed on, so they keep
        // the look given here.
        motion.Fills = [bar, barBack, column, dial];

        // ClickButtonCenter and ClickLabelRect follow from this panel. On a 1280x720 window its
        // left edge is 1280 - 24 - 360 = 896 and its top is 720 - 24 - 300 = 396. Changing the
        // panel's size or offset means working out both constants again.
        var widgets = Panel(scene, canvas, "Widgets", new Vector2(1, 1), new Vector2(-24, -24), new Vector2(360, 300));
        Text(scene, widgets, "WidgetsTitle", "Buttons and slider", 22, bold: true, TextAlign.TopLeft, Ink, inset: 16f);
        // The disabled entry has the Normal look because its difference comes from Interactable
        // being false, not from a borrowed tint.
        var states = new (string Name, SelectState Look, bool Interactable)[]
        {
            ("Normal", SelectState.Normal, true),
            ("Hover", SelectState.Highlighted, true),
            ("Pressed", SelectState.Pressed, true),
            ("Disabled", SelectState.Normal, false),
        };
        for (var i = 0; i < states.Length; i++)
        {
            // A step of 84 with a width of 76 leaves gaps of 8. The fourth button runs from 268 to
            // 344, which leaves the same 16 margin on the right of the 360 wide panel as on the
            // left.
            var b = Button(scene, widgets, states[i].Name, new Vector2(16 + i * 84, 52), new Vector2(76, 40), states[i].Name, 15);
            var button = b.GetComponent<Button>()!;
            button.Interactable = states[i].Interactable;
            // Show each state's look side by side: the normal tint borrows the state's tint.
            button.NormalTint = states[i].Look switch
            {
                SelectState.Highlighted => button.HighlightedTint,
                SelectState.Pressed => button.PressedTint,
                _ => button.NormalTint,
            };
        }
        var sliderObj = scene.CreateObject("Slider", widgets);
        sliderObj.AddComponent<UIRect>().Anchor(new Vector2(0, 0), new Vector2(24, 118), new Vector2(312, 30), Vector2.Zero);
        var slider = sliderObj.AddComponent<Slider>();
        slider.SetValueWithoutNotify(0.62f);
        sliderObj.AddComponent<Panel>().Color = Color.Clear;

        var counterObj = scene.CreateObject("ClickCounter", widgets);
        var counter = counterObj.AddComponent<ClickCounter>();
        var label = scene.CreateObject("ClickLabel", widgets);
        // Gives the window rectangle in ClickLabelRect: 896 + 20 = 916 and 396 + 167 = 563, at 320
        // by 34. Keep the two in step.
        label.AddComponent<UIRect>().Anchor(new Vector2(0, 0), new Vector2(20, 167), new Vector2(320, 34), Vector2.Zero);
        var text = label.AddComponent<Label>();
        text.Text = "Not clicked yet";
        text.FontSize = 24;
        text.Bold = true;
        text.Color = Accent;
        counter.Target = text;
        // The centre is 896 + 100 + 90 = 1086 across and 396 + 222 + 26 = 644 down, which is
        // ClickButtonCenter.
        var click = Button(scene, widgets, "ClickMe", new Vector2(100, 222), new Vector2(180, 52), "Click me", 22);
        // The action names its method by string, so nameof makes a rename of Count carry through
        // or fail to compile.
        click.GetComponent<Button>()!.Bind(UIAction.Call(counter, nameof(ClickCounter.Count)));
        click.GetComponent<Panel>()!.Color = Color.FromHex("#3DBE8B");
        click.GetComponent<Panel>()!.GradientBottom = Color.FromHex("#23895F");
    }

    /// <summary>
    /// Returns the object rather than the component, so callers can parent children to it and still
    /// reach the Panel through GetComponent.
    /// </summary>
    private static SceneObject Panel(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Anchor(anchor, offset, size);
        var panel = obj.AddComponent<Panel>();
        panel.Color = PanelTop;
        panel.GradientBottom = PanelBottom;
        panel.CornerRadius = 16f;
        panel.ShadowOffset = 6f;
        panel.BorderColor = new Color(1f, 1f, 1f, 0.12f);
        panel.BorderWidth = 1.5f;
        return obj;
    }

    /// <summary>
    /// Fills the parent's rectangle less the inset, so the parent's size sets the room for the
    /// text. The label is returned for further settings, such as Wrap on the info text.
    /// </summary>
    private static Label Text(Scene scene, SceneObject parent, string name, string text, float size, bool bold, TextAlign align, Color color, float inset = 0f)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Stretch(inset);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Align = align;
        label.Color = color;
        if (align != TextAlign.Center)
            obj.GetComponent<UIRect>()!.Offset = Vector2.Zero;
        return label;
    }

    /// <summary>
    /// Makes two siblings with the same rectangle: a faint track first, then the fill over it, so
    /// the unfilled part still shows. The fill is returned, so a texture set by the caller leaves
    /// the track plain.
    /// </summary>
    private static Image Image(Scene scene, SceneObject parent, string name, Vector2 offset, Vector2 size, Color color, FillMethod fill)
    {
        var track = scene.CreateObject(name + "Track", parent);
        track.AddComponent<UIRect>().Anchor(Vector2.Zero, offset, size, Vector2.Zero);
        var back = track.AddComponent<Image>();
        back.Color = new Color(1f, 1f, 1f, 0.08f);
        back.CornerRadius = 6f;
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Anchor(Vector2.Zero, offset, size, Vector2.Zero);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.FillMethod = fill;
        image.CornerRadius = 6f;
        if (fill == FillMethod.Radial360)
        {
            // A dial: both the track and the fill are rings.
            var ring = ProceduralTextures.Disc(128, Color.White, hole: 0.5f);
            back.Texture = ring;
            back.Color = new Color(1f, 1f, 1f, 0.12f);
            image.Texture = ring;
        }
        return image;
    }

    /// <summary>
    /// The panel draws the face, the Button component reacts to input, and the caption is a child
    /// stretched over the whole face. Build changes the tints and colours afterwards on the
    /// returned object.
    /// </summary>
    private static SceneObject Button(Scene scene, SceneObject parent, string name, Vector2 offset, Vector2 size, string caption, float fontSize)
    {
        var obj = scene.CreateObject(name, parent);
        obj.AddComponent<UIRect>().Anchor(Vector2.Zero, offset, size, Vector2.Zero);
        var panel = obj.AddComponent<Panel>();
        panel.Color = Color.FromHex("#4A90D9");
        panel.GradientBottom = Color.FromHex("#2F6DB0");
        panel.CornerRadius = 10f;
        panel.ShadowOffset = 3f;
        obj.AddComponent<Button>();
        Text(scene, obj, "Caption", caption, fontSize, bold: true, TextAlign.Center, Ink);
        return obj;
    }
}
