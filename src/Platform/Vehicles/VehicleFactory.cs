using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// Builds ready-to-drive vehicles from primitives: body, collider, four wheels with probes tagged
/// "WFL", "WFR", "WRL", "WRR", lights, and for the forklift its fork. Forward is +Z, right +X.
/// </summary>
public static class VehicleFactory
{
    public static readonly string[] WheelTags = ["WFL", "WFR", "WRL", "WRR"];

    /// <summary>Layout of one kind: chassis box, wheel positions and size.</summary>
    private sealed record Layout(Vector3 Chassis, Vector3 ChassisCenter, float Track, float FrontZ, float RearZ, float WheelRadius, Color Paint);

    public static VehicleController Create(Scene scene, VehicleKind kind, Vector3 position, Quaternion rotation, SkidMarks? skidMarks = null, string? name = null)
    {
        var layout = kind switch
        {
            VehicleKind.Truck => new Layout(new Vector3(2.5f, 1.3f, 8.2f), new Vector3(0f, 0.45f, 0f), 2.1f, 2.6f, -2.6f, 0.55f, new Color(0.85f, 0.25f, 0.12f)),
            VehicleKind.Forklift => new Layout(new Vector3(1.3f, 1.0f, 2.4f), new Vector3(0f, 0.4f, -0.2f), 1.1f, 0.75f, -0.85f, 0.32f, new Color(0.95f, 0.72f, 0.1f)),
            VehicleKind.CargoAircraft => new Layout(new Vector3(3.6f, 3.4f, 24f), new Vector3(0f, 2.2f, 0f), 0.6f, 9f, -1.5f, 0.6f, new Color(0.78f, 0.8f, 0.82f)),
            _ => new Layout(new Vector3(1.8f, 0.9f, 4.2f), new Vector3(0f, 0.35f, 0f), 1.55f, 1.35f, -1.35f, 0.34f, new Color(0.2f, 0.45f, 0.8f)),
        };
        var tuning = VehicleTuning.For(kind);
        var root = scene.CreateObject(name ?? kind.ToString());
        root.Transform.SetPositionAndRotation(position, rotation);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = tuning.Mass;

        // The body's collider sits on the root beside the controller, so a zone that looks for a
        // vehicle controller on the collider's own object finds it.
        var chassis = root.AddComponent<BoxCollider>();
        chassis.Size = layout.Chassis;
        chassis.Center = layout.ChassisCenter;

        var paint = new Material(kind + " Paint", layout.Paint);
        var dark = new Material(kind + " Trim", new Color(0.12f, 0.12f, 0.13f));
        var glass = new Material(kind + " Glass", new Color(0.25f, 0.35f, 0.45f)) { Smoothness = 0.8f };
        AddBodyVisuals(scene, root, kind, layout, paint, dark, glass);

        var wheels = new (Vector3 Pos, int Side, int Axle, bool Front)[]
        {
            (new Vector3(-layout.Track / 2f, 0f, layout.FrontZ), -1, 0, true),
            (new Vector3(layout.Track / 2f, 0f, layout.FrontZ), 1, 0, true),
            (new Vector3(kind == VehicleKind.CargoAircraft ? -2.6f : -layout.Track / 2f, 0f, layout.RearZ), -1, 1, false),
            (new Vector3(kind == VehicleKind.CargoAircraft ? 2.6f : layout.Track / 2f, 0f, layout.RearZ), 1, 1, false),
        };
        var tyre = Primitives.Cylinder(layout.WheelRadius, layout.WheelRadius * 0.7f, 18);
        var tyreMat = new Material("Tyre", new Color(0.08f, 0.08f, 0.08f));
        for (var i = 0; i < wheels.Length; i++)
        {
            var (pos, side, axle, front) = wheels[i];
            var obj = scene.CreateObject("Wheel" + WheelTags[i][1..], root);
            obj.Tag = WheelTags[i];
            obj.Transform.LocalPosition = pos;
            var wheel = obj.AddComponent<VehicleWheel>();
            wheel.Radius = layout.WheelRadius;
            wheel.Side = side;
            wheel.Axle = axle;
            (wheel.SteerFactor, wheel.Driven, wheel.Handbrake) = kind switch
            {
                VehicleKind.Forklift => (front ? 0f : -1f, front, front),
                VehicleKind.CargoAircraft => (front ? 1f : 0f, false, !front),
                _ => (front ? 1f : 0f, !front, !front),
            };
            var probe = obj.AddComponent<WheelProbe>();
            probe.Radius = layout.WheelRadius * 0.6f;
            probe.Center = new Vector3(0f, -tuning.SuspensionRest, 0f);
            var visual = scene.CreateObject("Visual", obj);
            wheel.Visual = visual.Transform;
            var mesh = scene.CreateObject("Tyre", visual);
            mesh.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            var r = mesh.AddComponent<MeshRenderer>();
            r.Mesh = tyre;
            r.SharedMaterial = tyreMat;
        }

        var controller = root.AddComponent<VehicleController>();
        controller.Kind = kind;
        controller.Tuning = tuning;
        controller.SkidMarks = skidMarks;
        AddLights(scene, root, layout, kind);
        if (kind == VehicleKind.Forklift)
            AddFork(scene, root, dark);
        return controller;
    }

