/*
 * Checks two independent pieces used to build an image atlas: the packer that hands out aligned
 * places, and the padding that repeats an image's edge pixels around it.
 */
using DepotDriver.Desktop.Interface;

namespace DepotDriver.Desktop.Tests.Interface;

public sealed class ImageAtlasPartsTests
{
    [Fact]
    public void ShelfPacker_PlacesAlignedRectanglesThatNeverOverlap_UntilFull()
    {
        var packer = new ShelfPacker(128, 64, 8);
        var placed = new List<(int X, int Y, int W, int H)>();
        (int W, int H)[] sizes = [(30, 20), (50, 9), (40, 33), (100, 10), (17, 17), (60, 30)];
        foreach (var (w, h) in sizes)
        {
            // The loop stops at the first refusal, so the count of five below means that the sixth
            // size, 60 by 30, did not fit. The same size is placed again after Clear to show that
            // the space came back.
            if (!packer.TryPlace(w, h, out var x, out var y))
                break;
            Assert.Equal((0, 0), (x % 8, y % 8));
            Assert.True(x + w <= 128 && y + h <= 64, $"({x},{y}) {w}x{h} leaves the area");
            // The comparisons are strict, so rectangles may touch along an edge.
            Assert.DoesNotContain(placed, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
            placed.Add((x, y, w, h));
        }
        Assert.Equal(5, placed.Count);
        Assert.False(packer.TryPlace(200, 8, out _, out _));
        packer.Clear();
        Assert.True(packer.TryPlace(60, 30, out var cx, out var cy));
        Assert.Equal((0, 0), (cx, cy));
    }

    [Fact]
    public void Extrude_CopiesTheImage_AndRepeatsItsEdgesIntoThePadding()
    {
        // 2x2 image: red, green / blue, white.
        byte[] image = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        const int pad = 2;
        const int w = 2 + 2 * pad;
        var target = new byte[w * w * 4];

        ImagePadding.Extrude(image, 2, 2, pad, target);

        // Pixels are stored row by row, four bytes each.
        byte[] Pixel(int x, int y) => target[((y * w + x) * 4)..((y * w + x) * 4 + 4)];
        Assert.Equal(image[..4], Pixel(pad, pad));
        Assert.Equal(image[12..], Pixel(pad + 1, pad + 1));
        Assert.Equal(image[..4], Pixel(0, 0));
        Assert.Equal(image[4..8], Pixel(w - 1, 0));
        Assert.Equal(image[8..12], Pixel(0, w - 1));
        Assert.Equal(image[12..], Pixel(w - 1, w - 1));
        // This pixel is in the padding straight above the image's top right pixel, so it must be
        // green.
        Assert.Equal(image[4..8], Pixel(pad + 1, 1));
    }
}
