/*
 * Assembles a car as a root object carrying the physics and driving components, with child objects
 * that only draw. Being kinematic, the body is moved by the follower on physics steps, while
 * TrafficCar scales the follower's speed according to what its ray meets. Meshes, tyres and glass
 * are shared by all cars; the paint material is made per car.
 */
using System.Numerics;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Paths;

/// <summary>Builds traffic cars from primitives: a kinematic body with a box collider, a path
/// follower over the given lane points and a <see cref="TrafficCar"/> that looks ahead.</summary>
public static class TrafficFactory
{
    private static readonly Mesh BodyMesh = Primitives.Box(new Vector3(1.8f, 0.75f, 4.3f));
    private static readonly Mesh CabinMesh = Primitives.Box(new Vector3(1.6f, 0.6f, 2.2f));
    private static readonly Mesh WheelMesh = Primitives.Cylinder(0.34f, 0.25f, 14);
    private static readonly Material TyreMaterial = new("TrafficTyre", new Color(0.08f, 0.08f, 0.08f));
    private static readonly Material GlassMaterial = new("TrafficGlass", new Color(0.2f, 0.28f, 0.36f)) { Smoothness = 0.8f };

    public static TrafficCar Create(Scene scene, string name, IReadOnlyList<Vector3> lane, int startIndex, float speed, Color paint, string tag = "Traffic")
    {
        var root = scene.CreateObject(name);
        root.Tag = tag;
        // Added before the follower, whose Awake looks the body up and whose PlaceAt teleports it.
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 1200f;
        var box = root.AddComponent<BoxCollider>();
        // Half of the 4.3 length is 2.15, just short of TrafficCar's default FrontOffset of 2.2,
        // so the ray starts ahead of the box. Change the two together.
        box.Size = new Vector3(1.8f, 1.4f, 4.3f);
        box.Center = new Vector3(0f, 0.75f, 0f);
        var material = new Material(name + " Paint", paint) { Smoothness = 0.5f };
        Part(scene, root, "Body", BodyMesh, new Vector3(0f, 0.6f, 0f), Quaternion.Identity, material);
        Part(scene, root, "Cabin", CabinMesh, new Vector3(0f, 1.2f, -0.2f), Quaternion.Identity, GlassMaterial);
        // A quarter turn about Z lays the cylinder's Y axis along X, across the car.
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        foreach (var (x, z) in new[] { (-0.85f, 1.35f), (0.85f, 1.35f), (-0.85f, -1.35f), (0.85f, -1.35f) })
            Part(scene, root, "Wheel", WheelMesh, new Vector3(x, 0.34f, z), axle, TyreMaterial);
        var follower = root.AddComponent<PathFollower>();
        // The points must be in before PlaceAt, which returns at once on an empty list.
        follower.Waypoints.AddRange(lane);
        follower.Speed = speed;
        // At 4 m/s², a car doing 8 m/s needs two seconds to stop.
        follower.Acceleration = 4f;
        follower.TurnSpeed = 90f;
        follower.Loop = true;
        // The index is clamped to the lane; starting on the last point heads for the first.
        follower.PlaceAt(startIndex);
        return root.AddComponent<TrafficCar>();
    }

    private static void Part(Scene scene, Core.SceneObject parent, string name, Mesh mesh, Vector3 at, Quaternion rotation, Material material)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = rotation;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = true;
    }
}
