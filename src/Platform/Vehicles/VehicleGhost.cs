using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// A see-through copy of a vehicle's look with no body and no colliders: every mesh the vehicle
/// draws, placed as it sits on the vehicle at rest, all in one translucent material. The
/// forklift's fork parts hang from their own node so the fork can be raised.
/// </summary>
public static class VehicleGhost
{
    public const string ForkNode = "GhostFork";

    public static SceneObject Create(Scene scene, VehicleController source, Material material, string name)
    {
        var root = scene.CreateObject(name);
        var origin = source.Transform;
        var fork = source.GetComponent<ForkLift>()?.Fork;
        SceneObject? forkNode = null;
        if (fork is not null)
        {
            forkNode = scene.CreateObject(ForkNode, root);
            forkNode.Transform.LocalPosition = Local(origin, fork.Position);
            forkNode.Transform.LocalRotation = Quaternion.Inverse(origin.Rotation) * fork.Rotation;
        }
        foreach (var renderer in source.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is null || !renderer.Visible || !renderer.SceneObject.ActiveSelf)
                continue;
            var t = renderer.Transform;
            var onFork = fork is not null && (t == fork || t.IsChildOf(fork));
            var parent = onFork ? forkNode! : root;
            var reference = onFork ? fork! : origin;
            var part = scene.CreateObject(renderer.SceneObject.Name, parent);
            part.Transform.LocalPosition = Local(reference, t.Position);
            part.Transform.LocalRotation = Quaternion.Inverse(reference.Rotation) * t.Rotation;
            part.Transform.LocalScale = t.LossyScale;
            var copy = part.AddComponent<MeshRenderer>();
            copy.Mesh = renderer.Mesh;
            copy.SharedMaterial = material;
            copy.CastShadows = false;
            copy.BlobShadow = false;
        }
        return root;
    }

    /// <summary>The translucent look every ghost part shares.</summary>
    /// <summary>A faint glow of the tint keeps it readable against snow and concrete alike.</summary>
    public static Material Look(Color tint) => new("Ghost", tint)
    {
        Transparent = true,
        Smoothness = 0.6f,
        Emission = new Color(tint.R * 0.35f, tint.G * 0.35f, tint.B * 0.35f, 1f),
    };

    private static Vector3 Local(Transform reference, Vector3 world) =>
        Vector3.Transform(world - reference.Position, Quaternion.Inverse(reference.Rotation));
}
