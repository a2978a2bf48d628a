using System.Numerics;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// A drivable vehicle on ray-cast wheels: put it on the object with the vehicle's
/// <see cref="Rigidbody"/>; its <see cref="VehicleWheel"/>s are found below it at start. Every
/// physics step it reads <see cref="Input"/> (written by the driving controls, an autopilot or a
/// test) and <see cref="HandbrakeInput"/> (set by game code), then pushes the body through its
/// wheels: suspension, grip, engine through automatic gears, brakes, anti-roll. Speeds are km/h.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    private VehicleTuning _tuning = VehicleTuning.Car;
    private VehicleWheel[] _wheels = [];
    private float _maxSpeed = float.NaN;
    private float _baseMaxSpeed = float.NaN;

    public VehicleKind Kind { get; set; }

    public VehicleTuning Tuning
    {
        get => _tuning;
        set
        {
            _tuning = value;
            if (Body is not null)
                ApplyTuning();
        }
    }

    /// <summary>Pedals and steering for the next physics steps.</summary>
    public DriveInput Input { get; set; }

    /// <summary>Handbrake asked for by game code, 0..1; the stronger of this and the driver's handbrake applies.</summary>
    public float HandbrakeInput { get; set; }

    /// <summary>The speed cap now, km/h (a slow zone lowers it).</summary>
    public float MaxSpeed
    {
        get => float.IsNaN(_maxSpeed) ? _tuning.TopSpeed : _maxSpeed;
        set => _maxSpeed = MathF.Max(0f, value);
    }

    /// <summary>The vehicle's usual cap, km/h, that <see cref="ResetMaxSpeed"/> returns to.</summary>
    public float BaseMaxSpeed
    {
        get => float.IsNaN(_baseMaxSpeed) ? _tuning.TopSpeed : _baseMaxSpeed;
        set => _baseMaxSpeed = MathF.Max(0f, value);
    }

    /// <summary>Where the cab view sits, in the vehicle's own space: clear of its body, so the view
    /// never looks at the inside of it. Zero when the vehicle has none (the camera then guesses).</summary>
    public Vector3 CabEye { get; set; }

    /// <summary>Degrees the cab view looks down from <see cref="CabEye"/>.</summary>
    public float CabPitch { get; set; } = 2f;

    /// <summary>How far the vehicle's body reaches from its origin in any direction, metres (its
    /// model's bounding radius); cameras and shadows size themselves by it.</summary>
    public float Reach { get; set; } = 3f;

    /// <summary>Whether the driving controls steer this vehicle when the camera follows it.</summary>
    public bool AcceptsPlayerInput { get; set; } = true;

    /// <summary>Plays the engine, pitched by revs; optional.</summary>
    public AudioSource? EngineSound { get; set; }

    /// <summary>Draws skid marks where wheels slide; optional.</summary>
    public SkidMarks? SkidMarks { get; set; }

    public Rigidbody? Body { get; private set; }

    public IReadOnlyList<VehicleWheel> Wheels => _wheels;

    /// <summary>Speed along the vehicle's forward axis, m/s (negative in reverse).</summary>
    public float ForwardSpeed { get; private set; }

    public float SpeedKmh => MathF.Abs(ForwardSpeed) * 3.6f;

    public float EngineRpm { get; private set; }

    /// <summary>-1 reverse, 1.. forward gears.</summary>
    public int Gear { get; private set; } = 1;

    public bool IsBraking { get; private set; }

    public bool IsReversing => Gear < 0;

    public int GroundedWheels { get; private set; }

    public void ResetMaxSpeed() => _maxSpeed = BaseMaxSpeed;

    protected override void Awake()
    {
        Body = GetComponent<Rigidbody>();
        CollectWheels();
        if (Body is not null)
            ApplyTuning();
    }

    protected override void Start() => CollectWheels();

    /// <summary>Finds the wheels below this object again (after adding or removing some).</summary>
    public void CollectWheels() => _wheels = SceneObject.GetComponentsInChildren<VehicleWheel>(includeInactive: true);

    private void ApplyTuning()
    {
        var body = Body!;
        body.Mass = _tuning.Mass;
        body.CenterOfMass = new Vector3(0f, _tuning.CenterOfMassHeight, 0f);
        body.Drag = 0f;
        body.AngularDrag = 0.5f;
        // Low: a body against a wall slides along it (the wheels, not the body, grip the road).
        body.Friction = 0.1f;
        body.ContinuousCollision = true;
    }

    protected override void FixedUpdate()
    {
        var body = Body;
        if (body is null || !body.IsSimulated || body.IsKinematic)
            return;
        var input = Input;
        var handbrake = MathF.Max(HandbrakeInput, input.Handbrake);
        if (body.IsSleeping && input.IsIdle)
            return;
        Simulate(body, input, handbrake, Time.FixedDeltaTime);
    }

    protected override void Update()
    {
        UpdateWheelVisuals();
        UpdateSound();
    }

    private void UpdateSound()
    {
        if (EngineSound is not { } sound)
            return;
        var revs = Math.Clamp((EngineRpm - _tuning.IdleRpm) / MathF.Max(1f, _tuning.MaxRpm - _tuning.IdleRpm), 0f, 1f);
        sound.Pitch = 0.7f + 1.1f * revs;
        sound.Volume = 0.35f + 0.45f * MathF.Max(Input.Throttle, revs);
        if (!sound.IsPlaying && sound.Clip is not null && sound.IsActiveAndEnabled)
        {
            sound.Loop = true;
            sound.Play();
        }
    }

    private void UpdateWheelVisuals()
    {
        foreach (var w in _wheels)
        {
            if (w.Visual is not { } visual)
                continue;
            var drop = w.SuspensionLength > 0f ? w.SuspensionLength : _tuning.SuspensionRest;
            visual.LocalPosition = new Vector3(0f, -drop, 0f);
            visual.LocalRotation = Quaternion.CreateFromYawPitchRoll(w.SteerAngle * MathUtil.Deg2Rad, w.SpinAngle * MathUtil.Deg2Rad, 0f);
        }
    }
}
