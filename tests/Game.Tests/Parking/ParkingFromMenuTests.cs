/*
 * Follows the path between the main menu and the parking scene in both directions. The tests start
 * from MenuHost, open the parking panel, click a level and wait for the scene to change, then
 * check the level or go back through the pause panel.
 */
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Game.Tests.Menu;

namespace DepotDriver.Game.Tests.Parking;

public sealed class ParkingFromMenuTests
{
    [Fact]
    public void Menu_PlayParkingLevel1_OpensLevel0WithItsTutorial()
    {
        // Ads are started first, so the way into the level runs with the ad service present; the
        // fault count at the end covers the whole trip.
        var m = MenuHost.Start(before: MenuHost.StartAds);
        MenuNavigationTests.OpenPanel(m, "parking");
        m.Click("ParkingLevels/Level0");

        Assert.True(m.Host.RunUntil(() => m.Host.ActiveScene.Name == SceneNames.Parking, 5f), $"still in {m.Host.ActiveScene.Name}");
        m.Host.Step();

        var mode = m.Engine.FindObjectOfType<ParkingMode>()!;
        Assert.Equal(0, Main_Menu_Controller.levelNo);
        Assert.True(mode.Level[0].ActiveSelf);
        Assert.True(mode.Panel[ParkingMode.TutorialPanel].ActiveSelf);
        Assert.Equal("1", mode.levelNo.Text);
        Assert.Equal(0, m.Engine.FaultCount);
    }

    [Fact]
    public void Menu_ParkingLevelsAfterALevel_ReopensTheParkingList()
    {
        var m = MenuHost.Start(p => p.SetInt(SaveKeys.ParkingCleared(0), 1));
        MenuNavigationTests.OpenPanel(m, "parking");
        m.Click("ParkingLevels/ParkingLevel0");
        Assert.True(m.Host.RunUntil(() => m.Host.ActiveScene.Name == SceneNames.Parking, 5f));
        m.Host.Step();

        // These clicks go through the host itself, so the path needs the leading "Canvas/".
        m.Host.Click("Canvas/Hud/Pause");
        m.Host.Click("Canvas/Paused/Card/Levels");
        m.Host.Step(2);

        Assert.Equal(SceneNames.MainMenu, m.Host.ActiveScene.Name);
        // Exactly one panel may be open: the parking list in place of the menu's first page, not
        // on top of it.
        Assert.Equal([Main_Menu_Controller.ParkingLevelsPanel], m.ShownPanels());
    }
}
