using BenchmarkDotNet.Attributes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Benchmarks.Core;

/// <summary>Scheduling 10,000 delayed calls and running the frames that fire them all.</summary>
[MemoryDiagnoser]
public class DelayedCallBenchmarks
{
    private HeadlessHost _host = null!;
    private FrameBenchmarks.Waiter[] _waiters = [];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneRegistry().Add("bench", s =>
        {
            for (var i = 0; i < FrameBenchmarks.Count; i++)
                s.CreateObject("waiter").AddComponent<FrameBenchmarks.Waiter>();
        }));
        _host.Load("bench");
        _host.Step(3);
        _waiters = [.. _host.Engine.FindObjectsOfType<FrameBenchmarks.Waiter>()];
    }

    /// <summary>10,000 calls spread over one second, then 61 frames fire them; the figure is per call.</summary>
    [Benchmark(OperationsPerInvoke = FrameBenchmarks.Count)]
    public void ScheduleAndFire_PerCall()
    {
        for (var i = 0; i < _waiters.Length; i++)
            _waiters[i].Arm(i / (float)_waiters.Length);
        for (var f = 0; f < 61; f++)
            _host.Engine.Frame(1f / 60f);
    }
}
