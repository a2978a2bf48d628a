/*
 * Keeps each scene object's local pose and its place in the parent/child tree, and works out world
 * values only when asked. Setters write local fields and call MarkDirty, which walks down the
 * subtree; world getters call Refresh, which walks up through the parents until it meets a clean
 * cache. World setters convert into the parent's space and then go through the local setters.
 * SetParent relinks both ends of the tree and then tells the owning SceneObject, which updates its
 * scene and active state, while the internal silent variants skip that call.
 */
using System.Numerics;

namespace DepotDriver.Platform.Core;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are
/// derived on demand and cached until this transform or one of its parents changes.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// Order matters: it is the index order of GetChild and decides which of several namesakes Find
    /// picks. New children go to the end.
    /// </summary>
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private bool _worldDirty = true;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => _parent;

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Bumped on every change of this transform or a parent; lets caches notice a move.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalized because Refresh multiplies rotations down the tree and the inverses used
        // elsewhere expect unit length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set
        {
            // Without a parent, local space is world space, so no conversion is needed.
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }
            // Undoes the parent's full matrix, scale included. Under an unrotated, unscaled parent
            // at (10, 0, 0), a world position of (12, 0, 0) is stored as (2, 0, 0).
            Matrix4x4.Invert(_parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        // The inverse goes on the left because Refresh builds the world rotation as parent *
        // local. With a parent turned 90 degrees about Y, a requested 120 degrees is stored as 30.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>World scale, ignoring shear from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _localToWorld; }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Applies rotation only, so a direction keeps its length whatever the scale, unlike
    /// TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates about the world Y axis then local axes by the given degrees.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        // The limit is on the squared length, so targets closer than about 1e-6 units leave the
        // rotation alone; normalizing a zero vector would give NaN.
        if (dir.LengthSquared() < 1e-12f)
            return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), up);
    }

    /// <summary>Re-parents this transform; keeps the world pose when <paramref name="keepWorld"/> is set.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == _parent)
            return;
        // The walk starts at the new parent itself, so parenting a transform to itself throws too.
        // It runs before anything is changed, leaving the tree intact on failure.
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
        }
        // Read while the old parent is still linked, since all three getters go through _parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale makes LossyScale come out as before: a world
            // scale of 2 under a parent scaled by 4 becomes a local 0.5.
            _localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            MarkDirty();
            Rotation = worldRot;
            Position = worldPos;
        }
        else
        {
            // Local values stay as they are, so the object takes up the same offset from its new
            // parent and its world pose may jump.
            MarkDirty();
        }
        // Comes last because OnParentChanged reads the new Parent to choose the scene and refresh
        // the active state.
        SceneObject.OnParentChanged();
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var p = this; p is not null; p = p._parent)
        {
            if (p == other)
                return true;
        }
        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                // The first match wins and the search never backtracks: for "Arm/Hand" with two
                // children named Arm, only the first is searched for Hand.
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>Path of names from the root of the hierarchy to this transform.</summary>
    public string Path => _parent is null ? SceneObject.Name : _parent.Path + "/" + SceneObject.Name;

    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    /// <summary>Attaches without touching scenes or activity; used while copying a template.</summary>
    internal void SetParentSilently(Transform parent)
    {
        // Does not leave a previous parent's list, so the transform must have no parent yet.
        _parent = parent;
        parent._children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// Unlinks this transform from its parent only; its own children stay attached, and
    /// OnParentChanged is not called.
    /// </summary>
    internal void DetachAll()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    private void MarkDirty()
    {
        // Both paths below visit the children, so a change here raises the Version of the whole
        // subtree even when it was already dirty.
        Version++;
        if (_worldDirty)
        {
            // Children may still hold clean caches computed before this transform went dirty.
            foreach (var child in _children)
                child.MarkDirty();
            return;
        }
        _worldDirty = true;
        foreach (var child in _children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!_worldDirty)
            return;
        // System.Numerics uses row vectors, so the leftmost matrix applies first: scale, rotate,
        // then move. With scale 2 and position (5, 0, 0), the local point (1, 0, 0) lands on (7,
        // 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, so stale ancestors are brought up to
            // date from the top down.
            _localToWorld = local * _parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }

    /// <summary>
    /// A parent axis scaled to almost zero cannot be divided out, so the world scale is then kept
    /// as the local one.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
