using System.Numerics;
using DepotDriver.Game.Content;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>
/// Gives each drivable vehicle its hazard and contact handlers (<see cref="PlayerScript"/>,
/// <see cref="Player_controller"/>), its crash explosion, and the shared HUD pieces they drive:
/// the bay rings and the look-ahead sensor's warning with its picture-in-picture camera.
/// </summary>
internal static class PlayerVehicleSetup
{
    private static readonly Color RingDim = new(1f, 1f, 1f, 0.35f);
    private static readonly Color RingFill = Color.FromHex("#3DDC84");

    public static void Build(MissionSceneContext context)
    {
        var scene = context.Scene;
        var hud = scene.CreateObject("RouteHud");
        hud.AddComponent<Canvas>().SortOrder = 9;
        var outer = Ring(scene, hud, "ParkingOuter", RingDim, FillMethod.None);
        var progress = Ring(scene, hud, "ParkingProgress", RingFill, FillMethod.Radial360);
        progress.FillAmount = 0f;
        var (warning, sensorView) = SensorView(scene, hud);
        var skids = SkidTextures();
        var gc = context.Controller;
        foreach (var (vehicle, camera) in new[] { (context.Truck, context.FollowCamera), (context.Forklift, context.FollowCamera), (context.Aircraft, context.PlaneCamera) })
        {
            var obj = vehicle.SceneObject;
            var hazards = obj.AddComponent<PlayerScript>();
            hazards.GP = gc;
            hazards.endcamera = camera;
            hazards.duration = 0.2f;
            hazards.rain = gc.env.rain;
            hazards.snow = gc.env.snow;
            hazards.hitSound = obj.AddComponent<AudioSource>();
            hazards.hitSound.Clip = GameSounds.Hurt;
            hazards.hitSound.Volume = 0.8f;
            var contacts = obj.AddComponent<Player_controller>();
            contacts.Parking_Outer = outer;
            contacts.Parking_Outer2 = progress;
            contacts.explosion = Explosion(scene, vehicle);
            contacts.skidmaterial = vehicle.SkidMarks?.Material ?? new Material("Skid");
            contacts.otherskidarray = skids;
        }
        SensorMount.Build(scene, warning, sensorView, [context.FollowCamera, context.PlaneCamera]);
    }

    private static Image Ring(Scene scene, SceneObject hud, string name, Color color, FillMethod fill)
    {
        var obj = scene.CreateObject(name, hud);
        obj.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(120f, 120f));
        var image = obj.AddComponent<Image>();
        image.Texture = ProceduralTextures.Disc(128, Color.White, hole: 0.72f);
        image.Color = color;
        image.FillMethod = fill;
        obj.SetActive(false);
        return image;
    }

    /// <summary>Where the inset view sits: on the left under the level chips, clear of the side buttons
    /// and the steering wheel (canvas units at the reference size, and as a window fraction).</summary>
    private static readonly Vector2 InsetAt = new(20f, 100f);
    private static readonly Vector2 InsetSize = new(352f, 212f);

    /// <summary>The inset view with its frame and the warning strip under it, shown while a closed road or a rock fall is ahead.</summary>
    private static (SceneObject Warning, Camera View) SensorView(Scene scene, SceneObject hud)
    {
        var warning = scene.CreateObject("HurdleWarning", hud);
        warning.AddComponent<UIRect>().Anchor(Vector2.Zero, Vector2.Zero, Canvas.ReferenceSize, Vector2.Zero);
        // A hollow frame round the inset: four bars, as the UI draws over the pictures.
        const float bar = 4f;
        foreach (var (at, size) in new[]
        {
            (InsetAt - new Vector2(bar), new Vector2(InsetSize.X + 2f * bar, bar)),
            (InsetAt + new Vector2(-bar, InsetSize.Y), new Vector2(InsetSize.X + 2f * bar, bar)),
            (InsetAt - new Vector2(bar, 0f), new Vector2(bar, InsetSize.Y)),
            (InsetAt + new Vector2(InsetSize.X, 0f), new Vector2(bar, InsetSize.Y)),
        })
        {
            var edge = scene.CreateObject("InsetFrame", warning);
            edge.AddComponent<UIRect>().Anchor(Vector2.Zero, at, size, Vector2.Zero);
            edge.AddComponent<Image>().Color = new Color(0.75f, 0.1f, 0.08f, 0.95f);
        }
        var strip = scene.CreateObject("Strip", warning);
        strip.AddComponent<UIRect>().Anchor(Vector2.Zero, InsetAt + new Vector2(0f, InsetSize.Y + 8f), new Vector2(InsetSize.X, 40f), Vector2.Zero);
        var back = strip.AddComponent<Image>();
        back.Color = new Color(0.75f, 0.1f, 0.08f, 0.9f);
        back.CornerRadius = 10f;
        var textObj = scene.CreateObject("Text", strip);
        textObj.AddComponent<UIRect>().Stretch();
        var text = textObj.AddComponent<Label>();
        text.Text = "ROAD CLOSED AHEAD";
        text.FontSize = 22f;
        text.Bold = true;
        warning.SetActive(false);

        var camObj = scene.CreateObject("SensorCamera");
        var cam = camObj.AddComponent<Camera>();
        var reference = Canvas.ReferenceSize;
        cam.Viewport = new ViewportRect(InsetAt.X / reference.X, InsetAt.Y / reference.Y, InsetSize.X / reference.X, InsetSize.Y / reference.Y);
        cam.Depth = 5f;
        cam.DrawsUI = false;
        cam.FieldOfView = 40f;
        cam.FarClip = 300f;
        camObj.SetActive(false);
        return (warning, cam);
    }

    /// <summary>The blast, just ahead of the front bumper: where the vehicle meets what it hit, and in
    /// sight from every view (inside the body it was hidden, and behind the bonnet camera).</summary>
    private static SceneObject Explosion(Scene scene, VehicleController vehicle)
    {
        var obj = scene.CreateObject("Explosion", vehicle.SceneObject);
        obj.Transform.LocalPosition = new Vector3(0f, 1.5f, FrontOf(vehicle) + 0.6f);
        obj.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Explosion);
        var smoke = scene.CreateObject("Smoke", obj);
        smoke.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Smoke);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>How far ahead of its origin the vehicle's body, or its cab view, reaches.</summary>
    private static float FrontOf(VehicleController vehicle)
    {
        var front = vehicle.CabEye.Z;
        var root = vehicle.Transform;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var part = root.GetChild(i);
            if (part.SceneObject.Name == "Body" && part.SceneObject.GetComponent<MeshRenderer>()?.Mesh is { } body)
                front = MathF.Max(front, part.LocalPosition.Z + body.Bounds.Max.Z);
        }
        return front;
    }

    /// <summary>Skid textures by ground: rock, grass, dirt, and the paved "Surface" zones.</summary>
    private static Texture2D[] SkidTextures() =>
    [
        ProceduralTextures.Noise(64, Color.FromHex("#3A3835"), Color.FromHex("#6B6660"), seed: 31),
        ProceduralTextures.Noise(64, Color.FromHex("#2F3A1E"), Color.FromHex("#4A5A2C"), seed: 32),
        ProceduralTextures.Noise(64, Color.FromHex("#4A3522"), Color.FromHex("#6E5033"), seed: 33),
        ProceduralTextures.Noise(64, Color.FromHex("#151515"), Color.FromHex("#2A2A2A"), seed: 34),
    ];
}
