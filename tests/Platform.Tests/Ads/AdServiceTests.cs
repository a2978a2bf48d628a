/*
 * Checks the advert service from its creation to the place its banners take on screen, in a
 * headless world run frame by frame. Most tests call Create, which swaps in an empty preference
 * store, builds a scene with a back button and, when given settings, configures and initialises
 * the service. They then show or hide adverts, let time pass or press keys, and read the outcome
 * from the service's state, its debug lines or the count of back presses. The banner rectangle
 * theory needs no world, as it calls the layout arithmetic directly.
 */
using System.Numerics;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;

namespace DepotDriver.Platform.Tests.Ads;

public sealed class AdServiceTests
{
    /// <summary>
    /// Has an id for all units, so a test that wants one missing blanks it using "with", as the
    /// BottomRight case does.
    /// </summary>
    private static readonly AdSettings AllUnits = new()
    {
        AppId = "app", TopLeftBannerUnit = "tl", TopRightBannerUnit = "tr", BottomLeftBannerUnit = "bl",
        BottomRightBannerUnit = "br", InterstitialUnit = "full", RewardedUnit = "reward", VideoGameId = "video",
    };

    /// <summary>
    /// There are fewer adverts than corners, so with four banners up at least two show the same
    /// one.
    /// </summary>
    private static readonly HouseAdvert[] Adverts =
    [
        new("One", "first", Color.Black, Color.White),
        new("Two", "second", Color.Black, Color.White),
        new("Three", "third", Color.Black, Color.White),
    ];

    /// <summary>A world whose scene "a" has a panel with a back button counting its presses.</summary>
    private sealed class Fixture
    {
        public required HeadlessHost Host;
        public int BackPresses;

        /// <summary>
        /// Looks the service up at each use and assumes it exists, so a test that calls Create
        /// without settings must first go through AdService.Instance.
        /// </summary>
        public AdService Ads => AdService.Find(Host.Engine)!;
    }

