/*
 * Checks how the game moves between scenes: the build order, the timed step from splash to menu,
 * the repeating reload and the load by name. Time passes only as the host runs it, and TimeScale
 * is changed to tell scaled waits from unscaled ones.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Tests.Flow;

public sealed class SceneFlowTests
{
    [Fact]
    public void BuildList_KeepsItsNamesAndOrder()
    {
        var registry = GameScenes.CreateRegistry();
        // The position in this list is the scene's build index, so the launch scene, although it
        // comes last, is number 3.
        Assert.Equal(["mainmenu", "gameplay", "parking", "splash"], registry.BuildList.Select(d => d.Name));
        Assert.Equal("splash", SceneNames.Launch);
    }

    [Fact]
    public void Splash_WaitsFiveScaledSeconds_ThenOpensMainMenu()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(SceneNames.Splash);
        host.RunSeconds(2f);
        host.Engine.Time.TimeScale = 0f;
        // Ten seconds at scale 0 add nothing to the 2 already counted. Another 2.9 make 4.9, still
        // the splash, and the last 0.2 pass five.
        host.RunSeconds(10f);
        Assert.Equal(SceneNames.Splash, host.ActiveScene.Name);
        host.Engine.Time.TimeScale = 1f;
        host.RunSeconds(2.9f);
        Assert.Equal(SceneNames.Splash, host.ActiveScene.Name);
        host.RunSeconds(0.2f);
        Assert.Equal(SceneNames.MainMenu, host.ActiveScene.Name);
        Assert.Equal(0, host.Engine.FaultCount);
    }

    [Fact]
    public void LoadingIssue_ReloadsItsSceneEveryThreeSeconds_AndUnfreezesTime()
    {
        var builds = 0;
        var registry = new SceneRegistry().Add("level", s =>
        {
            builds++;
            s.CreateObject("reloader").AddComponent<LoadingIssue>();
        });
        var host = new HeadlessHost(registry);
        host.Load("level");
        host.Engine.Time.TimeScale = 0f;
        host.RunSeconds(2.9f);
        // The component must restore the scale itself, or a scaled wait would never end.
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(1, builds);
        host.RunSeconds(0.2f);
        Assert.Equal(2, builds);
        // Each build makes a new component with a wait of its own, so the third build needs three
        // more seconds.
        host.RunSeconds(3.05f);
        Assert.Equal(3, builds);
    }

    [Fact]
    public void LoadExample_LoadsNamedScene()
    {
        LoadExample? loader = null;
        var registry = new SceneRegistry()
            .Add("one", s => loader = s.CreateObject("l").AddComponent<LoadExample>())
            .Add("two", _ => { });
        var host = new HeadlessHost(registry);
        host.Load("one");
        loader!.LoadExampleLevel("two");
        host.Step();
        Assert.Equal("two", host.ActiveScene.Name);
    }
}
