using System.Diagnostics;

namespace DepotDriver.Platform.Frames;

/// <summary>Frame, update and draw times and allocations over a benchmark run, without allocating while recording.</summary>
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

    public int Count => _count;

    /// <summary>Adds one frame. <paramref name="allocatedBytes"/> is what the frame allocated on the
    /// main thread, or null for a frame left out of the allocation figures (one that loaded a scene,
    /// which allocates by design). <paramref name="at"/> is the frame's time in seconds into its scene.</summary>
    public void Add(double frameMs, double updateMs, double drawMs, long? allocatedBytes, double at)
    {
        if (_count == _frame.Length)
            return;
        _frame[_count] = frameMs;
        _update[_count] = updateMs;
        _draw[_count] = drawMs;
        _count++;
        if (allocatedBytes is not { } bytes)
            return;
        _allocCounted++;
        _allocated += bytes;
        if (bytes <= 0)
            return;
        _allocating++;
        _lastAllocatingAt = at;
    }

    /// <summary>Forgets everything recorded: the warm-up is over.</summary>
    public void ResetSteady()
    {
        _count = 0;
        _allocated = 0;
        _allocCounted = 0;
        _allocating = 0;
        _lastAllocatingAt = 0;
    }

    public BenchSummary Summarise(string scene)
    {
        var frames = _frame.AsSpan(0, _count).ToArray();
        var updates = _update.AsSpan(0, _count).ToArray();
        var draws = _draw.AsSpan(0, _count).ToArray();
        Array.Sort(frames);
        Array.Sort(updates);
        Array.Sort(draws);
        var total = 0.0;
        foreach (var f in frames)
            total += f;
        return new BenchSummary(
            scene,
            _count,
            Math.Round(total > 0 ? _count / (total / 1000.0) : 0, 1),
            Math.Round(Percentile(frames, 0.50), 3),
            Math.Round(Percentile(frames, 0.99), 3),
            Math.Round(frames.Length > 0 ? frames[^1] : 0, 3),
            Math.Round(Percentile(updates, 0.50), 3),
            Math.Round(Percentile(draws, 0.50), 3),
            Math.Round(_allocCounted > 0 ? _allocated / (double)_allocCounted : 0, 1),
            _allocating,
            Math.Round(_lastAllocatingAt, 1),
            Math.Round(Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0), 1));
    }

    /// <summary>The value below which a share <paramref name="p"/> of <paramref name="sorted"/> lies (nearest rank).</summary>
    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0)
            return 0;
        var idx = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(idx, 0, sorted.Length - 1)];
    }
}
