using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// A see-through copy of a vehicle's look with no body and no colliders: every mesh the vehicle
/// draws (its distant stand-in where it has one), placed as it sits on the vehicle at rest and
/// merged into one, in one translucent material. The forklift's fork parts merge on their own
/// node so the fork can be raised.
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
        // Every part merges into one mesh (the fork's parts into a second): a ghost is drawn
        // see-through, so each separate part would be its own sorted, blended draw.
        var body = new List<(Mesh, Matrix4x4)>();
        var forkParts = new List<(Mesh, Matrix4x4)>();
        foreach (var renderer in source.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is null || !renderer.Visible || !renderer.SceneObject.ActiveSelf)
                continue;
            var t = renderer.Transform;
            var onFork = fork is not null && (t == fork || t.IsChildOf(fork));
            var reference = onFork ? fork! : origin;
            var place = Matrix4x4.CreateScale(t.LossyScale)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(reference.Rotation) * t.Rotation)
                * Matrix4x4.CreateTranslation(Local(reference, t.Position));
            // The lighter stand-in where a part has one: seen through, the detail does not show,
            // and on a software rasteriser every triangle of a ghost costs as much as a real one.
            (onFork ? forkParts : body).Add((renderer.Mesh.Far ?? renderer.Mesh, place));
        }
        AddMerged(scene, root, name, body, material);
        if (forkNode is not null)
            AddMerged(scene, forkNode, name + " fork", forkParts, material);
        return root;
    }

    /// <summary>The translucent look every ghost part shares. A faint glow of the tint keeps it readable against snow and concrete alike.</summary>
    public static Material Look(Color tint) => new("Ghost", tint)
    {
        Transparent = true,
        Smoothness = 0.6f,
        Emission = new Color(tint.R * 0.35f, tint.G * 0.35f, tint.B * 0.35f, 1f),
    };

    private static void AddMerged(Scene scene, SceneObject parent, string name, List<(Mesh, Matrix4x4)> parts, Material material)
    {
        if (parts.Count == 0)
            return;
        var part = scene.CreateObject(name + " body", parent);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Merge(name, parts);
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        renderer.BlobShadow = false;
        renderer.ReceiveShadows = false;
    }

    private static Vector3 Local(Transform reference, Vector3 world) =>
        Vector3.Transform(world - reference.Position, Quaternion.Inverse(reference.Rotation));
}
