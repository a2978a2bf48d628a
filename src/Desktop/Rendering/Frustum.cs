/*
 * Tests bounding spheres against a camera's view: From extracts six planes with inward normals
 * from the matrix, and Intersects rejects a sphere lying wholly behind one of them.
 */
using System.Numerics;

namespace DepotDriver.Desktop.Rendering;

/// <summary>The six planes of a view, for skipping objects wholly outside it.</summary>
internal struct Frustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>Planes of a row-vector world-to-clip matrix (OpenGL depth -1..1).</summary>
    public static Frustum From(Matrix4x4 m)
    {
        // With row vectors, clip x is the point times column one, so -w <= x becomes c4 + c1 >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalize(c4 + c1),
            _right = Normalize(c4 - c1),
            _bottom = Normalize(c4 + c2),
            _top = Normalize(c4 - c2),
            _near = Normalize(c4 + c3),
            _far = Normalize(c4 - c3),
        };
    }

    public readonly bool Intersects(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius) &&
        Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    /// <summary>
    /// Signed distance from the plane: with r = 2, -1.5 passes and -2.5 fails.
    /// </summary>
    private static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    private static Vector4 Normalize(Vector4 p)
    {
        var len = new Vector3(p.X, p.Y, p.Z).Length();
        // A near-zero normal stays undivided, avoiding infinities or NaN.
        return len > 1e-8f ? p / len : p;
    }
}
