/*
 * Composes whole scenes by layering filled signed distance shapes on a canvas, so the order of the
 * fills decides what stands in front. A property reads its Lazy, which runs one scene method; that
 * method paints sky or ground first, then details, and turns the canvas into a texture. Depot
 * serves both a card and the splash at different scales, and Truck and Car are shared stamps
 * placed by the scenes. Y grows downward throughout, so subtracting from Y moves a shape up.
 */
using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Content.Art;

/// <summary>
/// Generated pictures for the menu's cards, the house adverts and the splash: flat shapes over
/// gradients in the game's palette. Each is made once.
/// </summary>
public static class MenuArt
{
    public const int CardWidth = 512;
    public const int CardHeight = 256;

    private static readonly Lazy<Texture2D> DepotArt = new(() => Depot(CardWidth, CardHeight, "art-depot", 1f, 0.36f));
    private static readonly Lazy<Texture2D> HarbourArt = new(() => DrawHarbour(CardWidth, CardHeight));
    private static readonly Lazy<Texture2D> ParkingArt = new(() => Parking(CardWidth, CardHeight));
    private static readonly Lazy<Texture2D> RoadArt = new(() => Road(CardWidth, CardHeight));
    /// <summary>
    /// Shapes here are scaled by 576 / 256 * 0.62, about 1.4, against 1 on the card, so they fill
    /// less of the picture's height and more of the yard shows.
    /// </summary>
    private static readonly Lazy<Texture2D> SplashArt = new(() => Depot(1024, 576, "art-splash", 0.62f, 0.58f));

    /// <summary>A truck by container stacks under a sunset.</summary>
    public static Texture2D DepotYard => DepotArt.Value;

    /// <summary>A quay crane loading a ship at dusk.</summary>
    public static Texture2D Harbour => HarbourArt.Value;

    /// <summary>A parking lot from above.</summary>
    public static Texture2D ParkingLot => ParkingArt.Value;

    /// <summary>An open road to the horizon.</summary>
    public static Texture2D OpenRoad => RoadArt.Value;

    /// <summary>The splash's backdrop, 1024x576.</summary>
    public static Texture2D Splash => SplashArt.Value;

    /// <summary>Makes every picture now, side by side.</summary>
    public static void WarmUp()
    {
        // A picture missing from this list would be painted on first use instead. ForEach blocks
        // until the whole list is done, and Lazy keeps a simultaneous property read from painting
        // twice.
        Lazy<Texture2D>[] all = [DepotArt, HarbourArt, ParkingArt, RoadArt, SplashArt];
        Parallel.ForEach(all, t => _ = t.Value);
    }

    /// <summary>The depot at sunset; <paramref name="scale"/> sizes the containers and the truck, which stands at <paramref name="truckX"/> of the width.</summary>
    private static Texture2D Depot(int w, int h, string name, float scale, float truckX)
    {
        var c = new SdfCanvas(w, h);
        // Offsets and sizes multiplied by k are in pixels of a 256-high picture, so k is 1 for the
        // card.
        var k = h / 256f * scale;
        var ground = h * 0.74f;
        // The gradient's end, 0.74, is the same fraction as the ground line; move one and the
        // other must follow.
        c.VerticalGradient(Color.FromHex("#2B1E4F"), Color.FromHex("#FF9E5E"), 0f, 0.74f);
        c.Glow(new Vector2(w * 0.72f, ground - 18 * k), 120 * k, Color.FromHex("#FFD27A").WithAlpha(0.8f));
        // The sun's lower edge is 16 * k under the ground line, and the ground painted next hides
        // that part, so it appears to be setting.
        c.Fill(p => Sdf.Circle(p, new(w * 0.72f, ground - 18 * k), 34 * k), Color.FromHex("#FFE3A3"));
        // The distance is negative wherever p.Y exceeds ground, which fills everything below the
        // line.
        c.Fill(p => ground - p.Y, Color.FromHex("#1E1A33"));
        c.Fill(p => Sdf.Box(p, new(w * 0.5f, ground + 30 * k), new(w, 4 * k)), Color.FromHex("#3A3358"));
        // Container stacks: rows of ridged boxes in the depot's colours.
        string[] colours = ["#C8463D", "#2E86AB", "#E9A23B", "#3FA34D", "#8E5BB5"];
        var cw = 74 * k;
        var ch = 30 * k;
        for (var stack = 0; stack < 4; stack++)
        {
            // The last two stacks jump right by 0.42 of the width to open a gap in the middle. On
            // the card, stack 1 ends near x 189 and stack 2 starts near 414.
            var baseX = w * 0.06f + stack * (cw + 10 * k) + (stack > 1 ? w * 0.42f : 0f);
            // Alternates the heights: 3, 2, 3, 2.
            var levels = 2 + (stack + 1) % 2;
            for (var level = 0; level < levels; level++)
            {
                // Stepping by 2 per stack and 1 per level gives stack 0 colours 0, 1, 2 and stack
                // 2 colours 4, 0, 1, so touching levels differ.
                var col = Color.FromHex(colours[(stack * 2 + level) % colours.Length]) * 0.8f;
                var centre = new Vector2(baseX + cw / 2, ground - ch / 2 - level * ch);
                c.Fill(p => Sdf.Box(p, centre, new(cw / 2 - 1, ch / 2 - 1), 2 * k), col);
                // Five ridges at sixths of the width; r skips 0 and 6, which would fall on the
                // box's own edges.
                for (var r = 1; r < 6; r++)
                {
                    var x = baseX + r * cw / 6;
                    c.Fill(p => Sdf.Box(p, new(x, centre.Y), new(1.2f * k, ch / 2 - 4 * k)), col * 0.75f);
                }
            }
        }
        // Painted last so the truck stands in front of the stacks.
        Truck(c, new Vector2(w * truckX, ground), k, Color.FromHex("#F5A623"));
        return c.ToTexture(name);
    }

