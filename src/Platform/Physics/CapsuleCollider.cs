/*
 * Gives a collider one upright capsule shape, re-registering it when radius or height changes
 * while registered.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

/// <summary>A capsule along the local Y axis: <see cref="Height"/> end to end, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Rebuild();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Rebuild();
        }
    }

    internal override IEnumerable<RigidBodyShape> CreateShapes(ColliderRegistration owner, Vector3 scale, Quaternion rotation, Vector3 offset)
    {
        // The cross-section must stay round, so the larger of the X and Z scales sets the radius.
        var radius = MathF.Max(0.001f, _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        var height = _height * MathF.Abs(scale.Y);
        // The shape takes the length between the caps: height 2 with radius 0.5 leaves 1, and a
        // height below the diameter leaves 0, a sphere.
        var length = MathF.Max(0f, height - 2f * radius);
        yield return AtOrigin(owner, rotation, offset) ? new OwnedCapsule(owner, radius, length) : Place(owner, new CapsuleShape(radius, length), rotation, offset);
    }
}
