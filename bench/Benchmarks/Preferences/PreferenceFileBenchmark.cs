using BenchmarkDotNet.Attributes;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Preferences;

/// <summary>
/// Base of the benchmarks over a preference file in its own temp folder. The temp folder must be on
/// a real disk for write figures to mean anything: on tmpfs a sync costs nothing.
/// </summary>
[MemoryDiagnoser]
public abstract class PreferenceFileBenchmark
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "depot-prefs-bench", Guid.NewGuid().ToString("N"));

    protected SqlitePreferenceStore Store { get; private set; } = null!;

    [GlobalSetup]
    public virtual void Setup() => Store = SqlitePreferenceStore.Open(Path.Combine(_folder, "prefs.db"), new Log());

    [GlobalCleanup]
    public void Cleanup()
    {
        Store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
