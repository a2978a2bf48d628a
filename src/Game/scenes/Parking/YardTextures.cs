/*
 * Generates three floor textures from noise, drawing joints over two of them pixel by pixel. All
 * builds the set on first use and then returns the same array, so callers share the textures.
 */
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>The parking yard's floor surfaces, one picked per level start: asphalt, concrete slabs,
/// block paving. Each tile is 4 m of floor; made once.</summary>
internal static class YardTextures
{
    /// <summary>
    /// At 4 m a tile this gives 64 pixels per metre.
    /// </summary>
    private const int Size = 256;

    private static readonly Lazy<Texture2D[]> Floors = new(() =>
    {
        var made = new Texture2D[3];
        // Each index writes only its own slot, and Parallel.For returns after the last one
        // finishes, so no lock is needed.
        Parallel.For(0, made.Length, i => made[i] = i switch
        {
            0 => Asphalt(),
            1 => Slabs(),
            _ => Paving(),
        });
        return made;
    });

    public static Texture2D[] All => Floors.Value;

    private static Texture2D Asphalt() =>
        ProceduralTextures.Noise(Size, Color.FromHex("#34363A"), Color.FromHex("#4E5156"), 16, 5, 1.5f, 31);

    /// <summary>Poured concrete in 2 m slabs with dark joints.</summary>
    private static Texture2D Slabs()
    {
        var t = ProceduralTextures.Noise(Size, Color.FromHex("#7D7C78"), Color.FromHex("#9A9893"), 8, 5, 1.2f, 47);
        var joint = Color.FromHex("#4F4E4B");
        for (var i = 0; i < Size; i++)
        {
            // Joints two pixels wide at 0 and 128 split the tile into four slabs of 2 m.
            foreach (var line in new[] { 0, 1, Size / 2, Size / 2 + 1 })
            {
                t.SetPixel(line, i, joint);
                t.SetPixel(i, line, joint);
            }
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>Warm grey block paving laid in a running bond.</summary>
    private static Texture2D Paving()
    {
        var t = ProceduralTextures.Noise(Size, Color.FromHex("#7A6F66"), Color.FromHex("#958A7F"), 16, 4, 1.3f, 59);
        var joint = Color.FromHex("#544B44");
        // Blocks are 32 by 16 pixels, or 0.5 by 0.25 m. Both sizes divide 256, so the joints line
        // up where tiles meet.
        const int blockW = Size / 8;
        const int blockH = Size / 16;
        for (var y = 0; y < Size; y++)
        {
            var row = y / blockH;
            // Odd rows move by half a block, 16 pixels.
            var shift = row % 2 == 0 ? 0 : blockW / 2;
            for (var x = 0; x < Size; x++)
            {
                var inJoint = y % blockH == 0 || (x + shift) % blockW == 0;
                // Joints win over shading. Otherwise one block in five along a row is darkened by
                // 7 %, and adding the row number staggers them.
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
