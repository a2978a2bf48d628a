using DepotDriver.Platform.Core;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Platform.Replays;

/// <summary>
/// One level's run as it was recorded from the frame that built its scene: the scene, the seed its
/// random started from, the clocks, a copy of the progress and of the run's own state as they were
/// then, the window size, and every frame's host time and input. Replaying these into a fresh
/// engine plays the same run again; the arrays are made once and reused by the next take.
/// </summary>
public sealed class ReplayTake
{
    private float[] _deltas = new float[60 * 600];

    public string Scene { get; private set; } = "";

    public int Seed { get; private set; }

    public FrameClock StartClock { get; private set; }

    public MemoryPreferenceStore Progress { get; private set; } = new();

    /// <summary>Puts the run's own state (choices made before the level) back, inside the replay's run.</summary>
    public Action? RunState { get; private set; }

    public (int Width, int Height) ScreenSize { get; private set; }

    public InputTape Tape { get; } = new();

    public int Count => Tape.Count;

    /// <summary>True once the level ended (complete or failed) while recording: the take is whole.</summary>
    public bool Ended { get; internal set; }

    /// <summary>Host seconds the recorded frames lasted.</summary>
    public double Seconds { get; private set; }

    public float Delta(int frame) => _deltas[frame];

    /// <summary>False when the scene was built before any frame ran, rather than in the take's first frame.</summary>
    public bool BuiltInFrame { get; private set; }

    internal void Begin(string scene, int seed, FrameClock clock, MemoryPreferenceStore progress, Action? runState, (int, int) screen, bool builtInFrame)
    {
        BuiltInFrame = builtInFrame;
        Scene = scene;
        Seed = seed;
        StartClock = clock;
        Progress = progress;
        RunState = runState;
        ScreenSize = screen;
        Tape.Clear();
        Seconds = 0;
        Ended = false;
    }

    internal void Record(float hostDelta, InputState input)
    {
        if (Tape.Count == _deltas.Length)
            Array.Resize(ref _deltas, _deltas.Length * 2);
        _deltas[Tape.Count] = hostDelta;
        Seconds += hostDelta;
        Tape.Record(input);
    }
}
