using System.Numerics;
using DepotDriver.Platform.Render;
using Raylib_cs;
using EngineCamera = DepotDriver.Platform.Render.Camera;
using EngineMesh = DepotDriver.Platform.Render.Mesh;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// The sun's map as a pass: where it is fitted, which renderers cast into it, the state it is
/// drawn under and how the lit program reads it. The window's renderer and the bare baseline loop
/// both draw the map with these, so the two fill the same map from the same casters.
/// </summary>
internal static class ShadowPass
{
    /// <summary>The map's fit for <paramref name="camera"/> at <paramref name="eye"/> looking along
    /// <paramref name="forward"/>, out to the quality's shadow distance.</summary>
    public static ShadowFit.Result Fit(EngineCamera camera, Vector3 eye, Vector3 forward, Vector3 up, float aspect,
        QualityProfile profile, SceneEnvironment env, int mapSize) =>
        ShadowFit.Fit(eye, forward, up, camera.FieldOfView, aspect, camera.NearClip, profile.ShadowDistance,
            env.LightDirection, camera.ShadowFocus, mapSize);

    /// <summary>The mesh <paramref name="renderer"/> casts into the map (its shadow stand-in), or null
    /// when it casts none: hidden, not a caster, or transparent.</summary>
    public static EngineMesh? CasterMesh(Renderer renderer) =>
        renderer is MeshRenderer { IsDrawn: true, CastShadows: true, Mesh: { ForShadow: var mesh } } r && r.SharedMaterial is not { Transparent: true }
            ? mesh
            : null;

    /// <summary>Whether a caster of <paramref name="mesh"/> placed by <paramref name="world"/> lands in
    /// the map: across the fitted square, and wider than a couple of texels (smaller would only add speckle).</summary>
    public static bool InMap(EngineMesh mesh, Matrix4x4 world, in ShadowFit.Result fit, int mapSize)
    {
        var bounds = mesh.Bounds.Transform(world);
        var inLight = Vector3.Transform(bounds.Center, fit.View);
        var radius = bounds.Extents.Length();
        var reach = fit.Radius;
        var smallest = fit.Radius * 2f / mapSize * 2f;
        return radius >= smallest && MathF.Abs(inLight.X) <= reach + radius && MathF.Abs(inLight.Y) <= reach + radius;
    }

    /// <summary>Starts drawing casters into <paramref name="map"/> from the sun of <paramref name="fit"/>.</summary>
    public static void Begin(ShadowMap map, in ShadowFit.Result fit)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(map.Target);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.SetMatrixProjection(GlMath.ToRaylib(fit.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(GlMath.ToRaylib(fit.View));
        Rlgl.EnableDepthTest();
        // Only the faces turned away from the sun: half the triangles, and the depth stored is
        // the far side's, so lit faces never shadow themselves. (The light's view is not
        // mirrored like the camera's, so those are the faces OpenGL calls back.)
        Rlgl.SetCullFace(0);
        Rlgl.EnableBackfaceCulling();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndTextureMode();
    }

    /// <summary>The lit program's view of the map (or of none, when <paramref name="map"/> is null):
    /// where it is, how to read it, and its texture in <paramref name="material"/>'s shadow slot.</summary>
    public static unsafe void Bind(LitShader lit, ref Raylib_cs.Material material, ShadowMap? map, in ShadowFit.Result fit)
    {
        if (map is null)
        {
            lit.Set(lit.ShadowParams, Vector4.Zero);
            material.Maps[1].Texture = default;
            return;
        }
        var texelWorld = fit.Radius * 2f / map.Size;
        var depthRange = fit.Radius * 2f + ShadowFit.CasterReach;
        lit.Set(lit.LightViewProjection, GlMath.ToRaylib(fit.ViewProjection));
        lit.Set(lit.ShadowParams, new Vector4(0f, 1f / map.Size, 1.5f * texelWorld / depthRange, texelWorld * 1.2f));
        material.Maps[1].Texture = map.DepthTexture;
    }
}
