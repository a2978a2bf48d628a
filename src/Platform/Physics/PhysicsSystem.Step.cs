using System.Numerics;
using System.Runtime.InteropServices;

namespace DepotDriver.Platform.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>Step 2 of the frame, once per physics step: moves, world step, poses, triggers, contact events.</summary>
    protected override void FixedStep(float dt)
    {
        foreach (var b in CollectionsMarshal.AsSpan(_bodies))
        {
            if (b.ChildColliderCount > 0)
                FollowChildColliders(b);
            if (b.NeedsPrepare)
                b.PrepareStep(dt);
        }
        PollStatics(dt);
        _world.Step(dt, false);
        StepCount++;
        // Only bodies that moved need their pose written: the awake ones, and those that just fell asleep.
        _awake.Clear();
        foreach (var rb in _world.RigidBodies.Active)
        {
            if (rb.Tag is PhysicsBody b && b.Owner is not null)
                _awake.Add(b);
        }
        foreach (var b in _wasAwake)
        {
            if (!b.Body.IsActive && b.Owner is not null)
                b.FinishStep();
        }
        foreach (var b in _awake)
            b.FinishStep();
        (_wasAwake, _awake) = (_awake, _wasAwake);
        for (var i = 0; i < _drivenStatics.Count; i++)
            _drivenStatics[i].FinishStep();
        FindTriggerOverlaps();
        DeliverContacts();
        _steppedSinceDraw = true;
    }

    /// <summary>A static collider moved by game code follows its transform (sweeping there when
    /// the move is short, which makes it kinematic from then on). The versions sit in one array so
    /// the check of hundreds of resting colliders stays cheap.</summary>
    private void PollStatics(float dt)
    {
        foreach (var s in _drivenStatics)
        {
            if (s.NeedsPrepare)
                s.PrepareStep(dt);
        }
        var transforms = CollectionsMarshal.AsSpan(_staticTransforms);
        var versions = CollectionsMarshal.AsSpan(_staticVersions);
        for (var i = 0; i < transforms.Length; i++)
        {
            if (transforms[i].Version == versions[i])
                continue;
            var s = _statics[i];
            versions[i] = s.Transform.Version;
            if (s.TransformDriven)
                continue;
            s.PrepareStep(dt);
            if (s.TransformDriven)
            {
                // Swept to its transform from now on, by the loop above.
                _drivenStatics.Add(s);
                _triggerGrid.Dirty = true;
            }
        }
    }

    /// <summary>Step 3 of the frame: moving bodies' transforms show the pose between the last two steps.</summary>
    protected override void EarlyUpdate()
    {
        var alpha = Engine.Time.FixedInterpolation;
        if (!_steppedSinceDraw && alpha == _lastAlpha)
            return;
        _steppedSinceDraw = false;
        _lastAlpha = alpha;
        foreach (var b in _bodies)
        {
            if (b.Owner is { Interpolate: true })
                b.WriteInterpolated(alpha);
        }
    }

    /// <summary>A collider on a child object that moved on its body (a raised fork) moves its shapes.
    /// The pose on the body comes from the local transforms, so the interpolated root never enters it.</summary>
    private void FollowChildColliders(PhysicsBody body)
    {
        var root = body.Transform;
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var reg = body.Colliders[i];
            if (!reg.OnChild)
                continue;
            var t = reg.Collider.Transform;
            // Unchanged since last looked at: neither it nor anything above it moved.
            if (t.Version == reg.SeenVersion)
                continue;
            reg.SeenVersion = t.Version;
            var (relPos, relRot) = PoseOnBody(t, root);
            if (relPos == reg.LocalPosition && relRot == reg.LocalRotation)
                continue;
            reg.LocalPosition = relPos;
            reg.LocalRotation = relRot;
            var c = reg.Collider;
            var offset = relPos + Vector3.Transform(c.Center * t.LossyScale, relRot) - body.CenterOfMassLocal;
            foreach (var shape in reg.Shapes)
            {
                if (shape is ColliderShape placed)
                {
                    placed.Translation = offset.ToJ();
                    placed.Transformation = JitterConvert.ToJMatrix(relRot, Vector3.One);
                }
            }
            body.Wake();
        }
    }
}
