/*
 * Assembles the parking scene around one ParkingMode component, which Build fills with the floor,
 * the levels, the start points and the sound sources. Prepare makes shared content first, then the
 * yard and the layouts are built, then the car, the interface and the driving controls. The order
 * matters from the interface on, because each step takes objects made by the one before.
 */
using DepotDriver.Game.Content;
using DepotDriver.Game.Content.Art;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Scenes.Parking;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Scenes;

/// <summary>
/// Builds the "parking" scene: the yard, all fifteen layouts (inactive; level start switches on
/// the chosen one), the player's car with its sensors and views, the HUD and panels, and the
/// level controller wired to them all.
/// </summary>
public static class ParkingScene
{
    /// <summary>Makes the scene's own generated content (the rest is made with the menu's).</summary>
    public static void Prepare()
    {
        ParkingProps.WarmUp();
        _ = YardTextures.All;
        _ = WarningSign.Texture;
        _ = BayArrow.Mesh;
    }

    public static void Build(Scene scene)
    {
        // Lets Build work whether or not Prepare was called earlier; the yard's textures and fixed
        // prop meshes are held lazily, so asking again does not remake them.
        Prepare();
        var mode = scene.CreateObject("ParkingMode").AddComponent<ParkingMode>();
        mode.floor = YardBuilder.Build(scene);
        mode.floorTex = YardTextures.All;

        var layouts = ParkingLayouts.Levels;
        var builder = new LayoutBuilder(scene);
        var starts = scene.CreateObject("StartPoints");
        // These arrays run in step: index k means the same level in each, and in the captions and
        // autopilot lines below.
        mode.Level = new SceneObject[layouts.Count];
        mode.ParticleEffect = new SceneObject[layouts.Count];
        mode.Position = new SceneObject[layouts.Count];
        for (var k = 0; k < layouts.Count; k++)
        {
            var (level, _, effect) = builder.Build(layouts[k], k);
            mode.Level[k] = level;
            mode.ParticleEffect[k] = effect;
            var start = scene.CreateObject("Start" + k, starts);
            // Layout starts are raised by the car's ride height, so the stored point is where the
            // car's own origin goes.
            start.Transform.SetPositionAndRotation(layouts[k].Start.Position + new System.Numerics.Vector3(0f, ParkingCar.RideHeight, 0f), layouts[k].Start.Rotation);
            mode.Position[k] = start;
        }

        ParkingAmbience.Place(scene, mode);

        var ui = new ParkingUi(scene.CreateObject(ParkingUi.CanvasName), mode);
        // The HUD comes before the car, which is given the ui, and the panels come after it
        // because they need the player.
        ui.BuildHud();
        var (player, car) = ParkingCar.Build(scene, mode, ui);
        ui.BuildPanels(player);
        mode.replayBar = ReplayBarSetup.Build(scene);
        var caption = mode.SceneObject.AddComponent<LevelCaption>();
        (caption.title, caption.tip) = (ui.Title, ui.Objective);
        caption.titles = [.. layouts.Select(l => l.Title)];
        caption.tips = [.. layouts.Select(l => l.Tip)];

        var controls = scene.CreateObject("DrivingControls").AddComponent<DrivingControls>();
        // Read once here, so an earlier step has to have set mode.cam; this method does not set it
        // itself.
        controls.Camera = mode.cam;
        controls.Hud = DrivingHud.Create(scene);
        ui.Fit(controls.Hud, ui.TutorialHint);

        if (LaunchChoice.Autopilot)
        {
            var autopilot = mode.SceneObject.AddComponent<ParkingAutopilot>();
            autopilot.pilot = car.SceneObject.AddComponent<Autopilot>();
            autopilot.lines = [.. layouts.Select(l => l.DrivingLine())];
            // The same array as the mode's, not a copy, so it has to be filled before anything
            // uses it.
            autopilot.levels = mode.Level;
        }
        Audio(mode);
    }

    private static void Audio(ParkingMode mode)
    {
        var root = mode.SceneObject;
        var tracks = GameSounds.ParkingLoops;
        mode.Music = new AudioSource[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            // One child object per track, so each loop has its own source; nothing is started
            // here.
            var source = root.CreateChild("Music" + i).AddComponent<AudioSource>();
            source.Clip = tracks[i];
            source.Loop = true;
            source.Volume = 0.45f;
            source.Channel = AudioChannel.Music;
            mode.Music[i] = source;
        }
        mode.sound = root.CreateChild("Click").AddComponent<AudioSource>();
        mode.sound.Clip = GameSounds.Click;
    }
}
