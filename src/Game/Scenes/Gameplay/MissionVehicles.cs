using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Flow;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Game.Scenes.Gameplay;

/// <summary>
/// The four vehicle slots and two cameras of the line-up: the truck (the controller's first
/// vehicle), the forklift (its second vehicle, in slots 1 and 3) and the cargo aircraft on its
/// stand, all inactive until the level picks them; the follow camera "ZORCamera" and the plane camera.
/// </summary>
internal sealed class MissionVehicles
{
    /// <summary>How high above its start point each kind is set down, so its wheels settle onto the ground.</summary>
    public const float TruckLift = 1.1f;
    public const float ForkliftLift = 0.6f;
    public const float AircraftLift = 1.3f;

    /// <summary>The truck's usual speed cap with a load on, km/h (the speed-mode button goes to 70 or 20).</summary>
    public const float TruckMaxSpeed = 55f;

    /// <summary>The player's driving controls for whichever vehicle the follow camera follows.</summary>
    public DrivingControls Controls { get; private init; } = null!;

    private MissionVehicles(VehicleController truck, VehicleController forklift, VehicleController aircraft, VehicleCamera follow, VehicleCamera plane)
    {
        Truck = truck;
        Forklift = forklift;
        Aircraft = aircraft;
        Follow = follow;
        Plane = plane;
    }

    public VehicleController Truck { get; }

    public VehicleController Forklift { get; }

    public VehicleController Aircraft { get; }

    public VehicleCamera Follow { get; }

    public VehicleCamera Plane { get; }

    /// <summary>The line-up's slots: truck, forklift, aircraft, forklift.</summary>
    public SceneObject[] Cars => [Truck.SceneObject, Forklift.SceneObject, Aircraft.SceneObject, Forklift.SceneObject];

    public static MissionVehicles Build(Scene scene)
    {
        var marks = scene.CreateObject("SkidMarks").AddComponent<SkidMarks>();
        var truck = Vehicle(scene, VehicleKind.Truck, "Truck", MissionLevels.All[0].Truck, TruckLift, marks);
        truck.MaxSpeed = TruckMaxSpeed;
        var forklift = Vehicle(scene, VehicleKind.Forklift, "Forklift", MissionLevels.All[0].Forklift, ForkliftLift, marks);
        var aircraft = Vehicle(scene, VehicleKind.CargoAircraft, "CargoAircraft", MapLayout.AircraftStand, AircraftLift, marks);

        var follow = Camera(scene, "ZORCamera", truck);
        (follow.Distance, follow.Height, follow.PitchAngle) = (14f, 5f, 12f);
        follow.SceneObject.AddComponent<FollowActiveVehicle>().Candidates = [truck, forklift];
        var plane = Camera(scene, "Planecamera", aircraft);
        (plane.Distance, plane.Height, plane.PitchAngle) = (38f, 11f, 10f);
        plane.TopHeight = 34f;
        plane.SceneObject.SetActive(false);
        if (LaunchChoice.Camera is { } view)
            follow.View = plane.View = view;

        var controls = scene.CreateObject("DrivingControls").AddComponent<DrivingControls>();
        controls.Camera = follow;
        controls.Hud = DrivingHud.Create(scene);
        return new MissionVehicles(truck, forklift, aircraft, follow, plane) { Controls = controls };
    }

    private static VehicleController Vehicle(Scene scene, VehicleKind kind, string name, LevelPose at, float lift, SkidMarks marks)
    {
        var v = VehicleFactory.Create(scene, kind, VehicleModels.For(kind), at.Position + Vector3.UnitY * lift, at.Rotation, marks, name);
        var sound = v.SceneObject.AddComponent<AudioSource>();
        sound.Clip = EngineSound.Clip;
        sound.Loop = true;
        sound.Volume = 0.4f;
        v.EngineSound = sound;
        v.SceneObject.SetActive(false);
        return v;
    }

    /// <summary>A chase camera rig with its camera as child, then grandchild: the finish sequences
    /// switch on the rig's great-grandchild (child 0 of child 0 of child 0), a finish overlay.</summary>
    private static VehicleCamera Camera(Scene scene, string name, VehicleController target)
    {
        var rig = scene.CreateObject(name);
        var cameraObj = scene.CreateObject(name + " Camera", rig);
        cameraObj.Tag = Platform.Render.Camera.MainCameraTag;
        var cam = cameraObj.AddComponent<Camera>();
        cam.FieldOfView = 58f;
        cam.FarClip = 450f;
        var effects = scene.CreateObject("CameraEffects", cameraObj);
        effects.Transform.LocalPosition = new Vector3(0f, 1.5f, 7f);
        var confetti = scene.CreateObject("FinishConfetti", effects);
        var burst = confetti.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Sparks);
        burst.StartColor = Color.FromHex("#F7B02F");
        burst.MidColor = Color.FromHex("#2EC4B6");
        burst.EndColor = new Color(1f, 0.3f, 0.5f, 0f);
        burst.Gravity = new Vector3(0f, -3f, 0f);
        burst.Space = SimulationSpace.Local;
        confetti.SetActive(false);
        var chase = rig.AddComponent<VehicleCamera>();
        chase.Camera = cam;
        chase.SetTarget(target);
        return chase;
    }
}
