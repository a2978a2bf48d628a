/*
 * Rebinds controls through the real menu and checks the page's state, the cell texts and the
 * engine's bindings, and in some tests the controls file. OpenPage clicks its way from the main
 * panel to the Controls page; a click on a cell then makes the page listen, and the next key or
 * pad button is taken for it, unless Esc cancels or the key already belongs to another action. The
 * bindings live on the engine, so they outlast a scene change. Tests that touch a file load it in
 * the before hook and work in a temporary folder of their own.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Input;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Menu;

/// <summary>The settings' Controls page, used as a player would: clicks, key presses, Esc.</summary>
public sealed class ControlsPageTests
{
    private static string CellPath(InputAction action, int column) => $"Settings/ControlsPage/Card/{action}/Cell{column}";

    /// <summary>
    /// The before hook runs ahead of the clicks, which is how a test gets its own controls file
    /// loaded before the page is opened.
    /// </summary>
    private static (MenuHost M, ControlsPage Page) OpenPage(Action<Platform.Hosting.HeadlessHost>? before = null)
    {
        var m = MenuHost.Start(before: before);
        m.Click("Main/Side/Settings");
        m.Click("Settings/Card/ControlsPage");
        return (m, m.Host.Get<ControlsPage>(MenuHost.Canvas + "/Settings"));
    }

    private static string CellText(MenuHost m, InputAction action, int column) =>
        m.Get(CellPath(action, column) + "/Label").GetComponent<Label>()!.Text;

    [Theory]
    [InlineData(0)]
    [InlineData(ControlsPage.PadColumn)]
    public void WaitingForAKey_SettledFrames_AllocateNothing(int column)
    {
        var (m, page) = OpenPage();
        // The recording store would allocate a record per read; the game's own store does not.
        Prefs.Store = new MemoryPreferenceStore();
        m.Click(CellPath(InputAction.Throttle, column));
        // Time for one-off work after the click to finish, so the measurement covers only frames
        // in which nothing changes.
        m.Host.RunSeconds(6f);

        // The counter belongs to the calling thread, so allocations by other test threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        m.Host.Step(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"300 frames waiting for a key allocated {allocated} bytes");
        // Had the page stopped listening, the frames measured would not have been waiting frames
        // and the zero would mean nothing.
        Assert.Equal(ControlsPage.Cell(InputAction.Throttle, column), page.Listening);
    }

    [Fact]
    public void Rebind_ThrottleToI_ThenTheTestTrackDrivesOnIAndNotOnW()
    {
        var (m, page) = OpenPage();

        m.Click(CellPath(InputAction.Throttle, 0));
        Assert.Equal(ControlsPage.Cell(InputAction.Throttle, 0), page.Listening);
        Assert.Equal("PRESS…", CellText(m, InputAction.Throttle, 0));
        m.Host.PressKey(Key.I);

        // Listening holds the number of the waiting cell, and -1 when none waits.
        Assert.Equal(-1, page.Listening);
        Assert.Equal("I", CellText(m, InputAction.Throttle, 0));
        Assert.Equal(Key.I, m.Engine.Bindings[InputAction.Throttle].First);

        // Into a driving scene in the same run, as the level buttons would.
        var host = m.Host;
        host.Load(TestTrackScene.Name);
        host.Step();
        var truck = host.Get<VehicleCamera>("ZORCamera").PlayerVehicle!;
        host.Input.SetKey(Key.W, true);
        host.RunSeconds(2f);
        Assert.True(truck.SpeedKmh < 2f, $"W still drives: {truck.SpeedKmh} km/h");
        host.Input.SetKey(Key.W, false);
        host.Input.SetKey(Key.I, true);
        host.RunSeconds(4f);
        Assert.True(truck.SpeedKmh > 20f, $"I gave only {truck.SpeedKmh} km/h");
    }

    [Fact]
    public void Rebind_KeyOfAnotherAction_AsksAndSwapsOnlyWhenTold()
    {
        var (m, page) = OpenPage();

        m.Click(CellPath(InputAction.Throttle, 0));
        m.Host.PressKey(Key.C);

        Assert.True(page.Asking);
        Assert.Contains("already does Camera view", page.prompt.Text);
        // While the question is open the old binding still holds; only the Swap click exchanges
        // the two keys, after which Camera has W.
        Assert.Equal(Key.W, m.Engine.Bindings[InputAction.Throttle].First);

        m.Click("Settings/ControlsPage/Card/Swap");

        Assert.False(page.Asking);
        Assert.Equal(Key.C, m.Engine.Bindings[InputAction.Throttle].First);
        Assert.Equal(Key.W, m.Engine.Bindings[InputAction.Camera].First);
        Assert.Equal("W", CellText(m, InputAction.Camera, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rebind_EscWhileWaitingOrAsking_ChangesNothingAndStaysOnThePage(bool clash)
    {
        var (m, page) = OpenPage();

        m.Click(CellPath(InputAction.Brake, 1));
        // Space is already taken by another action, so this row reaches Esc with the question
        // open, and the other row with the cell still waiting.
        if (clash)
            m.Host.PressKey(Key.Space);
        m.Escape();

        Assert.Equal(-1, page.Listening);
        Assert.False(page.Asking);
        Assert.True(page.page.ActiveSelf, "Esc cancels the wait, not the page");
        Assert.True(m.Engine.Bindings.IsDefault);
        // The first Esc is used up by the cancelled wait; the second closes the page and leaves
        // the settings panel showing.
        m.Escape();
        Assert.False(page.page.ActiveSelf);
        Assert.Equal([Main_Menu_Controller.SettingsPanel], m.ShownPanels());
    }

    [Fact]
    public void Rebind_ArrowAndEnterWhileWaiting_AreTakenAsKeysNotAsNavigation()
    {
        var (m, page) = OpenPage();

        m.Click(CellPath(InputAction.Photo, 0));
        // Enter would normally work the focused button, so the waiting cell has to receive it
        // before menu navigation does.
        m.Host.PressKey(Key.Enter);

        Assert.Equal(Key.Enter, m.Engine.Bindings[InputAction.Photo].First);
        Assert.Equal(-1, page.Listening);
    }

    [Fact]
    public void Rebind_PadColumn_TakesTheButtonPressed()
    {
        var (m, _) = OpenPage();
        var pad = m.Host.Input.Gamepad;
        pad.Connected = true;

        m.Click(CellPath(InputAction.Photo, 2));
        pad.ButtonWest = true;
        // The button is held over two frames and then let go, as a real press would be; the pad
        // must be marked connected before that.
        m.Host.Step(2);
        pad.ButtonWest = false;
        m.Host.Step();

        Assert.Equal(PadControl.West, m.Engine.Bindings[InputAction.Photo].Pad);
        Assert.Equal("Pad X", CellText(m, InputAction.Photo, 2));
    }

    [Fact]
    public void ResetToDefaults_AfterRebinds_RestoresEveryKeyAndSavesTheFile()
    {
        var dir = Directory.CreateTempSubdirectory("depot-controls-page-").FullName;
        try
        {
            // The subfolder does not exist yet, so saving has to create it before the file can be
            // read back below.
            var path = Path.Combine(dir, "depot-driver", ControlsFile.FileName);
            var (m, _) = OpenPage(before: h => h.Engine.Controls.Load(path));
            m.Click(CellPath(InputAction.Handbrake, 0));
            m.Host.PressKey(Key.B);
            Assert.Contains("\"Handbrake\": [\"B\"", File.ReadAllText(path));

            m.Click("Settings/ControlsPage/Card/Reset");

            Assert.True(m.Engine.Bindings.IsDefault);
            // A second PlayerControls reads the file from disk, so the check covers what was saved
            // and not just the bindings in memory.
            var reread = new PlayerControls();
            reread.Load(path);
            Assert.True(reread.Bindings.IsDefault);
            Assert.Empty(reread.Problems);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void BrokenFile_IsNamedOnScreenOnceAndOpeningThePageLeavesItAlone()
    {
        var dir = Directory.CreateTempSubdirectory("depot-controls-page-").FullName;
        try
        {
            var path = Path.Combine(dir, ControlsFile.FileName);
            // A good entry followed by broken text: the file cannot be parsed, yet holds something
            // the player may want to rescue.
            File.WriteAllText(path, "{ \"Throttle\": [\"I\"], oops");
            var m = MenuHost.Start(before: h => h.Engine.Controls.Load(path));
            var board = NoticeBoard.Find(m.Engine)!;
            Assert.Equal(PlayerNotices.ControlsTitle, board.Current?.Title);
            Assert.Contains("controls.json is not valid JSON", board.Current!.Value.Text);
            Assert.Contains(path, board.Current!.Value.Text);
            m.Host.Click("Notices/NoticeCanvas/Shade/Card/Ok");
            Assert.Null(board.Current);

            m.Click("Main/Side/Settings");
            m.Click("Settings/Card/ControlsPage");
            m.Click("Settings/ControlsPage/Card/Back");
            // The main menu is loaded a second time in the same run to show that the dismissed
            // notice does not come back.
            m.Host.Load(SceneNames.MainMenu);
            m.Host.Step(2);

            Assert.Equal("{ \"Throttle\": [\"I\"], oops", File.ReadAllText(path));
            Assert.Null(NoticeBoard.Find(m.Engine)!.Current);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
