using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Physics;

/// <summary>What a collision callback learns about the other side of the contact.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Vector3 RelativeVelocity { get; }

    public Vector3 Point { get; }

    public Vector3 Normal { get; }
}
