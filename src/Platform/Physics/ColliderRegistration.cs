using System.Numerics;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

/// <summary>What the physics layer keeps for an enabled collider: its shapes and its body.</summary>
internal sealed class ColliderRegistration(PhysicsSystem system, Collider collider, PhysicsBody body, int id, int objectId)
{
    public PhysicsSystem System { get; } = system;

    public Collider Collider { get; } = collider;

    public PhysicsBody Body { get; } = body;

    /// <summary>Order of registration; makes trigger pairs and delivery order deterministic.</summary>
    public int Id { get; } = id;

    /// <summary>Identity of the collider's object, for contacts counted per object pair.</summary>
    public int ObjectId { get; } = objectId;

    public List<RigidBodyShape> Shapes { get; } = [];

    public bool IsTrigger { get; } = collider.IsTrigger;

    public bool TriggersOnly { get; } = collider.TriggersOnly;

    /// <summary>The object's collision layer when the collider was enabled (re-enable it after changing the layer).</summary>
    public int Layer { get; } = collider.SceneObject.Layer;

    /// <summary>Just enabled: looks for trigger overlaps on the next step even if its body rests.</summary>
    public bool Fresh { get; set; } = true;

    /// <summary>The last physics step whose trigger pass looked for this collider's overlaps.</summary>
    public long ScannedStep { get; set; } = -1;

    /// <summary>On a child of its body's object: the pose on the body last used for its shapes.</summary>
    public bool OnChild { get; set; }

    public Vector3 LocalPosition { get; set; }

    /// <summary>The collider transform's version when its pose on the body was last checked.</summary>
    public int SeenVersion { get; set; } = -1;

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
}
