/*
 * Feeds small triangles to UIGeometry and checks the runs, vertices and indices that reach its
 * sink. Textured, Flat and Clip set the state for the shapes that follow; Reserve, Add and
 * Triangle build a shape; Drain sends what is held. A set may also go out earlier, when the next
 * shape would not fit. Most tests turn on one rule: a shape may join an earlier run of its own
 * texture only if it overlaps nothing drawn in between, so batching never changes what covers
 * what.
 */
using System.Numerics;
using DepotDriver.Desktop.Interface;
using Raylib_cs;

namespace DepotDriver.Desktop.Tests.Interface;

public sealed class UIGeometryTests
{
    private const uint DefaultTexture = 1;
    private const uint FontAtlas = 7;
    private const uint Icon = 9;

    /// <summary>A 10-pixel triangle with its corner at <paramref name="at"/>.</summary>
    private static void Triangle(UIGeometry g, Vector2 uv = default, Vector2 at = default)
    {
        // Reserve has to come first: it makes room, sending what is held if need be, and returns
        // the index from which the three new vertices are numbered.
        var first = g.Reserve(3, 3);
        g.Add(at, uv, Color.White);
        g.Add(at + new Vector2(10, 0), uv, Color.White);
        g.Add(at + new Vector2(0, 10), uv, Color.White);
        g.Triangle(first, first + 1, first + 2);
    }

    private static (UIGeometry Geometry, GeometryRecorder Sink) Make()
    {
        var sink = new GeometryRecorder();
        return (new UIGeometry(DefaultTexture, sink), sink);
    }

    /// <summary>
    /// Reduces one sent set to texture, first index and index count, so runs can be compared as
    /// plain tuples. A set is one call to the sink, counted from 0.
    /// </summary>
    private static (uint Texture, int Start, int Count)[] Runs(GeometryRecorder sink, int set = 0) =>
        [.. sink.Runs[set].Select(r => (r.Texture, r.IndexStart, r.IndexCount))];

    [Fact]
    public void FlatShapes_GoOnTheDefaultTexture_WhateverWasBoundBefore()
    {
        var (g, sink) = Make();

        g.Textured(FontAtlas);
        Triangle(g, new Vector2(0.1f, 0.2f));
        g.Flat();
        Triangle(g, new Vector2(0.7f, 0.7f));
        g.Textured(FontAtlas);
        Triangle(g, new Vector2(0.3f, 0.4f));
        g.Drain();

        // All three overlap: text, the panel over it, text over that, in that order.
        Assert.Equal([(FontAtlas, 0, 3), (DefaultTexture, 3, 3), (FontAtlas, 6, 3)], Runs(sink));
        // The flat triangle was given (0.7, 0.7) but must arrive with (0.5, 0.5); the textured
        // ones on either side keep their own coordinates.
        var v = sink.Vertices[0];
        Assert.Equal(new Vector2(0.1f, 0.2f), v[0].Uv);
        Assert.All(v[3..6], x => Assert.Equal(new Vector2(0.5f, 0.5f), x.Uv));
        Assert.Equal(new Vector2(0.3f, 0.4f), v[6].Uv);
    }

    [Fact]
    public void ClipChanges_SplitRuns_AndEveryIndexBelongsToOneRunInOrder()
    {
        var (g, sink) = Make();
        var clip = new ClipRect(10, 20, 30, 40);

        g.Flat();
        Triangle(g);
        g.Clip(clip);
        Triangle(g);
        Triangle(g);
        g.Clip(null);
        Triangle(g);
        g.Drain();

        var runs = sink.Runs[0];
        Assert.Equal([null, clip, null], runs.Select(r => r.Clip));
        // The two clipped triangles share one run of 6 indices. Each run starts where the last
        // ended (0, 3, 9), and together they cover all 12.
        Assert.Equal([(0, 3), (3, 6), (9, 3)], runs.Select(r => (r.IndexStart, r.IndexCount)));
    }