    private static void AddBodyVisuals(Scene scene, SceneObject root, VehicleKind kind, Layout l, Material paint, Material dark, Material glass)
    {
        switch (kind)
        {
            case VehicleKind.Truck:
                Part(scene, root, "Frame", new Vector3(2.3f, 0.5f, 8.2f), new Vector3(0f, 0.05f, 0f), dark);
                Part(scene, root, "Cab", new Vector3(2.5f, 2.1f, 2.3f), new Vector3(0f, 1.35f, 2.9f), paint);
                Part(scene, root, "Windscreen", new Vector3(2.3f, 0.9f, 0.1f), new Vector3(0f, 1.85f, 4.06f), glass);
                Part(scene, root, "Bed", new Vector3(2.5f, 0.3f, 5.4f), new Vector3(0f, 0.45f, -1.3f), dark);
                // Cargo on the bed: part of the truck's body, so it rides along and adds to its shape.
                var cargo = Part(scene, root, "Cargo", new Vector3(2.1f, 1.4f, 2.0f), new Vector3(0f, 1.3f, -0.6f), new Material("Crate", new Color(0.62f, 0.45f, 0.25f)));
                cargo.AddComponent<BoxCollider>().Size = new Vector3(2.1f, 1.4f, 2.0f);
                Part(scene, root, "Cargo2", new Vector3(2.1f, 1.0f, 1.8f), new Vector3(0f, 1.1f, -2.7f), new Material("Crate2", new Color(0.3f, 0.45f, 0.3f)));
                break;
            case VehicleKind.Forklift:
                Part(scene, root, "Body", new Vector3(1.3f, 0.9f, 2.2f), new Vector3(0f, 0.35f, -0.3f), paint);
                Part(scene, root, "Counterweight", new Vector3(1.3f, 0.7f, 0.5f), new Vector3(0f, 0.5f, -1.3f), dark);
                Part(scene, root, "Roof", new Vector3(1.2f, 0.08f, 1.3f), new Vector3(0f, 2.1f, -0.3f), dark);
                foreach (var x in new[] { -0.55f, 0.55f })
                {
                    Part(scene, root, "Post", new Vector3(0.08f, 1.3f, 0.08f), new Vector3(x, 1.45f, 0.3f), dark);
                    Part(scene, root, "Post", new Vector3(0.08f, 1.3f, 0.08f), new Vector3(x, 1.45f, -0.9f), dark);
                }
                Part(scene, root, "Mast", new Vector3(0.9f, 2.8f, 0.15f), new Vector3(0f, 1.3f, 1.0f), dark);
                break;
            case VehicleKind.CargoAircraft:
                Part(scene, root, "Fuselage", new Vector3(3.6f, 3.4f, 24f), new Vector3(0f, 2.2f, 0f), paint);
                Part(scene, root, "Nose", new Vector3(3.0f, 2.6f, 2.5f), new Vector3(0f, 2.0f, 13.2f), paint);
                Part(scene, root, "Cockpit", new Vector3(2.6f, 0.8f, 0.2f), new Vector3(0f, 3.1f, 14.4f), glass);
                var wing = Part(scene, root, "Wing", new Vector3(30f, 0.5f, 4.5f), new Vector3(0f, 3.7f, 1f), paint);
                wing.AddComponent<BoxCollider>().Size = new Vector3(30f, 0.5f, 4.5f);
                foreach (var x in new[] { -8f, -4.5f, 4.5f, 8f })
                    Part(scene, root, "Engine", new Vector3(1.2f, 1.2f, 3f), new Vector3(x, 2.9f, 2.2f), dark);
                Part(scene, root, "Tailplane", new Vector3(11f, 0.35f, 2.5f), new Vector3(0f, 3.6f, -11f), paint);
                Part(scene, root, "Fin", new Vector3(0.35f, 5f, 3.5f), new Vector3(0f, 6.2f, -11f), paint);
                foreach (var x in new[] { -2.6f, 2.6f })
                    Part(scene, root, "GearLeg", new Vector3(0.25f, 1.3f, 0.25f), new Vector3(x, 0.6f, l.RearZ), dark);
                Part(scene, root, "NoseLeg", new Vector3(0.2f, 1f, 0.2f), new Vector3(0f, 0.5f, l.FrontZ), dark);
                break;
            default:
                Part(scene, root, "Body", new Vector3(1.8f, 0.7f, 4.2f), new Vector3(0f, 0.35f, 0f), paint);
                Part(scene, root, "Cabin", new Vector3(1.6f, 0.6f, 2.1f), new Vector3(0f, 0.95f, -0.2f), glass);
                break;
        }
    }

