namespace DepotDriver.Desktop.Interface;

/// <summary>Copies of RGBA images with a border of repeated edge pixels.</summary>
internal static class ImagePadding
{
    /// <summary>Writes <paramref name="source"/> (<paramref name="width"/> x <paramref name="height"/>)
    /// into <paramref name="target"/> at (<paramref name="pad"/>, <paramref name="pad"/>) of a
    /// (width + 2 pad) wide image, with every border pixel copying the nearest edge pixel, so
    /// sampling past the edge reads what clamping would.</summary>
    public static void Extrude(ReadOnlySpan<byte> source, int width, int height, int pad, Span<byte> target)
    {
        var w = width + 2 * pad;
        var h = height + 2 * pad;
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Clamp(y - pad, 0, height - 1);
            var row = source.Slice(sy * width * 4, width * 4);
            var line = target.Slice(y * w * 4, w * 4);
            row.CopyTo(line[(pad * 4)..]);
            for (var x = 0; x < pad; x++)
            {
                row[..4].CopyTo(line[(x * 4)..]);
                row[^4..].CopyTo(line[((pad + width + x) * 4)..]);
            }
        }
    }
}
