/*
 * Builds a small mission scene in code, so that tests can drive a vehicle into things and read
 * what the level makes of it. The constructor does the set-up in a fixed order: the scene, the
 * camera and vehicles, the controller with its references, the player vehicle with its components,
 * and last a single step. A test then places zones or solids, moves the body and steps the scene,
 * since a move takes effect in a physics step and not at the call. Results are read back from the
 * controller, the level report, the log and the audio history.
 */
using System.Numerics;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Scenes;
using DepotDriver.Game.Tests.Effects;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;
using DepotDriver.Game.Content.Models;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>
/// A mission level cut down to what the checkpoint, hazard and bay components reach: the level
/// controller with its panels, a follow camera with a banner three children down, a truck and a
/// forklift, and a box-shaped player vehicle moved by hand that carries <see cref="PlayerScript"/>,
/// <see cref="Player_controller"/> and four tagged wheel probes.
/// </summary>
internal sealed class MissionRig
{
    /// <summary>
    /// Forty units behind the origin, well clear of the zones that tests put ahead of it; the
    /// vehicle stands here until a test moves it.
    /// </summary>
    public static readonly Vector3 Away = new(0f, 1f, -40f);

    public MissionRig(int chances = 3)
    {
        // Has to come first, because Hidden, Pose, Ring and Zone create their objects through it.
        S = new EffectsScene();
        // LogCount reads the captured entries, so capture is switched on before the components
        // under test are added.
        S.Engine.Log.Capture = true;
        // One unit thick with its centre at y = -0.5, which puts the top surface at y = 0.
        S.Box(S.Object("Ground", new Vector3(0f, -0.5f, 0f)), new Vector3(400f, 1f, 400f));
        var scene = S.Host.ActiveScene;

        var camObj = S.Object("ZORCamera");
        camObj.AddComponent<Camera>();
        FollowCamera = camObj.AddComponent<VehicleCamera>();
        // Nested from the outside in: the innermost call makes Hud under the camera, then Frame
        // goes under Hud and the banner under Frame.
        Banner = S.Object("Delivered", default, S.Object("Frame", default, S.Object("Hud", default, camObj)));
        Banner.SetActive(false);

        // Both vehicles must exist before Wire runs, since Pose copies their position and
        // rotation.
        Truck = VehicleFactory.Create(scene, VehicleKind.Truck, VehicleModels.For(VehicleKind.Truck), new Vector3(30f, 1.2f, 0f), Quaternion.Identity);
        Forklift = VehicleFactory.Create(scene, VehicleKind.Forklift, VehicleModels.For(VehicleKind.Forklift), new Vector3(-30f, 0.6f, 0f), Quaternion.Identity);
        Forklift.SceneObject.SetActive(false);

        var gcObj = S.Object("GameController");
        Controller = gcObj.AddComponent<Game_Controller>();
        // Also fills env, from which the Rain and Snow properties are taken further down, so it
        // cannot move below them.
        Wire(Controller);
        Controller.Player = Truck;
        Controller.Playersecond = Forklift;
        Controller.zorcamera = FollowCamera;
        Controller.Game_Complete_Panel = Hidden("CompletePanel");
        Controller.Game_Failed_Panel = Hidden("FailedPanel");
        Controller.crashobj = Hidden("CrashCard");
        Controller.chance = S.Object("Chances").AddComponent<Label>();
        Controller._chance = chances;
        Controller.leveltrucktoenable = [Hidden("HandOver")];
        Controller.leveltruckto_disable = [S.Object("DockScenery")];

        Vehicle = S.Object("PlayerVehicle", Away);
        Body = S.Mover(Vehicle);
        // The half length of 2 along z is what tests build contact distances on: a unit crate is
        // touched at 2 + 0.5 = 2.5 between centres.
        S.Box(Vehicle, new Vector3(2f, 1.4f, 4f));
        foreach (var (tag, x, z) in new[] { ("WFL", -0.9f, 1.4f), ("WFR", 0.9f, 1.4f), ("WRL", -0.9f, -1.4f), ("WRR", 0.9f, -1.4f) })
        {
            // With the vehicle at y = 1 a probe's centre lies at y = 0.5, so its radius of 0.3
            // spans 0.2 to 0.8, inside a bay trigger that reaches from 0 to 1.
            var wheel = S.Object("Wheel" + tag, Away + new Vector3(x, -0.5f, z), Vehicle);
            wheel.Tag = tag;
            wheel.AddComponent<WheelProbe>().Radius = 0.3f;
        }
        Rain = Controller.env.rain;
        Snow = Controller.env.snow;
        Hazards = Vehicle.AddComponent<PlayerScript>();
        Hazards.GP = Controller;
        Hazards.endcamera = FollowCamera;
        Hazards.hitSound = Vehicle.AddComponent<AudioSource>();
        // HitsPlayed counts plays by this clip name, so the two strings must stay equal.
        Hazards.hitSound.Clip = new AudioClip("Hit", new float[4410]);
        Hazards.duration = 0.25f;
        Hazards.rain = Rain;
        Hazards.snow = Snow;
        Contacts = Vehicle.AddComponent<Player_controller>();
        var hud = S.Object("Hud");
        hud.AddComponent<Canvas>();
        Contacts.Parking_Outer = Ring(hud, "ParkingOuter");
        Contacts.Parking_Outer2 = Ring(hud, "ParkingProgress");
        Contacts.Parking_Outer2.FillAmount = 0f;
        Contacts.explosion = Hidden("Explosion");
        Contacts.skidmaterial = new Material("Skid");
        // Names come out as RockSkid, GrassSkid and so on; the Skid property strips the ending
        // again to give Rock or Grass.
        Contacts.otherskidarray = [.. new[] { "Rock", "Grass", "Dirt", "Asphalt" }.Select(n => new Texture2D(n + "Skid", 2, 2))];
        SoundPlayerSetup.Create(scene);
        FollowCamera.SetTarget(Truck);
        // Stepping waits until the references are set, so that whatever the components do in this
        // first step finds them in place.
        S.Step();
    }

