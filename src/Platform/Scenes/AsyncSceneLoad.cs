namespace DepotDriver.Platform.Scenes;

/// <summary>Priority of background loading; higher finishes sooner.</summary>
public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> rises to 0.9 and holds there while
/// <see cref="AllowSceneActivation"/> is false; once allowed, the scene replaces the current one
/// at the start of the next frame and the load reports <see cref="IsDone"/> with progress 1.
/// </summary>
public sealed class AsyncSceneLoad
{
    internal AsyncSceneLoad(SceneDefinition definition, int buildIndex)
    {
        Definition = definition;
        BuildIndex = buildIndex;
        if (definition.Prepare is { } prepare)
            PrepareTask = Task.Run(prepare);
    }

    public string SceneName => Definition.Name;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Set from the manager's background priority when the load starts.</summary>
    public LoadingPriority Priority { get; internal set; }

    internal SceneDefinition Definition { get; }

    internal int BuildIndex { get; }

    internal Task? PrepareTask { get; }

    /// <summary>Host seconds since the load started.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>The scene's off-thread preparation, if it has one, has finished.</summary>
    public bool IsPrepared => PrepareTask is null || PrepareTask.IsCompleted;
}

/// <summary>A background job that is simply done or not (asset unloading).</summary>
public sealed class AsyncJob
{
    public bool IsDone { get; internal set; }
}
