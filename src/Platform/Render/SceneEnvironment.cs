using System.Numerics;

namespace DepotDriver.Platform.Render;

/// <summary>
/// One scene's sky, light and fog. Every scene starts with a clear midday; its builder or its
/// components change the values (see <see cref="RenderSettings"/>).
/// </summary>
public sealed class SceneEnvironment
{
    private Vector3 _lightDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    /// <summary>The sky; a default gradient when null.</summary>
    public Skybox? Skybox { get; set; }

    /// <summary>Light from above on surfaces facing up, in shadow and light alike.</summary>
    public Color AmbientSkyColor { get; set; } = new(0.52f, 0.58f, 0.66f);

    /// <summary>Light from below on surfaces facing down; ambient blends between the two by normal.</summary>
    public Color AmbientGroundColor { get; set; } = new(0.32f, 0.30f, 0.27f);

    /// <summary>The way the sun's light travels (from the sun toward the ground), unit length.</summary>
    public Vector3 LightDirection
    {
        get => _lightDirection;
        set => _lightDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    public Color LightColor { get; set; } = new(1f, 0.96f, 0.88f);

    public float LightIntensity { get; set; } = 1.0f;

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = Color.FromHex("#CFE3F2");

    /// <summary>Distance where fog begins.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance where fog hides everything.</summary>
    public float FogEnd { get; set; } = 450f;

    /// <summary>How much of the fog at a distance, 0 to 1: linear from start to end.</summary>
    public float FogAt(float distance) =>
        !FogEnabled || FogEnd <= FogStart ? 0f : Math.Clamp((distance - FogStart) / (FogEnd - FogStart), 0f, 1f);
}
