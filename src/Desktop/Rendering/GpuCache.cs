using Raylib_cs;
using EngineMesh = DepotDriver.Platform.Render.Mesh;
using EngineTexture = DepotDriver.Platform.Render.Texture2D;

namespace DepotDriver.Desktop.Rendering;

/// <summary>
/// The GPU copies of meshes and textures, made on first use and remade when the engine-side
/// version changes. Entries not drawn for a while are released, so scenes that come and go do
/// not pile up video memory.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private const int KeepFrames = 600;

    /// <summary>Rlgl's parameter name for the anisotropy level (RL_TEXTURE_FILTER_ANISOTROPIC).</summary>
    private const int AnisotropyParameter = 0x3000;

    private abstract class Entry
    {
        public int Version;
        public int LastUsed;
    }

    private sealed class MeshEntry : Entry
    {
        public Mesh Mesh;
    }

    private sealed class TextureEntry : Entry
    {
        public Texture2D Texture;
    }

    private readonly Dictionary<EngineMesh, MeshEntry> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, TextureEntry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _staleMeshes = [];
    private readonly List<EngineTexture> _staleTextures = [];
    // Released entries are kept for the next upload: an object that leaves the view for a while and
    // comes back (a backdrop camera's dolly) then costs no managed allocation.
    private readonly Stack<MeshEntry> _freeMeshEntries = new();
    private readonly Stack<TextureEntry> _freeTextureEntries = new();
    private int _frame;

    public int MeshCount => _meshes.Count;

    public int TextureCount => _textures.Count;

    /// <summary>Trilinear and anisotropic filtering on tiled, mipmapped textures (ground seen at a
    /// glancing angle), where the driver offers it; without, bilinear within the nearest mip level,
    /// which a software rasteriser reads at half the cost. Changing it refilters every texture
    /// already uploaded.</summary>
    public bool FineFiltering
    {
        get => _fineFiltering;
        set
        {
            if (_fineFiltering == value)
                return;
            _fineFiltering = value;
            foreach (var (texture, entry) in _textures)
                ApplyFilter(entry.Texture, texture, value);
        }
    }

    private bool _fineFiltering;

    // Made with the cache, not at the first eviction 300 frames in: a lambda's cached delegate, and
    // a static field's initialiser too, runs the first time its line is reached.
    private readonly Action<MeshEntry> _unloadMeshEntry = static e => Raylib.UnloadMesh(e.Mesh);
    private readonly Action<TextureEntry> _unloadTextureEntry = static e => Raylib.UnloadTexture(e.Texture);

    public GpuCache()
    {
        // The first call through each unload binding allocates once: made here, on nothing (no
        // array, no buffers, no texture), not at the first clean-up ten seconds into a scene.
        Raylib.UnloadMesh(default);
        Raylib.UnloadTexture(default);
    }

    /// <summary>Call once per drawn frame; now and then releases what has not been used.</summary>
    public void NextFrame()
    {
        _frame++;
        if (_frame % 300 != 0)
            return;
        Evict(_meshes, _staleMeshes, _freeMeshEntries, _frame, _unloadMeshEntry);
        Evict(_textures, _staleTextures, _freeTextureEntries, _frame, _unloadTextureEntry);
    }

    public Mesh Get(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.Version != mesh.Version)
            {
                Raylib.UnloadMesh(entry.Mesh);
                entry.Mesh = Upload(mesh);
                entry.Version = mesh.Version;
            }
            entry.LastUsed = _frame;
            return entry.Mesh;
        }
        entry = _freeMeshEntries.TryPop(out var free) ? free : new MeshEntry();
        entry.Mesh = Upload(mesh);
        entry.Version = mesh.Version;
        entry.LastUsed = _frame;
        _meshes[mesh] = entry;
        // Room to release every entry at once: a clean-up after much of a level left the view
        // (a camera turned away for ten seconds) then allocates nothing.
        _staleMeshes.EnsureCapacity(_meshes.Count);
        _freeMeshEntries.EnsureCapacity(_meshes.Count);
        return entry.Mesh;
    }

    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* p = texture.Pixels)
                    Raylib.UpdateTexture(entry.Texture, p);
                if (texture.Mipmaps)
                    Raylib.GenTextureMipmaps(ref entry.Texture);
                entry.Version = texture.Version;
            }
            entry.LastUsed = _frame;
            return entry.Texture;
        }
        entry = _freeTextureEntries.TryPop(out var free) ? free : new TextureEntry();
        entry.Texture = Upload(texture, _fineFiltering);
        entry.Version = texture.Version;
        entry.LastUsed = _frame;
        _textures[texture] = entry;
        _staleTextures.EnsureCapacity(_textures.Count);
        _freeTextureEntries.EnsureCapacity(_textures.Count);
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var e in _meshes.Values)
            Raylib.UnloadMesh(e.Mesh);
        foreach (var e in _textures.Values)
            Raylib.UnloadTexture(e.Texture);
        _meshes.Clear();
        _textures.Clear();
    }

    /// <summary>Releases the entries not drawn for <see cref="KeepFrames"/> frames.</summary>
    private static void Evict<TKey, TEntry>(Dictionary<TKey, TEntry> entries, List<TKey> stale, Stack<TEntry> free, int frame, Action<TEntry> unload)
        where TKey : notnull
        where TEntry : Entry
    {
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > KeepFrames)
                stale.Add(key);
        }
        foreach (var key in stale)
        {
            var entry = entries[key];
            unload(entry);
            entries.Remove(key);
            free.Push(entry);
        }
        stale.Clear();
    }

    private static void ApplyFilter(Texture2D gpu, EngineTexture texture, bool fine)
    {
        Raylib.SetTextureFilter(gpu, !texture.Smooth ? TextureFilter.Point : texture.Mipmaps && fine ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        // Raylib warns and carries on where the driver has no anisotropic filtering.
        if (texture is { Smooth: true, Mipmaps: true, Repeat: true })
            Rlgl.TextureParameters(gpu.Id, AnisotropyParameter, fine ? 8 : 1);
    }

    private static Texture2D Upload(EngineTexture texture, bool fineFiltering)
    {
        var bytes = texture.Pixels.Length;
        var data = (byte*)Raylib.MemAlloc((uint)bytes);
        fixed (byte* src = texture.Pixels)
            Buffer.MemoryCopy(src, data, bytes, bytes);
        var image = new Image
        {
            Data = data,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Mipmaps)
            Raylib.GenTextureMipmaps(ref gpu);
        ApplyFilter(gpu, texture, fineFiltering);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>Copies a mesh into Raylib's buffers; meshes past 16-bit indices are drawn unindexed.</summary>
    private static Mesh Upload(EngineMesh source)
    {
        var positions = source.PositionSpan;
        var normals = source.NormalSpan;
        var uvs = source.UvSpan;
        var colors = source.ColorSpan;
        var indices = source.IndexSpan;
        var indexed = positions.Length <= ushort.MaxValue;
        var count = indexed ? positions.Length : indices.Length;
        var mesh = new Mesh(count, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        var v = mesh.VerticesAs<float>();
        var n = mesh.NormalsAs<float>();
        var t = mesh.TexCoordsAs<float>();
        var c = mesh.ColorsAs<byte>();
        for (var k = 0; k < count; k++)
        {
            var i = indexed ? k : indices[k];
            v[k * 3] = positions[i].X;
            v[k * 3 + 1] = positions[i].Y;
            v[k * 3 + 2] = positions[i].Z;
            n[k * 3] = normals[i].X;
            n[k * 3 + 1] = normals[i].Y;
            n[k * 3 + 2] = normals[i].Z;
            t[k * 2] = uvs[i].X;
            t[k * 2 + 1] = uvs[i].Y;
            c[k * 4] = colors[i].R8;
            c[k * 4 + 1] = colors[i].G8;
            c[k * 4 + 2] = colors[i].B8;
            c[k * 4 + 3] = colors[i].A8;
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var ix = mesh.IndicesAs<ushort>();
            for (var k = 0; k < indices.Length; k++)
                ix[k] = (ushort)indices[k];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