    private static void AddLights(Scene scene, SceneObject root, Layout l, VehicleKind kind)
    {
        var lights = root.AddComponent<VehicleLights>();
        var front = kind switch
        {
            VehicleKind.Truck => 4.12f,
            VehicleKind.Forklift => 0.95f,
            VehicleKind.CargoAircraft => 14.5f,
            _ => l.Chassis.Z / 2f + 0.01f,
        };
        var rear = kind == VehicleKind.CargoAircraft ? -12.05f : -l.Chassis.Z / 2f - 0.01f + (kind == VehicleKind.Forklift ? -0.2f : 0f);
        var y = kind == VehicleKind.CargoAircraft ? 1.4f : kind == VehicleKind.Truck ? 0.55f : 0.45f;
        var w = kind == VehicleKind.CargoAircraft ? 1.2f : l.Chassis.X / 2f - 0.25f;
        var headMat = new Material("HeadLight", new Color(1f, 1f, 0.9f));
        var brakeMat = new Material("BrakeLight", new Color(0.6f, 0.02f, 0.02f));
        foreach (var x in new[] { -w, w })
        {
            var head = Part(scene, root, "HeadLight", new Vector3(0.35f, 0.2f, 0.05f), new Vector3(x, y, front), headMat);
            lights.HeadLights.Add(head.GetComponent<MeshRenderer>()!);
            var brake = Part(scene, root, "BrakeLight", new Vector3(0.35f, 0.18f, 0.05f), new Vector3(x, y, rear), brakeMat);
            lights.BrakeLights.Add(brake.GetComponent<MeshRenderer>()!);
        }
    }

    private static void AddFork(Scene scene, SceneObject root, Material dark)
    {
        var fork = scene.CreateObject("Fork", root);
        fork.Transform.LocalPosition = new Vector3(0f, 0.15f, 1.15f);
        Part(scene, fork, "Carriage", new Vector3(1.0f, 0.6f, 0.08f), new Vector3(0f, 0.3f, 0f), dark);
        foreach (var x in new[] { -0.3f, 0.3f })
            Part(scene, fork, "Tine", new Vector3(0.12f, 0.06f, 1.1f), new Vector3(x, 0f, 0.55f), dark);
        var tines = fork.AddComponent<BoxCollider>();
        tines.Size = new Vector3(0.8f, 0.08f, 1.1f);
        tines.Center = new Vector3(0f, 0f, 0.6f);
        var lift = root.AddComponent<ForkLift>();
        lift.Fork = fork.Transform;
        lift.MinHeight = 0.15f;
    }

    private static SceneObject Part(Scene scene, SceneObject parent, string name, Vector3 size, Vector3 at, Material material)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box(size);
        r.SharedMaterial = material;
        r.CastShadows = true;
        return obj;
    }
}
