using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Effects;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Effects;

/// <summary>
/// Ready-made pieces of moving scenery, each carrying its ambient component: a mud track that
/// slows vehicles, harbour water, an airfield radar, wind turbines, a speed-limit sign that turns
/// to the camera, a start flare that fades away.
/// </summary>
internal static class AmbientProps
{
    private const float MudTileMetres = 4f;
    private const float WaterTileMetres = 8f;

    /// <summary>The shared wet-mud material: <see cref="Example"/> scrolls it, so every mud patch made from it creeps together.</summary>
    public static Material MudMaterial() => new("Mud", Color.White, AmbienceTextures.Mud) { Smoothness = 0.45f };

    /// <summary>A mud track of <paramref name="size"/> (width across, length along) centred on <paramref name="centre"/>
    /// and turned by <paramref name="yaw"/> degrees: a trigger that holds vehicles to 5 and sets 30 as they leave,
    /// cones down both sides and a limit sign at each end.</summary>
    public static SceneObject MudTrack(Scene scene, SceneObject parent, Vector3 centre, float yaw, Vector2 size, Material mud)
    {
        var zone = scene.CreateObject("MudTrack", parent);
        zone.Transform.SetPositionAndRotation(centre, MathUtil.FromEulerDegrees(0f, yaw, 0f));
        Mesh(scene, zone, "Mud", Primitives.Plane(size, 4), mud, Vector3.Zero).Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        var tiles = size / MudTileMetres;
        // Texture scale lives on the shared material, so every patch uses tracks of this size.
        mud.TextureScale = new Vector2(MathF.Round(tiles.X), MathF.Round(tiles.Y));
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size.X, 4f, size.Y);
        trigger.Center = new Vector3(0f, 2f, 0f);
        zone.AddComponent<Example>().mymat = mud;

