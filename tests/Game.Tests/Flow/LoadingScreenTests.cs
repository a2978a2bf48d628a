/*
 * Drives the loading screens through a scene load whose raw progress the test sets by hand. Create
 * builds a menu scene with the screen on a hidden panel; showing the panel starts it, and the test
 * then reads the label, the bar and the active scene. A raw value of 0.9 counts as full, and
 * reaching it lets the scene change.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Flow;

public sealed class LoadingScreenTests
{
    private sealed class Fixture
    {
        public required HeadlessHost Host;
        public required SceneObject Panel;
        public required LoadingScreen Screen;
        /// <summary>
        /// Read by the progress model at each call, so a new value reaches a load that is already
        /// running.
        /// </summary>
        public float Raw;

        public string Text => Screen.precentage_lbl.Text;

        public float Fill => Screen.loadingImg.FillAmount;
    }

    /// <summary>A menu-like scene with a hidden panel holding a loading screen of type <typeparamref name="T"/>.</summary>
    private static Fixture Create<T>(string sceneName = "target") where T : LoadingScreen, new()
    {
        SceneObject? panel = null;
        LoadingScreen? screen = null;
        var registry = new SceneRegistry()
            .Add("menu", s =>
            {
                var canvas = s.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                panel = s.CreateObject("LevelStart", canvas);
                // Hidden before the loader is added, so the screen cannot start along with the
                // menu scene.
                panel.SetActive(false);
                var loader = s.CreateObject("Loader", panel);
                screen = loader.AddComponent<T>();
                screen.SceneName = sceneName;
                screen.loadingImg = s.CreateObject("Bar", loader).AddComponent<Image>();
                screen.loadingImg.FillAmount = 0f;
                screen.precentage_lbl = s.CreateObject("Percent", loader).AddComponent<Label>();
            })
            .Add(SceneNames.Gameplay, s => s.CreateObject("gameplay-root"))
            .Add("target", s => s.CreateObject("target-root"));
        var host = new HeadlessHost(registry);
        host.Load("menu");
        var f = new Fixture { Host = host, Panel = panel!, Screen = screen! };
        // Installed only after the menu has loaded, so the hand-set progress governs just the load
        // that the screen begins.
        host.Engine.Scenes.ProgressModel = _ => f.Raw;
        return f;
    }

    /// <summary>
    /// The progress shown is the raw value divided by 0.9: 0.45 gives 0.5 and 50 %, 0.3 gives 0.333
    /// and 33 %, and 0.6 gives 0.667, rounded up to 67 %.
    /// </summary>
    [Theory]
    [InlineData(0f, "0 %", 0f)]
    [InlineData(0.45f, "50 %", 0.5f)]
    [InlineData(0.3f, "33 %", 0.333f)]
    [InlineData(0.6f, "67 %", 0.667f)]
    public void AsynchronousLoad_RawProgress_ShowsPercentAndBar(float raw, string text, float fill)
    {
        var f = Create<Loadingstart>();
        f.Panel.SetActive(true);
        f.Raw = raw;
        f.Host.RunSeconds(0.5f);
        Assert.Equal(text, f.Text);
        Assert.Equal(fill, f.Fill, 3);
        Assert.Equal("menu", f.Host.ActiveScene.Name);
    }

    [Fact]
    public void AsynchronousLoad_HeldValue_ShowsHundredAndActivates()
    {
        var f = Create<Loadingstart>();
        f.Panel.SetActive(true);
        f.Raw = 0.5f;
        f.Host.RunSeconds(0.5f);
        f.Raw = 0.9f;
        // This step brings the full bar and label; the new scene is looked for only after one more
        // step.
        f.Host.Step();
        Assert.Equal("100 %", f.Text);
        Assert.Equal(1f, f.Fill);
        f.Host.Step();
        Assert.Equal("target", f.Host.ActiveScene.Name);
        Assert.NotNull(f.Host.Engine.Find("target-root"));
    }

    [Fact]
    public void LoadingScreen_OnHiddenPanel_StartsOnlyWhenShown()
    {
        var f = Create<Loadingstart>();
        f.Raw = 0.9f;
        // Half a second at this progress is enough once the panel is shown, so three seconds
        // without a change prove that the hidden screen never began.
        f.Host.RunSeconds(3f);
        Assert.Equal("menu", f.Host.ActiveScene.Name);
        Assert.Equal("", f.Text);

        f.Panel.SetActive(true);
        f.Host.RunSeconds(0.5f);
        Assert.Equal("target", f.Host.ActiveScene.Name);
        Assert.Equal(DepotDriver.Platform.Scenes.LoadingPriority.High, f.Host.Engine.Scenes.BackgroundLoadingPriority);
    }

    [Fact]
    public void Loading_IgnoresSceneName_AlwaysLoadsGameplay()
    {
        // The name "target" is registered and could be loaded, so ending in gameplay shows that it
        // was ignored.
        var f = Create<Loading>("target");
        f.Panel.SetActive(true);
        f.Raw = 0.9f;
        f.Host.RunSeconds(0.5f);
        Assert.Equal(SceneNames.Gameplay, f.Host.ActiveScene.Name);
    }

    [Fact]
    public void Loadingstart2_WaitsThreeScaledSecondsBeforeLoading()
    {
        var f = Create<Loadingstart2>();
        f.Panel.SetActive(true);
        f.Raw = 0.9f;
        // The menu must still be up at 3.1 seconds and the target active by 3.4, which leaves room
        // for the frames the load takes after the wait.
        f.Host.RunSeconds(3.1f);
        Assert.Equal("menu", f.Host.ActiveScene.Name);
        f.Host.RunSeconds(0.3f);
        Assert.Equal("target", f.Host.ActiveScene.Name);
    }

    [Fact]
    public void LoadingScreen_EmptySceneName_LoadsNothingAndDoesNotFault()
    {
        var f = Create<Loadingstart>("");
        f.Panel.SetActive(true);
        // Full progress would complete any load that had begun, so staying on the menu means none
        // did.
        f.Raw = 0.9f;
        f.Host.RunSeconds(1f);
        Assert.Equal("menu", f.Host.ActiveScene.Name);
        Assert.Equal(0, f.Host.Engine.FaultCount);
    }
}
