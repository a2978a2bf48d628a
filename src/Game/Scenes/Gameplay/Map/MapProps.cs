using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>Small shared pieces of the map: solid boxes (drawn merged, each with its own collider),
/// lamp rows and fences.</summary>
internal static class MapProps
{
    private static readonly Lazy<Mesh> UnitBox = new(() => Primitives.Box(Vector3.One));

    public static Mesh Box => UnitBox.Value;

    /// <summary>A box drawn through <paramref name="batch"/> with a static collider of its own.</summary>
    public static SceneObject Solid(Scene scene, SceneObject parent, MapBatch batch, Material material, string name, Vector3 centre, Vector3 size, float yaw = 0f, Color? tint = null, string? tag = null)
    {
        batch.Add(material, Box, centre, MathUtil.FromEulerDegrees(0f, yaw, 0f), size, tint);
        return Collider(scene, parent, name, centre, size, yaw, tag);
    }

    public static SceneObject Collider(Scene scene, SceneObject parent, string name, Vector3 centre, Vector3 size, float yaw = 0f, string? tag = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.SetPositionAndRotation(centre, MathUtil.FromEulerDegrees(0f, yaw, 0f));
        obj.AddComponent<BoxCollider>().Size = size;
        if (tag is not null)
            obj.Tag = tag;
        return obj;
    }

    /// <summary>A fence of posts and two rails from <paramref name="a"/> to <paramref name="b"/>, with one collider.</summary>
    public static void Fence(Scene scene, SceneObject parent, MapBatch batch, MapMaterials m, Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        if (length < 0.5f)
            return;
        var dir = (b - a) / length;
        var yaw = MathF.Atan2(dir.X, dir.Y) * 180f / MathF.PI;
        var turn = MathUtil.FromEulerDegrees(0f, yaw, 0f);
        var post = new Color(0.42f, 0.45f, 0.48f);
        for (var d = 0f; d <= length; d += 3f)
        {
            var p = a + dir * d;
            batch.Add(m.Painted, Box, new Vector3(p.X, 0.9f, p.Y), turn, new Vector3(0.12f, 1.8f, 0.12f), post);
        }
        var mid = (a + b) / 2f;
        foreach (var y in new[] { 0.6f, 1.6f })
            batch.Add(m.Painted, Box, new Vector3(mid.X, y, mid.Y), turn, new Vector3(0.06f, 0.08f, length), post);
        // The mesh between the rails: a dark see-through-looking panel.
        batch.Add(m.Painted, Box, new Vector3(mid.X, 1.1f, mid.Y), turn, new Vector3(0.03f, 1.0f, length), new Color(0.28f, 0.31f, 0.33f));
        Collider(scene, parent, "Fence", new Vector3(mid.X, 0.9f, mid.Y), new Vector3(0.3f, 1.8f, length), yaw);
    }

    /// <summary>Street lamps every <paramref name="spacing"/> metres along a line, heads leaning toward <paramref name="lean"/>.</summary>
    public static void Lamps(MapBatch batch, MapMaterials m, Vector2 a, Vector2 b, float spacing, Vector2 lean)
    {
        var length = Vector2.Distance(a, b);
        var dir = length > 0f ? (b - a) / length : Vector2.UnitX;
        var yaw = MathF.Atan2(lean.X, lean.Y) * 180f / MathF.PI;
        var steel = new Color(0.3f, 0.33f, 0.37f);
        for (var d = 0f; d <= length + 0.01f; d += spacing)
        {
            var p = a + dir * d;
            var at = new Vector3(p.X, 0f, p.Y);
            var turn = MathUtil.FromEulerDegrees(0f, yaw, 0f);
            batch.Add(m.Painted, Box, at + new Vector3(0f, 4f, 0f), turn, new Vector3(0.2f, 8f, 0.2f), steel);
            var head = at + Vector3.Transform(new Vector3(0f, 7.9f, 0.9f), turn);
            batch.Add(m.Painted, Box, head, turn, new Vector3(0.4f, 0.18f, 1.8f), steel);
            batch.Add(m.Glow, Box, head - new Vector3(0f, 0.1f, 0f), turn, new Vector3(0.32f, 0.04f, 1.2f));
        }
    }
}
