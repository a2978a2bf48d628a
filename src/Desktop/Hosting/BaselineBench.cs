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
/// quality: the sun's shadow map (same size, fit, casters and redraw rate, with the engine's
/// pass), the meshes the engine's culling keeps (view, draw distance, smallest size) at the detail
/// it picks with the same program variant and material settings, opaque near first and flat ones
/// after, the sky, the blob shadows where there is no map, transparent ones far first with no depth
/// writes, the same faces culled (double-sided materials both), the billboards, and the UI's boxes (with the
/// engine's colour-only program, drop shadows and borders) and text (with its shadows). The scene is built once, headless, only to learn what to draw.
/// </summary>
internal static class BaselineBench
{
    internal readonly record struct MeshItem(Platform.Render.Mesh Mesh, Matrix4x4 World, EngineColor Color, Platform.Render.Texture2D? Texture, LitShader.Surface Surface, bool DoubleSided);

    /// <summary>What the sun's map holds for the view: its fit and the casters drawn into it.</summary>
    internal sealed record ShadowSnapshot(ShadowFit.Result Fit, List<(Platform.Render.Mesh Mesh, Matrix4x4 World)> Casters);

    /// <summary>The view's meshes by pass, the sun's map (null at a quality without one), and the
    /// world bounds of the drawn casters that put a blob under them where there is no map.</summary>
    internal sealed record Snapshot(List<MeshItem> Opaque, List<MeshItem> Transparent, ShadowSnapshot? Shadows, List<Bounds> Blobs);

    private readonly record struct QuadItem(Vector3 Position, float Size, Raylib_cs.Color Color);

    /// <summary>A filled box, or with <paramref name="Border"/> above 0 only its outline that thick.</summary>
    private readonly record struct BoxItem(Rectangle Rect, float Roundness, Raylib_cs.Color Color, float Border = 0f);

    private readonly record struct TextItem(string Text, Vector2 Position, float Size, Raylib_cs.Color Color);

