using System.Numerics;
using DepotDriver.Game.Audio;
using DepotDriver.Game.Content;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Effects;

/// <summary>
/// The barrage's template objects: a tracer with a glowing trail and a whistle, and the explosions
/// fired in turn: three two-colour firework bursts with a crack and crackle, and a blast of fire,
/// smoke and sparks with a boom. Sized to be watched from one or two hundred metres.
/// </summary>
internal static class BarrageTemplates
{
    public static SceneObject Tracer(Scene scene)
    {
        var t = scene.CreateTemplate("Tracer");
        var trail = t.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Trail);
        trail.EmissionPerMeter = 8f;
        trail.EmissionRate = 30f;
        trail.LifetimeMin = 0.5f;
        trail.LifetimeMax = 0.9f;
        trail.StartSizeMin = 0.55f;
        trail.StartSizeMax = 0.7f;
        trail.EndSizeFactor = 0.15f;
        Tint(trail, new Color(1f, 0.97f, 0.85f, 1f), new Color(1f, 0.7f, 0.3f, 0.7f), new Color(1f, 0.4f, 0.1f, 0f));
        Sound(t, GameSounds.BarrageLaunch, 0.6f);
        return t;
    }

    /// <summary>Every explosion, in the order the volleys use them.</summary>
    public static List<SceneObject> Explosions(Scene scene) =>
    [
        Firework(scene, "RedGoldBurst", new Color(1f, 0.28f, 0.22f, 1f), new Color(1f, 0.8f, 0.35f, 1f)),
        Firework(scene, "BlueWhiteBurst", new Color(0.35f, 0.55f, 1f, 1f), new Color(0.95f, 0.97f, 1f, 1f)),
        Blast(scene),
        Firework(scene, "GreenVioletBurst", new Color(0.35f, 1f, 0.45f, 1f), new Color(0.8f, 0.45f, 1f, 1f)),
    ];

    /// <summary>A sphere of streaking stars in <paramref name="outer"/> round slower glitter in <paramref name="inner"/>, opened by a flash.</summary>
    private static SceneObject Firework(Scene scene, string name, Color outer, Color inner)
    {
        var t = scene.CreateTemplate(name);
        // Blended rather than added, so the colours hold against a daylight sky.
        var stars = Burst(t.AddComponent<ParticleSystem>(), 170, 17f, 21f, 1.5f, 2.2f, 1.7f, 2.1f);
        stars.Additive = false;
        Tint(stars, Color.Lerp(outer, Color.White, 0.15f), outer, outer with { A = 0f });
        stars.EndSizeFactor = 0.5f;
        stars.Gravity = new Vector3(0f, -2.6f, 0f);
        stars.Drag = 1.3f;
        stars.Stretch = 0.05f;

        var glitter = Burst(t.CreateChild("Glitter").AddComponent<ParticleSystem>(), 110, 6f, 11f, 1.8f, 2.8f, 1.0f, 1.3f);
        glitter.Additive = false;
        Tint(glitter, Color.White, inner, inner with { A = 0f });
        glitter.EndSizeFactor = 0.5f;
        glitter.Gravity = new Vector3(0f, -1.6f, 0f);
        glitter.Drag = 0.9f;
        glitter.SpinMax = 200f;

        Flash(t, Color.Lerp(inner, Color.White, 0.6f));
        Sound(t, GameSounds.BarrageBurst, 1f);
        return t;
    }

    /// <summary>Fire balling out, sparks thrown wide and falling, and smoke left to drift.</summary>
    private static SceneObject Blast(Scene scene)
    {
        var t = scene.CreateTemplate("SmokeSparkBlast");
        var fire = t.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Explosion);
        fire.Burst = 120;
        fire.Capacity = 160;
        fire.SpeedMin = 4f;
        fire.SpeedMax = 12f;
        fire.StartSizeMin = 2f;
        fire.StartSizeMax = 3.4f;
        fire.LifetimeMin = 0.6f;
        fire.LifetimeMax = 1.5f;

        var sparks = Burst(t.CreateChild("Sparks").AddComponent<ParticleSystem>(), 140, 12f, 22f, 0.9f, 1.8f, 0.25f, 0.4f);
        Tint(sparks, new Color(1f, 0.95f, 0.7f, 1f), new Color(1f, 0.6f, 0.15f, 0.9f), new Color(0.9f, 0.2f, 0.05f, 0f));
        sparks.EndSizeFactor = 0.4f;
        sparks.Gravity = new Vector3(0f, -9.8f, 0f);
        sparks.Drag = 0.6f;
        sparks.Stretch = 0.04f;

        var smoke = t.CreateChild("Smoke").AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Smoke);
        smoke.Looping = false;
        smoke.Duration = 0.2f;
        smoke.EmissionRate = 0f;
        smoke.Burst = 36;
        smoke.ShapeSize = new Vector3(2f);
        smoke.Spread = 180f;
        smoke.SpeedMin = 1.5f;
        smoke.SpeedMax = 4f;
        smoke.StartSizeMin = 2.5f;
        smoke.StartSizeMax = 4f;
        smoke.EndSizeFactor = 2.6f;
        smoke.LifetimeMin = 3f;
        smoke.LifetimeMax = 4.5f;
        smoke.Drag = 0.8f;
        smoke.StartColor = new Color(0.32f, 0.3f, 0.3f, 0.7f);
        smoke.EndColor = new Color(0.55f, 0.53f, 0.52f, 0f);

        Flash(t, new Color(1f, 0.85f, 0.55f, 1f));
        Sound(t, GameSounds.Blast, 1f);
        return t;
    }

    /// <summary>A one-off burst of <paramref name="count"/> additive particles thrown in every direction.</summary>
    private static ParticleSystem Burst(ParticleSystem ps, int count, float speedMin, float speedMax, float lifeMin, float lifeMax, float sizeMin, float sizeMax)
    {
        ps.ApplyPreset(ParticlePreset.Sparks);
        ps.Capacity = count;
        ps.Looping = false;
        ps.Duration = 0.1f;
        ps.EmissionRate = 0f;
        ps.Burst = count;
        ps.Shape = EmitterShape.Sphere;
        ps.ShapeSize = new Vector3(0.3f);
        ps.Spread = 180f;
        ps.SpeedMin = speedMin;
        ps.SpeedMax = speedMax;
        ps.LifetimeMin = lifeMin;
        ps.LifetimeMax = lifeMax;
        ps.StartSizeMin = sizeMin;
        ps.StartSizeMax = sizeMax;
        return ps;
    }

    /// <summary>One big soft sprite that lights the burst for a blink.</summary>
    private static void Flash(SceneObject t, Color color)
    {
        var flash = Burst(t.CreateChild("Flash").AddComponent<ParticleSystem>(), 1, 0f, 0f, 0.18f, 0.18f, 9f, 9f);
        Tint(flash, color, null, color with { A = 0f });
        flash.EndSizeFactor = 1.4f;
        flash.Gravity = Vector3.Zero;
        flash.Shape = EmitterShape.Point;
    }

    private static void Tint(ParticleSystem ps, Color start, Color? mid, Color end)
    {
        ps.StartColor = start;
        ps.MidColor = mid;
        ps.EndColor = end;
    }

    private static void Sound(SceneObject t, AudioClip clip, float volume)
    {
        t.AddComponent<AudioSource>();
        var sound = t.AddComponent<DistantSound>();
        sound.Clip = clip;
        sound.Volume = volume;
    }
}
