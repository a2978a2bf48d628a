using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace DepotDriver.Platform.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>Contacts and neighbours a moving body is ready to hold at once.</summary>
    private const int BodyContactCapacity = 16;

    /// <summary>Contacts a static body (a floor under a field of cones) is ready to hold at once.</summary>
    private const int StaticContactCapacity = 64;

    /// <summary>Bodies an island is ready to hold before its set first grows.</summary>
    private const int IslandBodyCapacity = 64;

    /// <summary>
    /// Jitter2 keeps, per body, the set of its contacts and the list of bodies it touches, and per
    /// island the set of its bodies; each grows the first time a body touches more at once than
    /// before, which on a test track full of cones is well into play. Jitter2 offers no capacity
    /// setting, so size them when the body joins. Capacity leaves a set's order, and so the
    /// simulation, unchanged. Every island Jitter2 ever holds is first some body's own, so
    /// islands made later by a split come from this sized pool.
    /// </summary>
    private static void ReserveContactCapacity(RigidBody body, bool isStatic)
    {
        ContactSet(body).EnsureCapacity(isStatic ? StaticContactCapacity : BodyContactCapacity);
        ConnectionList(body).EnsureCapacity(BodyContactCapacity);
        IslandBodies(body.Island).EnsureCapacity(IslandBodyCapacity);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactSet(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionList(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> IslandBodies(Island island);
}
