using DepotDriver.Game.Names;
using DepotDriver.Game.Tests.Menu;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Game.Tests.Flow;

/// <summary>
/// Backing out of the level start while its loading screen waits to begin the load, on every frame
/// of that wait (the last one is where the load falls due as the screen is hidden).
/// </summary>
public sealed class LoadingScreenBackOutTests
{
    public static TheoryData<int> FramesIntoTheWait => new(Enumerable.Range(0, 16));

    [Theory]
    [MemberData(nameof(FramesIntoTheWait))]
    public void BackOut_WhileTheLoadWaitsToBegin_LogsNoWarningAndLoadsNothing(int frames)
    {
        var m = MenuHost.Start();
        MenuNavigationTests.OpenPanel(m, "start-mission");
        var loads = m.Engine.Scenes.LoadCount;

        m.Host.Step(frames);
        m.Escape();
        m.Host.RunSeconds(1f);

        Assert.DoesNotContain(m.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(loads, m.Engine.Scenes.LoadCount);
        Assert.Equal(SceneNames.MainMenu, m.Host.ActiveScene.Name);
    }
}
