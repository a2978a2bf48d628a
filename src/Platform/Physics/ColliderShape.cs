using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

/// <summary>A Jitter2 shape that knows the collider it was made for.</summary>
internal interface IColliderShape
{
    ColliderRegistration Owner { get; }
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
