using System.Runtime.CompilerServices;
using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Content.Art;

/// <summary>
/// A small painter for generated pictures: fills shapes given as signed distance functions with
/// anti-aliased edges, over gradients, into a texture. Coordinates are in pixels, y down.
/// </summary>
internal sealed class SdfCanvas
{
    private readonly Vector4[] _pixels;

    public SdfCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SdfCanvas VerticalGradient(Color top, Color bottom, float from = 0f, float to = 1f)
    {
        for (var y = 0; y < Height; y++)
        {
            var t = Math.Clamp((y / (float)(Height - 1) - from) / Math.Max(1e-4f, to - from), 0f, 1f);
            var c = Color.Lerp(top, bottom, t);
            for (var x = 0; x < Width; x++)
                Blend(x, y, c, 1f);
        }
        return this;
    }

    /// <summary>Fills where <paramref name="sdf"/> is negative. The canvas is walked in blocks: a
    /// block whose centre lies farther from the edge than its half-diagonal is wholly out (skipped)
    /// or wholly in (filled without asking per pixel), so big canvases stay cheap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SdfCanvas Fill(Func<Vector2, float> sdf, Color color, float softness = 1f)
    {
        const int block = 8;
        var reach = block * 0.7072f + softness;
        for (var by = 0; by < Height; by += block)
        {
            for (var bx = 0; bx < Width; bx += block)
            {
                var x1 = Math.Min(Width, bx + block);
                var y1 = Math.Min(Height, by + block);
                var centre = sdf(new Vector2((bx + x1) * 0.5f, (by + y1) * 0.5f));
                if (centre > reach)
                    continue;
                var inside = centre < -reach;
                for (var y = by; y < y1; y++)
                {
                    for (var x = bx; x < x1; x++)
                    {
                        var coverage = inside ? 1f : Math.Clamp(0.5f - sdf(new Vector2(x + 0.5f, y + 0.5f)) / softness, 0f, 1f);
                        if (coverage > 0f)
                            Blend(x, y, color, coverage);
                    }
                }
            }
        }
        return this;
    }

    /// <summary>A glow: <paramref name="color"/> fading out over <paramref name="radius"/> pixels around <paramref name="centre"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SdfCanvas Glow(Vector2 centre, float radius, Color color)
    {
        var x0 = Math.Max(0, (int)(centre.X - radius));
        var x1 = Math.Min(Width - 1, (int)(centre.X + radius));
        var y0 = Math.Max(0, (int)(centre.Y - radius));
        var y1 = Math.Min(Height - 1, (int)(centre.Y + radius));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = Vector2.Distance(new Vector2(x, y), centre) / radius;
                if (d < 1f)
                    Blend(x, y, color, (1f - d) * (1f - d));
            }
        }
        return this;
    }

    /// <summary>A square picture of <paramref name="size"/> pixels painted by <paramref name="paint"/>: an icon.</summary>
    public static Texture2D Paint(string name, int size, Action<SdfCanvas> paint)
    {
        var canvas = new SdfCanvas(size, size);
        paint(canvas);
        return canvas.ToTexture(name);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(name, Width, Height) { Repeat = false };
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            tex.Pixels[i * 4] = ToByte(p.X);
            tex.Pixels[i * 4 + 1] = ToByte(p.Y);
            tex.Pixels[i * 4 + 2] = ToByte(p.Z);
            tex.Pixels[i * 4 + 3] = ToByte(p.W);
        }
        return tex;
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        ref var dst = ref _pixels[y * Width + x];
        var a = c.A * coverage;
        // Straight (not premultiplied) alpha over.
        var outA = a + dst.W * (1f - a);
        if (outA <= 1e-6f)
        {
            dst = Vector4.Zero;
            return;
        }
        var src = new Vector3(c.R, c.G, c.B);
        var old = new Vector3(dst.X, dst.Y, dst.Z);
        var rgb = (src * a + old * dst.W * (1f - a)) / outA;
        dst = new Vector4(rgb, outA);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
