using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// A wheel of the vehicle above it: put it on a child object of the vehicle at the wheel's
/// mounting point (the top of its suspension travel). Its object usually also carries the wheel's
/// probe collider; <see cref="Visual"/> (a child) is moved along the suspension and spun.
/// </summary>
public sealed class VehicleWheel : Component
{
    public float Radius { get; set; } = 0.4f;

    /// <summary>How much it follows the steering: 1 front, -1 rear-steered counter, 0 fixed.</summary>
    public float SteerFactor { get; set; }

    public bool Driven { get; set; }

    public bool Handbrake { get; set; }

    /// <summary>Side of the vehicle: -1 left, 1 right (pairs for the anti-roll bar).</summary>
    public int Side { get; set; }

    /// <summary>Axle number; left and right wheels of one axle share an anti-roll bar.</summary>
    public int Axle { get; set; }

    public Transform? Visual { get; set; }

    // ---- state, written by the controller every physics step ----

    public bool IsGrounded { get; internal set; }

    /// <summary>Suspension compression, 0 fully extended .. 1 fully compressed.</summary>
    public float Compression { get; internal set; }

    /// <summary>Sideways sliding speed at the contact (m/s); drives skid marks.</summary>
    public float SlipSpeed { get; internal set; }

    public System.Numerics.Vector3 ContactPoint { get; internal set; }

    public System.Numerics.Vector3 ContactNormal { get; internal set; }

    /// <summary>Current steering angle in degrees.</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>Spin angle of the visual, degrees.</summary>
    public float SpinAngle { get; internal set; }

    internal float SuspensionLength { get; set; }

    internal float PreviousLength { get; set; } = -1f;

    internal System.Numerics.Vector3? Anchor { get; set; }
}
