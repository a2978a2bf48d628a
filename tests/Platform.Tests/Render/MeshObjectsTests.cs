/*
 * Places one mesh object under a moved and turned parent in a headless scene, then checks where it
 * lands, how it is scaled and what its renderer holds, once with shadows and once without.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Tests.Render;

public sealed class MeshObjectsTests
{
    /// <summary>The pose is the parent's space: a builder placing parts on a turned, moved body
    /// gets them on the body, not at the world point.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AddMesh_UnderAMovedTurnedParent_SitsInItsSpaceAndDrawsAsAsked(bool shadows)
    {
        var mesh = Primitives.Box(1f);
        var material = new Material("Paint", Color.White);
        SceneObject part = null!;
        TestWorld.Create(s =>
        {
            var body = s.CreateObject("Body");
            body.Transform.Position = new Vector3(10f, 0f, 0f);
            body.Transform.Rotation = MathUtil.Yaw(90f);
            part = s.AddMesh(body, "Lamp", mesh, material, new Vector3(0f, 1f, 2f), MathUtil.Yaw(90f), shadows, new Vector3(2f));
        });

        Assert.Equal("Body", part.Transform.Parent!.SceneObject.Name);
        // Yaw(90) turns +Z to +X, so the local offset (0, 1, 2) becomes (2, 1, 0), and with the
        // body at (10, 0, 0) that gives (12, 1, 0). The two yaws add up to 180 degrees, which is
        // why forward points to -Z below.
        AssertNear(new Vector3(12f, 1f, 0f), part.Transform.Position);
        AssertNear(new Vector3(0f, 0f, -1f), Vector3.Transform(Vector3.UnitZ, part.Transform.Rotation));
        Assert.Equal(new Vector3(2f), part.Transform.LocalScale);
        var renderer = part.GetComponent<MeshRenderer>()!;
        Assert.Same(mesh, renderer.Mesh);
        Assert.Same(material, renderer.SharedMaterial);
        Assert.Equal(shadows, renderer.CastShadows);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
