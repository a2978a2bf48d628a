/*
 * Covers scene changes: when a load takes effect, what ends with the old scene, what survives, and
 * how background loading reports progress. TestWorld supplies a host with scenes a and b, already
 * showing a, and each test fills them through callbacks. A requested load is carried out by a
 * later host step, so tests step the host before checking the new scene. Counter leaves traces of
 * frames, delayed calls and sequences, to show whether they outlive a load.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Tests.Core;

namespace DepotDriver.Platform.Tests.Scenes;

public sealed class SceneFlowTests
{
    /// <summary>
    /// Value counts frames, while Fired records delayed calls and sequence ticks, so each kind of
    /// work can be checked separately.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Value;
        public List<string> Fired = [];

        protected override void Update() => Value++;

        /// <summary>
        /// Reached by name through Invoke, so renaming it breaks the tests at run time and not at
        /// compile time.
        /// </summary>
        private void Later() => Fired.Add("Later");

        /// <summary>
        /// Has no end of its own, so if it stops ticking the engine must have dropped it.
        /// </summary>
        public System.Collections.IEnumerator Forever()
        {
            while (true)
            {
                Fired.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void LoadScene_ByName_ReplacesAtStartOfNextFrame()
    {
        var host = TestWorld.Create(a => a.CreateObject("in-a"), b => b.CreateObject("in-b"));
        host.Engine.Scenes.LoadScene("b");
        // LoadScene just queues the change; the old scene stays active until the next step.
        Assert.Equal("a", host.ActiveScene.Name);
        host.Step();
        Assert.Equal("b", host.ActiveScene.Name);
        // Build indices follow the order of registration, so a is 0 and b is 1.
        Assert.Equal(1, host.ActiveScene.BuildIndex);
        Assert.NotNull(host.Engine.Find("in-b"));
        Assert.Null(host.Engine.Find("in-a"));
    }

    [Theory]
    [InlineData("nowhere", "Scene 'nowhere'")]
    [InlineData("", "Scene ''")]
    public void LoadScene_UnknownName_LogsErrorAndStays(string name, string logged)
    {
        var host = TestWorld.Create();
        host.Engine.Scenes.LoadScene(name);
        host.Step();
        Assert.Equal("a", host.ActiveScene.Name);
        Assert.True(host.Log.Contains(logged, LogLevel.Error));
        // The async form returns null for an unknown scene, so callers need to check before using
        // the result.
        Assert.Null(host.Engine.Scenes.LoadSceneAsync(name));
    }

    /// <summary>
    /// Two scenes are registered, so the valid indices are 0 and 1, and these cases fall on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void LoadScene_IndexOutsideBuildList_LogsErrorAndStays(int index)
    {
        var host = TestWorld.Create();
        host.Engine.Scenes.LoadScene(index);
        host.Step();
        Assert.Equal("a", host.ActiveScene.Name);
        Assert.True(host.Log.Contains($"build index {index}", LogLevel.Error));
    }

    [Fact]
    public void Load_DiscardsPendingCallsAndSequencesAndEndsObjects()
    {
        Counter? c = null;
        var host = TestWorld.Create(a => c = a.CreateObject("c").AddComponent<Counter>());
        host.Step();
        c!.Invoke("Later", 0.5f);
        c.StartSequence(c.Forever());
        host.Engine.Scenes.LoadScene("b");
        host.Step();
        // The C# reference is still usable after the load, but the engine treats the object as
        // gone. That is why Exists is asked here, and why Fired can still be read below.
        Assert.False(EngineObject.Exists(c));
        Assert.False(EngineObject.Exists(c.SceneObject));
        Assert.Equal(0, host.Engine.DelayedCalls.PendingCount);
        Assert.Equal(0, host.Engine.Sequences.RunningCount);
        var fired = c.Fired.Count;
        // One second is past the 0.5 s delay, so a surviving call or sequence would have added an
        // entry.
        host.RunSeconds(1f);
        Assert.Equal(fired, c.Fired.Count);
    }

    [Fact]
    public void KeepThroughLoads_ObjectKeepsStateCallsAndSequences_OthersEnd()
    {
        Counter? kept = null;
        var host = TestWorld.Create(a =>
        {
            kept = a.CreateObject("kept").AddComponent<Counter>();
            a.CreateObject("dropped");
        });
        // The mark is put on the whole scene object, and the component with its pending calls
        // survives along with it.
        kept!.DontDestroyOnLoad(kept.SceneObject);
        host.Step(10);
        kept.Invoke("Later", 0.5f);
        host.Engine.Scenes.LoadScene("b");
        host.Step();
        Assert.True(EngineObject.Exists(kept));
        Assert.True(kept.Value >= 10);
        Assert.Null(host.Engine.Find("dropped"));
        Assert.Same(kept.SceneObject, host.Engine.Find("kept"));
        // The call was due after 0.5 s and one frame has passed since, so 0.6 s is enough to reach
        // it. A single entry shows it was neither lost nor repeated.
        host.RunSeconds(0.6f);
        Assert.Equal(["Later"], kept.Fired);
        // A second load checks that the mark lasts and isn't used up by the first.
        host.Engine.Scenes.ReloadActiveScene();
        host.Step();
        Assert.True(EngineObject.Exists(kept));
    }

    [Fact]
    public void ReloadActiveScene_BuildsFreshCopy()
    {
        var builds = 0;
        var host = TestWorld.Create(a => { builds++; a.CreateObject("thing"); });
        var before = host.Engine.Find("thing");
        host.Engine.Scenes.ReloadActiveScene();
        host.Step();
        // One build comes from Create and one from the reload.
        Assert.Equal(2, builds);
        Assert.False(EngineObject.Exists(before));
        Assert.NotNull(host.Engine.Find("thing"));
    }

    [Fact]
    public void LoadSceneAsync_HeldBack_ProgressStopsAtPointNineUntilAllowed()
    {
        var host = TestWorld.Create();
        host.Engine.Scenes.BackgroundLoadingPriority = LoadingPriority.High;
        var load = host.Engine.Scenes.LoadSceneAsync("b")!;
        // This is set before the first step, so the load can't activate before the test takes
        // control.
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            seen.Add(load.Progress);
        }
        // Comparing the samples with their sorted copy proves that progress never goes backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(0.9f, seen[^1]);
        Assert.False(load.IsDone);
        Assert.Equal("a", host.ActiveScene.Name);

        // Loading is already complete at 0.9, so one step is enough to switch scenes and finish.
        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("b", host.ActiveScene.Name);
    }

    [Theory]
    [InlineData(LoadingPriority.High, LoadingPriority.Low)]
    [InlineData(LoadingPriority.Normal, LoadingPriority.BelowNormal)]
    public void LoadSceneAsync_HigherPriority_FinishesSooner(LoadingPriority fast, LoadingPriority slow)
    {
        int FramesToReady(LoadingPriority p)
        {
            var host = TestWorld.Create();
            host.Engine.Scenes.BackgroundLoadingPriority = p;
            var load = host.Engine.Scenes.LoadSceneAsync("b")!;
            // Holding activation back stops progress at 0.9, so the loop counts loading frames
            // alone. A fresh host for each priority keeps the two counts independent.
            load.AllowSceneActivation = false;
            var frames = 0;
            while (load.Progress < 0.9f)
            {
                host.Step();
                frames++;
            }
            return frames;
        }
        Assert.True(FramesToReady(fast) < FramesToReady(slow));
    }

    [Fact]
    public void Destroyed_ReferenceIntoUnloadedScene_CountsAsGone()
    {
        Recorder? r = null;
        var host = TestWorld.Create(a => r = a.CreateObject("r").AddComponent<Recorder>());
        Assert.True(EngineObject.Exists(r));
        host.Engine.Scenes.LoadScene(1);
        host.Step();
        Assert.False(EngineObject.Exists(r));
        // The journal outlives the component, which makes it possible to confirm that OnDestroy
        // ran during the unload.
        Assert.Contains("r.OnDestroy", r!.Journal);
    }
}
