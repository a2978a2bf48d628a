using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Replays;

/// <summary>
/// Records every level run of its engine and plays the last one back on demand.
/// <para>Recording: when a level scene is about to be built its random is given a fresh seed, and
/// the seed, the clocks, a copy of the progress and the frame's input start a <see cref="ReplayTake"/>;
/// every later frame adds its host time and input, until the level's report says it ended.</para>
/// <para>Playing: a second engine (<see cref="World"/>) is built from the take, in a run of its own
/// whose progress is a copy, and fed the recorded frames at the chosen speed. The fixed physics
/// step makes it the same run again, traffic and pedestrians included; nothing it writes reaches
/// the player's progress. The host draws the world instead of this engine's scene while
/// <see cref="Active"/>, under this engine's UI.</para>
/// </summary>
public sealed class ReplaySystem : EngineSystem
{
    public static readonly float[] Speeds = [0.5f, 1f, 2f];

    // A slow frame must not make the replay race to catch up.
    private const int MaxFramesPerFrame = 8;
    private const float OrbitRadius = 13f;
    private const float OrbitHeight = 6f;
    private const float OrbitDegreesPerSecond = 24f;
    private const float OverheadHeight = 42f;

    private readonly Func<string, bool> _isLevel;
    private readonly Func<Action?>? _captureRunState;
    private ReplayTake? _take;
    private bool _recording;
    private float _frameDelta;
    private bool _inFrame;
    private RunContext? _run;
    private int _frame;
    private double _due;
    private int _speedIndex = 1;
    private float _orbitDegrees;

    private ReplaySystem(Func<string, bool> isLevel, Func<Action?>? captureRunState)
    {
        _isLevel = isLevel;
        _captureRunState = captureRunState;
    }

    /// <summary>Adds the system to <paramref name="engine"/>: the scenes <paramref name="isLevel"/> names
    /// are recorded, with the run state <paramref name="captureRunState"/> hands back to put in each replay.</summary>
    public static ReplaySystem AddTo(Engine engine, Func<string, bool> isLevel, Func<Action?>? captureRunState = null)
    {
        var system = engine.AddSystem(new ReplaySystem(isLevel, captureRunState));
        engine.Scenes.SceneBuilding += system.OnSceneBuilding;
        return system;
    }

    /// <summary>The last level run recorded, whole or still going.</summary>
    public ReplayTake? Take => _take;

    /// <summary>True when the last level run ended and can be replayed.</summary>
    public bool CanReplay => _take is { Ended: true } && !_recording;

    /// <summary>The engine playing the replay; null when none is.</summary>
    public Engine? World { get; private set; }

    public bool Active => World is not null;

    public bool Paused { get; set; }

    public float Speed => Speeds[_speedIndex];

    public ReplayView View { get; set; } = ReplayView.Chase;

    /// <summary>Recorded frames played so far.</summary>
    public int Frame => _frame;

    /// <summary>True once every recorded frame has been played.</summary>
    public bool AtEnd => _take is not null && _frame >= _take.Count;

    /// <summary>The replayed level's clock, as its report keeps it.</summary>
    public double LevelSeconds => World?.LevelReport.LevelTimeSeconds ?? 0;

    /// <summary>Raised when a replay starts or stops.</summary>
    public event Action? Changed;

    /// <summary>Builds the world from the last take and starts it; false when there is none.</summary>
    public bool Start()
    {
        if (!CanReplay)
            return false;
        Stop();
        Build();
        Changed?.Invoke();
        return true;
    }

    public void Stop()
    {
        if (World is null)
            return;
        World = null;
        _run = null;
        Changed?.Invoke();
    }

    public void TogglePause()
    {
        // Play at the end starts the replay over.
        if (Paused && AtEnd)
            Build();
        Paused = !Paused;
    }

    /// <summary>0.5x, 1x, 2x and round again.</summary>
    public void NextSpeed() => _speedIndex = (_speedIndex + 1) % Speeds.Length;

