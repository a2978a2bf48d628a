/*
 * Checks the arithmetic behind partly filled images, aspect fitting, canvas scaling and font size
 * choice. Most cases run on one 200 by 200 square whose corner is at (100, 100), so its centre is
 * (200, 200) and expected points can be worked out by hand. Y grows downwards, and radial angles
 * start at the top and run clockwise.
 */
using System.Numerics;
using DepotDriver.Desktop.Interface;
using DepotDriver.Platform.UI;

namespace DepotDriver.Desktop.Tests.Interface;

public sealed class FillGeometryTests
{
    private static readonly UIRectangle Square = new(new Vector2(100, 100), new Vector2(200, 200));

    /// <summary>
    /// The builder writes into the buffer and returns how many points it used, so the unused tail
    /// is cut off. Eight slots are enough: a full turn needs seven, the centre, the start, four
    /// corners and the end.
    /// </summary>
    private static Vector2[] Radial(float amount, UIRectangle? rect = null)
    {
        var points = new Vector2[8];
        var n = FillGeometry.Radial(rect ?? Square, amount, points);
        return points[..n];
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void Radial_Quarter_RunsFromTopMiddleClockwiseToRightMiddle()
    {
        var p = Radial(0.25f);

        Assert.Equal(4, p.Length);
        Near(new Vector2(200, 200), p[0]);
        Near(new Vector2(200, 100), p[1]);
        Near(new Vector2(300, 100), p[2]);
        Near(new Vector2(300, 200), p[3]);
    }

    /// <summary>
    /// Corners of the square lie at 45, 135, 225 and 315 degrees. An amount of 0.2 is 72 degrees
    /// and passes one of them; 0.7 is 252 degrees and passes three.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.7f, 3)]
    [InlineData(1.0f, 4)]
    public void Radial_PassesEveryCornerBeforeItsEnd(float amount, int corners)
    {
        var p = Radial(amount);

        Assert.Equal(corners + 3, p.Length);
        // Every point but the centre lies on the edge, in clockwise order.
        var last = -1f;
        // The end point is left out of the ordering and compared with EdgePoint below, because at
        // amount 1 it is back at the top where the sweep began.
        foreach (var q in p[1..^1])
        {
            var a = FillGeometry.AngleOf(q - Square.Center);
            Assert.True(a >= last, $"angle {a} after {last}");
            last = a;
        }
        Near(FillGeometry.EdgePoint(Square, amount * MathF.Tau), p[^1]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Radial_NothingToShow_GivesNoPoints(float amount) => Assert.Empty(Radial(amount));

    [Fact]
    public void Radial_WideRectangle_EndsOnTheLongEdge()
    {
        var wide = new UIRectangle(Vector2.Zero, new Vector2(400, 100));

        // 0.375 of a turn from the centre (200, 50) goes equally far right and down, and reaches
        // the bottom after 50, at (250, 100).
        var p = Radial(0.375f, wide);

        // 135 degrees clockwise from up points down-right; on a wide box that meets the bottom edge.
        Near(new Vector2(250, 100), p[^1]);
    }

    /// <summary>
    /// A vertical fill keeps the bottom part: a quarter of 200 is 50, so y starts at 250. Amounts
    /// above 1 count as full, and None ignores the amount.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 100f, 100f, 50f, 200f)]
    [InlineData(FillMethod.Vertical, 0.25f, 100f, 250f, 200f, 50f)]
    [InlineData(FillMethod.Horizontal, 2f, 100f, 100f, 200f, 200f)]
    [InlineData(FillMethod.None, 0.1f, 100f, 100f, 200f, 200f)]
    public void LinearVisible_ShowsTheFilledPart(FillMethod method, float amount, float x, float y, float w, float h)
    {
        var r = FillGeometry.LinearVisible(Square, method, amount);

        Assert.Equal(new UIRectangle(new Vector2(x, y), new Vector2(w, h)), r);
    }

    /// <summary>
    /// Aspect is width over height. At 2 the full width of 200 gives a height of 100, centred by
    /// moving y down 50.
    /// </summary>
    [Theory]
    [InlineData(2f, 100f, 150f, 200f, 100f)]
    [InlineData(0.5f, 150f, 100f, 100f, 200f)]
    public void Fit_KeepsTheTextureAspectCentred(float aspect, float x, float y, float w, float h) =>
        Assert.Equal(new UIRectangle(new Vector2(x, y), new Vector2(w, h)), FillGeometry.Fit(Square, aspect));

    /// <summary>
    /// The opposite of Fit: at aspect 2 the height stays 200 and the width grows to 400, spilling
    /// 100 over each side.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 100f, 400f, 200f)]
    [InlineData(0.5f, 100f, 0f, 200f, 400f)]
    [InlineData(1f, 100f, 100f, 200f, 200f)]
    public void Cover_GrowsTheTextureAspectUntilItCovers(float aspect, float x, float y, float w, float h) =>
        Assert.Equal(new UIRectangle(new Vector2(x, y), new Vector2(w, h)), FillGeometry.Cover(Square, aspect));

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, so 2560 by 720 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 720, 1f)]
    [InlineData(640, 720, 0.5f)]
    public void ToPixels_ScalesTheCanvasByTheShorterFit(int width, int height, float scale)
    {
        var canvasRect = new UIRectangle(new Vector2(10, 20), new Vector2(100, 50));

        var px = FillGeometry.ToPixels(canvasRect, Canvas.ScaleFor(width, height));

        Assert.Equal(new UIRectangle(new Vector2(10, 20) * scale, new Vector2(100, 50) * scale), px);
    }

    [Theory]
    [InlineData(1f, 12)]
    [InlineData(24f, 24)]
    [InlineData(24.5f, 28)]
    [InlineData(500f, 256)]
    public void BucketFor_PicksTheSmallestSizeAtLeastAsLarge(float px, int bucketSize)
    {
        // BucketFor returns an index, so this list must keep the same sizes and order as the font
        // cache. Sizes beyond the last entry fall back to 256.
        int[] sizes = [12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 84, 96, 112, 128, 160, 192, 256];

        Assert.Equal(bucketSize, sizes[FontCache.BucketFor(px)]);
    }
}
