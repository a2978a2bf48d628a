using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DepotDriver.Platform.Physics;

public sealed partial class PhysicsSystem
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private int _queryMask;
    private PhysicsBody? _queryIgnore;
    private bool _queryTriggers;
    private float _queryPassMass;

    /// <summary>The nearest collider along a ray from <paramref name="origin"/>, up to
    /// <paramref name="maxDistance"/>, on the layers of <paramref name="layerMask"/>. Triggers and
    /// the shapes of <paramref name="ignore"/> are passed through, and so are moving bodies lighter than
    /// <paramref name="passLighterThan"/> kg. A ray that starts inside a shape hits it at distance 0.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, Rigidbody? ignore = null, bool hitTriggers = false, float passLighterThan = 0f)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0f))
            return false;
        var dir = direction / len;
        SetQuery(layerMask, ignore, hitTriggers, passLighterThan);
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, _rayPre, null, out var proxy, out var normal, out var lambda))
            return false;
        hit = new RaycastHit(origin + dir * lambda, normal.ToNumerics(), lambda, ColliderShapes.OwnerOf(proxy)!.Collider);
        return true;
    }

    /// <summary>Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/>; the hit's
    /// distance is how far the sphere's centre travelled before touching.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.All, Rigidbody? ignore = null)
    {
        hit = default;
        var len = direction.Length();
        if (len < 1e-9f || !(maxDistance > 0f))
            return false;
        var dir = (direction / len).ToJ();
        SetQuery(layerMask, ignore, false);
        var pos = origin.ToJ();
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!_world.DynamicTree.SweepCastSphere(radius, in pos, in dir, max, _sweepPre, null, out var proxy,
                out _, out JVector pointB, out var normal, out var lambda))
            return false;
        hit = new RaycastHit(pointB.ToNumerics(), -normal.ToNumerics(), lambda, ColliderShapes.OwnerOf(proxy)!.Collider);
        return true;
    }

    private void SetQuery(int mask, Rigidbody? ignore, bool triggers, float passMass = 0f)
    {
        _queryMask = mask;
        _queryIgnore = ignore?.Body;
        _queryTriggers = triggers;
        _queryPassMass = passMass;
    }

    private bool RayFilter(IDynamicTreeProxy proxy)
    {
        if (ColliderShapes.OwnerOf(proxy) is not { } reg)
            return false;
        if (reg.TriggersOnly || (reg.IsTrigger && !_queryTriggers))
            return false;
        if (_queryPassMass > 0f && reg.Body is { IsStatic: false, Body: { MotionType: MotionType.Dynamic } b } && b.Mass < _queryPassMass)
            return false;
        return reg.Body != _queryIgnore && LayerMask.Contains(_queryMask, reg.Layer);
    }
}
