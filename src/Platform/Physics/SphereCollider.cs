/*
 * Turns a radius and an object's scale into one sphere shape, built lazily when the sequence from
 * CreateShapes is enumerated.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; scaled by the largest scale axis.</summary>
public class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(ColliderRegistration owner, Vector3 scale, Quaternion rotation, Vector3 offset)
    {
        // Absolute values let a mirrored axis count by size: scale (1,-3,2) gives 3, so radius 0.5
        // becomes 1.5.
        var s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // A zero or negative radius ends up as 0.001.
        var r = MathF.Max(0.001f, _radius * s);
        // Identity stands in for the rotation because turning a sphere about its centre changes
        // nothing.
        yield return AtOrigin(owner, Quaternion.Identity, offset) ? new OwnedSphere(owner, r) : Place(owner, new SphereShape(r), rotation, offset);
    }
}
