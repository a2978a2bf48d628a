/*
 * Checks what a MapBatch makes of the meshes added to it: which keep a renderer of their own,
 * which merge, and what the merged ones use for shadows. Built fills a fresh batch through a
 * callback, builds it under a new root and returns the renderer of each child, so a test judges
 * the result by the number of renderers and their meshes. Model supplies the input, its box count
 * setting how detailed the mesh is.
 */
using System.Numerics;
using DepotDriver.Game.Scenes.Gameplay.Map;
using DepotDriver.Game.Tests.Effects;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Scenes;

public sealed class MapBatchTests
{
    private static readonly Material Paint = new("Paint", Color.White);

    /// <summary>A model of <paramref name="boxes"/> unit boxes in a row, with one box as its stand-in.</summary>
    private static Mesh Model(int boxes)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < boxes; i++)
            b.Add(Primitives.Box(1f), new Vector3(i, 0f, 0f), Color.White);
        return b.Build($"Model{boxes}").WithFar(Primitives.Box(new Vector3(boxes, 1f, 1f)));
    }

    private static List<MeshRenderer> Built(Action<MapBatch> fill)
    {
        var s = new EffectsScene();
        var root = s.Object("Map");
        var batch = new MapBatch(MapBatch.SceneryCell);
        fill(batch);
        batch.Build(s.Engine.Scenes.ActiveScene, root, castShadows: true);
        return [.. root.Transform.Children.Select(c => c.SceneObject.GetComponent<MeshRenderer>()!)];
    }

    [Fact]
    public void DetailedModel_IsDrawnOnItsOwn_WithItsStandIn_WhereItStands()
    {
        var lorry = Model(90);
        var at = new Vector3(-110f, 0f, -27f);

        var r = Assert.Single(Built(b => b.Add(Paint, lorry, at, 270f)));

        Assert.Same(lorry, r.Mesh);
        Assert.Equal(at, r.Transform.Position);
        // A yaw of 270 degrees turns +Z to -X (sin 270 = -1), so a distance of 0 shows the angle
        // was kept.
        Assert.Equal(0f, Vector3.Distance(-Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, r.Transform.Rotation)), 4);
        Assert.True(r.CastShadows);
    }

    [Fact]
    public void SmallModels_MergeBesidePlainGeometry_AndTheirCellShadowsWithTheStandIns()
    {
        var crate = Model(4);
        var renderers = Built(b =>
        {
            b.Add(Paint, crate, new Vector3(1f, 0f, 1f));
            b.Add(Paint, crate, new Vector3(5f, 0f, 1f));
            b.Add(Paint, Primitives.Box(1f), new Vector3(3f, 0f, 3f));
        });

        Assert.Equal(2, renderers.Count);
        var plain = Assert.Single(renderers, r => r.Mesh!.Far is null);
        Assert.Equal(12, plain.Mesh!.TriangleCount);
        var models = Assert.Single(renderers, r => r.Mesh!.Far is not null);
        Assert.Equal(2 * crate.TriangleCount, models.Mesh!.TriangleCount);
        Assert.Equal(2 * 12, models.Mesh.ForShadow.TriangleCount);
        // A cell is drawn whole at any size; only the sun's map takes the stand-ins.
        Assert.Same(models.Mesh, models.Mesh.At(1f));
    }

    [Fact]
    public void TintedDetailedModel_StaysMerged_WithItsTintInTheColours()
    {
        var tint = Color.FromHex("#B03A2E");

        var r = Assert.Single(Built(b => b.Add(Paint, Model(90), Vector3.Zero, Quaternion.Identity, Vector3.One, tint)));

        Assert.Equal(90 * 12, r.Mesh!.TriangleCount);
        // The boxes are built white, so each vertex must end up as exactly the tint.
        Assert.All(r.Mesh.Colors, c => Assert.Equal(tint, c));
    }
}
