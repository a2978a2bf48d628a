using Raylib_cs;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// One texture holding the glyph atlases of every font size the UI has loaded, so labels of
/// different sizes and weights draw in the same run. Each font's own atlas is copied in whole
/// with a gap around it, and its glyph rectangles are moved to match.
/// </summary>
internal sealed unsafe class SharedFontAtlas : IDisposable
{
    public const int Size = 2048;
    private const int Gap = 4;

    private readonly ShelfPacker _packer = new(Size, Size, Gap);
    private Texture2D _texture;

    public uint Id => _texture.Id;

    /// <summary>Moves <paramref name="font"/> (whose atlas <paramref name="pixels"/> was read back
    /// from) into the shared texture and frees its own; false, leaving it as it was, when it does
    /// not fit or is not a glyph atlas.</summary>
    public bool TryAdopt(ref Font font, Image pixels)
    {
        if (pixels.Format != PixelFormat.UncompressedGrayAlpha || pixels.Width != font.Texture.Width || pixels.Height != font.Texture.Height)
            return false;
        if (!_packer.TryPlace(pixels.Width + Gap, pixels.Height + Gap, out var x, out var y))
            return false;
        if (_texture.Id == 0)
            Load();
        Rlgl.UpdateTexture(_texture.Id, x, y, pixels.Width, pixels.Height, PixelFormat.UncompressedGrayAlpha, pixels.Data);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].X += x;
            font.Recs[i].Y += y;
        }
        Raylib.UnloadTexture(font.Texture);
        font.Texture = _texture;
        return true;
    }

    /// <summary>Frees a font moved in here: its glyph data, not the shared texture.</summary>
    public static void Release(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
            Raylib.UnloadTexture(_texture);
        _texture = default;
        _packer.Clear();
    }

    private void Load()
    {
        _texture = AtlasTexture.Load(Size, PixelFormat.UncompressedGrayAlpha, new byte[Size * Size * 2]);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }
}
