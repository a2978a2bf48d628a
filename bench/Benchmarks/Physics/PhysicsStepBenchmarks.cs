using BenchmarkDotNet.Attributes;

namespace DepotDriver.Benchmarks.Physics;

/// <summary>
/// One physics step of our layer against a bare Jitter2 world holding the same bodies, both
/// settled first (bodies asleep, as a parked scene is). BenchmarkDotNet runs each method in its own
/// process, so for the ratio between the two use <see cref="PhysicsRatio"/> (<c>-- physics-ratio</c>),
/// which measures both in one process, interleaved.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private PhysicsBenchWorlds _worlds = null!;

    [Params(true, false)]
    public bool AllowSleep { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _worlds = new PhysicsBenchWorlds(AllowSleep);
        _worlds.SettleBoth(PhysicsRatio.MinSettleSteps, PhysicsRatio.StableSteps, PhysicsRatio.MaxSettleSteps);
    }

    [GlobalCleanup]
    public void Cleanup() => _worlds.Dispose();

    [Benchmark(Baseline = true)]
    public void BareStep() => _worlds.BareStep();

    [Benchmark]
    public void LayerStep() => _worlds.LayerStep();
}
