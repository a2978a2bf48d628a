using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Physics;

/// <summary>A contact between two objects, however many shape pairs make it up. Pooled: a pair
/// whose contact ended goes back to its pool once its exit has been delivered.</summary>
internal sealed class ContactPair
{
    public long Key { get; private set; }

    public ColliderRegistration A { get; private set; } = null!;

    public ColliderRegistration B { get; private set; } = null!;

    /// <summary>The objects of the colliders' rigidbodies when the contact began (null when static).</summary>
    public SceneObject? BodyObjectA { get; private set; }

    public SceneObject? BodyObjectB { get; private set; }

    /// <summary>Shape pairs touching (collisions).</summary>
    public int Count { get; set; }

    /// <summary>Last physics step the overlap was seen (triggers).</summary>
    public long SeenStep { get; set; }

    public bool Involves(ColliderRegistration reg) => A == reg || B == reg;

    public ContactPair Reset(long key, ColliderRegistration a, ColliderRegistration b)
    {
        Key = key;
        A = a;
        B = b;
        BodyObjectA = a.Body.Owner?.SceneObject;
        BodyObjectB = b.Body.Owner?.SceneObject;
        Count = 0;
        SeenStep = -1;
        return this;
    }

    public static long MakeKey(ColliderRegistration a, ColliderRegistration b)
    {
        var lo = Math.Min(a.ObjectId, b.ObjectId);
        var hi = Math.Max(a.ObjectId, b.ObjectId);
        return ((long)lo << 32) | (uint)hi;
    }
}
