using System.Numerics;
using DepotDriver.Platform.Render;
using Raylib_cs;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// Low quality's shadows: one soft blob on the ground under each caster's footprint. Parts that
/// stand on or in a bigger caster (a cab's glass, a mast, a roof) add none of their own, so blobs
/// never float at a part's height or spread past a vehicle's sides. The window's renderer and the
/// bare baseline loop both draw them with this.
/// </summary>
internal sealed class BlobShadows
{
    // Made with the renderer: a static one would be made the first frame a scene shows a blob.
    private readonly Platform.Render.Texture2D _blob =
        Platform.Render.Procedural.ProceduralTextures.Radial(64, new Platform.Render.Color(0, 0, 0, 0.55f), new Platform.Render.Color(0, 0, 0, 0f), 0.55f);

    private Bounds[] _blobs = new Bounds[64];

    public int Count { get; private set; }

    /// <summary>Notes a drawn caster's world bounds for a blob under it.</summary>
    public void Add(Bounds worldBounds)
    {
        if (Count == _blobs.Length)
            Array.Resize(ref _blobs, _blobs.Length * 2);
        _blobs[Count++] = worldBounds;
    }

    public void Clear() => Count = 0;

    /// <summary>Room for <paramref name="count"/> blobs without growing (see <see cref="FarFirstQueue{T}.EnsureCapacity"/>).</summary>
    public void EnsureCapacity(int count)
    {
        if (_blobs.Length < count)
            Array.Resize(ref _blobs, Math.Max(count, _blobs.Length * 2));
    }

    /// <summary>The blobs noted so far, faded by the fog seen from <paramref name="eye"/>, with no depth writes.</summary>
    public void Draw(GpuCache cache, SceneEnvironment env, Vector3 eye)
    {
        if (Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(cache.Get(_blob).Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < Count; i++)
        {
            var b = _blobs[i];
            if (StandsOnAnother(i))
                continue;
            var e = b.Extents;
            var centre = new Vector3(b.Center.X, b.Min.Y + 0.03f, b.Center.Z);
            var fade = Math.Clamp(1f - env.FogAt(Vector3.Distance(centre, eye)), 0f, 1f);
            Rlgl.CheckRenderBatchLimit(4);
            ImmediateQuad.Vertices(centre, new Vector3(e.X * 1.25f + 0.2f, 0f, 0f), new Vector3(0f, 0f, e.Z * 1.2f + 0.2f),
                new Raylib_cs.Color(255, 255, 255, (int)(255 * fade)));
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Whether blob <paramref name="i"/>'s footprint lies within a larger caster's and starts above its foot.</summary>
    private bool StandsOnAnother(int i)
    {
        var b = _blobs[i];
        for (var j = 0; j < Count; j++)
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
}
