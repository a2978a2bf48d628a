using System.Numerics;
using System.Text.Json;
using DepotDriver.Desktop.Rendering;
using DepotDriver.Platform.Frames;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Time;
using DepotDriver.Platform.UI;
using Raylib_cs;
using EngineColor = DepotDriver.Platform.Render.Color;

namespace DepotDriver.Desktop.Hosting;

/// <summary>
/// The yardstick for <c>--bench</c>: a bare Raylib loop with no engine frame, scene walk or UI
/// model, issuing from flat arrays what the window's renderer draws for the same view at the same
/// quality: the meshes the engine's culling keeps (view, draw distance, smallest size) at the
/// detail it picks, opaque near first and flat ones after, the sky, transparent ones far first with
/// no depth writes, the same faces culled (double-sided materials both), the billboards, and the
/// UI's boxes and text. It draws no shadow map and no blob shadows, so the like-for-like figure is
/// at Low quality, which has no shadow map. The scene is built once, headless, only to learn what
/// to draw.
/// </summary>
internal static class BaselineBench
{
    internal readonly record struct MeshItem(Platform.Render.Mesh Mesh, Matrix4x4 World, EngineColor Color, Platform.Render.Texture2D? Texture, Vector4 Uv, bool DoubleSided);

    private readonly record struct QuadItem(Vector3 Position, float Size, Raylib_cs.Color Color);

    private readonly record struct BoxItem(Rectangle Rect, float Roundness, Raylib_cs.Color Color);

    private readonly record struct TextItem(string Text, Vector2 Position, float Size, Raylib_cs.Color Color);

