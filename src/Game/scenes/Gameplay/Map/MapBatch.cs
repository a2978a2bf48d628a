using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// Collects the map's static geometry per material and per square cell of the ground, then makes
/// one renderer for each pair: a few hundred draws for the whole map, and cells beyond the fog are
/// culled whole.
/// </summary>
internal sealed class MapBatch(float cellSize)
{
    /// <summary>Cells of tall scenery: small enough that what is behind the camera is culled, and
    /// that the sun's 45 m map takes only the cells round the player (half the shadow triangles of 160 m cells).</summary>
    public const float SceneryCell = 80f;

    /// <summary>Cells of ground and paint: few vertices, so fewer and larger draws.</summary>
    public const float FlatCell = 320f;

    private readonly Dictionary<(Material Material, int X, int Z), MeshBuilder> _cells = [];
    private readonly List<(Material Material, int X, int Z)> _order = [];

    /// <summary>The builder of <paramref name="material"/> in the cell holding <paramref name="at"/>.</summary>
    public MeshBuilder For(Material material, Vector3 at)
    {
        var key = (material, (int)MathF.Floor(at.X / cellSize), (int)MathF.Floor(at.Z / cellSize));
        if (!_cells.TryGetValue(key, out var builder))
        {
            builder = new MeshBuilder();
            _cells[key] = builder;
            _order.Add(key);
        }
        return builder;
    }

    /// <summary>Adds <paramref name="mesh"/> placed, turned and scaled, in the cell of its position.</summary>
    public void Add(Material material, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color? tint = null) =>
        For(material, position).Add(mesh, position, rotation, scale, tint ?? Color.White);

    public void Add(Material material, Mesh mesh, Vector3 position, float yawDegrees = 0f, Color? tint = null) =>
        Add(material, mesh, position, MathUtil.FromEulerDegrees(0f, yawDegrees, 0f), Vector3.One, tint);

    /// <summary>A flat pane of <paramref name="size"/> facing <paramref name="rotation"/>'s +Z: a window
    /// on a wall, only ever seen from outside, at two triangles instead of a box's twelve.</summary>
    public void AddPane(Material material, Vector3 centre, Quaternion rotation, Vector2 size, Color tint) =>
        For(material, centre).AddQuad(centre, Vector3.Transform(Vector3.UnitX, rotation) * (size.X / 2f),
            Vector3.Transform(Vector3.UnitY, rotation) * (size.Y / 2f), Vector3.Transform(Vector3.UnitZ, rotation), Vector2.One, tint);

    /// <summary>Makes the renderers under <paramref name="parent"/>.</summary>
    public void Build(Scene scene, SceneObject parent, bool castShadows)
    {
        foreach (var key in _order)
        {
            var builder = _cells[key];
            if (builder.VertexCount == 0)
                continue;
            var obj = scene.CreateObject($"{key.Material.Name} {key.X},{key.Z}", parent);
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = builder.Build(obj.Name);
            r.SharedMaterial = key.Material;
            r.CastShadows = castShadows;
            r.BlobShadow = false;
        }
        _cells.Clear();
        _order.Clear();
    }
}
