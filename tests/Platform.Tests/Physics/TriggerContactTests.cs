/*
 * Checks which trigger events a physics scene delivers, to whom and in what order, by comparing
 * recorded lines with exact text. A line reads receiver:event:other, and objects passed to Record
 * are the receivers that show up, so each test chooses whose view it sees. A test builds its own
 * PhysicsScene, places objects, steps it, then reads either StepLog, which gives one step's lines
 * joined by spaces, or Log, which gathers lines until it is cleared. The first step of a contact
 * reports Enter and Stay together; the step that ends it reports Exit without Stay.
 */
using System.Numerics;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Tests.Physics;

public sealed class TriggerContactTests
{
    /// <summary>
    /// A 4-wide zone at Inside ends at z = -2 and a unit box here ends at z = -9.5, so the two
    /// cannot touch.
    /// </summary>
    private static readonly Vector3 Far = new(0f, 0.5f, -10f);
    private static readonly Vector3 Inside = new(0f, 0.5f, 0f);

    /// <summary>A kinematic box is moved far → inside → inside → far, one physics step each.</summary>
    public static TheoryData<string, string[]> Sequences => new()
    {
        {
            "static trigger, moving solid",
            ["", "Zone:Enter:Mover Mover:Enter:Zone Zone:Stay:Mover Mover:Stay:Zone", "Zone:Stay:Mover Mover:Stay:Zone", "Zone:Exit:Mover Mover:Exit:Zone"]
        },
        {
            "static solid, moving trigger",
            ["", "Mover:Enter:Zone Zone:Enter:Mover Mover:Stay:Zone Zone:Stay:Mover", "Mover:Stay:Zone Zone:Stay:Mover", "Mover:Exit:Zone Zone:Exit:Mover"]
        },
        {
            "static trigger, moving trigger",
            ["", "Zone:Enter:Mover Mover:Enter:Zone Zone:Stay:Mover Mover:Stay:Zone", "Zone:Stay:Mover Mover:Stay:Zone", "Zone:Exit:Mover Mover:Exit:Zone"]
        },
        { "static trigger, moving wheel probe", ["", "Zone:Enter:Mover Mover:Enter:Zone Zone:Stay:Mover Mover:Stay:Zone", "Zone:Stay:Mover Mover:Stay:Zone", "Zone:Exit:Mover Mover:Exit:Zone"] },
        { "static solid, moving wheel probe", ["", "", "", ""] },
        { "static solid, moving solid", ["", "", "", ""] },
    };