    public static int Run(LaunchOptions options, SceneRegistry registry, string scene)
    {
        var host = new HeadlessHost(registry, 1f / 60f, options.Seed ?? 1);
        host.Load(scene);
        host.RunSeconds(3f);
        var render = host.Engine.GetSystem<RenderSystem>()!;
        var camera = render.MainCamera;
        var quality = DisplaySettingsFile.Load(DisplaySettingsFile.DefaultPath(Environment.GetEnvironmentVariable), host.Log);
        var view = camera?.ViewMatrix ?? Matrix4x4.Identity;
        var fov = camera?.FieldOfView ?? 60f;
        var env = render.Environment;
        var (meshes, transparent) = SnapshotMeshes(render, camera, view, fov, options, quality);
        var quads = new List<QuadItem>();
        for (var i = 0; i < render.ParticleSystems.Count; i++)
        {
            var ps = render.ParticleSystems[i];
            foreach (var p in ps.Particles)
                quads.Add(new QuadItem(p.Position, ps.SizeOf(p), GlMath.ToRaylib(ps.ColorAt(p.Life01))));
        }
        for (var i = 0; i < render.Sprites.Count; i++)
            quads.Add(new QuadItem(render.Sprites[i].Transform.Position, render.Sprites[i].Size.X, GlMath.ToRaylib(render.Sprites[i].Color)));
        var (boxes, texts) = SnapshotUI(host, options);

        if (!GameWindow.Open(options, vsync: false, QualityProfile.For(quality).Multisample, out var why))
        {
            Console.Error.WriteLine($"could not open a window: {why}");
            return 1;
        }
        var cache = new GpuCache();
        var lit = new LitShader(0, textured: true);
        var sky = new SkyShader(panorama: false, sun: true);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = lit.Shader;
        var white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var font = Raylib.LoadFontEx("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 32, null!, 0);
        var recorder = new FrameRecorder(200_000);
        var clock = new StopwatchClock();
        var last = clock.Seconds;
        while (!Raylib.WindowShouldClose())
        {
            var start = clock.Seconds;
            var allocation = FrameAllocation.Start(0);
            var frameSeconds = start - last;
            last = start;
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            var proj = GlMath.Perspective(fov, width / (float)height, 0.3f, 1000f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.SetMatrixProjection(GlMath.ToRaylib(proj));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.SetMatrixModelView(GlMath.ToRaylib(GlMath.GlView(view)));
            Rlgl.EnableDepthTest();
            // As the engine culls: back faces dropped (the mirrored view turns the winding, so
            // OpenGL's front faces), except on double-sided materials. The sky pass below turns
            // culling off, so every frame turns it back on here.
            Rlgl.SetCullFace(0);
            Rlgl.EnableBackfaceCulling();
            lit.Set(lit.LightDir, env.LightDirection);
            lit.Set(lit.LightColor, GlMath.Rgb(env.LightColor) * env.LightIntensity);
            lit.Set(lit.AmbientSky, GlMath.Rgb(env.AmbientSkyColor));
            lit.Set(lit.AmbientGround, GlMath.Rgb(env.AmbientGroundColor));
            lit.Set(lit.FogColor, GlMath.Rgb(env.FogColor));
            lit.Set(lit.FogParams, new Vector3(env.FogStart, env.FogEnd, 1f));
            DrawMeshes(meshes, cache, lit, material, white);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
            Raylib.BeginShaderMode(sky.Shader);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Vertex3f(-1f, -1f, 0f);
            Rlgl.Vertex3f(1f, -1f, 0f);
            Rlgl.Vertex3f(1f, 1f, 0f);
            Rlgl.Vertex3f(-1f, 1f, 0f);
            Rlgl.End();
            Raylib.EndShaderMode();
            Rlgl.EnableBackfaceCulling();
            DrawMeshes(transparent, cache, lit, material, white);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            Rlgl.Begin(DrawMode.Quads);
            foreach (var q in CollectionsMarshal(quads))
            {
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
                var h = q.Size * 0.5f;
                Rlgl.Vertex3f(q.Position.X - h, q.Position.Y + h, q.Position.Z);
                Rlgl.Vertex3f(q.Position.X - h, q.Position.Y - h, q.Position.Z);
                Rlgl.Vertex3f(q.Position.X + h, q.Position.Y - h, q.Position.Z);
                Rlgl.Vertex3f(q.Position.X + h, q.Position.Y + h, q.Position.Z);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            Rlgl.SetCullFace(1);
            foreach (var b in CollectionsMarshal(boxes))
                Raylib.DrawRectangleRounded(b.Rect, b.Roundness, 8, b.Color);
            foreach (var t in CollectionsMarshal(texts))
                Raylib.DrawTextEx(font, t.Text, t.Position, t.Size, 0f, t.Color);
            Raylib.EndDrawing();
            var drawn = clock.Seconds;
            if (recorder.AddBenchFrame(frameSeconds * 1000.0, 0, (drawn - start) * 1000.0, allocation.Bytes(0), drawn, options.BenchSeconds))
                break;
        }
        Console.WriteLine(JsonSerializer.Serialize(BenchSummary.Of(scene + " (baseline)", recorder)));
        Raylib.UnloadFont(font);
        lit.Dispose();
        sky.Dispose();
        cache.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static void DrawMeshes(List<MeshItem> items, GpuCache cache, LitShader lit, Raylib_cs.Material material, Raylib_cs.Texture2D white)
    {
        foreach (var item in CollectionsMarshal(items))
        {
            unsafe
            {
                material.Maps[0].Texture = item.Texture is null ? white : cache.Get(item.Texture);
                material.Maps[0].Color = GlMath.ToRaylib(item.Color);
            }
            lit.Set(lit.UvTransform, item.Uv);
            if (item.DoubleSided)
                Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(cache.Get(item.Mesh), material, GlMath.ToRaylib(item.World));
            if (item.DoubleSided)
                Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>The meshes the window's renderer draws for this view, in its order: opaque near
    /// first then flat near first, and apart from them the transparent ones far first.</summary>
    internal static (List<MeshItem> Opaque, List<MeshItem> Transparent) SnapshotMeshes(
        RenderSystem render, Platform.Render.Camera? camera, Matrix4x4 view, float fov, LaunchOptions options, RenderQuality quality)
    {
        var aspect = options.Width / (float)options.Height;
        var proj = GlMath.Perspective(fov, aspect, camera?.NearClip ?? 0.3f, camera?.FarClip ?? 1000f);
        Matrix4x4.Invert(view, out var camWorld);
        var culling = MeshCulling.For(GlMath.GlView(view), proj, camWorld.Translation, fov, options.Height,
            SceneRenderer.DrawDistance(quality, render.Environment, camera?.FarClip ?? 1000f), quality);
        var solid = new List<(MeshItem Item, float Distance, bool Flat)>();
        var clear = new List<(MeshItem Item, float Distance)>();
        for (var i = 0; i < render.Renderers.Count; i++)
        {
            if (render.Renderers[i] is not MeshRenderer { IsDrawn: true, Mesh: { } mesh } r)
                continue;
            var world = r.Transform.LocalToWorld;
            if (culling.Choose(mesh, world, out var bounds, out var distance) is not { } chosen)
                continue;
            var m = r.SharedMaterial;
            var item = new MeshItem(chosen, world, m?.Color ?? EngineColor.White, m?.MainTexture,
                new Vector4(m?.TextureScale ?? Vector2.One, (m?.TextureOffset ?? Vector2.Zero).X, (m?.TextureOffset ?? Vector2.Zero).Y),
                m?.DoubleSided ?? false);
            if (m is { Transparent: true })
                clear.Add((item, distance));
            else
                solid.Add((item, distance, MeshCulling.IsFlat(bounds)));
        }
        var opaque = solid.OrderBy(s => s.Flat).ThenBy(s => s.Distance).Select(s => s.Item).ToList();
        return (opaque, clear.OrderByDescending(c => c.Distance).Select(c => c.Item).ToList());
    }

    private static ReadOnlySpan<T> CollectionsMarshal<T>(List<T> list) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);

    private static (List<BoxItem>, List<TextItem>) SnapshotUI(HeadlessHost host, LaunchOptions options)
    {
        var ui = host.Engine.GetSystem<UISystem>()!;
        ui.Collect();
        var scale = Canvas.ScaleFor(options.Width, options.Height);
        var boxes = new List<BoxItem>();
        var texts = new List<TextItem>();
        for (var i = 0; i < ui.DrawCount; i++)
        {
            var (obj, rect) = ui.DrawEntry(i);
            var r = new Rectangle(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
            foreach (var c in obj.Components)
            {
                switch (c)
                {
                    case Panel p:
                        boxes.Add(new BoxItem(r, Roundness(p.CornerRadius * scale, r), GlMath.ToRaylib(p.Color)));
                        break;
                    case Platform.UI.Image im:
                        boxes.Add(new BoxItem(r, Roundness(im.CornerRadius * scale, r), GlMath.ToRaylib(im.Color)));
                        break;
                    case Label l:
                        texts.Add(new TextItem(l.Text, r.Position, l.FontSize * scale, GlMath.ToRaylib(l.Color)));
                        break;
                }
            }
        }
        return (boxes, texts);
    }

    private static float Roundness(float radius, Rectangle r) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
}
