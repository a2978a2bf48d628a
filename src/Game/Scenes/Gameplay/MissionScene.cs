/*
 * Assembles a playable mission level in one pass: Build creates the map, vehicles, themer,
 * controller, HUD and panels, then hands their references to the controller, the line-up and the
 * helper components on the canvas. The order matters, because later steps take objects made by
 * earlier ones: the HUD needs the controller and vehicles, and the ambience and routes need the
 * finished context. Per-level data reaches the controller as parallel arrays, some filled by
 * LevelRoots and others projected from MissionLevels.All. StartPoint and Audio are small factories
 * for the objects those steps repeat.
 */
using System.Numerics;
using DepotDriver.Game.Content;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Scenes.Gameplay.Hud;
using DepotDriver.Game.Scenes.Gameplay.Map;
using DepotDriver.Game.Scenes.Gameplay.Routes;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Scenes.Gameplay;

/// <summary>
/// Builds the mission level scene: the shared map, the four vehicle slots and two cameras, the
/// themer, the HUD and panels, one content root and pair of start points per level index, and
/// the controller and line-up wired to all of them. The routes of every index go in last.
/// </summary>
public static class MissionScene
{
    /// <summary>Chances at the start of every level.</summary>
    public const int StartingChances = 3;

    /// <summary>
    /// Call it once on a fresh scene. The returned context carries the same controller, line-up,
    /// vehicles and roots wired here, so later code works on these instances rather than searching
    /// for them.
    /// </summary>
    public static MissionSceneContext Build(Scene scene)
    {
        var materials = new MapMaterials();
        var world = MissionMap.Build(scene, materials);
        var vehicles = MissionVehicles.Build(scene);
        // The themer gets the same materials object the map was built with; a second MapMaterials
        // would leave its texture switches without effect on this scenery.
        var themer = MissionLook.Build(scene, materials);

        var controllerObj = scene.CreateObject("GameController");
        var gc = controllerObj.AddComponent<Game_Controller>();
        var lineup = controllerObj.AddComponent<_Gamestart_>();
        // Besides returning the roots, this call fills four per-level arrays on the controller, so
        // the controller must exist first.
        var roots = LevelRoots(scene, gc);

        var canvasObj = scene.CreateObject("Canvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortOrder = 10;
        var hud = MissionHud.Build(canvasObj, gc, vehicles);
        var panels = MissionPanels.Build(canvasObj, gc);

        gc.canGroup = canvas;
        gc.help = hud.Help;
        // This list, the time limits and the briefing titles follow the order of All, whereas
        // LevelRoots stores by Index. They describe the same level only while an entry's Index
        // equals its position in All.
        gc.level_Description = [.. MissionLevels.All.Select(l => l.Description)];
        gc.level_text = panels.Description;
        gc.LevelInfopanel = panels.Info;
        // The clock waits for START, so the vehicle does too: nothing can happen behind the briefing.
        vehicles.Controls.HoldWhileShowing = panels.Info;
        gc.Levels = roots;
        gc.zorcamera = vehicles.Follow;
        gc.Game_Paused_Panel = panels.Paused;
        gc.Game_Failed_Panel = panels.Failed;
        gc.Game_Complete_Panel = panels.Complete;
        gc.replayBar = ReplayBarSetup.Build(scene);
        gc.crashobj = hud.Crash;
        gc.crowdhitobj = hud.CrowdHit;
        gc.Loading_Screen = panels.Loading;
        gc.nextbutton = panels.NextButton;
        gc.insteructionpanel = hud.Instructions;
        gc.TCash = panels.Reward;
        gc.TCashgameplay = hud.Cash;
        gc.Player = vehicles.Truck;
        gc.Playersecond = vehicles.Forklift;
        gc.levelssssnosss = hud.Level;
        gc.rain = themer.rain;
        gc.fxfbuttons = hud.SpeedModes;
        gc.TimerText = panels.TimeLimit;
        gc.chance = hud.Chances;
        // The counter and its label are set separately, here and on the next line, both from
        // StartingChances, so the display agrees with the count from the first frame.
        gc._chance = StartingChances;
        hud.Chances.Text = StartingChances.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Built for the stored mission choice: an index both missions play has each one's own par.
        var mission = Platform.Preferences.Prefs.GetInt(Names.SaveKeys.CurrentMission, 0);
        gc.Level_timer = [.. MissionLevels.All.Select(l => l.TimeLimitIn(mission))];
        // Cut to the first LevelCount entries, so this array can be shorter than the other
        // per-level ones; check its length before indexing it with a level index.
        gc.levelVehicles = [.. MissionLevels.All.Take(LevelUnlocks.LevelCount).Select(l => l.Vehicle)];
        gc.env = themer;
        gc.music = Audio(controllerObj, "Music", GameSounds.GameplayLoop, 0.45f, loop: true);
        // Audio sets only clip, volume and loop, so the music's channel has to be chosen here.
        gc.music.Channel = AudioChannel.Music;
        gc.sound = Audio(controllerObj, "Click", GameSounds.Click, 0.8f, loop: false);

        lineup.cars = vehicles.Cars;
        lineup.ZORCamera = vehicles.Follow.SceneObject;
        lineup.Planecamera = vehicles.Plane.SceneObject;
        lineup.car_btn = hud.CarButton;
        lineup.forklift_btn = hud.ForkliftButton;
        lineup.plane_btn = hud.PlaneButton;
        lineup.traffic = world.Traffic;
        lineup.controlchange = hud.ControlStyle.SceneObject;
        lineup.starttext = hud.Level;
        lineup.tutorial = hud.Help;
        // The same object as Planecamera above: switching one off switches off the other.
        lineup.Planemapcamera = vehicles.Plane.SceneObject;
        lineup.controls_cars = [hud.CarButton, hud.ForkliftButton, hud.PlaneButton];

        var readout = canvasObj.AddComponent<LevelReadout>();
        readout.Controller = gc;
        readout.Countdown = hud.Countdown;
        readout.Speed = hud.Speed;
        readout.Cameras = [vehicles.Follow, vehicles.Plane];
        RecordHud.Build(canvasObj, gc, vehicles);
        var briefing = canvasObj.AddComponent<LevelBriefing>();
        briefing.Controller = gc;
        briefing.Title = panels.Title;
        briefing.Chances = panels.Chances;
        briefing.Titles = [.. MissionLevels.All.Select(l => l.Title)];
        var keys = canvasObj.AddComponent<PanelKeys>();
        // Each pair ties a panel to one of its buttons, so the complete panel appears twice, once
        // for next and once for restart.
        keys.Panels.AddRange(
        [
            (panels.Complete, panels.Next), (panels.Complete, panels.CompleteRestart),
            (panels.Failed, panels.FailedRestart),
            (panels.Paused, panels.Resume),
            (panels.Info, panels.Ok),
        ]);

        var context = new MissionSceneContext(scene, gc, lineup, vehicles.Truck, vehicles.Forklift, vehicles.Aircraft,
            vehicles.Follow, vehicles.Plane, world.Traffic, roots);
        // Has to follow the controller wiring, because it hangs a timer bar on the controller's
        // instruction panel, and it looks for the sea under the map root.
        MissionAmbience.Place(context, world.Root);
        LevelRoutes.Build(context);
        hud.Arrow.Target = new RouteTarget(gc).Next;
        return context;
    }

    /// <summary>One inactive content root per level index under "Levels", each with its swap
    /// objects, and the start points of both vehicles under "StartPositions".</summary>
    private static SceneObject[] LevelRoots(Scene scene, Game_Controller gc)
    {
        // Arrays are sized by Count and written at level.Index, so indexes must be unique and run
        // from 0 to Count - 1. A level with Index 2 fills slot 2 of each array and gets the start
        // points "Start2" and "Second2".
        var levels = scene.CreateObject("Levels");
        var starts = scene.CreateObject("StartPositions");
        var count = MissionLevels.Count;
        var roots = new SceneObject[count];
        gc.StartPosition = new SceneObject[count];
        gc.SecondPosition = new SceneObject[count];
        gc.leveltrucktoenable = new SceneObject[count];
        gc.leveltruckto_disable = new SceneObject[count];
        foreach (var level in MissionLevels.All)
        {
            var i = level.Index;
            var root = scene.CreateObject(level.RootName, levels);
            gc.leveltruckto_disable[i] = scene.CreateObject("BeforeSwap", root);
            gc.leveltrucktoenable[i] = scene.CreateObject("OnSwap", root);
            // OnSwap is switched off in its own right, so activating the level root alone does not
            // bring it in; BeforeSwap is never switched off itself and appears with the root.
            gc.leveltrucktoenable[i].SetActive(false);
            root.SetActive(false);
            roots[i] = root;
            gc.StartPosition[i] = StartPoint(scene, starts, "Start" + i, level.Truck, MissionVehicles.TruckLift);
            gc.SecondPosition[i] = StartPoint(scene, starts, "Second" + i, level.Forklift, MissionVehicles.ForkliftLift);
        }
        return roots;
    }

    private static SceneObject StartPoint(Scene scene, SceneObject parent, string name, LevelPose pose, float lift)
    {
        var obj = scene.CreateObject(name, parent);
        // The lift is added along world up, whatever the pose's rotation, so only the height
        // changes and X and Z stay as the level gives them.
        obj.Transform.SetPositionAndRotation(pose.Position + Vector3.UnitY * lift, pose.Rotation);
        return obj;
    }

    private static AudioSource Audio(SceneObject parent, string name, AudioClip clip, float volume, bool loop)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }
}
