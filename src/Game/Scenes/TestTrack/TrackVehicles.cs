/*
 * Sets up driving on the test track: three vehicles with engine sounds, a camera that follows one
 * of them, the controls with their display, and a read-out. Build creates the parts in order of
 * need, since the vehicles take the skid marks, the camera takes the truck as its target and the
 * controls take the camera. The VehiclePicker comes last because it ties together the vehicles,
 * camera and label, and it is returned to the caller.
 */
using System.Numerics;
using DepotDriver.Game.Development;
using DepotDriver.Game.Flow;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Game.Scenes.TestTrack;

/// <summary>The drivable vehicles, the chase camera, the controls and the read-out.</summary>
public static class TrackVehicles
{
    public static VehiclePicker Build(Scene scene)
    {
        // One SkidMarks component is shared by all three vehicles.
        var marks = scene.CreateObject("SkidMarks").AddComponent<SkidMarks>();
        var heading = Quaternion.Identity;
        // Distance 15 on the east straight with offset -2.75 gives x 42.25 and z -55, the middle
        // of the left half of the 11 wide road. The road runs towards positive z there, so the
        // identity heading fits; a start on a bend would need the direction from
        // TrackLayout.Frame.
        var truck = VehicleFactory.Create(scene, VehicleKind.Truck, VehicleModels.For(VehicleKind.Truck), TrackLayout.PointAt(15f, -2.75f) + Vector3.UnitY * 1.1f, heading, marks);
        var forklift = VehicleFactory.Create(scene, VehicleKind.Forklift, VehicleModels.For(VehicleKind.Forklift), TrackWorld.BayCenter + new Vector3(-9f, 0.6f, -6f), heading, marks);
        var plane = VehicleFactory.Create(scene, VehicleKind.CargoAircraft, VehicleModels.For(VehicleKind.CargoAircraft), new Vector3(0f, 1.3f, -5f), heading, marks);
        foreach (var v in new[] { truck, forklift, plane })
        {
            // Each vehicle has its own source, so the shared engine clip can play separately on
            // each.
            var sound = v.SceneObject.AddComponent<AudioSource>();
            sound.Clip = EngineSound.Clip;
            sound.Loop = true;
            sound.Volume = 0.4f;
            v.EngineSound = sound;
        }

        var camObj = scene.CreateObject("ZORCamera");
        var cameraObj = scene.CreateObject("Main Camera", camObj);
        cameraObj.Tag = Camera.MainCameraTag;
        var cam = cameraObj.AddComponent<Camera>();
        cam.FieldOfView = 58f;
        cam.FarClip = 800f;
        var chase = camObj.AddComponent<VehicleCamera>();
        chase.Camera = cam;
        // The truck is also first in the picker's list below; keep the two in agreement.
        chase.SetTarget(truck);

        var controls = scene.CreateObject("DrivingControls").AddComponent<DrivingControls>();
        controls.Camera = chase;
        // The menu's Controls setting, as the level scenes apply it: "Cont" 0 the wheel, else buttons.
        ControlStyles.ApplyStored();
        controls.Hud = DrivingHud.Create(scene);

        var canvas = scene.CreateObject("TrackHud");
        canvas.AddComponent<Canvas>().SortOrder = 4;
        // A dark band behind the figures keeps them readable against a bright sky.
        var band = scene.CreateObject("ReadoutBack", canvas);
        band.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(1120f, 52f));
        var bandPanel = band.AddComponent<Panel>();
        bandPanel.Color = new Color(0.03f, 0.05f, 0.09f, 0.45f);
        // Half the band's height of 52, which rounds the ends into full half circles.
        bandPanel.CornerRadius = 26f;
        // Lets pointer input pass through the band to whatever lies beneath it.
        bandPanel.RaycastTarget = false;
        var text = scene.CreateObject("Readout", canvas);
        // Four units lower and 20 narrower than the band, so the text keeps a margin inside it.
        text.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(1100f, 44f));
        var label = text.AddComponent<Label>();
        label.FontSize = 26f;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.6f);

        var picker = scene.CreateObject("VehiclePicker").AddComponent<VehiclePicker>();
        picker.Vehicles.AddRange([truck, forklift, plane]);
        picker.Camera = chase;
        picker.Readout = label;
        return picker;
    }
}
