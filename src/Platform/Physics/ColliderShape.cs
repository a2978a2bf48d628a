using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

/// <summary>A Jitter2 shape that knows the collider it was made for.</summary>
internal interface IColliderShape
{
    ColliderRegistration Owner { get; }
}

/// <summary>Finds the collider of a tree proxy; tests the sealed shape classes first (a pointer
/// compare each), since the broad phase asks this for every candidate pair.</summary>
internal static class ColliderShapes
{
    public static ColliderRegistration? OwnerOf(object? proxy) => proxy switch
    {
        OwnedBox b => b.Owner,
        ColliderShape c => c.Owner,
        OwnedSphere s => s.Owner,
        ColliderTriangle t => t.Owner,
        _ => null,
    };
}

/// <summary>A primitive placed on its body at the collider's offset and rotation.</summary>
internal sealed class ColliderShape(ColliderRegistration owner, RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    : TransformedShape(shape, offset.ToJ(), JitterConvert.ToJMatrix(rotation, Vector3.One)), IColliderShape
{
    public ColliderRegistration Owner { get; } = owner;
}

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class ColliderTriangle(ColliderRegistration owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public ColliderRegistration Owner { get; } = owner;
}

/// <summary>A box at its body's origin (no wrapper: the common static collider and crate).</summary>
internal sealed class OwnedBox(ColliderRegistration owner, float x, float y, float z) : BoxShape(x, y, z), IColliderShape
{
    public ColliderRegistration Owner { get; } = owner;
}

/// <summary>A sphere at its body's origin.</summary>
internal sealed class OwnedSphere(ColliderRegistration owner, float radius) : SphereShape(radius), IColliderShape
{
    public ColliderRegistration Owner { get; } = owner;
}
