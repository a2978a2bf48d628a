using System.Numerics;
using DepotDriver.Platform.Paths;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Content.Models;

/// <summary>Builds traffic cars dressed in generated car models: a kinematic body with a box collider, a path
/// follower over the given lane points and a <see cref="TrafficCar"/> that looks ahead.</summary>
public static class TrafficFactory
{
    private static readonly Material TyreMaterial = new("TrafficTyre", Color.White) { Smoothness = 0.3f };
    private static readonly Material GlassMaterial = new("TrafficGlass", Color.White) { Smoothness = 0.9f };
    private static readonly Material BodyMaterial = new("TrafficPaint", Color.White) { Smoothness = 0.55f };

    /// <summary>A traffic car on <paramref name="lane"/>; without a <paramref name="shape"/> the
    /// name picks one, so a street gets a mix of hatchbacks, saloons and vans.</summary>
    public static TrafficCar Create(Scene scene, string name, IReadOnlyList<Vector3> lane, int startIndex, float speed, Color paint, string tag = "Traffic", CarShape? shape = null)
    {
        var root = scene.CreateObject(name);
        root.Tag = tag;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 1200f;
        var box = root.AddComponent<BoxCollider>();
        var kind = shape ?? (CarShape)(name.Sum(c => c) % 3);
        var model = VehicleModels.Car(kind, paint);
        var footprint = VehicleModels.Footprint(kind);
        var roof = VehicleModels.RoofHeight(kind);
        box.Size = new Vector3(footprint.X, roof - 0.2f, footprint.Y);
        box.Center = new Vector3(0f, 0.2f + (roof - 0.2f) / 2f, 0f);
        scene.AddMesh(root, "Body", model.Body, BodyMaterial, Vector3.Zero, castShadows: true);
        scene.AddMesh(root, "Cabin", model.Glass!, GlassMaterial, Vector3.Zero, castShadows: true);
        var axle = VehicleModels.AxleOffset(kind);
        var track = footprint.X / 2f - 0.13f;
        foreach (var (x, z) in new[] { (-track, axle), (track, axle), (-track, -axle), (track, -axle) })
            scene.AddMesh(root, "Wheel", model.Wheel, TyreMaterial, new Vector3(x, 0.34f, z), castShadows: true);
        var follower = root.AddComponent<PathFollower>();
        follower.Waypoints.AddRange(lane);
        follower.Speed = speed;
        follower.Acceleration = 4f;
        follower.TurnSpeed = 90f;
        follower.Loop = true;
        follower.PlaceAt(startIndex);
        return root.AddComponent<TrafficCar>();
    }
}
