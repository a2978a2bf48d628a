using System.Diagnostics;

namespace DepotDriver.Platform.Frames;

/// <summary>Frame, update and draw times and allocations over a benchmark run, without allocating while recording.</summary>
public sealed class FrameRecorder(int capacity)
{
    private readonly double[] _frame = new double[capacity];
    private readonly double[] _update = new double[capacity];
    private readonly double[] _draw = new double[capacity];
    private int _count;
    private long _allocStart;
    private long _allocEnd;
    private int _allocFrames;

    public int Count => _count;

    /// <summary>Starts counting allocated bytes (after the warm-up).</summary>
    public void BeginSteady() => _allocStart = GC.GetAllocatedBytesForCurrentThread();

    public void Add(double frameMs, double updateMs, double drawMs)
    {
        if (_count == _frame.Length)
            return;
        _frame[_count] = frameMs;
        _update[_count] = updateMs;
        _draw[_count] = drawMs;
        _count++;
        _allocFrames++;
        _allocEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    public void ResetSteady()
    {
        _count = 0;
        _allocFrames = 0;
        BeginSteady();
        _allocEnd = _allocStart;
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
            Math.Round(_allocFrames > 0 ? (_allocEnd - _allocStart) / (double)_allocFrames : 0, 1),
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
