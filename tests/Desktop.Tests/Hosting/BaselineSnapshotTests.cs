/*
 * Sets up small scenes of boxes in a headless host, steps them once and asks
 * BaselineBench.SnapshotMeshes what it would draw. The camera keeps its default place and looks
 * along +Z, so a box's Z serves both as its distance and as the label the assertions know it by.
 * The first test covers which meshes are kept and their order; the second covers the shadow
 * casters and the blobs.
 */
using System.Numerics;
using DepotDriver.Desktop.Hosting;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Desktop.Tests.Hosting;

/// <summary>The baseline draws what the window's renderer would for the same view and quality.</summary>
public sealed class BaselineSnapshotTests
{
    [Theory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.High)]
    public void SnapshotMeshes_KeepsWhatTheEngineDraws_InItsOrder(RenderQuality quality)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("test", _ => { }));
        host.Load("test");
        var camera = host.Engine.CreateObject("Camera").AddComponent<Camera>();
        // Ahead is created before Near although it is farther off, so the expected order, 10 then
        // 30, cannot come from creation order.
        Box(host, "Ahead", new Vector3(0f, 0f, 30f), transparent: false, doubleSided: true);
        Box(host, "Near", new Vector3(0f, 0f, 10f), transparent: false, doubleSided: false);
        Box(host, "Behind", new Vector3(0f, 0f, -10f), transparent: false, doubleSided: false);
        Box(host, "Glass", new Vector3(1f, 0f, 12f), transparent: true, doubleSided: false);
        // Past the draw distance at both qualities tested, so it must be missing from the opaque
        // list.
        Box(host, "Beyond", new Vector3(0f, 0f, 5000f), transparent: false, doubleSided: false);
        host.Step();
        var render = host.Engine.GetSystem<RenderSystem>()!;

        var snapshot = BaselineBench.SnapshotMeshes(render, camera, camera.ViewMatrix, camera.FieldOfView,
            new LaunchOptions(), quality);

        Assert.Equal([10f, 30f], snapshot.Opaque.Select(m => m.World.Translation.Z));
        // Near is single-sided and Ahead double-sided, so this also shows that each flag stayed
        // with its own mesh through the sort.
        Assert.Equal([false, true], snapshot.Opaque.Select(m => m.DoubleSided));
        Assert.Equal(12f, Assert.Single(snapshot.Transparent).World.Translation.Z);
    }

    /// <summary>
    /// Low has no shadow map at all, while the blobs are expected at each of the three qualities.
    /// </summary>
    [Theory]
    [InlineData(RenderQuality.Low, false)]
    [InlineData(RenderQuality.Medium, true)]
    [InlineData(RenderQuality.High, true)]
    public void SnapshotMeshes_FillsTheSunsMapWhereTheQualityHasOne_AndBlobsUnderDrawnCasters(RenderQuality quality, bool hasMap)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("test", _ => { }));
        host.Load("test");
        var camera = host.Engine.CreateObject("Camera").AddComponent<Camera>();
        Box(host, "Near", new Vector3(0f, 0f, 10f), transparent: false, doubleSided: false, casts: true);
        // Glass casts, yet is expected only among the blobs: it is drawn, so it gets a blob at Z
        // 12, but being transparent it stays out of the map.
        Box(host, "Glass", new Vector3(1f, 0f, 12f), transparent: true, doubleSided: false, casts: true);
        Box(host, "Behind", new Vector3(0f, 0f, -6f), transparent: false, doubleSided: false, casts: true);
        // Painted shares Near's Z of 10, so if a mesh that does not cast slipped through, a second
        // 10 would appear in the lists below.
        Box(host, "Painted", new Vector3(2f, 0f, 10f), transparent: false, doubleSided: false, casts: false);
        Box(host, "Far away", new Vector3(0f, 0f, 5000f), transparent: false, doubleSided: false, casts: true);
        host.Step();
        var render = host.Engine.GetSystem<RenderSystem>()!;

        var snapshot = BaselineBench.SnapshotMeshes(render, camera, camera.ViewMatrix, camera.FieldOfView, new LaunchOptions(), quality);

        // Opaque casters near the view land in the map, seen or not (one behind the camera still
        // shades the ground ahead); glass, non-casters and ones far beyond the map do not.
        Assert.Equal(hasMap, snapshot.Shadows is not null);
        // The casters come in creation order, not nearest first: Near at 10 precedes Behind, which
        // is only 6 away. At Low there is no map, and the check above has already covered that.
        if (snapshot.Shadows is { } shadows)
            Assert.Equal([10f, -6f], shadows.Casters.Select(c => c.World.Translation.Z));
        // Blobs go under the drawn casters only.
        Assert.Equal([10f, 12f], snapshot.Blobs.Select(b => b.Center.Z));
    }

    /// <summary>
    /// Each box gets a material of its own, so its flags cannot leak to another box. Casting is off
    /// unless asked for, which keeps the first test free of shadows.
    /// </summary>
    private static void Box(HeadlessHost host, string name, Vector3 at, bool transparent, bool doubleSided, bool casts = false)
    {
        var obj = host.Engine.CreateObject(name);
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(1f);
        renderer.SharedMaterial = new Material(name) { Transparent = transparent, DoubleSided = doubleSided };
        renderer.CastShadows = casts;
    }
}
