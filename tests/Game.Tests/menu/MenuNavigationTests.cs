/*
 * Walks the main menu through its buttons, its handlers and the Escape key, and checks which
 * panels are shown, what is stored, which addresses open and how often the click sounds. Each test
 * starts its own MenuHost, with saved values seeded through the Start callback where progress or
 * sound matters. OpenPanel is the shared route to a given screen, so tests about leaving a screen
 * need not repeat the way in. Panels are compared by number, as a whole list, so an extra panel
 * left open fails as surely as a missing one.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Platform.Ads;

namespace DepotDriver.Game.Tests.Menu;

public sealed class MenuNavigationTests
{
    [Fact]
    public void Play_ShowsModeSelectionWithOverlayAndCargoPair_OnTheUiCamera()
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Play");
        Assert.Equal([2, 7], m.ShownPanels());
        Assert.Equal([true, true, false, false, false, false], m.Menu.Missions.Select(e => e.ActiveSelf));
        Assert.True(m.Menu.uiCam.ActiveSelf);
        Assert.False(m.Menu.liveCam.ActiveSelf);
        Assert.False(m.Menu.liveScene.ActiveSelf);
        // A single press of Play counts as two clicks played.
        Assert.Equal(2, m.ClicksPlayed());
    }

    /// <summary>
    /// Tab t shows entries 2t and 2t + 1 and hides the rest: tab 1 shows entries 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, false, false, false, false })]
    [InlineData(1, new[] { false, false, true, true, false, false })]
    [InlineData(2, new[] { false, false, false, false, true, true })]
    public void ModeTabs_ShowTheirPairOfEntries(int tab, bool[] shown)
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Play");
        m.Click("ModeSelection/Tab" + tab);
        Assert.Equal(shown, m.Menu.Missions.Select(e => e.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == tab), m.Choices.tabMarks.Select(t => t.ActiveSelf));
    }

    [Fact]
    public void ModeSelectionPlay_OutsideTheTabs_ShowsOnlyPanelTwoAndKeepsTheEntries()
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Play");
        // Tab 1 is opened first so that the entries differ from the pair Play shows; a reset to
        // that pair would then be noticed.
        m.Click("ModeSelection/Tab1");
        var before = m.Menu.Missions.Select(e => e.ActiveSelf).ToArray();
        var clicks = m.ClicksPlayed();
        // The tabs run from 0 to 2, so 3 matches none: panel 2 shows without panel 7 and the
        // entries stay as they were.
        m.Menu.ModeSelection_Play(3);
        Assert.Equal([2], m.ShownPanels());
        Assert.Equal(before, m.Menu.Missions.Select(e => e.ActiveSelf));
        // The handler was called directly, not through Click, so a frame is stepped here before
        // the sounds are counted.
        m.Host.Step();
        Assert.Equal(clicks + 1, m.ClicksPlayed());
    }

    [Fact]
    public void BackBtn_One_HidesMainAndShowsExit()
    {
        var m = MenuHost.Start();
        m.Menu.Back_Btn(1);
        Assert.Equal([0], m.ShownPanels());
    }

    /// <summary>Where each entry of the mode screen leads: none leads nowhere.</summary>
    [Theory]
    [InlineData(0, 0, new[] { 4 })]
    [InlineData(1, 0, new[] { 4 })]
    [InlineData(2, 1, new[] { 3 })]
    [InlineData(3, 1, new[] { 5 })]
    [InlineData(4, 2, new[] { 5 })]
    [InlineData(5, 2, new[] { 5 })]
    public void ModeEntries_EachLeadsToAPanelWithContent(int entry, int tab, int[] panels)
    {
        // Progress is saved before the menu starts. Entry 4 picks up level 3 from Levels0, entry 5
        // level 1 from Levels1, and entry 3 parking level 1 from lv0.
        var m = MenuHost.Start(p =>
        {
            p.SetInt("Levels0", 3);
            p.SetInt("Levels1", 1);
            p.SetInt("lv0", 1);
        });
        m.Click("Main/Side/Play");
        m.Click("ModeSelection/Tab" + tab);
        m.Click("ModeSelection/Entry" + entry);
        Assert.Equal(panels, m.ShownPanels());
        // Entry 2 has no case here: the panel check above is all it needs.
        switch (entry)
        {
            case 0 or 1:
                Assert.Equal(entry, m.Store.Values["Current_M"]);
                Assert.Equal(entry == 0 ? "DEPOT RUNS" : "HARBOUR HAULS", m.Choices.listTitle.Text);
                break;
            case 3:
                // The parking level goes into a static field, not the Current_ keys, and only the
                // parking loader may be active.
                Assert.Equal(1, Main_Menu_Controller.levelNo);
                Assert.True(m.Get("LevelStart/ParkingLoader").ActiveSelf);
                Assert.False(m.Get("LevelStart/MissionLoader").ActiveSelf);
                break;
            case 4 or 5:
                Assert.Equal(entry - 4, m.Store.Values["Current_M"]);
                Assert.Equal(entry == 4 ? 3 : 1, m.Store.Values["Current_L"]);
                Assert.Equal(m.Store.Values["Current_L"], m.Store.Values["Levels"]);
                Assert.True(m.Get("LevelStart/MissionLoader").ActiveSelf);
                Assert.False(m.Get("LevelStart/ParkingLoader").ActiveSelf);
                // Stored levels count from 0 and the title from 1: entry 4 stores 3 and reads
                // LEVEL 4, entry 5 stores 1 and reads LEVEL 2.
                Assert.Equal("LEVEL " + ((int)m.Store.Values["Current_L"] + 1), m.Choices.startTitle.Text);
                break;
        }
    }

    /// <summary>Esc is each panel's back: the panel it opens, and the mode tab where it returns to the mode screen.</summary>
    [Theory]
    [InlineData("main", new[] { 0 })]
    [InlineData("exit", new[] { 1 })]
    [InlineData("settings", new[] { 1 })]
    [InlineData("modes", new[] { 1 })]
    [InlineData("missions", new[] { 2, 7 })]
    [InlineData("parking", new[] { 2, 7 })]
    [InlineData("start-mission", new[] { 4 })]
    [InlineData("start-parking", new[] { 3 })]
    public void Escape_FromEachPanel_GoesBackOne(string from, int[] panels)
    {
        var m = MenuHost.Start();
        OpenPanel(m, from);
        m.Escape();
        Assert.Equal(panels, m.ShownPanels());
        // Leaving the mode screen must also undo the camera change that Play made: live scene and
        // live camera on, UI camera off.
        if (from == "modes")
            Assert.True(m.Menu.liveScene.ActiveSelf && m.Menu.liveCam.ActiveSelf && !m.Menu.uiCam.ActiveSelf);
        if (from == "missions")
            Assert.True(m.Choices.tabMarks[0].ActiveSelf);
        // Entry 2 is the first of tab 1's pair, so the way back from parking must restore that tab
        // and not fall back to tab 0.
        if (from == "parking")
            Assert.True(m.Menu.Missions[2].ActiveSelf && m.Choices.tabMarks[1].ActiveSelf);
    }

    [Fact]
    public void EscapeWalk_FromTheLevelStart_ReachesTheMainPanel()
    {
        // Three presses lead from panel 4 to panels 2 and 7, then to 1. The scene name shows that
        // the walk never left the menu.
        var m = MenuHost.Start();
        OpenPanel(m, "start-mission");
        m.Escape();
        m.Escape();
        m.Escape();
        Assert.Equal([1], m.ShownPanels());
        Assert.Equal("mainmenu", m.Host.ActiveScene.Name);
    }

    [Fact]
    public void SoundOff_NoHandlerPlaysTheClick_AndQuitStillQuits()
    {
        // MyS at 1 turns the sound off. The walk then passes through several panels and their
        // buttons, since a single handler that ignored the setting would raise the count above 0.
        var m = MenuHost.Start(p => p.SetInt("MyS", 1));
        OpenPanel(m, "start-mission");
        m.Escape();
        m.Escape();
        m.Escape();
        m.Click("Main/Side/Settings");
        m.Escape();
        m.Click("Main/Side/Exit");
        m.Click("Exit/Dialog/Quit");
        Assert.Equal(0, m.ClicksPlayed());
        // Quitting must work without the click having been played.
        Assert.True(m.Device.QuitRequested);
    }

    /// <summary>
    /// Both link tests share these rows, and each ignores one column: the notice title matters
    /// while no store is set, the address once one is.
    /// </summary>
    public static TheoryData<string, string, string> Links => new()
    {
        { "Main/Side/Links/RateUs", PlayerNotices.RateUsTitle, "https://store.example/store/apps/details?id=com.maker.depot" },
        { "Main/Side/Links/MoreGames", PlayerNotices.MoreGamesTitle, "https://store.example/store/apps/dev?id=4242" },
    };

    /// <summary>As built, no store is set: each link shows the game's own page and opens nothing.</summary>
    [Theory]
    [MemberData(nameof(Links))]
    public void StoreLinks_NoneSet_ShowAPageInTheGameAndOpenNothing(string button, string title, string _)
    {
        var m = MenuHost.Start();
        m.Click(button);

        Assert.Empty(m.Device.OpenedUrls);
        Assert.Equal(title, NoticeBoard.Find(m.Engine)!.Current?.Title);
        Assert.Equal(1, m.ClicksPlayed());
        Assert.False(m.Get("Exit/Dialog/Promo").ActiveSelf, "the promotion has no page to open");
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void StoreLinks_Set_OpenTheirAddressesAfterTheClick(string button, string _, string address)
    {
        var m = MenuHost.Start();
        // The store values are set after the menu has started, so the handlers must read them when
        // clicked. RateUs builds its address from AppId and MoreGames from DeveloperId.
        m.Menu.StoreHost = "store.example";
        m.Menu.AppId = "com.maker.depot";
        m.Menu.DeveloperId = "4242";
        m.Click(button);

        Assert.Equal([address], m.Device.OpenedUrls);
        // An opened address replaces the in-game notice, so none may be showing.
        Assert.Null(NoticeBoard.Find(m.Engine)!.Current);
        Assert.Equal(1, m.ClicksPlayed());
    }

    [Fact]
    public void AdAndAds_OpenWithoutTheClick()
    {
        var m = MenuHost.Start();
        m.Menu.StoreHost = "store.example";
        m.Menu.AdAppId = "com.maker.forklift";
        // Ad builds its address from StoreHost and AdAppId, while Ads opens the address it is
        // given unchanged. The list also checks that they open in call order.
        m.Menu.Ad();
        m.Menu.Ads("https://example.org/depot");
        m.Host.Step();
        Assert.Equal(["https://store.example/store/apps/details?id=com.maker.forklift", "https://example.org/depot"], m.Device.OpenedUrls);
        Assert.Equal(0, m.ClicksPlayed());
    }

    [Fact]
    public void Links_WithNoHostSet_OpenNothing()
    {
        var m = MenuHost.Start();
        m.Menu.StoreHost = "";
        m.Menu.PrivacyHost = "";
        m.Menu.Rate_Us();
        m.Menu.More_Games();
        m.Menu.Privacy_Policy();
        m.Menu.Ad();
        Assert.Empty(m.Device.OpenedUrls);
    }

    /// <summary>Opens one of the menu's screens through its buttons, as a player would.</summary>
    internal static void OpenPanel(MenuHost m, string which)
    {
        // Deeper screens build on shallower ones: start-mission first opens missions, which clicks
        // Play and then Entry0. An unknown name matches no case and leaves the menu on its current
        // panel without an error.
        switch (which)
        {
            case "main":
                break;
            case "exit":
                m.Click("Main/Side/Exit");
                m.DismissAdvert();
                break;
            case "settings":
                m.Click("Main/Side/Settings");
                break;
            case "modes":
                m.Click("Main/Side/Play");
                break;
            case "missions":
                m.Click("Main/Side/Play");
                m.Click("ModeSelection/Entry0");
                break;
            case "parking":
                m.Click("Main/Side/Play");
                m.Click("ModeSelection/Tab1");
                m.Click("ModeSelection/Entry2");
                break;
            case "start-mission":
                OpenPanel(m, "missions");
                m.Click("MissionLevels/Level0");
                // The advert is dismissed between choosing the level and pressing Play, so that it
                // is not still up at the check below.
                m.DismissAdvert();
                m.Click("MissionLevels/Play");
                break;
            case "start-parking":
                // The advert of a parking level shows over the level start while the level loads
                // beneath it, so it is left up here.
                OpenPanel(m, "parking");
                m.Click("ParkingLevels/Level0");
                return;
        }
        // No advert service at all counts as no advert. A full-screen one still up fails here, in
        // the setup, and not in a later step of the test.
        Assert.True(m.Ads is null or { FullScreen: FullScreenAdKind.None });
    }
}
