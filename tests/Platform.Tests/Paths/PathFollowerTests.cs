/*
 * Moves an object along three waypoints at 2 m/s and checks where it is after a set time, with and
 * without a kinematic body. Walker builds the L-shaped path of two 10 m legs, which becomes a
 * triangle when looped. It has already run one physics step when it returns, so the walker is
 * about 2 cm ahead and positions are compared with some tolerance.
 */
using System.Numerics;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Tests.Physics;

namespace DepotDriver.Platform.Tests.Paths;

public sealed class PathFollowerTests
{
    private static (PhysicsScene S, PathFollower F) Walker(bool loop, bool kinematicBody = false)
    {
        var s = new PhysicsScene();
        var obj = s.Object("Walker", Vector3.Zero);
        if (kinematicBody)
        {
            s.Body(obj, kinematic: true);
            s.Box(obj, Vector3.One);
        }
        var f = obj.AddComponent<PathFollower>();
        f.Waypoints.AddRange([Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f)]);
        f.Speed = 2f;
        f.Loop = loop;
        s.Step();
        return (s, f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Follower_AfterSixSeconds_IsTwoMetresPastTheCorner(bool kinematicBody)
    {
        var (s, f) = Walker(loop: true, kinematicBody);

        // Six seconds at 2 m/s is 12 m: the whole 10 m first leg and 2 m of the second, so the
        // target is index 2.
        s.Host.RunSeconds(6f);

        var pos = kinematicBody ? f.SceneObject.GetComponent<Platform.Physics.Rigidbody>()!.Position : f.Transform.Position;
        Assert.Equal(10f, pos.X, 1);
        Assert.Equal(2f, pos.Z, 1);
        Assert.Equal(2, f.Target);
    }

    [Fact]
    public void Follower_OpenPath_StopsAtTheLastPoint()
    {
        var (s, f) = Walker(loop: false);

        // The open path is 20 m and takes 10 s, so the last five seconds would expose any
        // overshoot.
        s.Host.RunSeconds(15f);

        Assert.True(f.Finished);
        Assert.Equal(new Vector3(10f, 0f, 10f), f.Transform.Position);
    }

    [Fact]
    public void Follower_Loop_ReturnsToTheFirstPoint()
    {
        var (s, f) = Walker(loop: true);

        // 10 + 10 + 14.14 m round the triangle at 2 m/s.
        s.Host.RunSeconds(17.07f);

        Assert.True(Vector3.Distance(Vector3.Zero, f.Transform.Position) < 0.1f, $"at {f.Transform.Position}");
    }

    [Fact]
    public void Follower_StopOrDisable_HoldsItWhereItIs()
    {
        var (s, f) = Walker(loop: true);
        s.Host.RunSeconds(1f);
        var at = f.Transform.Position;

        f.Stop();
        s.Host.RunSeconds(1f);
        var afterStop = f.Transform.Position;
        // Resuming first means that only the disabled component can hold the walker still in the
        // last second.
        f.Resume();
        f.Enabled = false;
        s.Host.RunSeconds(1f);

        Assert.Equal(at, afterStop);
        Assert.Equal(at, f.Transform.Position);
    }
}
