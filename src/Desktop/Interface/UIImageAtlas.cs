using System.Numerics;
using DepotDriver.Desktop.Rendering;
using Raylib_cs;
using EngineTexture = DepotDriver.Platform.Render.Texture2D;

namespace DepotDriver.Desktop.Interface;

/// <summary>A texture as the UI samples it: a GPU texture and the part of it that holds the image.</summary>
internal readonly record struct UITexture(uint Id, Vector2 UvMin, Vector2 UvSize)
{
    /// <summary>Where <paramref name="uv"/> (0..1 across the image) falls in the texture.</summary>
    public Vector2 Map(Vector2 uv) => UvMin + uv * UvSize;
}

/// <summary>
/// Packs the UI's small images (icons, pedals, the wheel) into one mipmapped texture so a HUD of
/// many icons draws them in one draw call. Each image sits in a cell aligned to
/// <see cref="Padding"/> texels with its edge pixels repeated into the padding, so neither bilinear
/// filtering nor the first few mip levels mix neighbours. Large, repeating or pixel-sampled images
/// keep a texture of their own. When the atlas is full, images that do not fit keep their own
/// texture for a while; then it is emptied and refilled with what is drawn.
/// </summary>
internal sealed unsafe class UIImageAtlas : IDisposable
{
    public const int Size = 1024;
    public const int Padding = 8;
    public const int MaxSide = 256;
    private const int RefillAfterFrames = 300;

    private sealed class Cell
    {
        public int X;
        public int Y;
        public int Version;
    }

    private readonly Dictionary<EngineTexture, Cell> _cells = new(ReferenceEqualityComparer.Instance);
    private readonly ShelfPacker _packer = new(Size, Size, Padding);
    private readonly GpuCache _cache;
    private Texture2D _atlas;
    private bool _mipsStale;
    private bool _full;
    private int _framesFull;
    private byte[] _staging = [];

    public UIImageAtlas(GpuCache cache) => _cache = cache;

    /// <summary>Once per frame, before the UI is gathered.</summary>
    public void BeginFrame()
    {
        // Refilling re-uploads every image and its mips: not more often than every few seconds,
        // even when more images are drawn than fit.
        if (!_full || ++_framesFull < RefillAfterFrames)
            return;
        _framesFull = 0;
        _cells.Clear();
        _packer.Clear();
        _full = false;
    }

    /// <summary>Once per frame, before the gathered UI is drawn: brings the mip levels up to date.</summary>
    public void BeforeDraw()
    {
        if (!_mipsStale)
            return;
        Raylib.GenTextureMipmaps(ref _atlas);
        Raylib.SetTextureFilter(_atlas, TextureFilter.Trilinear);
        _mipsStale = false;
    }

    public UITexture Get(EngineTexture texture)
    {
        if (_cells.TryGetValue(texture, out var cell))
        {
            if (cell.Version != texture.Version)
                Copy(texture, cell);
            return InAtlas(texture, cell);
        }
        if (!Packs(texture) || _full || !_packer.TryPlace(texture.Width + 2 * Padding, texture.Height + 2 * Padding, out var x, out var y))
        {
            _full |= Packs(texture);
            var own = _cache.Get(texture);
            return new UITexture(own.Id, Vector2.Zero, Vector2.One);
        }
        cell = new Cell { X = x, Y = y };
        _cells[texture] = cell;
        Copy(texture, cell);
        return InAtlas(texture, cell);
    }

    /// <summary>Whether <paramref name="texture"/> belongs in the atlas: small, smooth and clamped.</summary>
    public static bool Packs(EngineTexture texture) =>
        texture is { Smooth: true, Repeat: false, Width: <= MaxSide, Height: <= MaxSide };

    public void Dispose()
    {
        if (_atlas.Id != 0)
            Raylib.UnloadTexture(_atlas);
        _atlas = default;
    }

    private UITexture InAtlas(EngineTexture texture, Cell cell) =>
        new(_atlas.Id, new Vector2(cell.X + Padding, cell.Y + Padding) / Size, new Vector2(texture.Width, texture.Height) / Size);

    /// <summary>Writes the image and its repeated edges into its cell.</summary>
    private void Copy(EngineTexture texture, Cell cell)
    {
        if (_atlas.Id == 0)
            Load();
        var w = texture.Width + 2 * Padding;
        var h = texture.Height + 2 * Padding;
        if (_staging.Length < w * h * 4)
            _staging = new byte[w * h * 4];
        ImagePadding.Extrude(texture.Pixels, texture.Width, texture.Height, Padding, _staging);
        fixed (byte* p = _staging)
            Rlgl.UpdateTexture(_atlas.Id, cell.X, cell.Y, w, h, PixelFormat.UncompressedR8G8B8A8, p);
        cell.Version = texture.Version;
        _mipsStale = true;
    }

    private void Load() => _atlas = AtlasTexture.Load(Size, PixelFormat.UncompressedR8G8B8A8, new byte[Size * Size * 4]);
}
