using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace DepotDriver.Platform.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>Contacts the world is ready to hold at once before it first grows its tables.</summary>
    private const int WarmContacts = 384;

    /// <summary>
    /// Jitter2 makes an arbiter and merges islands the first time two shapes touch, and recycles
    /// them when the contact ends; its tables grow as more touch at once than ever before. A car
    /// meeting a row of cones for the first time would allocate then, mid-level. So the new world
    /// makes and ends that many contacts among bodies of its own (never stepped, so they never
    /// move or report), leaving the recycled arbiters, islands and grown tables for the scene.
    /// </summary>
    private void WarmContactPools()
    {
        const int bodies = 28; // 28 choose 2 = 378 pairs, about WarmContacts
        var warm = new RigidBody[bodies];
        var shapes = new RigidBodyShape[bodies];
        for (var i = 0; i < bodies; i++)
        {
            warm[i] = _world.CreateRigidBody();
            shapes[i] = new SphereShape(0.1f);
            warm[i].AddShape(shapes[i]);
        }
        var made = 0;
        for (var i = 0; i < bodies && made < WarmContacts; i++)
        {
            for (var j = i + 1; j < bodies && made < WarmContacts; j++, made++)
                _world.GetOrCreateArbiter(shapes[i].ShapeId, shapes[j].ShapeId, warm[i], warm[j], out _);
        }
        foreach (var body in warm)
            _world.Remove(body);
    }
}
