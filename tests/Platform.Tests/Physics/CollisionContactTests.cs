/*
 * Checks when collision callbacks begin and end, which objects receive them, and which pairs never
 * report. Tests attach recorders to the objects of interest, and these write to the scene's one
 * log, so comparing whole lists checks order and repeats as well as presence. Where only the end
 * of a contact matters, the scene first steps until the objects rest on each other, and the log is
 * then cleared or filtered.
 */
using System.Numerics;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Tests.Physics;

public sealed class CollisionContactTests
{
    [Fact]
    public void Collision_BoxDroppedOnGround_BeginsOnceOnBothSides()
    {
        var s = new PhysicsScene();
        s.Record(s.Ground().SceneObject);
        var crate = s.Object("Crate", new Vector3(0f, 2f, 0f));
        s.Body(crate);
        s.Box(crate, Vector3.One);
        s.Record(crate);

        s.Step(150);

        // Comparing the whole list means that a repeated Begin, or an End from a bounce, would
        // fail the test.
        Assert.Equal(["Ground:Begin:Crate", "Crate:Begin:Ground"], s.Log);
    }

    [Fact]
    public void Collision_BodyLiftedAway_Ends()
    {
        var s = new PhysicsScene();
        s.Ground();
        var crate = s.Object("Crate", new Vector3(0f, 0.5f, 0f));
        var rb = s.Body(crate);
        s.Box(crate, Vector3.One);
        s.Record(crate);
        s.Step(30);
        s.Log.Clear();

        rb.Teleport(new Vector3(0f, 20f, 0f), Quaternion.Identity);
        // Three steps are 0.03 s, in which the crate falls only millimetres from y = 20, so it
        // cannot land and begin a new contact.
        s.Step(3);

        Assert.Equal(["Crate:End:Ground"], s.Log);
    }

    [Fact]
    public void Collision_ColliderOnChild_ReachesChildAndBodyObjects()
    {
        var s = new PhysicsScene();
        s.Ground();
        var car = s.Object("Car", new Vector3(0f, 1f, 0f));
        s.Body(car);
        // Object sets the world position after parenting, so the chassis sits exactly on the car
        // and not 1 m above it.
        var chassis = s.Object("Chassis", new Vector3(0f, 1f, 0f), car);
        s.Box(chassis, new Vector3(2f, 1f, 4f));
        s.Record(car);
        s.Record(chassis);

        s.Step(100);

        // The object holding the collider hears first, then the object holding the body; the
        // ground has no recorder here.
        Assert.Equal(["Chassis:Begin:Ground", "Car:Begin:Ground"], s.Log);
    }

