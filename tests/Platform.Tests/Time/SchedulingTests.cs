/*
 * Tests delayed calls, sequences and the game clock that drives them. Create puts a Timers
 * behaviour in a one-object scene, and its methods write to Journal in the order they run. Tests
 * schedule work, advance the host by frames or seconds, and compare the journal. Many start at a
 * point where a call or wait is partly done, then change the time scale, cancel or deactivate.
 */
using System.Collections;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Time;

namespace DepotDriver.Platform.Tests.Time;

public sealed class SchedulingTests
{
    private sealed class Timers : Behaviour
    {
        public List<string> Journal = [];

        /// <summary>
        /// The time stamp makes entries vary with frame timing, so tests that compare whole
        /// journals avoid or normalise it.
        /// </summary>
        private void Ping() => Journal.Add($"Ping@{Time.Now:0.00}");

        private void Pong() => Journal.Add("Pong");

        /// <summary>
        /// Contains both kinds of wait: a one-frame wait, then one second of game time.
        /// </summary>
        public IEnumerator Steps()
        {
            Journal.Add("s0");
            yield return null;
            Journal.Add("s1");
            yield return new WaitForSeconds(1f);
            Journal.Add("s2");
        }

        private IEnumerator Chain(string name)
        {
            Journal.Add(name + "-a");
            // Yielding another enumerator suspends this one until the inner one ends, so "-b" must
            // come after "-inner".
            yield return Inner(name);
            Journal.Add(name + "-b");
        }

        private IEnumerator Inner(string name)
        {
            yield return new WaitForSeconds(0.5f);
            Journal.Add(name + "-inner");
        }

        /// <summary>
        /// Schedules with zero delay from inside a delayed call, to see whether it fires in the
        /// same pass.
        /// </summary>
        public void Reschedule() => Invoke(nameof(Pong), 0f);
    }

    private static (Hosting.HeadlessHost Host, Timers Timers) Create()
    {
        Timers? t = null;
        var host = TestWorld.Create(s => t = s.CreateObject("timers").AddComponent<Timers>());
        host.Step();
        return (host, t!);
    }

    [Fact]
    public void Invoke_AtTimeScaleZero_HoldsThenResumesOnScaledTime()
    {
        var (host, t) = Create();
        t.Invoke("Ping", 1f);
        host.RunSeconds(0.5f);
        host.Engine.Time.TimeScale = 0f;
        // RunSeconds still passes 5 s here although game time stands still, so the call has every
        // chance to fire wrongly.
        host.RunSeconds(5f);
        Assert.Empty(t.Journal);
        Assert.Equal(0f, host.Engine.Time.DeltaTime);
        host.Engine.Time.TimeScale = 1f;
        // 0.5 s had passed before the pause, and 0.6 s more makes 1.1 s, past the 1 s delay.
        host.RunSeconds(0.6f);
        Assert.Single(t.Journal);
        Assert.True(t.IsInvoking() == false);
    }

    [Fact]
    public void Sequence_AtTimeScaleZero_WaitHoldsButFrameWaitsGoOn()
    {
        var (host, t) = Create();
        t.StartSequence(t.Steps());
        // StartSequence runs the body up to its first yield at once, so s0 appears before any
        // step.
        Assert.Equal(["s0"], t.Journal);
        host.Engine.Time.TimeScale = 0f;
        host.Step();
        // Waiting a frame depends on frames and not on game time, so the sequence moves on even
        // while paused.
        Assert.Equal(["s0", "s1"], t.Journal);
        host.RunSeconds(3f);
        Assert.Equal(["s0", "s1"], t.Journal);
        host.Engine.Time.TimeScale = 1f;
        host.RunSeconds(1.05f);
        Assert.Equal(["s0", "s1", "s2"], t.Journal);
    }

    [Fact]
    public void CancelInvoke_ByName_CancelsOnlyThatName()
    {
        var (host, t) = Create();
        t.Invoke("Ping", 0.5f);
        t.Invoke("Pong", 0.5f);
        // A second Ping with another due time checks that cancelling by name removes both and not
        // just the first match.
        t.Invoke("Ping", 0.7f);
        t.CancelInvoke("Ping");
        Assert.True(t.IsInvoking("Pong"));
        Assert.False(t.IsInvoking("Ping"));
        host.RunSeconds(1f);
        Assert.Equal(["Pong"], t.Journal);
    }

