/*
 * Assembles the menu's background scene from fixed coordinates and looping clips. `Build` sets the
 * scene-wide light and fog, then hangs the yard's objects under one "LiveScene" object, with each
 * helper adding its own part. The camera sits apart on its own rig, so hiding the yard does not
 * remove it. `BackdropAmbience.Place` comes last because it needs both the finished yard and the
 * rig. Several helpers share measurements, above all the road strips and the cars' loop, so move
 * those together.
 */
using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Menu;

/// <summary>
/// The main menu's live backdrop: a depot yard at golden hour with a lorry turning on a
/// turntable, a forklift shuttling a pallet, container stacks under a gantry and traffic
/// circling the yard, seen by a slowly swaying camera. Everything moves by looping clips.
/// </summary>
internal static class DepotYardBackdrop
{
    /// <summary>
    /// Used in turn across all the stacks; the index wraps on the array's length, so colours can be
    /// added freely.
    /// </summary>
    private static readonly string[] ContainerColours = ["#C8463D", "#2E86AB", "#E9A23B", "#3FA34D", "#8E5BB5", "#D9D4C7", "#1F5F8B"];
    /// <summary>
    /// One car is made per entry, so adding a colour also adds a car and closes up the gaps between
    /// them.
    /// </summary>
    private static readonly string[] CarColours = ["#D64545", "#2E86AB", "#F2F2F2", "#3FA34D", "#F2A22C", "#8E5BB5"];

