namespace DepotDriver.Platform.Time;

/// <summary>Yielded from a timed sequence: resume after this many seconds of scaled game time.
/// Yielding <c>null</c> resumes next frame instead.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yielded from a timed sequence: resume after this many host seconds, even at time scale 0.</summary>
public sealed class WaitForUnscaledSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
