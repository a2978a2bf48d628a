using System.Numerics;
using DepotDriver.Platform.UI;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// Rounded rectangles for the UI as indexed triangles in <see cref="UIGeometry"/>: flat or
/// vertical-gradient fills, optional texture, borders, soft shadows, and a one-pixel feathered
/// edge so curves look smooth without multisampling. Corners get as many segments as their
/// pixel radius needs to stay round.
/// </summary>
internal sealed class ShapeDrawer(UIGeometry geometry)
{
    private const float Feather = 1f;
    public const int MaxCornerSegments = 16;

    /// <summary>How far (pixels) a corner's chords may fall inside the true arc.</summary>
    private const float ArcTolerance = 0.2f;

    /// <summary>Unit directions of the outline points per segment count, clockwise from the top-left corner.</summary>
    private static readonly Vector2[][] Directions = BuildDirections();

    private readonly Vector2[] _outer = new Vector2[4 * (MaxCornerSegments + 1)];
    private readonly Vector2[] _normals = new Vector2[4 * (MaxCornerSegments + 1)];
    private readonly Vector2[] _inner = new Vector2[4 * (MaxCornerSegments + 1)];
    private UITexture? _texture;

    /// <summary>The window, in the same pixels as the shapes.</summary>
    public UIRectangle Window { get; set; }

