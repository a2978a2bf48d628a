/*
 * Builds the three-dimensional half of the showcase: sky, fog, camera, ground, sample shapes,
 * particle effects, sprites and animated objects. Build sets the environment and camera first,
 * then runs the private steps and ShowcaseStreet on the same scene. Objects that are to be driven
 * at run time are handed over by filling fields of the ShowcaseMotion passed in: the camera rig,
 * explosion, barrier animator, tracer and conveyor material. The road runs along z, centred on x
 * 0, with the yard on its left.
 */
using System.Numerics;
using DepotDriver.Game.Content.Models;
using DepotDriver.Game.Development;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Render.Procedural;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Showcase;

/// <summary>The 3D half of the showcase: one of every renderable kind in a small yard.</summary>
public static class ShowcaseWorld
{
    public static void Build(Scene scene, ShowcaseMotion motion)
    {
        var env = RenderSettings.Of(scene);
        env.Skybox = new Skybox("Showcase sky");
        // Seen from the camera's place at z -17, the fog is full at about z 213, so the far end of
        // the street near z 270 is hidden.
        env.FogStart = 35f;
        env.FogEnd = 230f;

        // The rig stays at the origin here, so the camera's local position is also its world
        // position. Motion receives the rig, and moving that carries the camera along with its own
        // offset and angle intact.
        var rig = scene.CreateObject("CameraRig");
        var cam = scene.CreateObject("Main Camera", rig);
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0f, 6.5f, -17f);
        // Has to follow the position, because the direction to the target is worked out from where
        // the camera stands.
        cam.Transform.LookAt(new Vector3(0f, 1.8f, 4f));
        cam.AddComponent<Camera>().FieldOfView = 55f;
        motion.CameraRig = rig.Transform;

