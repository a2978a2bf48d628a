using System.Numerics;
using DepotDriver.Platform.UI;
using Raylib_cs;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// Rounded rectangles for the UI, drawn as triangles in Raylib's batch: flat or vertical-gradient
/// fills, optional texture, borders, soft shadows, and a one-pixel feathered edge so curves look
/// smooth without multisampling.
/// </summary>
internal sealed class ShapeDrawer
{
    private const float Feather = 1f;
    private readonly Vector2[] _outer = new Vector2[4 * 17];
    private readonly Vector2[] _normals = new Vector2[4 * 17];
    private readonly Vector2[] _inner = new Vector2[4 * 17];

    /// <summary>Fills a rounded rectangle; colours run from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void Fill(UIRectangle r, float radius, Raylib_cs.Color top, Raylib_cs.Color bottom, Texture2D? texture = null)
    {
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        var n = Outline(r, radius, 0f, _outer, _normals);
        var c = r.Center;
        // Begin first: a change of draw mode starts a new batch entry with the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        for (var i = 0; i < n; i++)
        {
            var a = _outer[i];
            var b = _outer[(i + 1) % n];
            // Reversed order keeps the triangles front-facing in Raylib's y-down 2D view.
            Vertex(c, r, top, bottom, 1f);
            Vertex(b, r, top, bottom, 1f);
            Vertex(a, r, top, bottom, 1f);
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = _outer[i];
            var b = _outer[j];
            var a2 = a + _normals[i] * Feather;
            var b2 = b + _normals[j] * Feather;
            Vertex(a, r, top, bottom, 1f);
            Vertex(b2, r, top, bottom, 0f);
            Vertex(a2, r, top, bottom, 0f);
            Vertex(a, r, top, bottom, 1f);
            Vertex(b, r, top, bottom, 1f);
            Vertex(b2, r, top, bottom, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Fill(UIRectangle r, float radius, Raylib_cs.Color color, Texture2D? texture = null) => Fill(r, radius, color, color, texture);

    /// <summary>A line <paramref name="width"/> wide just inside the edge of the rounded rectangle.</summary>
    public void Border(UIRectangle r, float radius, float width, Raylib_cs.Color color)
    {
        if (width <= 0f || color.A == 0)
            return;
        var n = Outline(r, radius, 0f, _outer, _normals);
        Outline(r, radius, width, _inner, null);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Tri(_outer[i], _inner[j], _inner[i]);
            Tri(_outer[i], _outer[j], _inner[j]);
        }
        Rlgl.End();
    }

    /// <summary>A soft shadow: the shape blurred by <paramref name="blur"/> pixels.</summary>
    public void Shadow(UIRectangle r, float radius, float blur, Raylib_cs.Color color)
    {
        var inner = new UIRectangle(r.Min + new Vector2(blur * 0.5f), r.Size - new Vector2(blur));
        if (inner.Width <= 0f || inner.Height <= 0f)
            return;
        var n = Outline(inner, Math.Max(0f, radius - blur * 0.5f), 0f, _outer, _normals);
        var c = inner.Center;
        var clear = new Raylib_cs.Color(color.R, color.G, color.B, (byte)0);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var a = _outer[i];
            var b = _outer[j];
            var a2 = a + _normals[i] * blur;
            var b2 = b + _normals[j] * blur;
            Colored(c, color);
            Colored(b, color);
            Colored(a, color);
            Colored(a, color);
            Colored(b2, clear);
            Colored(a2, clear);
            Colored(a, color);
            Colored(b, color);
            Colored(b2, clear);
        }
        Rlgl.End();
    }

    /// <summary>A filled polygon fan (the first point is the centre), textured by position in <paramref name="uvRect"/>.</summary>
    public static void Fan(ReadOnlySpan<Vector2> points, UIRectangle uvRect, Raylib_cs.Color color, Texture2D? texture)
    {
        if (points.Length < 3)
            return;
        // Begin first: a change of draw mode starts a new batch entry with the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        for (var i = 1; i < points.Length - 1; i++)
        {
            Vertex(points[0], uvRect, color, color, 1f);
            Vertex(points[i + 1], uvRect, color, color, 1f);
            Vertex(points[i], uvRect, color, color, 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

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

    private static void Vertex(Vector2 p, UIRectangle r, Raylib_cs.Color top, Raylib_cs.Color bottom, float alpha)
    {
        var t = r.Height > 0f ? Math.Clamp((p.Y - r.Y) / r.Height, 0f, 1f) : 0f;
        Rlgl.Color4ub(
            (byte)(top.R + (bottom.R - top.R) * t),
            (byte)(top.G + (bottom.G - top.G) * t),
            (byte)(top.B + (bottom.B - top.B) * t),
            (byte)((top.A + (bottom.A - top.A) * t) * alpha));
        Rlgl.TexCoord2f(r.Width > 0f ? (p.X - r.X) / r.Width : 0f, t);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Colored(Vector2 p, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void Tri(Vector2 a, Vector2 b, Vector2 c)
    {
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
    }
}
