using System.Numerics;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Render;

namespace DepotDriver.Platform.Vehicles;

/// <summary>
/// Dark strips on the road where wheels slide, drawn with <see cref="Material"/> (the game swaps
/// its texture for the surface). Put it on an object at the world origin; vehicles that point
/// their <see cref="VehicleController.SkidMarks"/> here add to it. The oldest marks give way to new ones.
/// </summary>
public sealed class SkidMarks : Behaviour
{
    public const int MaxSegments = 512;

    private readonly Vector3[] _positions = new Vector3[MaxSegments * 4];
    private readonly Vector3[] _normals = new Vector3[MaxSegments * 4];
    private readonly Vector2[] _uvs = new Vector2[MaxSegments * 4];
    private readonly int[] _indices = new int[MaxSegments * 6];
    // Passed on every rebuild so the mesh does not allocate a fresh white fill each time.
    private readonly Color[] _colors = new Color[MaxSegments * 4];
    private readonly Dictionary<VehicleWheel, Vector3> _last = [];
    private Mesh? _mesh;
    private int _next;
    private bool _dirty;

    /// <summary>Side slip (m/s) above which a wheel marks the road.</summary>
    public float SlipThreshold { get; set; } = 2.5f;

    public float Width { get; set; } = 0.3f;

    /// <summary>The marks' material; shared, so changing its texture changes every mark.</summary>
    public Material Material { get; set; } = new("SkidMarks", new Color(0.08f, 0.08f, 0.08f, 0.75f)) { Transparent = true };

    /// <summary>Segments drawn so far (up to <see cref="MaxSegments"/> are kept).</summary>
    public int SegmentCount { get; private set; }

    protected override void Awake()
    {
        for (var i = 0; i < MaxSegments; i++)
        {
            var v = i * 4;
            _indices[i * 6] = v;
            _indices[i * 6 + 1] = v + 2;
            _indices[i * 6 + 2] = v + 1;
            _indices[i * 6 + 3] = v + 1;
            _indices[i * 6 + 4] = v + 2;
            _indices[i * 6 + 5] = v + 3;
            _uvs[v] = new Vector2(0f, 0f);
            _uvs[v + 1] = new Vector2(1f, 0f);
            _uvs[v + 2] = new Vector2(0f, 1f);
            _uvs[v + 3] = new Vector2(1f, 1f);
        }
        Array.Fill(_normals, Vector3.UnitY);
        Array.Fill(_colors, Color.White);
        _mesh = new Mesh("SkidMarks", _positions, _normals, _uvs, _indices, _colors);
        var renderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = _mesh;
        renderer.SharedMaterial = Material;
    }

    /// <summary>Called by a vehicle after each physics step.</summary>
    internal void Record(VehicleController vehicle)
    {
        // Indexed: foreach over the IReadOnlyList would box an enumerator every physics step.
        var wheels = vehicle.Wheels;
        for (var i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            var sliding = w.IsGrounded && (w.SlipSpeed > SlipThreshold || (w.Handbrake && vehicle.HandbrakeInput + vehicle.Input.Handbrake > 0.5f && vehicle.SpeedKmh > 10f));
            if (!sliding)
            {
                _last.Remove(w);
                continue;
            }
            var point = w.ContactPoint + w.ContactNormal * 0.02f;
            if (!_last.TryGetValue(w, out var from))
            {
                _last[w] = point;
                continue;
            }
            if (Vector3.DistanceSquared(from, point) < 0.09f)
                continue;
            AddSegment(from, point, w.ContactNormal);
            _last[w] = point;
        }
    }

    protected override void LateUpdate()
    {
        if (!_dirty || _mesh is null)
            return;
        _dirty = false;
        _mesh.SetData(_positions, _normals, _uvs, _indices, _colors);
    }

    private void AddSegment(Vector3 from, Vector3 to, Vector3 normal)
    {
        var along = to - from;
        var side = Vector3.Normalize(Vector3.Cross(normal, along)) * (Width * 0.5f);
        var v = _next * 4;
        _positions[v] = from - side;
        _positions[v + 1] = from + side;
        _positions[v + 2] = to - side;
        _positions[v + 3] = to + side;
        _normals[v] = _normals[v + 1] = _normals[v + 2] = _normals[v + 3] = normal;
        _next = (_next + 1) % MaxSegments;
        SegmentCount++;
        _dirty = true;
    }
}
