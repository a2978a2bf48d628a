/*
 * Times single reads from a file-backed store, with one in-memory read of the same key and value
 * for comparison.
 */
using BenchmarkDotNet.Attributes;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Benchmarks.Preferences;

/// <summary>Reads as the menu and level controllers do them every frame: from the cache, no SQL.</summary>
public class PreferenceReadBenchmarks : PreferenceFileBenchmark
{
    private readonly MemoryPreferenceStore _memory = new();

    public override void Setup()
    {
        // Must come first: it opens Store, which is null until then and is filled by the loop
        // below.
        base.Setup();
        foreach (var store in new IPreferenceStore[] { Store, _memory })
        {
            for (var n = 0; n < 14; n++)
                store.SetInt($"lv{n}", n % 2);
            store.SetInt("TotalEarning", 12_500);
            store.SetFloat("Aim_S", 0.5f);
            store.SetString("Front", "True");
        }
    }

    [Benchmark]
    public int GetInt() => Store.GetInt("TotalEarning");

    /// <summary>
    /// Setup never writes "Sound", so this takes the missing-key path and returns the default, 1.
    /// </summary>
    [Benchmark]
    public int GetIntAbsentWithDefault() => Store.GetInt("Sound", 1);

    [Benchmark]
    public float GetFloat() => Store.GetFloat("Aim_S");

    [Benchmark]
    public string GetString() => Store.GetString("Front");

    /// <summary>
    /// "RemoveAds" is not written either, so this times a failed lookup.
    /// </summary>
    [Benchmark]
    public bool HasKey() => Store.HasKey("RemoveAds");

    [Benchmark]
    public int MemoryStoreGetInt() => _memory.GetInt("TotalEarning");
}