    /// <summary>
    /// The point at lies on the ground line, and offsets are in units of k. The truck faces right,
    /// from 90 units behind that point to 96 ahead.
    /// </summary>
    private static void Truck(SdfCanvas c, Vector2 at, float k, Color cab)
    {
        c.Fill(p => Sdf.Box(p, at + new Vector2(-20, -38) * k, new Vector2(70, 24) * k, 3 * k), Color.FromHex("#E8ECF2"));
        c.Fill(p => Sdf.Box(p, at + new Vector2(-20, -38) * k, new Vector2(66, 2) * k), Color.FromHex("#B9C2D0"));
        c.Fill(p => Sdf.Box(p, at + new Vector2(74, -32) * k, new Vector2(22, 22) * k, 5 * k), cab);
        c.Fill(p => Sdf.Box(p, at + new Vector2(82, -40) * k, new Vector2(10, 8) * k, 2 * k), Color.FromHex("#9ED8F5"));
        c.Fill(p => Sdf.Box(p, at + new Vector2(20, -10) * k, new Vector2(76, 3) * k), Color.FromHex("#2A2A33"));
        // Wheels come after the body to cover its lower edge, and each hub after its tyre.
        foreach (var x in (float[])[-66, -44, 30, 78])
        {
            c.Fill(p => Sdf.Circle(p, at + new Vector2(x, -6) * k, 9 * k), Color.FromHex("#15151C"));
            c.Fill(p => Sdf.Circle(p, at + new Vector2(x, -6) * k, 4 * k), Color.FromHex("#8A8FA0"));
        }
    }

