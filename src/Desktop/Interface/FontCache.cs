using Raylib_cs;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// The UI's TrueType font, rasterised at a few pixel sizes: a label asks for the size it needs and
/// gets the nearest bucket at or above it, so text stays crisp at any window size. Falls back to
/// Raylib's built-in font when no system font is found. The sizes share one texture where they fit,
/// so text of any size draws without a texture change.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Buckets = [12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 84, 96, 112, 128, 160, 192, 256];

    private static readonly string[] Regular =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
    ];

    private static readonly string[] Bold =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
    ];

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Font?[] _regular = new Font?[Buckets.Length];
    private readonly Font?[] _bold = new Font?[Buckets.Length];
    private readonly string? _regularPath = FirstPresent(Regular);
    private readonly string? _boldPath = FirstPresent(Bold);
    private readonly SharedFontAtlas _atlas = new();

    public bool HasTrueType => _regularPath is not null;

    /// <summary>The font for text <paramref name="pixelSize"/> tall.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        var b = BucketFor(pixelSize);
        var slots = bold ? _bold : _regular;
        if (slots[b] is { } f)
            return f;
        var path = bold ? _boldPath ?? _regularPath : _regularPath;
        var font = path is null ? Raylib.GetFontDefault() : Load(path, Buckets[b]);
        slots[b] = font;
        return font;
    }

    /// <summary>What tells fonts apart when several share a texture: their glyph rectangles.</summary>
    public static unsafe nint Identity(Font font) => (nint)font.Recs;

    /// <summary>Rasterises the font and moves it into the shared atlas where it fits.</summary>
    private Font Load(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            _atlas.TryAdopt(ref font, image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return font;
    }

    /// <summary>Index of the smallest bucket at least <paramref name="pixelSize"/>, or the largest.</summary>
    public static int BucketFor(float pixelSize)
    {
        for (var i = 0; i < Buckets.Length; i++)
        {
            if (Buckets[i] >= pixelSize)
                return i;
        }
        return Buckets.Length - 1;
    }

    public void Dispose()
    {
        if (_regularPath is null)
            return;
        foreach (var slots in new[] { _regular, _bold })
        {
            for (var i = 0; i < slots.Length; i++)
            {
                if (slots[i] is { } f)
                {
                    if (f.Texture.Id == _atlas.Id)
                        SharedFontAtlas.Release(f);
                    else
                        Raylib.UnloadFont(f);
                }
                slots[i] = null;
            }
        }
        _atlas.Dispose();
    }

    private static string? FirstPresent(string[] paths)
    {
        foreach (var p in paths)
        {
            if (File.Exists(p))
                return p;
        }
        return null;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return [.. list];
    }
}
