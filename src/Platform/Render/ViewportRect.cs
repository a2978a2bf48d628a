namespace DepotDriver.Platform.Render;

/// <summary>The part of the window a camera draws into, as fractions of the window (0..1) from its
/// top-left corner. <see cref="Full"/> is the whole window.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0f, 0f, 1f, 1f);

    public bool IsFull => X <= 0f && Y <= 0f && X + Width >= 1f && Y + Height >= 1f;

    /// <summary>The rectangle in whole pixels of a window <paramref name="width"/> by <paramref name="height"/>, at least one pixel each way.</summary>
    public (int X, int Y, int Width, int Height) ToPixels(int width, int height)
    {
        var x0 = (int)MathF.Round(Math.Clamp(X, 0f, 1f) * width);
        var y0 = (int)MathF.Round(Math.Clamp(Y, 0f, 1f) * height);
        var x1 = (int)MathF.Round(Math.Clamp(X + Width, 0f, 1f) * width);
        var y1 = (int)MathF.Round(Math.Clamp(Y + Height, 0f, 1f) * height);
        return (x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
    }
}
