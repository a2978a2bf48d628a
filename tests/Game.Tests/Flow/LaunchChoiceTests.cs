/*
 * Checks where LaunchChoice.Apply puts the level asked for at launch. With parking false, the
 * mission and level go to the preferences; with parking true, the level goes to
 * Main_Menu_Controller.levelNo and the stored keys stay as they were.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Flow;

public sealed class LaunchChoiceTests
{
    [Fact]
    public void Apply_MissionLevel_WritesTheKeysTheLevelSceneReads()
    {
        GameState.Reset();

        LaunchChoice.Apply(1, 4, autopilot: true, parking: false);

        Assert.Equal((1, 4), (Prefs.GetInt(SaveKeys.CurrentMission), Prefs.GetInt(SaveKeys.CurrentLevel)));
        Assert.Equal(0, Main_Menu_Controller.levelNo);
        Assert.True(LaunchChoice.Autopilot);
    }

    [Fact]
    public void Apply_ParkingLevel_SetsTheLevelNumberAndLeavesTheMissionKeys()
    {
        GameState.Reset();
        // Differs from the 12 applied below, so a parking level that leaked into the mission keys
        // would show.
        Prefs.SetInt(SaveKeys.CurrentLevel, 7);

        LaunchChoice.Apply(null, 12, autopilot: false, parking: true);

        Assert.Equal(12, Main_Menu_Controller.levelNo);
        Assert.Equal(7, Prefs.GetInt(SaveKeys.CurrentLevel));
        Assert.False(Prefs.HasKey(SaveKeys.CurrentMission));
    }

    [Fact]
    public void Apply_NothingAsked_WritesNothing()
    {
        var store = GameState.Reset();

        LaunchChoice.Apply(null, null, autopilot: false, parking: false);

        // HasKey is used because a read with a default could hide a key written as 0.
        Assert.False(Prefs.HasKey(SaveKeys.CurrentMission) || Prefs.HasKey(SaveKeys.CurrentLevel));
        Assert.False(LaunchChoice.Autopilot);
        _ = store;
    }
}
