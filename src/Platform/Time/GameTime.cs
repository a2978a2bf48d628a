namespace DepotDriver.Platform.Time;

/// <summary>
/// The engine's clocks, advanced once at the start of every frame. Scaled values stand still at
/// <see cref="TimeScale"/> 0; unscaled values follow the host's clock. During a physics step
/// <see cref="DeltaTime"/> reads the fixed step, as physics code expects.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _deltaTime;

    /// <summary>Scaled seconds of the last frame (the fixed step while inside a physics step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    /// <summary>Host seconds of the last frame, after the cap.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled frame time smoothed over the last few frames; 0 while <see cref="TimeScale"/> is 0.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started: the game clock.</summary>
    public float Now => (float)NowPrecise;

    public double NowPrecise { get; private set; }

    public float UnscaledNow => (float)UnscaledNowPrecise;

    public double UnscaledNowPrecise { get; private set; }

    /// <summary>1 runs the game, 0 freezes game time; never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled seconds per physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.01f;

    /// <summary>Longest frame the game is allowed to see; a stall beyond it slows the game instead.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>How far, 0..1, drawing is between the last physics step and the next one.</summary>
    public float FixedInterpolation { get; internal set; }

    /// <summary>Scaled time at the last physics step.</summary>
    public double FixedNow { get; internal set; }

    public bool InFixedStep { get; internal set; }

    internal void Restore(Core.FrameClock clock)
    {
        NowPrecise = clock.Now;
        UnscaledNowPrecise = clock.UnscaledNow;
        FrameCount = clock.FrameCount;
        TimeScale = clock.TimeScale;
        SmoothDeltaTime = clock.SmoothDeltaTime;
        FixedDeltaTime = clock.FixedDeltaTime;
        FixedNow = clock.FixedNow;
    }

    internal void BeginFrame(float hostDelta)
    {
        if (!(hostDelta > 0f))
            hostDelta = 0f;
        if (hostDelta > MaximumDeltaTime)
            hostDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = hostDelta;
        UnscaledNowPrecise += hostDelta;
        _deltaTime = hostDelta * _timeScale;
        NowPrecise += _deltaTime;
        // Frozen time is frozen at once: smoothing a paused frame would only decay towards 0 and
        // keep whatever runs on it creeping under the pause panel.
        SmoothDeltaTime = FrameCount == 1 || _timeScale == 0f ? _deltaTime : SmoothDeltaTime + (_deltaTime - SmoothDeltaTime) * 0.2f;
    }
}