    public Player_controller Contacts { get; }

    /// <summary>The name of the skid texture in use ("Rock", "Grass", "Dirt", "Asphalt").</summary>
    public string Skid => Contacts.skidmaterial.MainTexture?.Name.Replace("Skid", "") ?? "";

    public float Progress => Contacts.Parking_Outer2.FillAmount;

    /// <summary>
    /// Needs both rings on; one ring alone counts as not shown.
    /// </summary>
    public bool RingsShown => Contacts.Parking_Outer.SceneObject.ActiveSelf && Contacts.Parking_Outer2.SceneObject.ActiveSelf;

    public int SoundsPlayed(string clip) => S.Host.Audio.History.Count(p => p.Clip == clip);

    private Image Ring(SceneObject canvas, string name)
    {
        var obj = S.Object(name, default, canvas);
        obj.AddComponent<UIRect>();
        obj.SetActive(false);
        // The image is added to an object that is already off, so RingsShown is false until
        // something switches both rings on.
        var image = obj.AddComponent<Image>();
        image.FillMethod = FillMethod.Radial360;
        return image;
    }

    public PlayerScript Hazards { get; }

    public SceneObject Rain { get; }

    public SceneObject Snow { get; }

    public int HitsPlayed => S.Host.Audio.History.Count(p => p.Clip == "Hit");

    public EffectsScene S { get; }

    /// <summary>Gives the controller every reference its level start and endings use: panels, labels,
    /// one level index (0) with its root, start points where the vehicles stand, weather, sounds.</summary>
    private void Wire(Game_Controller gc)
    {
        Label Text(string name) => S.Object(name).AddComponent<Label>();
        gc.insteructionpanel = Hidden("Instructions");
        gc.help = Hidden("Help");
        gc.LevelInfopanel = S.Object("LevelInfo");
        // The per-level arrays here hold one entry each, so 0 is the one valid level index; a
        // second level needs another entry in every one of them.
        gc.Levels = [Hidden("Level00")];
        gc.Level_timer = [600f];
        gc.level_Description = ["Test level"];
        gc.level_text = Text("Description");
        gc.TimerText = Text("TimeLimit");
        gc.levelssssnosss = Text("LevelNumber");
        gc.TCash = Text("Reward");
        gc.TCashgameplay = Text("Cash");
        gc.StartPosition = [Pose("Start0", Truck)];
        gc.SecondPosition = [Pose("Second0", Forklift)];
        gc.Game_Paused_Panel = Hidden("PausedPanel");
        gc.Loading_Screen = Hidden("Loading");
        gc.nextbutton = S.Object("Next");
        gc.fxfbuttons = [S.Object("Fast"), S.Object("Slow")];
        var env = Hidden("Weather").AddComponent<Change_Material>();
        env.rain = Hidden("Rain");
        env.snow = Hidden("Snow");
        gc.env = env;
        gc.music = gcSound("Music");
        gc.sound = gcSound("Click");

        AudioSource gcSound(string name) => S.Object(name).AddComponent<AudioSource>();
    }

    private SceneObject Pose(string name, VehicleController vehicle)
    {
        // Copying the vehicle's own pose means that being placed at the start point leaves the
        // vehicle where the constructor put it.
        var obj = S.Object(name, vehicle.Transform.Position);
        obj.Transform.Rotation = vehicle.Transform.Rotation;
        return obj;
    }

    public Engine Engine => S.Engine;

    public Game_Controller Controller { get; }

    public VehicleCamera FollowCamera { get; }

    public SceneObject Banner { get; }

    public VehicleController Truck { get; }

    public VehicleController Forklift { get; }

    public SceneObject Vehicle { get; }

    public Rigidbody Body { get; }

    /// <summary>
    /// Before an ending is reported both this and Failed are false, so a false here does not mean
    /// the level was lost.
    /// </summary>
    public bool Completed => Engine.LevelReport.Result == "complete";

    public bool Failed => Engine.LevelReport.Result == "failed";

    /// <summary>
    /// Compares whole messages: a longer line that merely contains the text is not counted.
    /// </summary>
    public int LogCount(string line) => Engine.Log.Entries.Count(e => e.Message == line);

    /// <summary>
    /// Switched off before it is handed out, so a later ActiveSelf of true shows that the code
    /// under test turned it on.
    /// </summary>
    public SceneObject Hidden(string name)
    {
        var obj = S.Object(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Moves the player vehicle (kinematic) to <paramref name="position"/> over the next physics step.</summary>
    public void MoveTo(Vector3 position) => Body.MovePosition(position);

    /// <summary>A trigger box tagged <paramref name="tag"/>.</summary>
    public SceneObject Zone(string tag, Vector3 position, Vector3 size)
    {
        var obj = S.Object(tag + "Zone", position);
        obj.Tag = tag;
        S.Box(obj, size, trigger: true);
        return obj;
    }

    /// <summary>Seconds of game time from now until <paramref name="condition"/> holds, or NaN.</summary>
    public float SecondsUntil(Func<bool> condition, float max = 20f)
    {
        var start = Engine.Time.NowPrecise;
        // A timeout gives NaN rather than the limit, so a range or equality check on the result
        // fails instead of passing by chance.
        return S.Host.RunUntil(condition, max) ? (float)(Engine.Time.NowPrecise - start) : float.NaN;
    }
}
