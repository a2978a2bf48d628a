using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Flow;

public sealed class LaunchChoiceTests
{
    [Fact]
    public void Apply_MissionLevel_WritesTheKeysTheLevelSceneReads()
    {
        GameState.Reset();

        LaunchChoice.Apply(1, 4, autopilot: true, parking: false);

        Assert.Equal((1, 4), (Prefs.GetInt("Current_M"), Prefs.GetInt("Current_L")));
        Assert.Equal(0, Main_Menu_Controller.levelNo);
        Assert.True(LaunchChoice.Autopilot);
    }

    [Fact]
    public void Apply_ParkingLevel_SetsTheLevelNumberAndLeavesTheMissionKeys()
    {
        GameState.Reset();
        Prefs.SetInt("Current_L", 7);

        LaunchChoice.Apply(null, 12, autopilot: false, parking: true);

        Assert.Equal(12, Main_Menu_Controller.levelNo);
        Assert.Equal(7, Prefs.GetInt("Current_L"));
        Assert.False(Prefs.HasKey("Current_M"));
    }

    [Fact]
    public void Apply_NothingAsked_WritesNothing()
    {
        var store = GameState.Reset();

        LaunchChoice.Apply(null, null, autopilot: false, parking: false);

        Assert.False(Prefs.HasKey("Current_M") || Prefs.HasKey("Current_L"));
        Assert.False(LaunchChoice.Autopilot);
        _ = store;
    }
}
