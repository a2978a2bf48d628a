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

    private sealed class Recorder : IUIGeometrySink
    {
        public readonly List<UIGeometry.Run[]> Batches = [];
        public readonly List<UIGeometry.Vertex[]> Vertices = [];

        public void Draw(UIGeometry geometry)
        {
            Batches.Add(geometry.Runs.ToArray());
            Vertices.Add(geometry.Vertices.ToArray());
        }
    }

    private static void Triangle(UIGeometry g, Vector2 uv = default)
    {
        var first = g.Reserve(3, 3);
        g.Add(Vector2.Zero, uv, Color.White);
        g.Add(Vector2.UnitX, uv, Color.White);
        g.Add(Vector2.UnitY, uv, Color.White);
        g.Triangle(first, first + 1, first + 2);
    }

    private static (UIGeometry Geometry, Recorder Sink) Make()
    {
        var sink = new Recorder();
        return (new UIGeometry(DefaultTexture, sink), sink);
    }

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

        var run = Assert.Single(sink.Batches[0], r => r.IndexCount > 0);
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

        var runs = sink.Batches[0].Where(r => r.IndexCount > 0).ToArray();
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

        var runs = sink.Batches[0].Where(r => r.IndexCount > 0).ToArray();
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

        Assert.Single(sink.Batches);
        Assert.Equal(shapes * 3, sink.Vertices[0].Length);
        Assert.Equal(3, g.VertexCount);
        Assert.Equal([0, 1, 2], g.Indices.ToArray());
        g.Drain();
        Assert.Equal(FontAtlas, Assert.Single(sink.Batches[1]).Texture);
    }

    [Fact]
    public void Drain_WithNothingHeld_SendsNothing()
    {
        var (g, sink) = Make();
        g.Flat();
        g.Drain();
        Assert.Empty(sink.Batches);
    }
}
