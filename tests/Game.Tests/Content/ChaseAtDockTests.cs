using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Tests.Effects;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Content;

/// <summary>Backing the truck into a dock: the wall behind pulls the chase camera in, and it must rise
/// over the roof rather than press against the doors, keeping the bay between them and the wall in sight.</summary>
public sealed class ChaseAtDockTests
{
    private const float Aspect = 16f / 9f;

    [Fact]
    public void ChaseView_ReversingTowardsADockWall_StaysOffTheDoorsWithTheBayInView()
    {
        var s = new EffectsScene();
        s.Box(s.Object("Ground", new Vector3(0f, -0.5f, 0f)), new Vector3(200f, 1f, 200f));
        var truck = VehicleFactory.Create(s.Host.ActiveScene, VehicleKind.Truck, VehicleModels.For(VehicleKind.Truck), new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        var rig = s.Engine.CreateObject("ZORCamera");
        var chase = rig.AddComponent<VehicleCamera>();
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        chase.SetTarget(truck);
        s.Host.Step(60);
        var (rear, roof) = RearAndRoof(truck);
        // The dock: a wall 7 m behind the doors, lower than the camera climbs, which must not take it over.
        var wallFace = truck.Transform.TransformPoint(new Vector3(0f, 0f, rear)).Z - 7f;
        s.Box(s.Object("DockWall", new Vector3(0f, 2.5f, wallFace - 0.5f)), new Vector3(24f, 5f, 1f));

        truck.Input = new DriveInput(0f, 1f, 0f, 0f);
        var closest = float.MaxValue;
        var checkedFrames = 0;
        for (var frame = 0; frame < 1200 && closest > 0.8f; frame++)
        {
            s.Host.Step();
            var doors = truck.Transform.TransformPoint(new Vector3(0f, 0f, rear));
            var gap = doors.Z - wallFace;
            closest = MathF.Min(closest, gap);
            if (gap > 3f)
                continue;
            checkedFrames++;
            var eye = truck.Transform.InverseTransformPoint(camera.Transform.Position);
            var behindDoors = rear - eye.Z;
            Assert.True(behindDoors >= 1.5f || eye.Y >= roof + 0.5f,
                $"{gap:0.00} m from the wall the camera at {eye} (truck's frame) is on the doors (rear {rear:0.00}, roof {roof:0.00})");
            Assert.True(camera.Transform.Position.Z > wallFace, $"the camera at {camera.Transform.Position} went through the wall at {wallFace}");
            // The doors all the way in, and over the last metre the strip of floor closing up behind them.
            var doorMiddle = truck.Transform.TransformPoint(new Vector3(0f, roof * 0.5f, rear));
            Assert.True(InView(camera, doorMiddle), $"{gap:0.00} m from the wall the doors are out of the picture, camera at {eye}");
            var floor = new Vector3(0f, 0.05f, doors.Z - MathF.Min(0.25f, gap * 0.5f));
            Assert.True(gap > 1f || InView(camera, floor), $"{gap:0.00} m from the wall the floor behind the doors is out of the picture, camera at {eye}");
        }

        Assert.True(closest <= 0.8f, $"the truck only backed to {closest:0.00} m from the wall");
        Assert.True(checkedFrames > 10, $"only {checkedFrames} frames near the wall");
    }

    /// <summary>The body's rear face and roof in the truck's own frame.</summary>
    private static (float Rear, float Roof) RearAndRoof(VehicleController truck)
    {
        var rear = float.MaxValue;
        var roof = float.MinValue;
        foreach (var r in truck.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.SceneObject.Name != "Body" || r.Mesh is not { } mesh)
                continue;
            foreach (var p in mesh.PositionSpan)
            {
                var local = truck.Transform.InverseTransformPoint(Vector3.Transform(p, r.Transform.LocalToWorld));
                rear = MathF.Min(rear, local.Z);
                roof = MathF.Max(roof, local.Y);
            }
        }
        return (rear, roof);
    }

    private static bool InView(Camera camera, Vector3 point)
    {
        var t = camera.Transform;
        var d = point - t.Position;
        var z = Vector3.Dot(d, t.Forward);
        if (z <= camera.NearClip)
            return false;
        var tan = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f);
        return MathF.Abs(Vector3.Dot(d, t.Up) / z) <= tan && MathF.Abs(Vector3.Dot(d, t.Right) / z) <= tan * Aspect;
    }
}
