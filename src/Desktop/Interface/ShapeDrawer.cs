using System.Numerics;
using DepotDriver.Platform.UI;
using Raylib_cs;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// Rounded rectangles for the UI, drawn into Raylib's batch: flat or vertical-gradient fills,
/// optional texture, borders, soft shadows, and a one-pixel feathered edge so curves look smooth
/// without multisampling. Every triangle goes in as a quad with its last corner repeated, the way
/// Raylib draws its own textured shapes, so the batch never mixes draw modes (which breaks its
/// vertex alignment and texture bookkeeping).
/// </summary>
internal sealed class ShapeDrawer
{
    private const float Feather = 1f;
    private readonly Vector2[] _outer = new Vector2[4 * 17];
    private readonly Vector2[] _normals = new Vector2[4 * 17];
    private readonly Vector2[] _inner = new Vector2[4 * 17];

    private readonly struct V(Vector2 p, Vector2 uv, Raylib_cs.Color c)
    {
        public readonly Vector2 P = p;
        public readonly Vector2 Uv = uv;
        public readonly Raylib_cs.Color C = c;
    }

    /// <summary>Fills a rounded rectangle; colours run from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void Fill(UIRectangle r, float radius, Raylib_cs.Color top, Raylib_cs.Color bottom, Texture2D? texture = null)
    {
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        var n = Outline(r, radius, 0f, _outer, _normals);
        var c = At(r.Center, r, top, bottom, 1f);
        Begin(texture);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = At(_outer[i], r, top, bottom, 1f);
            var b = At(_outer[j], r, top, bottom, 1f);
            Tri(c, b, a);
            var a2 = At(_outer[i] + _normals[i] * Feather, r, top, bottom, 0f);
            var b2 = At(_outer[j] + _normals[j] * Feather, r, top, bottom, 0f);
            Tri(a, b2, a2);
            Tri(a, b, b2);
        }
        Rlgl.End();
    }

    public void Fill(UIRectangle r, float radius, Raylib_cs.Color color, Texture2D? texture = null) => Fill(r, radius, color, color, texture);

    /// <summary>A line <paramref name="width"/> wide just inside the edge of the rounded rectangle.</summary>
    public void Border(UIRectangle r, float radius, float width, Raylib_cs.Color color)
    {
        if (width <= 0f || color.A == 0)
            return;
        var n = Outline(r, radius, 0f, _outer, _normals);
        Outline(r, radius, width, _inner, null);
        Begin(null);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Tri(Flat(_outer[i], color), Flat(_inner[j], color), Flat(_inner[i], color));
            Tri(Flat(_outer[i], color), Flat(_outer[j], color), Flat(_inner[j], color));
        }
        Rlgl.End();
    }

    /// <summary>A soft shadow: the shape blurred by <paramref name="blur"/> pixels. Only the blurred
    /// rim is drawn, plus the part of the core that <paramref name="cover"/> (the shape casting it)
    /// leaves uncovered: under an opaque panel the rest would never be seen.</summary>
    public void Shadow(UIRectangle r, float radius, float blur, Raylib_cs.Color color, UIRectangle cover)
    {
        var inner = new UIRectangle(r.Min + new Vector2(blur * 0.5f), r.Size - new Vector2(blur));
        if (inner.Width <= 0f || inner.Height <= 0f)
            return;
        var n = Outline(inner, Math.Max(0f, radius - blur * 0.5f), 0f, _outer, _normals);
        var clear = new Raylib_cs.Color(color.R, color.G, color.B, (byte)0);
        Begin(null);
        // The core below the caster's bottom edge (shadows fall downward).
        var below = cover.Max.Y - radius;
        if (below < inner.Max.Y)
        {
            var top = MathF.Max(inner.Y, below);
            var c = Flat(new Vector2(inner.Center.X, top), color);
            for (var i = 0; i < n; i++)
            {
                var a = _outer[i];
                var b = _outer[(i + 1) % n];
                if (a.Y < top && b.Y < top)
                    continue;
                Tri(c, Flat(new Vector2(b.X, MathF.Max(b.Y, top)), color), Flat(new Vector2(a.X, MathF.Max(a.Y, top)), color));
            }
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = Flat(_outer[i], color);
            var b = Flat(_outer[j], color);
            var a2 = Flat(_outer[i] + _normals[i] * blur, clear);
            var b2 = Flat(_outer[j] + _normals[j] * blur, clear);
            Tri(a, b2, a2);
            Tri(a, b, b2);
        }
        Rlgl.End();
    }

    /// <summary>A filled polygon fan (the first point is the centre), textured by position in <paramref name="uvRect"/>.</summary>
    public static void Fan(ReadOnlySpan<Vector2> points, UIRectangle uvRect, Raylib_cs.Color color, Texture2D? texture)
    {
        if (points.Length < 3)
            return;
        Begin(texture);
        var c = At(points[0], uvRect, color, color, 1f);
        for (var i = 1; i < points.Length - 1; i++)
            Tri(c, At(points[i + 1], uvRect, color, color, 1f), At(points[i], uvRect, color, color, 1f));
        Rlgl.End();
    }

    private static void Begin(Texture2D? texture)
    {
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void Tri(in V a, in V b, in V c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Emit(a);
        Emit(b);
        Emit(c);
        Emit(c);
    }

    private static void Emit(in V v)
    {
        Rlgl.Color4ub(v.C.R, v.C.G, v.C.B, v.C.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.P.X, v.P.Y);
    }

    /// <summary>A vertex coloured by its height in <paramref name="r"/> and textured by its place in it.</summary>
    private static V At(Vector2 p, UIRectangle r, Raylib_cs.Color top, Raylib_cs.Color bottom, float alpha)
    {
        var t = r.Height > 0f ? Math.Clamp((p.Y - r.Y) / r.Height, 0f, 1f) : 0f;
        var c = new Raylib_cs.Color(
            (byte)(top.R + (bottom.R - top.R) * t),
            (byte)(top.G + (bottom.G - top.G) * t),
            (byte)(top.B + (bottom.B - top.B) * t),
            (byte)((top.A + (bottom.A - top.A) * t) * alpha));
        return new V(p, new Vector2(r.Width > 0f ? (p.X - r.X) / r.Width : 0f, t), c);
    }

    private static V Flat(Vector2 p, Raylib_cs.Color c) => new(p, Vector2.Zero, c);

    /// <summary>Outline points clockwise from the top-left corner's arc, inset by <paramref name="inset"/>.</summary>
    private static int Outline(UIRectangle r, float radius, float inset, Vector2[] points, Vector2[]? normals)
    {
        var min = r.Min + new Vector2(inset);
        var max = r.Max - new Vector2(inset);
        var rad = Math.Clamp(radius - inset, 0f, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f);
        var seg = Math.Clamp((int)(Math.Max(radius, 1f) / 2.5f) + 2, 2, 16);
        var n = 0;
        Span<Vector2> centres = [new(min.X + rad, min.Y + rad), new(max.X - rad, min.Y + rad), new(max.X - rad, max.Y - rad), new(min.X + rad, max.Y - rad)];
        for (var corner = 0; corner < 4; corner++)
        {
            var start = MathF.PI + corner * MathF.PI * 0.5f;
            for (var s = 0; s <= seg; s++)
            {
                var a = start + s / (float)seg * MathF.PI * 0.5f;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                points[n] = centres[corner] + d * rad;
                if (normals is not null)
                    normals[n] = d;
                n++;
            }
        }
        return n;
    }
}
