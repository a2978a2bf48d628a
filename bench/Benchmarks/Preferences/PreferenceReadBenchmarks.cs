/*
 * Times single lookups in a file-backed store and in an in-memory one. Setup fills both with the
 * same keys, so the two GetInt figures compare like with like.
 */
using BenchmarkDotNet.Attributes;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Preferences;

/// <summary>Reads as the menu and level controllers do them every frame: from the cache, no SQL.</summary>
public class PreferenceReadBenchmarks : PreferenceFileBenchmark
{
    private readonly MemoryPreferenceStore _memory = new();

    public override void Setup()
    {
        // Opens Store, which is null until then, so it must come before the loop.
        base.Setup();
        foreach (var store in new IPreferenceStore[] { Store, _memory })
        {
            for (var n = 0; n < 14; n++)
                store.SetInt(SaveKeys.ParkingCleared(n), n % 2);
            store.SetInt(SaveKeys.TotalEarning, 12_500);
            store.SetFloat(SaveKeys.AimSensitivity, 0.5f);
            store.SetString(SaveKeys.FrontSensor, "True");
        }
    }

    [Benchmark]
    public int GetInt() => Store.GetInt(SaveKeys.TotalEarning);

    /// <summary>
    /// Setup writes no SaveKeys.Sound, so this times a miss that falls back to 1.
    /// </summary>
    [Benchmark]
    public int GetIntAbsentWithDefault() => Store.GetInt(SaveKeys.Sound, 1);

    [Benchmark]
    public float GetFloat() => Store.GetFloat(SaveKeys.AimSensitivity);

    [Benchmark]
    public string GetString() => Store.GetString(SaveKeys.FrontSensor);

    /// <summary>
    /// Setup writes no RemoveAds key either, so this too looks up an absent key.
    /// </summary>
    [Benchmark]
    public bool HasKey() => Store.HasKey(SaveKeys.RemoveAds);

    [Benchmark]
    public int MemoryStoreGetInt() => _memory.GetInt(SaveKeys.TotalEarning);
}
