using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Scenes;

/// <summary>
/// Loads and replaces scenes. Every load replaces the active scene as a whole at the start of the
/// next frame (step 1); objects kept through loads live on in <see cref="PersistentScene"/>.
/// A name or index outside the build list is logged as an error and the current scene stays.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Held value of an asynchronous load that waits for activation.</summary>
    public const float HeldProgress = 0.9f;

    private readonly Engine _engine;
    private (SceneDefinition Definition, int BuildIndex)? _pending;
    private readonly List<AsyncSceneLoad> _loads = [];

    internal SceneManager(Engine engine, SceneRegistry registry)
    {
        _engine = engine;
        Registry = registry;
        PersistentScene = new Scene(engine, "DontDestroyOnLoad", -1);
        ActiveScene = new Scene(engine, "", -1);
    }

    public SceneRegistry Registry { get; }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Priority given to asynchronous loads started from now on.</summary>
    public LoadingPriority BackgroundLoadingPriority { get; set; } = LoadingPriority.Normal;

    /// <summary>Raised with a scene's name just before it is built (the old one is gone).</summary>
    public event Action<string>? SceneBuilding;

    /// <summary>Raised after a scene has been built and woken, before its first Start.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised by <see cref="UnloadUnusedAssets"/> so caches can drop what nothing uses.</summary>
    public event Action? UnusedAssetsUnloadRequested;

    /// <summary>Number of scene loads applied so far.</summary>
    public int LoadCount { get; private set; }

    public void LoadScene(string name)
    {
        if (!Registry.TryGet(name, out var def, out var index))
        {
            _engine.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return;
        }
        _pending = (def, index);
    }

    public void LoadScene(int buildIndex)
    {
        if (!Registry.TryGet(buildIndex, out var def))
        {
            _engine.Log.Error($"Scene with build index {buildIndex} couldn't be loaded because it is not in the build list.");
            return;
        }
        _pending = (def, buildIndex);
    }

    /// <summary>Loads the active scene again by its build index (or by name for development scenes).</summary>
    public void ReloadActiveScene()
    {
        if (ActiveScene.BuildIndex >= 0)
            LoadScene(ActiveScene.BuildIndex);
        else
            LoadScene(ActiveScene.Name);
    }

    /// <summary>Starts loading a scene in the background; <c>null</c> (with an error logged) for an unknown name.</summary>
    public AsyncSceneLoad? LoadSceneAsync(string name)
    {
        if (!Registry.TryGet(name, out var def, out var index))
        {
            _engine.Log.Error($"Scene '{name}' couldn't be loaded because it is not in the build list.");
            return null;
        }
        var load = new AsyncSceneLoad(def, index) { Priority = BackgroundLoadingPriority };
        _loads.Add(load);
        return load;
    }

    public AsyncJob UnloadUnusedAssets()
    {
        UnusedAssetsUnloadRequested?.Invoke();
        return new AsyncJob { IsDone = true };
    }

    /// <summary>Gives a background load's raw progress each frame from its elapsed time, priority and
    /// preparation; capped at <see cref="HeldProgress"/>. Tests replace it to script a load.</summary>
    public Func<AsyncSceneLoad, float> ProgressModel { get; set; } = DefaultProgress;

    public static float DefaultProgress(AsyncSceneLoad load)
    {
        var ramp = Math.Min(1f, load.Elapsed / LoadSeconds(load.Priority));
        return ramp >= 1f && load.IsPrepared ? HeldProgress : Math.Min(ramp, 0.99f) * HeldProgress;
    }

    /// <summary>Seconds of host time a background load takes at each priority.</summary>
    public static float LoadSeconds(LoadingPriority priority) => priority switch
    {
        LoadingPriority.High => 0.6f,
        LoadingPriority.Normal => 1.2f,
        LoadingPriority.BelowNormal => 1.8f,
        _ => 2.4f,
    };

    /// <summary>Step 1 of the frame: advance background loads, then apply the scene change asked for.</summary>
    internal void ApplyPending(float hostDelta)
    {
        AsyncSceneLoad? activate = null;
        foreach (var load in _loads)
        {
            load.Elapsed += hostDelta;
            load.Progress = Math.Clamp(ProgressModel(load), 0f, HeldProgress);
            if (load.Progress >= HeldProgress && load.AllowSceneActivation && activate is null)
                activate = load;
        }
        if (activate is not null)
        {
            _loads.Remove(activate);
            if (activate.PrepareTask is { IsFaulted: true } t)
                _engine.Log.Error($"Preparing scene '{activate.SceneName}' failed: {t.Exception?.GetBaseException().Message}");
            _pending = null;
            Replace(activate.Definition, activate.BuildIndex);
            activate.Progress = 1f;
            activate.IsDone = true;
            return;
        }
        if (_pending is { } p)
        {
            _pending = null;
            Replace(p.Definition, p.BuildIndex);
        }
    }

    /// <summary>Replaces the active scene at once; hosts and tests use it to open the first scene.</summary>
    public void LoadNow(string name)
    {
        if (!Registry.TryGet(name, out var def, out var index))
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        _pending = null;
        Replace(def, index);
    }

    private void Replace(SceneDefinition definition, int buildIndex)
    {
        var old = ActiveScene;
        _engine.UnloadScene(old);
        // A load replaces every scene, so background loads of the old one are dropped with it.
        _loads.Clear();
        SceneUnloaded?.Invoke(old);
        _engine.LevelReport.Reset();
        SceneBuilding?.Invoke(definition.Name);
        var scene = new Scene(_engine, definition.Name, buildIndex);
        ActiveScene = scene;
        _engine.BuildScene(scene, definition.Build);
        LoadCount++;
        SceneLoaded?.Invoke(scene);
    }

    internal void KeepThroughLoads(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null)
            root = root.Parent;
        var rootObj = root.SceneObject;
        if (rootObj.Scene == PersistentScene)
            return;
        rootObj.Scene.RemoveRoot(rootObj);
        rootObj.SetScene(PersistentScene);
        PersistentScene.AddRoot(rootObj);
    }
}
