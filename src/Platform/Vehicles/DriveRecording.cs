namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// Driver input over game time, as keyframes that hold until the next one: what a replay, an
/// autopilot script or a test feeds a vehicle. Sampled on physics steps, so a recording gives the
/// same drive at any frame rate.
/// </summary>
public sealed class DriveRecording
{
    private readonly List<(double Time, DriveInput Input)> _keys = [];

    public int Count => _keys.Count;

    public double Duration => _keys.Count == 0 ? 0 : _keys[^1].Time;

    /// <summary>From <paramref name="time"/> seconds on, the driver does <paramref name="input"/>. Keys must come in time order.</summary>
    public DriveRecording At(double time, DriveInput input)
    {
        if (_keys.Count > 0 && time < _keys[^1].Time)
            throw new ArgumentException("Keys must come in time order.", nameof(time));
        _keys.Add((time, input));
        return this;
    }

    /// <summary>The input in force at <paramref name="time"/>; none before the first key.</summary>
    public DriveInput Sample(double time)
    {
        var result = DriveInput.None;
        foreach (var (t, input) in _keys)
        {
            if (t > time + 1e-9)
                break;
            result = input;
        }
        return result;
    }
}