    [Fact]
    public void ShapeThatWouldOverflow_SendsWhatIsHeldFirst_AndKeepsTheTexture()
    {
        var (g, sink) = Make();
        g.Textured(FontAtlas);
        // The most whole triangles that fit in one set. The loop adds one more, which has to push
        // the full set out.
        var shapes = UIGeometry.MaxVertices / 3;
        for (var i = 0; i < shapes + 1; i++)
            Triangle(g);

        // Nothing has called Drain yet, so this set was sent by the overflow itself, and only the
        // last triangle's 3 vertices are still held.
        Assert.Single(sink.Runs);
        Assert.Equal(shapes * 3, sink.Vertices[0].Length);
        Assert.Equal(3, g.VertexCount);
        g.Drain();
        Assert.Equal((FontAtlas, 0, 3), Assert.Single(Runs(sink, 1)));
        // Indices start again from 0 in the new set, since they count from that set's own
        // vertices.
        Assert.Equal([0, 1, 2], sink.Indices[1]);
    }

    [Fact]
    public void Drain_WithNothingHeld_SendsNothing()
    {
        var (g, sink) = Make();
        // Choosing a texture without adding a shape must not leave an empty run behind.
        g.Flat();
        g.Drain();
        Assert.Empty(sink.Runs);
    }

    [Fact]
    public void ShapesThatDoNotOverlap_GatherByTexture_KeepingTheirOwnOrderWithinARun()
    {
        var (g, sink) = Make();
        for (var i = 0; i < 4; i++)
        {
            g.Textured(i % 2 == 0 ? Icon : FontAtlas);
            // Triangles 10 pixels wide and 40 apart never touch, so the second icon can move back
            // past the text to join the first.
            Triangle(g, at: new Vector2(40 * i, 0));
        }
        g.Drain();

        Assert.Equal([(Icon, 0, 6), (FontAtlas, 6, 6)], Runs(sink));
        // Only the indices are regrouped; the vertices stay in the order they were added. The
        // icons are shapes 0 and 2, hence 0-2 then 6-8, and the text is shapes 1 and 3.
        Assert.Equal([0, 1, 2, 6, 7, 8, 3, 4, 5, 9, 10, 11], sink.Indices[0]);
    }

    [Fact]
    public void ShapeOverlappingALaterRun_StaysBehindIt()
    {
        var (g, sink) = Make();
        g.Textured(Icon);
        Triangle(g, at: new Vector2(0, 0));
        g.Textured(FontAtlas);
        Triangle(g, at: new Vector2(100, 0));
        g.Textured(Icon);
        // Its bounds, 105-115 by 5-15, cross the text's 100-110 by 0-10, so it cannot move back
        // past the text to the first icon.
        Triangle(g, at: new Vector2(105, 5));
        Triangle(g, at: new Vector2(300, 0));
        g.Drain();

        // The third shape must stay behind the text it overlaps; the fourth overlaps nothing and
        // goes back to the first run.
        Assert.Equal([(Icon, 0, 6), (FontAtlas, 6, 3), (Icon, 9, 3)], Runs(sink));
        // The first run holds shape 0 and the fourth shape, whose vertices are 9 to 11. The third
        // shape's 6 to 8 are left for the last run.
        Assert.Equal([0, 1, 2, 9, 10, 11], sink.Indices[0][..6]);
    }

    [Fact]
    public void FlatShapesApart_GatherIntoOneRun_BesideTheTextBetweenThem()
    {
        var (g, sink) = Make();
        for (var i = 0; i < 3; i++)
        {
            // A chip and its label, side by side along a bar.
            g.Flat();
            Triangle(g, at: new Vector2(40 * i, 0));
            g.Textured(FontAtlas);
            // Each label overlaps its own chip but not the next one: label 0 spans 1-11 and chip 1
            // starts at 40. So each later chip can slip back under the earlier labels, and three
            // shapes of 3 indices make 9 a run.
            Triangle(g, new Vector2(0.2f, 0.2f), new Vector2(40 * i + 1, 1));
        }
        g.Drain();

        Assert.Equal([(DefaultTexture, 0, 9), (FontAtlas, 9, 9)], Runs(sink));
    }

