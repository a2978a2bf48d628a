using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// Turns the player's devices into <see cref="DriveInput"/> for the vehicle that the live chase
/// camera follows, every frame: the keys and gamepad controls of the engine's bindings (by default
/// arrows or WASD, Space handbrake, R/F fork; left stick, triggers, south button, shoulders) always, plus the on-screen controls of <see cref="MobileControlMode"/> when a HUD is set,
/// which then show the drive (the wheel turns with the steering) and fade while keys or a pad
/// drive. Keyboard steering ramps in and out at the vehicle's steering rate. An engaged
/// <see cref="Autopilot"/> on the driven vehicle is read here too, in place of idle devices.
/// </summary>
public sealed class DrivingControls : Behaviour
{
    /// <summary>Steering wheel dragged with mouse or touch, plus pedals.</summary>
    public const int SteeringWheelMode = 2;

    /// <summary>Touch buttons: left, right, gas, brake.</summary>
    public const int TouchButtonsMode = 0;

    private float _keyboardSteer;
    private System.Numerics.Vector2 _lastPointer;

    private sealed class RunState
    {
        public int Mode = SteeringWheelMode;
    }

    /// <summary>The package's global on-screen control style: 2 steering wheel, 0 touch buttons.
    /// Global to the current run (<see cref="RunContext"/>).</summary>
    public static int MobileControlMode
    {
        get => RunContext.Current.Get<RunState>().Mode;
        set => RunContext.Current.Get<RunState>().Mode = value;
    }

    /// <summary>The chase camera whose target is driven; the first one in the scene when not set.</summary>
    public VehicleCamera? Camera { get; set; }

    /// <summary>On-screen controls; optional.</summary>
    public DrivingHud? Hud { get; set; }

    /// <summary>A briefing the player must close before driving: while it is active in the hierarchy the
    /// driven vehicle gets no drive from any device (the panel's own buttons still work).</summary>
    public SceneObject? HoldWhileShowing { get; set; }

    /// <summary>What was sent to the vehicle this frame.</summary>
    public DriveInput Last { get; private set; }

    /// <summary>The vehicle being driven now, if any.</summary>
    public VehicleController? Driven => Camera is { IsActiveAndEnabled: true, PlayerVehicle: { } v } && EngineObject.Exists(v) && v.AcceptsPlayerInput ? v : null;

    protected override void Update()
    {
        if (!EngineObject.Exists(Camera) || !Camera.IsActiveAndEnabled)
            Camera = FindObjectOfType<VehicleCamera>();
        Hud?.ShowMode(MobileControlMode);
        var vehicle = Driven;
        var input = Engine.Input;
        var pad = input.Gamepad;
        var dt = Time.UnscaledDeltaTime;

        var keys = Engine.Bindings;
        var gas = keys.KeyDown(input, InputAction.Throttle) ? 1f : 0f;
        var brake = keys.KeyDown(input, InputAction.Brake) ? 1f : 0f;
        var steerKeys = (keys.KeyDown(input, InputAction.SteerRight) ? 1f : 0f) - (keys.KeyDown(input, InputAction.SteerLeft) ? 1f : 0f);
        var handbrake = keys.KeyDown(input, InputAction.Handbrake) ? 1f : 0f;
        var lift = (keys.KeyDown(input, InputAction.ForkUp) ? 1f : 0f) - (keys.KeyDown(input, InputAction.ForkDown) ? 1f : 0f);

        var keysOrPad = gas > 0f || brake > 0f || steerKeys != 0f || handbrake > 0f || lift != 0f;
        if (Hud is not null)
        {
            var hud = Hud.Read(MobileControlMode);
            gas = MathF.Max(gas, hud.Gas);
            brake = MathF.Max(brake, hud.Brake);
            if (hud.Handbrake)
                handbrake = 1f;
            if (hud.Analog && MathF.Abs(hud.Steer) > MathF.Abs(steerKeys))
            {
                // The wheel is analog and already smooth: it bypasses the keyboard ramp.
                _keyboardSteer = hud.Steer;
                steerKeys = float.NaN;
            }
            else if (!hud.Analog && hud.Steer != 0f)
            {
                steerKeys = hud.Steer;
            }
        }

        if (!float.IsNaN(steerKeys))
        {
            var rate = (vehicle?.Tuning.SteerRate ?? 3f) * dt;
            // Back to the centre twice as fast as out to lock, as a driver lets the wheel run back.
            var toward = steerKeys == 0f || MathF.Sign(steerKeys) != MathF.Sign(_keyboardSteer) ? rate * 2f : rate;
            _keyboardSteer = MoveTowards(_keyboardSteer, steerKeys, toward);
        }

        var steer = _keyboardSteer;
        if (pad.Connected)
        {
            // A stick is analog and goes straight through; a bound button steers as a key would, at full lock.
            var padSteer = keys.PadValue(input, InputAction.SteerRight) - keys.PadValue(input, InputAction.SteerLeft);
            if (padSteer != 0f && MathF.Abs(padSteer) > MathF.Abs(steer))
                steer = padSteer;
            var padGas = keys.PadValue(input, InputAction.Throttle);
            var padBrake = keys.PadValue(input, InputAction.Brake);
            var padHandbrake = keys.PadValue(input, InputAction.Handbrake);
            var padLift = keys.PadValue(input, InputAction.ForkUp) - keys.PadValue(input, InputAction.ForkDown);
            gas = MathF.Max(gas, padGas);
            brake = MathF.Max(brake, padBrake);
            if (padHandbrake > 0f)
                handbrake = 1f;
            lift += padLift;
            keysOrPad |= padSteer != 0f || padGas > 0f || padBrake > 0f || padHandbrake > 0f || padLift != 0f;
        }

        if (HoldWhileShowing is { ActiveInHierarchy: true })
        {
            (gas, brake, steer, handbrake, lift, _keyboardSteer) = (0f, 0f, 0f, 0f, 0f, 0f);
        }
        var devices = new DriveInput(gas, brake, Math.Clamp(steer, -1f, 1f), handbrake);
        // An autopilot on the driven vehicle drives through here like a player; touching the controls takes over.
        var autopilot = vehicle?.GetComponent<Autopilot>()?.Decide(vehicle);
        Last = autopilot is { } auto && devices.IsIdle && handbrake <= 0f ? auto : devices;
        if (Hud is not null)
        {
            // A moved or pressed pointer, or a touch, brings the on-screen controls back.
            var pointer = input.PointerPosition != _lastPointer || input.IsPointerDown || input.Touches.Count > 0;
            _lastPointer = input.PointerPosition;
            Hud.Show(Last, keysOrPad, pointer, dt);
        }
        if (vehicle is null)
            return;
        vehicle.Input = Last;
        if (vehicle.GetComponent<ForkLift>() is { } fork)
            fork.LiftInput = Math.Clamp(lift, -1f, 1f);
    }

    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
