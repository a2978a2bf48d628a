using DepotDriver.Game.Flow;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Render;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>
/// A hand-over finish played by the autopilot: while its cut-away camera is live, the camera the
/// host draws last over the whole window must be the cut-away, and the chase camera must be it
/// again once the forklift takes over.
/// </summary>
public sealed class CutAwayCameraTests
{
    private const int FrameCap = 60 * 240;

    public static TheoryData<int, int> HandOverLevels() => new() { { 0, 2 } };

    [Theory]
    [MemberData(nameof(HandOverLevels))]
    public void HandOverFinish_DrawsCutAwayOnTop_ThenFollowCameraAgain(int mission, int level)
    {
        GameState.Reset();
        LaunchChoice.Apply(mission, level, autopilot: true, parking: false);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, seed: 1);
        host.Load(SceneNames.Gameplay);
        var render = host.Engine.GetSystem<RenderSystem>()!;

        Camera? cutAway = null;
        var cutAwayFrames = 0;
        string? wrongTop = null;
        var followBack = false;
        for (var frame = 0; frame < FrameCap && !followBack; frame++)
        {
            host.Step();
            var gc = Game_Controller.Instance!;
            cutAway ??= FindCutAway(host, gc.Level);
            if (cutAway is not null && cutAway.SceneObject.ActiveInHierarchy)
            {
                cutAwayFrames++;
                var top = TopFullWindow(render);
                if (top != cutAway && wrongTop is null)
                    wrongTop = top?.SceneObject.Name ?? "none";
                Assert.Same(cutAway, render.MainCamera);
            }
            else if (cutAwayFrames > 0)
            {
                Assert.Same(gc.zorcamera.GetComponentInChildren<Camera>(), TopFullWindow(render));
                followBack = true;
            }
        }

        Assert.True(cutAwayFrames > 0, "the cut-away camera never went live");
        Assert.Null(wrongTop);
        Assert.True(followBack, "the follow camera never came back after the cut-away");
    }

    /// <summary>The camera the level's hand-over checkpoint switches on, live or not.</summary>
    private static Camera? FindCutAway(HeadlessHost host, int level)
    {
        foreach (var checkpoint in host.Engine.FindObjectsOfType<Checkpoint>(includeInactive: true))
        {
            if (checkpoint.cam is { } obj && (checkpoint.isfinal || checkpoint.isfinal_level3)
                && obj.Transform.Parent?.SceneObject == Game_Controller.Instance!.leveltruckto_disable[level])
                return obj.GetComponent<Camera>();
        }
        return null;
    }

    /// <summary>The full-window camera the host draws last, read in its drawing order.</summary>
    private static Camera? TopFullWindow(RenderSystem render)
    {
        Camera? top = null;
        foreach (var c in render.CamerasByDepth())
        {
            if (c.Viewport.IsFull)
                top = c;
        }
        return top;
    }
}
