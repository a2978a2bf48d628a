using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>
/// Carries the look-ahead <see cref="CameraSensor"/> in front of whichever vehicle a live chase
/// camera follows, every physics step. The sensor is a body of its own, so what it overlaps
/// reaches only its own handler, never the vehicle's hazard handlers; its inset camera rides
/// above the vehicle's nose looking down the road.
/// </summary>
public sealed class SensorMount : Behaviour
{
    /// <summary>How far ahead of the vehicle's centre the sensor box reaches, metres.</summary>
    public const float Reach = 34f;

    public VehicleCamera[] Cameras { get; set; } = [];

    public Camera? View { get; set; }

    private Rigidbody? _body;

    internal static void Build(Scene scene, SceneObject warning, Camera view, VehicleCamera[] cameras)
    {
        var obj = scene.CreateObject("HurdleSensor");
        obj.Layer = RouteLayers.Movers;
        obj.AddComponent<Rigidbody>().IsKinematic = true;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(16f, 4f, Reach);
        box.Center = new Vector3(0f, 2f, Reach / 2f);
        box.IsTrigger = true;
        var sensor = obj.AddComponent<CameraSensor>();
        sensor.view = warning;
        sensor.cam = view.SceneObject;
        var mount = obj.AddComponent<SensorMount>();
        mount.Cameras = cameras;
        mount.View = view;
    }

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (Followed() is not { } vehicle || _body is null)
            return;
        var pose = vehicle.Transform;
        var forward = pose.Forward;
        var yaw = MathUtil.LookRotation(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-4f), Vector3.UnitY);
        _body.MovePosition(pose.Position + Vector3.Transform(Vector3.UnitZ, yaw) * 2f);
        _body.MoveRotation(yaw);
        if (View is { } view)
            view.Transform.SetPositionAndRotation(pose.Position + Vector3.UnitY * 4f + Vector3.Transform(Vector3.UnitZ, yaw) * 4f,
                yaw * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 8f * MathUtil.Deg2Rad));
    }

    private VehicleController? Followed()
    {
        foreach (var c in Cameras)
        {
            if (c.IsActiveAndEnabled && c.PlayerVehicle is { } v && v.SceneObject.ActiveInHierarchy)
                return v;
        }
        return null;
    }
}
