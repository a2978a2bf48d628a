namespace DepotDriver.Platform.Frames;

/// <summary>Frame, update and draw times and allocations over a run, without allocating while
/// recording: the one place frame figures are kept and worked out, for the window's benchmark,
/// the bare Raylib yardstick and the headless run alike.</summary>
public sealed class FrameRecorder(int capacity)
{
    private readonly double[] _frame = new double[capacity];
    private readonly double[] _update = new double[capacity];
    private readonly double[] _draw = new double[capacity];
    private int _count;
    private long _allocated;
    private int _allocCounted;
    private int _allocating;
    private double _lastAllocatingAt;
    // Host time of the last frame that loaded a scene: allocation is timed from there.
    private double _sceneLoadedAt;
    private bool _steady;
    // Processor time of the whole process (render threads too) when the benchmark's steady frames began.
    private TimeSpan _cpuAtSteady;

    public int Count => _count;

    /// <summary>Adds one frame. <paramref name="allocatedBytes"/> is what the frame allocated on the
    /// main thread, or null for a frame left out of the allocation figures (see
    /// <see cref="FrameAllocation"/>), which starts a scene. <paramref name="at"/> is the frame's host
    /// time in seconds; the last allocating frame is timed from the start of its scene.</summary>
    public void Add(double frameMs, double updateMs, double drawMs, long? allocatedBytes, double at)
    {
        if (_count == _frame.Length)
            return;
        _frame[_count] = frameMs;
        _update[_count] = updateMs;
        _draw[_count] = drawMs;
        _count++;
        if (allocatedBytes is not { } bytes)
        {
            _sceneLoadedAt = at;
            return;
        }
        _allocCounted++;
        _allocated += bytes;
        if (bytes <= 0)
            return;
        _allocating++;
        _lastAllocatingAt = at - _sceneLoadedAt;
    }

    /// <summary>Adds one benchmark frame ending at host time <paramref name="at"/>. Frames of the
    /// first <see cref="FrameLoopOptions.BenchWarmupSeconds"/> (caches and the JIT warming up) and
    /// the first frame after them are dropped. True once <paramref name="benchSeconds"/> of steady
    /// frames are in: the benchmark is over.</summary>
    public bool AddBenchFrame(double frameMs, double updateMs, double drawMs, long? allocatedBytes, double at, double benchSeconds)
    {
        if (!_steady)
        {
            if (allocatedBytes is null)
                _sceneLoadedAt = at;
            _steady = at >= FrameLoopOptions.BenchWarmupSeconds;
            _cpuAtSteady = Environment.CpuUsage.TotalTime;
            return false;
        }
        Add(frameMs, updateMs, drawMs, allocatedBytes, at);
        return at >= FrameLoopOptions.BenchWarmupSeconds + benchSeconds;
    }

    public FrameFigures Figures()
    {
        var frames = Sorted(_frame);
        var total = 0.0;
        foreach (var f in frames)
            total += f;
        return new FrameFigures(
            _count,
            total > 0 ? _count / (total / 1000.0) : 0,
            Percentile(frames, 0.50),
            Percentile(frames, 0.99),
            frames.Length > 0 ? frames[^1] : 0,
            Percentile(Sorted(_update), 0.50),
            Percentile(Sorted(_draw), 0.50),
            _allocCounted > 0 ? _allocated / (double)_allocCounted : 0,
            _allocating,
            _lastAllocatingAt,
            _steady && _count > 0 ? (Environment.CpuUsage.TotalTime - _cpuAtSteady).TotalMilliseconds / _count : 0);
    }

    private double[] Sorted(double[] values)
    {
        var copy = values.AsSpan(0, _count).ToArray();
        Array.Sort(copy);
        return copy;
    }

    /// <summary>The value below which a share <paramref name="p"/> of <paramref name="sorted"/> lies (nearest rank).</summary>
    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0)
            return 0;
        var idx = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(idx, 0, sorted.Length - 1)];
    }
}
