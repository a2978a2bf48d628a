using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>The parking yard's floor surfaces, one picked per level start: the depot's asphalt and
/// concrete, and the yard's own block paving. The floor repeats each every <see cref="TileMetres"/>.</summary>
internal static class YardTextures
{
    public const float TileMetres = 8f;

    private const int Size = 256;

    // Made one after another: the depot's textures come from a shared cache that makes its own in parallel.
    private static readonly Lazy<Texture2D[]> Floors = new(() => [DepotTextures.Asphalt, DepotTextures.Concrete, Paving()]);

    public static Texture2D[] All => Floors.Value;

    /// <summary>Warm grey block paving laid in a running bond, blocks a metre long.</summary>
    private static Texture2D Paving()
    {
        // The noise comes from a shared cache: paint the blocks on a copy of it.
        var noise = ProceduralTextures.Noise(Size, Color.FromHex("#7A6F66"), Color.FromHex("#958A7F"), 16, 4, 1.3f, 59);
        var t = new Texture2D("paving", Size, Size, (byte[])noise.Pixels.Clone());
        var joint = Color.FromHex("#544B44");
        const int blockW = Size / 8;
        const int blockH = Size / 16;
        for (var y = 0; y < Size; y++)
        {
            var row = y / blockH;
            var shift = row % 2 == 0 ? 0 : blockW / 2;
            for (var x = 0; x < Size; x++)
            {
                var inJoint = y % blockH == 0 || (x + shift) % blockW == 0;
                if (inJoint)
                    t.SetPixel(x, y, joint);
                else if (((x + shift) / blockW + row) % 5 == 0)
                    t.SetPixel(x, y, t.GetPixel(x, y) * 0.93f);
            }
        }
        t.MarkChanged();
        return t;
    }
}
