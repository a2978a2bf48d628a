using System.Numerics;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>
/// Checkpoints a driver sees from afar: a spinning blue ring over the road with a beam of light,
/// or, for the final one, a chequered arch with a golden beam. The trigger is a sphere, so the
/// spin never turns it away from the road; it sits on its own layer, which only the player's
/// vehicles meet.
/// </summary>
internal static class CheckpointBuilder
{
    public const float TriggerRadius = 6.5f;

    public static Checkpoint Regular(Scene scene, SceneObject parent, string name, Vector3 at, float yaw)
    {
        var obj = Trigger(scene, parent, name, at, yaw);
        RouteParts.Part(scene, obj, "Ring", RouteModels.Ring, RouteParts.Ring, at + Vector3.UnitY * 5.6f, yaw, shadows: false);
        RouteParts.Part(scene, obj, "Beam", RouteModels.Beam, RouteParts.Beam, at + Vector3.UnitY * 30f, shadows: false);
        return obj.AddComponent<Checkpoint>();
    }

    /// <summary>A final checkpoint: it starts its finish when entered and raises nothing.</summary>
    public static Checkpoint Final(Scene scene, SceneObject parent, Vector3 at, float yaw)
    {
        var obj = Trigger(scene, parent, "FinalCheckpoint", at, yaw);
        RouteParts.Part(scene, obj, "Arch", RouteModels.Arch, RouteParts.FinishRing, at, yaw);
        RouteParts.Part(scene, obj, "Beam", RouteModels.Beam, RouteParts.FinishBeam, at + Vector3.UnitY * 30f, shadows: false);
        var checkpoint = obj.AddComponent<Checkpoint>();
        checkpoint.istrue = false;
        checkpoint.iscolorchangetrue = false;
        return checkpoint;
    }

    private static SceneObject Trigger(Scene scene, SceneObject parent, string name, Vector3 at, float yaw)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Layer = RouteLayers.Checkpoints;
        obj.Transform.SetPositionAndRotation(at, RouteParts.Yaw(yaw));
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = TriggerRadius;
        sphere.Center = new Vector3(0f, 1.5f, 0f);
        sphere.IsTrigger = true;
        return obj;
    }
}
