using System.Numerics;
using DepotDriver.Game.Content.Levels;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>Small helpers the route builders share: placed meshes, trigger boxes and the shared materials.</summary>
internal static class RouteParts
{
    public static readonly Material Ring = new("CheckpointRing", Color.FromHex("#2EC4F0")) { Emission = Color.FromHex("#1A7FA8"), Smoothness = 0.6f };
    public static readonly Material FinishRing = new("FinishArch", Color.White) { Emission = Color.FromHex("#3A3A20"), Smoothness = 0.4f };
    public static readonly Material Beam = new("CheckpointBeam", new Color(0.45f, 0.9f, 1f, 0.28f)) { Transparent = true, Unlit = true, Fog = false, DoubleSided = true };
    public static readonly Material FinishBeam = new("FinishBeam", new Color(1f, 0.85f, 0.3f, 0.3f)) { Transparent = true, Unlit = true, Fog = false, DoubleSided = true };
    public static readonly Material Paint = new("BayPaint", Color.FromHex("#F2F2EE")) { Emission = Color.FromHex("#202020") };
    public static readonly Material Hatch = new("BayHatch", Color.FromHex("#F2C230")) { Emission = Color.FromHex("#302400") };
    public static readonly Material Cone = new("Cone", Color.White) { Smoothness = 0.35f };
    public static readonly Material Props = new("RouteProps", Color.White) { Smoothness = 0.3f };
    public static readonly Material Crate = new("Crate", Color.FromHex("#A87B47")) { Smoothness = 0.15f };
    public static readonly Material Rock = new("Rock", Color.White) { Smoothness = 0.1f };

    public static Quaternion Yaw(float degrees) => MathUtil.Yaw(degrees);

    public static Vector3 At(float x, float z, float y = 0f) => new(x, y, z);

    /// <summary>A mesh under <paramref name="parent"/> placed at a world <paramref name="position"/> and heading.</summary>
    public static SceneObject Part(Scene scene, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, float yaw = 0f, bool shadows = true)
    {
        var obj = scene.AddMesh(parent, name, mesh, material, Vector3.Zero, castShadows: shadows);
        obj.Transform.SetPositionAndRotation(position, Yaw(yaw));
        return obj;
    }

    /// <summary>A trigger box of <paramref name="size"/> (its bottom on the ground) tagged <paramref name="tag"/>.</summary>
    public static SceneObject Zone(Scene scene, SceneObject parent, string tag, Vector3 centre, Vector3 size, float yaw = 0f)
    {
        var obj = scene.CreateObject(tag + "Zone", parent);
        obj.Tag = tag;
        obj.Transform.SetPositionAndRotation(centre + Vector3.UnitY * (size.Y / 2f), Yaw(yaw));
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>A solid box collider of <paramref name="size"/> centred <paramref name="height"/> up on <paramref name="obj"/>.</summary>
    public static BoxCollider Solid(SceneObject obj, Vector3 size, float height)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, height, 0f);
        return box;
    }

    /// <summary>The way the line heads at point <paramref name="i"/> (yaw in degrees, 0 north).</summary>
    public static float Heading(RoutePoint[] line, int i)
    {
        var a = line[Math.Max(0, i - 1)];
        var b = line[Math.Min(line.Length - 1, Math.Max(1, i))];
        if (i == 0 && line.Length > 1)
            (a, b) = (line[0], line[1]);
        var yaw = MathF.Atan2(b.X - a.X, b.Z - a.Z) * MathUtil.Rad2Deg;
        return a.Reverse || b.Reverse ? yaw + 180f : yaw;
    }
}
