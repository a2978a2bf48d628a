/*
 * Clicks through the real menu into a level, then checks that its information panel opens and that
 * Ok starts the clock. The order of clicks matters, since each screen is opened by the one before.
 */
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Tests.Menu;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>A player's way from the real menu into a mission level.</summary>
public sealed class MenuToLevelTests
{
    [Fact]
    public void Menu_PlayMissionZeroLevelZero_OpensTheLevelWithItsInformation_OkStartsTheClock()
    {
        var m = MenuHost.Start(before: MenuHost.StartAds);
        m.Click("Main/Side/Play");
        m.Click("ModeSelection/Entry0");
        m.Click("MissionLevels/Level0");
        // Choosing a level brings up an advert, which has to be closed before Play is clicked.
        m.DismissAdvert();
        m.Click("MissionLevels/Play");
        // The scene change takes some frames, so the host runs until it is done, for 20 seconds at
        // most.
        Assert.True(m.Host.RunUntil(() => m.Host.ActiveScene.Name == SceneNames.Gameplay, 20f), "the level scene did not open");
        m.Host.Step();

        var gc = Game_Controller.Instance!;
        Assert.Equal(0, gc.Level);
        Assert.Equal("1", gc.levelssssnosss.Text);
        Assert.True(gc.LevelInfopanel.ActiveInHierarchy);
        Assert.True(gc.help.ActiveInHierarchy);
        Assert.False(gc.Timerbool);
        m.Host.Click("Canvas/LevelInfoPanel/Card/Ok");
        Assert.True(gc.Timerbool);
        var left = gc.TimeLeft;
        m.Host.RunSeconds(1f);
        // The margin of 0.1 allows for whole frames not adding up to exactly one second.
        Assert.InRange(left - gc.TimeLeft, 0.9f, 1.1f);
        Assert.Equal(0, m.Engine.FaultCount);
    }
}