    /// <summary>
    /// Disabling a component leaves the crate active, so both sides hear the end. A deactivated or
    /// destroyed crate no longer receives callbacks, so only the ground's entry is expected.
    /// </summary>
    public static TheoryData<string, string[]> Removals => new()
    {
        { "disable collider", ["Ground:End:Crate", "Crate:End:Ground"] },
        { "deactivate object", ["Ground:End:Crate"] },
        { "destroy object", ["Ground:End:Crate"] },
        { "disable rigidbody", ["Ground:End:Crate", "Crate:End:Ground"] },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Collision_RemovedWhileTouching_EndsOnNextStep(string how, string[] expected)
    {
        var s = new PhysicsScene();
        s.Record(s.Ground().SceneObject);
        var crate = s.Object("Crate", new Vector3(0f, 0.5f, 0f));
        var rb = s.Body(crate);
        var box = s.Box(crate, Vector3.One);
        s.Record(crate);
        s.Step(30);
        s.Log.Clear();

        switch (how)
        {
            case "disable collider": box.Enabled = false; break;
            case "deactivate object": crate.SetActive(false); break;
            case "disable rigidbody": rb.Enabled = false; break;
            // Handles "destroy object", and any other unlisted name would land here too.
            default: s.Engine.Destroy(crate); break;
        }
        s.Step(2);

        Assert.Equal(expected, s.Log.Where(l => l.Contains(":End:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Collision_KinematicBodyPushesDynamicBox_BeginsAndMovesIt()
    {
        var s = new PhysicsScene();
        s.Ground();
        var box = s.Object("Box", new Vector3(0f, 0.5f, 0f));
        s.Body(box, mass: 5f);
        s.Box(box, Vector3.One);
        // With its centre at 0.6 and a height of 1, the pusher's underside is 0.1 m above the
        // ground, so it meets the box alone.
        var pusher = s.Object("Pusher", new Vector3(-3f, 0.6f, 0f));
        var rb = s.Body(pusher, kinematic: true);
        s.Box(pusher, Vector3.One);
        s.Record(pusher);
        s.Step(20);

        for (var i = 0; i < 150; i++)
        {
            // Moves 2 cm a step, which is 2 m/s, and ends at -3 + 0.02 × 149 = -0.02; the last
            // assertion allows about 1 to 3 cm around that.
            rb.MovePosition(new Vector3(-3f + 0.02f * i, 0.6f, 0f));
            s.Step();
        }

        Assert.Contains("Pusher:Begin:Box", s.Log);
        Assert.True(box.Transform.Position.X > 0.3f, $"the box should have been pushed along x, is at {box.Transform.Position}");
        Assert.InRange(rb.Position.X, -0.03f, 0.01f);
    }

    [Fact]
    public void Collision_KinematicAgainstStatic_DoesNotReport()
    {
        var s = new PhysicsScene();
        var wall = s.Object("Wall", Vector3.Zero);
        s.Box(wall, new Vector3(1f, 4f, 4f));
        s.Record(wall);
        var mover = s.Object("Mover", new Vector3(-3f, 0f, 0f));
        var rb = s.Body(mover, kinematic: true);
        s.Box(mover, Vector3.One);

        // The mover ends at x = 1.95. It overlaps the wall while x is between -1 and 1, so it goes
        // in one side and out the other without an entry.
        for (var i = 0; i < 100; i++)
        {
            rb.MovePosition(new Vector3(-3f + 0.05f * i, 0f, 0f));
            s.Step();
        }

        Assert.Empty(s.Log);
    }

    [Fact]
    public void Collision_StaticColliderWalkedByItsTransform_PushesWithOneBegin()
    {
        var s = new PhysicsScene();
        s.Ground();
        var box = s.Object("Box", new Vector3(0f, 0.5f, 0f));
        s.Body(box, mass: 5f);
        s.Box(box, Vector3.One);
        var walker = s.Object("Walker", new Vector3(-3f, 0.6f, 0f));
        s.Box(walker, Vector3.One);
        s.Record(walker);
        s.Step(20);

        for (var i = 0; i < 150; i++)
        {
            // The walker has no rigid body. Its collider is moved through the transform each step
            // and must still push the box, without the contact ending and beginning again.
            walker.Transform.Position = new Vector3(-3f + 0.02f * i, 0.6f, 0f);
            s.Step();
        }

        Assert.Equal(["Walker:Begin:Box"], s.Log);
        Assert.True(box.Transform.Position.X > 0.3f, $"the box should have been pushed along x, is at {box.Transform.Position}");
    }

    [Fact]
    public void Collision_LayersThatDoNotMeet_PassThrough()
    {
        var s = new PhysicsScene();
        // The ground stays in layer 0 and the crate is put in layer 5, so turning off this one
        // pair is enough to separate them.
        s.Physics.Layers.Set(0, 5, false);
        s.Ground();
        var crate = s.Object("Crate", new Vector3(0f, 1f, 0f));
        crate.Layer = 5;
        s.Body(crate);
        s.Box(crate, Vector3.One);
        s.Record(crate);

        s.Step(150);

        Assert.Empty(s.Log);
        // In 1.5 s a free fall covers about 11 m, which takes the crate from y = 1 to about -10,
        // well below the limit.
        Assert.True(crate.Transform.Position.Y < -5f, "the crate should have fallen through the ground");
    }

    [Fact]
    public void Collision_HandlerThrows_FaultLoggedAndOtherSideStillHears()
    {
        var s = new PhysicsScene();
        s.Record(s.Ground().SceneObject);
        var crate = s.Object("Crate", new Vector3(0f, 1f, 0f));
        s.Body(crate);
        s.Box(crate, Vector3.One);
        crate.AddComponent<ThrowingHandler>();

        s.Step(100);

        Assert.Contains("Ground:Begin:Crate", s.Log);
        // The handler throws on each call, so a count of one also shows that the contact began
        // only once.
        Assert.Equal(1, s.Engine.FaultCount);
    }

    private sealed class ThrowingHandler : Platform.Core.Behaviour
    {
        protected override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
