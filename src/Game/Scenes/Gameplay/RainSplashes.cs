using System.Numerics;
using DepotDriver.Game.Mission;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay;

/// <summary>Drops bursting on the ground round the camera while it rains: short-lived flecks that
/// jump up and fall back. A child of the rain, so they come and go with it.</summary>
internal static class RainSplashes
{
    public static void Build(Scene scene, SceneObject rain)
    {
        var obj = scene.CreateObject("RainSplashes", rain);
        var ps = obj.AddComponent<ParticleSystem>().ApplyPreset(ParticlePreset.Sparks);
        ps.Shape = EmitterShape.Box;
        ps.ShapeSize = new Vector3(30f, 0f, 30f);
        ps.Direction = Vector3.UnitY;
        ps.Spread = 35f;
        ps.EmissionRate = 320f;
        ps.Capacity = 180;
        ps.Burst = 0;
        ps.Looping = true;
        ps.LifetimeMin = 0.14f;
        ps.LifetimeMax = 0.26f;
        ps.SpeedMin = 1.2f;
        ps.SpeedMax = 2.2f;
        ps.Gravity = new Vector3(0f, -9f, 0f);
        ps.StartSizeMin = 0.05f;
        ps.StartSizeMax = 0.09f;
        ps.EndSizeFactor = 1.6f;
        ps.StartColor = new Color(0.85f, 0.9f, 0.97f, 0.7f);
        ps.MidColor = null;
        ps.EndColor = new Color(0.85f, 0.9f, 0.97f, 0f);
        ps.Additive = false;
        ps.Lit = true;
        ps.Stretch = 0f;
        ps.Space = SimulationSpace.World;
        var follow = obj.AddComponent<FollowMainCamera>();
        follow.GroundHeight = 0.05f;
        follow.Ahead = 10f;
    }
}