    /// <summary>Builds the yard under "LiveScene" and the camera rig; returns the yard and the camera object.</summary>
    public static (SceneObject LiveScene, SceneObject LiveCam) Build(Scene scene)
    {
        // Writes to the scene's render settings rather than to an object, so these values stay in
        // force even if the yard is hidden.
        Environment(scene);
        var live = scene.CreateObject("LiveScene");
        Ground(live);
        Turntable(live);
        Forklift(live);
        Containers(live);
        Buildings(live);
        Traffic(live);
        var rig = scene.CreateObject("LiveCamRig");
        var sway = rig.AddComponent<AnimationPlayer>();
        // The first and last keys are equal, so the 36-second swing from -6 to 8 degrees and back
        // loops without a jump. It turns only the rig; the dolly added by `BackdropAmbience`
        // handles the rig's position.
        sway.Clip = new AnimationClip("sway")
            .Add("", AnimatedProperty.EulerAngles, new Keyframe(0, new(0, -6, 0)), new Keyframe(18, new(0, 8, 0)), new Keyframe(36, new(0, -6, 0)));
        sway.PlayAutomatically = true;
        var cam = rig.CreateChild("LiveCam");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(-5f, 4.4f, -16f);
        // Aimed while the rig is still unturned at the origin. The sway and dolly then carry this
        // aim along as part of the rig.
        cam.Transform.LookAt(new Vector3(-4.5f, 2.4f, 4f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClip = 600f;
        // Must follow `Turntable`, which `Place` finds by name and skips silently if missing. It
        // also measures the dolly points from the rig's position at this moment.
        BackdropAmbience.Place(scene, live, rig);
        return (live, cam);
    }

    private static void Environment(Scene scene)
    {
        var env = RenderSettings.Of(scene);
        env.Skybox = new Skybox("Depot dusk")
        {
            ZenithColor = Color.FromHex("#3B5F9E"),
            HorizonColor = Color.FromHex("#F4C38E"),
            GroundColor = Color.FromHex("#5A5550"),
            GradientExponent = 0.45f,
            SunColor = Color.FromHex("#FFD9A0"),
        };
        env.LightDirection = new Vector3(0.45f, -0.5f, 0.75f);
        env.LightColor = Color.FromHex("#FFE2B8");
        env.LightIntensity = 1.05f;
        env.AmbientSkyColor = Color.FromHex("#8AA0C4");
        env.AmbientGroundColor = Color.FromHex("#6B5A4C");
        env.FogColor = Color.FromHex("#E9C9A6");
        // Fog is complete at 360, well inside the camera's far clip of 600, so fogged objects fade
        // out before they could be cut off.
        env.FogStart = 70f;
        env.FogEnd = 360f;
    }

    private static void Ground(SceneObject live)
    {
        var scene = live.Scene;
        var concrete = new Material("Yard concrete", Color.White, DepotTextures.Concrete)
        {
            TextureScale = new Vector2(40, 40),
            Smoothness = 0.05f,
        };
        scene.AddMesh(live, "Ground", Primitives.Plane(new Vector2(400, 400)), concrete, Vector3.Zero);
        var road = new Material("Yard road", Color.White, DepotTextures.Road)
        {
            TextureScale = new Vector2(1, 12),
            Smoothness = 0.12f,
        };
        // The traffic loop: four strips along the sides of the rectangle the cars drive.
        scene.AddMesh(live, "RoadNear", Primitives.Plane(new Vector2(9, 100)), road, new Vector3(0, 0.02f, -26), MathUtil.Yaw(90f));
        scene.AddMesh(live, "RoadFar", Primitives.Plane(new Vector2(9, 100)), road, new Vector3(0, 0.02f, 45), MathUtil.Yaw(90f));
        // The side strips are 71 long, from z = -26 to 45, and centred at 9.5 between the near and
        // far roads. They lie 0.001 higher because the strips overlap at the corners, where equal
        // heights would flicker.
        scene.AddMesh(live, "RoadLeft", Primitives.Plane(new Vector2(9, 71)), road, new Vector3(-46, 0.021f, 9.5f));
        scene.AddMesh(live, "RoadRight", Primitives.Plane(new Vector2(9, 71)), road, new Vector3(46, 0.021f, 9.5f));
        var paint = new Material("Bay paint", Color.FromHex("#F2F2EE")) { Smoothness = 0f };
        var box = Primitives.Box();
        for (var i = 0; i < 5; i++)
        {
            var x = -26f + i * 4.2f;
            scene.AddMesh(live, "BayLine", box, paint, new Vector3(x, 0.03f, 4f), scale: new Vector3(0.15f, 0.02f, 8f));
        }
        // Centred at -17.6 and 4 * 4.2 = 16.8 long, so it joins the first line to the last at
        // their far ends, z = 8. Change it along with the spacing above.
        scene.AddMesh(live, "BayEnd", box, paint, new Vector3(-17.6f, 0.03f, 8f), scale: new Vector3(16.8f, 0.02f, 0.15f));
    }

    /// <summary>
    /// The lorry is a child of the table and turns with it, needing no clip of its own. The
    /// object's name matters too, as `BackdropAmbience` looks it up.
    /// </summary>
    private static void Turntable(SceneObject live)
    {
        var scene = live.Scene;
        var metal = new Material("Turntable", Color.White) { Smoothness = 0.35f };
        var table = scene.AddMesh(live, "Turntable", DepotModels.Turntable, metal, new Vector3(2, 0, 2));
        var spin = table.AddComponent<AnimationPlayer>();
        // 360 degrees looks the same as 0, so the loop restarts unseen after 28 seconds.
        spin.Clip = new AnimationClip("turn").Add("", AnimatedProperty.EulerAngles, new Keyframe(0, Vector3.Zero), new Keyframe(28, new(0, 360, 0)));
        spin.PlayAutomatically = true;
        scene.AddMesh(table, "Truck", DepotModels.Truck, new Material("Truck", Color.White) { Smoothness = 0.45f }, new Vector3(0, 0.32f, 0.6f), castShadows: true);
    }

    /// <summary>
    /// Two clips work together: one shuttles the whole lift along X, the other raises the fork in
    /// the lift's own space, so the fork follows the body.
    /// </summary>
    private static void Forklift(SceneObject live)
    {
        var scene = live.Scene;
        var lift = live.CreateChild("Forklift");
        lift.Transform.LocalPosition = new Vector3(-20, 0, 10);
        // A quarter turn lines the lift up with its shuttle path; the clip moves it without
        // turning it, so it backs up on the return.
        lift.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 90, 0);
        var shuttle = lift.AddComponent<AnimationPlayer>();
        shuttle.Clip = AnimationClip.PingPong("shuttle", new Vector3(-22, 0, 10), new Vector3(-12, 0, 10), 12f);
        shuttle.PlayAutomatically = true;
        var body = scene.AddMesh(lift, "Body", DepotModels.ForkliftBody, new Material("Forklift", Color.White) { Smoothness = 0.3f }, Vector3.Zero, castShadows: true);
        var fork = scene.AddMesh(lift, "Fork", DepotModels.Fork, new Material("Fork", Color.White), new Vector3(0, 0.1f, VehicleModels.MastFaceZ));
        var raise = fork.AddComponent<AnimationPlayer>();
        // The clip sets the whole local position, so both ends repeat `MastFaceZ`; leaving it out
        // would pull the fork off the mast.
        raise.Clip = AnimationClip.PingPong("raise", new Vector3(0, 0.1f, VehicleModels.MastFaceZ), new Vector3(0, 1.5f, VehicleModels.MastFaceZ), 6f);
        raise.PlayAutomatically = true;
    }

    private static void Containers(SceneObject live)
    {
        var scene = live.Scene;
        var ridges = DepotTextures.Ridges;
        var index = 0;
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 9; col++)
            {
                // Gives stacks of 1, 2 and 3 in turn along each row, the same on every run. Column
                // 4 of row 0 gives 1 + 28 % 3 = 2.
                var height = 1 + (col * 7 + row * 3) % 3;
                for (var level = 0; level < height; level++)
                {
                    var colour = Color.FromHex(ContainerColours[index++ % ContainerColours.Length]);
                    var material = new Material("Container", colour, ridges) { TextureScale = new Vector2(2, 1), Smoothness = 0.25f };
                    // Levels rise by 2.6 from a first centre at 1.3, half of that, so the lowest
                    // container rests on the ground and the others sit on top of each other.
                    var pos = new Vector3(-8 + col * 2.7f, 1.3f + level * 2.6f, 20 + row * 6.5f);
                    // Only the bottom container of each stack casts a shadow.
                    scene.AddMesh(live, "Container", DepotModels.Container, material, pos, castShadows: level == 0);
                }
            }
        }
        // z = 23.25 is midway between the container rows at 20 and 26.5, so the gantry straddles
        // both.
        scene.AddMesh(live, "Gantry", DepotModels.Gantry, new Material("Gantry", Color.White) { Smoothness = 0.3f }, new Vector3(8.3f, 0, 23.25f), MathUtil.Yaw(90f));
    }

    private static void Buildings(SceneObject live)
    {
        var scene = live.Scene;
        var walls = new Material("Warehouse", Color.White) { Smoothness = 0.1f };
        scene.AddMesh(live, "Warehouse", DepotModels.Warehouse, walls, new Vector3(-30, 0, 28));
        var lamp = new Material("Lamp", Color.White) { Emission = Color.FromHex("#30281A") };
        // These lamps stand 1 m inside the far road's inner edge (45 - 4.5 = 40.5). The side lamps
        // below keep the same 1 m from their roads and are turned to mirror each other.
        foreach (var x in new[] { -30f, -10f, 10f, 30f })
            scene.AddMesh(live, "Lamp", DepotModels.Lamp, lamp, new Vector3(x, 0, 39.5f));
        foreach (var z in new[] { 0f, 18f, 36f })
        {
            scene.AddMesh(live, "Lamp", DepotModels.Lamp, lamp, new Vector3(-40.5f, 0, z), MathUtil.Yaw(90f));
            scene.AddMesh(live, "Lamp", DepotModels.Lamp, lamp, new Vector3(40.5f, 0, z), MathUtil.Yaw(-90f));
        }
        var leaves = new Material("Tree", Color.White) { Smoothness = 0f };
        // Model and depth repeat every 3 trees and size every 4, so the same combination returns
        // only after 12. The nearest row, z = 58, is clear of the far road, which ends at 49.5.
        for (var i = 0; i < 14; i++)
        {
            var x = -70f + i * 11f;
            scene.AddMesh(live, "Tree", DepotModels.Tree(i % 3), leaves, new Vector3(x, 0, 58 + (i % 3) * 4), scale: new Vector3(1f + (i % 4) * 0.15f));
        }
    }

    /// <summary>
    /// The loop's corners are the centre lines of the road strips laid in `Ground`; change one
    /// without the other and the cars leave the road.
    /// </summary>
    private static void Traffic(SceneObject live)
    {
        var scene = live.Scene;
        // The near side runs behind the camera, so cars pass along the far side and the flanks.
        var loop = new YardLoop(new Vector2(-46, -26), new Vector2(46, 45), 8f);
        for (var i = 0; i < CarColours.Length; i++)
        {
            var car = scene.AddMesh(live, "Car", DepotModels.Car, new Material("Car", Color.FromHex(CarColours[i])) { Smoothness = 0.55f }, Vector3.Zero, castShadows: true);
            var drive = car.AddComponent<AnimationPlayer>();
            // Start offsets split the loop evenly: with six cars, car 3 begins half a loop along.
            // The clip places the car, which is why it is created at zero.
            drive.Clip = loop.Clip("drive" + i, 9f + i * 0.6f, i * loop.Length / CarColours.Length, 0.02f);
            drive.PlayAutomatically = true;
        }
    }
}
