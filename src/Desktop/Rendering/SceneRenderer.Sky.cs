/*
 * Paints the sky as one quad at the far plane, between Begin3D and End3D. The instance DrawSky
 * picks the scene's sky and a shader variant, then passes the camera axes that DrawCamera stored
 * to the static overload, which sets the uniforms and draws. It must follow DrawOpaque, whose
 * depth rejects covered pixels, and precede the transparent passes, which blend over it.
 */
using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using Raylib_cs;
using EngineCamera = DepotDriver.Platform.Render.Camera;

namespace DepotDriver.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private static readonly Skybox DefaultSky = new("Default sky");

    /// <summary>The sky a scene's environment shows.</summary>
    internal static Skybox SkyOf(SceneEnvironment env) => env.Skybox ?? DefaultSky;

    /// <summary>Fills every pixel that opaque geometry left empty with the sky seen by <paramref name="camera"/>.</summary>
    private void DrawSky(EngineCamera camera, Vector2 origin, int width, int height, float aspect)
    {
        var sky = SkyOf(_env);
        // Compiled on first use and kept until Dispose; a plain gradient with SunSize 0 takes slot
        // [0, 0].
        var s = _skies[sky.Texture is not null ? 1 : 0, sky.SunSize > 0f ? 1 : 0] ??= new SkyShader(sky.Texture is not null, sky.SunSize > 0f);
        DrawSky(s, _cache, sky, _env, new SkyView(_camRight, _camUp, _camForward, camera.FieldOfView, origin, width, height, aspect));
    }

    /// <summary>Where a sky is seen from: the camera's axes and lens, and its viewport (OpenGL origin).</summary>
    internal readonly record struct SkyView(Vector3 Right, Vector3 Up, Vector3 Forward, float FieldOfView, Vector2 Origin, int Width, int Height, float Aspect);

    /// <summary>The sky pass with program <paramref name="s"/> (made for <paramref name="sky"/>'s kind).</summary>
    internal static void DrawSky(SkyShader s, GpuCache cache, Skybox sky, SceneEnvironment env, in SkyView view)
    {
        var tan = MathF.Tan(view.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        s.Set(s.ScreenSize, new Vector2(view.Width, view.Height));
        s.Set(s.ViewOrigin, view.Origin);
        // Scaled so that screen coordinates of ±1 reach the view's edges: at 90 degrees tan is 1,
        // so a 2:1 view spans ±2 sideways and ±1 upward.
        s.Set(s.CamRight, view.Right * tan * view.Aspect);
        s.Set(s.CamUp, view.Up * tan);
        s.Set(s.CamForward, view.Forward);
        s.Set(s.Zenith, GlMath.Rgb(sky.ZenithColor * sky.Tint));
        s.Set(s.Horizon, GlMath.Rgb(sky.HorizonColor * sky.Tint));
        s.Set(s.Ground, GlMath.Rgb(sky.GroundColor * sky.Tint));
        // Negated because the shader compares each view ray with the direction toward the sun.
        s.Set(s.SunDir, -env.LightDirection);
        s.Set(s.SunColor, GlMath.Rgb(sky.SunColor));
        // The cosine is the sun disc's edge, so SunSize is in radians; Rotation becomes a fraction
        // of a turn, 90 giving 0.25.
        s.Set(s.SkyParams, new Vector4(sky.GradientExponent, MathF.Cos(sky.SunSize), 0f, sky.Rotation / 360f));
        s.Set(s.FogColor, GlMath.Rgb(env.FogColor));
        s.Set(s.FogAmount, env.FogEnabled ? 0.85f : 0f);
        // Flushes queued geometry before the state changes below can affect it.
        Rlgl.DrawRenderBatchActive();
        // Begin3D culls front faces, which would drop this counter-clockwise quad.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(s.Shader);
        Rlgl.SetTexture(sky.Texture is { } tex ? cache.Get(tex).Id : Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        // Flushes the quad while depth writes and culling are still off.
        Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
