using System.Numerics;
using DepotDriver.Platform.Core;
using Jitter2.Dynamics;

namespace DepotDriver.Platform.Physics;

public sealed partial class PhysicsSystem
{
    // Sized for a busy scene up front: growing mid-level would allocate whenever more things
    // touch at once than ever before.
    private const int ExpectedPairs = 512;

    private readonly Dictionary<long, ContactPair> _collisionPairs = new(ExpectedPairs);
    private readonly Dictionary<ArbiterKey, ContactPair> _shapePairs = new(ExpectedPairs);
    private readonly List<ContactEvent> _events = new(ExpectedPairs);
    // The one collision report, filled anew for each side of each contact.
    private readonly Collision _report = new(null!, default, default, default);
    private readonly List<ArbiterKey> _scratchKeys = new(ExpectedPairs);
    private readonly Stack<ContactPair> _pairPool = FilledPool();
    private readonly List<ContactPair> _retired = new(ExpectedPairs);

    /// <summary>Pairs made up front, so the first time this many things touch at once costs no allocation.</summary>
    private static Stack<ContactPair> FilledPool()
    {
        var pool = new Stack<ContactPair>(ExpectedPairs);
        for (var i = 0; i < ExpectedPairs / 4; i++)
            pool.Push(new ContactPair());
        return pool;
    }

    private ContactPair RentPair(long key, ColliderRegistration a, ColliderRegistration b) =>
        (_pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair()).Reset(key, a, b);

    /// <summary>Queues the end of a contact; the pair is reused once the event has gone out.</summary>
    private void QueueEnd(ContactKind kind, ContactPair pair)
    {
        // An end has no contact data, so handlers get zero for point, normal and velocity.
        _events.Add(new ContactEvent(kind, pair, Vector3.Zero, Vector3.Zero, Vector3.Zero));
        _retired.Add(pair);
    }

    /// <summary>
    /// Needed on static and moving bodies alike: whichever is the arbiter's first body must have
    /// the handler, or the contact is lost.
    /// </summary>
    private void HookEvents(RigidBody body)
    {
        // Jitter2 raises each event on both bodies; handle it once, on the first.
        body.BeginCollide += arbiter =>
        {
            if (arbiter.Body1 == body)
                OnBeginCollide(arbiter);
        };
        body.EndCollide += arbiter =>
        {
            if (arbiter.Body1 == body)
                OnEndCollide(arbiter);
        };
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = data.Key;
        // A key already tracked must not raise Count twice. Shapes without a registered collider
        // are left out, and their end callback then finds no key and does nothing.
        if (_shapePairs.ContainsKey(key) ||
            !_byShapeId.TryGetValue(key.Key1, out var a) || !_byShapeId.TryGetValue(key.Key2, out var b))
            return;
        var pairKey = ContactPair.MakeKey(a, b);
        if (!_collisionPairs.TryGetValue(pairKey, out var pair))
        {
            pair = RentPair(pairKey, a, b);
            _collisionPairs[pairKey] = pair;
        }
        _shapePairs[key] = pair;
        pair.Count++;
        // Count 1 means the pair was just rented, so a and b are its A and B. For a two-shape
        // collider landing on a floor, Count 1 queues the enter and 2 is silent; on leaving, 1 is
        // silent and 0 queues the exit.
        if (pair.Count != 1)
            return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        var rel = data.Contact0.RelativePosition1.ToNumerics();
        // The contact holds an offset from the first body's position; adding that position gives
        // the world point. Only the first contact is reported.
        var point = b1.Position.ToNumerics() + rel;
        var normal = data.Contact0.Normal.ToNumerics();
        var relVel = b1.Velocity.ToNumerics() - b2.Velocity.ToNumerics();
        // Point and normal as seen from A: the pair's A may be the arbiter's second body.
        if (a.Body.Body != b1)
        {
            normal = -normal;
            relVel = -relVel;
        }
        _events.Add(new ContactEvent(ContactKind.CollisionEnter, pair, point, normal, relVel));
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (!_shapePairs.Remove(key, out var pair))
            return;
        EndShapePair(pair);
    }

    /// <summary>
    /// The caller has already taken the shape key out of the table, which keeps Count in line with
    /// it.
    /// </summary>
    private void EndShapePair(ContactPair pair)
    {
        pair.Count--;
        if (pair.Count > 0)
            return;
        _collisionPairs.Remove(pair.Key);
        QueueEnd(ContactKind.CollisionExit, pair);
    }

