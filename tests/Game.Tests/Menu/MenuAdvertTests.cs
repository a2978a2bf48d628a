/*
 * Checks what the main menu does about adverts: which banners and full-screen advert its handlers
 * raise, that the menu carries on beneath them, and that banners leave the controls uncovered.
 * Each test opens the real menu scene through MenuHost.Start. Passing MenuHost.StartAds as the
 * before step gives a configured service with its corner banners hidden, so a banner found showing
 * later was raised during the test. Without that step m.Ads begins as null, which the presence
 * test relies on.
 */
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Menu;

public sealed class MenuAdvertTests
{
    [Theory]
    [InlineData("level")]
    [InlineData("parking")]
    public void LevelChoice_WithTheService_ShowsFullScreenAndBottomBanners_AndCarriesOn(string which)
    {
        var m = MenuHost.Start(before: MenuHost.StartAds);
        // Both routes to a level must raise the same adverts, but the stored EarningsLevel is
        // checked only on the LevelSelection_Play route.
        if (which == "level")
            m.Menu.LevelSelection_Play(2);
        else
            m.Menu.LevelNum(2);
        var ads = m.Ads!;
        Assert.Equal(FullScreenAdKind.Interstitial, ads.FullScreen);
        Assert.True(ads.IsBannerShowing(AdCorner.BottomLeft));
        Assert.True(ads.IsBannerShowing(AdCorner.BottomRight));
        Assert.False(ads.IsBannerShowing(AdCorner.TopLeft));
        // The advert does not hold the handler up: its later steps are done.
        if (which == "level")
            Assert.Equal(2, m.Store.Values[SaveKeys.EarningsLevel]);
        Assert.Equal(1, m.ClicksPlayed());
    }

    [Fact]
    public void ExitBtn_WithTheService_ShowsBottomLeftAndTheVideo()
    {
        var m = MenuHost.Start(before: MenuHost.StartAds);
        m.Click("Main/Side/Exit");
        Assert.Equal(FullScreenAdKind.Video, m.Ads!.FullScreen);
        Assert.True(m.Ads.IsBannerShowing(AdCorner.BottomLeft));
        Assert.Equal([Main_Menu_Controller.ExitPanel], m.ShownPanels());
        // The video has to go before the Stay button is used: DismissAdvert waits until the advert
        // may be closed, then presses Esc.
        m.DismissAdvert();
        m.Click("Exit/Dialog/Stay");
        Assert.False(m.Ads.IsBannerShowing(AdCorner.BottomLeft));
        Assert.Equal([Main_Menu_Controller.MainPanel], m.ShownPanels());
    }

    [Fact]
    public void ExitNoBtn_WhenExitShowedNothing_StillHidesBottomLeft()
    {
        // RemoveAds stored as 1 keeps Exit_Btn from raising a banner or a video even though the
        // service is running.
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.RemoveAds, 1), MenuHost.StartAds);
        m.Menu.Exit_Btn();
        Assert.False(m.Ads!.IsBannerShowing(AdCorner.BottomLeft));
        Assert.Equal(FullScreenAdKind.None, m.Ads.FullScreen);
        m.Menu.Exit_No_Btn();
        Assert.False(m.Ads.IsBannerShowing(AdCorner.BottomLeft));
        Assert.True(m.Host.Log.Contains("Ads: HideBanner(BottomLeft)", Platform.Diagnostics.LogLevel.Debug));
    }

    [Fact]
    public void PresenceTest_WithoutTheService_TestedHandlersMakeNoneAndExitNoMakesOne()
    {
        var m = MenuHost.Start();
        m.Menu.LevelSelection_Play(1);
        m.Menu.LevelNum(1);
        m.Menu.Exit_Btn();
        Assert.Null(m.Ads);
        // The three handlers above leave the service uncreated. Exit_No_Btn brings it into being
        // by asking for a banner to be hidden, but does not initialise it.
        m.Menu.Exit_No_Btn();
        Assert.NotNull(m.Ads);
        Assert.False(m.Ads.IsInitialized);
    }

    public static TheoryData<string, int, int> Layouts()
    {
        var data = new TheoryData<string, int, int>();
        // Ten panels by four window sizes give 40 cases. The sizes cover 16:9 twice, a wider 20:9
        // and a squarer 4:3.
        foreach (var panel in new[] { "main", "exit", "settings", "controls-page", "sound-and-view", "modes", "missions", "parking", "start-mission", "start-parking" })
        {
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1600, 720), (1280, 960) })
                data.Add(panel, w, h);
        }
        return data;
    }

    /// <summary>The corners belong to the banners: no button or slider of any screen lies under one, at any window shape.</summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Banners_AtEveryCorner_CoverNoControlOfAnyScreen(string panel, int width, int height)
    {
        var m = MenuHost.Start(before: MenuHost.StartAds);
        m.Engine.Screen.Width = width;
        m.Engine.Screen.Height = height;
        MenuNavigationTests.OpenPanel(m, panel);
        var ads = m.Ads!;
        // Raises a banner in each corner whatever the menu itself would show on this panel, so the
        // check does not depend on which handlers show adverts.
        foreach (var corner in AdLayout.Corners)
            ads.ShowBanner(corner);
        var ui = m.Engine.GetSystem<UISystem>()!;
        // Collected only after the panel, the window size and the banners are in place, because
        // the loop below reads the resulting draw entries.
        ui.Collect();
        var canvas = m.Host.Get<Canvas>(MenuHost.Canvas).CanvasRect;
        var controls = 0;
        for (var i = 0; i < ui.DrawCount; i++)
        {
            var (obj, rect) = ui.DrawEntry(i);
            // Only things the player can operate count, and only those of the menu's scene; plain
            // labels and pictures may lie under a banner.
            if (obj.GetComponent<Selectable>() is null || obj.Scene != m.Host.ActiveScene)
                continue;
            controls++;
            foreach (var corner in AdLayout.Corners)
                Assert.False(rect.Overlaps(AdLayout.BannerRect(corner, canvas)), $"{obj.Transform.Path} at {rect} lies under the {corner} banner");
        }
        // Without this the test would pass on a panel where the loop found nothing to compare.
        Assert.True(controls > 0);
    }
}
