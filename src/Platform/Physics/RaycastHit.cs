using System.Numerics;

namespace DepotDriver.Platform.Physics;

/// <summary>The nearest thing a ray or a sweep met.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