    public static int Run(LaunchOptions options, SceneRegistry registry, string scene)
    {
        var host = new HeadlessHost(registry, 1f / 60f, options.Seed ?? 1);
        host.Load(scene);
        host.RunSeconds(3f);
        var render = host.Engine.GetSystem<RenderSystem>()!;
        var camera = render.MainCamera;
        var quality = DisplaySettingsFile.Load(DisplaySettingsFile.DefaultPath(Environment.GetEnvironmentVariable), host.Log);
        var profile = QualityProfile.For(quality);
        var view = camera?.ViewMatrix ?? Matrix4x4.Identity;
        var fov = camera?.FieldOfView ?? 60f;
        var env = render.Environment;
        var snapshot = SnapshotMeshes(render, camera, view, fov, options, quality);
        Matrix4x4.Invert(view, out var camWorld);
        var eye = camWorld.Translation;
        var sky = SceneRenderer.SkyOf(env);
        var drawSky = camera is null || camera.Clear == CameraClear.Skybox;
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

        if (!GameWindow.Open(options, vsync: false, profile.Multisample, out var why))
        {
            Console.Error.WriteLine($"could not open a window: {why}");
            return 1;
        }
        var cache = new GpuCache { FineFiltering = profile.FineFiltering };
        var litTextured = new LitShader(profile.ShadowTaps, textured: true);
        var litPlain = new LitShader(profile.ShadowTaps, textured: false);
        var skyShader = new SkyShader(sky.Texture is not null, sky.SunSize > 0f);
        var material = Raylib.LoadMaterialDefault();
        var map = snapshot.Shadows is null ? null : new ShadowMap(profile.ShadowMapSize);
        var shadowsOn = map is { Ready: true };
        var fit = snapshot.Shadows?.Fit ?? default;
        var blobs = new BlobShadows();
        var flat = new FlatColorProgram();
        if (!shadowsOn)
        {
            foreach (var b in snapshot.Blobs)
                blobs.Add(b);
        }
        var font = Raylib.LoadFontEx("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 32, null!, 0);
        var recorder = new FrameRecorder(200_000);
        var clock = new StopwatchClock();
        var last = clock.Seconds;
        var frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            var start = clock.Seconds;
            var allocation = FrameAllocation.Start(0);
            var frameSeconds = start - last;
            last = start;
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            var aspect = width / (float)height;
            var proj = GlMath.Perspective(fov, aspect, camera?.NearClip ?? 0.3f, camera?.FarClip ?? 1000f);
            Raylib.BeginDrawing();
            // The map is redrawn as often as the engine redraws it; in between it is read unchanged.
            if (shadowsOn && frame++ % profile.ShadowEvery == 0)
            {
                ShadowPass.Begin(map!, fit);
                foreach (var (mesh, world) in CollectionsMarshal(snapshot.Shadows!.Casters))
                    Raylib.DrawMesh(cache.Get(mesh), map!.Material, GlMath.ToRaylib(world));
                ShadowPass.End();
            }
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            SceneRenderer.Begin3D(GlMath.GlView(view), proj);
            foreach (var lit in (ReadOnlySpan<LitShader>)[litTextured, litPlain])
            {
                SceneRenderer.SetFrameUniforms(lit, env, eye);
                ShadowPass.Bind(lit, ref material, shadowsOn ? map : null, fit);
            }
            DrawMeshes(snapshot.Opaque, cache, litTextured, litPlain, material);
            if (drawSky)
            {
                SceneRenderer.DrawSky(skyShader, cache, sky, env, new SceneRenderer.SkyView(
                    Vector3.Normalize(new Vector3(camWorld.M11, camWorld.M12, camWorld.M13)),
                    Vector3.Normalize(new Vector3(camWorld.M21, camWorld.M22, camWorld.M23)),
                    Vector3.Normalize(new Vector3(camWorld.M31, camWorld.M32, camWorld.M33)), fov, Vector2.Zero, width, height, aspect));
            }
            blobs.Draw(cache, env, eye);
            if (snapshot.Transparent.Count > 0)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                DrawMeshes(snapshot.Transparent, cache, litTextured, litPlain, material);
                Rlgl.EnableDepthMask();
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthMask();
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
            Rlgl.EnableBackfaceCulling();
            SceneRenderer.End3D();
            // Boxes with the colour-only program, as the engine's UI draws its untextured shapes.
            Raylib.BeginShaderMode(flat.Shader);
            foreach (var b in CollectionsMarshal(boxes))
            {
                if (b.Border > 0f)
                    Raylib.DrawRectangleRoundedLinesEx(b.Rect, b.Roundness, 8, b.Border, b.Color);
                else
                    Raylib.DrawRectangleRounded(b.Rect, b.Roundness, 8, b.Color);
            }
            Raylib.EndShaderMode();
            foreach (var t in CollectionsMarshal(texts))
                Raylib.DrawTextEx(font, t.Text, t.Position, t.Size, 0f, t.Color);
            Raylib.EndDrawing();
            var drawn = clock.Seconds;
            if (recorder.AddBenchFrame(frameSeconds * 1000.0, 0, (drawn - start) * 1000.0, allocation.Bytes(0), drawn, options.BenchSeconds))
                break;
        }
        Console.WriteLine(JsonSerializer.Serialize(BenchSummary.Of(scene + " (baseline)", recorder)));
        Raylib.UnloadFont(font);
        map?.Dispose();
        flat.Dispose();
        litTextured.Dispose();
        litPlain.Dispose();
        skyShader.Dispose();
        cache.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private static unsafe void DrawMeshes(List<MeshItem> items, GpuCache cache, LitShader litTextured, LitShader litPlain, Raylib_cs.Material material)
    {
        foreach (var item in CollectionsMarshal(items))
        {
            var lit = item.Texture is null ? litPlain : litTextured;
            material.Shader = lit.Shader;
            material.Maps[0].Texture = item.Texture is null ? SceneRenderer.WhiteTexture : cache.Get(item.Texture);
            material.Maps[0].Color = GlMath.ToRaylib(item.Color);
            lit.Set(item.Surface);
            if (item.DoubleSided)
                Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(cache.Get(item.Mesh), material, GlMath.ToRaylib(item.World));
            if (item.DoubleSided)
                Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>What the window's renderer draws for this view, in its order: opaque near first then
    /// flat near first, and apart from them the transparent ones far first; the casters in the
    /// sun's map at this quality, and the blobs under the drawn casters.</summary>
    internal static Snapshot SnapshotMeshes(
        RenderSystem render, Platform.Render.Camera? camera, Matrix4x4 view, float fov, LaunchOptions options, RenderQuality quality)
    {
        var aspect = options.Width / (float)options.Height;
        var proj = GlMath.Perspective(fov, aspect, camera?.NearClip ?? 0.3f, camera?.FarClip ?? 1000f);
        Matrix4x4.Invert(view, out var camWorld);
        var culling = MeshCulling.For(GlMath.GlView(view), proj, camWorld.Translation, fov, options.Height,
            SceneRenderer.DrawDistance(quality, render.Environment, camera?.FarClip ?? 1000f), quality);
        var solid = new List<(MeshItem Item, float Distance, bool Flat)>();
        var clear = new List<(MeshItem Item, float Distance)>();
        var blobs = new List<Bounds>();
        for (var i = 0; i < render.Renderers.Count; i++)
        {
            if (render.Renderers[i] is not MeshRenderer { IsDrawn: true, Mesh: { } mesh } r)
                continue;
            var world = r.Transform.LocalToWorld;
            if (culling.Choose(mesh, world, out var bounds, out var distance) is not { } chosen)
                continue;
            if (r.CastShadows && r.BlobShadow)
                blobs.Add(bounds);
            var m = r.SharedMaterial;
            var item = new MeshItem(chosen, world, m?.Color ?? EngineColor.White, m?.MainTexture,
                LitShader.Surface.Of(m, render.Environment), m?.DoubleSided ?? false);
            if (m is { Transparent: true })
                clear.Add((item, distance));
            else
                solid.Add((item, distance, MeshCulling.IsFlat(bounds)));
        }
        var opaque = solid.OrderBy(s => s.Flat).ThenBy(s => s.Distance).Select(s => s.Item).ToList();
        var transparent = clear.OrderByDescending(c => c.Distance).Select(c => c.Item).ToList();
        return new Snapshot(opaque, transparent, SnapshotShadows(render, camera, camWorld, aspect, quality), blobs);
    }

    /// <summary>The sun's map for the view, fitted and filled as the window's renderer does, or null at a quality without one.</summary>
    private static ShadowSnapshot? SnapshotShadows(RenderSystem render, Platform.Render.Camera? camera, Matrix4x4 camWorld, float aspect, RenderQuality quality)
    {
        var profile = QualityProfile.For(quality);
        if (profile.ShadowMapSize == 0 || camera is null)
            return null;
        var up = Vector3.Normalize(new Vector3(camWorld.M21, camWorld.M22, camWorld.M23));
        var forward = Vector3.Normalize(new Vector3(camWorld.M31, camWorld.M32, camWorld.M33));
        var fit = ShadowPass.Fit(camera, camWorld.Translation, forward, up, aspect, profile, render.Environment, profile.ShadowMapSize);
        var casters = new List<(Platform.Render.Mesh, Matrix4x4)>();
        for (var i = 0; i < render.Renderers.Count; i++)
        {
            if (ShadowPass.CasterMesh(render.Renderers[i]) is not { } mesh)
                continue;
            var world = render.Renderers[i].Transform.LocalToWorld;
            if (ShadowPass.InMap(mesh, world, fit, profile.ShadowMapSize))
                casters.Add((mesh, world));
        }
        return new ShadowSnapshot(fit, casters);
    }

    /// <summary>
    /// Gives a view straight onto the list's storage, so looping copies no list. The list must not
    /// grow or shrink while the span is in use.
    /// </summary>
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
            // As the engine's UI draws them: enabled parts only, nothing fully transparent, a
            // panel's drop shadow and border, a label's shadow.
            foreach (var c in obj.Components)
            {
                if (!c.IsActiveAndEnabled)
                    continue;
                switch (c)
                {
                    case Panel p:
                        if (p.ShadowOffset > 0f && p.Color.A > 0f)
                        {
                            var off = p.ShadowOffset * scale;
                            var blur = off * 2.5f;
                            var shadow = new Rectangle(r.X - blur * 0.5f, r.Y + off - blur * 0.5f, r.Width + blur, r.Height + blur);
                            boxes.Add(new BoxItem(shadow, Roundness(p.CornerRadius * scale + blur * 0.5f, shadow), new Raylib_cs.Color(0, 0, 0, (int)(90 * p.Color.A))));
                        }
                        boxes.Add(new BoxItem(r, Roundness(p.CornerRadius * scale, r), GlMath.ToRaylib(p.Color)));
                        if (p.BorderWidth > 0f)
                            boxes.Add(new BoxItem(r, Roundness(p.CornerRadius * scale, r), GlMath.ToRaylib(p.BorderColor), p.BorderWidth * scale));
                        break;
                    case Platform.UI.Image im when im.Color.A > 0f:
                        boxes.Add(new BoxItem(r, Roundness(im.CornerRadius * scale, r), GlMath.ToRaylib(im.Color)));
                        break;
                    case Label l when l.Text.Length > 0 && l.Color.A > 0f:
                        var size = l.FontSize * scale;
                        if (l.ShadowColor is { } sc)
                        {
                            var lift = MathF.Max(1f, size * 0.06f);
                            texts.Add(new TextItem(l.Text, r.Position + new Vector2(lift * 0.5f, lift), size, GlMath.ToRaylib(sc)));
                        }
                        texts.Add(new TextItem(l.Text, r.Position, size, GlMath.ToRaylib(l.Color)));
                        break;
                }
            }
        }
        return (boxes, texts);
    }

    /// <summary>
    /// Raylib wants roundness as a share of the shorter side: radius 10 on a 100x40 box gives 20 /
    /// 40 = 0.5. The floor of 1 prevents division by zero on an empty box, and the clamp limits a
    /// radius beyond half the side to fully round.
    /// </summary>
    private static float Roundness(float radius, Rectangle r) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);
}