    /// <summary>
    /// Positions are mostly fractions of the picture but many sizes and spacings are plain pixels,
    /// so the proportions hold only near the card's 512x256.
    /// </summary>
    private static Texture2D DrawHarbour(int w, int h)
    {
        var c = new SdfCanvas(w, h);
        var sea = h * 0.68f;
        c.VerticalGradient(Color.FromHex("#0F2747"), Color.FromHex("#4C7FB8"), 0f, 0.68f);
        c.Glow(new Vector2(w * 0.84f, h * 0.2f), 60, Color.FromHex("#DDEBFF").WithAlpha(0.5f));
        c.Fill(p => Sdf.Circle(p, new(w * 0.84f, h * 0.2f), 16), Color.FromHex("#F4F8FF"));
        c.Fill(p => sea - p.Y, Color.FromHex("#123A5E"));
        for (var i = 0; i < 6; i++)
        {
            var y = sea + 10 + i * 12;
            c.Fill(p => Sdf.Box(p, new(w * (0.15f + i * 0.13f), y), new(30, 1.2f)), Color.FromHex("#3F76A8").WithAlpha(0.7f));
        }
        // Painted over the sea and reaching 6 pixels below its line, so the hull sits in the
        // water.
        c.Fill(p => Sdf.Polygon(p, [new(w * 0.34f, sea - 28), new(w * 0.96f, sea - 28), new(w * 0.92f, sea + 6), new(w * 0.38f, sea + 6)]), Color.FromHex("#243447"));
        string[] colours = ["#C8463D", "#2E86AB", "#E9A23B", "#3FA34D"];
        for (var i = 0; i < 7; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                // Boxes are 30 by 18 pixels on a 34 by 20 pitch, which leaves narrow gaps between
                // them.
                var centre = new Vector2(w * 0.42f + i * 34, sea - 40 - j * 20);
                // The upper row is 3 places ahead in a list of 4, so a container never matches the
                // one below it.
                var col = Color.FromHex(colours[(i + j * 3) % colours.Length]) * 0.85f;
                c.Fill(p => Sdf.Box(p, centre, new(15, 9), 1.5f), col);
            }
        }
        var crane = Color.FromHex("#F2C230");
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(w * 0.16f, sea), new(w * 0.16f, h * 0.18f), 4), Sdf.Segment(p, new(w * 0.26f, sea), new(w * 0.26f, h * 0.18f), 4)), crane);
        // The boom runs well past the legs at 0.16 and 0.26 to hang over the ship; the crane
        // follows the ship in paint order so it passes in front.
        c.Fill(p => Sdf.Segment(p, new(w * 0.08f, h * 0.2f), new(w * 0.7f, h * 0.2f), 5), crane);
        c.Fill(p => Sdf.Union(Sdf.Segment(p, new(w * 0.16f, h * 0.36f), new(w * 0.26f, h * 0.2f), 2.5f), Sdf.Segment(p, new(w * 0.26f, h * 0.36f), new(w * 0.16f, h * 0.2f), 2.5f)), crane);
        c.Fill(p => Sdf.Segment(p, new(w * 0.6f, h * 0.2f), new(w * 0.6f, h * 0.36f), 1.2f), Color.FromHex("#D8DEE8"));
        c.Fill(p => Sdf.Box(p, new(w * 0.6f, h * 0.4f), new(16, 9), 1.5f), Color.FromHex("#E4572E"));
        return c.ToTexture("art-harbour");
    }

    private static Texture2D Parking(int w, int h)
    {
        var c = new SdfCanvas(w, h);
        c.VerticalGradient(Color.FromHex("#3C424C"), Color.FromHex("#2B3038"));
        var line = Color.FromHex("#EDEFF2");
        // Seven lines bound six bays, each 0.13 of the width; both rows share the same x.
        for (var i = 0; i <= 6; i++)
        {
            var x = w * 0.12f + i * w * 0.13f;
            c.Fill(p => Sdf.Union(Sdf.Box(p, new(x, h * 0.22f), new(2.5f, h * 0.18f)), Sdf.Box(p, new(x, h * 0.78f), new(2.5f, h * 0.18f))), line);
        }
        c.Fill(p => Sdf.Box(p, new(w * 0.51f, h * 0.5f), new(w * 0.42f, 2.5f)), Color.FromHex("#F2C230"));
        // 3.5 bay widths from the first line is the middle of bay 3, which the cars below leave
        // empty.
        var bay = new Vector2(w * 0.12f + 3.5f * w * 0.13f, h * 0.22f);
        // Taking the absolute distance and subtracting 2.5 turns the solid box into an outline 5
        // pixels wide along its edge.
        c.Fill(p => MathF.Abs(Sdf.Box(p, bay, new(w * 0.058f, h * 0.17f), 4)) - 2.5f, Color.FromHex("#2EC4B6"));
        // i is the bay index and the added half centres the car: bay 2 on the card is 61.4 + 2.5 *
        // 66.6, about x 228.
        foreach (var (i, colour) in new[] { (0, "#C8463D"), (2, "#2E86AB"), (5, "#8E5BB5") })
            Car(c, new Vector2(w * 0.12f + (i + 0.5f) * w * 0.13f, h * 0.22f), Color.FromHex(colour), 0f);
        Car(c, new Vector2(w * 0.12f + 1.5f * w * 0.13f, h * 0.78f), Color.FromHex("#3FA34D"), 0f);
        Car(c, new Vector2(w * 0.56f, h * 0.62f), Color.FromHex("#F5A623"), 1f);
        c.Fill(p => Sdf.Box(p, new(w * 0.88f, h * 0.72f), new(26, 26), 6), Color.FromHex("#2E6FD8"));
        // A letter P: a stem joined to a disc with a smaller disc cut out of it.
        c.Fill(p => Sdf.Union(Sdf.Box(p, new(w * 0.875f - 7, h * 0.72f), new(3.5f, 15)), Sdf.Subtract(Sdf.Circle(p, new(w * 0.875f + 1, h * 0.72f - 6), 10), Sdf.Circle(p, new(w * 0.875f + 1, h * 0.72f - 6), 4))), Color.White);
        return c.ToTexture("art-parking");
    }

    /// <summary>A car seen from above, nose up (<paramref name="turn"/> 0) or nose right (1).</summary>
    private static void Car(SdfCanvas c, Vector2 at, Color body, float turn)
    {
        // turn is a switch at 0.5, not an angle: the car's half sizes swap and the windscreen
        // offset moves from up to right.
        var half = turn > 0.5f ? new Vector2(40, 20) : new Vector2(20, 40);
        var glass = turn > 0.5f ? new Vector2(10, 15) : new Vector2(15, 10);
        var glassAt = turn > 0.5f ? new Vector2(12, 0) : new Vector2(0, -12);
        c.Fill(p => Sdf.Box(p, at + new Vector2(2, 3), half, 9), new Color(0, 0, 0, 0.35f), 3f);
        c.Fill(p => Sdf.Box(p, at, half, 9), body);
        c.Fill(p => Sdf.Box(p, at + glassAt, glass, 4), Color.FromHex("#9ED8F5"));
        // The rear window lies opposite the windscreen, 1.6 times as far from the centre: 19.2
        // pixels behind it against 12 ahead.
        c.Fill(p => Sdf.Box(p, at - glassAt * 1.6f, glass * 0.8f, 3), Color.FromHex("#7FB7D6"));
    }

    private static Texture2D Road(int w, int h)
    {
        var c = new SdfCanvas(w, h);
        var horizon = h * 0.42f;
        c.VerticalGradient(Color.FromHex("#1B3A6B"), Color.FromHex("#F7B267"), 0f, 0.42f);
        c.Fill(p => horizon - p.Y, Color.FromHex("#3D5A40"));
        // The road narrows from 72% of the width at the bottom to 6% at the horizon.
        c.Fill(p => Sdf.Polygon(p, [new(w * 0.47f, horizon), new(w * 0.53f, horizon), new(w * 0.86f, h), new(w * 0.14f, h)]), Color.FromHex("#3A3D42"));
        for (var i = 0; i < 6; i++)
        {
            // The power crowds the dashes toward the horizon for perspective: on the card the
            // first is about 3 pixels long and the last about 18. Ending each at i + 0.5 leaves
            // the rest of its step as the gap.
            var t0 = MathF.Pow(i / 6f, 1.6f);
            var t1 = MathF.Pow((i + 0.5f) / 6f, 1.6f);
            var y0 = horizon + (h - horizon) * t0;
            var y1 = horizon + (h - horizon) * t1;
            // Half the dash's width, growing from 1 pixel at the horizon toward 6 at the bottom
            // edge.
            var w0 = 1f + 5f * t0;
            var w1 = 1f + 5f * t1;
            c.Fill(p => Sdf.Polygon(p, [new(w * 0.5f - w0, y0), new(w * 0.5f + w0, y0), new(w * 0.5f + w1, y1), new(w * 0.5f - w1, y1)]), Color.FromHex("#F2C230"));
        }
        for (var i = 0; i < 5; i++)
        {
            // Both rows step inward and grow taller, stopping at 0.37 and 0.63 of the width, clear
            // of the road's far end.
            var x = w * (0.05f + i * 0.08f);
            c.Fill(p => Sdf.Polygon(p, [new(x, horizon - 30 - i * 4), new(x + 14, horizon), new(x - 14, horizon)]), Color.FromHex("#24452B"));
            var x2 = w * (0.95f - i * 0.08f);
            c.Fill(p => Sdf.Polygon(p, [new(x2, horizon - 26 - i * 5), new(x2 + 13, horizon), new(x2 - 13, horizon)]), Color.FromHex("#24452B"));
        }
        // The scale is a fixed 0.9 rather than derived from h, so the truck would not grow with a
        // larger picture.
        Truck(c, new Vector2(w * 0.5f, h * 0.93f), 0.9f, Color.FromHex("#2EC4B6"));
        return c.ToTexture("art-road");
    }
}
