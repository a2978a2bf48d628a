using DepotDriver.Platform.Time;

namespace DepotDriver.Platform.Core;

/// <summary>
/// Base of everything attached to a scene object. The engine calls the lifecycle methods in this
/// order: <see cref="Awake"/> once, when the object is first active in hierarchy;
/// <see cref="OnEnable"/> each time the component becomes live (enabled on an active object);
/// <see cref="Start"/> once, in the frame step after the first enable and before the first
/// <see cref="Update"/>; then every frame <see cref="Update"/> and <see cref="LateUpdate"/>, and
/// every physics step <see cref="FixedUpdate"/>; <see cref="OnDisable"/> when it stops being live;
/// <see cref="OnDestroy"/> when destroyed, if it had woken.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool Live;
    internal bool DestroyRequested;
    internal LifecycleHooks Hooks;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public Engine Engine => SceneObject.Engine;

    public GameTime Time => SceneObject.Engine.Time;

    public string Name => SceneObject.Name;

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>Whether the component takes part in the frame. A disabled component gets no
    /// per-frame or physics-step calls; its delayed calls and sequences go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            SceneObject?.Engine.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on an object that is active in hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void FixedUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Called on a fresh copy made from a template, before it wakes: reset any engine-side
    /// state that must not be shared with the original. Fields pointing inside the copied hierarchy
    /// have already been re-pointed at the copies.</summary>
    protected virtual void OnCloned(Component original) { }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnCloned(Component original) => OnCloned(original);

    internal Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = owner;
        copy.Awoken = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.Live = false;
        copy.DestroyRequested = false;
        copy.IsAlive = true;
        return copy;
    }

    internal void MarkDead() => IsAlive = false;

    public override string ToString() => $"{SceneObject?.Name}/{GetType().Name}";
}
