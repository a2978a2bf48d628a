using System.Numerics;
using DepotDriver.Platform.Render;
using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    private Bounds[] _shadowCasters = new Bounds[64];
    private int _shadowCount;
    private static readonly Platform.Render.Texture2D Blob =
        Platform.Render.Procedural.ProceduralTextures.Radial(64, new Platform.Render.Color(0, 0, 0, 0.62f), new Platform.Render.Color(0, 0, 0, 0f), 0.4f);

    /// <summary>Notes a drawn renderer that casts a shadow.</summary>
    private void AddShadow(Bounds worldBounds)
    {
        if (_shadowCount == _shadowCasters.Length)
            Array.Resize(ref _shadowCasters, _shadowCasters.Length * 2);
        _shadowCasters[_shadowCount++] = worldBounds;
    }

    /// <summary>A soft dark blob on the ground under each caster, nudged away from the light:
    /// cheap contact shadows that keep objects from looking afloat.</summary>
    private void DrawShadows()
    {
        if (_shadowCount == 0)
            return;
        var light = _env.LightDirection;
        var slide = new Vector3(light.X, 0f, light.Z) * (0.5f / MathF.Max(0.25f, -light.Y));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(_cache.Get(Blob).Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < _shadowCount; i++)
        {
            var b = _shadowCasters[i];
            var e = b.Extents;
            var centre = new Vector3(b.Center.X, b.Min.Y + 0.03f, b.Center.Z) + slide * (e.Y * 2f);
            var fade = Math.Clamp(1f - _env.FogAt(Vector3.Distance(centre, _eye)), 0f, 1f);
            Rlgl.CheckRenderBatchLimit(4);
            QuadVertices(centre, new Vector3(e.X * 1.9f + 0.35f, 0f, 0f), new Vector3(0f, 0f, e.Z * 1.9f + 0.35f),
                new Raylib_cs.Color(255, 255, 255, (int)(255 * fade)));
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _shadowCount = 0;
    }
}
