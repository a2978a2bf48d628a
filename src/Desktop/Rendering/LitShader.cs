using System.Numerics;
using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>The lit surface program, built for one way of reading the shadow map, with or without
/// a texture, and its uniform locations.</summary>
internal sealed class LitShader : IDisposable
{
    /// <param name="shadowTaps">0 (no shadow map), 1 or 4 four-texel taps of the shadow map.</param>
    /// <param name="textured">Whether it samples the material's texture; untextured surfaces use the colour alone.</param>
    public LitShader(int shadowTaps, bool textured)
    {
        Shader = ShaderLoader.Load(ShaderSources.LitVertex, ShaderSources.WithVariant(ShaderSources.LitFragment, shadowTaps, textured), "lit");
        UvTransform = Raylib.GetShaderLocation(Shader, "uvTransform");
        LightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        AmbientSky = Raylib.GetShaderLocation(Shader, "ambientSky");
        AmbientGround = Raylib.GetShaderLocation(Shader, "ambientGround");
        ViewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        FogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        Emission = Raylib.GetShaderLocation(Shader, "emission");
        SurfaceSettings = Raylib.GetShaderLocation(Shader, "surface");
        LightViewProjection = Raylib.GetShaderLocation(Shader, "lightVP");
        ShadowParams = Raylib.GetShaderLocation(Shader, "shadowParams");
        // Raylib binds each material map to the sampler its slot names; the shadow map rides in
        // the metalness slot, which nothing else here uses.
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        }
    }

    public Shader Shader { get; }

    public int UvTransform { get; }
    public int LightDir { get; }
    public int LightColor { get; }
    public int AmbientSky { get; }
    public int AmbientGround { get; }
    public int ViewPos { get; }
    public int FogColor { get; }
    public int FogParams { get; }
    public int Emission { get; }
    public int SurfaceSettings { get; }
    public int LightViewProjection { get; }
    public int ShadowParams { get; }

    // The last value sent to each vector uniform. Most draws repeat the one before's material
    // settings, and on a software driver every uniform upload re-validates the program's constants.
    private readonly Vector4[] _sent = new Vector4[64];
    private readonly bool[] _known = new bool[64];

    public void Set(int location, Vector3 value)
    {
        if (IsUnchanged(location, new Vector4(value, 0f)))
            return;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    public void Set(int location, Vector4 value)
    {
        if (IsUnchanged(location, value))
            return;
        Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
    }

    /// <summary>Whether <paramref name="value"/> is what <paramref name="location"/> already holds; if not, remembers it.</summary>
    private bool IsUnchanged(int location, Vector4 value)
    {
        if (location < 0)
            return true;
        if (location >= _sent.Length)
            return false;
        if (_known[location] && _sent[location] == value)
            return true;
        _sent[location] = value;
        _known[location] = true;
        return false;
    }

    /// <summary>A material's per-draw settings of this program: texture placement, glow, how it is
    /// shaded, and whether fog reaches it.</summary>
    public readonly record struct Surface(Vector4 Uv, Vector3 Emission, Vector3 Shading, Vector3 Fog)
    {
        public static Surface Of(Platform.Render.Material? material, Platform.Render.SceneEnvironment env)
        {
            var scale = material?.TextureScale ?? Vector2.One;
            var offset = material?.TextureOffset ?? Vector2.Zero;
            var doubleSided = material?.DoubleSided ?? false;
            var fogOn = env.FogEnabled && (material?.Fog ?? true);
            return new Surface(new Vector4(scale.X, scale.Y, offset.X, offset.Y),
                material is null ? Vector3.Zero : GlMath.Rgb(material.Emission),
                new Vector3(material?.Unlit == true ? 1f : 0f, material?.Smoothness ?? 0.2f, doubleSided ? 1f : 0f),
                new Vector3(env.FogStart, env.FogEnd, fogOn ? 1f : 0f));
        }
    }

    public void Set(in Surface surface)
    {
        Set(UvTransform, surface.Uv);
        Set(Emission, surface.Emission);
        Set(SurfaceSettings, surface.Shading);
        Set(FogParams, surface.Fog);
    }

    public void Set(int location, Matrix4x4 value) => Raylib.SetShaderValueMatrix(Shader, location, value);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
