/*
 * Paints the menu's pictures on first use and keeps them in static fields. Each Lazy holds a paint
 * delegate that Draw passes to SdfCanvas.Paint, and a property returns the finished texture.
 * Inside a delegate, Sdf functions give a pixel's distance to a shape and Fill blends colour where
 * it is negative, so later fills cover earlier ones. WarmUp forces the whole set, so that later
 * reads need not wait.
 */
using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Content.Art;

/// <summary>
/// The menu's icons, drawn white on clear at 96x96 so an image's colour tints them (the coin
/// keeps its own colours). Each is made once.
/// </summary>
public static class MenuIcons
{
    /// <summary>
    /// The shapes below use fixed pixel coordinates for this size, so a larger value leaves them
    /// small in the top left corner and a smaller one cuts them off.
    /// </summary>
    private const int Size = 96;
    private static readonly Color Ink = Color.White;

    private static readonly Lazy<Texture2D> LockIcon = new(() => Draw("icon-lock", c =>
    {
        // p.Y - 46 is negative above y 46, which keeps only the upper arc of the ring. Its cut
        // ends are hidden, as the body starts at y 40.
        c.Fill(p => Sdf.Intersect(Sdf.Ring(p, new(48, 40), 17, 5), p.Y - 46), Ink);
        // The keyhole is taken out of the body's distance before filling, because a fill can only
        // add paint and not clear it.
        c.Fill(p => Sdf.Subtract(Sdf.Box(p, new(48, 62), new(27, 22), 7),
            Sdf.Union(Sdf.Circle(p, new(48, 57), 6.5f), Sdf.Segment(p, new(48, 57), new(48, 71), 3.2f))), Ink);
    }));

