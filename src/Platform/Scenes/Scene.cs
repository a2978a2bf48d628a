using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Scenes;

/// <summary>A loaded scene: the root objects it owns. Everything in it ends when it is unloaded.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>Index in the build list; -1 for scenes outside it (the survive-load scene, development scenes).</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    /// <summary>Creates an active object in this scene, as a root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent is not null)
            return parent.CreateChild(name);
        var obj = new SceneObject(Engine, this, name, isTemplate: false);
        AddRoot(obj);
        Engine.RefreshHierarchy(obj);
        return obj;
    }

    /// <summary>Creates a template: an object outside the running hierarchy, made to be copied.</summary>
    public SceneObject CreateTemplate(string name) => new(Engine, this, name, isTemplate: true);

    internal void AddRoot(SceneObject obj)
    {
        if (!obj.IsTemplate && !_roots.Contains(obj))
            _roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
