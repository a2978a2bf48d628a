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

    /// <summary>Triggers are the physics layer's own: after each step, trigger shapes on moving
    /// bodies ask the tree what their box touches, and so do the solid shapes of moving bodies (to
    /// find resting triggers), each candidate confirmed by an exact overlap test. A pair in which
    /// nothing moved keeps its state, so a parked (sleeping) vehicle stays inside its bay and a
    /// still scene costs almost nothing.</summary>
    private void FindTriggerOverlaps()
    {
        var step = StepCount;
        _enteredPairs.Clear();
        for (var t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            if (!trigger.Fresh && !IsMoving(trigger.Body))
                continue;
            trigger.Fresh = false;
            foreach (var shape in trigger.Shapes)
                QueryFrom(trigger, shape, step, triggersOnly: false);
        }
        for (var b = 0; b < _bodies.Count; b++)
        {
            var body = _bodies[b];
            var moving = IsMoving(body);
            for (var c = 0; c < body.Colliders.Count; c++)
            {
                var reg = body.Colliders[c];
                if (reg.IsTrigger || (!moving && !reg.Fresh))
                    continue;
                reg.Fresh = false;
                foreach (var shape in reg.Shapes)
                    QueryFrom(reg, shape, step, triggersOnly: true);
            }
        }
        for (var i = _activeTriggerPairs.Count - 1; i >= 0; i--)
        {
            var pair = _activeTriggerPairs[i];
            if (pair.SeenStep == step)
                continue;
            if (!IsMoving(pair.A.Body) && !IsMoving(pair.B.Body))
            {
                // Neither side moved since the overlap was last confirmed.
                pair.SeenStep = step;
                continue;
            }
            _activeTriggerPairs.RemoveAt(i);
            _triggerPairs.Remove(pair.Key);
            QueueEnd(ContactKind.TriggerExit, pair);
        }
        foreach (var pair in _enteredPairs)
        {
            _activeTriggerPairs.Add(pair);
            _events.Add(new ContactEvent(ContactKind.TriggerEnter, pair, Vector3.Zero, Vector3.Zero, Vector3.Zero));
        }
        foreach (var pair in _activeTriggerPairs)
            _events.Add(new ContactEvent(ContactKind.TriggerStay, pair, Vector3.Zero, Vector3.Zero, Vector3.Zero));
    }

    /// <summary>Awake and not static: its overlaps may have changed this step.</summary>
    private static bool IsMoving(PhysicsBody body) => body.Body.MotionType != Jitter2.Dynamics.MotionType.Static && body.Body.IsActive;

    /// <summary>Tests one shape of <paramref name="self"/> against what its box touches. With
    /// <paramref name="triggersOnly"/> (a solid shape looking for triggers) only triggers count.</summary>
    private void QueryFrom(ColliderRegistration self, RigidBodyShape shape, long step, bool triggersOnly)
    {
        _queryHits.Clear();
        var box = shape.WorldBoundingBox;
        _world.DynamicTree.Query(_queryHits, box);
        var body = self.Body;
        for (var i = 0; i < _queryHits.Count; i++)
        {
            var hit = _queryHits[i];
            if (ColliderShapes.OwnerOf(hit) is not { } other)
                continue;
            if (other.Body == body || (body.IsStatic && other.Body.IsStatic))
                continue;
            if (triggersOnly ? !other.IsTrigger || other.TriggersOnly : !other.IsTrigger && self.TriggersOnly)
                continue;
            if (!Layers.Meets(self.Layer, other.Layer))
                continue;
            var key = ContactPair.MakeKey(self, other);
            _triggerPairs.TryGetValue(key, out var pair);
            if (pair is not null && pair.SeenStep == step)
                continue;
            if (!Overlaps(shape, body, (RigidBodyShape)hit, other.Body))
                continue;
            if (pair is null)
            {
                // The trigger side is A, so its object hears first; of two triggers, the older one.
                var selfFirst = self.IsTrigger && (!other.IsTrigger || self.Id < other.Id);
                pair = selfFirst ? RentPair(key, self, other) : RentPair(key, other, self);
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
