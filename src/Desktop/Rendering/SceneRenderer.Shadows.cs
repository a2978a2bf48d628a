using System.Diagnostics;
using System.Numerics;
using DepotDriver.Platform.Render;
using Raylib_cs;
using EngineCamera = DepotDriver.Platform.Render.Camera;

namespace DepotDriver.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private ShadowMap? _shadowMap;
    private ShadowFit.Result _fit;
    private bool _shadowsOn;
    private int _shadowFrame;
    private bool _shadowFresh;
    private readonly Stopwatch _shadowWatch = new();
    private Bounds[] _blobs = new Bounds[64];
    private int _blobCount;
    private static readonly Platform.Render.Texture2D Blob =
        Platform.Render.Procedural.ProceduralTextures.Radial(64, new Platform.Render.Color(0, 0, 0, 0.55f), new Platform.Render.Color(0, 0, 0, 0f), 0.55f);

    /// <summary>Milliseconds the last frame's shadow pass took to record, and shadow casters drawn into the map.</summary>
    public double ShadowPassMs { get; private set; }

    public int ShadowCasterCount { get; private set; }

    /// <summary>Before the camera draws: fits the sun's map to its view and fills it with every
    /// caster inside, or (Low, or a driver without depth textures) leaves shadows to blobs.</summary>
    private void RenderShadowMap(RenderSystem render, EngineCamera camera, float aspect)
    {
        _shadowWatch.Restart();
        ShadowCasterCount = 0;
        var profile = QualityProfile.For(Quality);
        _shadowsOn = profile.ShadowMapSize > 0 && EnsureShadowMap(profile.ShadowMapSize);
        if (!_shadowsOn)
        {
            ShadowPassMs = 0;
            return;
        }
        var map = _shadowMap!;
        // Between redraws the map and its fit stay as they were: the receivers read them unchanged.
        if (_shadowFresh && ++_shadowFrame % profile.ShadowEvery != 0)
        {
            ShadowPassMs = 0;
            return;
        }
        _shadowFresh = true;
        _fit = ShadowFit.Fit(_eye, _camForward, _camUp, camera.FieldOfView, aspect, camera.NearClip, profile.ShadowDistance,
            _env.LightDirection, camera.ShadowFocus, map.Size);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(map.Target);
        Rlgl.ClearScreenBuffers();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.SetMatrixProjection(GlMath.ToRaylib(_fit.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(GlMath.ToRaylib(_fit.View));
        Rlgl.EnableDepthTest();
        // Only the faces turned away from the sun: half the triangles, and the depth stored is
        // the far side's, so lit faces never shadow themselves. (The light's view is not
        // mirrored like the camera's, so those are the faces OpenGL calls back.)
        Rlgl.SetCullFace(0);
        Rlgl.EnableBackfaceCulling();
        var renderers = render.Renderers;
        var reach = _fit.Radius;
        // Casters smaller than a couple of texels would only add speckle.
        var smallest = _fit.Radius * 2f / map.Size * 2f;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { IsDrawn: true, CastShadows: true, Mesh: { ForShadow: var mesh } } r || r.SharedMaterial is { Transparent: true })
                continue;
            var world = r.Transform.LocalToWorld;
            var bounds = mesh.Bounds.Transform(world);
            var inLight = Vector3.Transform(bounds.Center, _fit.View);
            var radius = bounds.Extents.Length();
            if (radius < smallest || MathF.Abs(inLight.X) > reach + radius || MathF.Abs(inLight.Y) > reach + radius)
                continue;
            Raylib.DrawMesh(_cache.Get(mesh), map.Material, GlMath.ToRaylib(world));
            ShadowCasterCount++;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Raylib.EndTextureMode();
        ShadowPassMs = _shadowWatch.Elapsed.TotalMilliseconds;
    }

    private bool EnsureShadowMap(int size)
    {
        if (_shadowMap is { } existing && existing.Size == size)
            return existing.Ready;
        _shadowMap?.Dispose();
        _shadowFresh = false;
        _shadowMap = new ShadowMap(size);
        return _shadowMap.Ready;
    }

    /// <summary>The lit program's view of the map: where it is, how to read it, and its texture.</summary>
    private unsafe void SetShadowUniforms(LitShader lit)
    {
        if (!_shadowsOn)
        {
            lit.Set(lit.ShadowParams, Vector4.Zero);
            _material.Maps[1].Texture = default;
            return;
        }
        var map = _shadowMap!;
        var texelWorld = _fit.Radius * 2f / map.Size;
        var depthRange = _fit.Radius * 2f + ShadowFit.CasterReach;
        lit.Set(lit.LightViewProjection, GlMath.ToRaylib(_fit.ViewProjection));
        lit.Set(lit.ShadowParams, new Vector4(0f, 1f / map.Size, 1.5f * texelWorld / depthRange, texelWorld * 1.2f));
        _material.Maps[1].Texture = map.DepthTexture;
    }

    /// <summary>Low quality: notes a drawn caster for a blob under it.</summary>
    private void AddBlob(Bounds worldBounds)
    {
        if (_blobCount == _blobs.Length)
            Array.Resize(ref _blobs, _blobs.Length * 2);
        _blobs[_blobCount++] = worldBounds;
    }

    /// <summary>
    /// Low quality's shadows: one soft blob on the ground under each caster's footprint. Parts
    /// that stand on or in a bigger caster (a cab's glass, a mast, a roof) add none of their
    /// own, so blobs never float at a part's height or spread past a vehicle's sides.
    /// </summary>
    private void DrawBlobs()
    {
        if (_blobCount == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(_cache.Get(Blob).Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < _blobCount; i++)
        {
            var b = _blobs[i];
            if (StandsOnAnother(i))
                continue;
            var e = b.Extents;
            var centre = new Vector3(b.Center.X, b.Min.Y + 0.03f, b.Center.Z);
            var fade = Math.Clamp(1f - _env.FogAt(Vector3.Distance(centre, _eye)), 0f, 1f);
            Rlgl.CheckRenderBatchLimit(4);
            QuadVertices(centre, new Vector3(e.X * 1.25f + 0.2f, 0f, 0f), new Vector3(0f, 0f, e.Z * 1.2f + 0.2f),
                new Raylib_cs.Color(255, 255, 255, (int)(255 * fade)));
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _blobCount = 0;
    }

    /// <summary>Whether blob <paramref name="i"/>'s footprint lies within a larger caster's and starts above its foot.</summary>
    private bool StandsOnAnother(int i)
    {
        var b = _blobs[i];
        for (var j = 0; j < _blobCount; j++)
        {
            if (j == i)
                continue;
            var o = _blobs[j];
            var inside = b.Min.X >= o.Min.X - 0.3f && b.Max.X <= o.Max.X + 0.3f && b.Min.Z >= o.Min.Z - 0.3f && b.Max.Z <= o.Max.Z + 0.3f;
            var bigger = (o.Size.X * o.Size.Z) > (b.Size.X * b.Size.Z) || (o.Size == b.Size && j < i);
            if (inside && bigger && b.Min.Y >= o.Min.Y - 0.05f)
                return true;
        }
        return false;
    }

    public void DisposeShadows() => _shadowMap?.Dispose();
}
