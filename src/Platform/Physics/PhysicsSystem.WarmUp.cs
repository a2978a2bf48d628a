using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace DepotDriver.Platform.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>Contacts the world is ready to hold at once before it first grows its tables.</summary>
    private const int WarmContacts = 384;

    /// <summary>Bodies each side of an island split is ready to search before its scratch first grows.</summary>
    private const int WarmSplitSearch = 64;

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
        WarmIslandSplit();
    }

    /// <summary>
    /// The first time contacts end and leave an island in two parts, Jitter2 makes the search
    /// queues and lists it splits with (kept per thread), and grows them whenever one side has more
    /// bodies than ever before. Contacts only join islands inside a step, but constraints join them
    /// at once: so two stars of that many bodies, joined hub to hub, are cut apart here, on the
    /// thread that builds the engine and steps it.
    /// </summary>
    private void WarmIslandSplit()
    {
        var bodies = new List<RigidBody>(2 * WarmSplitSearch);
        var hubs = new RigidBody[2];
        for (var side = 0; side < hubs.Length; side++)
        {
            hubs[side] = _world.CreateRigidBody();
            bodies.Add(hubs[side]);
            for (var i = 1; i < WarmSplitSearch; i++)
            {
                var leaf = _world.CreateRigidBody();
                bodies.Add(leaf);
                _world.CreateConstraint<BallSocket>(hubs[side], leaf);
            }
        }
        _world.Remove(_world.CreateConstraint<BallSocket>(hubs[0], hubs[1]));
        foreach (var body in bodies)
            _world.Remove(body);
    }
}
