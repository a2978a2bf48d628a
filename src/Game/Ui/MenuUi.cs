using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Ui;

/// <summary>Builds the menu's UI elements in its theme. Positions are in canvas units (1280x720, y down).</summary>
internal static class MenuUi
{
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A child placed from the parent's top-left corner.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Anchor(TopLeft, topLeft, size, TopLeft);
        return obj;
    }

    /// <summary>
    /// A child placed on the 1280x720 reference frame, which stays centred in the parent however the
    /// window is shaped: at 16:9 it is where <see cref="Node"/> would put it; wider or taller windows
    /// gain room around it instead of on one side.
    /// </summary>
    public static SceneObject Centred(SceneObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Anchor(Centre, topLeft - Canvas.ReferenceSize / 2f, size, TopLeft);
        return obj;
    }

    /// <summary>A child placed by an anchor of the parent (and the same pivot).</summary>
    public static SceneObject Anchored(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Anchor(anchor, offset, size, anchor);
        return obj;
    }

    /// <summary>A child that fills its parent.</summary>
    public static SceneObject Stretched(SceneObject parent, string name, float inset = 0f)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<UIRect>().Stretch(inset);
        return obj;
    }

    public static Panel Box(SceneObject obj, Color top, Color? bottom = null, float radius = 14f, float shadow = 0f)
    {
        var panel = obj.AddComponent<Panel>();
        panel.Color = top;
        panel.GradientBottom = bottom;
        panel.CornerRadius = radius;
        panel.ShadowOffset = shadow;
        return panel;
    }

    /// <summary>A card: the dark rounded box that holds a group of controls.</summary>
    public static Panel Card(SceneObject obj, float radius = 20f)
    {
        var panel = Box(obj, MenuTheme.Card, MenuTheme.CardBottom, radius, 6f);
        panel.BorderColor = MenuTheme.CardBorder;
        panel.BorderWidth = 2f;
        return panel;
    }

    /// <summary>A full-screen backdrop for the selection screens, with faint art that covers the window.</summary>
    public static void Screen(SceneObject panel, Texture2D? art)
    {
        var back = Stretched(panel, "Backdrop");
        Box(back, MenuTheme.ScreenTop, MenuTheme.ScreenBottom, 0f);
        if (art is null)
            return;
        var image = Stretched(back, "Art").AddComponent<Image>();
        image.Texture = art;
        image.Cover = true;
        image.Color = new Color(1, 1, 1, 0.10f);
        image.RaycastTarget = false;
    }

    public static Label Text(SceneObject obj, string text, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Align = align;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A label on its own child that fills <paramref name="parent"/>.</summary>
    public static Label TextFill(SceneObject parent, string name, string text, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center) =>
        Text(Stretched(parent, name), text, size, color, bold, align);

    public static Image Icon(SceneObject parent, string name, Texture2D texture, Vector2 anchor, Vector2 offset, float size, Color? color = null)
    {
        var image = Anchored(parent, name, anchor, offset, new Vector2(size)).AddComponent<Image>();
        image.Texture = texture;
        image.Color = color ?? Color.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a label and an optional icon on its left.</summary>
    public static Button Button(SceneObject obj, string text, ButtonStyle style, Texture2D? icon = null, float fontSize = MenuTheme.ButtonText)
    {
        var (top, bottom, ink) = Colours(style);
        var panel = Box(obj, top, bottom, Math.Min(18f, obj.GetComponent<UIRect>()!.Size.Y * 0.5f), 4f);
        panel.BorderColor = new Color(1, 1, 1, 0.12f);
        panel.BorderWidth = 1.5f;
        var button = obj.AddComponent<Button>();
        var height = obj.GetComponent<UIRect>()!.Size.Y;
        var iconSize = MathF.Min(40f, height * 0.55f);
        var textLeft = 0f;
        if (icon is not null)
        {
            Icon(obj, "Icon", icon, new Vector2(0, 0.5f), new Vector2(height * 0.32f, 0), iconSize, ink);
            textLeft = height * 0.32f + iconSize;
        }
        if (text.Length > 0)
        {
            var labelObj = obj.CreateChild("Label");
            labelObj.AddComponent<UIRect>().Stretch();
            var rect = labelObj.GetComponent<UIRect>()!;
            rect.Offset = new Vector2(textLeft * 0.5f, 0);
            rect.Size = new Vector2(-textLeft - 16f, 0);
            var label = Text(labelObj, text, fontSize, ink, bold: true);
            label.ShadowColor = style == ButtonStyle.Primary ? null : MenuTheme.Shadow;
        }
        return button;
    }

    /// <summary>A button on a new child placed from the parent's top-left corner.</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 topLeft, Vector2 size, ButtonStyle style, Texture2D? icon = null, float fontSize = MenuTheme.ButtonText) =>
        Button(Node(parent, name, topLeft, size), text, style, icon, fontSize);

    public static (Color Top, Color Bottom, Color Ink) Colours(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (MenuTheme.Primary, MenuTheme.PrimaryBottom, MenuTheme.DarkText),
        ButtonStyle.Danger => (MenuTheme.Danger, MenuTheme.DangerBottom, MenuTheme.Text),
        ButtonStyle.On => (MenuTheme.On, MenuTheme.OnBottom, MenuTheme.Text),
        ButtonStyle.Off => (MenuTheme.Off, MenuTheme.OffBottom, MenuTheme.Text),
        _ => (MenuTheme.Secondary, MenuTheme.SecondaryBottom, MenuTheme.Text),
    };

    /// <summary>A ring drawn around a chosen element (a child that fills it, slightly larger).</summary>
    public static SceneObject Highlight(SceneObject parent, string name, float radius, Color color)
    {
        var obj = Stretched(parent, name, -5f);
        var panel = obj.AddComponent<Panel>();
        panel.Color = Color.Clear;
        panel.BorderColor = color;
        panel.BorderWidth = 4f;
        panel.CornerRadius = radius + 5f;
        panel.RaycastTarget = false;
        return obj;
    }
}
