using DepotDriver.Game.Mission;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>Where a traffic crash's blast goes off: just ahead of the vehicle, in sight from the chase
/// and cab views alike (inside the body it was hidden, and behind the bonnet camera).</summary>
public sealed class CrashBlastPlacementTests
{
    [Fact]
    public void Blast_EveryDrivableVehicle_SitsAheadOfItsBodyAndItsCabView()
    {
        var level = MissionSceneHost.Start(0, 3);
        var vehicles = level.Engine.FindObjectsOfType<Player_controller>(includeInactive: true);

        Assert.Equal(3, vehicles.Count);
        foreach (var contacts in vehicles)
        {
            var root = contacts.SceneObject;
            var body = root.Transform.Find("Body")!.SceneObject.GetComponent<MeshRenderer>()!;
            var controller = root.GetComponent<Platform.Vehicles.VehicleController>()!;
            var blastZ = contacts.explosion.Transform.LocalPosition.Z;

            Assert.True(blastZ > body.Transform.LocalPosition.Z + body.Mesh!.Bounds.Max.Z, $"{root.Name}: blast at z {blastZ} is inside the body");
            Assert.True(blastZ > controller.CabEye.Z, $"{root.Name}: blast at z {blastZ} is behind the cab view at {controller.CabEye.Z}");
        }
    }
}
