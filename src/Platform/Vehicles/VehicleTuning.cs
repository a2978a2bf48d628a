namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// The numbers that make a vehicle feel like itself. Forces in newtons, speeds in km/h unless
/// named in m/s, angles in degrees. Presets: <see cref="For"/>.
/// </summary>
public sealed record VehicleTuning
{
    public float Mass { get; init; } = 1200f;

    /// <summary>Centre of mass below the chassis origin (metres, local); lower keeps it upright.</summary>
    public float CenterOfMassHeight { get; init; } = -0.3f;

    public float PeakTorque { get; init; } = 260f;

    public float IdleRpm { get; init; } = 800f;

    public float PeakRpm { get; init; } = 4000f;

    public float MaxRpm { get; init; } = 6000f;

    public float[] GearRatios { get; init; } = [3.2f, 2.1f, 1.45f, 1.1f, 0.85f];

    public float ReverseRatio { get; init; } = 3.0f;

    public float FinalDrive { get; init; } = 3.9f;

    /// <summary>Drive by a propeller or jet pushing the body instead of the wheels (newtons at full throttle).</summary>
    public float Thrust { get; init; }

    /// <summary>Total brake force at full pedal.</summary>
    public float BrakeForce { get; init; } = 12000f;

    public float MaxSteerAngle { get; init; } = 35f;

    /// <summary>Share of the steering angle left at <see cref="SteerFalloffSpeed"/> and above.</summary>
    public float HighSpeedSteerFactor { get; init; } = 0.3f;

    public float SteerFalloffSpeed { get; init; } = 90f;

    /// <summary>Top speed; the controller's MaxSpeed and BaseMaxSpeed start here.</summary>
    public float TopSpeed { get; init; } = 120f;

    public float ReverseTopSpeed { get; init; } = 20f;

    public float SuspensionRest { get; init; } = 0.35f;

    /// <summary>Spring rate as a multiple of the load a wheel carries per metre of travel.</summary>
    public float SpringRate { get; init; } = 9f;

    public float Damping { get; init; } = 0.9f;

    public float TireGrip { get; init; } = 1.0f;

    /// <summary>Lateral stiffness: per second of side slip cancelled, as a multiple of the wheel's share of mass.</summary>
    public float CorneringStiffness { get; init; } = 25f;

    public float AntiRoll { get; init; } = 0.6f;

    /// <summary>0 applies tyre forces at the centre of mass height (never rolls), 1 at the road.</summary>
    public float RollInfluence { get; init; } = 0.25f;

    public float AirDrag { get; init; } = 0.4f;

    public float RollingResistance { get; init; } = 0.015f;

    /// <summary>Steering wheel travel per second from the keyboard (full lock in 1 / rate seconds).</summary>
    public float SteerRate { get; init; } = 3f;

    public static VehicleTuning For(VehicleKind kind) => kind switch
    {
        VehicleKind.Truck => Truck,
        VehicleKind.Forklift => Forklift,
        VehicleKind.CargoAircraft => CargoAircraft,
        _ => Car,
    };

    public static VehicleTuning Car { get; } = new();

    /// <summary>Heavy and long: slow to pull away, a long stop, a wide turn.</summary>
    public static VehicleTuning Truck { get; } = new()
    {
        Mass = 7500f,
        CenterOfMassHeight = -0.6f,
        PeakTorque = 1600f,
        IdleRpm = 600f,
        PeakRpm = 1400f,
        MaxRpm = 2400f,
        GearRatios = [6.0f, 3.6f, 2.3f, 1.55f, 1.15f, 0.9f],
        ReverseRatio = 5.5f,
        FinalDrive = 4.3f,
        BrakeForce = 52000f,
        MaxSteerAngle = 32f,
        HighSpeedSteerFactor = 0.35f,
        SteerFalloffSpeed = 70f,
        TopSpeed = 90f,
        SuspensionRest = 0.4f,
        AntiRoll = 0.8f,
        RollInfluence = 0.2f,
        AirDrag = 2.2f,
        SteerRate = 2f,
    };

    /// <summary>Slow, turns on the spot with its rear wheels.</summary>
    public static VehicleTuning Forklift { get; } = new()
    {
        Mass = 3000f,
        CenterOfMassHeight = -0.45f,
        PeakTorque = 240f,
        PeakRpm = 2200f,
        MaxRpm = 3200f,
        GearRatios = [4.5f, 2.6f],
        ReverseRatio = 4.5f,
        FinalDrive = 6.0f,
        BrakeForce = 24000f,
        MaxSteerAngle = 62f,
        HighSpeedSteerFactor = 0.8f,
        SteerFalloffSpeed = 25f,
        TopSpeed = 22f,
        ReverseTopSpeed = 12f,
        SuspensionRest = 0.15f,
        SpringRate = 14f,
        AntiRoll = 1f,
        RollInfluence = 0.15f,
        SteerRate = 3.5f,
    };

    /// <summary>Taxis on its gear with the nose wheel steering and its engines pushing; it does not fly.</summary>
    public static VehicleTuning CargoAircraft { get; } = new()
    {
        Mass = 20000f,
        CenterOfMassHeight = -0.8f,
        Thrust = 56000f,
        IdleRpm = 1000f,
        PeakRpm = 7000f,
        MaxRpm = 9000f,
        GearRatios = [1f],
        BrakeForce = 120000f,
        MaxSteerAngle = 55f,
        HighSpeedSteerFactor = 0.15f,
        SteerFalloffSpeed = 60f,
        TopSpeed = 80f,
        ReverseTopSpeed = 8f,
        SuspensionRest = 0.5f,
        AntiRoll = 0.8f,
        RollInfluence = 0.15f,
        AirDrag = 6f,
        SteerRate = 1.5f,
    };
}
