using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Render;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using EngineCamera = DepotDriver.Platform.Render.Camera;
using EngineMaterial = DepotDriver.Platform.Render.Material;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Draws the render model of an engine: per camera (lowest depth first) the sky, opaque meshes,
/// transparent meshes far to near, then sprites and particles. Allocates nothing per frame once
/// its caches are warm.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private readonly GpuCache _cache;
    private readonly GpuWarmUp _warmUp;
    private readonly LitShader?[,] _lits = new LitShader?[5, 2];
    private LitShader _litTextured;
    private LitShader _litPlain;
    // The same without the shadow map, for what does not receive the sun's shadow.
    private LitShader _unshadowedTextured;
    private LitShader _unshadowedPlain;
    private readonly SkyShader?[,] _skies = new SkyShader?[2, 2];
    private static readonly Platform.Render.Texture2D Dot = Platform.Render.Procedural.ProceduralTextures.SoftDot();
    private Raylib_cs.Material _material;
    private readonly FarFirstQueue<MeshDraw> _transparent = new();
    private readonly FarFirstQueue<MeshDraw> _opaque = new(nearFirst: true);
    private readonly FarFirstQueue<MeshDraw> _flat = new(nearFirst: true);
    private Frustum _frustum;
    private Vector3 _eye;
    private MeshCulling _culling;
    private Vector3 _camRight;
    private Vector3 _camUp;
    private Vector3 _camForward;
    private SceneEnvironment _env = new();

    public SceneRenderer(GpuCache cache)
    {
        _cache = cache;
        _warmUp = new GpuWarmUp(cache);
        (_litTextured, _litPlain) = (LitFor(0, true), LitFor(0, false));
        (_unshadowedTextured, _unshadowedPlain) = (_litTextured, _litPlain);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _litTextured.Shader;
    }

    /// <summary>The player's graphics setting; what each draws is in <see cref="QualityProfile"/>.</summary>
    public RenderQuality Quality { get; set; } = RenderQuality.High;

    /// <summary>Objects drawn and culled in the last frame.</summary>
    public int DrawnCount { get; private set; }

    public int CulledCount { get; private set; }

    public void Dispose()
    {
        foreach (var lit in _lits)
            lit?.Dispose();
        foreach (var sky in _skies)
            sky?.Dispose();
        _particleQuads.Dispose();
        DisposeShadows();
    }

    private static readonly Raylib_cs.Color WindowClear = new(12, 14, 18, 255);

    /// <summary>Whether <paramref name="camera"/> starts from a cleared window, colour and depth: a
    /// full-window one that is not to draw over the cameras below it.</summary>
    internal static bool ClearsWindow(EngineCamera camera) => camera.Viewport.IsFull && camera.Clear != CameraClear.DepthOnly;

    /// <summary>Draws every live camera of <paramref name="engine"/> into the current frame.</summary>
    public void Draw(Engine engine, int width, int height)
    {
        _cache.NextFrame();
        var profile = QualityProfile.For(Quality);
        _cache.FineFiltering = profile.FineFiltering;
        _warmUp.AfterLoad(engine);
        (_litTextured, _litPlain) = (LitFor(profile.ShadowTaps, true), LitFor(profile.ShadowTaps, false));
        (_unshadowedTextured, _unshadowedPlain) = (LitFor(0, true), LitFor(0, false));
        DrawnCount = 0;
        CulledCount = 0;
        var render = engine.GetSystem<RenderSystem>();
        if (render is null)
            return;
        _env = render.Environment;
        // Clears depth as well: the sky pass below writes none. A first camera that clears the
        // whole window does so itself, and a second full-window clear costs a software
        // rasteriser as much as a large panel.
        var cameras = render.CamerasByDepth();
        if (cameras.Count == 0 || !ClearsWindow(cameras[0]))
            Raylib.ClearBackground(WindowClear);
        if (cameras.Count == 0)
            return;
        for (var i = 0; i < cameras.Count; i++)
            DrawCamera(render, cameras[i], width, height);
    }

    private void DrawCamera(RenderSystem render, EngineCamera camera, int windowWidth, int windowHeight)
    {
        var (x, y, width, height) = camera.Viewport.ToPixels(windowWidth, windowHeight);
        var inset = !camera.Viewport.IsFull;
        // OpenGL counts viewport rows from the bottom of the window.
        var origin = new Vector2(x, windowHeight - y - height);
        var aspect = width / (float)Math.Max(1, height);
        var view = camera.ViewMatrix;
        var glView = GlMath.GlView(view);
        var proj = GlMath.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        Matrix4x4.Invert(view, out var camWorld);
        _eye = camWorld.Translation;
        _culling = MeshCulling.For(glView, proj, _eye, camera.FieldOfView, height, DrawDistance(Quality, _env, camera.FarClip), Quality);
        _frustum = _culling.Frustum;
        _camRight = Vector3.Normalize(new Vector3(camWorld.M11, camWorld.M12, camWorld.M13));
        _camUp = Vector3.Normalize(new Vector3(camWorld.M21, camWorld.M22, camWorld.M23));
        _camForward = Vector3.Normalize(new Vector3(camWorld.M31, camWorld.M32, camWorld.M33));

        // A picture in the picture reads the map fitted round the player: refitting it to the inset
        // would redraw it twice a frame and leave the main view reading the inset's fit.
        if (!inset || !_shadowFresh)
            RenderShadowMap(render, camera, aspect);
        if (ClearsWindow(camera))
        {
            // Depth too: a full-window camera over another (a cut-away over the chase view) would
            // otherwise lose every pixel the one below drew nearer, and show that one's picture.
            Raylib.ClearBackground(camera.Clear == CameraClear.SolidColor ? GlMath.ToRaylib(camera.BackgroundColor) : WindowClear);
        }
        if (inset)
        {
            // A picture in the picture: its own rectangle, cleared of colour and depth first (after
            // the shadow pass, whose render target puts the whole-window viewport back).
            Raylib.BeginScissorMode(x, y, width, height);
            Raylib.ClearBackground(GlMath.ToRaylib(camera.BackgroundColor));
            Rlgl.Viewport((int)origin.X, (int)origin.Y, width, height);
        }
        Begin3D(glView, proj);
        SetFrameUniforms(_litTextured, _env, _eye);
        SetFrameUniforms(_litPlain, _env, _eye);
        if (_unshadowedPlain != _litPlain)
        {
            SetFrameUniforms(_unshadowedTextured, _env, _eye);
            SetFrameUniforms(_unshadowedPlain, _env, _eye);
        }
        SetShadowUniforms(_litTextured);
        SetShadowUniforms(_litPlain);
        DrawOpaque(render);
        if (camera.Clear == CameraClear.Skybox)
            DrawSky(camera, origin, width, height, aspect);
        DrawBlobs();
        DrawTransparent();
        DrawBillboards(render);
        End3D();
        if (inset)
        {
            Rlgl.Viewport(0, 0, windowWidth, windowHeight);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>The lit program for a number of shadow taps, with or without a texture, compiled on first use.</summary>
    private LitShader LitFor(int taps, bool textured) => _lits[taps, textured ? 1 : 0] ??= new LitShader(taps, textured);

    public static float DrawDistance(RenderQuality quality, SceneEnvironment env, float farClip)
    {
        var fogEnd = env.FogEnabled ? env.FogEnd : farClip;
        return Math.Min(farClip, fogEnd * QualityProfile.For(quality).FogReach);
    }

    private static float Square(float v) => v * v;

    internal static void Begin3D(Matrix4x4 glView, Matrix4x4 proj)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlMath.ToRaylib(proj));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(GlMath.ToRaylib(glView));
        Rlgl.EnableDepthTest();
        // The view mirrors Z (left-handed engine, right-handed OpenGL), which turns every
        // triangle's winding: the faces to drop are the ones OpenGL calls front.
        Rlgl.SetCullFace(0);
        Rlgl.EnableBackfaceCulling();
    }

    internal static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>The settings of <paramref name="lit"/> that hold for a whole view: light, ambient, eye and fog colour.</summary>
    internal static void SetFrameUniforms(LitShader lit, SceneEnvironment env, Vector3 eye)
    {
        lit.Set(lit.LightDir, env.LightDirection);
        lit.Set(lit.LightColor, GlMath.Rgb(env.LightColor) * env.LightIntensity);
        lit.Set(lit.AmbientSky, GlMath.Rgb(env.AmbientSkyColor));
        lit.Set(lit.AmbientGround, GlMath.Rgb(env.AmbientGroundColor));
        lit.Set(lit.ViewPos, eye);
        lit.Set(lit.FogColor, GlMath.Rgb(env.FogColor));
    }

    private void DrawOpaque(RenderSystem render)
    {
        _transparent.Clear();
        var renderers = render.Renderers;
        // Sized for every renderer of the scene at once, so no later frame grows them.
        _opaque.EnsureCapacity(renderers.Count);
        _flat.EnsureCapacity(renderers.Count);
        _transparent.EnsureCapacity(renderers.Count);
        _blobs.EnsureCapacity(renderers.Count);
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { IsDrawn: true, Mesh: { } mesh } r)
                continue;
            var world = r.Transform.LocalToWorld;
            if (_culling.Choose(mesh, world, out var bounds, out var distanceSquared) is not { } chosen)
            {
                CulledCount++;
                continue;
            }
            var material = r.SharedMaterial;
            if (r.CastShadows && r.BlobShadow && !_shadowsOn)
                AddBlob(bounds);
            var draw = new MeshDraw(r, chosen, world);
            if (material is { Transparent: true })
            {
                _transparent.Add(draw, distanceSquared);
                continue;
            }
            (MeshCulling.IsFlat(bounds) ? _flat : _opaque).Add(draw, distanceSquared);
        }
        // Nearest first, so that what is hidden behind fails the depth test before its pixels are
        // shaded; and the flat things last, since they hide nothing standing on them.
        DrawNearFirst(_opaque);
        DrawNearFirst(_flat);
    }

    private void DrawNearFirst(FarFirstQueue<MeshDraw> queue)
    {
        queue.Sort();
        for (var i = 0; i < queue.Count; i++)
            DrawMesh(queue[i]);
        queue.Clear();
    }

    private void DrawTransparent()
    {
        if (_transparent.Count == 0)
            return;
        _transparent.Sort();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _transparent.Count; i++)
            DrawMesh(_transparent[i]);
        _transparent.Clear();
        Rlgl.EnableDepthMask();
    }

    /// <summary>One renderer's draw this frame: the mesh chosen for its size on screen, and where.</summary>
    private readonly record struct MeshDraw(MeshRenderer Renderer, Platform.Render.Mesh Mesh, Matrix4x4 World);

    private void DrawMesh(in MeshDraw draw) => DrawMesh(draw.Mesh, draw.Renderer.SharedMaterial, draw.World, draw.Renderer.ReceiveShadows);

    private unsafe void DrawMesh(Platform.Render.Mesh mesh, EngineMaterial? material, Matrix4x4 world, bool receiveShadows)
    {
        var gpu = _cache.Get(mesh);
        var color = material?.Color ?? Platform.Render.Color.White;
        var texture = material?.MainTexture;
        var lit = receiveShadows ? (texture is null ? _litPlain : _litTextured) : texture is null ? _unshadowedPlain : _unshadowedTextured;
        _material.Shader = lit.Shader;
        _material.Maps[0].Texture = texture is null ? WhiteTexture : _cache.Get(texture);
        _material.Maps[0].Color = GlMath.ToRaylib(color);
        lit.Set(LitShader.Surface.Of(material, _env));
        var doubleSided = material?.DoubleSided ?? false;
        if (doubleSided)
            Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu, _material, GlMath.ToRaylib(world));
        if (doubleSided)
            Rlgl.EnableBackfaceCulling();
        DrawnCount++;
    }

    internal static Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