    [Fact]
    public void CancelInvoke_All_CancelsEveryPendingCall()
    {
        var (host, t) = Create();
        t.Invoke("Ping", 0.5f);
        t.Invoke("Pong", 0.6f);
        t.CancelInvoke();
        host.RunSeconds(1f);
        Assert.Empty(t.Journal);
    }

    [Fact]
    public void Invoke_SameDueTime_FiresInSchedulingOrder_AndZeroDelayFromACallWaitsAFrame()
    {
        var (host, t) = Create();
        t.Invoke("Pong", 0.2f);
        t.Invoke("Ping", 0.2f);
        t.Invoke("Reschedule", 0.2f);
        host.RunSeconds(0.2f);
        // The Ping stamp is folded to a fixed text because the exact time isn't the point. The
        // Pong scheduled by Reschedule must be absent here; had it fired in the same pass there
        // would be a third entry.
        Assert.Equal(["Pong", "Ping@0.20"], t.Journal.Select(j => j.StartsWith("Ping", StringComparison.Ordinal) ? "Ping@0.20" : j));
        host.Step();
        Assert.Equal("Pong", t.Journal[^1]);
    }

    [Fact]
    public void Invoke_UnknownMethod_ThrowsNamingIt()
    {
        var (_, t) = Create();
        // The name is checked when the call is scheduled, so a typo fails at the caller and not a
        // second later.
        var ex = Assert.Throws<MissingMethodException>(() => t.Invoke("Nope", 1f));
        Assert.Contains("Nope", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Sequences_SeveralAtOnce_RunIndependentlyAndNest()
    {
        var (host, t) = Create();
        t.StartSequence("Chain", "x");
        host.RunSeconds(0.25f);
        t.StartSequence("Chain", "y");
        // Now at 0.55 s: x, started at 0, passed its 0.5 s wait, while y, started at 0.25, is due
        // at 0.75 and finishes in the next run.
        host.RunSeconds(0.3f);
        Assert.Equal(["x-a", "y-a", "x-inner", "x-b"], t.Journal);
        host.RunSeconds(0.3f);
        Assert.Equal(["x-a", "y-a", "x-inner", "x-b", "y-inner", "y-b"], t.Journal);
    }

    [Fact]
    public void StopSequence_ByName_StopsIt()
    {
        var (host, t) = Create();
        t.StartSequence("Chain", "x");
        t.StopSequence("Chain");
        host.RunSeconds(1f);
        // x-a was written by the start itself, before the stop.
        Assert.Equal(["x-a"], t.Journal);
    }

    [Fact]
    public void Sequence_ObjectDeactivated_Stops()
    {
        var (host, t) = Create();
        t.StartSequence(t.Steps());
        // Deactivation ends the sequence for good; switching the object back on doesn't resume it.
        t.SceneObject.SetActive(false);
        host.Step();
        t.SceneObject.SetActive(true);
        host.RunSeconds(2f);
        Assert.Equal(["s0"], t.Journal);
    }

    [Fact]
    public void FrameTime_StalledFrame_IsCapped()
    {
        var (host, _) = Create();
        // A 5 s frame stands for a stall. Both clocks are capped, so neither game nor unscaled
        // time leaps ahead.
        host.Engine.Frame(5f);
        Assert.Equal(host.Engine.Time.MaximumDeltaTime, host.Engine.Time.DeltaTime);
        Assert.Equal(host.Engine.Time.MaximumDeltaTime, host.Engine.Time.UnscaledDeltaTime);
    }

    [Fact]
    public void TimeScale_Half_SlowsGameClockNotUnscaled()
    {
        var (host, _) = Create();
        var start = host.Engine.Time.Now;
        var unscaledStart = host.Engine.Time.UnscaledNow;
        host.Engine.Time.TimeScale = 0.5f;
        // Sixty steps make one second of unscaled time, which is half a second of game time at
        // this scale.
        host.Step(60);
        Assert.Equal(0.5f, host.Engine.Time.Now - start, 3);
        Assert.Equal(1f, host.Engine.Time.UnscaledNow - unscaledStart, 3);
    }
}
