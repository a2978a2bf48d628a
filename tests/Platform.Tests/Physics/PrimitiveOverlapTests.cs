/*
 * Compares the quick overlap test for boxes and spheres with Jitter2's general one over 300 random
 * pairs of poses for each pair of kinds. Make builds two kinematic bodies, and the loop only
 * teleports them and calls both tests on their shapes, without stepping the simulation. Two
 * counters then show how often the tests agreed and how often the shapes really overlapped.
 */
using System.Numerics;
using DepotDriver.Platform.Physics;
using Jitter2.Collision;

namespace DepotDriver.Platform.Tests.Physics;

public sealed class PrimitiveOverlapTests
{
    /// <summary>The quick box and sphere tests agree with Jitter2's general overlap test on random poses.</summary>
    [Theory]
    [InlineData("box", "box")]
    [InlineData("box", "sphere")]
    [InlineData("sphere", "sphere")]
    [InlineData("offset box", "box")]
    public void QuickTest_RandomPoses_AgreesWithGeneralTest(string a, string b)
    {
        var s = new PhysicsScene();
        var (ra, ca) = Make(s, "A", a);
        var (rb, cb) = Make(s, "B", b);
        // The fixed seed gives the same poses on each run, so a failure can be repeated.
        var random = new Random(3);
        var agreed = 0;
        var overlapping = 0;
        for (var i = 0; i < 300; i++)
        {
            ra.Teleport(RandomPoint(random), RandomRotation(random));
            rb.Teleport(RandomPoint(random), RandomRotation(random));
            var sa = ca.Registration!.Shapes[0];
            var sb = cb.Registration!.Shapes[0];
            var quick = PrimitiveOverlap.Test(sa, ra.Body!, sb, rb.Body!);
            // Poses are copied to locals so they can be passed with the in keyword, which needs a
            // variable.
            var oa = ra.Body!.Body.Orientation;
            var ob = rb.Body!.Body.Orientation;
            var pa = ra.Body.Body.Position;
            var pb = rb.Body.Body.Position;
            var general = NarrowPhase.Overlap(in sa, in sb, in oa, in ob, in pa, in pb);
            // The quick test may return null instead of an answer, and that is not accepted for
            // any of these kinds.
            Assert.NotNull(quick);
            if (quick == general)
                agreed++;
            if (general)
                overlapping++;
        }

        // Makes sure both outcomes occur often enough; if nearly all pairs overlapped, or nearly
        // none, agreement would prove little.
        Assert.InRange(overlapping, 20, 280);
        // The general test works to a small tolerance: allow a grazing case or two.
        Assert.True(agreed >= 298, $"agreed on {agreed} of 300");
    }

    private static (Rigidbody, Collider) Make(PhysicsScene s, string name, string kind)
    {
        var obj = s.Object(name, Vector3.Zero);
        var rb = s.Body(obj, kinematic: true);
        Collider c = kind switch
        {
            "sphere" => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<BoxCollider>(),
        };
        if (c is BoxCollider box)
            box.Size = new Vector3(2f, 1f, 3f);
        if (c is SphereCollider sphere)
            sphere.Radius = 0.8f;
        // The parent's own collider is disabled and a turned, shifted box on a child is returned
        // instead, paired with the parent's body. This covers a shape whose pose differs from that
        // of its body.
        if (kind == "offset box")
        {
            c.Center = new Vector3(0.5f, 0.2f, -0.4f);
            var child = s.Object(name + "Child", new Vector3(0.3f, 0f, 0f), obj);
            child.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, 0f);
            c.Enabled = false;
            var inner = child.AddComponent<BoxCollider>();
            inner.Size = new Vector3(1.5f, 1f, 2f);
            inner.Center = new Vector3(0.2f, 0f, 0.1f);
            return (rb, inner);
        }
        return (rb, c);
    }

    /// <summary>
    /// Each coordinate lies between -2 and 2, close to the size of the shapes, which gives a mix of
    /// hits and misses.
    /// </summary>
    private static Vector3 RandomPoint(Random r) => new((float)(r.NextDouble() * 4 - 2), (float)(r.NextDouble() * 4 - 2), (float)(r.NextDouble() * 4 - 2));

    /// <summary>
    /// Normalising is needed because four random components rarely form the unit quaternion that a
    /// rotation requires.
    /// </summary>
    private static Quaternion RandomRotation(Random r) =>
        Quaternion.Normalize(new Quaternion((float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f, (float)r.NextDouble() - 0.5f));
}
