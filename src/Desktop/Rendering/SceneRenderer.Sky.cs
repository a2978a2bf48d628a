/*
 * Paints the sky as one quad through a shader that gets the camera's axes, the sky's colours and
 * the fog as uniforms. The shader variant depends on whether the sky has a texture and a sun, and
 * is built on first use, then kept in `_skies`. Depth writes are off while it draws and are
 * restored afterwards.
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

    /// <summary>Fills every pixel that opaque geometry left empty with the sky seen by <paramref name="camera"/>.</summary>
    private void DrawSky(EngineCamera camera, Vector2 origin, int width, int height, float aspect)
    {
        var sky = _env.Skybox ?? DefaultSky;
        // Half the view's height at distance 1: a 60 degree field of view gives 0.577, and
        // `aspect` widens that for the right axis.
        var tan = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var panorama = sky.Texture is not null;
        var sun = sky.SunSize > 0f;
        var s = _skies[panorama ? 1 : 0, sun ? 1 : 0] ??= new SkyShader(panorama, sun);
        s.Set(s.ScreenSize, new Vector2(width, height));
        s.Set(s.ViewOrigin, origin);
        s.Set(s.CamRight, _camRight * tan * aspect);
        s.Set(s.CamUp, _camUp * tan);
        s.Set(s.CamForward, _camForward);
        s.Set(s.Zenith, GlMath.Rgb(sky.ZenithColor * sky.Tint));
        s.Set(s.Horizon, GlMath.Rgb(sky.HorizonColor * sky.Tint));
        s.Set(s.Ground, GlMath.Rgb(sky.GroundColor * sky.Tint));
        s.Set(s.SunDir, -_env.LightDirection);
        s.Set(s.SunColor, GlMath.Rgb(sky.SunColor));
        // The sun's size is taken in radians and sent as a cosine; rotation goes from degrees to a
        // fraction of a turn, 90 becoming 0.25.
        s.Set(s.SkyParams, new Vector4(sky.GradientExponent, MathF.Cos(sky.SunSize), 0f, sky.Rotation / 360f));
        s.Set(s.FogColor, GlMath.Rgb(_env.FogColor));
        s.Set(s.FogAmount, _env.FogEnabled ? 0.85f : 0f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(s.Shader);
        Rlgl.SetTexture(sky.Texture is { } tex ? _cache.Get(tex).Id : Rlgl.GetTextureIdDefault());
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
        // Leaving the shader makes Raylib draw the pending quad, so this has to precede the return
        // of depth writes and culling.
        Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
