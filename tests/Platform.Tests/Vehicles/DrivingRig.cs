/*
 * Builds a small driving scene for tests. The constructor lays the ground, creates the truck,
 * points the chase camera at it, adds the controls and runs one host step of 1/60 s, so the truck
 * has to exist before the camera gets its target. Tests then act through Input and Bindings, and
 * step S.Host to see the effect.
 */
using System.Numerics;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Tests.Physics;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Vehicles;

/// <summary>A truck on flat ground with a chase camera and the player's controls, stepped once;
/// optionally a wall behind the truck for the camera to meet.</summary>
internal sealed class DrivingRig
{
    public DrivingRig(bool wall = false)
    {
        S = new PhysicsScene(frameStep: 1f / 60f);
        S.Ground();
        Truck = VehicleFactory.Create(S.Host.ActiveScene, VehicleKind.Truck, BoxModels.For(VehicleKind.Truck), new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        // Centred at z = -9 and 1 deep, the wall has its near face at z = -8.5, behind a truck
        // that faces +z.
        if (wall)
            S.Box(S.Object("Wall", new Vector3(0f, 3f, -9f)), new Vector3(20f, 6f, 1f));
        var camObj = S.Engine.CreateObject("ZORCamera");
        Camera = camObj.AddComponent<VehicleCamera>();
        camObj.AddComponent<Camera>();
        Camera.SetTarget(Truck);
        Controls = S.Engine.CreateObject("Controls").AddComponent<DrivingControls>();
        S.Host.Step();
    }

    public PhysicsScene S { get; }

    public VehicleController Truck { get; }

    public VehicleCamera Camera { get; }

    public DrivingControls Controls { get; }

    public Vector3 CameraPosition => Camera.SceneObject.Transform.Position;

    public InputBindings Bindings => S.Engine.Bindings;

    public InputState Input => S.Host.Input;
}