    private static readonly Lazy<Texture2D> BackIcon = new(() => Draw("icon-back", c =>
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(56, 22), new(32, 48), 7), Sdf.Segment(p, new(32, 48), new(56, 74), 7)), Ink)));

    /// <summary>
    /// Subtracting 4 moves the outline out by 4 pixels and rounds the corners, so the tip at x 80
    /// reaches 84.
    /// </summary>
    private static readonly Lazy<Texture2D> PlayIcon = new(() => Draw("icon-play", c =>
        c.Fill(p => Sdf.Polygon(p, [new(34, 20), new(80, 48), new(34, 76)]) - 4f, Ink)));

    private static readonly Lazy<Texture2D> CoinIcon = new(() => Draw("icon-coin", c =>
    {
        // The dark disc sits 4 pixels lower than the next one, which leaves a crescent below it as
        // the coin's edge.
        c.Fill(p => Sdf.Circle(p, new(48, 50), 40), Color.FromHex("#B9781A"));
        c.Fill(p => Sdf.Circle(p, new(48, 46), 40), Color.FromHex("#F2B535"));
        c.Fill(p => Sdf.Circle(p, new(48, 46), 30), Color.FromHex("#FFD45E"));
        c.Fill(p => Sdf.Ring(p, new(48, 46), 30, 2.2f), Color.FromHex("#E09A22"));
        c.Fill(p => Sdf.Box(p, new(48, 46), new(6, 17), 3), Color.FromHex("#E09A22"));
        c.Fill(p => Sdf.Intersect(Sdf.Ring(p, new(48, 46), 35, 2.5f), Sdf.Box(p, new(30, 22), new(16, 12))), new Color(1, 1, 1, 0.7f));
    }));

    private static readonly Lazy<Texture2D> SoundIcon = new(() => Draw("icon-sound", c =>
    {
        Speaker(c);
        // 60 - p.X is negative right of x 60, so only the right-hand arcs remain, clear of the
        // speaker.
        c.Fill(p => Sdf.Intersect(Sdf.Union(Sdf.Ring(p, new(50, 48), 16, 4), Sdf.Ring(p, new(50, 48), 29, 4)), 60 - p.X), Ink);
    }));

    private static readonly Lazy<Texture2D> SoundOffIcon = new(() => Draw("icon-sound-off", c =>
    {
        Speaker(c);
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(62, 36), new(84, 60), 4.5f), Sdf.Segment(p, new(84, 36), new(62, 60), 4.5f)), Ink);
    }));

    private static readonly Lazy<Texture2D> MusicIcon = new(() => Draw("icon-music", Note));

    private static readonly Lazy<Texture2D> MusicOffIcon = new(() => Draw("icon-music-off", c =>
    {
        Note(c);
        c.Fill(p => Sdf.Segment(p, new(16, 16), new(80, 80), 5), Color.FromHex("#E4572E"));
    }));

    private static readonly Lazy<Texture2D> GearIcon = new(() => Draw("icon-gear", c =>
        c.Fill(p =>
        {
            var d = Sdf.Circle(p, new(48, 48), 27);
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var q = p - new Vector2(48, 48);
                // The point is turned into the tooth's own frame, so one box at (32, 0) serves all
                // eight angles. For i = 2, dir is (0, 1) and the point (48, 80) becomes (32, 0),
                // the middle of the lower tooth.
                var local = new Vector2(Vector2.Dot(q, dir), Vector2.Dot(q, new Vector2(-dir.Y, dir.X)));
                d = Sdf.Union(d, Sdf.Box(local, new(32, 0), new(9, 7), 2.5f));
            }
            return Sdf.Subtract(d, Sdf.Circle(p, new(48, 48), 11));
        }, Ink)));

    private static readonly Lazy<Texture2D> WheelIcon = new(() => Draw("icon-wheel", c =>
        c.Fill(p => Sdf.Union(Sdf.Union(Sdf.Ring(p, new(48, 48), 34, 6), Sdf.Circle(p, new(48, 52), 10)),
            Sdf.Union(Sdf.Segment(p, new(16, 44), new(80, 44), 5), Sdf.Segment(p, new(48, 52), new(48, 82), 5))), Ink)));

    private static readonly Lazy<Texture2D> TouchIcon = new(() => Draw("icon-touch", c =>
    {
        c.Fill(p => Sdf.Subtract(Sdf.Box(p, new(27, 56), new(21, 21), 8), Sdf.Polygon(p, [new(36, 44), new(16, 56), new(36, 68)])), Ink);
        c.Fill(p => Sdf.Subtract(Sdf.Box(p, new(69, 56), new(21, 21), 8), Sdf.Polygon(p, [new(60, 44), new(80, 56), new(60, 68)])), Ink);
        c.Fill(p => Sdf.Box(p, new(48, 18), new(22, 6), 3), Ink);
    }));

    private static readonly Lazy<Texture2D> SensorIcon = new(() => Draw("icon-sensor", c =>
    {
        // The wedge opens upward from (48, 80) and cuts the rings to arcs. Dividing by 1.345,
        // about the square root of 1 + 0.9 squared, makes it a true distance; a steeper value
        // would let Fill skip blocks that the shape still touches.
        c.Fill(p => Sdf.Intersect(Sdf.Union(Sdf.Union(Sdf.Ring(p, new(48, 80), 22, 4), Sdf.Ring(p, new(48, 80), 38, 4)), Sdf.Ring(p, new(48, 80), 54, 4)),
            (MathF.Abs(p.X - 48) - (80 - p.Y) * 0.9f) / 1.345f), Ink);
        c.Fill(p => Sdf.Circle(p, new(48, 80), 7), Ink);
    }));

    private static readonly Lazy<Texture2D> MonitorIcon = new(() => Draw("icon-monitor", c =>
    {
        // Abs turns the solid box into a line along its outline, and 4 is half the frame's width,
        // so the middle stays clear.
        c.Fill(p => MathF.Abs(Sdf.Box(p, new(48, 40), new(36, 24), 6)) - 4f, Ink);
        c.Fill(p => Sdf.Union(Sdf.Box(p, new(48, 72), new(5, 8)), Sdf.Box(p, new(48, 81), new(20, 4), 2)), Ink);
        c.Fill(p => Sdf.Polygon(p, [new(30, 54), new(46, 34), new(56, 46), new(62, 40), new(70, 54)]), Ink);
    }));

    private static readonly Lazy<Texture2D> StarIcon = new(() => Draw("icon-star", c =>
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which points up as y grows downward, and steps by 36. Even
            // points lie at radius 42 and odd ones at 18, so point 0 is (48, 10).
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 42f : 18f;
            points[i] = new Vector2(48 + MathF.Cos(a) * r, 52 + MathF.Sin(a) * r);
        }
        c.Fill(p => Sdf.Polygon(p, points) - 2f, Ink);
    }));

    private static readonly Lazy<Texture2D> ExitIcon = new(() => Draw("icon-exit", c =>
    {
        // The subtracted box opens the frame's right side from y 34 to 62, leaving clear space
        // around the arrow's shaft.
        c.Fill(p => Sdf.Subtract(MathF.Abs(Sdf.Box(p, new(34, 48), new(20, 32), 4)) - 4f, Sdf.Box(p, new(56, 48), new(6, 14))), Ink);
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(40, 48), new(82, 48), 4.5f),
            Sdf.Union(Sdf.Segment(p, new(70, 36), new(82, 48), 4.5f), Sdf.Segment(p, new(70, 60), new(82, 48), 4.5f))), Ink);
    }));

    private static readonly Lazy<Texture2D> CheckIcon = new(() => Draw("icon-check", c =>
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(22, 50), new(40, 68), 7), Sdf.Segment(p, new(40, 68), new(76, 30), 7)), Ink)));

    public static Texture2D Lock => LockIcon.Value;

    public static Texture2D Back => BackIcon.Value;

    public static Texture2D Play => PlayIcon.Value;

    /// <summary>A gold coin in its own colours.</summary>
    public static Texture2D Coin => CoinIcon.Value;

    public static Texture2D Sound => SoundIcon.Value;

    public static Texture2D SoundOff => SoundOffIcon.Value;

    public static Texture2D Music => MusicIcon.Value;

    /// <summary>The note crossed out in red.</summary>
    public static Texture2D MusicOff => MusicOffIcon.Value;

    public static Texture2D Gear => GearIcon.Value;

    public static Texture2D SteeringWheel => WheelIcon.Value;

    public static Texture2D TouchButtons => TouchIcon.Value;

    public static Texture2D Sensor => SensorIcon.Value;

    public static Texture2D Monitor => MonitorIcon.Value;

    public static Texture2D Star => StarIcon.Value;

    public static Texture2D Exit => ExitIcon.Value;

    public static Texture2D Check => CheckIcon.Value;

    /// <summary>Makes every icon now, side by side.</summary>
    public static void WarmUp()
    {
        // The list is kept by hand; an icon left out is still drawn, but only when its property is
        // first read.
        Lazy<Texture2D>[] all =
        [
            LockIcon, BackIcon, PlayIcon, CoinIcon, SoundIcon, SoundOffIcon, MusicIcon, MusicOffIcon, GearIcon, WheelIcon,
            TouchIcon, SensorIcon, MonitorIcon, StarIcon, ExitIcon, CheckIcon,
        ];
        // Reading Value runs the drawing, or waits if another thread has begun it. Each drawing
        // has its own canvas, and the call returns when all are done.
        Parallel.ForEach(all, t => _ = t.Value);
    }

    /// <summary>
    /// Shared by both sound icons; the outline grows by 2, so its right edge is at x 52 and their
    /// marks must start beyond that.
    /// </summary>
    private static void Speaker(SdfCanvas c) =>
        c.Fill(p => Sdf.Polygon(p, [new(14, 38), new(30, 38), new(50, 20), new(50, 76), new(30, 58), new(14, 58)]) - 2f, Ink);

    private static void Note(SdfCanvas c)
    {
        c.Fill(p => Sdf.Union(Sdf.Circle(p, new(34, 70), 13), Sdf.Circle(p, new(70, 62), 13)), Ink);
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(45, 70), new(45, 20), 4), Sdf.Segment(p, new(81, 62), new(81, 14), 4)), Ink);
        c.Fill(p => Sdf.Polygon(p, [new(41, 16), new(85, 8), new(85, 22), new(41, 30)]), Ink);
    }

    private static Texture2D Draw(string name, Action<SdfCanvas> paint) => SdfCanvas.Paint(name, Size, paint);
}
