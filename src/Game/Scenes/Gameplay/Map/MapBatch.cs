using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes.Gameplay.Map;

/// <summary>
/// Collects the map's static geometry per material and per square cell of the ground, then makes
/// one renderer for each pair: a few hundred draws for the whole map, and cells beyond the fog are
/// culled whole. Small models with a far stand-in (a tree, a container) gather in a cell of their
/// own beside the plain geometry, which keeps their stand-ins merged alongside for the sun's shadow
/// map: a whole cell is never small on screen, but the map never needs their fine detail. Detailed
/// models (a lorry, a warehouse, a crane) are drawn on their own, culled one by one and drawn by
/// their stand-in once small, where a cell would draw them in full wherever any of it is in view.
/// </summary>
internal sealed class MapBatch(float cellSize)
{
    /// <summary>Cells of tall scenery: small enough that what is behind the camera is culled, and
    /// that the sun's 45 m map takes only the cells round the player (half the shadow triangles of 160 m cells).</summary>
    public const float SceneryCell = 80f;

    /// <summary>Cells of ground and paint: few vertices, so fewer and larger draws.</summary>
    public const float FlatCell = 320f;

    private readonly record struct CellKey(Material Material, int X, int Z, bool Models);

    /// <summary>A cell's geometry, and for a cell of models their far stand-ins in the same places.</summary>
    private sealed class Cell
    {
        public readonly MeshBuilder Near = new();
        public MeshBuilder? Far;
    }

    /// <summary>Triangles from which a model with a far stand-in is drawn on its own.</summary>
    public const int OwnRendererTriangles = 1000;

    private readonly record struct Placed(Material Material, Mesh Mesh, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    private readonly Dictionary<CellKey, Cell> _cells = [];
    private readonly List<CellKey> _order = [];
    private readonly List<Placed> _models = [];

    /// <summary>The builder of <paramref name="material"/> in the cell holding <paramref name="at"/>.</summary>
    public MeshBuilder For(Material material, Vector3 at) => CellAt(material, at, models: false).Near;

    /// <summary>Adds <paramref name="mesh"/> placed, turned and scaled, in the cell of its position.</summary>
    public void Add(Material material, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color? tint = null)
    {
        var place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var color = tint ?? Color.White;
        if (mesh.Far is not { } far)
        {
            For(material, position).Add(mesh, place, color);
            return;
        }
        // A tint lives in the merged vertex colours; a model drawn on its own would need a material of its own for it.
        if (mesh.TriangleCount >= OwnRendererTriangles && color == Color.White)
        {
            _models.Add(new Placed(material, mesh, position, rotation, scale));
            return;
        }
        var cell = CellAt(material, position, models: true);
        cell.Near.Add(mesh, place, color);
        (cell.Far ??= new MeshBuilder()).Add(far, place, color);
    }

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
            var cell = _cells[key];
            if (cell.Near.VertexCount == 0)
                continue;
            var obj = scene.CreateObject($"{key.Material.Name} {key.X},{key.Z}{(key.Models ? " models" : "")}", parent);
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = cell.Near.Build(obj.Name);
            if (cell.Far is { } far)
            {
                r.Mesh.Far = far.Build(obj.Name + " far");
                r.Mesh.FarBelowPixels = 0f;
            }
            Finish(r, key.Material, castShadows);
        }
        foreach (var model in _models)
        {
            var obj = scene.CreateObject(model.Mesh.Name, parent);
            obj.Transform.Position = model.Position;
            obj.Transform.Rotation = model.Rotation;
            obj.Transform.LocalScale = model.Scale;
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = model.Mesh;
            Finish(r, model.Material, castShadows);
        }
        _cells.Clear();
        _order.Clear();
        _models.Clear();
    }

    private static void Finish(MeshRenderer r, Material material, bool castShadows)
    {
        r.SharedMaterial = material;
        r.CastShadows = castShadows;
        r.BlobShadow = false;
    }

    private Cell CellAt(Material material, Vector3 at, bool models)
    {
        var key = new CellKey(material, (int)MathF.Floor(at.X / cellSize), (int)MathF.Floor(at.Z / cellSize), models);
        if (!_cells.TryGetValue(key, out var cell))
        {
            cell = new Cell();
            _cells[key] = cell;
            _order.Add(key);
        }
        return cell;
    }
}
