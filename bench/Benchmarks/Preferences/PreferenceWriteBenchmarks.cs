/*
 * Times one int, one float and one string write to the store, with a shared counter so that
 * successive calls pass changing values instead of repeating one.
 */
using BenchmarkDotNet.Attributes;

namespace DepotDriver.Benchmarks.Preferences;

/// <summary>Durable writes: each one a committed, synced transaction.</summary>
public class PreferenceWriteBenchmarks : PreferenceFileBenchmark
{
    private int _value;

    [Benchmark]
    public void SetInt() => Store.SetInt("TotalEarning", _value++);

    [Benchmark]
    public void SetFloat() => Store.SetFloat("Aim_S", _value++ * 0.25f);

    [Benchmark]
    public void SetString() => Store.SetString("Front", (_value++ & 1) == 0 ? "True" : "False");
}
