using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Time;

namespace DepotDriver.Platform.Core;

/// <summary>
/// The engine: scenes, objects, time and the frame loop. A frame runs, in order: (1) the scene
/// change asked for during the previous frame; (2) physics steps at a fixed step of scaled time,
/// each followed by FixedUpdate; (3) Start of newly live components, then the systems' early
/// update; (4) Update; (5) due delayed calls, then timed sequences; (6) LateUpdate, then the
/// systems' post-late update; (7) destruction requested during the frame. Everything runs on the
/// calling thread.
/// </summary>
public sealed partial class Engine
{
    private readonly ComponentList _updates = new();
    private readonly ComponentList _lateUpdates = new();
    private readonly ComponentList _fixedUpdates = new();
    private readonly List<Component> _startQueue = [];
    private readonly List<EngineSystem> _systems = [];
    private float _fixedAccumulator;

    public Engine(SceneRegistry registry, Log? log = null, int? seed = null)
    {
        Log = log ?? new Log();
        Time = new GameTime();
        DelayedCalls = new DelayedCallScheduler(this);
        Sequences = new SequenceRunner(this);
        Scenes = new SceneManager(this, registry);
        Random = new EngineRandom(seed ?? Environment.TickCount);
    }

    public GameTime Time { get; }

    public Log Log { get; }

    public SceneManager Scenes { get; }

    public DelayedCallScheduler DelayedCalls { get; }

    public SequenceRunner Sequences { get; }

    /// <summary>How the running level stands; cleared by every scene load.</summary>
    public LevelReport LevelReport { get; } = new();

    /// <summary>The engine's seedable random; game code uses it instead of its own.</summary>
    public EngineRandom Random { get; set; }

    /// <summary>The clocks as they stood when the current frame began (before its time was added).</summary>
    public FrameClock FrameStartClock { get; private set; }

    /// <summary>The clocks now; <see cref="RestoreClock"/> puts such a reading back, into this
    /// engine or a fresh one, before its first frame.</summary>
    public FrameClock Clock => new(Time.NowPrecise, Time.UnscaledNowPrecise, Time.FrameCount, Time.TimeScale,
        Time.SmoothDeltaTime, Time.FixedDeltaTime, Time.FixedNow, _fixedAccumulator);

    public void RestoreClock(FrameClock clock)
    {
        Time.Restore(clock);
        _fixedAccumulator = clock.FixedAccumulator;
    }

    /// <summary>Callback faults caught and logged since the engine started.</summary>
    public int FaultCount { get; private set; }

    /// <summary>Number of components currently receiving Update.</summary>
    public int UpdateCount => _updates.Count;

    public IReadOnlyList<EngineSystem> Systems => _systems;

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Engine = this;
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
                return t;
        }
        return null;
    }

    /// <summary>Runs one frame that lasted <paramref name="hostDelta"/> seconds of host time. Hosts call
    /// it through <see cref="Frames.FrameLoop"/>, which reads the time from the host's clock.</summary>
    public void Frame(float hostDelta)
    {
        FrameStartClock = Clock;
        Time.BeginFrame(hostDelta);
        foreach (var system in _systems)
            system.CallFrameBegun(hostDelta);

        // 1. scene change
        Scenes.ApplyPending(Time.UnscaledDeltaTime);

        // 2. physics
        _fixedAccumulator += Time.DeltaTime;
        var step = Time.FixedDeltaTime;
        var maxSteps = (int)MathF.Ceiling(Time.MaximumDeltaTime / step) + 1;
        var steps = 0;
        while (_fixedAccumulator >= step && steps < maxSteps)
        {
            _fixedAccumulator -= step;
            steps++;
            RunFixedStep(step);
        }
        if (steps == maxSteps)
            _fixedAccumulator = 0f;
        Time.FixedInterpolation = Math.Clamp(_fixedAccumulator / step, 0f, 1f);

        // 3. start
        RunStarts();
        foreach (var system in _systems)
            RunSystem(system, static s => s.CallEarlyUpdate(), "EarlyUpdate");

        // 4. update
        RunHook(_updates, LifecycleHooks.Update);

        // 5. delayed calls, then sequences
        DelayedCalls.RunDue();
        Sequences.ResumeDue();

        // 6. late update
        RunHook(_lateUpdates, LifecycleHooks.LateUpdate);
        foreach (var system in _systems)
            RunSystem(system, static s => s.CallPostLateUpdate(), "PostLateUpdate");

        // 7. destruction
        FlushDestroyed();
        _updates.Compact();
        _lateUpdates.Compact();
        _fixedUpdates.Compact();
    }

    /// <summary>Logs a fault caught in a callback, naming object, component and method.</summary>
    public void ReportFault(Component component, string method, Exception ex)
    {
        FaultCount++;
        var path = component.SceneObject?.Transform.Path ?? "?";
        var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : ex;
        Log.Error($"Fault in '{path}' {component.GetType().Name}.{method}: {inner.GetType().Name}: {inner.Message}");
        Log.Debug(inner.ToString());
    }

    internal void ReportSystemFault(EngineSystem system, string method, Exception ex)
    {
        FaultCount++;
        Log.Error($"Fault in system {system.GetType().Name}.{method}: {ex.GetType().Name}: {ex.Message}");
        Log.Debug(ex.ToString());
    }

    private void RunFixedStep(float step)
    {
        Time.InFixedStep = true;
        try
        {
            foreach (var system in _systems)
            {
                try
                {
                    system.CallFixedStep(step);
                }
                catch (Exception ex)
                {
                    ReportSystemFault(system, "FixedStep", ex);
                }
            }
            RunHook(_fixedUpdates, LifecycleHooks.FixedUpdate);
        }
        finally
        {
            Time.InFixedStep = false;
        }
        Time.FixedNow += step;
    }

    private void RunHook(ComponentList list, LifecycleHooks hook)
    {
        // Components added while the list runs wait for their Start, so only the first count run.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started)
                continue;
            try
            {
                switch (hook)
                {
                    case LifecycleHooks.Update:
                        c.CallUpdate();
                        break;
                    case LifecycleHooks.LateUpdate:
                        c.CallLateUpdate();
                        break;
                    default:
                        c.CallFixedUpdate();
                        break;
                }
            }
            catch (Exception ex)
            {
                ReportFault(c, hook.ToString(), ex);
            }
        }
    }

    private void RunStarts()
    {
        // Components made live by a Start join the queue and start in this same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.StartQueued = false;
            if (!c.IsAlive || !c.Live || c.Started)
                continue;
            c.Started = true;
            try
            {
                c.CallStart();
            }
            catch (Exception ex)
            {
                ReportFault(c, "Start", ex);
            }
        }
        _startQueue.Clear();
    }

    private void RunSystem(EngineSystem system, Action<EngineSystem> call, string method)
    {
        try
        {
            call(system);
        }
        catch (Exception ex)
        {
            ReportSystemFault(system, method, ex);
        }
    }
}
