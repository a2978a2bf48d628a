using System.Diagnostics;
using DepotDriver.Platform.Render;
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
    private readonly BlobShadows _blobs = new();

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
        _fit = ShadowPass.Fit(camera, _eye, _camForward, _camUp, aspect, profile, _env, map.Size);
        ShadowPass.Begin(map, _fit);
        var renderers = render.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (ShadowPass.CasterMesh(renderers[i]) is not { } mesh)
                continue;
            var world = renderers[i].Transform.LocalToWorld;
            if (!ShadowPass.InMap(mesh, world, _fit, map.Size))
                continue;
            Raylib_cs.Raylib.DrawMesh(_cache.Get(mesh), map.Material, GlMath.ToRaylib(world));
            ShadowCasterCount++;
        }
        ShadowPass.End();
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

    private void SetShadowUniforms(LitShader lit) => ShadowPass.Bind(lit, ref _material, _shadowsOn ? _shadowMap : null, _fit);

    /// <summary>Low quality: notes a drawn caster for a blob under it.</summary>
    private void AddBlob(Bounds worldBounds) => _blobs.Add(worldBounds);

    private void DrawBlobs()
    {
        _blobs.Draw(_cache, _env, _eye);
        _blobs.Clear();
    }

    public void DisposeShadows() => _shadowMap?.Dispose();
}
