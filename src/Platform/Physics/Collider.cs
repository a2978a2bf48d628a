using System.Numerics;
using DepotDriver.Platform.Core;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// A shape attached to a scene object. With <see cref="IsTrigger"/> it only reports overlaps;
/// otherwise it collides. A collider on the object or a child of a <see cref="Rigidbody"/> is one
/// of that body's shapes; a collider with no rigidbody above it is static, and moving its
/// transform moves it. Disabling it, its object, or destroying it ends its contacts.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Overlap without pushing, reported through trigger enter, stay and exit.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>Offset of the shape's centre from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Rebuild();
        }
    }

    /// <summary>Friction of a static collider against what touches it; bodies carry their own.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The body this collider is a shape of; null for a static collider or while disabled.</summary>
    public Rigidbody? AttachedRigidbody => Registration?.Body.Owner;

    /// <summary>A trigger that reports other triggers only (wheel probes): it never sees solid shapes.</summary>
    internal virtual bool TriggersOnly => false;

    internal ColliderRegistration? Registration { get; set; }

    /// <summary>The collider's shapes in its body's space: scaled by <paramref name="scale"/>, then
    /// turned by <paramref name="rotation"/> and moved by <paramref name="offset"/> (which already holds <see cref="Center"/>).</summary>
    internal abstract IEnumerable<RigidBodyShape> CreateShapes(ColliderRegistration owner, Vector3 scale, Quaternion rotation, Vector3 offset);

    /// <summary>Whether a shape can sit on its body as it is: at the origin, unturned, on the body's
    /// own object (a child collider may move, and only a placed shape can follow it).</summary>
    private protected static bool AtOrigin(ColliderRegistration owner, Quaternion rotation, Vector3 offset) =>
        !owner.OnChild && offset.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.999999f;

    /// <summary>Places a shape built around the collider's origin onto its body.</summary>
    private protected static RigidBodyShape Place(ColliderRegistration owner, RigidBodyShape shape, Quaternion rotation, Vector3 offset) =>
        new ColliderShape(owner, shape, offset, rotation);

    protected override void OnEnable() => PhysicsOf(this)?.Register(this);

    protected override void OnDisable() => PhysicsOf(this)?.Unregister(this);

    /// <summary>Re-creates the shapes after a change of size or kind.</summary>
    protected void Rebuild()
    {
        if (Registration is not null)
        {
            var system = Registration.System;
            system.Unregister(this);
            system.Register(this);
        }
    }

    private static PhysicsSystem? PhysicsOf(Component c) => c.SceneObject.Engine.GetSystem<PhysicsSystem>();
}
