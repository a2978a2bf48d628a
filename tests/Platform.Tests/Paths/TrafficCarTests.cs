/*
 * Drives a kinematic car along a straight 200 m lane, checks that it stops short of a crate, and
 * then that it moves off once the crate's collider is disabled.
 */
using System.Numerics;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Tests.Physics;

namespace DepotDriver.Platform.Tests.Paths;

public sealed class TrafficCarTests
{
    [Fact]
    public void Traffic_BoxInItsLane_StopsBehindItAndGoesOnWhenCleared()
    {
        var s = new PhysicsScene();
        s.Ground();
        var car = s.Object("Traffic", new Vector3(0f, 0.75f, 0f));
        var body = s.Body(car, kinematic: true);
        s.Box(car, new Vector3(1.8f, 1.5f, 4.4f));
        var follower = car.AddComponent<PathFollower>();
        follower.Waypoints.AddRange([new Vector3(0f, 0.75f, 0f), new Vector3(0f, 0.75f, 200f)]);
        follower.Speed = 10f;
        follower.Acceleration = 6f;
        follower.Loop = false;
        var traffic = car.AddComponent<TrafficCar>();
        // The crate is 2 m deep and centred on z = 41, so its near face is at 40, the figure the
        // gap is measured from below.
        var block = s.Object("Crate", new Vector3(0f, 1f, 41f));
        var crate = s.Box(block, new Vector3(2f, 2f, 2f));

        s.Host.RunSeconds(12f);

        var front = body.Position.Z + traffic.FrontOffset;
        Assert.True(traffic.IsBlocked);
        Assert.Equal("Crate", traffic.Blocker?.Name);
        Assert.InRange(40f - front, 0.5f, traffic.Gap + 0.5f);
        Assert.Equal(0f, follower.CurrentSpeed, 2);

        crate.Enabled = false;
        s.Host.RunSeconds(3f);

        Assert.False(traffic.IsBlocked);
        // The crate's far face was at z = 42, so passing 45 shows the car drove through where it
        // stood.
        Assert.True(body.Position.Z > 45f, $"the car should drive on, is at z = {body.Position.Z:F1}");
    }
}
