/*
 * Checks the vertices and indices that ShapeDrawer produces for rounded fills and shadows, without
 * a window. Shape collects one drawn shape through a recording sink, and Distance then measures
 * how far its vertices lie from an ideal rounded rectangle. Visible parts and soft rims are told
 * apart by alpha, since rim vertices are fully transparent.
 */
using System.Numerics;
using DepotDriver.Desktop.Interface;
using DepotDriver.Platform.UI;
using Raylib_cs;

namespace DepotDriver.Desktop.Tests.Interface;

public sealed class ShapeDrawerTests
{
    /// <summary>What one shape drawn by <paramref name="draw"/> adds: its vertices and indices.</summary>
    private static (UIGeometry.Vertex[] Vertices, ushort[] Indices) Shape(Action<ShapeDrawer> draw)
    {
        // Nothing reaches the sink until Drain, or until the geometry overflows. Requiring a
        // single vertex set makes a shape that drew nothing, or was split over two sends, fail
        // here.
        var sink = new GeometryRecorder();
        var g = new UIGeometry(1, sink);
        draw(new ShapeDrawer(g));
        g.Drain();
        return (Assert.Single(sink.Vertices), sink.Indices[0]);
    }

    /// <summary>Signed distance from <paramref name="p"/> to the edge of a rounded rectangle (negative inside).</summary>
    private static float Distance(UIRectangle r, float radius, Vector2 p)
    {
        // Folds the point into one quadrant and measures from the rectangle shrunk by the radius.
        // With radius 0, a point 3 right of and 4 below the bottom right corner gives 5; inside,
        // the larger of the two negative offsets counts.
        var q = Vector2.Abs(p - r.Center) - r.Size * 0.5f + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(8f)]
    [InlineData(14f)]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(120f)]
    public void CornerSegments_AreTheFewestThatKeepChordsWithinAFifthOfAPixel(float radius)
    {
        var seg = ShapeDrawer.CornerSegments(radius);
        // The widest gap between a quarter circle and its chords: each of s chords spans 90 / s
        // degrees, so half of one is 45 / s. At radius 8, three segments leave about 0.27 pixels
        // and four about 0.15, so four is the answer.
        static float Sag(float r, int s) => r * (1f - MathF.Cos(MathF.PI / 4f / s));

        Assert.InRange(seg, 1, ShapeDrawer.MaxCornerSegments);
        // At the cap the gap may be larger than a fifth of a pixel, so it is checked only below
        // the cap.
        if (seg < ShapeDrawer.MaxCornerSegments)
            Assert.True(Sag(radius, seg) <= 0.2f + 1e-4f, $"{seg} segments leave {Sag(radius, seg)} px at radius {radius}");
        if (seg > 1)
            Assert.True(Sag(radius, seg - 1) > 0.2f, $"{seg - 1} segments would do at radius {radius}");
    }

    [Fact]
    public void CornerSegments_NeverFallAsTheRadiusGrows()
    {
        var last = 0;
        for (var r = 0f; r < 400f; r += 0.25f)
        {
            var seg = ShapeDrawer.CornerSegments(r);
            Assert.True(seg >= last, $"radius {r}: {seg} after {last}");
            last = seg;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    [InlineData(24f)]
    [InlineData(500f)]
    public void Fill_PutsTheOpaqueRingOnTheEdge_AndAClearRingOnePixelOutside(float radius)
    {
        var rect = new UIRectangle(new Vector2(100, 50), new Vector2(300, 80));
        var top = new Color(200, 100, 0, 255);
        var bottom = new Color(0, 100, 200, 255);
        // The radius is limited to half the shorter side, here 80 / 2, so 500 has to give the same
        // outline as 40.
        var used = Math.Min(radius, 40f);

        var (v, idx) = Shape(d => d.Fill(rect, radius, top, bottom));

        // Vertex 0 is the centre, followed by an edge and rim pair for each of the n steps round
        // the outline. Each step takes nine indices: one triangle from the centre to the edge and
        // two between edge and rim.
        var n = (v.Length - 1) / 2;
        Assert.Equal(9 * n, idx.Length);
        Assert.Equal(rect.Center, v[0].Position);
        for (var i = 0; i < n; i++)
        {
            var edge = v[1 + 2 * i];
            var rim = v[2 + 2 * i];
            Assert.InRange(Distance(rect, used, edge.Position), -0.21f, 0.01f);
            Assert.InRange(Distance(rect, used, rim.Position), 0.7f, 1.01f);
            Assert.Equal(0, rim.Color.A);
            Assert.Equal(255, edge.Color.A);
            // The colour blends from top to bottom by height, so red is about 200 at the top, 100
            // halfway and 0 at the bottom. One step either way allows for rounding.
            var t = (edge.Position.Y - rect.Y) / rect.Height;
            Assert.InRange(edge.Color.R, (int)(200 * (1 - t)) - 1, (int)(200 * (1 - t)) + 1);
        }
        Assert.All(idx, i => Assert.InRange(i, 0, v.Length - 1));
    }

    /// <summary>
    /// The rim is dropped only when the corners are square and the rectangle reaches every side of
    /// the window. One pixel short in width, or a radius of 12, brings it back.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, 0f, true)]
    [InlineData(-20f, -10f, 1320f, 760f, 0f, true)]
    [InlineData(0f, 0f, 1280f, 720f, 12f, false)]
    [InlineData(0f, 0f, 1279f, 720f, 0f, false)]
    [InlineData(100f, 50f, 300f, 80f, 0f, false)]
    public void Fill_SquareRectangleOverTheWholeWindow_IsTwoTrianglesWithoutARim(float x, float y, float w, float h, float radius, bool plain)
    {
        var rect = new UIRectangle(new Vector2(x, y), new Vector2(w, h));
        var dim = new Color(10, 20, 30, 150);
        var bottom = new Color(30, 20, 10, 150);

        var (v, idx) = Shape(d =>
        {
            // Window has to be set before Fill, which compares the rectangle with it.
            d.Window = new UIRectangle(Vector2.Zero, new Vector2(1280, 720));
            d.Fill(rect, radius, dim, bottom);
        });

        Assert.Equal(plain, v.Length == 4);
        if (!plain)
        {
            Assert.Contains(v, c => c.Color.A == 0);
            return;
        }
        Assert.Equal(6, idx.Length);
        // Corners run clockwise from the top left, so the first two carry the top colour and the
        // last two the bottom colour.
        Assert.Equal([rect.Min, new Vector2(rect.Max.X, rect.Min.Y), rect.Max, new Vector2(rect.Min.X, rect.Max.Y)], v.Select(c => c.Position));
        Assert.Equal([dim, dim, bottom, bottom], v.Select(c => c.Color));
    }

    [Fact]
    public void Shadow_DrawsNoCoreAboveTheCastersBottomCorners_ButKeepsTheRim()
    {
        var caster = new UIRectangle(new Vector2(100, 100), new Vector2(200, 100));
        var shadow = new UIRectangle(new Vector2(90, 106), new Vector2(220, 120));
        const float radius = 20f;

        var (v, idx) = Shape(d => d.Shadow(shadow, radius, 20f, new Color(0, 0, 0, 90), caster));

        var core = 0;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var tri = new[] { v[idx[t]], v[idx[t + 1]], v[idx[t + 2]] };
            // A triangle with a transparent vertex belongs to the blurred rim; the rest make up
            // the core. Core vertices must lie at y 180 or lower on the screen, which is the
            // caster's bottom at 200 less the radius of 20.
            if (tri.Any(x => x.Color.A == 0))
                continue;
            core++;
            Assert.All(tri, x => Assert.True(x.Position.Y >= caster.Max.Y - radius - 0.01f, $"core vertex at {x.Position}"));
        }
        // Without this the loop would also pass if no core had been drawn.
        Assert.True(core > 0);
        Assert.Contains(v, x => x.Color.A == 0 && x.Position.Y < caster.Y);
    }

    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(10f, 40f)]
    [InlineData(30f, 24f)]
    public void Shadow_RimStaysRoundAtItsBlurredEdge_EvenUnderASquareCaster(float radius, float blur)
    {
        var caster = new UIRectangle(new Vector2(100, 100), new Vector2(200, 100));
        var shadow = new UIRectangle(caster.Min - new Vector2(blur * 0.5f), caster.Size + new Vector2(blur));
        // Taking half the blur off each side of the shadow gives the solid core, which here equals
        // the caster. Its radius shrinks by the same half: 30 with blur 24 leaves 18, while 10
        // with blur 40 gives -10, which is measured as 0.
        var core = new UIRectangle(shadow.Min + new Vector2(blur * 0.5f), shadow.Size - new Vector2(blur));
        var coreRadius = radius - blur * 0.5f;

        var (v, _) = Shape(d => d.Shadow(shadow, radius, blur, new Color(0, 0, 0, 90), caster));

        var rim = v.Where(x => x.Color.A == 0).Select(x => x.Position).ToArray();
        for (var i = 0; i < rim.Length; i++)
        {
            // Rim vertices come in outline order, with the last joining the first. The middle of a
            // chord is where it cuts deepest, so testing it bounds the error along the whole
            // chord.
            var mid = (rim[i] + rim[(i + 1) % rim.Length]) * 0.5f;
            Assert.InRange(Distance(core, MathF.Max(0f, coreRadius), rim[i]), blur - 0.01f, blur + 0.01f);
            Assert.True(Distance(core, MathF.Max(0f, coreRadius), mid) > blur - 0.25f, $"chord at {mid} cuts into the blur");
        }
    }
}
