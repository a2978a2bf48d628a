using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using static DepotDriver.Game.Scenes.Gameplay.Routes.RouteParts;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>
/// The hand-over at a lorry's final checkpoint: a crane beside the stop swings the load over to
/// where the forklift waits. On entry the lorry gives way to a parked copy of itself (the level's
/// "OnSwap" objects) and a cut-away camera shows the crane; the camera lives under "BeforeSwap",
/// so it goes when the forklift comes.
/// </summary>
internal static class HandOverBuilder
{
    private static readonly Material TruckPaint = new("ParkedTruck", Color.White) { Smoothness = 0.45f };

    public static void Build(Scene scene, Checkpoint final, Game_Controller gc, int index, RoutePoint stop, float heading, LevelPose forklift)
    {
        var onSwap = gc.leveltrucktoenable[index];
        var beforeSwap = gc.leveltruckto_disable[index];
        var stopAt = At(stop.X, stop.Z);
        Part(scene, onSwap, "ParkedTruck", DepotModels.Truck, TruckPaint, stopAt, heading);

        // The crane stands between the lorry and the forklift, a little to the side.
        var mid = (stopAt + forklift.Position) / 2f;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forklift.Position - stopAt) + new Vector3(1e-4f, 0f, 0f));
        var craneAt = mid + side * 7f;
        var crane = scene.CreateObject("Crane", beforeSwap.Transform.Parent!.SceneObject);
        crane.Transform.Position = craneAt;
        Part(scene, crane, "Mast", RouteModels.CraneMast, Props, craneAt);
        var toTruck = MathF.Atan2(stopAt.X - craneAt.X, stopAt.Z - craneAt.Z) * MathUtil.Rad2Deg;
        var toFork = MathF.Atan2(forklift.X - craneAt.X, forklift.Z - craneAt.Z) * MathUtil.Rad2Deg;
        var swing = ((toFork - toTruck + 540f) % 360f) - 180f;
        var jib = Part(scene, crane, "Jib", RouteModels.CraneJib, Props, craneAt + Vector3.UnitY * 15f, toTruck);
        Part(scene, jib, "Load", RouteModels.Crate, Crate, craneAt + Vector3.UnitY * 10.8f + Vector3.Transform(new Vector3(0f, 0f, 12f), Yaw(toTruck)), toTruck);
        var player = crane.AddComponent<AnimationPlayer>();
        player.Clip = new AnimationClip("CraneSwing", loop: false).Add("Jib", AnimatedProperty.EulerAngles,
            new Keyframe(0f, new Vector3(0f, toTruck, 0f)), new Keyframe(3f, new Vector3(0f, toTruck + swing, 0f)));
        final.anim = player;

        var camObj = scene.CreateObject("CutAwayCamera", beforeSwap);
        var eye = craneAt + side * 22f + Vector3.UnitY * 12f - Vector3.Normalize(forklift.Position - stopAt) * 6f;
        camObj.Transform.Position = eye;
        camObj.Transform.LookAt(mid + Vector3.UnitY * 5f);
        var cam = camObj.AddComponent<Camera>();
        cam.Depth = 2f;
        cam.FieldOfView = 50f;
        cam.FarClip = 600f;
        camObj.SetActive(false);
        final.cam = camObj;
    }
}
