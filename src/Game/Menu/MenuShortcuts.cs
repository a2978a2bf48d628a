using DepotDriver.Game.Flow;
using DepotDriver.Platform.Core;

namespace DepotDriver.Game.Menu;

/// <summary>The "next job" entries of the mode screen: start the next open level of a mode at once.</summary>
public sealed class MenuShortcuts : Behaviour
{
    public Main_Menu_Controller menu = null!;
    public MenuChoices choices = null!;
    public SceneObject missionLoader = null!;
    public SceneObject parkingLoader = null!;

    /// <summary>The highest open level of mission <paramref name="mission"/>, through the menu's own handlers.</summary>
    public void ContinueMission(int mission)
    {
        var level = LevelUnlocks.NextMissionLevel(mission);
        menu.MissionSelection_Play(mission);
        choices.ShowMission(mission);
        menu.LevelSelection_Play(level);
        choices.ShowChosenLevel(level);
        menu.Weapons_PlayButton();
        parkingLoader.SetActive(false);
        missionLoader.SetActive(true);
        choices.ShowMissionStart();
    }

    public void ContinueParking()
    {
        var level = LevelUnlocks.NextParkingLevel();
        menu.LevelNum(level);
        missionLoader.SetActive(false);
        parkingLoader.SetActive(true);
        choices.ShowParkingStart(level);
    }
}
