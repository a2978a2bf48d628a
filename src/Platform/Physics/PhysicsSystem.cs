using System.Numerics;
using System.Runtime.CompilerServices;
using DepotDriver.Platform.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// The physics layer: a Jitter2 world stepped once per engine physics step. Each step, in order:
/// bodies take up transforms moved by game code and kinematic targets; the world steps; the
/// transforms of moving bodies take the new poses; trigger overlaps are found; then the step's
/// contact events are delivered (exits, collision begin and end, trigger enters, trigger stays),
/// before the behaviours' FixedUpdate. During the frame (early update) transforms of moving bodies
/// show a pose interpolated between the last two steps; the next step restores the true pose.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem, IDisposable
{
    /// <summary>A move by transform longer than this (metres) places a kinematic body instead of sweeping it there.</summary>
    public const float TeleportDistance = 2f;

    private readonly World _world;
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<PhysicsBody> _statics = [];
    private readonly List<PhysicsBody> _drivenStatics = [];
    private readonly List<Transform> _staticTransforms = [];
    private readonly List<int> _staticVersions = [];
    private List<PhysicsBody> _awake = [];
    private List<PhysicsBody> _wasAwake = [];
    private readonly Dictionary<ulong, ColliderRegistration> _byShapeId = [];
    private readonly ConditionalWeakTable<SceneObject, StrongBox<int>> _objectIds = [];
    private int _nextColliderId;
    private int _nextObjectId;
    private float _lastAlpha = -1f;
    private bool _steppedSinceDraw;

    public PhysicsSystem()
    {
        _world = new World
        {
            Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f),
            SubstepCount = 2,
            SolverIterations = (8, 4),
            BroadPhaseFilter = new LayerFilter(this),
        };
        _rayPre = RayFilter;
        _sweepPre = RayFilter;
        WarmContactPools();
        // The first lookup in the trigger pair table allocates once (88 bytes, in the runtime, not
        // the table): made here rather than when a car first meets a zone, well into a level.
        _triggerPairs.TryGetValue(0, out _);
    }

    /// <summary>Which layers meet.</summary>
    public LayerMatrix Layers { get; } = new();

    /// <summary>Seconds of one physics step (the engine's fixed step).</summary>
    public float StepSeconds => Engine?.Time.FixedDeltaTime ?? 0.01f;

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Physics steps run since the system started.</summary>
    public long StepCount { get; private set; }

    /// <summary>Bodies with a <see cref="Rigidbody"/>, in the order they joined.</summary>
    public int BodyCount => _bodies.Count;

    public int StaticColliderCount => _statics.Count;

    /// <summary>Bodies the world simulates this step (awake and not static).</summary>
    public int AwakeBodyCount => _world.RawData.ActiveRigidBodies.Length;

    public void Dispose() => _world.Dispose();

    /// <summary>The Jitter2 world underneath, for the benchmarks that compare the layer with a bare world.</summary>
    internal World JitterWorld => _world;

    /// <summary>A hash of every rigidbody's simulated pose, in the order they joined: equal hashes mean equal runs.</summary>
    public ulong PoseHash()
    {
        var hash = 14695981039346656037UL;
        foreach (var b in _bodies)
        {
            var p = b.Body.Position;
            var q = b.Body.Orientation;
            Mix(ref hash, p.X);
            Mix(ref hash, p.Y);
            Mix(ref hash, p.Z);
            Mix(ref hash, q.X);
            Mix(ref hash, q.Y);
            Mix(ref hash, q.Z);
            Mix(ref hash, q.W);
        }
        return hash;

        static void Mix(ref ulong h, float v)
        {
            h ^= BitConverter.SingleToUInt32Bits(v);
            h *= 1099511628211UL;
        }
    }

    // ---- registration ----

    internal void Register(Rigidbody rb)
    {
        if (rb.Body is not null)
            return;
        var body = _world.CreateRigidBody();
        ReserveContactCapacity(body, isStatic: false);
        var record = new PhysicsBody(this, body, rb.Transform, rb);
        rb.Body = record;
        record.TeleportToTransform();
        record.UpdateMotionType();
        record.UpdateDamping();
        record.UpdateMass();
        HookEvents(body);
        _bodies.Add(record);
        // Colliders already enabled below this body were static (or another body's) until now.
        var colliders = rb.SceneObject.GetComponentsInChildren<Collider>();
        foreach (var c in colliders)
        {
            if (c.Registration is { } reg && reg.Body != record && NearestBody(c) == rb)
            {
                Unregister(c);
                Register(c);
            }
        }
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.Body is not { } record)
            return;
        var colliders = record.Colliders.Select(r => r.Collider).ToArray();
        foreach (var c in colliders)
            Unregister(c);
        _world.Remove(record.Body);
        _bodies.Remove(record);
        _awake.Remove(record);
        _wasAwake.Remove(record);
        rb.Body = null;
        // Colliders that stay enabled fall back to a body further up, or become static.
        foreach (var c in colliders)
        {
            if (c.IsAlive && c.Enabled && c.SceneObject.ActiveInHierarchy)
                Register(c);
        }
    }

    internal void Register(Collider c)
    {
        if (c.Registration is not null)
            return;
        var rb = NearestBody(c);
        PhysicsBody body;
        Vector3 relPos;
        Quaternion relRot;
        var onChild = false;
        if (rb?.Body is { } record)
        {
            body = record;
            (relPos, relRot) = PoseOnBody(c.Transform, rb.Transform);
            onChild = c.SceneObject != rb.SceneObject;
        }
        else
        {
            body = CreateStaticBody(c);
            relPos = Vector3.Zero;
            relRot = Quaternion.Identity;
        }
        var reg = new ColliderRegistration(this, c, body, _nextColliderId++, ObjectId(c.SceneObject))
        {
            OnChild = onChild,
            LocalPosition = relPos,
            LocalRotation = relRot,
        };
        c.Registration = reg;
        AddShapes(reg);
        body.Colliders.Add(reg);
        if (onChild)
            body.ChildColliderCount++;
        if (reg.IsTrigger)
        {
            _triggers.Add(reg);
            _triggerGrid.Dirty = true;
        }
        else if (!body.IsStatic)
        {
            _fresh.Add(reg);
        }
        if (!body.IsStatic)
            body.UpdateMass();
    }

    internal void Unregister(Collider c)
    {
        if (c.Registration is not { } reg)
            return;
        EndContactsOf(reg);
        RemoveShapes(reg);
        var body = reg.Body;
        body.Colliders.Remove(reg);
        if (reg.OnChild)
            body.ChildColliderCount--;
        if (reg.IsTrigger)
        {
            _triggers.Remove(reg);
            _triggerGrid.Dirty = true;
        }
        _fresh.Remove(reg);
        c.Registration = null;
        if (body.IsStatic)
        {
            _world.Remove(body.Body);
            var index = _statics.IndexOf(body);
            _statics.RemoveAt(index);
            _staticTransforms.RemoveAt(index);
            _staticVersions.RemoveAt(index);
            _drivenStatics.Remove(body);
        }
        else
        {
            body.UpdateMass();
        }
    }

    private void AddShapes(ColliderRegistration reg)
    {
        var c = reg.Collider;
        var scale = c.Transform.LossyScale;
        var com = reg.Body.CenterOfMassLocal;
        var offset = reg.LocalPosition + Vector3.Transform(c.Center * scale, reg.LocalRotation) - com;
        foreach (var shape in c.CreateShapes(reg, scale, reg.LocalRotation, offset))
        {
            reg.Shapes.Add(shape);
            reg.Body.AddShape(shape);
            _byShapeId[shape.ShapeId] = reg;
        }
    }

    private void RemoveShapes(ColliderRegistration reg)
    {
        foreach (var shape in reg.Shapes)
        {
            reg.Body.RemoveShape(shape);
            _byShapeId.Remove(shape.ShapeId);
        }
        reg.Shapes.Clear();
    }

    private PhysicsBody CreateStaticBody(Collider c)
    {
        var body = _world.CreateRigidBody();
        ReserveContactCapacity(body, isStatic: true);
        body.MotionType = MotionType.Static;
        body.Friction = c.Friction;
        var record = new PhysicsBody(this, body, c.Transform, null);
        record.TeleportToTransform();
        HookEvents(body);
        _statics.Add(record);
        _staticTransforms.Add(record.Transform);
        _staticVersions.Add(record.WrittenVersion);
        return record;
    }

    /// <summary>The pose of <paramref name="t"/> relative to its ancestor <paramref name="root"/>, from local
    /// transforms only (the root's own pose, possibly interpolated, never enters it).</summary>
    internal static (Vector3 Position, Quaternion Rotation) PoseOnBody(Transform t, Transform root)
    {
        var pos = Vector3.Zero;
        var rot = Quaternion.Identity;
        for (var p = t; p is not null && p != root; p = p.Parent)
        {
            pos = p.LocalPosition + Vector3.Transform(pos * p.LocalScale, p.LocalRotation);
            rot = Quaternion.Normalize(p.LocalRotation * rot);
        }
        return (pos, rot);
    }

    /// <summary>The nearest enabled rigidbody on the collider's object or above it.</summary>
    private static Rigidbody? NearestBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.Body is not null)
                return rb;
        }
        return null;
    }

    private int ObjectId(SceneObject obj) => _objectIds.GetValue(obj, _ => new StrongBox<int>(_nextObjectId++)).Value;

    /// <summary>Keeps trigger shapes out of contact response and applies the layer matrix.</summary>
    private sealed class LayerFilter(PhysicsSystem system) : Jitter2.Collision.IBroadPhaseFilter
    {
        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB)
        {
            if (ColliderShapes.OwnerOf(proxyA) is not { } ra || ColliderShapes.OwnerOf(proxyB) is not { } rb)
                return true;
            if (ra.IsTrigger || rb.IsTrigger)
                return false;
            return system.Layers.Meets(ra.Layer, rb.Layer);
        }
    }
}
