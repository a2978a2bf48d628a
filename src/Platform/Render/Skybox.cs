using System.Numerics;

namespace DepotDriver.Platform.Render;

/// <summary>
/// What a scene shows behind everything: a vertical gradient (zenith, horizon, ground) with an
/// optional sun glow toward the light, or a texture wrapped around the view (an equirectangular
/// panorama: longitude across, latitude down). Scenes swap skyboxes at run time through
/// <see cref="SceneEnvironment.Skybox"/>.
/// </summary>
public sealed class Skybox
{
    public Skybox(string name) => Name = name;

    public string Name { get; set; }

    public Color ZenithColor { get; set; } = Color.FromHex("#3F7CC9");

    public Color HorizonColor { get; set; } = Color.FromHex("#CFE3F2");

    /// <summary>Below the horizon (seldom seen above ground).</summary>
    public Color GroundColor { get; set; } = Color.FromHex("#6E7A73");

    /// <summary>How quickly the zenith colour gives way to the horizon colour; higher is a thinner horizon band.</summary>
    public float GradientExponent { get; set; } = 0.6f;

    /// <summary>Glow around the light's direction; black for none.</summary>
    public Color SunColor { get; set; } = new(1f, 0.95f, 0.8f);

    /// <summary>Size of the sun disc; 0 for none.</summary>
    public float SunSize { get; set; } = 0.035f;

    /// <summary>An equirectangular picture used instead of the gradient.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Multiplied with the texture or gradient.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Turn about the vertical axis, in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>The gradient's colour in the direction <paramref name="direction"/> (unit vector), without the sun.</summary>
    public Color GradientAt(Vector3 direction)
    {
        var y = direction.Y;
        if (y >= 0f)
            return Color.Lerp(HorizonColor, ZenithColor, MathF.Pow(y, GradientExponent)) * Tint;
        return Color.Lerp(HorizonColor, GroundColor, MathF.Pow(-y, 0.5f)) * Tint;
    }

    public override string ToString() => Name;
}
