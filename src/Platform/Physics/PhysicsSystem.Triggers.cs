using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace DepotDriver.Platform.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<ColliderRegistration> _triggers = [];
    // Sized up front like the collision pairs: the first time more zones overlap at once than
    // ever before is often well into a level.
    private readonly Dictionary<long, ContactPair> _triggerPairs = new(ExpectedPairs);
    private readonly List<ContactPair> _activeTriggerPairs = new(ExpectedPairs);
    private readonly List<ContactPair> _enteredPairs = new(ExpectedPairs);
    private readonly List<IDynamicTreeProxy> _queryHits = [];
    private readonly TriggerGrid _triggerGrid = new();
    private readonly List<PhysicsBody> _placed = [];
    private readonly List<ColliderRegistration> _fresh = [];

    /// <summary>Triggers are the physics layer's own: after each step, the shapes of moving bodies
    /// look up the trigger shapes near them (<see cref="TriggerGrid"/>), moving triggers that also
    /// see solid shapes ask the world's tree, and each candidate is confirmed by an exact overlap test. A pair in which nothing moved keeps its
    /// state, so a parked (sleeping) vehicle stays inside its bay and a still scene costs almost nothing.</summary>
    private void FindTriggerOverlaps()
    {
        var step = StepCount;
        _enteredPairs.Clear();
        _triggerGrid.Refresh(_triggers);
        for (var t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            if (!trigger.Fresh && !IsMoving(trigger.Body))
                continue;
            trigger.Fresh = false;
            trigger.ScannedStep = step;
            foreach (var shape in trigger.Shapes)
            {
                if (trigger.TriggersOnly)
                    ScanTriggers(trigger, shape, step);
                else
                    QueryTree(trigger, shape, step);
            }
        }
        if (_triggerGrid.Count > 0)
        {
            foreach (var body in _awake)
                ScanSolids(body, step);
            for (var i = 0; i < _fresh.Count; i++)
                ScanSolids(_fresh[i].Body, step);
            for (var i = 0; i < _placed.Count; i++)
                ScanSolids(_placed[i], step);
        }
        _fresh.Clear();
        for (var i = _activeTriggerPairs.Count - 1; i >= 0; i--)
        {
            var pair = _activeTriggerPairs[i];
            if (pair.SeenStep == step)
                continue;
            if (pair.A.ScannedStep != step && pair.B.ScannedStep != step)
            {
                // Neither collider was looked at this step (nothing moved, or a body that woke
                // during the step is not in the world's active list yet): the overlap stands.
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
        foreach (var b in _placed)
            b.Placed = false;
        _placed.Clear();
    }

    internal void NotePlaced(PhysicsBody body)
    {
        _placed.Add(body);
        // A zone moved: the grid of resting triggers is out of date.
        if (body.IsStatic)
            _triggerGrid.Dirty = true;
    }

    /// <summary>Awake and not static, or just placed: its overlaps may have changed this step.</summary>
    private static bool IsMoving(PhysicsBody body) =>
        body.Placed || (body.Body.MotionType != Jitter2.Dynamics.MotionType.Static && body.Body.IsActive);

    /// <summary>The solid shapes of a body that moved (or just joined) against the triggers.</summary>
    private void ScanSolids(PhysicsBody body, long step)
    {
        for (var c = 0; c < body.Colliders.Count; c++)
        {
            var reg = body.Colliders[c];
            if (reg.IsTrigger)
                continue;
            reg.ScannedStep = step;
            foreach (var shape in reg.Shapes)
                ScanTriggers(reg, shape, step);
        }
    }

    /// <summary>A shape of <paramref name="self"/> against every trigger shape whose box it touches.</summary>
    private void ScanTriggers(ColliderRegistration self, RigidBodyShape shape, long step)
    {
        var visitor = new CandidateVisitor(this, self, shape, step);
        var box = shape.WorldBoundingBox;
        _triggerGrid.Visit(box, ref visitor);
    }

    private readonly struct CandidateVisitor(PhysicsSystem system, ColliderRegistration self, RigidBodyShape shape, long step) : ITriggerVisitor
    {
        public void Visit(ColliderRegistration trigger, RigidBodyShape triggerShape) => system.Consider(self, shape, trigger, triggerShape, step);
    }

    /// <summary>A trigger that sees solid shapes asks the world's tree what its box touches.</summary>
    private void QueryTree(ColliderRegistration self, RigidBodyShape shape, long step)
    {
        _queryHits.Clear();
        var box = shape.WorldBoundingBox;
        _world.DynamicTree.Query(_queryHits, box);
        for (var i = 0; i < _queryHits.Count; i++)
        {
            var hit = _queryHits[i];
            if (ColliderShapes.OwnerOf(hit) is { } other)
                Consider(self, shape, other, (RigidBodyShape)hit, step);
        }
    }

    internal void Consider(ColliderRegistration self, RigidBodyShape shape, ColliderRegistration other, RigidBodyShape otherShape, long step)
    {
        var body = self.Body;
        if (other.Body == body || (body.IsStatic && other.Body.IsStatic))
            return;
        // Wheel probes meet triggers only; a solid shape meets triggers only here.
        if (!self.IsTrigger && (!other.IsTrigger || other.TriggersOnly))
            return;
        if (!other.IsTrigger && self.TriggersOnly)
            return;
        if (other.TriggersOnly && (!self.IsTrigger || self.TriggersOnly))
            return;
        if (!Layers.Meets(self.Layer, other.Layer))
            return;
        var key = ContactPair.MakeKey(self, other);
        _triggerPairs.TryGetValue(key, out var pair);
        if (pair is not null && pair.SeenStep == step)
            return;
        if (!Overlaps(shape, body, otherShape, other.Body))
            return;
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

    private static bool Overlaps(RigidBodyShape a, PhysicsBody bodyA, RigidBodyShape b, PhysicsBody bodyB)
    {
        if (PrimitiveOverlap.Test(a, bodyA, b, bodyB) is { } quick)
            return quick;
        var oa = bodyA.Body.Orientation;
        var ob = bodyB.Body.Orientation;
        var pa = bodyA.Body.Position;
        var pb = bodyB.Body.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }
}
