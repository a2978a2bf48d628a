using Raylib_cs;

namespace DepotDriver.Desktop.Interface;

/// <summary>Square textures the UI packs images into.</summary>
internal static unsafe class AtlasTexture
{
    /// <summary>A clamped <paramref name="size"/>-square texture holding <paramref name="pixels"/>
    /// (<paramref name="format"/>, rows from the top), without mip levels yet.</summary>
    public static Texture2D Load(int size, PixelFormat format, byte[] pixels)
    {
        var texture = new Texture2D { Width = size, Height = size, Mipmaps = 1, Format = format };
        fixed (byte* p = pixels)
            texture.Id = Rlgl.LoadTexture(p, size, size, format, 1);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
