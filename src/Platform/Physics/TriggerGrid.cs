using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// Where the trigger shapes are, for the shapes of moving bodies to find the ones they touch:
/// resting zones (triggers on static colliders) sit in a grid of ground cells, built again only
/// when a zone is added, removed or moved; triggers that move are kept in a short list whose
/// boxes are read every step.
/// </summary>
internal sealed class TriggerGrid
{
    private const float CellSize = 24f;

    private readonly List<(ColliderRegistration Owner, RigidBodyShape Shape)> _entries = [];
    private readonly Dictionary<long, List<int>> _cells = [];
    private readonly List<int> _loose = [];
    private readonly Stack<List<int>> _spareLists = [];
    private JBoundingBox[] _boxes = new JBoundingBox[64];
    private int[] _stamps = new int[64];
    private int _stamp;

    public int Count => _entries.Count;

    public bool Dirty { get; set; } = true;

    /// <summary>Rebuilds from <paramref name="triggers"/> when dirty, then reads the moving triggers' boxes.</summary>
    public void Refresh(List<ColliderRegistration> triggers)
    {
        if (Dirty)
            Rebuild(triggers);
        foreach (var i in _loose)
            _boxes[i] = _entries[i].Shape.WorldBoundingBox;
    }

    /// <summary>Calls <paramref name="visit"/> for every trigger shape whose box overlaps <paramref name="box"/>.</summary>
    public void Visit<TVisitor>(in JBoundingBox box, ref TVisitor visit) where TVisitor : struct, ITriggerVisitor
    {
        _stamp++;
        var x0 = Cell(box.Min.X);
        var x1 = Cell(box.Max.X);
        var z0 = Cell(box.Min.Z);
        var z1 = Cell(box.Max.Z);
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue(Key(x, z), out var list))
                    continue;
                foreach (var i in list)
                {
                    if (_stamps[i] == _stamp)
                        continue;
                    _stamps[i] = _stamp;
                    Try(i, box, ref visit);
                }
            }
        }
        foreach (var i in _loose)
            Try(i, box, ref visit);
    }

    private void Try<TVisitor>(int i, in JBoundingBox box, ref TVisitor visit) where TVisitor : struct, ITriggerVisitor
    {
        ref var tb = ref _boxes[i];
        if (box.Max.X < tb.Min.X || box.Min.X > tb.Max.X || box.Max.Y < tb.Min.Y || box.Min.Y > tb.Max.Y ||
            box.Max.Z < tb.Min.Z || box.Min.Z > tb.Max.Z)
            return;
        var (owner, shape) = _entries[i];
        visit.Visit(owner, shape);
    }

    private void Rebuild(List<ColliderRegistration> triggers)
    {
        Dirty = false;
        _entries.Clear();
        _loose.Clear();
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spareLists.Push(list);
        }
        _cells.Clear();
        foreach (var t in triggers)
        {
            foreach (var shape in t.Shapes)
                _entries.Add((t, shape));
        }
        if (_boxes.Length < _entries.Count)
        {
            _boxes = new JBoundingBox[_entries.Count * 2];
            _stamps = new int[_entries.Count * 2];
        }
        for (var i = 0; i < _entries.Count; i++)
        {
            var (owner, shape) = _entries[i];
            var box = shape.WorldBoundingBox;
            _boxes[i] = box;
            var resting = owner.Body.IsStatic && owner.Body.Body.MotionType == Jitter2.Dynamics.MotionType.Static;
            var x0 = Cell(box.Min.X);
            var x1 = Cell(box.Max.X);
            var z0 = Cell(box.Min.Z);
            var z1 = Cell(box.Max.Z);
            // Huge zones and moving triggers are cheaper in the short list than in many cells.
            if (!resting || (long)(x1 - x0 + 1) * (z1 - z0 + 1) > 16)
            {
                _loose.Add(i);
                continue;
            }
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    var key = Key(x, z);
                    if (!_cells.TryGetValue(key, out var list))
                    {
                        list = _spareLists.Count > 0 ? _spareLists.Pop() : [];
                        _cells[key] = list;
                    }
                    list.Add(i);
                }
            }
        }
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}

/// <summary>Receives the trigger shapes a query box touches.</summary>
internal interface ITriggerVisitor
{
    void Visit(ColliderRegistration trigger, RigidBodyShape shape);
}
