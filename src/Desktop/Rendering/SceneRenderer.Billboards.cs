/*
 * Draws the scene's sprites, then its particles, as blended quads over what is already rendered.
 * DrawBillboards sets the render state and restores it afterwards; sprites go through Raylib's
 * immediate mode one at a time, while each particle system fills _particleQuads and is flushed as
 * a run. Both paths cull with _frustum and colour through Shade, so the frustum, eye, camera axes
 * and _env must already describe the current camera.
 */
using System.Numerics;
using DepotDriver.Platform.Render;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using EngineColor = DepotDriver.Platform.Render.Color;

namespace DepotDriver.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private readonly QuadBatch _particleQuads = new();

    /// <summary>Sprites, then particle systems, each as camera-facing quads in Raylib's batch.</summary>
    private void DrawBillboards(RenderSystem render)
    {
        // Batched geometry is drawn with the state in force at the flush, so earlier work goes out
        // before culling and depth writes change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Without depth writes, a quad's transparent corners cannot hide billboards drawn after
        // it.
        Rlgl.DisableDepthMask();
        var sprites = render.Sprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!s.Visible || s.Color.A <= 0f)
                continue;
            DrawSprite(s);
        }
        var systems = render.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            var p = systems[i];
            if (p.ParticleCount > 0)
                DrawParticles(p);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSprite(SpriteRenderer s)
    {
        var t = s.Transform;
        var position = t.Position;
        var scale = t.LossyScale;
        var size = new Vector2(s.Size.X * scale.X, s.Size.Y * scale.Y);
        // The longer side is a generous radius: a 1 by 1 sprite reaches only 0.71 to its corners.
        if (!_frustum.Intersects(position, MathF.Max(size.X, size.Y)))
            return;
        Vector3 right, up;
        switch (s.Billboard)
        {
            case BillboardMode.Upright:
                // Turns about the vertical axis only; when the camera's right is itself near
                // vertical, the flattened vector has no usable direction and world X stands in.
                var flat = new Vector3(_camRight.X, 0f, _camRight.Z);
                right = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitX;
                up = Vector3.UnitY;
                break;
            case BillboardMode.None:
                right = t.Right;
                up = t.Up;
                break;
            default:
                right = _camRight;
                up = _camUp;
                break;
        }
        if (s.FlipX)
            right = -right;
        var color = Shade(s.Color, position, s.Lit, s.Additive);
        SetBlend(s.Additive);
        Quad(_cache.Get(s.Texture ?? Dot), position, right * (size.X * 0.5f), up * (size.Y * 0.5f), color);
    }

    private void DrawParticles(ParticleSystem system)
    {
        var texture = _cache.Get(system.Texture ?? Dot);
        SetBlend(system.Additive);
        var local = system.Space == SimulationSpace.Local;
        var world = system.Transform.LocalToWorld;
        var particles = system.Particles;
        var stretch = system.Stretch;
        var scale = local ? LossyScaleBound(world) : 1f;
        _particleQuads.Begin(texture.Id);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var position = local ? Vector3.Transform(p.Position, world) : p.Position;
            // Stays zero without stretch, which saves the square root and selects the rotated quad
            // below.
            var size = system.SizeOf(p);
            // Weather falls all round the camera: most of it is behind or beside the view.
            var ownSpeed = stretch > 0f ? p.Velocity.Length() : 0f;
            var reach = size + ownSpeed * stretch;
            if (!_frustum.Intersects(position, reach * scale))
                continue;
            var color = Shade(system.ColorAt(p.Life01), position, system.Lit, system.Additive);
            if (color.A == 0)
                continue;
            Vector3 halfU, halfV;
            if (ownSpeed > 1e-3f)
            {
                var velocity = local ? Vector3.TransformNormal(p.Velocity, world) : p.Velocity;
                var speed = local ? velocity.Length() : ownSpeed;
                var axis = velocity / speed;
                // Perpendicular to both the motion and the line of sight, so the streak shows its
                // width to the eye. For motion straight along that line the cross product
                // vanishes, hence the fallback.
                var side = Vector3.Cross(axis, position - _eye);
                side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : _camRight;
                halfU = side * (size * 0.5f);
                // Size 0.1 at speed 10 with stretch 0.05 gives a streak 0.6 long, 0.3 each way.
                halfV = axis * ((size + speed * stretch) * 0.5f);
            }
            else
            {
                // Rotation is in degrees within the camera plane: at 90, halfU follows _camUp and
                // halfV points against _camRight.
                var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
                halfU = (_camRight * cos + _camUp * sin) * (size * 0.5f);
                halfV = (_camUp * cos - _camRight * sin) * (size * 0.5f);
            }
            _particleQuads.Quad(position, halfU, halfV, color);
        }
        // Must come before the next system's Begin, which resets the quad count and would drop
        // these.
        _particleQuads.Flush();
    }

    /// <summary>The most <paramref name="world"/> stretches any direction (its longest axis).</summary>
    private static float LossyScaleBound(Matrix4x4 world) =>
        MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));

    private static void SetBlend(bool additive)
    {
        // Quads already queued must be drawn under the blend mode they were queued for.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
    }

    private static void Quad(Texture2D texture, Vector3 center, Vector3 halfU, Vector3 halfV, Raylib_cs.Color color)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        ImmediateQuad.Vertices(center, halfU, halfV, color);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Colour of a billboard after the scene's light (when lit) and fog.</summary>
    private Raylib_cs.Color Shade(EngineColor c, Vector3 position, bool lit, bool additive)
    {
        if (lit)
        {
            // Billboards have no normal here, so light is ambient plus a fixed share of the main
            // light. Ambient 0.8 with white light at intensity 1 gives 1.35, capped to 1.2.
            var light = GlMath.Rgb(_env.AmbientSkyColor) + GlMath.Rgb(_env.LightColor) * (_env.LightIntensity * 0.55f);
            c = new EngineColor(c.R * MathF.Min(light.X, 1.2f), c.G * MathF.Min(light.Y, 1.2f), c.B * MathF.Min(light.Z, 1.2f), c.A);
        }
        var fog = _env.FogAt(Vector3.Distance(position, _eye));
        // Additive quads fade out instead, since blending them towards the fog colour would add
        // brightness: at fog 0.25, alpha 0.8 becomes 0.6.
        if (fog > 0f)
            c = additive ? c with { A = c.A * (1f - fog) } : EngineColor.Lerp(c, _env.FogColor.WithAlpha(c.A), fog);
        return GlMath.ToRaylib(c);
    }
}
