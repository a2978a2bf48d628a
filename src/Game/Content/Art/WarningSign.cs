/*
 * Draws the sign once, on the first read of Texture, and then hands out the same texture; the
 * fills run from back to front, so the mark must come last.
 */
using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Content.Art;

/// <summary>The warning sign over a struck obstacle: a red-rimmed amber triangle with an exclamation mark.</summary>
public static class WarningSign
{
    private static readonly Lazy<Texture2D> SignTexture = new(() =>
    {
        var c = new SdfCanvas(128, 128);
        Vector2[] outer = [new(64, 10), new(120, 112), new(8, 112)];
        Vector2[] inner = [new(64, 32), new(101, 100), new(27, 100)];
        // The offset of 6 rounds the corners and takes the tip from y 10 to 4, still inside the
        // canvas.
        c.Fill(p => Sdf.Polygon(p, outer) - 6f, Color.FromHex("#D6332A"));
        c.Fill(p => Sdf.Polygon(p, inner) - 3f, Color.FromHex("#FFC93C"));
        c.Fill(p => Sdf.Segment(p, new(64, 52), new(64, 78), 6.5f), Color.FromHex("#1E1A14"));
        c.Fill(p => Sdf.Circle(p, new(64, 91), 6.5f), Color.FromHex("#1E1A14"));
        return c.ToTexture("warning-sign");
    });

    public static Texture2D Texture => SignTexture.Value;
}
