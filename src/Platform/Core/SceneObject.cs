using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Core;

/// <summary>
/// A named object in a scene: a transform, a tag, an active flag and a list of components.
/// Objects are made by a scene (<see cref="Scene.CreateObject"/>), as children
/// (<see cref="CreateChild"/>), or copied from a template (<see cref="Engine.Instantiate(SceneObject, SceneObject)"/>).
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Scene _scene;

    internal SceneObject(Engine engine, Scene scene, string name, bool isTemplate)
    {
        Engine = engine;
        _scene = scene;
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }

    public string Name { get; set; }

    /// <summary>A label compared against literals by contact handlers; "Untagged" by default.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>Collision layer, read by the physics layer's filter.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to (the scene of its root).</summary>
    public Scene Scene => _scene;

    /// <summary>A template lives outside the running hierarchy: it never wakes or updates, and exists to be copied.</summary>
    public bool IsTemplate { get; }

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents, in a scene that is running.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    internal bool DestroyQueued { get; set; }

    internal bool Dying { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        Engine.RefreshHierarchy(this);
    }

    public SceneObject CreateChild(string name)
    {
        var child = new SceneObject(Engine, _scene, name, IsTemplate);
        child.Transform.SetParent(Transform, keepWorld: false);
        return child;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component component)
    {
        component.SceneObject = this;
        component.Hooks = LifecycleHookCache.For(component.GetType());
        _components.Add(component);
        Engine.RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && c.IsAlive)
                results.Add(t);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>The first component of <typeparamref name="T"/> on this object or the nearest parent that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Depth-first: this object, then its children in order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate)
            return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    public override string ToString() => Name;

    internal void SetActiveInHierarchy(bool value) => _activeInHierarchy = value;

    internal void SetScene(Scene scene)
    {
        _scene = scene;
        foreach (var child in Transform.Children)
            child.SceneObject.SetScene(scene);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void AddClonedComponent(Component component)
    {
        component.Hooks = LifecycleHookCache.For(component.GetType());
        _components.Add(component);
    }

    internal void SetActiveSelfSilently(bool active) => _activeSelf = active;

    internal void MarkDead() => IsAlive = false;

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        var newScene = parent?.SceneObject.Scene ?? _scene;
        if (parent is null)
            _scene.AddRoot(this);
        else
            _scene.RemoveRoot(this);
        if (newScene != _scene)
            SetScene(newScene);
        Engine.RefreshHierarchy(this);
    }
}
