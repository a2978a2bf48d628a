using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<ColliderRegistration> _triggers = [];
    private readonly Dictionary<long, ContactPair> _triggerPairs = [];
    private readonly List<ContactPair> _activeTriggerPairs = [];
    private readonly List<ContactPair> _enteredPairs = [];
    private readonly List<IDynamicTreeProxy> _queryHits = [];

    /// <summary>Triggers are the physics layer's own: after each step every trigger shape asks the
    /// tree what its box touches and confirms with an exact overlap test. This sees sleeping bodies
    /// too, so a parked vehicle stays inside its bay.</summary>
    private void FindTriggerOverlaps()
    {
        var step = StepCount;
        _enteredPairs.Clear();
        for (var t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            foreach (var shape in trigger.Shapes)
                QueryTrigger(trigger, shape, step);
        }
        for (var i = _activeTriggerPairs.Count - 1; i >= 0; i--)
        {
            var pair = _activeTriggerPairs[i];
            if (pair.SeenStep == step)
                continue;
            _activeTriggerPairs.RemoveAt(i);
            _triggerPairs.Remove(pair.Key);
            _events.Add(new ContactEvent(ContactKind.TriggerExit, pair, Vector3.Zero, Vector3.Zero, Vector3.Zero));
        }
        foreach (var pair in _enteredPairs)
        {
            _activeTriggerPairs.Add(pair);
            _events.Add(new ContactEvent(ContactKind.TriggerEnter, pair, Vector3.Zero, Vector3.Zero, Vector3.Zero));
        }
        foreach (var pair in _activeTriggerPairs)
            _events.Add(new ContactEvent(ContactKind.TriggerStay, pair, Vector3.Zero, Vector3.Zero, Vector3.Zero));
    }

    private void QueryTrigger(ColliderRegistration trigger, RigidBodyShape shape, long step)
    {
        _queryHits.Clear();
        var box = shape.WorldBoundingBox;
        _world.DynamicTree.Query(_queryHits, box);
        var body = trigger.Body;
        for (var i = 0; i < _queryHits.Count; i++)
        {
            if (_queryHits[i] is not IColliderShape hit)
                continue;
            var other = hit.Owner;
            if (other.Body == body || (body.IsStatic && other.Body.IsStatic))
                continue;
            if (other.IsTrigger ? other.Id < trigger.Id : trigger.TriggersOnly)
                continue;
            if (other.TriggersOnly && !trigger.IsTrigger)
                continue;
            if (!Layers.Meets(trigger.Layer, other.Layer))
                continue;
            var key = ContactPair.MakeKey(trigger, other);
            _triggerPairs.TryGetValue(key, out var pair);
            if (pair is not null && pair.SeenStep == step)
                continue;
            if (!Overlaps(shape, body, (RigidBodyShape)hit, other.Body))
                continue;
            if (pair is null)
            {
                pair = new ContactPair(key, trigger, other);
                _triggerPairs[key] = pair;
                _enteredPairs.Add(pair);
            }
            pair.SeenStep = step;
        }
    }

    private static bool Overlaps(RigidBodyShape a, PhysicsBody bodyA, RigidBodyShape b, PhysicsBody bodyB)
    {
        var oa = bodyA.Body.Orientation;
        var ob = bodyB.Body.Orientation;
        var pa = bodyA.Body.Position;
        var pb = bodyB.Body.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }
}
