/*
 * Assembles a vehicle as a tree of scene objects: a root with the rigidbody, chassis collider and
 * controller, and children for wheels, meshes, lamps and moving parts. Create picks dimensions and
 * tuning by kind, works out how far the ground lies below the root, then hands that offset to the
 * Add helpers so that model parts measured from the ground land at the right height. Wheels are
 * built before the controller, which gathers them from the root's children. Fork and propellers
 * are added only when the model carries their meshes. Between calls the class keeps just the lamp
 * meshes and the wheel tags.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles.Models;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// Builds ready-to-drive vehicles dressed in the model the caller gives: body, collider, four wheels with probes tagged
/// "WFL", "WFR", "WRL", "WRR", lights, and for the forklift its fork. Forward is +Z, right +X.
/// </summary>
public static class VehicleFactory
{
    /// <summary>
    /// One mesh serves the head and brake lamps of every vehicle built here, so changing it would
    /// change them all.
    /// </summary>
    private static readonly Mesh LampMesh = Primitives.Box(new Vector3(0.34f, 0.16f, 0.04f));
    private static readonly Mesh ReverseLampMesh = Primitives.Box(new Vector3(0.16f, 0.14f, 0.04f));

    /// <summary>
    /// Create matches this to its wheel array by index, so the two must keep the same order and
    /// length. The tag without its first letter also names the object: "WFL" gives "WheelFL".
    /// </summary>
    public static readonly string[] WheelTags = ["WFL", "WFR", "WRL", "WRR"];

    /// <summary>Layout of one kind: chassis box, wheel positions and size.</summary>
    private sealed record Layout(Vector3 Chassis, Vector3 ChassisCenter, float Track, float FrontZ, float RearZ, float WheelRadius);

    /// <summary>
    /// The position is where the root's origin goes, level with the wheel mounts and not on the
    /// ground, so a settled vehicle has the road some way below it. A null name falls back to the
    /// kind's name, and null skid marks mean the controller records none.
    /// </summary>
    public static VehicleController Create(Scene scene, VehicleKind kind, VehicleModel model, Vector3 position, Quaternion rotation, SkidMarks? skidMarks = null, string? name = null)
    {
        // Sizes are in the root's own space, where the wheel mounts lie at height zero. The
        // truck's chassis box, 1.3 high and centred at 0.45, therefore spans -0.2 to 1.1. A kind
        // without its own arm gets the last layout.
        var layout = kind switch
        {
            VehicleKind.Truck => new Layout(new Vector3(2.5f, 1.3f, 8.2f), new Vector3(0f, 0.45f, 0f), 2.1f, 2.6f, -2.6f, 0.55f),
            VehicleKind.Forklift => new Layout(new Vector3(1.3f, 1.0f, 2.4f), new Vector3(0f, 0.4f, -0.2f), 1.1f, 0.75f, -0.85f, 0.32f),
            VehicleKind.CargoAircraft => new Layout(new Vector3(3.6f, 3.4f, 26.8f), new Vector3(0f, 2.2f, 0.1f), 0.6f, 9f, -1.5f, 0.6f),
            _ => new Layout(new Vector3(1.8f, 0.9f, 4.2f), new Vector3(0f, 0.35f, 0f), 1.55f, 1.35f, -1.35f, 0.34f),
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

        // Where the ground is under the origin once the springs have settled.
        var groundY = -(tuning.SuspensionRest * (1f - 1f / tuning.SpringRate) + layout.WheelRadius);
        // At rest each spring carries its wheel's share of the weight, which compresses it by
        // SuspensionRest / SpringRate; the length left plus the wheel radius is the drop to the
        // road. With a rest of 0.3, a rate of 2 and a radius of 0.34, the ground would be at
        // -0.49.
        AddBody(scene, root, kind, model, groundY);

        // Side and Axle drive the anti-roll step, which pairs a negative side with a positive one
        // on the same axle. The aircraft's rear wheels stand 2.6 out from the centre line, while
        // its front pair uses the narrow track, 0.3 each side.
        var wheels = new (Vector3 Pos, int Side, int Axle, bool Front)[]
        {
            (new Vector3(-layout.Track / 2f, 0f, layout.FrontZ), -1, 0, true),
            (new Vector3(layout.Track / 2f, 0f, layout.FrontZ), 1, 0, true),
            (new Vector3(kind == VehicleKind.CargoAircraft ? -2.6f : -layout.Track / 2f, 0f, layout.RearZ), -1, 1, false),
            (new Vector3(kind == VehicleKind.CargoAircraft ? 2.6f : layout.Track / 2f, 0f, layout.RearZ), 1, 1, false),
        };
        var tyreMat = new Material("Tyre", Color.White) { Smoothness = 0.3f };
        for (var i = 0; i < wheels.Length; i++)
        {
            var (pos, side, axle, front) = wheels[i];
            var obj = scene.CreateObject("Wheel" + WheelTags[i][1..], root);
            obj.Tag = WheelTags[i];
            obj.Transform.LocalPosition = pos;
            // The forklift drives its front wheels and steers the rear ones with a factor of -1,
            // since rear wheels must turn the opposite way to swing the nose towards the same
            // side. No aircraft wheel is driven, so engine torque never reaches the road through
            // them.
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
            // Centred where the hub hangs with the suspension fully extended.
            probe.Center = new Vector3(0f, -tuning.SuspensionRest, 0f);
            // The controller overwrites this object's local position and rotation on each Update
            // for suspension, steering and spin, so an offset set here would be lost. The tyre
            // mesh goes on a child instead.
            var visual = scene.CreateObject("Visual", obj);
            wheel.Visual = visual.Transform;
            var mesh = scene.CreateObject("Tyre", visual);
            var r = mesh.AddComponent<MeshRenderer>();
            r.Mesh = model.Wheel;
            r.SharedMaterial = tyreMat;
            r.CastShadows = true;
        }

        var controller = root.AddComponent<VehicleController>();
        root.AddComponent<VehicleImpacts>();
        controller.Kind = kind;
        // This works before or after the controller's Awake: the setter applies the tuning if the
        // body is already known, and otherwise Awake does.
        controller.Tuning = tuning;
        controller.SkidMarks = skidMarks;
        controller.CabEye = model.Eye + new Vector3(0f, groundY, 0f);
        controller.CabPitch = model.EyePitch;
        var box = model.Body.Bounds;
        controller.Reach = MathF.Max((box.Min + new Vector3(0f, groundY, 0f)).Length(), (box.Max + new Vector3(0f, groundY, 0f)).Length());
        AddLights(scene, root, model.Lights, groundY);
        if (model.Fork is not null)
            AddFork(scene, root, model, groundY);
        if (model.Propeller is not null)
            AddPropellers(scene, root, model, groundY);
        return controller;
    }

    /// <summary>The generated body and its glass, lowered onto the ground, plus the colliders that
    /// give the vehicle its full shape above the chassis box.</summary>
    private static void AddBody(Scene scene, SceneObject root, VehicleKind kind, VehicleModel model, float groundY)
    {
        var at = new Vector3(0f, groundY, 0f);
        scene.AddMesh(root, "Body", model.Body, new Material(kind + " Paint", Color.White) { Smoothness = 0.45f }, at, castShadows: true);
        if (model.Glass is { } glass)
            scene.AddMesh(root, "Glass", glass, new Material(kind + " Glass", Color.White) { Smoothness = 0.9f }, at, castShadows: true);
        switch (kind)
        {
            case VehicleKind.Truck:
                // The cargo box and the cab's upper half: walls meet them, not just the chassis.
                Collider(scene, root, "CargoBox", new Vector3(2.5f, 2.7f, 5.95f), at + new Vector3(0f, 2.4f, -1.175f));
                // Lengthwise the cargo box covers -4.15 to 1.8 and this one 1.95 to 4.0, so they
                // do not overlap.
                Collider(scene, root, "CabTop", new Vector3(2.44f, 1.25f, 2.05f), at + new Vector3(0f, 2.62f, 2.975f));
                break;
            case VehicleKind.CargoAircraft:
                // Placed from the root's origin, like the chassis box. It spans heights 3.45 to
                // 3.95, across the chassis top at 3.9.
                Collider(scene, root, "Wing", new Vector3(30f, 0.5f, 4.5f), new Vector3(0f, 3.7f, 1f));
                break;
        }
    }

    private static void Collider(Scene scene, SceneObject root, string name, Vector3 size, Vector3 at)
    {
        // Each extra box sits on its own child, so a lookup on the collider's own object finds no
        // vehicle controller there, unlike with the chassis box.
        var obj = scene.CreateObject(name, root);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Lamps that glow: small panels just proud of the model's own lamp faces.</summary>
    private static void AddLights(Scene scene, SceneObject root, VehicleLamps l, float groundY)
    {
        var lights = root.AddComponent<VehicleLights>();
        var w = l.HalfSpacing;
        var headMat = new Material("HeadLight", new Color(1f, 1f, 0.9f));
        var brakeMat = new Material("BrakeLight", new Color(0.6f, 0.02f, 0.02f));
        var reverseMat = new Material("ReverseLight", new Color(0.75f, 0.76f, 0.76f));
        foreach (var x in new[] { -w, w })
        {
            var head = scene.AddMesh(root, "HeadLight", LampMesh, headMat, new Vector3(x, l.FrontY + groundY, l.FrontZ), castShadows: true);
            lights.HeadLights.Add(head.GetComponent<MeshRenderer>()!);
            var brake = scene.AddMesh(root, "BrakeLight", LampMesh, brakeMat, new Vector3(x, l.RearY + groundY, l.RearZ), castShadows: true);
            lights.BrakeLights.Add(brake.GetComponent<MeshRenderer>()!);
            // Moves the lamp towards the centre line on either side: with a spacing of 0.8 and an
            // inset of 0.2, x becomes -0.6 and 0.6.
            var inboard = x - MathF.Sign(x) * l.ReverseInset;
            var reverse = scene.AddMesh(root, "ReverseLight", ReverseLampMesh, reverseMat, new Vector3(inboard, l.RearY + groundY, l.RearZ), castShadows: true);
            lights.ReverseLights.Add(reverse.GetComponent<MeshRenderer>()!);
        }
    }

    /// <summary>The fork carriage on its own object (with the tines' collider), the inner mast
    /// beside it, and the lift that moves both.</summary>
    private static void AddFork(Scene scene, SceneObject root, VehicleModel model, float groundY)
    {
        // Height in the root's space, 0.2 above the settled ground; it is both the fork's starting
        // height and the lift's lower limit.
        var lowest = groundY + 0.2f;
        var fork = scene.CreateObject("Fork", root);
        fork.Transform.LocalPosition = new Vector3(0f, lowest, model.ForkZ);
        var trim = new Material("Forklift Trim", Color.White) { Smoothness = 0.35f };
        scene.AddMesh(fork, "Carriage", model.Fork!, trim, Vector3.Zero, castShadows: true);
        var tines = fork.AddComponent<BoxCollider>();
        tines.Size = new Vector3(0.8f, 0.08f, 1.1f);
        // Reaches from 0.11 to 1.21 ahead of the carriage's origin, and moves with the fork
        // because it sits on the same object.
        tines.Center = new Vector3(0f, 0f, 0.66f);
        // A model with a fork must also bring an inner mast, as Create checks only the fork. It
        // hangs from the root, not the fork, so the lift can move the two separately.
        var inner = scene.AddMesh(root, "InnerMast", model.InnerMast!, trim, new Vector3(0f, groundY, 0f), castShadows: true);
        var lift = root.AddComponent<ForkLift>();
        lift.Fork = fork.Transform;
        lift.InnerMast = inner.Transform;
        lift.MinHeight = lowest;
    }

    private static void AddPropellers(Scene scene, SceneObject root, VehicleModel model, float groundY)
    {
        // One component holds the transforms of all the propellers, one for each hub, and hub
        // heights are measured from the ground like the rest of the model.
        var spin = root.AddComponent<PropellerSpin>();
        var material = new Material("Propeller", Color.White) { Smoothness = 0.5f };
        foreach (var hub in model.PropellerHubs)
            spin.Propellers.Add(scene.AddMesh(root, "Propeller", model.Propeller!, material, hub + new Vector3(0f, groundY, 0f), castShadows: true).Transform);
    }
}
