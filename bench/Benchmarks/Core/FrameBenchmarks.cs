/*
 * Times one engine frame under three loads, each in its own headless host so that no load adds to
 * another's figure. Setup builds the hosts through Host, then arms the calls and starts the
 * sequences, so the benchmark methods only advance an already loaded engine by 1/60 s. Waiter
 * serves two of the loads, and DelayedCallBenchmarks borrows it together with Count.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Benchmarks.Core;

/// <summary>Cost of the frame loop over many components, waiting calls and running sequences.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int Count = 10_000;

    private HeadlessHost _updates = null!;
    private HeadlessHost _waiting = null!;
    private HeadlessHost _sequences = null!;

    public sealed class Spinner : Behaviour
    {
        public float Angle;

        protected override void Update() => Angle += Time.DeltaTime;
    }

    public sealed class Waiter : Behaviour
    {
        public int Fired;

        /// <summary>
        /// Fire is reached by name through Invoke, which is why nothing calls it directly.
        /// </summary>
        public void Arm(float seconds) => Invoke(nameof(Fire), seconds);

        private void Fire() => Fired++;

        public IEnumerator EveryFrame()
        {
            // Has no exit, so the number of sequences to resume stays the same from frame to
            // frame.
            while (true)
            {
                Fired++;
                yield return null;
            }
        }

        public IEnumerator LongWait()
        {
            yield return new Platform.Time.WaitForSeconds(1e6f);
        }
    }

    private static HeadlessHost Host(Action<Scene> build)
    {
        // The callback only registers how to build the scene; the steps after Load keep the first
        // frames out of the measurement.
        var host = new HeadlessHost(new SceneRegistry().Add("bench", build));
        host.Load("bench");
        host.Step(3);
        return host;
    }

    [GlobalSetup]
    public void Setup()
    {
        _updates = Host(s =>
        {
            for (var i = 0; i < Count; i++)
                s.CreateObject("spinner").AddComponent<Spinner>();
        });
        _waiting = Host(s =>
        {
            for (var i = 0; i < Count; i++)
                s.CreateObject("waiter").AddComponent<Waiter>();
        });
        var k = 0;
        foreach (var w in _waiting.Engine.FindObjectsOfType<Waiter>())
        {
            // Delays run from 1,000,000 to 1,009,999 seconds, all distinct and exact as floats. At
            // 1/60 s a frame the shortest takes about 60 million frames, which keeps the calls
            // pending.
            w.Arm(1e6f + k++);
            w.StartSequence(w.LongWait());
        }
        _sequences = Host(s =>
        {
            for (var i = 0; i < Count; i++)
                s.CreateObject("seq").AddComponent<Waiter>();
        });
        foreach (var w in _sequences.Engine.FindObjectsOfType<Waiter>())
            w.StartSequence(w.EveryFrame());
    }

    /// <summary>One frame over 10,000 live behaviours; the figure is per behaviour.</summary>
    [Benchmark(OperationsPerInvoke = Count)]
    public void FrameTick_PerBehaviour() => _updates.Engine.Frame(1f / 60f);

    /// <summary>A steady frame with 10,000 delayed calls and 10,000 sequences waiting: must not allocate.</summary>
    [Benchmark]
    public void Frame_TenThousandWaiting() => _waiting.Engine.Frame(1f / 60f);

    /// <summary>One frame resuming 10,000 sequences that yield every frame.</summary>
    [Benchmark]
    public void Frame_TenThousandSequencesResumed() => _sequences.Engine.Frame(1f / 60f);
}
