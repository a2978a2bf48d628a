using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// A collider from triangles in the object's local space. Static and not convex: an exact
/// triangle mesh (ground, ramps). On a rigidbody, as a trigger, or with <see cref="Convex"/>:
/// the convex hull of the vertices.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private bool _convex;

    public bool Convex
    {
        get => _convex;
        set
        {
            _convex = value;
            Rebuild();
        }
    }

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Sets the triangles: three indices into <paramref name="vertices"/> per triangle.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices must come in threes.", nameof(indices));
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {i} is outside the {vertices.Length} vertices.");
        }
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        Rebuild();
    }

    /// <summary>Takes the triangles of a render mesh (ground, a ramp).</summary>
    public void SetMesh(Render.Mesh mesh) => SetMesh(mesh.PositionSpan, mesh.IndexSpan);

    internal override IEnumerable<RigidBodyShape> CreateShapes(ColliderRegistration owner, Vector3 scale, Quaternion rotation, Vector3 offset)
    {
        if (_indices.Length == 0)
            yield break;
        if (_convex || IsTrigger || !owner.Body.IsStatic)
        {
            var triangles = new JTriangle[_indices.Length / 3];
            for (var t = 0; t < triangles.Length; t++)
            {
                triangles[t] = new JTriangle(
                    (_vertices[_indices[3 * t]] * scale).ToJ(),
                    (_vertices[_indices[3 * t + 1]] * scale).ToJ(),
                    (_vertices[_indices[3 * t + 2]] * scale).ToJ());
            }
            yield return Place(owner, new ConvexHullShape(triangles), rotation, offset);
            yield break;
        }
        var world = new JVector[_vertices.Length];
        for (var i = 0; i < _vertices.Length; i++)
            world[i] = (Vector3.Transform(_vertices[i] * scale, rotation) + offset).ToJ();
        var mesh = new TriangleMesh(world, _indices, ignoreDegenerated: true);
        for (var t = 0; t < mesh.Indices.Length; t++)
            yield return new ColliderTriangle(owner, mesh, t);
    }
}
