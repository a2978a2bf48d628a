using System.Numerics;
using DepotDriver.Game.Content;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Game.Scenes.Parking;

/// <summary>
/// The player's car with its contacts and its two parking sensors, the warning-sign template, and
/// the three view cameras (chase, straight down, bonnet) that the vehicle camera renders with.
/// </summary>
internal static class ParkingCar
{
    /// <summary>Chances a level starts with.</summary>
    public const int StartChances = 3;

    /// <summary>The car's origin stands this high when its wheels rest on the floor.</summary>
    public const float RideHeight = 0.7f;

    public static (PlayerController Player, VehicleController Vehicle) Build(Scene scene, ParkingMode mode, ParkingUi ui)
    {
        var marks = scene.CreateObject("SkidMarks").AddComponent<SkidMarks>();
        var vehicle = VehicleFactory.Create(scene, VehicleKind.Car, VehicleModels.For(VehicleKind.Car), new Vector3(0f, RideHeight, 0f), Quaternion.Identity, marks, "Player");
        var root = vehicle.SceneObject;
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = EngineSound.Clip;
        engine.Loop = true;
        engine.Volume = 0.35f;
        vehicle.EngineSound = engine;
        // A parking car is gentle: a low cap keeps the yard a place for care, not speed.
        vehicle.MaxSpeed = vehicle.BaseMaxSpeed = 30f;

        var player = root.AddComponent<PlayerController>();
        player.Game = mode;
        player.chance = StartChances;
        player.sprite = MarkerTemplate(scene);
        player.frontSensor = Sensor(scene, root, "FrontSensor", new Vector3(0f, -0.25f, 2.15f), 0f, ui.FrontBar);
        player.backSensor = Sensor(scene, root, "BackSensor", new Vector3(0f, -0.25f, -2.15f), 180f, ui.BackBar);
        mode.Player = root;

        Cameras(scene, mode, vehicle);
        return (player, vehicle);
    }

    private static SceneObject MarkerTemplate(Scene scene)
    {
        var template = scene.CreateTemplate("HurdleMarker");
        var sprite = template.AddComponent<SpriteRenderer>();
        sprite.Texture = WarningSign.Texture;
        sprite.Size = new Vector2(1.1f, 1.1f);
        template.AddComponent<HurdleMarker>();
        return template;
    }

    private static SceneObject Sensor(Scene scene, SceneObject car, string name, Vector3 at, float heading, SensorBar bar)
    {
        var obj = scene.CreateObject(name, car);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        var sensor = obj.AddComponent<ParkingSensor>();
        sensor.bar = bar;
        sensor.mask = LayerMask.All & ~(1 << YardBuilder.GroundLayer);
        sensor.beep = obj.AddComponent<AudioSource>();
        sensor.beep.Clip = GameSounds.SensorBeep;
        sensor.beep.Volume = 0.55f;
        sensor.tone = obj.AddComponent<AudioSource>();
        sensor.tone.Clip = GameSounds.SensorTone;
        sensor.tone.Loop = true;
        sensor.tone.Volume = 0.45f;
        return obj;
    }

    /// <summary>Chase, top-down and bonnet views; the first one is live at the start.</summary>
    private static void Cameras(Scene scene, ParkingMode mode, VehicleController vehicle)
    {
        var rig = scene.CreateObject("VehicleCamera");
        var chase = rig.AddComponent<VehicleCamera>();
        chase.CycleWithKey = false;
        chase.SetTarget(vehicle);
        mode.cam = chase;
        (string Name, CameraView View, float Distance, float Height, float Pitch, float Fov)[] views =
        [
            ("ChaseCamera", CameraView.Chase, 7.5f, 3.4f, 16f, 60f),
            ("TopCamera", CameraView.TopDown, 0f, 17f, 90f, 50f),
            ("BonnetCamera", CameraView.Bonnet, 8f, 3f, 4f, 68f),
        ];
        // A view asked for on the command line comes first; the round of views keeps its order.
        var first = Math.Max(0, Array.FindIndex(views, v => v.View == LaunchChoice.Camera));
        views = [.. views[first..], .. views[..first]];
        var cameras = new SceneObject[views.Length];
        for (var i = 0; i < views.Length; i++)
        {
            var (name, view, distance, height, pitch, fov) = views[i];
            var obj = scene.CreateObject(name);
            obj.Tag = Camera.MainCameraTag;
            var camera = obj.AddComponent<Camera>();
            camera.FieldOfView = fov;
            camera.FarClip = 500f;
            var framing = obj.AddComponent<ParkingView>();
            (framing.View, framing.Distance, framing.Height, framing.PitchAngle) = (view, distance, height, pitch);
            obj.SetActive(i == 0);
            cameras[i] = obj;
        }
        mode.Camera = cameras;
    }
}
