using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using static DepotDriver.Game.Scenes.Gameplay.Routes.RouteParts;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>
/// A painted parking bay: white lines with a yellow hatched end, the bay's trigger
/// ("ParkingPoint1", with <see cref="ParkingPointer"/> tracking the wheels) and a wider approach
/// zone ("ParkingPoint") whose entry shows the rings.
/// </summary>
internal static class BayBuilder
{
    /// <summary>Bay width and length for the vehicles that park in it.</summary>
    public static Vector2 SizeFor(bool truck, bool tight) => truck ? (tight ? new Vector2(4.4f, 9.8f) : new Vector2(5f, 11f)) : (tight ? new Vector2(3f, 4.4f) : new Vector2(3.6f, 5.2f));

    public static void Build(Scene scene, SceneObject root, LevelPose at, Vector2 size)
    {
        var bay = scene.CreateObject("Bay", root);
        bay.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        var rot = at.Rotation;
        Vector3 Local(float x, float z) => at.Position + Vector3.Transform(new Vector3(x, 0.04f, z), rot);
        var hw = size.X / 2f;
        var hl = size.Y / 2f;
        Part(scene, bay, "LineLeft", Primitives.Box(new Vector3(0.16f, 0.02f, size.Y)), Paint, Local(-hw, 0f), at.Yaw, shadows: false);
        Part(scene, bay, "LineRight", Primitives.Box(new Vector3(0.16f, 0.02f, size.Y)), Paint, Local(hw, 0f), at.Yaw, shadows: false);
        Part(scene, bay, "LineEnd", Primitives.Box(new Vector3(size.X, 0.02f, 0.16f)), Paint, Local(0f, hl), at.Yaw, shadows: false);
        for (var i = 0; i < 5; i++)
            Part(scene, bay, "Hatch", Primitives.Box(new Vector3(size.X / 6f, 0.021f, 0.5f)), Hatch, Local(-hw + size.X * (i + 0.75f) / 5.5f, hl - 0.5f), at.Yaw + 35f, shadows: false);
        var trigger = Zone(scene, bay, "ParkingPoint1", at.Position, new Vector3(size.X, 2f, size.Y), at.Yaw);
        trigger.AddComponent<ParkingPointer>();
        Zone(scene, bay, "ParkingPoint", at.Position, new Vector3(size.X + 14f, 3f, size.Y + 18f), at.Yaw);
    }
}
