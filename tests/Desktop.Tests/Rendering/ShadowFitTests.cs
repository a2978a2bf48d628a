/*
 * Checks how a shadow map is fitted to a camera's view. One test sets a vehicle on flat ground in
 * a headless host, lets the chase camera follow it, and requires the fitted map to contain the
 * whole vehicle. The other calls the fit directly with two nearly equal camera positions and
 * compares where a fixed point lands.
 */
using System.Numerics;
using DepotDriver.Desktop.Rendering;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Desktop.Tests.Rendering;

public sealed class ShadowFitTests
{
    public static TheoryData<VehicleKind, CameraView, float, int> Views()
    {
        var data = new TheoryData<VehicleKind, CameraView, float, int>();
        foreach (var kind in new[] { VehicleKind.Truck, VehicleKind.Forklift, VehicleKind.CargoAircraft })
        {
            foreach (var view in Enum.GetValues<CameraView>())
            {
                // Medium's and High's map sizes and distances, at two headings.
                data.Add(kind, view, 0f, 1024);
                data.Add(kind, view, 135f, 2048);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Fit_EveryViewOfEveryVehicle_KeepsTheWholeVehicleInsideTheMap(VehicleKind kind, CameraView view, float heading, int mapSize)
    {
        var registry = new SceneRegistry().Add("test", _ => { });
        var host = new HeadlessHost(registry, 1f / 60f);
        host.Load("test");
        var ground = host.Engine.CreateObject("Ground");
        // Centred half a unit below zero and one unit thick, the box has its top at y = 0; the
        // vehicle is created at 1.5 and drops onto it.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var vehicle = VehicleFactory.Create(host.ActiveScene, kind, VehicleModels.For(kind), new Vector3(0f, 1.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f));
        var rig = host.Engine.CreateObject("ZORCamera");
        var chase = rig.AddComponent<VehicleCamera>();
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        chase.SetTarget(vehicle);
        chase.View = view;
        // Sixty steps of 1/60 s give the vehicle one second to land and the camera to take up its
        // view. The transform is read after that, since the fit depends on it.
        host.Step(60);
        var distance = mapSize == 1024 ? 60f : 110f;
        var t = camera.Transform;

        var fit = ShadowFit.Fit(t.Position, t.Forward, t.Up, camera.FieldOfView, 16f / 9f, camera.NearClip, distance,
            Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f)), camera.ShadowFocus, mapSize);

        foreach (var r in vehicle.SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            var b = r.WorldBounds;
            for (var i = 0; i < 8; i++)
            {
                // The three bits of i pick min or max for X, Y and Z: i = 5 gives max X, min Y,
                // max Z.
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var p = fit.MapPoint(corner);
                // The bounds are strict: a corner exactly on the edge of the map, or of its depth
                // range, fails.
                Assert.True(p.X is > 0f and < 1f && p.Y is > 0f and < 1f && p.Z is > 0f and < 1f,
                    $"{r.SceneObject.Name} corner {corner} falls at {p} in the map in the {view} view");
            }
        }
    }

    [Fact]
    public void Fit_CameraMovesLessThanATexel_MapDoesNotMove()
    {
        var light = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
        var a = ShadowFit.Fit(new Vector3(10f, 5f, 10f), Vector3.UnitZ, Vector3.UnitY, 58f, 16f / 9f, 0.3f, 60f, light, null, 1024);
        var b = ShadowFit.Fit(new Vector3(10.01f, 5f, 10f), Vector3.UnitZ, Vector3.UnitY, 58f, 16f / 9f, 0.3f, 60f, light, null, 1024);

        // Snapped to whole texels: a fixed point lands on the same texel, or a whole number of
        // texels away, so the shadows' edges do not crawl as the camera creeps.
        Assert.Equal(a.Radius, b.Radius);
        // Differences in map fractions times 1024 are texels. A shift of 3.01 passes, being 0.01
        // from a whole number; 3.4 fails. The equal radius asserted first matters here: with
        // different scales the shift would vary from point to point.
        var shift = new Vector2(a.MapPoint(new Vector3(3f, 0f, 40f)).X - b.MapPoint(new Vector3(3f, 0f, 40f)).X,
            a.MapPoint(new Vector3(3f, 0f, 40f)).Y - b.MapPoint(new Vector3(3f, 0f, 40f)).Y) * 1024f;
        Assert.True(MathF.Abs(shift.X - MathF.Round(shift.X)) < 0.02f && MathF.Abs(shift.Y - MathF.Round(shift.Y)) < 0.02f,
            $"the map moved by {shift} texels");
    }
}