        var cone = new Material("Cone", Color.White) { Smoothness = 0.3f };
        for (var z = -size.Y / 2f; z <= size.Y / 2f + 0.01f; z += 5f)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Mesh(scene, zone, "Cone", DepotModels.Cone, cone, Vector3.Zero).Transform.LocalPosition = new Vector3(side * (size.X / 2f + 0.6f), 0f, z);
        }
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            LimitSign(scene, zone, new Vector3(size.X / 2f + 1.8f, 0f, end * (size.Y / 2f + 2f)));
        return zone;
    }

    /// <summary>A limit-5 sign on a post at a local position of <paramref name="parent"/>; its face turns to the camera.</summary>
    public static SceneObject LimitSign(Scene scene, SceneObject parent, Vector3 localFoot)
    {
        var post = Mesh(scene, parent, "SignPost", Primitives.Cylinder(0.05f, 2.2f, 8), new Material("Post", Color.FromHex("#8A8D91")), Vector3.Zero);
        post.Transform.LocalPosition = localFoot + new Vector3(0f, 1.1f, 0f);
        var face = scene.CreateObject("SignFace", post);
        face.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        face.AddComponent<LookAtCamera>();
        // The quad shows its face along -Z; the sign turns +Z to the camera, so the quad is turned round.
        var quad = Mesh(scene, face, "Face", Primitives.Quad(0.9f), new Material("Limit 5", Color.White, AmbienceTextures.SpeedLimitFive) { Transparent = true, DoubleSided = true }, Vector3.Zero);
        quad.Transform.LocalPosition = Vector3.Zero;
        quad.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return post;
    }

    /// <summary>A sheet of water of <paramref name="size"/> whose ripples drift on its own material at <paramref name="speed"/> tiles a second.</summary>
    public static SceneObject Water(Scene scene, SceneObject parent, Vector3 centre, Vector2 size, float speed)
    {
        var material = new Material("Harbour water", Color.White, AmbienceTextures.Water)
        {
            TextureScale = size / WaterTileMetres,
            Smoothness = 0.85f,
        };
        var water = Mesh(scene, parent, "Water", Primitives.Plane(size, 8), material, centre);
        var scroll = water.AddComponent<ScrollMaterial>();
        scroll.rend = water.GetComponent<MeshRenderer>()!;
        scroll.scrollSpeed = speed;
        return water;
    }

    /// <summary>An airfield radar on a lattice mast: the antenna turns a degree a frame about the mast.</summary>
    public static SceneObject Radar(Scene scene, SceneObject parent, Vector3 foot)
    {
        var grey = new Material("Radar mast", Color.FromHex("#B8BCC2")) { Smoothness = 0.35f };
        var white = new Material("Radar", Color.FromHex("#EEF0F2")) { Smoothness = 0.5f };
        var mast = Mesh(scene, parent, "RadarMast", Primitives.Box(new Vector3(1.2f, 9f, 1.2f)), grey, foot + new Vector3(0f, 4.5f, 0f));
        Mesh(scene, mast, "Cabin", Primitives.Box(new Vector3(2.2f, 1.2f, 2.2f)), white, foot + new Vector3(0f, 9.6f, 0f));
        var head = scene.CreateObject("RadarHead", mast);
        head.Transform.Position = foot + new Vector3(0f, 10.4f, 0f);
        // Rotate spins about its own right axis; pointing that axis up makes it turn about the mast.
        head.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        head.AddComponent<Rotate>();
        // In the head's own axes x is up, y and z are level.
        Mesh(scene, head, "Pivot", Primitives.Cylinder(0.25f, 1f, 10), grey, head.Transform.Position).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var reflector = Mesh(scene, head, "Reflector", Primitives.Box(new Vector3(1.4f, 6.5f, 0.25f)), white, Vector3.Zero);
        reflector.Transform.LocalPosition = new Vector3(0.9f, 0f, 0.6f);
        var boom = Mesh(scene, head, "Boom", Primitives.Box(new Vector3(0.2f, 0.2f, 1.6f)), grey, Vector3.Zero);
        boom.Transform.LocalPosition = new Vector3(0.9f, 0f, -0.1f);
        return mast;
    }

    /// <summary>A glow lying on the ground that fades out over <paramref name="seconds"/> and is then removed
    /// (its opacity runs from 1 down, so <paramref name="color"/>'s own alpha is not kept).</summary>
    public static SceneObject FadingFlare(Scene scene, SceneObject parent, Vector3 position, Color color, float seconds)
    {
        var flare = scene.CreateObject("StartFlare", parent);
        flare.Transform.Position = position + new Vector3(0f, 0.05f, 0f);
        // Flat on the ground: the sprite's quad faces its object's -Z, turned here to face up.
        flare.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var sprite = flare.AddComponent<SpriteRenderer>();
        sprite.Texture = Platform.Render.Procedural.ProceduralTextures.SoftDot();
        sprite.Color = color;
        sprite.Size = new Vector2(5f, 5f);
        sprite.Billboard = BillboardMode.None;
        flare.AddComponent<sprite_fading>().lifeSpan = seconds;
        return flare;
    }

    /// <summary>A wind turbine whose rotor faces -Z (towards a viewer looking along +Z);
    /// <see cref="Rotate"/> turns the rotor about its hub. <paramref name="startAngle"/> sets the blades apart.</summary>
    public static SceneObject WindTurbine(Scene scene, SceneObject parent, Vector3 foot, float height, Material material, float startAngle)
    {
        var tower = Mesh(scene, parent, "Turbine", Primitives.Cylinder(0.9f, height, 16), material, foot + new Vector3(0f, height / 2f, 0f));
        Mesh(scene, tower, "Nacelle", Primitives.Box(new Vector3(1.6f, 1.6f, 4f)), material, foot + new Vector3(0f, height + 0.5f, 0.6f));
        var rotor = scene.CreateObject("Rotor", tower);
        rotor.Transform.Position = foot + new Vector3(0f, height + 0.5f, -1.6f);
        // Its own right axis points along the hub, so Rotate spins the blades in the rotor's plane.
        rotor.Transform.Rotation = MathUtil.FromEulerDegrees(startAngle, 90f, 0f);
        Blades(scene, rotor, 3, Primitives.Box(new Vector3(0.25f, 13f, 1.1f)), material, 6.8f);
        Mesh(scene, rotor, "Hub", Primitives.Sphere(0.9f, 12, 8), material, rotor.Transform.Position);
        return tower;
    }

    /// <summary>A wall-mounted extractor fan at <paramref name="position"/> blowing along <paramref name="facing"/>
    /// (level); <see cref="Rotate"/> turns its blades.</summary>
    public static SceneObject ExtractorFan(Scene scene, SceneObject parent, Vector3 position, Vector3 facing)
    {
        var yaw = MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;
        var metal = new Material("Fan housing", Color.FromHex("#7E8489")) { Smoothness = 0.5f };
        var dark = new Material("Fan blades", Color.FromHex("#2E3236")) { Smoothness = 0.3f };
        var housing = Mesh(scene, parent, "ExtractorFan", Primitives.Box(new Vector3(2.2f, 2.2f, 0.5f)), metal, position);
        housing.Transform.Rotation = MathUtil.FromEulerDegrees(0f, yaw, 0f);
        Mesh(scene, housing, "Opening", Primitives.Cylinder(0.95f, 0.52f, 20), dark, position).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var rotor = scene.CreateObject("Blades", housing);
        rotor.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        // The rotor's own right axis lies along the fan's axis, so Rotate spins the blades in the opening.
        rotor.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, -90f, 0f);
        Blades(scene, rotor, 5, Primitives.Box(new Vector3(0.06f, 0.85f, 0.28f)), metal, 0.45f);
        return housing;
    }

    /// <summary>A spinning rotor: <see cref="Rotate"/> on <paramref name="rotor"/> and <paramref name="count"/>
    /// blades spaced evenly about its own right axis, each centred <paramref name="reach"/> from it.</summary>
    private static void Blades(Scene scene, SceneObject rotor, int count, Mesh blade, Material material, float reach)
    {
        rotor.AddComponent<Rotate>();
        for (var b = 0; b < count; b++)
        {
            var arm = scene.CreateObject("Blade" + b, rotor);
            arm.Transform.LocalRotation = MathUtil.FromEulerDegrees(b * 360f / count, 0f, 0f);
            Mesh(scene, arm, "Vane", blade, material, Vector3.Zero).Transform.LocalPosition = new Vector3(0f, reach, 0f);
        }
    }

    /// <summary>A renderer object under <paramref name="parent"/> at a world position.</summary>
    private static SceneObject Mesh(Scene scene, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var obj = scene.AddMesh(parent, name, mesh, material, Vector3.Zero);
        obj.Transform.Position = position;
        return obj;
    }
}