    [Fact]
    public void ShapeOverlappingARunItCouldJoin_GoesNoFurtherBack()
    {
        var (g, sink) = Make();
        g.Textured(FontAtlas);
        Triangle(g, at: new Vector2(0, 0));
        g.Flat();
        Triangle(g, at: new Vector2(100, 0));
        g.Textured(Icon);
        Triangle(g, at: new Vector2(200, 0));
        g.Flat();
        // Its bounds, 202-212 by 2-12, cross the icon's 200-210 by 0-10, so the search for a run
        // to join stops at the icon.
        Triangle(g, at: new Vector2(202, 2));
        g.Drain();

        // The first flat run is free to join, but the shape covers the icon: it must draw after it.
        Assert.Equal([(FontAtlas, 0, 3), (DefaultTexture, 3, 3), (Icon, 6, 3), (DefaultTexture, 9, 3)], Runs(sink));
    }

    [Fact]
    public void MoreRunsThanItHolds_SendsWhatIsHeldFirst_InOrder()
    {
        var (g, sink) = Make();
        // Every shape overlaps the one before and swaps texture: each opens a run of its own.
        for (var i = 0; i <= UIGeometry.MaxRuns; i++)
        {
            g.Textured(i % 2 == 0 ? Icon : FontAtlas);
            // Moving 1 pixel at a time leaves neighbours overlapping by 9, so no shape can slip
            // back past the one before it. The loop runs MaxRuns + 1 times, one run more than a
            // set can hold.
            Triangle(g, at: new Vector2(i, 0));
        }
        g.Drain();

        Assert.Equal(2, sink.Runs.Count);
        Assert.Equal(UIGeometry.MaxRuns, sink.Runs[0].Length);
        Assert.Equal((Icon, 0, 3), Assert.Single(Runs(sink, 1)));
        Assert.Equal([(FontAtlas, 3, 3)], Runs(sink)[1..2]);
    }

    [Fact]
    public void BusiestFrameYet_AllocatesNothing_AndKeepsEveryIndexOfLongRuns()
    {
        var sink = new CountingSink();
        var g = new UIGeometry(DefaultTexture, sink);
        // One small frame goes through before the measuring starts, so costs of first use are not
        // counted.
        g.Flat();
        Triangle(g);
        g.Drain();

        // Far more than any earlier frame: long runs that cross many chunks, and many runs.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5000; i++)
        {
            g.Textured(i % 3 == 0 ? Icon : i % 3 == 1 ? FontAtlas : DefaultTexture);
            // Lays the shapes on a grid of 40 columns, 20 pixels apart: shape 45 lands at (100,
            // 20). None overlap, so each texture can gather into long runs.
            Triangle(g, at: new Vector2(i % 40 * 20, i / 40 * 20));
        }
        g.Drain();
        // The counter is for this thread alone, so other threads' allocations cannot disturb it.
        // Asserting comes after this reading because the assertions may allocate.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Counts the warm-up triangle too: 5001 triangles of 3 indices make 15003, over however
        // many sets were sent.
        Assert.Equal((1 + 5000) * 3, sink.Indices);
        Assert.True(sink.InOrder, "an index was lost or repeated between chunks");
    }

    /// <summary>Counts what it is sent without keeping it, and checks every vertex is indexed once.</summary>
    private sealed class CountingSink : IUIGeometrySink
    {
        /// <summary>
        /// Allocated once, at the largest size a set can have, so the sink adds nothing to the
        /// measured allocations.
        /// </summary>
        private readonly bool[] _seen = new bool[UIGeometry.MaxVertices];

        public int Indices { get; private set; }

        /// <summary>
        /// Turns false at the first repeated or missing index and stays false, so one check at the
        /// end covers every set.
        /// </summary>
        public bool InOrder { get; private set; } = true;

        public void Draw(UIGeometry geometry)
        {
            // Vertex numbers start again in each set, so marks left from the last one would look
            // like repeats.
            Array.Clear(_seen);
            foreach (var i in geometry.Indices)
            {
                InOrder &= !_seen[i];
                _seen[i] = true;
            }
            // The loop above catches an index used twice; this one catches a vertex that no index
            // reached.
            for (var v = 0; v < geometry.VertexCount; v++)
                InOrder &= _seen[v];
            Indices += geometry.IndexCount;
        }
    }
}