    public void SetSpeed(float speed)
    {
        var i = Array.IndexOf(Speeds, speed);
        if (i < 0)
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "Replays play at 0.5x, 1x or 2x.");
        _speedIndex = i;
    }

    public void NextView() => View = (ReplayView)(((int)View + 1) % Enum.GetValues<ReplayView>().Length);

    /// <summary>Runs <paramref name="action"/> with the world's camera placed for <see cref="View"/>, and
    /// puts it back after: the view is the watcher's, so the replayed run never sees it.</summary>
    public void WithView<TState>(TState state, Action<Engine, TState> action)
    {
        if (World is not { } world)
            return;
        var camera = Camera.FindMain(world);
        var target = world.FindObjectOfType<Vehicles.VehicleCamera>()?.PlayerVehicle;
        if (View == ReplayView.Chase || camera is null || !EngineObject.Exists(target))
        {
            action(world, state);
            return;
        }
        var rig = camera.Transform;
        var (position, rotation) = (rig.Position, rig.Rotation);
        var at = target.Transform.Position;
        Vector3 eye;
        if (View == ReplayView.Orbit)
        {
            var a = _orbitDegrees * MathUtil.Deg2Rad;
            eye = at + new Vector3(MathF.Sin(a) * OrbitRadius, OrbitHeight, MathF.Cos(a) * OrbitRadius);
        }
        else
        {
            // Straight down, the vehicle's heading up the screen.
            var f = target.Transform.Forward;
            eye = at + Vector3.UnitY * OverheadHeight - Vector3.Normalize(new Vector3(f.X, 0f, f.Z) + new Vector3(0f, 0f, 1e-5f)) * 0.01f;
        }
        var up = View == ReplayView.Overhead ? Vector3.Normalize(new Vector3(target.Transform.Forward.X, 0f, target.Transform.Forward.Z) + new Vector3(0f, 0f, 1e-5f)) : Vector3.UnitY;
        rig.SetPositionAndRotation(eye, MathUtil.LookRotation(at + Vector3.UnitY - eye, up));
        try
        {
            action(world, state);
        }
        finally
        {
            rig.SetPositionAndRotation(position, rotation);
        }
    }

    protected override void FrameBegun(float hostDelta)
    {
        _inFrame = true;
        _frameDelta = hostDelta;
        if (!_recording || _take is null)
            return;
        if (Engine.LevelReport.Result is LevelReport.Complete or LevelReport.Failed)
        {
            _recording = false;
            _take.Ended = true;
            return;
        }
        _take.Record(hostDelta, Engine.Input);
    }

    protected override void PostLateUpdate()
    {
        _inFrame = false;
        if (World is null || _take is null)
            return;
        var real = Engine.Time.UnscaledDeltaTime;
        if (View == ReplayView.Orbit)
            _orbitDegrees = MathUtil.Wrap360(_orbitDegrees + real * OrbitDegreesPerSecond);
        if (Paused || AtEnd)
            return;
        _due += real * Speed;
        using var scope = RunContext.Begin(_run);
        for (var n = 0; n < MaxFramesPerFrame && _frame < _take.Count && _due >= _take.Delta(_frame); n++)
            PlayFrame(World, _take);
        if (_frame < _take.Count && _due > _take.Delta(_frame) * MaxFramesPerFrame)
            _due = _take.Delta(_frame);
        if (AtEnd)
            Paused = true;
    }

    private void PlayFrame(Engine world, ReplayTake take)
    {
        var delta = take.Delta(_frame);
        _due -= delta;
        take.Tape.Play(_frame, world.Input);
        world.Frame(delta);
        world.Input.BeginFrame();
        _frame++;
    }

    private void OnSceneBuilding(string scene)
    {
        if (World is not null)
            Stop();
        if (!_isLevel(scene))
        {
            _recording = false;
            return;
        }
        // The level's own seed, so that a replay's random draws what the run's did.
        var seed = Engine.Random.Range(1, int.MaxValue);
        Engine.Random = new EngineRandom(seed);
        _take ??= new ReplayTake();
        // Built during a frame, the take starts with that frame; built before any (a host opening
        // the level at once), with the next one.
        _take.Begin(scene, seed, _inFrame ? Engine.FrameStartClock : Engine.Clock, Prefs.Store.Snapshot(),
            _captureRunState?.Invoke(), (Engine.Screen.Width, Engine.Screen.Height), builtInFrame: _inFrame);
        if (_inFrame)
            _take.Record(_frameDelta, Engine.Input);
        _recording = true;
    }

    private void Build()
    {
        var take = _take!;
        _run = new RunContext();
        using (RunContext.Begin(_run))
        {
            Prefs.Store = take.Progress.Snapshot();
            take.RunState?.Invoke();
            var world = EngineSetup.Create(Engine.Scenes.Registry, null, new Log { ConsoleLevel = LogLevel.Error }, take.Seed);
            world.Controls.Bindings.CopyFrom(Engine.Bindings);
            world.Display.Quality = Engine.Display.Quality;
            world.Display.Options.CopyFrom(Engine.Display.Options);
            (world.Screen.Width, world.Screen.Height) = take.ScreenSize;
            world.RestoreClock(take.StartClock);
            if (take.BuiltInFrame)
                world.Scenes.LoadScene(take.Scene);
            else
                world.Scenes.LoadNow(take.Scene);
            World = world;
        }
        _frame = 0;
        _due = 0;
        Paused = false;
    }
}
