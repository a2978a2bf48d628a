/*
 * Starts the menu with a fixed set of progress and checks the cleared badges, and the hint and
 * shake that answer a click which cannot be carried out. Progress is the shared starting point,
 * and the expected badges and hint texts follow from its numbers.
 */
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Tests.Menu;

/// <summary>The level lists mark what is cleared and say why a click does nothing.</summary>
public sealed class LevelListHintsTests
{
    /// <summary>
    /// Mission progress is one number, the count of levels cleared: 4 means indexes 0 to 3 are done
    /// and 4 is open. Parking keeps a flag for each level instead.
    /// </summary>
    private static void Progress(IPreferenceStore p)
    {
        p.SetInt(SaveKeys.MissionProgress(0), 4);
        p.SetInt(SaveKeys.MissionProgress(1), 1);
        p.SetInt(SaveKeys.ParkingCleared(0), 1);
        p.SetInt(SaveKeys.ParkingCleared(1), 1);
        p.SetInt(SaveKeys.ParkingCleared(2), 1);
    }

    private static IEnumerable<int> Badges(MenuHost m, Func<int, string> button) =>
        Enumerable.Range(0, 15).Where(i => m.Get(button(i) + "/Cleared").ActiveSelf);

    /// <summary>
    /// Button names lag one behind after the first: level index 9 is ParkingLevel8, which the
    /// player sees as LEVEL 10.
    /// </summary>
    private static string ParkingButton(int level) => level == 0 ? "ParkingLevels/Level0" : $"ParkingLevels/ParkingLevel{level - 1}";

    [Fact]
    public void LevelLists_MarkClearedLevels()
    {
        var m = MenuHost.Start(Progress);
        MenuNavigationTests.OpenPanel(m, "missions");
        Assert.Equal([0, 1, 2, 3], Badges(m, i => $"MissionLevels/Level{i}"));
        // One Esc leaves the level list and the next the panel before it, so OpenPanel can start
        // again from the main panel.
        m.Escape();
        m.Escape();
        MenuNavigationTests.OpenPanel(m, "parking");
        Assert.Equal([0, 1, 2], Badges(m, ParkingButton));
    }

    [Fact]
    public void MissionList_OtherMission_MarksItsOwnProgress()
    {
        var m = MenuHost.Start(Progress);
        m.Click("Main/Side/Play");
        m.Click("ModeSelection/Entry1");
        Assert.Equal([0], Badges(m, i => $"MissionLevels/Level{i}"));
    }

    /// <summary>
    /// Texts count from one: Level7 is LEVEL 8, and with progress 4 the level to clear is index 4,
    /// LEVEL 5. In parking 0 to 2 are cleared, so it is LEVEL 4.
    /// </summary>
    [Theory]
    [InlineData("missions", "MissionLevels/Level7", "MissionLevels/Subtitle", "LEVEL 8 IS LOCKED: CLEAR LEVEL 5 TO MOVE ON")]
    [InlineData("missions", "MissionLevels/Play", "MissionLevels/Subtitle", "PICK A LEVEL FIRST, THEN PLAY")]
    [InlineData("parking", "ParkingLevels/ParkingLevel8", "ParkingLevels/Subtitle", "LEVEL 10 IS LOCKED: CLEAR LEVEL 4 TO MOVE ON")]
    public void RefusedClick_SaysWhyAndShakesTheButton_ThenSettles(string list, string button, string subtitle, string hint)
    {
        var m = MenuHost.Start(Progress);
        MenuNavigationTests.OpenPanel(m, list);
        var label = m.Get(subtitle).GetComponent<Label>()!;
        var before = label.Text;
        var rect = m.Get(button).GetComponent<UIRect>()!;
        var home = rect.Offset;

        m.Click(button);

        Assert.Equal(hint, label.Text);
        // Read straight after the click, while the shake still has the button off its place; the
        // two waits below then outlast first the shake and then the hint.
        Assert.NotEqual(home, rect.Offset);
        Assert.Equal([list == "missions" ? Main_Menu_Controller.MissionLevelsPanel : Main_Menu_Controller.ParkingLevelsPanel], m.ShownPanels());
        m.Host.RunSeconds(MenuHints.ShakeSeconds);
        Assert.Equal(home, rect.Offset);
        m.Host.RunSeconds(MenuHints.HintSeconds);
        Assert.Equal(before, label.Text);
    }

    [Fact]
    public void OpenLevel_Click_GivesNoHint()
    {
        var m = MenuHost.Start(Progress);
        MenuNavigationTests.OpenPanel(m, "missions");
        m.Click("MissionLevels/Level4");
        Assert.Equal("PICK A LEVEL, THEN PLAY", m.Get("MissionLevels/Subtitle").GetComponent<Label>()!.Text);
    }
}
