using System.Numerics;
using DepotDriver.Platform.Paths;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>The map's traffic against a lorry standing in its lane.</summary>
public sealed class MapTrafficTests
{
    [Fact]
    public void Traffic_LorryWaitingInItsLane_CarsStopBehindAndNeverShoveIt()
    {
        // Level 4 starts the lorry in the main road's eastbound lane, in the traffic's way.
        var h = MissionSceneHost.Start(0, 4);
        h.Controller.okbtn();
        var start = h.Truck.Transform.Position;
        h.Host.RunSeconds(60f);
        Assert.InRange(Vector3.Distance(start, h.Truck.Transform.Position), 0f, 0.5f);
        Assert.Contains(h.Engine.FindObjectsOfType<TrafficCar>(), c => c.IsBlocked && c.Blocker?.GetComponentInParent<Platform.Vehicles.VehicleController>() == h.Truck);
        Assert.False(h.Controller.HasEnded);
    }
}
