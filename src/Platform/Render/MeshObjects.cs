using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Render;

/// <summary>The one way builders place a mesh: an object that draws it, at a pose local to its parent.</summary>
public static class MeshObjects
{
    /// <summary>An object named <paramref name="name"/> under <paramref name="parent"/> (a root when
    /// null) drawing <paramref name="mesh"/> in <paramref name="material"/> at
    /// <paramref name="at"/>, turned by <paramref name="rotation"/> and scaled by
    /// <paramref name="scale"/> in its parent's space.</summary>
    public static SceneObject AddMesh(this Scene scene, SceneObject? parent, string name, Mesh mesh, Material material, Vector3 at,
        Quaternion? rotation = null, bool castShadows = false, Vector3? scale = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        if (rotation is { } r)
            obj.Transform.LocalRotation = r;
        if (scale is { } s)
            obj.Transform.LocalScale = s;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = castShadows;
        return obj;
    }
}
