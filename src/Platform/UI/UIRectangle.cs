/*
 * Gives UI layout and hit testing a rectangle whose y grows downwards.
 */
using System.Numerics;

namespace DepotDriver.Platform.UI;

/// <summary>An axis-aligned rectangle: top-left corner and size.</summary>
public readonly record struct UIRectangle(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    public float X => Min.X;

    public float Y => Min.Y;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>
    /// Edges count as inside, whereas Overlaps ignores rectangles that merely touch: spans 0..10
    /// and 10..20 share the point 10 but do not overlap.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X <= Max.X && p.Y <= Max.Y;

    public bool Overlaps(UIRectangle o) =>
        Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
}
