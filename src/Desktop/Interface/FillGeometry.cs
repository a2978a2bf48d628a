using System.Numerics;
using DepotDriver.Platform.UI;

namespace DepotDriver.Desktop.Interface;

/// <summary>The part of a rectangle that a fill image shows, in window pixels (y down).</summary>
internal static class FillGeometry
{
    /// <summary>The visible rectangle of a horizontal (from the left) or vertical (from the bottom) fill.</summary>
    public static UIRectangle LinearVisible(UIRectangle rect, FillMethod method, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return method switch
        {
            FillMethod.Horizontal => new UIRectangle(rect.Min, new Vector2(rect.Width * amount, rect.Height)),
            FillMethod.Vertical => new UIRectangle(new Vector2(rect.X, rect.Y + rect.Height * (1f - amount)), new Vector2(rect.Width, rect.Height * amount)),
            _ => rect,
        };
    }

    /// <summary>
    /// The outline of a radial fill: the centre, then points along the rectangle's edge from the
    /// top middle clockwise through <paramref name="amount"/> of a full turn, with every corner
    /// passed on the way. Writes into <paramref name="points"/> (at least 7 long) and returns how
    /// many it wrote; 0 when nothing shows.
    /// </summary>
    public static int Radial(UIRectangle rect, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return 0;
        var c = rect.Center;
        var n = 0;
        points[n++] = c;
        points[n++] = EdgePoint(rect, 0f);
        var end = amount * MathF.Tau;
        // Corners clockwise from the top: top-right, bottom-right, bottom-left, top-left.
        Span<Vector2> corners = [new(rect.Max.X, rect.Min.Y), rect.Max, new(rect.Min.X, rect.Max.Y), rect.Min];
        for (var i = 0; i < 4; i++)
        {
            var a = AngleOf(corners[i] - c);
            if (a < end)
                points[n++] = corners[i];
        }
        points[n++] = EdgePoint(rect, end);
        return n;
    }

    /// <summary>Clockwise angle from straight up (screen y grows downward), 0..2π.</summary>
    public static float AngleOf(Vector2 d)
    {
        var a = MathF.Atan2(d.X, -d.Y);
        return a < 0f ? a + MathF.Tau : a;
    }

    /// <summary>Where a ray from the centre at clockwise angle <paramref name="angle"/> from up meets the edge.</summary>
    public static Vector2 EdgePoint(UIRectangle rect, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var d = new Vector2(sin, -cos);
        var half = rect.Size * 0.5f;
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return rect.Center + d * MathF.Min(tx, ty);
    }

    /// <summary>The largest rectangle of the texture's aspect centred in <paramref name="rect"/>.</summary>
    public static UIRectangle Fit(UIRectangle rect, float textureAspect)
    {
        if (textureAspect <= 0f || rect.Height <= 0f)
            return rect;
        var aspect = rect.Width / rect.Height;
        var size = aspect > textureAspect ? new Vector2(rect.Height * textureAspect, rect.Height) : new Vector2(rect.Width, rect.Width / textureAspect);
        return new UIRectangle(rect.Center - size * 0.5f, size);
    }

    /// <summary>The smallest rectangle of the texture's aspect centred on <paramref name="rect"/> that covers it.</summary>
    public static UIRectangle Cover(UIRectangle rect, float textureAspect)
    {
        if (textureAspect <= 0f || rect.Height <= 0f)
            return rect;
        var aspect = rect.Width / rect.Height;
        var size = aspect > textureAspect ? new Vector2(rect.Width, rect.Width / textureAspect) : new Vector2(rect.Height * textureAspect, rect.Height);
        return new UIRectangle(rect.Center - size * 0.5f, size);
    }

    /// <summary>A canvas rectangle in window pixels at <paramref name="scale"/>.</summary>
    public static UIRectangle ToPixels(UIRectangle canvasRect, float scale) => new(canvasRect.Min * scale, canvasRect.Size * scale);
}
