using System.Collections;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Flow;

/// <summary>
/// A loading screen: when first shown it loads a scene in the background behind a progress bar
/// and a percentage, and lets the scene in once it is ready. The three screens differ only in the
/// scene they load and the wait before the load starts.
/// </summary>
public abstract class LoadingScreen : Behaviour
{
    public Image loadingImg = null!;
    public string SceneName = "";
    public Label precentage_lbl = null!;
    public float progress;

    /// <summary>The scene this screen loads.</summary>
    protected virtual string TargetScene => SceneName;

    /// <summary>What the load waits for before it starts.</summary>
    protected abstract object? WaitBeforeLoad { get; }

    protected override void Start()
    {
        Scenes.BackgroundLoadingPriority = LoadingPriority.High;
        Invoke(nameof(LoadingEnable), 0.2f);
    }

    // Hidden before its load began (the player backed out), the screen is spent as one hidden
    // after: the level start puts a fresh one in its place.
    protected override void OnDisable() => CancelInvoke(nameof(LoadingEnable));

    private void LoadingEnable()
    {
        StartSequence(nameof(AsynchronousLoad));
        CancelInvoke();
    }

    private IEnumerator AsynchronousLoad()
    {
        yield return WaitBeforeLoad;
        var load = Scenes.LoadSceneAsync(TargetScene);
        // An empty or unknown name loads nothing; the error is already logged.
        if (load is null)
            yield break;
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            progress = Math.Clamp(load.Progress / SceneManager.HeldProgress, 0f, 1f);
            precentage_lbl.Text = Math.Round(progress * 100f, MidpointRounding.ToEven) + " %";
            loadingImg.FillAmount = progress;
            if (load.Progress == SceneManager.HeldProgress)
            {
                load.AllowSceneActivation = true;
                Scenes.UnloadUnusedAssets();
            }
            yield return null;
        }
    }
}
