/*
 * Builds single props in a small effects scene, steps it frame by frame and checks where things
 * end up or what they do to a truck. Each test makes its own scene and steps it at least once
 * before measuring, so the props' components have run. Positions are read from the live
 * transforms, so the object names and paths used in the lookups must match those the props create.
 */
using System.Numerics;
using DepotDriver.Game.Scenes.Effects;
using DepotDriver.Game.Tests.Effects;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Game.Tests.Scenes;

public sealed class AmbientPropsTests
{
    [Fact]
    public void MudTrack_TruckDrivesAlongIt_HeldToFiveThenThirtyAfter()
    {
        var s = new EffectsScene();
        var scene = s.Engine.Scenes.ActiveScene;
        // The 90 degree yaw lays the 30 m length along x, so the mud centred on x = 20 runs from 5
        // to 35, across the truck's path.
        var track = AmbientProps.MudTrack(scene, s.Object("Props"), new Vector3(20f, 0f, 0f), 90f, new Vector2(7f, 30f), AmbientProps.MudMaterial());
        var truck = VehicleFactory.Create(scene, VehicleKind.Truck, VehicleModels.For(VehicleKind.Truck), new Vector3(-20f, 1f, 0f), Quaternion.Identity);
        var body = truck.GetComponent<Rigidbody>()!;
        // A kinematic body goes only where MovePosition puts it, so neither gravity nor the engine
        // alters the path.
        body.IsKinematic = true;
        s.Step();

        var limits = new List<float>();
        for (var x = -20f; x <= 60f; x += 2f)
        {
            body.MovePosition(new Vector3(x, 1f, 0f));
            s.Step();
            // Only changes are noted, so the whole drive shrinks to the sequence of limits: the
            // truck's own top speed before the mud, 5 in it and 30 after it. A flicker at an edge
            // would add entries and fail.
            if (limits.Count == 0 || limits[^1] != truck.MaxSpeed)
                limits.Add(truck.MaxSpeed);
        }

        Assert.Equal([truck.Tuning.TopSpeed, 5f, 30f], limits);
        var surface = track.Transform.Find("Mud")!.Position;
        Assert.True(Vector3.Distance(new Vector3(20f, 0.04f, 0f), surface) < 1e-3f, $"the mud lies on the zone, at {surface}");
        // Cones may stand up to 1 m beyond the ends of the mud, 5 - 1 = 4 and 35 + 1 = 36.
        Assert.All(track.Transform.Children.Where(c => c.SceneObject.Name == "Cone"), c => Assert.InRange(c.Position.X, 4f, 36f));
    }

    [Fact]
    public void Radar_Running_AntennaCirclesTheMastAtOneHeight()
    {
        var s = new EffectsScene();
        AmbientProps.Radar(s.Engine.Scenes.ActiveScene, s.Object("Props"), Vector3.Zero);
        s.Step();
        var reflector = s.Host.Get("Props/RadarMast/RadarHead/Reflector").Transform;
        var start = reflector.Position;

        s.Step(90);

        var now = reflector.Position;
        Assert.Equal(start.Y, now.Y, 3);
        Assert.Equal(new Vector2(start.X, start.Z).Length(), new Vector2(now.X, now.Z).Length(), 3);
        // The angle is taken in the ground plane between the start and present directions from the
        // mast at the origin. Acos gives 0 to 180 degrees without a sign, so the sense of the turn
        // is not checked.
        var turned = MathF.Acos(Vector2.Dot(Vector2.Normalize(new(start.X, start.Z)), Vector2.Normalize(new(now.X, now.Z)))) * 180f / MathF.PI;
        Assert.Equal(90f, turned, 0);
    }

    [Fact]
    public void LimitSign_CameraOnEitherSide_ShowsItsFaceToTheCamera()
    {
        var s = new EffectsScene();
        var cam = s.Object("Cam", new Vector3(0f, 2.4f, -8f)).AddComponent<Camera>();
        AmbientProps.LimitSign(s.Engine.Scenes.ActiveScene, s.Object("Props"), Vector3.Zero);
        var face = s.Host.Get("Props/SignPost/SignFace/Face").Transform;

        foreach (var at in new[] { new Vector3(0f, 2.4f, -8f), new Vector3(8f, 2.4f, 0f) })
        {
            // The camera moves before the step, as the sign needs a frame to turn. The two spots
            // are 90 degrees apart round it, and a dot product above 0.99 allows about 8 degrees
            // of error.
            cam.Transform.Position = at;
            s.Step();
            // A quad shows its face along its own -Z.
            var toCamera = Vector3.Normalize(at - face.Position);
            Assert.True(Vector3.Dot(-face.Forward, toCamera) > 0.99f, $"face points {-face.Forward}, camera at {at}");
        }
    }
}
