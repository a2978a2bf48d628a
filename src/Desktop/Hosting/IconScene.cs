/*
 * Builds a still scene for the icon picture: two models, a sky, lighting and one camera.
 * IconRender registers Build under Name, has DesktopHost load it in a square window, and shrinks
 * the captured frame to the icon. Build sets the surroundings, then places both models through Add
 * and aims the camera at them.
 */
using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Desktop.Hosting;

/// <summary>The game's icon as a scene: the lorry on the depot's turntable against the menu's dusk
/// sky, seen from ahead and to one side so its cab and load bed both read at 64 px.</summary>
internal static class IconScene
{
    /// <summary>
    /// IconRender both registers and starts the scene with this constant, so the two cannot drift
    /// apart.
    /// </summary>
    public const string Name = "icon";

    public static void Build(Scene scene)
    {
        var env = RenderSettings.Of(scene);
        env.Skybox = new Skybox("Icon dusk")
        {
            ZenithColor = Color.FromHex("#2C4F8C"),
            HorizonColor = Color.FromHex("#F4B877"),
            GroundColor = Color.FromHex("#5A5550"),
            GradientExponent = 0.5f,
            SunSize = 0f,
        };
        env.LightDirection = new Vector3(0.35f, -0.7f, 0.6f);
        env.LightColor = Color.FromHex("#FFE6C4");
        env.LightIntensity = 1.15f;
        env.AmbientSkyColor = Color.FromHex("#9AB0D4");
        env.AmbientGroundColor = Color.FromHex("#6B5A4C");
        // The camera stands about 15 units from its target, so fog starting at 500 leaves the
        // models clear.
        env.FogStart = 500f;
        env.FogEnd = 900f;

        Add(scene, "Turntable", DepotModels.Turntable, new Material("Turntable", Color.White) { Smoothness = 0.35f }, Vector3.Zero, shadows: false);
        // A yaw of 215 is a half turn plus 35 degrees, angling the truck to a camera on the
        // negative Z side.
        Add(scene, "Truck", DepotModels.Truck, new Material("Truck", Color.White) { Smoothness = 0.45f }, new Vector3(0f, 0.32f, 0f), shadows: true)
            .Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, 215f, 0f);

        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0.6f, 5.6f, -14.5f);
        cam.Transform.LookAt(new Vector3(0.3f, 1.3f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        // The capture takes the whole drawn frame, so any UI would end up in the icon.
        camera.DrawsUI = false;
    }

    /// <summary>
    /// Returns the object so the caller can still turn it; Add sets position only.
    /// </summary>
    private static SceneObject Add(Scene scene, string name, Mesh mesh, Material material, Vector3 at, bool shadows)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = shadows;
        return obj;
    }
}
