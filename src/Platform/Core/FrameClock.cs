namespace DepotDriver.Platform.Core;

/// <summary>
/// The engine's clocks at one instant: what a replay needs to start a second engine where the
/// first one stood, so that the same frame times land on the same physics steps and the same
/// delayed calls fall due on the same frames.
/// </summary>
public readonly record struct FrameClock(
    double Now, double UnscaledNow, int FrameCount, float TimeScale, float SmoothDeltaTime,
    float FixedDeltaTime, double FixedNow, float FixedAccumulator);
