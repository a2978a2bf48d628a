/*
 * Compiles one variant of the sky program and looks up its uniform locations once. Callers then
 * send values by passing one of those location properties to a Set overload. The two constructor
 * flags go into the fragment source, so another combination needs another instance. The object
 * owns the GPU program and needs a live graphics context from construction to Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>The sky program, built for a gradient or a panorama looked up by view direction per
/// pixel, with or without the sun's disc and glow.</summary>
internal sealed class SkyShader : IDisposable
{
    public SkyShader(bool panorama, bool sun)
    {
        Shader = ShaderLoader.Load(ShaderSources.SkyVertex, ShaderSources.WithSkyVariant(ShaderSources.SkyFragment, panorama, sun), "sky");
        // The lookup gives -1 for a uniform that the linked program does not use, for example one
        // dropped from this variant. A write to location -1 has no effect, so a caller can send
        // the same values to either variant.
        ScreenSize = Raylib.GetShaderLocation(Shader, "screenSize");
        ViewOrigin = Raylib.GetShaderLocation(Shader, "viewOrigin");
        CamRight = Raylib.GetShaderLocation(Shader, "camRight");
        CamUp = Raylib.GetShaderLocation(Shader, "camUp");
        CamForward = Raylib.GetShaderLocation(Shader, "camForward");
        Zenith = Raylib.GetShaderLocation(Shader, "zenith");
        Horizon = Raylib.GetShaderLocation(Shader, "horizon");
        Ground = Raylib.GetShaderLocation(Shader, "ground");
        SunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        SunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        SkyParams = Raylib.GetShaderLocation(Shader, "skyParams");
        FogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        FogAmount = Raylib.GetShaderLocation(Shader, "fogAmount");
    }

    public Shader Shader { get; }

    public int ScreenSize { get; }

    /// <summary>The viewport's lower-left corner in window pixels (OpenGL's origin).</summary>
    public int ViewOrigin { get; }
    public int CamRight { get; }
    public int CamUp { get; }
    public int CamForward { get; }
    public int Zenith { get; }
    public int Horizon { get; }
    public int Ground { get; }
    public int SunDir { get; }
    public int SunColor { get; }
    public int SkyParams { get; }
    public int FogColor { get; }
    public int FogAmount { get; }

    /// <summary>
    /// The value's type picks the uniform type, so it has to match the GLSL declaration: a float
    /// sent to a vec3 uniform is rejected and the old value stays.
    /// </summary>
    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
