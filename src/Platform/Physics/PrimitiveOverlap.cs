/*
 * Answers whether two shapes overlap by reducing each to a world-space primitive and picking a
 * formula by kind. Test calls TryPrim for both shapes, then goes to BoxBox, to SphereBox, or
 * compares two spheres directly. Null means "not decided here", which a caller must keep apart
 * from false. Touching counts as overlap in each of the formulas. Nothing is kept between calls.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// Exact overlap tests for the shapes triggers are nearly always made of (boxes and spheres),
/// cheaper than the general support-map test: separating axes for two boxes, the closest point
/// for a sphere and a box. Other shapes return null and go to the general test.
/// </summary>
internal static class PrimitiveOverlap
{
    /// <summary>
    /// Axes are the box's unit directions in world space and Half its half extents along them. For
    /// a sphere just Center and Radius are filled.
    /// </summary>
    private readonly record struct Prim(bool IsBox, Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z, Vector3 Half, float Radius);

    public static bool? Test(RigidBodyShape a, PhysicsBody bodyA, RigidBodyShape b, PhysicsBody bodyB)
    {
        if (!TryPrim(a, bodyA, out var pa) || !TryPrim(b, bodyB, out var pb))
            return null;
        if (pa.IsBox && pb.IsBox)
            return BoxBox(pa, pb);
        if (pa.IsBox)
            return SphereBox(pb, pa);
        // Arguments swap because SphereBox takes the sphere first; overlap is symmetric, so the
        // answer is the same.
        if (pb.IsBox)
            return SphereBox(pa, pb);
        var r = pa.Radius + pb.Radius;
        return Vector3.DistanceSquared(pa.Center, pb.Center) <= r * r;
    }

    private static bool TryPrim(RigidBodyShape shape, PhysicsBody body, out Prim prim)
    {
        var pos = body.Body.Position.ToNumerics();
        var rot = body.Body.Orientation.ToNumerics();
        var offset = Vector3.Zero;
        var lx = Vector3.UnitX;
        var ly = Vector3.UnitY;
        var lz = Vector3.UnitZ;
        var inner = shape;
        // A ColliderShape wraps another shape with its own placement. One level is unwrapped, so a
        // wrapper inside a wrapper ends in the default case.
        if (shape is ColliderShape placed)
        {
            inner = placed.OriginalShape;
            offset = placed.Translation.ToNumerics();
            var m = placed.Transformation;
            // Columns of the matrix are the images of the unit axes, so they give the shape's axes
            // in body space.
            lx = new Vector3(m.M11, m.M21, m.M31);
            ly = new Vector3(m.M12, m.M22, m.M32);
            lz = new Vector3(m.M13, m.M23, m.M33);
        }
        // The offset is in body space, so it turns with the body before the position is added.
        var center = pos + Vector3.Transform(offset, rot);
        switch (inner)
        {
            case BoxShape box:
                var half = box.Size.ToNumerics() * 0.5f;
                prim = new Prim(true, center, Vector3.Transform(lx, rot), Vector3.Transform(ly, rot), Vector3.Transform(lz, rot), half, 0f);
                return true;
            case SphereShape sphere:
                prim = new Prim(false, center, default, default, default, default, sphere.Radius);
                return true;
            default:
                prim = default;
                return false;
        }
    }

    private static bool SphereBox(Prim s, Prim box)
    {
        // Works in the box's frame, where the closest point is a clamp per axis. With Half (1,1,1)
        // and local (3,0,0), the clamp gives (1,0,0) and squared distance 4, so radius 2 just
        // touches. A centre inside the box clamps to itself, giving distance 0.
        var d = s.Center - box.Center;
        var local = new Vector3(Vector3.Dot(d, box.X), Vector3.Dot(d, box.Y), Vector3.Dot(d, box.Z));
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        return Vector3.DistanceSquared(local, clamped) <= s.Radius * s.Radius;
    }

    /// <summary>Separating-axis test of two oriented boxes: 3 + 3 face axes and 9 edge axes.</summary>
    private static bool BoxBox(Prim a, Prim b)
    {
        Span<Vector3> aa = [a.X, a.Y, a.Z];
        Span<Vector3> ba = [b.X, b.Y, b.Z];
        Span<float> ah = [a.Half.X, a.Half.Y, a.Half.Z];
        Span<float> bh = [b.Half.X, b.Half.Y, b.Half.Z];
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        const float eps = 1e-6f;
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(aa[i], ba[j]);
                // For near-parallel edges the cross product is almost zero and both sides of the
                // edge test vanish; eps keeps rounding noise from passing as a gap.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + eps;
            }
        }
        var d = b.Center - a.Center;
        Span<float> t = [Vector3.Dot(d, aa[0]), Vector3.Dot(d, aa[1]), Vector3.Dot(d, aa[2])];
        for (var i = 0; i < 3; i++)
        {
            var rb = bh[0] * absR[i * 3] + bh[1] * absR[i * 3 + 1] + bh[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ah[i] + rb)
                return false;
        }
        for (var j = 0; j < 3; j++)
        {
            var ra = ah[0] * absR[j] + ah[1] * absR[3 + j] + ah[2] * absR[6 + j];
            // Projects d on b's axis j through a's frame, which relies on a's axes being
            // orthonormal.
            var tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + bh[j])
                return false;
        }
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                // The axis is a's axis i crossed with b's axis j. It is not normalised, but both
                // sides of the comparison scale alike. Axes i and j themselves add nothing to the
                // radii, so two terms each remain.
                var ra = ah[i1] * absR[i2 * 3 + j] + ah[i2] * absR[i1 * 3 + j];
                var rb = bh[j1] * absR[i * 3 + j2] + bh[j2] * absR[i * 3 + j1];
                var tt = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tt) > ra + rb)
                    return false;
            }
        }
        return true;
    }
}
