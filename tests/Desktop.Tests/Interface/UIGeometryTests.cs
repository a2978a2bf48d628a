using System.Numerics;
using DepotDriver.Desktop.Interface;
using Raylib_cs;

namespace DepotDriver.Desktop.Tests.Interface;

public sealed class UIGeometryTests
{
    private const uint DefaultTexture = 1;
    private const uint FontAtlas = 7;
    private const uint Icon = 9;
    private static readonly Vector2 AtlasWhite = new(0.99f, 0.98f);

    /// <summary>A 10-pixel triangle with its corner at <paramref name="at"/>.</summary>
    private static void Triangle(UIGeometry g, Vector2 uv = default, Vector2 at = default)
    {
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

    private static (uint Texture, int Start, int Count)[] Runs(GeometryRecorder sink, int set = 0) =>
        [.. sink.Runs[set].Select(r => (r.Texture, r.IndexStart, r.IndexCount))];

    [Fact]
    public void FlatShapesBetweenText_StayInTheFontRun_AndSampleItsWhite()
    {
        var (g, sink) = Make();

        g.Textured(FontAtlas, AtlasWhite);
        Triangle(g, new Vector2(0.1f, 0.2f));
        g.Flat();
        Triangle(g, new Vector2(0.5f, 0.5f));
        g.Textured(FontAtlas, AtlasWhite);
        Triangle(g, new Vector2(0.3f, 0.4f));
        g.Drain();

        var run = Assert.Single(sink.Runs[0]);
        Assert.Equal((FontAtlas, 0, 9), (run.Texture, run.IndexStart, run.IndexCount));
        var v = sink.Vertices[0];
        Assert.Equal(new Vector2(0.1f, 0.2f), v[0].Uv);
        Assert.All(v[3..6], x => Assert.Equal(AtlasWhite, x.Uv));
        Assert.Equal(new Vector2(0.3f, 0.4f), v[6].Uv);
    }

    [Fact]
    public void FlatShapeAfterTextureWithoutWhite_SwitchesToTheDefaultTexture()
    {
        var (g, sink) = Make();

        g.Textured(Icon, null);
        Triangle(g, new Vector2(1f, 1f));
        g.Flat();
        Triangle(g, new Vector2(1f, 1f));
        g.Drain();

        var runs = sink.Runs[0];
        Assert.Equal([(Icon, 0), (DefaultTexture, 3)], runs.Select(r => (r.Texture, r.IndexStart)));
        Assert.Equal(new Vector2(0.5f, 0.5f), sink.Vertices[0][3].Uv);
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
        Assert.Equal([(0, 3), (3, 6), (9, 3)], runs.Select(r => (r.IndexStart, r.IndexCount)));
    }

    [Fact]
    public void ShapeThatWouldOverflow_SendsWhatIsHeldFirst_AndKeepsTheTexture()
    {
        var (g, sink) = Make();
        g.Textured(FontAtlas, AtlasWhite);
        var shapes = UIGeometry.MaxVertices / 3;
        for (var i = 0; i < shapes + 1; i++)
            Triangle(g);

        Assert.Single(sink.Runs);
        Assert.Equal(shapes * 3, sink.Vertices[0].Length);
        Assert.Equal(3, g.VertexCount);
        g.Drain();
        Assert.Equal((FontAtlas, 0, 3), Assert.Single(Runs(sink, 1)));
        Assert.Equal([0, 1, 2], sink.Indices[1]);
    }

    [Fact]
    public void Drain_WithNothingHeld_SendsNothing()
    {
        var (g, sink) = Make();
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
            g.Textured(i % 2 == 0 ? Icon : FontAtlas, i % 2 == 0 ? null : AtlasWhite);
            Triangle(g, at: new Vector2(40 * i, 0));
        }
        g.Drain();

        Assert.Equal([(Icon, 0, 6), (FontAtlas, 6, 6)], Runs(sink));
        Assert.Equal([0, 1, 2, 6, 7, 8, 3, 4, 5, 9, 10, 11], sink.Indices[0]);
    }

    [Fact]
    public void ShapeOverlappingALaterRun_StaysBehindIt()
    {
        var (g, sink) = Make();
        g.Textured(Icon, null);
        Triangle(g, at: new Vector2(0, 0));
        g.Textured(FontAtlas, AtlasWhite);
        Triangle(g, at: new Vector2(100, 0));
        g.Textured(Icon, null);
        Triangle(g, at: new Vector2(105, 5));
        Triangle(g, at: new Vector2(300, 0));
        g.Drain();

        // The third shape must stay behind the text it overlaps; the fourth overlaps nothing and
        // goes back to the first run.
        Assert.Equal([(Icon, 0, 6), (FontAtlas, 6, 3), (Icon, 9, 3)], Runs(sink));
        Assert.Equal([0, 1, 2, 9, 10, 11], sink.Indices[0][..6]);
    }

    [Fact]
    public void FlatShapeMovingIntoAnotherTexturesRun_SamplesThatTexturesWhite()
    {
        var (g, sink) = Make();
        g.Textured(FontAtlas, AtlasWhite);
        Triangle(g, new Vector2(0.1f, 0.1f), new Vector2(0, 0));
        g.Textured(Icon, null);
        Triangle(g, new Vector2(1f, 1f), new Vector2(100, 0));
        g.Flat();
        Triangle(g, new Vector2(1f, 1f), new Vector2(200, 0));
        g.Drain();

        Assert.Equal([(FontAtlas, 0, 6), (Icon, 6, 3)], Runs(sink));
        Assert.All(sink.Vertices[0][6..9], v => Assert.Equal(AtlasWhite, v.Uv));
        Assert.Equal(new Vector2(1f, 1f), sink.Vertices[0][3].Uv);
    }

    [Fact]
    public void ShapeOverlappingARunItCouldJoin_GoesNoFurtherBack()
    {
        var (g, sink) = Make();
        g.Textured(FontAtlas, AtlasWhite);
        Triangle(g, at: new Vector2(0, 0));
        g.Textured(Icon, new Vector2(0.01f, 0.01f));
        Triangle(g, at: new Vector2(100, 0));
        g.Flat();
        Triangle(g, at: new Vector2(102, 2));
        g.Drain();

        // Both runs have white, but the shape covers the icon: it must draw after it.
        Assert.Equal([(FontAtlas, 0, 3), (Icon, 3, 6)], Runs(sink));
    }
}