    /// <summary>
    /// Null settings leave the service uncreated, which the tests of Instance and of calls made
    /// before Initialize depend on. With settings, the identifiers and house adverts are handed
    /// over before Initialize, and no frame is stepped afterwards.
    /// </summary>
    private static Fixture Create(AdSettings? settings = null, int removeAds = 0)
    {
        // A new store for each fixture keeps the RemoveAds value of one test out of the next. It
        // is filled before the world is built, so the value is there when the service is created.
        Prefs.Store = new MemoryPreferenceStore();
        Prefs.SetInt(AdService.RemoveAdsKey, removeAds);
        Fixture? f = null;
        var host = TestWorld.Create(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = s.CreateObject("Panel", canvas);
            panel.AddComponent<UIRect>().Stretch();
            panel.AddComponent<Panel>();
            var back = s.CreateObject("Back", panel);
            back.AddComponent<UIRect>().Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50));
            var button = back.AddComponent<Button>();
            // The lambda captures the variable f, not its value. It is still null while the scene
            // is being built and is assigned before a test can press the button.
            button.Bind(UIAction.Run(() => f!.BackPresses++));
            panel.AddComponent<BackAction>().Target = button;
        });
        f = new Fixture { Host = host };
        if (settings is not null)
        {
            var ads = AdService.Instance(host.Engine);
            ads.Configure(settings);
            ads.UseHouseAdverts(Adverts);
            ads.Initialize();
        }
        return f;
    }

    [Fact]
    public void Instance_FirstCallCreatesOne_ThatSurvivesSceneLoads()
    {
        var f = Create();
        Assert.Null(AdService.Find(f.Host.Engine));
        var ads = AdService.Instance(f.Host.Engine);
        Assert.Same(ads, AdService.Instance(f.Host.Engine));
        // LoadScene only asks for the scene and a later frame loads it, so the host is stepped
        // before the service is looked up again.
        f.Host.Engine.Scenes.LoadScene("b");
        f.Host.Step(2);
        Assert.Same(ads, AdService.Find(f.Host.Engine));
        Assert.True(ads.IsAlive);
        Assert.Equal(f.Host.Engine.Scenes.PersistentScene, ads.SceneObject.Scene);
    }

    [Fact]
    public void Initialize_CreatesBannersForTheUnitsGiven_WhichShowOnceLoaded()
    {
        var f = Create(AllUnits with { BottomRightBannerUnit = "" });
        // The results follow the order of AdLayout.Corners, so the single false stands for
        // BottomRight, whose unit is blank. No frame has run since Initialize, so the other three
        // must already be loaded.
        Assert.Equal([true, true, true, false], AdLayout.Corners.Select(f.Ads.IsBannerLoaded));
        Assert.Equal([true, true, true, false], AdLayout.Corners.Select(f.Ads.IsBannerShowing));
        f.Ads.ShowBanner(AdCorner.BottomRight);
        Assert.False(f.Ads.IsBannerShowing(AdCorner.BottomRight));
        Assert.True(f.Host.Log.Contains("Ads: banner BottomRight has nothing to load", LogLevel.Debug));
    }

    [Fact]
    public void Shows_BeforeInitialize_ShowNothing()
    {
        var f = Create();
        var ads = AdService.Instance(f.Host.Engine);
        ads.ShowBanner(AdCorner.TopLeft);
        ads.ShowInterstitial();
        ads.ShowVideoInterstitial();
        Assert.False(ads.IsBannerShowing(AdCorner.TopLeft));
        Assert.Equal(FullScreenAdKind.None, ads.FullScreen);
        // The debug line shows that the request reached the service and was turned down there,
        // which the None state alone would not prove.
        Assert.True(f.Host.Log.Contains("Ads: full-screen request: the first network is not started", LogLevel.Debug));
    }

    /// <summary>
    /// The value 7 makes sure that any non-zero preference counts as removal, not just 1.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void RemoveAds_NonZero_NothingShowsAndHidesAreHarmless(int removeAds)
    {
        var f = Create(AllUnits, removeAds);
        foreach (var corner in AdLayout.Corners)
        {
            f.Ads.ShowBanner(corner);
            f.Ads.HideBanner(corner);
            f.Ads.ShowBanner(corner);
        }
        f.Ads.ShowInterstitial();
        f.Ads.ShowVideoInterstitial();
        Assert.All(AdLayout.Corners, c => Assert.False(f.Ads.IsBannerShowing(c)));
        Assert.Equal(0, f.Ads.FullScreenShownCount);
        Assert.True(f.Host.Log.Contains("Ads: ShowInterstitial(): suppressed by RemoveAds", LogLevel.Debug));
        // A hide follows a show that was suppressed, so this also proves that hiding a banner that
        // never appeared raises no fault in the engine.
        Assert.Equal(0, f.Host.Engine.FaultCount);
    }

    [Fact]
    public void FullScreen_EscInTheFirstSecond_NeitherClosesItNorReachesTheScreenBelow()
    {
        var f = Create(AllUnits);
        f.Ads.ShowInterstitial();
        f.Host.RunSeconds(0.2f);
        f.Host.PressKey(Key.Escape);
        Assert.Equal(FullScreenAdKind.Interstitial, f.Ads.FullScreen);
        Assert.False(f.Ads.CloseFullScreen());
        // Together with the first 0.2 seconds this makes at least 1.1, just past the second in
        // which the advert refuses to close.
        f.Host.RunSeconds(0.9f);
        f.Host.PressKey(Key.Escape);
        Assert.Equal(FullScreenAdKind.None, f.Ads.FullScreen);
        // Neither Escape may reach the back button, including the one that closed the advert. Only
        // the next press, with the screen clear, counts.
        Assert.Equal(0, f.BackPresses);
        f.Host.PressKey(Key.Escape);
        Assert.Equal(1, f.BackPresses);
    }

    [Fact]
    public void FullScreen_CloseButton_WorksAfterOneSecond()
    {
        var f = Create(AllUnits);
        f.Ads.ShowVideoInterstitial();
        Assert.Equal(FullScreenAdKind.Video, f.Ads.FullScreen);
        const string close = "AdService/AdCanvas/FullScreen/Card/Close";
        // This click comes before the first second is over and must change nothing; the same click
        // after the wait closes the advert.
        f.Host.Click(close);
        Assert.Equal(FullScreenAdKind.Video, f.Ads.FullScreen);
        f.Host.RunSeconds(1f);
        f.Host.Click(close);
        Assert.Equal(FullScreenAdKind.None, f.Ads.FullScreen);
        Assert.True(f.Host.Log.Contains("Ads: full-screen advert closed by the player", LogLevel.Debug));
    }

    [Fact]
    public void FullScreen_ClosesItselfAfterFiveSeconds_EvenWithTheGameFrozen()
    {
        var f = Create(AllUnits);
        // With a time scale of zero, scaled time stands still, so the advert can only close if its
        // timer runs on unscaled time. It is still up at 4.8 seconds and gone by 5.1.
        f.Host.Engine.Time.TimeScale = 0f;
        f.Ads.ShowInterstitial();
        f.Host.RunSeconds(4.8f);
        Assert.Equal(FullScreenAdKind.Interstitial, f.Ads.FullScreen);
        f.Host.RunSeconds(0.3f);
        Assert.Equal(FullScreenAdKind.None, f.Ads.FullScreen);
        Assert.True(f.Host.Log.Contains("Ads: full-screen advert closed itself", LogLevel.Debug));
    }

    [Fact]
    public void Interstitial_ShownThenAskedAgain_ShowsOnlyOnceTheNextHasLoaded()
    {
        var f = Create(AllUnits);
        f.Ads.ShowInterstitial();
        // The second request comes while the first advert is still up, so it must be dropped
        // rather than queued: the count stays at 1 until a new request is made after closing.
        f.Ads.ShowInterstitial();
        Assert.Equal(1, f.Ads.FullScreenShownCount);
        f.Host.RunSeconds(1.1f);
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Ads.InterstitialLoaded);
        f.Ads.ShowInterstitial();
        Assert.Equal(2, f.Ads.FullScreenShownCount);
    }

    /// <summary>
    /// The first string selects the call in the switch of the test below, the second is the debug
    /// line that call must write. A name without a case of its own falls to the default and runs
    /// Configure.
    /// </summary>
    public static TheoryData<string, string> Operations => new()
    {
        { "ShowBanner(TopLeft)", "Ads: ShowBanner(TopLeft)" },
        { "HideBanner(BottomRight)", "Ads: HideBanner(BottomRight)" },
        { "ShowInterstitial", "Ads: ShowInterstitial()" },
        { "ShowVideoInterstitial", "Ads: ShowVideoInterstitial()" },
        { "Initialize", "Ads: initialise" },
        { "Configure", "Ads: configure app 'app'" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EveryOperation_WritesADebugLine(string operation, string line)
    {
        var f = Create(AllUnits);
        // Create has already configured and initialised the service, so without this the lines for
        // those two would be found even if the repeated call wrote nothing.
        f.Host.Log.Clear();
        switch (operation)
        {
            case "ShowBanner(TopLeft)": f.Ads.ShowBanner(AdCorner.TopLeft); break;
            case "HideBanner(BottomRight)": f.Ads.HideBanner(AdCorner.BottomRight); break;
            case "ShowInterstitial": f.Ads.ShowInterstitial(); break;
            case "ShowVideoInterstitial": f.Ads.ShowVideoInterstitial(); break;
            case "Initialize": f.Ads.Initialize(); break;
            default: f.Ads.Configure(AllUnits); break;
        }
        Assert.True(f.Host.Log.Contains(line, LogLevel.Debug), string.Join("\n", f.Host.Log.Entries));
    }

    [Fact]
    public void Banners_ShowTheOwnersAdverts_AndMoveOnInTime()
    {
        var f = Create(AllUnits);
        var shown = AdLayout.Corners.Select(c => f.Ads.AdvertAt(c)).ToArray();
        Assert.All(shown, a => Assert.Contains(a, Adverts));
        f.Host.RunSeconds(AdLayout.BannerRotateSeconds + 0.1f);
        // The two sequences are compared element by element, so a new advert in one corner is
        // enough to pass.
        Assert.NotEqual(shown, AdLayout.Corners.Select(c => f.Ads.AdvertAt(c)));
    }

    /// <summary>
    /// Y grows downwards. Taking the same margin of 8 on all sides, the rows imply a banner of 288
    /// by 56: 1280 - 8 - 288 = 984 and 720 - 8 - 56 = 656. The wider and taller canvases show that
    /// the far corners move with the size while the near edges stay at 8.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, AdCorner.TopLeft, 8, 8)]
    [InlineData(1280, 720, AdCorner.BottomRight, 984, 656)]
    [InlineData(1600, 720, AdCorner.TopRight, 1304, 8)]
    [InlineData(1280, 960, AdCorner.BottomLeft, 8, 896)]
    public void BannerRect_HugsItsCornerOfTheCanvas(int width, int height, AdCorner corner, float x, float y)
    {
        var rect = AdLayout.BannerRect(corner, new UIRectangle(Vector2.Zero, new Vector2(width, height)));
        Assert.Equal(new Vector2(x, y), rect.Min);
        Assert.Equal(AdLayout.BannerSize, rect.Size);
    }

    /// <summary>
    /// Compares the layout's default rectangle with the one the UI system works out for the real
    /// banner objects, so the arithmetic and the anchors can't drift apart.
    /// </summary>
    [Fact]
    public void BannerView_SitsAtItsLayoutRect()
    {
        var f = Create(AllUnits);
        var ui = f.Host.Engine.GetSystem<UISystem>()!;
        foreach (var corner in AdLayout.Corners)
        {
            var obj = f.Host.Get($"AdService/AdCanvas/Banner{corner}");
            Assert.Equal(AdLayout.BannerRect(corner), ui.ScreenRect(obj));
        }
    }
}
