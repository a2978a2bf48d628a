using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// Makes its object a simulated body whose shapes are the colliders on the object and its
/// children. Dynamic bodies move under forces and contacts; kinematic ones follow
/// <see cref="MovePosition"/>/<see cref="MoveRotation"/> (or their transform) and push dynamic
/// bodies without being pushed. The transform follows the body after every physics step and
/// shows a pose interpolated between the last two steps during the frame.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _freezeRotation;
    private Vector3 _centerOfMass;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(1e-4f, value);
            Body?.UpdateMass();
        }
    }

    /// <summary>Linear drag per second: velocity shrinks by a factor 1 / (1 + drag·dt) each step.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            Body?.UpdateDamping();
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            Body?.UpdateDamping();
        }
    }

    /// <summary>Moved by code, not by forces or contacts. Switching keeps the pose; velocities stop.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            Body?.UpdateMotionType();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Body?.UpdateMotionType();
        }
    }

    /// <summary>No rotation from contacts or forces (a crate that must stay upright).</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            Body?.UpdateMotionType();
        }
    }

    /// <summary>Where the body balances, in the object's local space (lower it to keep a vehicle upright).</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = value;
            Body?.Rebuild();
        }
    }

    /// <summary>Sweeps the body between steps so that at speed it cannot pass through a thin wall
    /// between one step and the next (costs a little; vehicles use it).</summary>
    public bool ContinuousCollision { get; set; }

    /// <summary>Friction of this body's shapes (0 slides freely).</summary>
    public float Friction { get; set; } = 0.5f;

    /// <summary>Bounciness of this body's shapes, 0..1.</summary>
    public float Restitution { get; set; }

    /// <summary>Draw the transform between the last two physics steps (smooth at any frame rate).</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Whether the body takes part in the simulation (enabled on an active object).</summary>
    public bool IsSimulated => Body is not null;

    internal PhysicsBody? Body { get; set; }

    /// <summary>World position of the object's origin as simulated (not the interpolated transform).</summary>
    public Vector3 Position => Body?.Position ?? Transform.Position;

    public Quaternion Rotation => Body?.Rotation ?? Transform.Rotation;

    public Vector3 Velocity
    {
        get => Body?.Velocity ?? Vector3.Zero;
        set => Body?.SetVelocity(value);
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? Vector3.Zero;
        set => Body?.SetAngularVelocity(value);
    }

    /// <summary>World centre of mass as simulated.</summary>
    public Vector3 WorldCenterOfMass => Body?.CenterPosition ?? Transform.TransformPoint(_centerOfMass);

    public bool IsSleeping => Body is { IsAwake: false };

    /// <summary>Pushes through the centre of mass. Force and Acceleration act over the next
    /// physics step; Impulse and VelocityChange at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Body?.AddForce(force, null, mode);

    /// <summary>Pushes at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        Body?.AddForce(force, position, mode);

    /// <summary>Turns the body; <paramref name="torque"/> in newton-metres about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Body?.AddTorque(torque, mode);

    /// <summary>Velocity of the body at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Body?.PointVelocity(worldPoint) ?? Vector3.Zero;

    /// <summary>Kinematic bodies: arrive at <paramref name="position"/> at the end of the next physics
    /// step, pushing what is in the way. Dynamic bodies: placed there.</summary>
    public void MovePosition(Vector3 position) => Body?.MoveTo(position, null);

    public void MoveRotation(Quaternion rotation) => Body?.MoveTo(null, rotation);

    /// <summary>Places the body at once (no sweep, contacts start afresh).</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        Body?.TeleportToTransform();
    }

    /// <summary>Local point on the body to world, using the simulated pose.</summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    protected override void OnEnable() => SceneObject.Engine.GetSystem<PhysicsSystem>()?.Register(this);

    protected override void OnDisable() => SceneObject.Engine.GetSystem<PhysicsSystem>()?.Unregister(this);
}
