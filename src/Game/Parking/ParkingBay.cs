using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Parking;

/// <summary>
/// The painted bay of a level. Its trigger counts the wheels standing inside the lines; once all
/// four are in, the car has all but stopped and (for a backed-in bay) faces out, for a moment, it
/// switches on the "Finish" trigger that the car's contacts react to. So only a parked car finishes,
/// never one driving across the bay. The bay's glow tells the driver how they stand.
/// </summary>
public sealed class ParkingBay : Behaviour
{
    /// <summary>Fastest a car may still be rolling and count as parked, m/s.</summary>
    public const float ParkedSpeed = 0.9f;

    /// <summary>How long it must stand parked before the finish opens.</summary>
    public const float HoldSeconds = 0.3f;

    private const int AllWheels = 0b1111;

    public static readonly Color Waiting = new(1f, 0.76f, 0.18f, 0.26f);
    public static readonly Color Partly = new(1f, 0.86f, 0.3f, 0.42f);
    public static readonly Color WrongWay = new(1f, 0.3f, 0.2f, 0.45f);
    public static readonly Color Parked = new(0.3f, 1f, 0.45f, 0.5f);

    /// <summary>The "Finish" trigger; off until a car stands parked here.</summary>
    public Collider finish = null!;

    /// <summary>The bay's glow, tinted by how the car stands.</summary>
    public Renderer? glow;

    /// <summary>The car must be backed in.</summary>
    public bool reverseOnly;

    private int _wheels;
    private long _step = -1;
    private Rigidbody? _vehicle;
    private float _held;
    private Color _shown;

    /// <summary>Wheels inside the lines at the last physics step.</summary>
    public int WheelsInside => _step == Engine.Physics.StepCount ? System.Numerics.BitOperations.PopCount((uint)_wheels) : 0;

    public bool FinishOpen => finish.Enabled;

    protected override void Start() => Tint(Waiting);

    protected override void OnTriggerStay(Collider other)
    {
        var wheel = Array.IndexOf(VehicleFactory.WheelTags, other.Tag);
        if (wheel < 0)
            return;
        var step = Engine.Physics.StepCount;
        if (step != _step)
        {
            _step = step;
            _wheels = 0;
        }
        _wheels |= 1 << wheel;
        _vehicle = other.AttachedRigidbody;
    }

    protected override void Update()
    {
        if (FinishOpen)
            return;
        var inside = WheelsInside;
        if (inside == 0 || _vehicle is null)
        {
            _held = 0f;
            Tint(Waiting);
            return;
        }
        if (inside < 4 || (_wheels & AllWheels) != AllWheels)
        {
            _held = 0f;
            Tint(Partly);
            return;
        }
        if (!FacesRightWay(_vehicle))
        {
            _held = 0f;
            Tint(WrongWay);
            return;
        }
        Tint(Parked);
        _held = _vehicle.Velocity.Length() <= ParkedSpeed ? _held + Time.DeltaTime : 0f;
        if (_held >= HoldSeconds)
            finish.Enabled = true;
    }

    /// <summary>A backed-in bay wants the car's nose pointing out, the way a nose-first car's tail points.</summary>
    private bool FacesRightWay(Rigidbody vehicle)
    {
        if (!reverseOnly)
            return true;
        var nose = vehicle.TransformDirection(Vector3.UnitZ);
        return Vector3.Dot(nose, Transform.Forward) < -0.7f;
    }

    private void Tint(Color colour)
    {
        if (glow is null || colour == _shown)
            return;
        _shown = colour;
        glow.Material.Color = colour;
    }
}
