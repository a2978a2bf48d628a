namespace DepotDriver.Platform.Scenes;

/// <summary>How to build one scene: its name and the code that creates its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build)
{
    /// <summary>Optional work that can run off the main thread before the build, during an asynchronous load.</summary>
    public Action? Prepare { get; init; }
}

/// <summary>
/// The build list (scenes by build index) plus development scenes that can be opened by name
/// from the command line but are not part of the build.
/// </summary>
public sealed class SceneRegistry
{
    private readonly List<SceneDefinition> _build = [];
    private readonly Dictionary<string, SceneDefinition> _extra = new(StringComparer.Ordinal);

    public IReadOnlyList<SceneDefinition> BuildList => _build;

    /// <summary>Every scene's name: the build list in order, then the development scenes.</summary>
    public IReadOnlyList<string> Names => [.. _build.Select(d => d.Name), .. _extra.Keys];

    /// <summary>Appends a scene to the build list; its build index is its position.</summary>
    public SceneRegistry Add(string name, Action<Scene> build, Action? prepare = null)
    {
        _build.Add(new SceneDefinition(name, build) { Prepare = prepare });
        return this;
    }

    /// <summary>Registers a scene outside the build list.</summary>
    public SceneRegistry AddDevelopment(string name, Action<Scene> build)
    {
        _extra[name] = new SceneDefinition(name, build);
        return this;
    }

    public int IndexOf(string name) => _build.FindIndex(d => d.Name == name);

    public bool TryGet(string name, out SceneDefinition definition, out int buildIndex)
    {
        buildIndex = IndexOf(name);
        if (buildIndex >= 0)
        {
            definition = _build[buildIndex];
            return true;
        }
        buildIndex = -1;
        return _extra.TryGetValue(name, out definition!);
    }

    public bool TryGet(int buildIndex, out SceneDefinition definition)
    {
        definition = buildIndex >= 0 && buildIndex < _build.Count ? _build[buildIndex] : null!;
        return definition is not null;
    }
}
