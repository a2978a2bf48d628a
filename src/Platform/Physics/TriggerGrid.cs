using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace DepotDriver.Platform.Physics;

/// <summary>
/// Where the trigger shapes are, for the shapes of moving bodies to find the ones they touch:
/// resting zones (triggers on static colliders) sit in a grid of ground cells over the area they
/// cover, built again only when a zone is added, removed or moved; triggers that move are kept
/// in a short list whose boxes are read every step. Wheel probes are never looked for (they meet
/// triggers, and triggers find them), so they are left out.
/// </summary>
internal sealed class TriggerGrid
{
    private const float MinCellSize = 16f;
    private const int MaxCellsPerSide = 64;

    private readonly List<(ColliderRegistration Owner, RigidBodyShape Shape)> _entries = [];
    private readonly List<int> _loose = [];
    private List<int>?[] _cells = [];
    private JBoundingBox[] _boxes = new JBoundingBox[64];
    private int[] _stamps = new int[64];
    private int _stamp;
    private float _cellSize = MinCellSize;
    private float _originX;
    private float _originZ;
    private int _width;
    private int _depth;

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
        if (_width > 0)
        {
            var x0 = Math.Max(0, CellX(box.Min.X));
            var x1 = Math.Min(_width - 1, CellX(box.Max.X));
            var z0 = Math.Max(0, CellZ(box.Min.Z));
            var z1 = Math.Min(_depth - 1, CellZ(box.Max.Z));
            if (x0 <= x1 && z0 <= z1)
            {
                _stamp++;
                for (var x = x0; x <= x1; x++)
                {
                    for (var z = z0; z <= z1; z++)
                    {
                        if (_cells[x * _depth + z] is not { } list)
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
        foreach (var t in triggers)
        {
            if (t.TriggersOnly)
                continue;
            foreach (var shape in t.Shapes)
                _entries.Add((t, shape));
        }
        if (_boxes.Length < _entries.Count)
        {
            _boxes = new JBoundingBox[_entries.Count * 2];
            _stamps = new int[_entries.Count * 2];
        }
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        var resting = new List<int>();
        for (var i = 0; i < _entries.Count; i++)
        {
            var (owner, shape) = _entries[i];
            var box = shape.WorldBoundingBox;
            _boxes[i] = box;
            if (owner.Body.IsStatic && owner.Body.Body.MotionType == Jitter2.Dynamics.MotionType.Static)
            {
                resting.Add(i);
                (minX, minZ, maxX, maxZ) = (MathF.Min(minX, box.Min.X), MathF.Min(minZ, box.Min.Z), MathF.Max(maxX, box.Max.X), MathF.Max(maxZ, box.Max.Z));
            }
            else
            {
                _loose.Add(i);
            }
        }
        _width = _depth = 0;
        if (resting.Count == 0)
            return;
        _cellSize = MathF.Max(MinCellSize, MathF.Max(maxX - minX, maxZ - minZ) / MaxCellsPerSide);
        _originX = minX;
        _originZ = minZ;
        _width = Math.Min(MaxCellsPerSide, CellX(maxX) + 1);
        _depth = Math.Min(MaxCellsPerSide, CellZ(maxZ) + 1);
        _cells = new List<int>?[_width * _depth];
        foreach (var i in resting)
        {
            ref var box = ref _boxes[i];
            for (var x = Math.Max(0, CellX(box.Min.X)); x <= Math.Min(_width - 1, CellX(box.Max.X)); x++)
            {
                for (var z = Math.Max(0, CellZ(box.Min.Z)); z <= Math.Min(_depth - 1, CellZ(box.Max.Z)); z++)
                    (_cells[x * _depth + z] ??= []).Add(i);
            }
        }
    }

    private int CellX(float x) => (int)MathF.Floor(Math.Clamp((x - _originX) / _cellSize, -1e6f, 1e6f));

    private int CellZ(float z) => (int)MathF.Floor(Math.Clamp((z - _originZ) / _cellSize, -1e6f, 1e6f));
}

/// <summary>Receives the trigger shapes a query box touches.</summary>
internal interface ITriggerVisitor
{
    void Visit(ColliderRegistration trigger, RigidBodyShape shape);
}