    /// <summary>
    /// The setup text is both the case's label and its configuration: its start decides whether the
    /// zone is a trigger, its end whether the mover gets a trigger box, a solid box or a wheel
    /// probe. Rewording a case can therefore change the scene it builds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Trigger_MovedThroughStepByStep_ReportsEnterStayExit(string setup, string[] expected)
    {
        var s = new PhysicsScene();
        var zoneObj = s.Object("Zone", Inside);
        s.Box(zoneObj, new Vector3(4f, 4f, 4f), trigger: setup.StartsWith("static trigger", StringComparison.Ordinal));
        s.Record(zoneObj);
        var mover = s.Object("Mover", Far);
        var rb = s.Body(mover, kinematic: true);
        if (setup.EndsWith("wheel probe", StringComparison.Ordinal))
            mover.AddComponent<WheelProbe>();
        else
            s.Box(mover, Vector3.One, trigger: setup.EndsWith("moving trigger", StringComparison.Ordinal));
        s.Record(mover);

        // Position i produces the line expected[i], so this list and each sequence must keep the
        // same length. The repeated Inside is what shows Stay without a second Enter.
        var positions = new[] { Far, Inside, Inside, Far };
        var log = new List<string>();
        foreach (var p in positions)
        {
            rb.MovePosition(p);
            log.Add(s.StepLog());
        }

        Assert.Equal(expected, log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trigger_BodyAndItsProbeFallAsleepInsideThenMoveWithinIt_StayInsideWithNoExit(bool kinematic)
    {
        var s = new PhysicsScene();
        s.Ground();
        var zoneObj = s.Object("Zone", new Vector3(0f, 1f, 0f));
        s.Box(zoneObj, new Vector3(12f, 4f, 12f), trigger: true);
        var mover = s.Object("Mover", new Vector3(0f, 0.5f, 0f));
        var rb = s.Body(mover, mass: 100f, kinematic: kinematic);
        s.Box(mover, Vector3.One);
        s.Object("Wheel", new Vector3(0f, 0.2f, 0.4f), mover).AddComponent<WheelProbe>().Radius = 0.2f;
        s.Record(mover);
        // The body enters during these steps; clearing the log afterwards leaves the long wait to
        // be searched for a false Exit alone.
        s.Step(5);
        s.Log.Clear();
        s.Step(300);
        Assert.True(rb.IsSleeping, "the body should have gone to sleep inside the zone");
        Assert.DoesNotContain(s.Log, line => line.Contains("Exit", StringComparison.Ordinal));
        s.Log.Clear();

        // Both pushes keep the box within the zone, whose sides lie at x = -6 and x = 6. The
        // impulse gives 2000 / 100 = 20 units per second; at 100 steps per second, 20 steps carry
        // the centre at most 4 units and the box's edge to 4.5. A larger impulse or more steps
        // could cause a genuine Exit.
        if (kinematic)
            rb.MovePosition(new Vector3(1f, 0.5f, 0f));
        else
            rb.AddForce(new Vector3(2000f, 0f, 0f), ForceMode.Impulse);
        s.Step(20);

        Assert.DoesNotContain(s.Log, line => line.Contains("Exit", StringComparison.Ordinal) || line.Contains("Enter", StringComparison.Ordinal));
        Assert.Contains("Mover:Stay:Zone", s.Log);
    }

    [Fact]
    public void Trigger_ColliderOnChildOfBody_ReachesChildAndBodyObjects()
    {
        var s = new PhysicsScene();
        var zone = s.Object("Zone", Inside);
        s.Box(zone, new Vector3(4f, 4f, 4f), trigger: true);
        var car = s.Object("Car", Far);
        var rb = s.Body(car, kinematic: true);
        // The car has no collider of its own, so whatever it hears must come through this child's
        // probe. Moving the body to Inside carries the wheel to x = 1, within the zone's
        // half-width of 2.
        var wheel = s.Object("Wheel", Far + new Vector3(1f, 0f, 0f), car);
        wheel.AddComponent<WheelProbe>();
        s.Record(car);
        s.Record(wheel);

        rb.MovePosition(Inside);
        s.Step();
        s.Log.Clear();
        s.Step();

        // The collider's own object hears first, then the object that holds the body.
        Assert.Equal(["Wheel:Stay:Zone", "Car:Stay:Zone"], s.Log);
    }

    [Fact]
    public void Trigger_SeveralShapesOfOneObject_ReportOnePair()
    {
        var s = new PhysicsScene();
        var zone = s.Object("Zone", Inside);
        s.Box(zone, new Vector3(4f, 4f, 4f), trigger: true);
        s.Record(zone);
        var mover = s.Object("Mover", Inside);
        s.Body(mover, kinematic: true);
        // The two unit boxes sit side by side and both overlap the zone, yet contacts are counted
        // per pair of objects, so one Enter and one Stay are expected. The mover is not recorded,
        // which leaves the zone's lines alone.
        s.Box(mover, Vector3.One).Center = new Vector3(-0.5f, 0f, 0f);
        s.Box(mover, Vector3.One).Center = new Vector3(0.5f, 0f, 0f);

        var log = s.StepLog();

        Assert.Equal("Zone:Enter:Mover Zone:Stay:Mover", log);
    }

    /// <summary>What the step after the removal reports; an inactive or destroyed object hears nothing.</summary>
    public static TheoryData<string, string> Endings => new()
    {
        { "disable collider", "Zone:Exit:Mover Mover:Exit:Zone" },
        { "deactivate object", "Zone:Exit:Mover" },
        { "destroy object", "Zone:Exit:Mover" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Trigger_MoverRemovedWhileInside_ExitsOnNextStep(string how, string expected)
    {
        var s = new PhysicsScene();
        var zone = s.Object("Zone", Inside);
        s.Box(zone, new Vector3(4f, 4f, 4f), trigger: true);
        s.Record(zone);
        var mover = s.Object("Mover", Inside);
        s.Body(mover, kinematic: true);
        var box = s.Box(mover, Vector3.One);
        s.Record(mover);
        s.Step(2);

        // Disabling the collider leaves the mover active, so it still hears its own Exit. The
        // destroyed mover needs one extra step because it is still present during that one;
        // without it, the first logged step would show Stay instead of Exit.
        switch (how)
        {
            case "disable collider": box.Enabled = false; break;
            case "deactivate object": mover.SetActive(false); break;
            default:
                // Destruction lands at the end of the frame, after that frame's step.
                s.Engine.Destroy(mover);
                s.Step();
                break;
        }
        var first = s.StepLog();
        var second = s.StepLog();

        Assert.Equal(expected, first);
        // The Exit is reported once and the pair is then forgotten.
        Assert.Equal("", second);
    }

    [Fact]
    public void Trigger_DisabledCollider_MakesNoContact()
    {
        var s = new PhysicsScene();
        var zone = s.Object("Zone", Inside);
        s.Box(zone, new Vector3(4f, 4f, 4f), trigger: true);
        s.Record(zone);
        var mover = s.Object("Mover", Inside);
        s.Body(mover);
        s.Box(mover, Vector3.One).Enabled = false;

        s.Step(5);

        Assert.Empty(s.Log);
    }

    [Fact]
    public void Trigger_SleepingBodyInside_StaysWithoutExit()
    {
        var s = new PhysicsScene();
        s.Ground();
        var zone = s.Object("Zone", new Vector3(0f, 1f, 0f));
        s.Box(zone, new Vector3(6f, 2f, 6f), trigger: true);
        s.Record(zone);
        var crate = s.Object("Crate", new Vector3(0f, 0.5f, 0f));
        var rb = s.Body(crate, mass: 10f);
        s.Box(crate, Vector3.One);

        s.Step(400);
        // The zone spans heights 0 to 2 and the crate 0 to 1, so they overlap throughout. A body
        // that no longer moves must still produce a Stay in each step.
        var log = s.StepLog();

        Assert.True(rb.IsSleeping, "the crate should have gone to sleep after 4 s at rest");
        Assert.Equal("Zone:Stay:Crate", log);
    }

    [Fact]
    public void Trigger_TwoStaticColliders_DoNotReport()
    {
        var s = new PhysicsScene();
        s.Ground();
        // The zone reaches from -2 to 2 in height and so overlaps the ground, but neither object
        // has a body, and such a pair reports nothing.
        var zone = s.Object("Zone", Vector3.Zero);
        s.Box(zone, new Vector3(4f, 4f, 4f), trigger: true);
        s.Record(zone);

        s.Step(3);

        Assert.Empty(s.Log);
    }

    [Fact]
    public void Trigger_StaticZoneMovedByTransform_FindsWhatItReaches()
    {
        var s = new PhysicsScene();
        var zone = s.Object("Zone", Far);
        s.Box(zone, new Vector3(2f, 2f, 2f), trigger: true);
        s.Record(zone);
        var crate = s.Object("Crate", Inside);
        s.Body(crate, kinematic: true);
        s.Box(crate, Vector3.One);
        s.Step();

        // The zone has no body and is moved directly through its transform, while the crate stays
        // still. The next step must notice the new place by itself and report the crate as newly
        // entered.
        zone.Transform.Position = Inside;
        var log = s.StepLog();

        Assert.Equal("Zone:Enter:Crate Zone:Stay:Crate", log);
    }

    [Fact]
    public void Trigger_LayersThatDoNotMeet_DoNotReport()
    {
        var s = new PhysicsScene();
        // The boxes overlap from the start, so the switched-off layer pair is the one thing that
        // keeps the log empty.
        s.Physics.Layers.Set(3, 4, false);
        var zone = s.Object("Zone", Inside);
        zone.Layer = 3;
        s.Box(zone, new Vector3(4f, 4f, 4f), trigger: true);
        s.Record(zone);
        var mover = s.Object("Mover", Inside);
        mover.Layer = 4;
        s.Body(mover, kinematic: true);
        s.Box(mover, Vector3.One);

        s.Step(3);

        Assert.Empty(s.Log);
    }
}
