using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Physics;

/// <summary>What a collision callback learns about the other side of the contact. The physics
/// system fills one report for every callback, so a callback reads it and keeps none of it.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Set(collider, relativeVelocity, point, normal);
    }

    internal Collision Set(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
        return this;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Vector3 RelativeVelocity { get; private set; }

    public Vector3 Point { get; private set; }

    public Vector3 Normal { get; private set; }
}
