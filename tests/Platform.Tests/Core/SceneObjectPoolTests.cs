/*
 * Checks that the pool reuses released copies rather than making new ones, and copes with copies
 * destroyed or released twice. Create gives each test an empty world and a pool over a template
 * carrying an EnableCounter, whose counts tell a first waking from a later re-enabling.
 */
using System.Numerics;
using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Tests.Core;

public sealed class SceneObjectPoolTests
{
    private sealed class EnableCounter : Behaviour
    {
        public int Awakes;
        public int Enables;

        protected override void Awake() => Awakes++;

        protected override void OnEnable() => Enables++;
    }

    private static (Hosting.HeadlessHost Host, SceneObjectPool Pool) Create()
    {
        var host = TestWorld.Create();
        var template = host.ActiveScene.CreateTemplate("Spark");
        template.AddComponent<EnableCounter>();
        return (host, new SceneObjectPool(host.Engine, template));
    }

    /// <summary>
    /// Awake runs once in a copy's life, whereas OnEnable runs at each spawn, hence one and two
    /// after two spawns. State that must be reset for every use therefore belongs in OnEnable.
    /// </summary>
    [Fact]
    public void Spawn_AfterRelease_WakesTheSameCopyAtTheNewPose()
    {
        var (host, pool) = Create();
        var first = pool.Spawn(Vector3.One, Quaternion.Identity);
        pool.Release(first);
        var hiddenAfterRelease = !first.ActiveInHierarchy;

        var again = pool.Spawn(new Vector3(5f, 0f, 0f), Quaternion.Identity);
        host.Step();

        Assert.True(hiddenAfterRelease);
        Assert.Same(first, again);
        Assert.Equal(new Vector3(5f, 0f, 0f), again.Transform.Position);
        var counter = again.GetComponent<EnableCounter>()!;
        Assert.Equal((1, 2), (counter.Awakes, counter.Enables));
        Assert.Equal(0, pool.RestingCount);
    }

    /// <summary>
    /// The pool still holds the destroyed copy, so Spawn has to notice that it is dead and make
    /// another; the step lets the destruction take effect first.
    /// </summary>
    [Fact]
    public void Spawn_RestingCopyDestroyedMeanwhile_MakesAFreshOne()
    {
        var (host, pool) = Create();
        var first = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        pool.Release(first);
        host.Engine.Destroy(first);
        host.Step();

        var next = pool.Spawn(Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(first, next);
        Assert.True(next.ActiveInHierarchy);
    }

    /// <summary>
    /// A second entry for the same copy would let two later spawns hand one object to two users,
    /// which the last two assertions rule out.
    /// </summary>
    [Fact]
    public void Release_Twice_KeepsOneRestingEntry()
    {
        var (_, pool) = Create();
        var copy = pool.Spawn(Vector3.Zero, Quaternion.Identity);

        pool.Release(copy);
        pool.Release(copy);

        Assert.Equal(1, pool.RestingCount);
        Assert.Same(copy, pool.Spawn(Vector3.Zero, Quaternion.Identity));
        Assert.NotSame(copy, pool.Spawn(Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>
    /// Prewarmed copies are counted as scene roots but have not run Awake, even after a frame; the
    /// template is not among those roots. Two spawns use up both copies, so the root count stays at
    /// 2, and each copy wakes on its first spawn.
    /// </summary>
    [Fact]
    public void Prewarm_CopiesStayAsleepUntilSpawned_ThenSpawnMakesNoMore()
    {
        var (host, pool) = Create();

        pool.Prewarm(2);
        host.Step();
        var made = host.ActiveScene.RootObjects.Count;
        var woken = host.ActiveScene.RootObjects.Sum(o => o.GetComponent<EnableCounter>()?.Awakes ?? 0);
        var a = pool.Spawn(Vector3.One, Quaternion.Identity);
        var b = pool.Spawn(Vector3.One, Quaternion.Identity);

        Assert.Equal(2, made);
        Assert.Equal(0, woken);
        Assert.True(pool.Template.ActiveSelf, "the template is left as it was");
        Assert.Equal(2, host.ActiveScene.RootObjects.Count);
        Assert.Equal((1, 1), (a.GetComponent<EnableCounter>()!.Awakes, b.GetComponent<EnableCounter>()!.Enables));
    }
}