        Ground(scene);
        Primitives(scene);
        ShowcaseStreet.Build(scene);
        Effects(scene, motion);
        Animated(scene, motion);
    }

    private static void Ground(Scene scene)
    {
        var grass = DepotTextures.Ground("Grass", DepotTextures.Grass, 600f, 600f, 5f);
        // The ground surfaces are stacked by small heights: grass at 0, yard at 0.015 and road at
        // 0.02. At equal heights they would flicker where they overlap.
        scene.AddMesh(null, "Ground", Platform.Render.Primitives.Plane(new Vector2(600f, 600f)), grass, Vector3.Zero);
        var road = new Material("Road", Color.White, ProceduralTextures.RoadMarkings(new RoadMarkingStyle()))
        {
            // Thirty repeats over the 300 m length make each copy of the markings 10 m long.
            TextureScale = new Vector2(1f, 30f),
            Smoothness = 0.15f,
        };
        scene.AddMesh(null, "Road", Platform.Render.Primitives.Plane(new Vector2(9f, 300f)), road, new Vector3(0f, 0.02f, 120f));
        var yard = DepotTextures.Ground("Yard", DepotTextures.Concrete, 14f, 14f, 7f);
        // Centred on x -11.5 and 14 wide, the yard ends at x -4.5, exactly where the 9 wide road
        // begins.
        scene.AddMesh(null, "Yard", Platform.Render.Primitives.Plane(new Vector2(14f, 14f)), yard, new Vector3(-11.5f, 0.015f, 4f));
    }

    private static void Primitives(Scene scene)
    {
        // Y is half the shape's height, which rests it on the ground because these meshes are
        // centred on their origin: the 1.8 high cylinder sits at 0.9. The full Platform.Render
        // path is needed since Primitives alone would mean this class's own method.
        var p = new (string Name, Mesh Mesh, string Color, float Y)[]
        {
            ("Box", Platform.Render.Primitives.Box(1.6f), "#E8B04A", 0.8f),
            ("Cylinder", Platform.Render.Primitives.Cylinder(0.7f, 1.8f), "#4A90D9", 0.9f),
            ("Cone", Platform.Render.Primitives.Cone(0.8f, 1.8f), "#E8663D", 0.9f),
            ("Sphere", Platform.Render.Primitives.Sphere(0.85f), "#8E5BD6", 0.85f),
            ("Capsule", Platform.Render.Primitives.Capsule(0.55f, 2f), "#3DBE8B", 1f),
        };
        for (var i = 0; i < p.Length; i++)
        {
            var m = new Material(p[i].Name, Color.FromHex(p[i].Color)) { Smoothness = 0.5f };
            scene.AddMesh(null, p[i].Name, p[i].Mesh, m, new Vector3(-15.5f + i * 2.2f, p[i].Y, 8.5f), castShadows: true);
        }
        var stripes = new Material("Stripes", Color.White, ProceduralTextures.Stripes(128, 4, Color.FromHex("#F2C230"), Color.FromHex("#222222"), vertical: true));
        scene.AddMesh(null, "StripedBarrel", Platform.Render.Primitives.Cylinder(0.6f, 1.2f), stripes, new Vector3(-14f, 0.6f, 1.5f), castShadows: true);
        var crate = new Material("Crate", Color.White, ProceduralTextures.Noise(128, Color.FromHex("#8B5A2B"), Color.FromHex("#C08A4A"), 2, 4, 1.6f, 3));
        scene.AddMesh(null, "Crate", Platform.Render.Primitives.Box(1.4f), crate, new Vector3(-11.5f, 0.7f, 1.2f), castShadows: true);
        // The 0.35 alpha goes together with Transparent, which has the box blended over what is
        // behind it.
        var glass = new Material("Glass", new Color(0.55f, 0.8f, 1f, 0.35f)) { Transparent = true, Smoothness = 0.9f };
        scene.AddMesh(null, "GlassBox", Platform.Render.Primitives.Box(new Vector3(1.6f, 2.4f, 1.6f)), glass, new Vector3(-8.5f, 1.2f, 1.5f), castShadows: true);
        var lamp = new Material("Lamp", Color.FromHex("#FFF1C2")) { Emission = new Color(1f, 0.85f, 0.45f), Unlit = true };
        // The bulb shares its position with the Flare sprite made in Effects, so move both
        // together. Its lower edge, 3.2 - 0.35 = 2.85, sinks into the pole, which ends at 3.
        scene.AddMesh(null, "Lamp", Platform.Render.Primitives.Sphere(0.35f), lamp, new Vector3(-6.5f, 3.2f, 8f));
        var pole = new Material("Pole", Color.FromHex("#44474D"));
        scene.AddMesh(null, "LampPole", Platform.Render.Primitives.Cylinder(0.08f, 3f), pole, new Vector3(-6.5f, 1.5f, 8f), castShadows: true);
    }

    private static void Effects(Scene scene, ShowcaseMotion motion)
    {
        Emitter(scene, "Rain", ParticlePreset.Rain, new Vector3(-11.5f, 10f, 6f), ps =>
        {
            // Centred on x -11.5, a 13 wide area reaches from -18 to -5, so the rain falls over
            // the yard and stops just short of the road.
            ps.ShapeSize = new Vector3(13f, 0f, 12f);
            ps.EmissionRate = 1100f;
            ps.StartColor = new Color(0.72f, 0.78f, 0.9f, 0.7f);
        });
        Emitter(scene, "Snow", ParticlePreset.Snow, new Vector3(14f, 9f, 15f), ps =>
        {
            ps.ShapeSize = new Vector3(12f, 0f, 9f);
            ps.EmissionRate = 160f;
            ps.StartSizeMin = 0.1f;
            ps.StartSizeMax = 0.18f;
        });
        Emitter(scene, "Sparks", ParticlePreset.Sparks, new Vector3(5.5f, 0.4f, -2f), null);
        Emitter(scene, "Smoke", ParticlePreset.Smoke, new Vector3(13.5f, 4.2f, 13f), null);
        // Playing on awake is turned off so the blast does not go off when the scene starts;
        // motion keeps the returned system to set it off.
        motion.Explosion = Emitter(scene, "Explosion", ParticlePreset.Explosion, new Vector3(9f, 1.2f, 2.5f), ps => ps.PlayOnAwake = false);

        var flare = scene.CreateObject("Flare");
        flare.Transform.LocalPosition = new Vector3(-6.5f, 3.2f, 8f);
        var glow = flare.AddComponent<SpriteRenderer>();
        glow.Texture = ProceduralTextures.SoftDot();
        glow.Color = new Color(1f, 0.8f, 0.4f, 0.7f);
        glow.Size = new Vector2(2.4f, 2.4f);
        // Adds the glow's light to the picture behind instead of covering it, which suits a halo
        // around the bulb.
        glow.Additive = true;

        var sign = scene.CreateObject("Sign");
        sign.Transform.LocalPosition = new Vector3(4.5f, 3.3f, 10f);
        var sprite = sign.AddComponent<SpriteRenderer>();
        sprite.Texture = ProceduralTextures.Stripes(64, 4, Color.FromHex("#F2C230"), Color.FromHex("#1E1E1E"), vertical: true);
        sprite.Size = new Vector2(1.6f, 1.6f);
        // Keeps the sign vertical while it turns towards the camera.
        sprite.Billboard = BillboardMode.Upright;
        sprite.Color = new Color(1f, 1f, 1f, 0.9f);
    }

    private static void Animated(Scene scene, ShowcaseMotion motion)
    {
        var post = new Material("Post", Color.FromHex("#3B3F46"));
        scene.AddMesh(null, "BarrierPost", Platform.Render.Primitives.Box(new Vector3(0.5f, 1.3f, 0.5f)), post, new Vector3(5.2f, 0.65f, 7f), castShadows: true);
        // The pivot sits at the hinge and the arm is its child, moved by half the arm's 4.4
        // length. One end therefore stays at the post while turning the pivot swings the other
        // end.
        var pivot = scene.CreateObject("Barrier");
        pivot.Transform.LocalPosition = new Vector3(5.2f, 1.15f, 7f);
        var arm = scene.CreateObject("Arm", pivot);
        arm.Transform.LocalPosition = new Vector3(-2.2f, 0f, 0f);
        var armMat = new Material("Arm", Color.White, ProceduralTextures.Stripes(128, 6, Color.FromHex("#D92B2B"), Color.White, vertical: true)) { TextureScale = new Vector2(1f, 1f) };
        arm.AddComponent<MeshRenderer>().Mesh = Platform.Render.Primitives.Box(new Vector3(4.4f, 0.18f, 0.18f));
        arm.GetComponent<MeshRenderer>()!.SharedMaterial = armMat;
        var animator = pivot.AddComponent<Animator>();
        animator.AddState("Closed", new AnimationClip("Closed").Add("", AnimatedProperty.EulerAngles, new Keyframe(0, Vector3.Zero)));
        // The arm points towards negative x, so -80 degrees about z lifts its free end. Without
        // looping, it stays raised after 0.8 seconds instead of snapping back. The empty path
        // makes the clip act on the pivot itself.
        animator.AddState("Open", new AnimationClip("Open", loop: false).Add("", AnimatedProperty.EulerAngles,
            new Keyframe(0, Vector3.Zero), new Keyframe(0.8f, new Vector3(0, 0, -80)))).When("Open");
        motion.Barrier = animator;

        var bob = scene.CreateObject("BobbingCrate");
        bob.Transform.LocalPosition = new Vector3(-3f, 1f, 10f);
        bob.AddComponent<MeshRenderer>().Mesh = Platform.Render.Primitives.Box(0.9f);
        bob.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Bob", Color.FromHex("#4AB3E8")) { Smoothness = 0.6f };
        var player = bob.AddComponent<AnimationPlayer>();
        // Position keys replace the whole vector, so each repeats x -3 and z 10; a new place for
        // the crate must be entered here as well as above. First and last keys match, and 360
        // degrees looks like 0, so the repeat shows no jump.
        player.Clip = new AnimationClip("Bob")
            .Add("", AnimatedProperty.Position, new Keyframe(0, new Vector3(-3f, 0.8f, 10f)), new Keyframe(1f, new Vector3(-3f, 1.6f, 10f)), new Keyframe(2f, new Vector3(-3f, 0.8f, 10f)))
            .Add("", AnimatedProperty.EulerAngles, new Keyframe(0, Vector3.Zero), new Keyframe(2f, new Vector3(0, 360, 0)));
        player.PlayAutomatically = true;

        var orbit = scene.CreateObject("TracerOrbit");
        orbit.Transform.LocalPosition = new Vector3(9f, 0f, 2.5f);
        // As a child of the orbit object, the tracer moves in coordinates centred on (9, 0, 2.5),
        // the explosion's spot on the ground plane.
        var tracer = scene.CreateObject("Tracer", orbit);
        tracer.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Trail);
        motion.Tracer = tracer.Transform;

        var belt = new Material("Conveyor", Color.White, ProceduralTextures.Stripes(64, 8, Color.FromHex("#2A2A2A"), Color.FromHex("#5A5A5A")))
        {
            TextureScale = new Vector2(1f, 4f),
        };
        scene.AddMesh(null, "Conveyor", Platform.Render.Primitives.Box(new Vector3(1.4f, 0.3f, 6f)), belt, new Vector3(-1.2f, 0.15f, -3.5f), castShadows: true);
        // Motion gets the material rather than the mesh object, so what it changes there shows on
        // every mesh using this material.
        motion.Conveyor = belt;
    }

    /// <summary>
    /// The tweak runs after the preset, so its values win; a null tweak leaves the preset as it is.
    /// The system is returned for callers that need to keep it.
    /// </summary>
    private static ParticleSystem Emitter(Scene scene, string name, ParticlePreset preset, Vector3 at, Action<ParticleSystem>? tweak)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = at;
        var ps = obj.AddComponent<ParticleSystem>().ApplyPreset(preset);
        tweak?.Invoke(ps);
        return ps;
    }
}
