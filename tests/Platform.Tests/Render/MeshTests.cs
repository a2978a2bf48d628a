/*
 * Checks the geometry that Primitives, MeshBuilder and Mesh produce, using vertex data and no
 * drawing. Theory cases name a solid by string, Make turns the string into a mesh, and
 * AssertFacesOutward walks its index buffer to test the winding. The remaining tests cover the
 * plane's grid, merging and mirroring in MeshBuilder, and how Mesh treats bad or replaced data.
 */
using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Tests.Render;

public sealed class MeshTests
{
    public static TheoryData<string> Solids => new() { "box", "cylinder", "cone", "sphere", "capsule" };

    /// <summary>
    /// The last arm catches every other string, so a misspelt kind is tested as a capsule instead
    /// of failing.
    /// </summary>
    private static Mesh Make(string kind) => kind switch
    {
        "box" => Primitives.Box(new Vector3(2, 1, 3)),
        "cylinder" => Primitives.Cylinder(0.5f, 2f),
        "cone" => Primitives.Cone(0.5f, 1f),
        "sphere" => Primitives.Sphere(1f),
        _ => Primitives.Capsule(0.5f, 3f),
    };

    /// <summary>Every non-degenerate triangle of a convex solid around the origin faces away from it.</summary>
    private static void AssertFacesOutward(Mesh mesh, Vector3 centre)
    {
        var p = mesh.PositionSpan;
        var ix = mesh.IndexSpan;
        for (var i = 0; i < ix.Length; i += 3)
        {
            var a = p[ix[i]];
            var face = Vector3.Cross(p[ix[i + 1]] - a, p[ix[i + 2]] - a);
            // The cross product's length is twice the triangle's area, so slivers, such as those
            // where rings collapse at a pole, have no reliable direction and are skipped.
            if (face.LengthSquared() < 1e-10f)
                continue;
            var centroid = (a + p[ix[i + 1]] + p[ix[i + 2]]) / 3f - centre;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{mesh.Name}: triangle {i / 3} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Primitive_TrianglesFaceOutwardWithUnitNormals(string kind)
    {
        var mesh = Make(kind);

        AssertFacesOutward(mesh, Vector3.Zero);
        foreach (var n in mesh.NormalSpan)
            Assert.InRange(n.Length(), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData("box", 2f, 1f, 3f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("sphere", 2f, 2f, 2f)]
    [InlineData("capsule", 1f, 3f, 1f)]
    public void Primitive_BoundsMatchItsSize(string kind, float x, float y, float z)
    {
        var size = Make(kind).Bounds.Size;

        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
    }

    [Fact]
    public void Plane_FacesUpAndTilesTheTexture()
    {
        var plane = Primitives.Plane(new Vector2(10, 20), 4, new Vector2(5, 10));

        // The reference point lies below the plane, so a triangle passes when its normal points
        // up.
        AssertFacesOutward(plane, new Vector3(0, -1, 0));
        // Four segments a side give 5 x 5 = 25 vertices and 4 x 4 x 2 = 32 triangles.
        Assert.Equal(25, plane.VertexCount);
        Assert.Equal(32, plane.TriangleCount);
        Assert.Equal(10f, plane.UvSpan.ToArray().Max(uv => uv.Y), 3);
    }

    [Fact]
    public void MeshBuilder_MergesMovedPartsWithTheirColours()
    {
        var box = Primitives.Box();
        var merged = new MeshBuilder()
            .Add(box, new Vector3(5, 0, 0), Color.Red)
            .Add(box, new Vector3(-5, 0, 0), Quaternion.Identity, new Vector3(2), Color.Blue)
            .Build("pair");

        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        // The unit box at x = 5 ends at 5.5, and the doubled one at x = -5 starts at -6.
        Assert.Equal(new Bounds(new Vector3(-6, -1, -1), new Vector3(5.5f, 1, 1)), merged.Bounds);
        Assert.Equal(Color.Red, merged.Colors[0]);
        Assert.Equal(Color.Blue, merged.Colors[^1]);
    }

    [Fact]
    public void MeshBuilder_MirroringPart_StillFacesOutward()
    {
        // A scale of -1 on one axis reverses the winding, so the builder has to swap it back for
        // this to pass.
        var mirrored = new MeshBuilder().Add(Primitives.Sphere(1f), System.Numerics.Matrix4x4.CreateScale(-1, 1, 1), Color.White).Build("mirror");

        AssertFacesOutward(mirrored, Vector3.Zero);
    }

    /// <summary>
    /// One vertex makes 0 the sole valid index, so the 1 is out of range.
    /// </summary>
    [Fact]
    public void Mesh_BadIndex_IsRejected() =>
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));

    [Fact]
    public void Mesh_SetData_BumpsVersionAndBounds()
    {
        var mesh = Primitives.Box();
        var v = mesh.Version;

        mesh.SetData([Vector3.Zero, Vector3.One * 4, Vector3.UnitX], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 1, 2]);

        Assert.NotEqual(v, mesh.Version);
        Assert.Equal(new Vector3(4), mesh.Bounds.Max);
    }
}
