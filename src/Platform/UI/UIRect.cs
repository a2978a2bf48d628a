using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.UI;

/// <summary>
/// Layout of a UI element inside its parent's rectangle, in canvas units (the canvas is 1280x720
/// scaled to the window; y grows downwards). Anchors are fractions of the parent; the pivot is a
/// fraction of this element; <see cref="Offset"/> moves the pivot from its anchored place and
/// <see cref="Size"/> is added to the span between the anchors.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Scales this element and everything inside it (offsets, sizes, text, corners) by this
    /// factor over its ancestors' own: a HUD's size setting sets it on the HUD's root.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Places a fixed-size element at one anchor point.</summary>
    public UIRect Anchor(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        Offset = offset;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> on every side.</summary>
    public UIRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = Vector2.Zero;
        Size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>This element's rectangle given its parent's; <paramref name="zoom"/> is the product of
    /// this element's <see cref="Zoom"/> and its ancestors'.</summary>
    public UIRectangle Layout(UIRectangle parent, float zoom = 1f)
    {
        var aMin = parent.Min + parent.Size * AnchorMin;
        var aMax = parent.Min + parent.Size * AnchorMax;
        var size = aMax - aMin + Size * zoom;
        var pivotPos = aMin + (aMax - aMin) * Pivot + Offset * zoom;
        return new UIRectangle(pivotPos - size * Pivot, size);
    }

    /// <summary>The product of the zooms of <paramref name="obj"/> and every object above it.</summary>
    public static float ZoomOf(SceneObject obj)
    {
        var zoom = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIRect>() is { } r)
                zoom *= r.Zoom;
        }
        return zoom;
    }

    /// <summary>The rectangle in canvas units, found by walking up to the canvas.</summary>
    public UIRectangle CanvasRect
    {
        get
        {
            var parentRect = ParentRect(SceneObject);
            return Layout(parentRect, ZoomOf(SceneObject));
        }
    }

    internal static UIRectangle ParentRect(SceneObject obj)
    {
        var parent = obj.Transform.Parent?.SceneObject;
        if (parent is null)
            return obj.GetComponent<Canvas>()?.CanvasRect ?? new UIRectangle(Vector2.Zero, Canvas.ReferenceSize);
        if (parent.GetComponent<Canvas>() is { } canvas)
            return canvas.CanvasRect;
        if (parent.GetComponent<UIRect>() is { } rect)
            return rect.CanvasRect;
        return ParentRect(parent);
    }
}
