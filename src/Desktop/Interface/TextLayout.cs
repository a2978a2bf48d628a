using System.Numerics;
using Raylib_cs;

namespace DepotDriver.Desktop.Interface;

/// <summary>
/// Measures and breaks label text into lines, remembering the result per text, font and size so
/// a label that does not change costs a dictionary look-up per frame. Layouts not drawn for a couple
/// of seconds are let go and their entries reused, so text that keeps changing (a level clock, a
/// cash counter) costs no allocation once warm. Lines go out as glyph quads, so no strings are
/// built or converted while drawing.
/// </summary>
internal sealed class TextLayout
{
    private const int MaxEntries = 4096;
    private const int KeepFrames = 120;
    private const int SweepEvery = 60;
    public const float LineSpacing = 1.2f;

    internal struct Line
    {
        public int Start;
        public int Length;
        public float Width;
    }

    internal sealed class Entry
    {
        public Line[] Lines = new Line[1];
        public int LineCount;
        public float Width;
        public float Height;
        public int LastUsed;
    }

    private readonly record struct Key(string Text, nint Font, float Size, float WrapWidth);

    // Entries made up front, so that text first drawn mid-level (a clock's next second, a panel
    // first opened) takes a spare instead of allocating; the sweep hands them back.
    private const int SpareEntries = 256;
    private const int SpareLines = 4;

    private readonly Dictionary<Key, Entry> _cache = new(SpareEntries);
    private readonly Stack<Entry> _free = new(SpareEntries);
    private readonly List<Key> _stale = new(SpareEntries);
    private int _frame;

    public TextLayout()
    {
        for (var i = 0; i < SpareEntries; i++)
            _free.Push(new Entry { Lines = new Line[SpareLines] });
    }

    public int CachedCount => _cache.Count;

    public static float Spacing(float size) => size * 0.01f;

    /// <summary>Once per drawn frame, before the labels: now and then lets go of layouts no longer drawn.</summary>
    public void NextFrame()
    {
        if (++_frame % SweepEvery != 0)
            return;
        foreach (var (key, entry) in _cache)
        {
            if (_frame - entry.LastUsed > KeepFrames)
                _stale.Add(key);
        }
        foreach (var key in _stale)
        {
            _free.Push(_cache[key]);
            _cache.Remove(key);
        }
        _stale.Clear();
    }

    /// <summary>The lines of <paramref name="text"/> at <paramref name="size"/> pixels, broken at spaces
    /// to fit <paramref name="wrapWidth"/> (0 breaks only at newlines).</summary>
    public Entry Get(string text, Font font, float size, float wrapWidth)
    {
        var key = new Key(text, FontCache.Identity(font), size, wrapWidth);
        if (_cache.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            return entry;
        }
        if (_cache.Count >= MaxEntries)
            _cache.Clear();
        entry = _free.TryPop(out var free) ? free : new Entry();
        Build(entry, text, font, size, wrapWidth);
        entry.LastUsed = _frame;
        _cache[key] = entry;
        return entry;
    }

    public static unsafe float Advance(Font font, int codepoint, float size) => AdvanceOf(font, Raylib.GetGlyphIndex(font, codepoint), size);

    private static unsafe float AdvanceOf(Font font, int glyph, float size)
    {
        var adv = font.Glyphs[glyph].AdvanceX;
        var w = adv != 0 ? adv : font.Recs[glyph].Width;
        return w * (size / font.BaseSize) + Spacing(size);
    }

    /// <summary>Adds one laid-out line with its top-left at <paramref name="origin"/> to <paramref name="geometry"/>,
    /// a quad per glyph cut from the font's atlas.</summary>
    public static unsafe void DrawLine(UIGeometry geometry, string text, Line line, Font font, float size, Vector2 origin, Raylib_cs.Color color)
    {
        geometry.Textured(font.Texture.Id);
        var scale = size / font.BaseSize;
        var pad = font.GlyphPadding;
        var texel = new Vector2(1f / font.Texture.Width, 1f / font.Texture.Height);
        var x = origin.X;
        var y = MathF.Round(origin.Y);
        var glyphs = 0;
        for (var i = line.Start; i < line.Start + line.Length; i++)
            glyphs += text[i] != ' ' ? 1 : 0;
        var first = geometry.Reserve(4 * glyphs, 6 * glyphs);
        for (var i = line.Start; i < line.Start + line.Length; i++)
        {
            var c = text[i];
            var glyph = Raylib.GetGlyphIndex(font, c);
            if (c != ' ')
            {
                var rec = font.Recs[glyph];
                var info = font.Glyphs[glyph];
                var min = new Vector2(MathF.Round(x) + (info.OffsetX - pad) * scale, y + (info.OffsetY - pad) * scale);
                var extent = new Vector2(rec.Width + 2 * pad, rec.Height + 2 * pad);
                var max = min + extent * scale;
                var uvMin = new Vector2(rec.X - pad, rec.Y - pad) * texel;
                var uvMax = uvMin + extent * texel;
                geometry.Add(min, uvMin, color);
                geometry.Add(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
                geometry.Add(max, uvMax, color);
                geometry.Add(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
                geometry.Triangle(first, first + 1, first + 2);
                geometry.Triangle(first, first + 2, first + 3);
                first += 4;
            }
            x += AdvanceOf(font, glyph, size);
        }
    }

    private static void Build(Entry entry, string text, Font font, float size, float wrapWidth)
    {
        entry.LineCount = 0;
        entry.Width = 0f;
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Add(entry, lineStart, i - lineStart, width);
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }
            var adv = Advance(font, c, size);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            if (wrapWidth > 0f && width + adv > wrapWidth && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    Add(entry, lineStart, lastSpace - lineStart, widthAtSpace);
                    width -= widthAtSpace + Advance(font, ' ', size);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    Add(entry, lineStart, i - lineStart, width);
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            width += adv;
        }
        Add(entry, lineStart, text.Length - lineStart, width);
        entry.Height = entry.LineCount * size * LineSpacing;
    }

    private static void Add(Entry entry, int start, int length, float width)
    {
        if (entry.LineCount == entry.Lines.Length)
            Array.Resize(ref entry.Lines, entry.Lines.Length * 2);
        entry.Lines[entry.LineCount++] = new Line { Start = start, Length = length, Width = width };
        entry.Width = MathF.Max(entry.Width, width);
    }
}