    /// <summary>Segments per quarter circle that keep a corner of <paramref name="pixelRadius"/>
    /// within <see cref="ArcTolerance"/> of round; 1 (a plain corner) below half a pixel.</summary>
    public static int CornerSegments(float pixelRadius)
    {
        if (pixelRadius < 0.5f)
            return 1;
        var step = 2f * MathF.Acos(MathF.Max(0f, 1f - ArcTolerance / pixelRadius));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI * 0.5f / step), 1, MaxCornerSegments);
    }

    /// <summary>Fills a rounded rectangle; colours run from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void Fill(UIRectangle r, float radius, Raylib_cs.Color top, Raylib_cs.Color bottom, UITexture? texture = null)
    {
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        if (radius <= 0f && Covers(r, Window))
        {
            FillWindow(r, top, bottom, texture);
            return;
        }
        var n = Outline(r, radius, 0f, Segments(r, radius), _outer, _normals);
        var first = geometry.Reserve(2 * n + 1, 9 * n);
        Use(texture);
        var c = Add(r.Center, r, top, bottom, 1f);
        for (var i = 0; i < n; i++)
        {
            Add(_outer[i], r, top, bottom, 1f);
            Add(_outer[i] + _normals[i] * Feather, r, top, bottom, 0f);
        }
        for (var i = 0; i < n; i++)
        {
            var a = first + 1 + 2 * i;
            var b = first + 1 + 2 * ((i + 1) % n);
            geometry.Triangle(c, b, a);
            geometry.Triangle(a, b + 1, a + 1);
            geometry.Triangle(a, b, b + 1);
        }
    }

    public void Fill(UIRectangle r, float radius, Raylib_cs.Color color, UITexture? texture = null) => Fill(r, radius, color, color, texture);

    /// <summary>A square-cornered rectangle over the whole window (a modal dim, a backdrop) as two
    /// triangles: its edges are off screen, so there is nothing to feather. A software rasteriser
    /// also fills an axis-aligned pair far faster than a fan with a feathered rim.</summary>
    private void FillWindow(UIRectangle r, Raylib_cs.Color top, Raylib_cs.Color bottom, UITexture? texture)
    {
        var first = geometry.Reserve(4, 6);
        Use(texture);
        Add(r.Min, r, top, bottom, 1f);
        Add(new Vector2(r.Max.X, r.Min.Y), r, top, bottom, 1f);
        Add(r.Max, r, top, bottom, 1f);
        Add(new Vector2(r.Min.X, r.Max.Y), r, top, bottom, 1f);
        geometry.Triangle(first, first + 2, first + 1);
        geometry.Triangle(first, first + 3, first + 2);
    }

    private static bool Covers(UIRectangle r, UIRectangle window) =>
        window.Width > 0f && r.X <= window.X && r.Y <= window.Y && r.Max.X >= window.Max.X && r.Max.Y >= window.Max.Y;

    /// <summary>A line <paramref name="width"/> wide just inside the edge of the rounded rectangle.</summary>
    public void Border(UIRectangle r, float radius, float width, Raylib_cs.Color color)
    {
        if (width <= 0f || color.A == 0)
            return;
        var seg = Segments(r, radius);
        var n = Outline(r, radius, 0f, seg, _outer, null);
        Outline(r, radius, width, seg, _inner, null);
        var first = geometry.Reserve(2 * n, 6 * n);
        geometry.Flat();
        for (var i = 0; i < n; i++)
        {
            geometry.Add(_outer[i], Vector2.Zero, color);
            geometry.Add(_inner[i], Vector2.Zero, color);
        }
        for (var i = 0; i < n; i++)
        {
            var a = first + 2 * i;
            var b = first + 2 * ((i + 1) % n);
            geometry.Triangle(a, b + 1, a + 1);
            geometry.Triangle(a, b, b + 1);
        }
    }

    /// <summary>A soft shadow: the shape blurred by <paramref name="blur"/> pixels. Only the blurred
    /// rim is drawn, plus the part of the core that <paramref name="cover"/> (the shape casting it)
    /// leaves uncovered: under an opaque panel the rest would never be seen.</summary>
    public void Shadow(UIRectangle r, float radius, float blur, Raylib_cs.Color color, UIRectangle cover)
    {
        var inner = new UIRectangle(r.Min + new Vector2(blur * 0.5f), r.Size - new Vector2(blur));
        if (inner.Width <= 0f || inner.Height <= 0f)
            return;
        var innerRadius = Math.Max(0f, radius - blur * 0.5f);
        // The rim's outer edge curves with the blur added, so it sets how round the corners must be.
        var used = Math.Clamp(innerRadius, 0f, MathF.Min(inner.Width, inner.Height) * 0.5f);
        var n = Outline(inner, innerRadius, 0f, CornerSegments(used + blur), _outer, _normals);
        var clear = new Raylib_cs.Color(color.R, color.G, color.B, (byte)0);
        geometry.Reserve(3 * n + 1, 9 * n);
        geometry.Flat();
        // The core below the caster's bottom edge (shadows fall downward).
        var below = cover.Max.Y - radius;
        if (below < inner.Max.Y)
        {
            var top = MathF.Max(inner.Y, below);
            var c = geometry.Add(new Vector2(inner.Center.X, top), Vector2.Zero, color);
            for (var i = 0; i < n; i++)
                geometry.Add(new Vector2(_outer[i].X, MathF.Max(_outer[i].Y, top)), Vector2.Zero, color);
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                if (_outer[i].Y < top && _outer[j].Y < top)
                    continue;
                geometry.Triangle(c, c + 1 + j, c + 1 + i);
            }
        }
        var rim = geometry.VertexCount;
        for (var i = 0; i < n; i++)
        {
            geometry.Add(_outer[i], Vector2.Zero, color);
            geometry.Add(_outer[i] + _normals[i] * blur, Vector2.Zero, clear);
        }
        for (var i = 0; i < n; i++)
        {
            var a = rim + 2 * i;
            var b = rim + 2 * ((i + 1) % n);
            geometry.Triangle(a, b + 1, a + 1);
            geometry.Triangle(a, b, b + 1);
        }
    }

    /// <summary>A filled polygon fan (the first point is the centre), textured by position in <paramref name="uvRect"/>.</summary>
    public void Fan(ReadOnlySpan<Vector2> points, UIRectangle uvRect, Raylib_cs.Color color, UITexture? texture)
    {
        if (points.Length < 3)
            return;
        var first = geometry.Reserve(points.Length, 3 * (points.Length - 2));
        Use(texture);
        foreach (var p in points)
            Add(p, uvRect, color, color, 1f);
        for (var i = 1; i < points.Length - 1; i++)
            geometry.Triangle(first, first + i + 1, first + i);
    }

    /// <summary>A textured quad with corners <paramref name="corners"/> (clockwise from top-left)
    /// showing the whole texture.</summary>
    public void Quad(ReadOnlySpan<Vector2> corners, UITexture texture, Raylib_cs.Color color)
    {
        var first = geometry.Reserve(4, 6);
        geometry.Textured(texture.Id);
        geometry.Add(corners[0], texture.Map(new Vector2(0f, 0f)), color);
        geometry.Add(corners[1], texture.Map(new Vector2(1f, 0f)), color);
        geometry.Add(corners[2], texture.Map(new Vector2(1f, 1f)), color);
        geometry.Add(corners[3], texture.Map(new Vector2(0f, 1f)), color);
        geometry.Triangle(first, first + 1, first + 2);
        geometry.Triangle(first, first + 2, first + 3);
    }

    private void Use(UITexture? texture)
    {
        _texture = texture;
        if (texture is { } t)
            geometry.Textured(t.Id);
        else
            geometry.Flat();
    }

    /// <summary>Adds a vertex coloured by its height in <paramref name="r"/> and textured by its place in it.</summary>
    private int Add(Vector2 p, UIRectangle r, Raylib_cs.Color top, Raylib_cs.Color bottom, float alpha)
    {
        var t = r.Height > 0f ? Math.Clamp((p.Y - r.Y) / r.Height, 0f, 1f) : 0f;
        var c = new Raylib_cs.Color(
            (byte)(top.R + (bottom.R - top.R) * t),
            (byte)(top.G + (bottom.G - top.G) * t),
            (byte)(top.B + (bottom.B - top.B) * t),
            (byte)((top.A + (bottom.A - top.A) * t) * alpha));
        var uv = new Vector2(r.Width > 0f ? (p.X - r.X) / r.Width : 0f, t);
        return geometry.Add(p, _texture is { } tex ? tex.Map(uv) : uv, c);
    }

    /// <summary>Corner segments for the radius <paramref name="r"/> really gets (at most half its short side).</summary>
    private static int Segments(UIRectangle r, float radius) =>
        CornerSegments(Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f));

    /// <summary>Outline points clockwise from the top-left corner's arc, inset by <paramref name="inset"/>.</summary>
    private static int Outline(UIRectangle r, float radius, float inset, int segments, Vector2[] points, Vector2[]? normals)
    {
        var min = r.Min + new Vector2(inset);
        var max = r.Max - new Vector2(inset);
        var rad = Math.Clamp(radius - inset, 0f, MathF.Max(0f, MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f));
        Span<Vector2> centres = [new(min.X + rad, min.Y + rad), new(max.X - rad, min.Y + rad), new(max.X - rad, max.Y - rad), new(min.X + rad, max.Y - rad)];
        var dirs = Directions[segments];
        var perCorner = segments + 1;
        for (var i = 0; i < dirs.Length; i++)
        {
            points[i] = centres[i / perCorner] + dirs[i] * rad;
            if (normals is not null)
                normals[i] = dirs[i];
        }
        return dirs.Length;
    }

    private static Vector2[][] BuildDirections()
    {
        var table = new Vector2[MaxCornerSegments + 1][];
        table[0] = [];
        for (var seg = 1; seg <= MaxCornerSegments; seg++)
        {
            var dirs = new Vector2[4 * (seg + 1)];
            for (var corner = 0; corner < 4; corner++)
            {
                var start = MathF.PI + corner * MathF.PI * 0.5f;
                for (var s = 0; s <= seg; s++)
                {
                    var (sin, cos) = MathF.SinCos(start + s / (float)seg * MathF.PI * 0.5f);
                    dirs[corner * (seg + 1) + s] = new Vector2(cos, sin);
                }
            }
            table[seg] = dirs;
        }
        return table;
    }
}
