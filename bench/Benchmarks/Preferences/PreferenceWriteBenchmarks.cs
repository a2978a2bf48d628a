/*
 * Times one setter call per benchmark, with a shared counter that makes successive values differ.
 */
using BenchmarkDotNet.Attributes;
using DepotDriver.Game.Names;

namespace DepotDriver.Benchmarks.Preferences;

/// <summary>Durable writes: each one a committed, synced transaction.</summary>
public class PreferenceWriteBenchmarks : PreferenceFileBenchmark
{
    private int _value;

    [Benchmark]
    public void SetInt() => Store.SetInt(SaveKeys.TotalEarning, _value++);

    [Benchmark]
    public void SetFloat() => Store.SetFloat(SaveKeys.AimSensitivity, _value++ * 0.25f);

    /// <summary>
    /// The counter's low bit alternates the text: 0 writes True, 1 False, 2 True.
    /// </summary>
    [Benchmark]
    public void SetString() => Store.SetString(SaveKeys.FrontSensor, (_value++ & 1) == 0 ? "True" : "False");
}
