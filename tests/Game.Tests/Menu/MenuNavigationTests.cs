/*
 * Walks the main menu between its panels by button, by Esc and by direct handler calls, and checks
 * what each step shows, stores or opens. Click takes a path below the menu's canvas, and
 * ShownPanels lists the visible panels by index, so an assertion also fails when an extra panel is
 * left open. OpenPanel is the shared way to reach a named panel from the main one; the advert
 * tests use it too. Tests of entries and links first set the progress or the addresses that the
 * handlers will read.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Ads;

namespace DepotDriver.Game.Tests.Menu;

public sealed class MenuNavigationTests
{
    [Fact]
    public void Play_ShowsModeSelectionWithOverlayAndCargoPair_OnTheUiCamera()
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Play");
        Assert.Equal([Main_Menu_Controller.ModePanel, Main_Menu_Controller.OverlayPanel], m.ShownPanels());
        Assert.Equal([true, true, false, false, false, false], m.Menu.Missions.Select(e => e.ActiveSelf));
        Assert.True(m.Menu.uiCam.ActiveSelf);
        Assert.False(m.Menu.liveCam.ActiveSelf);
        Assert.False(m.Menu.liveScene.ActiveSelf);
        // This one press of Play counts as two clicks, whereas a store link counts as one.
        Assert.Equal(2, m.ClicksPlayed());
    }

    [Theory]
    [InlineData(Main_Menu_Controller.CargoTab, new[] { true, true, false, false, false, false })]
    [InlineData(Main_Menu_Controller.ParkingTab, new[] { false, false, true, true, false, false })]
    [InlineData(Main_Menu_Controller.QuickStartTab, new[] { false, false, false, false, true, true })]
    public void ModeTabs_ShowTheirPairOfEntries(int tab, bool[] shown)
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Play");
        m.Click("ModeSelection/Tab" + tab);
        Assert.Equal(shown, m.Menu.Missions.Select(e => e.ActiveSelf));
        // The tab's number is also the index of its mark, and one mark shows at a time. The
        // entries go in pairs: tab 1 shows entries 2 and 3.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == tab), m.Choices.tabMarks.Select(t => t.ActiveSelf));
    }

    [Fact]
    public void ModeSelectionPlay_OutsideTheTabs_ShowsOnlyPanelTwoAndKeepsTheEntries()
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Play");
        m.Click("ModeSelection/Tab1");
        // Tab1 is chosen first so that the entries differ from the cargo pair Play opens with; a
        // reset to that pair would then be noticed.
        var before = m.Menu.Missions.Select(e => e.ActiveSelf).ToArray();
        var clicks = m.ClicksPlayed();
        // 3 lies past the three tabs, numbered 0 to 2. The mode panel shows without its overlay,
        // the entries stay as they were, and the click still sounds.
        m.Menu.ModeSelection_Play(3);
        Assert.Equal([Main_Menu_Controller.ModePanel], m.ShownPanels());
        Assert.Equal(before, m.Menu.Missions.Select(e => e.ActiveSelf));
        m.Host.Step();
        Assert.Equal(clicks + 1, m.ClicksPlayed());
    }

    [Fact]
    public void BackBtn_One_HidesMainAndShowsExit()
    {
        var m = MenuHost.Start();
        // Called with 1, Back_Btn leads from the main panel to the exit panel, the same place Esc
        // leads from there.
        m.Menu.Back_Btn(1);
        Assert.Equal([Main_Menu_Controller.ExitPanel], m.ShownPanels());
    }

    /// <summary>Where each entry of the mode screen leads: none leads nowhere.</summary>
    [Theory]
    [InlineData(0, Main_Menu_Controller.CargoTab, new[] { Main_Menu_Controller.MissionLevelsPanel })]
    [InlineData(1, Main_Menu_Controller.CargoTab, new[] { Main_Menu_Controller.MissionLevelsPanel })]
    [InlineData(2, Main_Menu_Controller.ParkingTab, new[] { Main_Menu_Controller.ParkingLevelsPanel })]
    [InlineData(3, Main_Menu_Controller.ParkingTab, new[] { Main_Menu_Controller.LevelStartPanel })]
    [InlineData(4, Main_Menu_Controller.QuickStartTab, new[] { Main_Menu_Controller.LevelStartPanel })]
    [InlineData(5, Main_Menu_Controller.QuickStartTab, new[] { Main_Menu_Controller.LevelStartPanel })]
    public void ModeEntries_EachLeadsToAPanelWithContent(int entry, int tab, int[] panels)
    {
        // The progress stored here decides the levels expected below: 3 for the first mission, 1
        // for the second, and parking level 0 cleared.
        var m = MenuHost.Start(p =>
        {
            p.SetInt(SaveKeys.MissionProgress(0), 3);
            p.SetInt(SaveKeys.MissionProgress(1), 1);
            p.SetInt(SaveKeys.ParkingCleared(0), 1);
        });
        m.Click("Main/Side/Play");
        m.Click("ModeSelection/Tab" + tab);
        m.Click("ModeSelection/Entry" + entry);
        Assert.Equal(panels, m.ShownPanels());
        switch (entry)
        {
            case 0 or 1:
                // A cargo entry's number is the mission it stores, and the list's title follows
                // that choice.
                Assert.Equal(entry, m.Store.Values[SaveKeys.CurrentMission]);
                Assert.Equal(entry == 0 ? "DEPOT RUNS" : "HARBOUR HAULS", m.Choices.listTitle.Text);
                break;
            case 3:
                // With level 0 cleared, the entry goes on to level 1. Just the loader of the
                // chosen mode may be active on the level start panel, which both modes share.
                Assert.Equal(1, Main_Menu_Controller.levelNo);
                Assert.True(m.Get("LevelStart/ParkingLoader").ActiveSelf);
                Assert.False(m.Get("LevelStart/MissionLoader").ActiveSelf);
                break;
            case 4 or 5:
                // Entries 4 and 5 stand for missions 0 and 1. They skip the level list and take
                // the stored progress as the level, so entry 4 starts at level 3 and entry 5 at
                // level 1.
                Assert.Equal(entry - 4, m.Store.Values[SaveKeys.CurrentMission]);
                Assert.Equal(entry == 4 ? 3 : 1, m.Store.Values[SaveKeys.CurrentLevel]);
                Assert.Equal(m.Store.Values[SaveKeys.CurrentLevel], m.Store.Values[SaveKeys.EarningsLevel]);
                Assert.True(m.Get("LevelStart/MissionLoader").ActiveSelf);
                Assert.False(m.Get("LevelStart/ParkingLoader").ActiveSelf);
                // Stored levels count from 0 and the title from 1, so a stored 3 reads "LEVEL 4".
                Assert.Equal("LEVEL " + ((int)m.Store.Values[SaveKeys.CurrentLevel] + 1), m.Choices.startTitle.Text);
                break;
        }
    }

    /// <summary>Esc is each panel's back: the panel it opens, and the mode tab where it returns to the mode screen.</summary>
    [Theory]
    [InlineData("main", new[] { Main_Menu_Controller.ExitPanel })]
    [InlineData("exit", new[] { Main_Menu_Controller.MainPanel })]
    [InlineData("settings", new[] { Main_Menu_Controller.MainPanel })]
    [InlineData("modes", new[] { Main_Menu_Controller.MainPanel })]
    [InlineData("missions", new[] { Main_Menu_Controller.ModePanel, Main_Menu_Controller.OverlayPanel })]
    [InlineData("parking", new[] { Main_Menu_Controller.ModePanel, Main_Menu_Controller.OverlayPanel })]
    [InlineData("start-mission", new[] { Main_Menu_Controller.MissionLevelsPanel })]
    [InlineData("start-parking", new[] { Main_Menu_Controller.ParkingLevelsPanel })]
    public void Escape_FromEachPanel_GoesBackOne(string from, int[] panels)
    {
        // No ad service is started here, so Esc reaches the panel itself; with an advert up, the
        // key would close that instead.
        var m = MenuHost.Start();
        OpenPanel(m, from);
        m.Escape();
        Assert.Equal(panels, m.ShownPanels());
        // Going back to the main panel must undo the camera change made by Play: the live scene
        // and its camera return and the UI camera goes off.
        if (from == "modes")
            Assert.True(m.Menu.liveScene.ActiveSelf && m.Menu.liveCam.ActiveSelf && !m.Menu.uiCam.ActiveSelf);
        if (from == "missions")
            Assert.True(m.Choices.tabMarks[0].ActiveSelf);
        // The mode screen must come back on the parking tab the player left from, not on the cargo
        // tab that Play opens.
        if (from == "parking")
            Assert.True(m.Menu.Missions[2].ActiveSelf && m.Choices.tabMarks[1].ActiveSelf);
    }

    [Fact]
    public void EscapeWalk_FromTheLevelStart_ReachesTheMainPanel()
    {
        var m = MenuHost.Start();
        OpenPanel(m, "start-mission");
        // Three presses go from the level start to the mission list, then the mode screen, then
        // the main panel.
        m.Escape();
        m.Escape();
        m.Escape();
        Assert.Equal([Main_Menu_Controller.MainPanel], m.ShownPanels());
        // The walk must end in the menu scene, with no level loaded along the way.
        Assert.Equal(SceneNames.MainMenu, m.Host.ActiveScene.Name);
    }

    [Fact]
    public void SoundOff_NoHandlerPlaysTheClick_AndQuitStillQuits()
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.ClickSoundOff, 1));
        OpenPanel(m, "start-mission");
        // Three Esc presses bring the main panel back, which the Settings and Exit buttons below
        // need. The silent walk thus covers back handlers as well as forward ones.
        m.Escape();
        m.Escape();
        m.Escape();
        m.Click("Main/Side/Settings");
        m.Escape();
        m.Click("Main/Side/Exit");
        m.Click("Exit/Dialog/Quit");
        Assert.Equal(0, m.ClicksPlayed());
        // Quitting must not hang on the click sound, which is off in this run.
        Assert.True(m.Device.QuitRequested);
    }

    /// <summary>
    /// Each row holds a button, the title of the page shown when no store is set, and the address
    /// opened once one is. Each test that uses the rows ignores one of the last two columns.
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
        // These are set after the menu has started, so the handlers must read them when the button
        // is pressed.
        m.Menu.StoreHost = "store.example";
        m.Menu.AppId = "com.maker.depot";
        m.Menu.DeveloperId = "4242";
        m.Click(button);

        Assert.Equal([address], m.Device.OpenedUrls);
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
        // given unchanged. The list below also fixes the order of opening.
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
        // With no host MenuLinks gives null for an address, and the four handlers must then open
        // nothing.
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
        // Routes start from the main panel, so the menu must be showing it on entry. Longer routes
        // reuse shorter ones, as "start-mission" goes through "missions".
        switch (which)
        {
            case "main":
                break;
            case "exit":
                m.Click("Main/Side/Exit");
                // Does nothing when no advert shows, so the same route serves tests with and
                // without the ad service.
                m.DismissAdvert();
                break;
            case "settings":
                m.Click("Main/Side/Settings");
                break;
            case "controls-page":
                OpenPanel(m, "settings");
                m.Click("Settings/Card/ControlsPage");
                break;
            case "sound-and-view":
                OpenPanel(m, "settings");
                m.Click("Settings/Card/OptionsPage");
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
                // Choosing a level can raise an advert over the list, and it has to be closed
                // before Play is pressed.
                m.DismissAdvert();
                m.Click("MissionLevels/Play");
                break;
            case "start-parking":
                // The advert of a parking level shows over the level start while the level loads
                // beneath it, so it is left up here.
                OpenPanel(m, "parking");
                m.Click("ParkingLevels/Level0");
                // Returns past the check below, which would fail while the advert is still up.
                return;
        }
        // The pattern accepts a missing service as well as one with nothing on screen; either way
        // the caller gets a panel free of full-screen adverts.
        Assert.True(m.Ads is null or { FullScreen: FullScreenAdKind.None });
    }
}
