using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Vehicles;

/// <summary>Plays a <see cref="DriveRecording"/> into the vehicle on its object, one sample per physics
/// step on the game clock since the driver started.</summary>
public sealed class RecordedDriver : Behaviour
{
    private double _startedAt = double.NaN;

    public DriveRecording Recording { get; set; } = new();

    public VehicleController? Vehicle { get; set; }

    protected override void Start()
    {
        Vehicle ??= GetComponent<VehicleController>();
        _startedAt = Time.FixedNow;
        Apply();
    }

    protected override void FixedUpdate() => Apply();

    private void Apply()
    {
        if (Vehicle is null || double.IsNaN(_startedAt))
            return;
        // Runs after the step: the input chosen here drives the step that follows.
        Vehicle.Input = Recording.Sample(Time.FixedNow + Time.FixedDeltaTime - _startedAt);
    }
}
