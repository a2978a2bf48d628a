using System.Collections;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Time;

namespace DepotDriver.Game.Flow;

/// <summary>Reloads the current scene three seconds after it is shown, un-freezing time first.</summary>
public sealed class LoadingIssue : Behaviour
{
    protected override void Start()
    {
        Time.TimeScale = 1f;
        StartSequence(nameof(Delay));
    }

    private IEnumerator Delay()
    {
        yield return new WaitForSeconds(3f);
        Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);
    }
}
