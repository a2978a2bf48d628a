using System.Numerics;
using DepotDriver.Platform.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// One Jitter2 body with the colliders that are its shapes: a <see cref="Rigidbody"/>'s, or a
/// static collider's own. Keeps the last two step poses for interpolated drawing and notices
/// when game code moves the transform.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly PhysicsSystem _system;
    private JSymmetricMatrix _inverseInertiaLocal = JSymmetricMatrix.Identity;
    private Vector3? _moveTarget;
    private Quaternion? _rotateTarget;
    private bool _drivenLastStep;

    public PhysicsBody(PhysicsSystem system, RigidBody body, Transform transform, Rigidbody? owner)
    {
        _system = system;
        Body = body;
        Transform = transform;
        Owner = owner;
        body.Tag = this;
    }

    public RigidBody Body { get; }

    public Rigidbody? Owner { get; }

    public Transform Transform { get; }

    public bool IsStatic => Owner is null;

    public List<ColliderRegistration> Colliders { get; } = [];

    /// <summary>Colliders on child objects, whose pose on the body is checked every step.</summary>
    public int ChildColliderCount { get; set; }

    /// <summary>Transform version after the physics layer last wrote it; any other value means game code moved it.</summary>
    public int WrittenVersion { get; set; } = -1;

    public Vector3 PreviousPosition { get; set; }

    public Quaternion PreviousRotation { get; set; } = Quaternion.Identity;

    public Vector3 CurrentPosition { get; set; }

    public Quaternion CurrentRotation { get; set; } = Quaternion.Identity;

    /// <summary>Kinematic body that game code moves through its transform: the transform is the truth, no interpolation.</summary>
    public bool TransformDriven { get; set; }

    public Vector3 CenterOfMassLocal => Owner?.CenterOfMass ?? Vector3.Zero;

    public Vector3 CenterPosition => Body.Position.ToNumerics();

    public Quaternion Rotation => Body.Orientation.ToNumerics();

    public Vector3 Position
    {
        get
        {
            var com = CenterOfMassLocal;
            return com == Vector3.Zero ? CenterPosition : CenterPosition - Vector3.Transform(com, Rotation);
        }
    }

    public Vector3 Velocity => Body.Velocity.ToNumerics();

    public Vector3 AngularVelocity => Body.AngularVelocity.ToNumerics();

    public bool IsAwake => Body.IsActive;

    public bool IsKinematicNow => Body.MotionType == MotionType.Kinematic;

    public void Wake() => Body.SetActivationState(true);

    public void SetVelocity(Vector3 v)
    {
        Body.Velocity = v.ToJ();
        Wake();
    }

    public void SetAngularVelocity(Vector3 w)
    {
        Body.AngularVelocity = w.ToJ();
        Wake();
    }

    public Vector3 PointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - CenterPosition);

    public void AddForce(Vector3 force, Vector3? at, ForceMode mode)
    {
        if (Body.MotionType != MotionType.Dynamic)
            return;
        var dt = _system.StepSeconds;
        var impulse = mode switch
        {
            ForceMode.Force => force * dt,
            ForceMode.Acceleration => force * (dt * Body.Mass),
            ForceMode.Impulse => force,
            _ => force * Body.Mass,
        };
        var j = impulse.ToJ();
        if (at is { } p)
        {
            var jp = p.ToJ();
            Body.ApplyImpulse(j, jp, true);
        }
        else
        {
            Body.ApplyImpulse(j, true);
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        if (Body.MotionType != MotionType.Dynamic)
            return;
        var dt = _system.StepSeconds;
        var angular = mode is ForceMode.Force or ForceMode.Acceleration ? torque * dt : torque;
        Vector3 delta;
        if (mode is ForceMode.Acceleration or ForceMode.VelocityChange)
        {
            delta = angular;
        }
        else
        {
            // Δω = R · I⁻¹ · Rᵀ · L, with the inverse inertia kept in body space.
            var q = Rotation;
            var local = Vector3.Transform(angular, Quaternion.Inverse(q));
            var m = _inverseInertiaLocal;
            var li = new Vector3(
                m.M11 * local.X + m.M12 * local.Y + m.M13 * local.Z,
                m.M12 * local.X + m.M22 * local.Y + m.M23 * local.Z,
                m.M13 * local.X + m.M23 * local.Y + m.M33 * local.Z);
            delta = Vector3.Transform(li, q);
        }
        Body.AngularVelocity += delta.ToJ();
        Wake();
    }

    public void MoveTo(Vector3? position, Quaternion? rotation)
    {
        if (Body.MotionType == MotionType.Dynamic)
        {
            if (position is { } p)
                Body.Position = (p + Vector3.Transform(CenterOfMassLocal, Rotation)).ToJ();
            if (rotation is { } r)
                Body.Orientation = Quaternion.Normalize(r).ToJ();
            return;
        }
        TransformDriven = false;
        if (position is { } pos)
            _moveTarget = pos;
        if (rotation is { } rot)
            _rotateTarget = Quaternion.Normalize(rot);
        Wake();
    }

    /// <summary>Takes the pose from the transform (game code placed the object).</summary>
    /// <summary>Placed by game code since the last trigger pass (a static collider moves without waking).</summary>
    public bool Placed { get; set; }

    public void TeleportToTransform()
    {
        if (!Placed)
            _system.NotePlaced(this);
        Placed = true;
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        Body.Orientation = rot.ToJ();
        Body.Position = (pos + Vector3.Transform(CenterOfMassLocal, rot)).ToJ();
        PreviousPosition = CurrentPosition = pos;
        PreviousRotation = CurrentRotation = rot;
        WrittenVersion = Transform.Version;
        _moveTarget = null;
        _rotateTarget = null;
    }

    /// <summary>Moved by game code since the last step, or still being driven to a pose.</summary>
    public bool NeedsPrepare => Transform.Version != WrittenVersion || _drivenLastStep || _moveTarget is not null || _rotateTarget is not null;

    /// <summary>Before a step: follow a transform moved by game code and kinematic move targets.</summary>
    public void PrepareStep(float dt)
    {
        if (Transform.Version != WrittenVersion)
        {
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            if (Body.MotionType == MotionType.Dynamic || Vector3.DistanceSquared(pos, Position) > PhysicsSystem.TeleportDistance * PhysicsSystem.TeleportDistance)
            {
                TeleportToTransform();
                if (Body.MotionType != MotionType.Dynamic)
                    TransformDriven = true;
                return;
            }
            // A kinematic body (or a static collider) moved a little by its transform: sweep there so
            // contacts stay continuous instead of starting over every step.
            TransformDriven = true;
            if (Body.MotionType == MotionType.Static)
                Body.MotionType = MotionType.Kinematic;
            _moveTarget = pos;
            _rotateTarget = rot;
            WrittenVersion = Transform.Version;
        }
        if (_moveTarget is null && _rotateTarget is null)
        {
            if (_drivenLastStep)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
                _drivenLastStep = false;
            }
            return;
        }
        var current = Rotation;
        var targetRot = _rotateTarget ?? current;
        var targetPos = (_moveTarget ?? Position) + Vector3.Transform(CenterOfMassLocal, targetRot);
        Body.Velocity = ((targetPos - CenterPosition) / dt).ToJ();
        var delta = Quaternion.Normalize(targetRot * Quaternion.Conjugate(current));
        if (delta.W < 0f)
            delta = -delta;
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z);
        var len = sinHalf.Length();
        var angular = len < 1e-7f ? Vector3.Zero : sinHalf / len * (2f * MathF.Atan2(len, delta.W) / dt);
        Body.AngularVelocity = angular.ToJ();
        Wake();
        _moveTarget = null;
        _rotateTarget = null;
        _drivenLastStep = true;
    }

    /// <summary>After a step: remember the pose and write it into the transform.</summary>
    public void FinishStep()
    {
        PreviousPosition = CurrentPosition;
        PreviousRotation = CurrentRotation;
        if (!Body.IsActive && !_drivenLastStep && Transform.Version == WrittenVersion)
            return;
        var rot = Body.Orientation.ToNumerics();
        var pos = Body.Position.ToNumerics();
        var com = CenterOfMassLocal;
        if (com != Vector3.Zero)
            pos -= Vector3.Transform(com, rot);
        CurrentPosition = pos;
        CurrentRotation = rot;
        if (TransformDriven)
            return;
        Transform.SetPositionAndRotation(pos, rot);
        WrittenVersion = Transform.Version;
    }

    /// <summary>Writes the pose <paramref name="alpha"/> of the way from the previous step to the last one.</summary>
    public void WriteInterpolated(float alpha)
    {
        if (TransformDriven || Transform.Version != WrittenVersion)
            return;
        if (PreviousPosition == CurrentPosition && PreviousRotation == CurrentRotation)
            return;
        Transform.SetPositionAndRotation(
            Vector3.Lerp(PreviousPosition, CurrentPosition, alpha),
            Quaternion.Slerp(PreviousRotation, CurrentRotation, alpha));
        WrittenVersion = Transform.Version;
    }

    public void UpdateDamping()
    {
        if (Owner is null)
            return;
        var dt = _system.StepSeconds;
        var linear = Owner.Drag * dt / (1f + Owner.Drag * dt);
        var angular = Owner.AngularDrag * dt / (1f + Owner.AngularDrag * dt);
        // A floor of damping lets resting bodies settle and sleep; linear stays light so vehicles keep their speed.
        Body.Damping = (Math.Clamp(MathF.Max(linear, 0.0005f), 0f, 1f), Math.Clamp(MathF.Max(angular, 0.005f), 0f, 1f));
    }

    public void UpdateMotionType()
    {
        if (Owner is null)
        {
            Body.MotionType = MotionType.Static;
            return;
        }
        var kinematic = Owner.IsKinematic;
        if (kinematic != (Body.MotionType == MotionType.Kinematic))
        {
            Body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            if (!kinematic)
                TransformDriven = false;
        }
        Body.AffectedByGravity = Owner.UseGravity;
        Body.AllowedMotion = Owner.FreezeRotation ? Jitter2.Dynamics.MotionAxes.Linear : Jitter2.Dynamics.MotionAxes.All;
        Body.Friction = Owner.Friction;
        Body.Restitution = Owner.Restitution;
        Body.EnableCcd = Owner.ContinuousCollision;
        Wake();
    }

    /// <summary>Mass from the owner, inertia from the solid shapes only (triggers weigh nothing).</summary>
    public void UpdateMass()
    {
        if (Owner is null)
            return;
        var inertia = JSymmetricMatrix.Zero;
        var total = 0f;
        foreach (var reg in Colliders)
        {
            if (reg.IsTrigger)
                continue;
            foreach (var shape in reg.Shapes)
            {
                shape.CalculateMassInertia(out var i, out _, out var m);
                inertia = JSymmetricMatrix.Add(inertia, i);
                total += m;
            }
        }
        var mass = Owner.Mass;
        if (total <= 1e-9f)
        {
            // No solid shape: a solid ball of half a metre.
            var k = 0.1f * mass;
            inertia = JSymmetricMatrix.CreateScale(k, k, k);
        }
        else
        {
            inertia = JSymmetricMatrix.Multiply(inertia, mass / total);
        }
        if (!JSymmetricMatrix.Inverse(inertia, out _inverseInertiaLocal))
        {
            var k = 0.1f * mass;
            inertia = JSymmetricMatrix.CreateScale(k, k, k);
            JSymmetricMatrix.Inverse(inertia, out _inverseInertiaLocal);
        }
        Body.SetMassInertia(inertia, mass, false);
    }

    /// <summary>Re-creates every shape (the centre of mass moved).</summary>
    public void Rebuild()
    {
        var colliders = Colliders.Select(c => c.Collider).ToArray();
        foreach (var c in colliders)
            _system.Unregister(c);
        TeleportToTransform();
        foreach (var c in colliders)
            _system.Register(c);
    }

    public void AddShape(RigidBodyShape shape) => Body.AddShape(shape, MassInertiaUpdateMode.Preserve);

    public void RemoveShape(RigidBodyShape shape) => Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
}
