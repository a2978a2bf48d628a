using System.Numerics;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Mission;

/// <summary>The sun, ambient light and fog that belong with one sky, so a dusk sky is not lit by noon.</summary>
public sealed record SkyLight(
    Vector3 LightDirection,
    Color LightColor,
    float LightIntensity,
    Color AmbientSky,
    Color AmbientGround,
    Color FogColor,
    float FogStart,
    float FogEnd)
{
    public void ApplyTo(SceneEnvironment env)
    {
        env.LightDirection = LightDirection;
        env.LightColor = LightColor;
        env.LightIntensity = LightIntensity;
        env.AmbientSkyColor = AmbientSky;
        env.AmbientGroundColor = AmbientGround;
        env.FogEnabled = true;
        env.FogColor = FogColor;
        env.FogStart = FogStart;
        env.FogEnd = FogEnd;
    }
}
