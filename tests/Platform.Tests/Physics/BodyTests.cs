/*
 * Checks how a rigid body and its object's transform follow each other, and how drag, kinematic
 * mode, off-centre forces and moved child colliders behave. Each test builds its own PhysicsScene,
 * where a frame is one 10 ms physics step unless a shorter frame is asked for.
 */
using System.Numerics;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Platform.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void Interpolation_HalfwayBetweenSteps_TransformShowsMidPose()
    {
        // Frames of 5 ms against steps of 10 ms: every other frame sits halfway between two steps.
        var s = new PhysicsScene(frameStep: 0.005f);
        var obj = s.Object("Mover", Vector3.Zero);
        var rb = s.Body(obj);
        rb.UseGravity = false;
        s.Box(obj, Vector3.One);
        s.Step(2);
        rb.Velocity = new Vector3(10f, 0f, 0f);
        // Two 5 ms frames make one physics step, so this ends exactly on a step and the next
        // single frame lands halfway to the following one.
        s.Step(2);
        var truePose = rb.Position.X;
        var atStep = obj.Transform.Position.X;

        s.Step();

        // The shown pose trails the body by up to one step. At 10 m/s a step covers 0.1 m, so the
        // transform is 0.1 m behind on the step and 0.05 m behind half a step later.
        Assert.Equal(truePose - 0.1f, atStep, 3);
        Assert.Equal(truePose - 0.05f, obj.Transform.Position.X, 3);
    }

    [Fact]
    public void Transform_SetByGameCode_PlacesTheBody()
    {
        var s = new PhysicsScene();
        s.Ground();
        var obj = s.Object("Crate", new Vector3(0f, 0.5f, 0f));
        var rb = s.Body(obj);
        s.Box(obj, Vector3.One);
        s.Step(10);

        obj.Transform.Position = new Vector3(30f, 0.5f, 0f);
        s.Step();

        Assert.Equal(30f, rb.Position.X, 3);
    }

    [Fact]
    public void Drag_OnAFreeBody_SlowsItLikeUnitDrag()
    {
        var s = new PhysicsScene();
        var obj = s.Object("Puck", new Vector3(0f, 10f, 0f));
        var rb = s.Body(obj);
        rb.UseGravity = false;
        rb.Drag = 1f;
        s.Box(obj, Vector3.One);
        rb.Velocity = new Vector3(10f, 0f, 0f);

        s.Step(100);

        // v(1 s) = 10 / (1 + 0.01)^100 ≈ 3.7 m/s
        Assert.InRange(rb.Velocity.X, 3.5f, 3.9f);
    }

    [Fact]
    public void Kinematic_SwitchedOnFallingBody_StopsIt()
    {
        var s = new PhysicsScene();
        var obj = s.Object("Crate", new Vector3(0f, 10f, 0f));
        var rb = s.Body(obj);
        s.Box(obj, Vector3.One);
        // After 0.2 s of falling the body has a speed of about 2 m/s, which the switch to
        // kinematic has to cancel.
        s.Step(20);

        rb.IsKinematic = true;
        var y = rb.Position.Y;
        s.Step(50);

        Assert.Equal(y, rb.Position.Y, 4);
    }

    [Fact]
    public void ForceAtPosition_OffCentre_TurnsTheBody()
    {
        var s = new PhysicsScene();
        var obj = s.Object("Plank", Vector3.Zero);
        var rb = s.Body(obj, mass: 2f);
        rb.UseGravity = false;
        s.Box(obj, new Vector3(4f, 0.2f, 0.2f));
        s.Step();

        rb.AddForceAtPosition(new Vector3(0f, 0f, 10f), rb.Position + new Vector3(2f, 0f, 0f), ForceMode.Impulse);

        // An impulse of 10 on a mass of 2 changes the speed by 10 / 2 = 5 m/s, wherever it is
        // applied.
        Assert.Equal(5f, rb.Velocity.Z, 3);
        // The turn follows offset × impulse: (2, 0, 0) × (0, 0, 10) = (0, -20, 0), so it is about
        // -y.
        Assert.True(rb.AngularVelocity.Y < -1f, $"angular velocity {rb.AngularVelocity} should turn about -y");
    }

    [Fact]
    public void ChildCollider_MovedOnItsBody_MovesItsShape()
    {
        var s = new PhysicsScene();
        var lift = s.Object("Lift", Vector3.Zero);
        s.Body(lift, kinematic: true);
        var fork = s.Object("Fork", new Vector3(0f, 0f, 2f), lift);
        s.Box(fork, new Vector3(1f, 0.1f, 1f));
        s.Step();

        fork.Transform.LocalPosition = new Vector3(0f, 2f, 2f);
        s.Step();

        Assert.True(s.Physics.Raycast(new Vector3(0f, 5f, 2f), -Vector3.UnitY, out var h, 10f));
        // The fork is 0.1 m thick and now centred at y = 2, so its top is at 2.05 and a ray from y
        // = 5 travels 2.95 m.
        Assert.Equal(2.95f, h.Distance, 2);
    }
}
