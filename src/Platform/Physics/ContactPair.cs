using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Physics;

/// <summary>A contact between two objects, however many shape pairs make it up.</summary>
internal sealed class ContactPair(long key, ColliderRegistration a, ColliderRegistration b)
{
    public long Key { get; } = key;

    public ColliderRegistration A { get; } = a;

    public ColliderRegistration B { get; } = b;

    /// <summary>The objects of the colliders' rigidbodies when the contact began (null when static).</summary>
    public SceneObject? BodyObjectA { get; } = a.Body.Owner?.SceneObject;

    public SceneObject? BodyObjectB { get; } = b.Body.Owner?.SceneObject;

    /// <summary>Shape pairs touching (collisions).</summary>
    public int Count { get; set; }

    /// <summary>Last physics step the overlap was seen (triggers).</summary>
    public long SeenStep { get; set; }

    public bool Involves(ColliderRegistration reg) => A == reg || B == reg;

    public static long MakeKey(ColliderRegistration a, ColliderRegistration b)
    {
        var lo = Math.Min(a.ObjectId, b.ObjectId);
        var hi = Math.Max(a.ObjectId, b.ObjectId);
        return ((long)lo << 32) | (uint)hi;
    }
}
