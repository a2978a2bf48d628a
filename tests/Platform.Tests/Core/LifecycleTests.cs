/*
 * Pins down the engine's object lifecycle: the order of calls within a frame, what activation,
 * enabling and destruction trigger, how faults are contained, and how templates, lookups and
 * parenting behave. Most tests build a small scene through TestWorld.Create, hand a Recorder a
 * journal list, step the host and compare the journal with the exact calls expected. The journal
 * is cleared between phases where only the later calls matter.
 */
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Frame_OneComponent_CallsRunInFrameOrder()
    {
        var journal = new List<string>();
        // The journal is assigned after AddComponent returns, yet it receives Awake: objects wake
        // only once the scene's build callback has finished, so fields set during the build are
        // visible in Awake.
        var host = TestWorld.Create(s => s.CreateObject("o").AddComponent<Recorder>().Journal = journal);
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);

        host.Step();
        // The first frame's physics step runs before Start, so FixedUpdate waits for the next frame.
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate"], journal);

        journal.Clear();
        host.Step();
        // 33 ms have now accumulated: two 10 ms physics steps come before the frame's Update.
        Assert.Equal(["r.FixedUpdate", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Frame_DelayedCallAndSequence_RunAfterUpdateAndBeforeLateUpdate()
    {
        var journal = new List<string>();
        TestWorld.Create(s =>
        {
            var r = s.CreateObject("o").AddComponent<Recorder>();
            r.Journal = journal;
            // Both delays are shorter than one frame of about 16.7 ms, so each falls due on the
            // frame after Start.
            r.PingAfter = 0.01f;
            r.TickEvery = 0.01f;
        }).Step(2);

        // The sequence's first pass runs inside Start; its wait and the delayed call both fall due in
        // the second frame, after Update: delayed calls first, then sequences, then LateUpdate.
        Assert.Equal(
        [
            "r.Awake", "r.OnEnable", "r.Start", "r.Tick0", "r.Update", "r.LateUpdate",
            "r.FixedUpdate", "r.FixedUpdate", "r.Update", "r.Ping", "r.Tick1", "r.LateUpdate",
        ], journal);
    }

    /// <summary>
    /// An inactive parent holds back its child's whole lifecycle, Awake included. Showing the panel
    /// runs Awake and OnEnable within SetActive, while Start waits for the next frame. Hiding and
    /// showing it again must repeat neither Awake nor Start.
    /// </summary>
    [Fact]
    public void Start_ObjectHiddenAtBuild_RunsOnlyWhenFirstShown()
    {
        var journal = new List<string>();
        SceneObject? panel = null;
        var host = TestWorld.Create(s =>
        {
            panel = s.CreateObject("panel");
            panel.SetActive(false);
            s.CreateObject("screen", panel).AddComponent<Recorder>().Journal = journal;
        });
        host.Step(5);
        Assert.Empty(journal);

        panel!.SetActive(true);
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);
        host.Step();
        Assert.Equal("r.Start", journal[2]);

        panel.SetActive(false);
        panel.SetActive(true);
        host.Step();
        Assert.Single(journal, "r.Start");
        Assert.Single(journal, "r.Awake");
    }

    /// <summary>
    /// Only the first two and last two entries are compared after enabling again, because
    /// FixedUpdate calls may fall between them and their number depends on the accumulated time.
    /// </summary>
    [Fact]
    public void Enabled_Toggled_StopsAndResumesUpdatesWithoutRestarting()
    {
        var journal = new List<string>();
        Recorder? r = null;
        var host = TestWorld.Create(s => (r = s.CreateObject("o").AddComponent<Recorder>()).Journal = journal);
        host.Step();
        journal.Clear();
        r!.Enabled = false;
        host.Step(3);
        Assert.Equal(["r.OnDisable"], journal);
        r.Enabled = true;
        host.Step();
        Assert.Equal(["r.OnDisable", "r.OnEnable"], journal.Take(2));
        Assert.DoesNotContain("r.Start", journal);
        Assert.Equal(["r.Update", "r.LateUpdate"], journal.TakeLast(2));
    }

    /// <summary>
    /// Destroy only marks the object; it still exists until a frame ends, and then its children and
    /// components go with it.
    /// </summary>
    [Fact]
    public void Destroy_DuringFrame_ObjectAliveUntilEndOfFrameThenGone()
    {
        var journal = new List<string>();
        SceneObject? obj = null;
        var host = TestWorld.Create(s =>
        {
            obj = s.CreateObject("o");
            obj.AddComponent<Recorder>().Journal = journal;
            // This recorder keeps its own default journal, so the child's calls do not mix with
            // the parent's and the last two entries checked below are the parent's alone.
            s.CreateObject("child", obj).AddComponent<Recorder>().Id = "c";
        });
        host.Step();
        // Fetched before Destroy, so the test holds a reference whose end it can check later.
        var child = obj!.Transform.GetChild(0).SceneObject;
        host.Engine.Destroy(obj);
        Assert.True(EngineObject.Exists(obj), "still present until the end of the frame");
        host.Step();
        Assert.False(EngineObject.Exists(obj));
        Assert.False(EngineObject.Exists(child));
        // Passes whether the destroyed object still lists its component or gives none, as Exists
        // is false for a dead object and for null alike.
        Assert.False(EngineObject.Exists(obj.GetComponents<Recorder>().FirstOrDefault()));
        Assert.Equal(["r.OnDisable", "r.OnDestroy"], journal.TakeLast(2));
        Assert.Empty(host.ActiveScene.RootObjects);
        Assert.Null(host.Engine.Find("o"));
    }

    [Fact]
    public void Exists_NullReference_IsFalse() => Assert.False(EngineObject.Exists(null));

    /// <summary>
    /// The faulty object is created first, so the good one shows that an exception does not cut the
    /// frame short. Start threw once and was not tried again, which is why three frames give four
    /// faults and not six.
    /// </summary>
    [Fact]
    public void Fault_ThrowingComponent_OthersAndLaterStepsStillRun()
    {
        var journal = new List<string>();
        var host = TestWorld.Create(s =>
        {
            s.CreateObject("bad").AddComponent<Thrower>();
            s.CreateObject("good").AddComponent<Recorder>().Journal = journal;
        });
        host.Step(3);
        Assert.Equal(3, journal.Count(e => e == "r.Update"));
        Assert.Equal(3, journal.Count(e => e == "r.LateUpdate"));
        // Start and three Updates threw; each was caught and logged with object, component and method.
        Assert.Equal(4, host.Engine.FaultCount);
        Assert.True(host.Log.Contains("Fault in 'bad' Thrower.Update: InvalidOperationException: boom"));
        Assert.True(host.Log.Contains("Fault in 'bad' Thrower.Start"));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Start() => throw new InvalidOperationException("start boom");

        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// References to objects inside the template must point to their counterparts in the copy,
    /// while references to anything outside stay as they are.
    /// </summary>
    [Fact]
    public void Instantiate_Template_CopiesHierarchyAndRepointsInnerReferences()
    {
        SceneObject? template = null;
        SceneObject? outside = null;
        var host = TestWorld.Create(s =>
        {
            outside = s.CreateObject("outside");
            template = s.CreateTemplate("crate");
            template.Tag = "Hurdle";
            var lid = template.CreateChild("lid");
            var link = template.AddComponent<Linker>();
            link.Inner = lid;
            link.Outer = outside;
            // Mixes an inner and an outer reference, so the copy needs an array of its own with
            // just the first element repointed; sharing the array would alter the template.
            link.Parts = [lid.Transform, outside.Transform];
        });
        var copy = host.Engine.Instantiate(template!, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        var link = copy.GetComponent<Linker>()!;
        Assert.Equal("Hurdle", copy.Tag);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Same(copy.Transform.Find("lid")!.SceneObject, link.Inner);
        Assert.Same(outside, link.Outer);
        Assert.Same(copy.Transform.Find("lid"), link.Parts[0]);
        Assert.Same(outside!.Transform, link.Parts[1]);
        Assert.NotSame(template!.GetComponent<Linker>()!.Parts, link.Parts);
        Assert.True(link.WasAwoken, "a spawned copy wakes at once");
        Assert.False(template.GetComponent<Linker>()!.WasAwoken, "a template never wakes");
        host.Step();
        Assert.Equal(1, link.Updates);
    }

    private sealed class Linker : Behaviour
    {
        public SceneObject? Inner;
        public SceneObject? Outer;
        public Transform[] Parts = [];
        public bool WasAwoken;
        public int Updates;

        protected override void Awake() => WasAwoken = true;

        protected override void Update() => Updates++;
    }

    /// <summary>
    /// The name alone and the full path from the root both find the leaf, and an inactive object is
    /// not found. GetComponentInParent has to climb past mid, which has no Recorder, to reach root.
    /// </summary>
    [Fact]
    public void Lookups_FindByNameAndComponentInParent_SkipInactive()
    {
        SceneObject? leaf = null;
        var host = TestWorld.Create(s =>
        {
            var root = s.CreateObject("root");
            root.AddComponent<Recorder>();
            var mid = s.CreateObject("mid", root);
            leaf = s.CreateObject("leaf", mid);
            var hidden = s.CreateObject("hidden");
            hidden.SetActive(false);
        });
        Assert.Same(leaf, host.Engine.Find("leaf"));
        Assert.Same(leaf, host.Engine.Find("root/mid/leaf"));
        Assert.Null(host.Engine.Find("hidden"));
        Assert.Same(host.Engine.Find("root")!.GetComponent<Recorder>(), leaf!.GetComponentInParent<Recorder>());
        Assert.NotNull(host.Engine.FindObjectOfType<Recorder>());
    }

    /// <summary>
    /// A yaw of 90 degrees turns the child's local (0, 0, 2) into (2, 0, 0), and the parent's (10,
    /// 0, 0) makes it x = 12, z = 0.
    /// </summary>
    [Fact]
    public void Transform_ParentedChild_WorldPoseFollowsParent()
    {
        var host = TestWorld.Create();
        var parent = host.Engine.CreateObject("p");
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 2);
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new System.Numerics.Vector3(0, 90, 0);
        var p = child.Transform.Position;
        Assert.Equal(12f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);

        // Detaching keeps the world position, so the local position is recalculated, and the child
        // becomes a root of the active scene.
        child.Transform.SetParent(null);
        Assert.Equal(12f, child.Transform.Position.X, 3);
        Assert.Contains(child, host.ActiveScene.RootObjects);
    }
}
