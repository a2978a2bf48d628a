/*
 * Paints small icons from signed distance functions, where a value below zero means inside the
 * shape and Y grows downward. Each icon is a Lazy whose factory runs Draw, which passes a canvas
 * through that icon's fills and returns the texture. Painting waits until a property first reads
 * its Lazy or WarmUp reads them all in parallel; later reads return the same texture.
 */
using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Content.Art;

/// <summary>The driving HUD's and level panels' icons, white on clear at 96x96 (an image's colour tints them).</summary>
public static class HudIcons
{
    /// <summary>
    /// The shapes use fixed pixel coordinates for a 96-pixel square, so changing this alone would
    /// not scale the drawings.
    /// </summary>
    private const int Size = 96;
    private static readonly Color Ink = Color.White;

    /// <summary>
    /// Lazy's default mode lets one thread run the factory while others wait, so a read during
    /// WarmUp still yields a single texture.
    /// </summary>
    private static readonly Lazy<Texture2D> PauseIcon = new(() => Draw("hud-pause", c =>
        c.Fill(p => Sdf.Union(Sdf.Box(p, new(34, 48), new(9, 28), 3), Sdf.Box(p, new(62, 48), new(9, 28), 3)), Ink)));

    private static readonly Lazy<Texture2D> RestartIcon = new(() => Draw("hud-restart", c =>
    {
        // Negating the box selects everything outside it, so the intersection cuts away the ring's
        // upper right, x 54 to 86 and y 12 to 44, where the arrowhead goes.
        c.Fill(p => Sdf.Intersect(Sdf.Ring(p, new(48, 50), 27, 6), -Sdf.Box(p, new(70, 28), new(16, 16))), Ink);
        c.Fill(p => Sdf.Polygon(p, [new(56, 10), new(84, 26), new(58, 42)]) - 1f, Ink);
    }));

    private static readonly Lazy<Texture2D> HomeIcon = new(() => Draw("hud-home", c =>
    {
        c.Fill(p => Sdf.Polygon(p, [new(48, 14), new(86, 48), new(10, 48)]) - 2f, Ink);
        // The door cut reaches y 85, one pixel past the wall's foot at 84, so no sill is left
        // under it.
        c.Fill(p => Sdf.Subtract(Sdf.Box(p, new(48, 64), new(26, 20), 3), Sdf.Box(p, new(48, 72), new(8, 13), 2)), Ink);
    }));

    private static readonly Lazy<Texture2D> GridIcon = new(() => Draw("hud-levels", c =>
        c.Fill(p =>
        {
            var d = float.MaxValue;
            // i % 3 gives the column and i / 3 the row: i = 5 is column 2, row 1, centred at (74,
            // 48).
            for (var i = 0; i < 9; i++)
                d = Sdf.Union(d, Sdf.Box(p, new(22 + i % 3 * 26, 22 + i / 3 * 26), new(9, 9), 3));
            return d;
        }, Ink)));

    private static readonly Lazy<Texture2D> CameraIcon = new(() => Draw("hud-camera", c =>
    {
        // The hole has radius 15 and the disc painted next only 9, which leaves a clear ring 6
        // pixels wide.
        c.Fill(p => Sdf.Subtract(Sdf.Union(Sdf.Box(p, new(48, 56), new(36, 24), 7), Sdf.Box(p, new(48, 30), new(14, 8), 3)), Sdf.Circle(p, new(48, 56), 15)), Ink);
        c.Fill(p => Sdf.Circle(p, new(48, 56), 9), Ink);
    }));

    private static readonly Lazy<Texture2D> ForkIcon = new(() => Draw("hud-fork", c =>
    {
        c.Fill(p => Sdf.Union(Sdf.Box(p, new(30, 46), new(5, 34), 2), Sdf.Box(p, new(44, 52), new(4, 20), 1)), Ink);
        c.Fill(p => Sdf.Union(Sdf.Box(p, new(66, 78), new(22, 4), 2), Sdf.Box(p, new(66, 60), new(22, 4), 2)), Ink);
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(62, 20), new(62, 42), 4), Sdf.Polygon(p, [new(50, 28), new(74, 28), new(62, 12)])), Ink);
    }));

    private static readonly Lazy<Texture2D> HeartIcon = new(() => Draw("hud-heart", c =>
        c.Fill(p => Sdf.Union(Sdf.Union(Sdf.Circle(p, new(34, 38), 19), Sdf.Circle(p, new(62, 38), 19)),
            Sdf.Polygon(p, [new(17, 46), new(79, 46), new(48, 82)])), Color.FromHex("#FF5A5F"))));

    private static readonly Lazy<Texture2D> ClockIcon = new(() => Draw("hud-clock", c =>
    {
        c.Fill(p => Sdf.Ring(p, new(48, 50), 32, 5), Ink);
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(48, 50), new(48, 30), 4), Sdf.Segment(p, new(48, 50), new(62, 58), 4)), Ink);
        c.Fill(p => Sdf.Box(p, new(48, 12), new(9, 4), 2), Ink);
    }));

    private static readonly Lazy<Texture2D> FastIcon = new(() => Draw("hud-fast", c =>
        c.Fill(p => Sdf.Union(Chevron(p, 26), Chevron(p, 52)), Ink)));

    private static readonly Lazy<Texture2D> SlowIcon = new(() => Draw("hud-slow", c =>
        c.Fill(p => Chevron(p, 38), Ink)));

    private static readonly Lazy<Texture2D> ArrowIcon = new(() => Draw("hud-arrow", c =>
    {
        // The outline mirrors about x 48, the middle of the icon; subtracting 1 grows it by a
        // pixel and rounds its corners.
        c.Fill(p => Sdf.Polygon(p, [new(48, 6), new(84, 58), new(60, 52), new(60, 88), new(36, 88), new(36, 52), new(12, 58)]) - 1f, Ink);
    }));

    public static Texture2D Pause => PauseIcon.Value;

    public static Texture2D Restart => RestartIcon.Value;

    public static Texture2D Home => HomeIcon.Value;

    public static Texture2D Levels => GridIcon.Value;

    public static Texture2D Camera => CameraIcon.Value;

    public static Texture2D Fork => ForkIcon.Value;

    /// <summary>Keeps its own red.</summary>
    public static Texture2D Heart => HeartIcon.Value;

    public static Texture2D Clock => ClockIcon.Value;

    public static Texture2D Fast => FastIcon.Value;

    public static Texture2D Slow => SlowIcon.Value;

    /// <summary>Points up: turn it to point at a place on the map.</summary>
    public static Texture2D Arrow => ArrowIcon.Value;

    public static void WarmUp()
    {
        // This list is kept by hand: an icon left out would still work, but be painted on its
        // first use.
        Lazy<Texture2D>[] all = [PauseIcon, RestartIcon, HomeIcon, GridIcon, CameraIcon, ForkIcon, HeartIcon, ClockIcon, FastIcon, SlowIcon, ArrowIcon];
        Parallel.ForEach(all, t => _ = t.Value);
    }

    private static float Chevron(Vector2 p, float x) =>
        Sdf.Union(Sdf.Segment(p, new(x, 24), new(x + 20, 48), 6), Sdf.Segment(p, new(x + 20, 48), new(x, 72), 6));

    private static Texture2D Draw(string name, Action<SdfCanvas> paint) => SdfCanvas.Paint(name, Size, paint);
}