    /// <summary>A collider leaves the world: its contacts end now, delivered with the next events.</summary>
    private void EndContactsOf(ColliderRegistration reg)
    {
        // Must run before the collider's shapes are removed, since the match below reads its shape
        // list. Keys are gathered first so that the table is not changed while it is walked.
        _scratchKeys.Clear();
        foreach (var (key, pair) in _shapePairs)
        {
            if (pair.Involves(reg) && ShapeBelongsTo(key, reg))
                _scratchKeys.Add(key);
        }
        foreach (var key in _scratchKeys)
        {
            // With the key gone, a later end callback for these shapes is ignored and no second
            // exit is queued.
            _shapePairs.Remove(key, out var pair);
            EndShapePair(pair!);
        }
        // Backwards, so that RemoveAt shifts only entries already checked.
        for (var i = _activeTriggerPairs.Count - 1; i >= 0; i--)
        {
            var pair = _activeTriggerPairs[i];
            if (!pair.Involves(reg))
                continue;
            _activeTriggerPairs.RemoveAt(i);
            _triggerPairs.Remove(pair.Key);
            QueueEnd(ContactKind.TriggerExit, pair);
        }
        // Ended by a contact handler: the delivery in progress reaches these too.
    }

    private bool ShapeBelongsTo(ArbiterKey key, ColliderRegistration reg)
    {
        foreach (var shape in reg.Shapes)
        {
            if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2)
                return true;
        }
        return false;
    }

    /// <summary>Delivers queued events in order; events raised by handlers are delivered in the same pass.</summary>
    private void DeliverContacts()
    {
        try
        {
            // Count is read again on each pass, which is how events queued by a handler are
            // reached.
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                DeliverSide(e, e.Pair.A, e.Pair.BodyObjectA, e.Pair.B, flip: false);
                DeliverSide(e, e.Pair.B, e.Pair.BodyObjectB, e.Pair.A, flip: true);
            }
        }
        finally
        {
            // Runs even if delivery throws, so no event goes out twice and no pair is pooled while
            // an event still refers to it.
            _events.Clear();
            foreach (var pair in _retired)
                _pairPool.Push(pair);
            _retired.Clear();
        }
    }

    private void DeliverSide(in ContactEvent e, ColliderRegistration self, SceneObject? bodyObject, ColliderRegistration other, bool flip)
    {
        var own = self.Collider.SceneObject;
        Collision? collision = null;
        DeliverTo(own, e, other.Collider, flip, ref collision);
        // A collider on a child object is heard there first, then on its body's object; both share
        // one report. When the two are the same object, it hears once.
        if (bodyObject is not null && bodyObject != own)
            DeliverTo(bodyObject, e, other.Collider, flip, ref collision);
    }

    /// <summary>Contacts reach every behaviour on an active object, enabled or not, as a disabled
    /// component may want to enable itself in response. The collision report is made only when
    /// someone is there to hear it.</summary>
    private void DeliverTo(SceneObject obj, in ContactEvent e, Collider other, bool flip, ref Collision? collision)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy)
            return;
        var comps = obj.Components;
        var count = comps.Count;
        for (var i = 0; i < count && i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.IsAlive)
                continue;
            if (e.Kind is ContactKind.CollisionEnter or ContactKind.CollisionExit)
            {
                collision ??= _report.Set(other, flip ? -e.RelativeVelocity : e.RelativeVelocity, e.Point,
                    flip ? -e.Normal : e.Normal);
            }
            try
            {
                switch (e.Kind)
                {
                    case ContactKind.TriggerEnter:
                        b.CallTriggerEnter(other);
                        break;
                    case ContactKind.TriggerStay:
                        b.CallTriggerStay(other);
                        break;
                    case ContactKind.TriggerExit:
                        b.CallTriggerExit(other);
                        break;
                    case ContactKind.CollisionEnter:
                        b.CallCollisionEnter(collision!);
                        break;
                    default:
                        b.CallCollisionExit(collision!);
                        break;
                }
            }
            catch (Exception ex)
            {
                Engine.ReportFault(b, "On" + e.Kind, ex);
            }
        }
    }
}
