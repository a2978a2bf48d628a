/*
 * Checks the board that puts notices to the player on top of the current scene: trouble with the
 * save file, a link that will not open, and the privacy page. One notice shows at a time, others
 * wait, and closing one brings up the next. The save-file test sets Prefs.Health and launches from
 * the splash; the others start in the menu through MenuHost.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Game.Tests.Menu;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Flow;

public sealed class NoticeBoardTests
{
    private const string SaveFile = "/home/player/.local/share/depot-driver/prefs.db";
    private const string Aside = SaveFile + ".corrupt-20261223-224500";

    /// <summary>
    /// The last value is the expected title, null where nothing is to be said. A damaged file kept
    /// aside has its own title, while the two states that cannot save share one.
    /// </summary>
    public static TheoryData<string, PreferenceHealth?, string?> SaveStates => new()
    {
        { "all well", new PreferenceHealth(SaveFile), null },
        { "no file store (tests)", null, null },
        { "kept aside", new PreferenceHealth(SaveFile) { KeptAsidePath = Aside }, PlayerNotices.KeptAsideTitle },
        { "read-only", new PreferenceHealth(SaveFile) { Saves = false, ReadOnly = true, Problem = "read-only" }, PlayerNotices.NotSavedTitle },
        { "unusable", new PreferenceHealth(SaveFile) { Saves = false, Problem = "unable to open database file" }, PlayerNotices.NotSavedTitle },
    };

    [Theory]
    [MemberData(nameof(SaveStates))]
    public void Launch_SaveFileState_IsToldOnceOnScreen(string state, PreferenceHealth? health, string? title)
    {
        GameState.Reset();
        // Has to be set before the splash loads, because the notice is expected by the first
        // frame.
        Prefs.Health = health;
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(SceneNames.Splash);
        host.Step();
        var board = NoticeBoard.Find(host.Engine)!;

        Assert.True(board.Current?.Title == title, state);
        Assert.Equal(title is not null, board.shade.ActiveInHierarchy);
        if (title is null)
            return;
        Assert.Contains(SaveFile, board.Current!.Value.Text, StringComparison.Ordinal);
        if (health!.KeptAsidePath is not null)
            Assert.Contains(Aside, board.Current!.Value.Text, StringComparison.Ordinal);

        // Over the splash and on into the menu, until the player closes it; then never again.
        host.RunSeconds(5.5f);
        Assert.Equal(SceneNames.MainMenu, host.ActiveScene.Name);
        // It must be the same object: the board outlives the splash and carries its open notice
        // into the menu.
        Assert.Same(board, NoticeBoard.Find(host.Engine));
        Assert.Equal(title, board.Current?.Title);
        host.Click(NoticeBoard.ObjectName + "/NoticeCanvas/Shade/Card/Ok");
        Assert.Null(board.Current);
        Assert.False(board.shade.ActiveInHierarchy);
        // The health record is unchanged, so going through the splash again shows that a closed
        // notice is not raised a second time.
        host.Engine.Scenes.LoadScene(SceneNames.Splash);
        host.Step(2);
        Assert.Null(board.Current);
    }

    [Fact]
    public void Show_SeveralNotices_OneAtATimeAndNoneTwice()
    {
        var m = MenuHost.Start();
        var board = NoticeBoard.Find(m.Engine)!;
        var link = PlayerNotices.LinkFailed("https://store.example/x");
        board.Show(link);
        board.Show(PlayerNotices.Privacy(null));
        // Repeats are checked against the notice on show as well as those waiting: this one
        // matches the current link notice, and the next call matches the waiting privacy page.
        // Four calls therefore leave one on show and one waiting.
        board.Show(link);
        board.Show(PlayerNotices.Privacy(null));
        Assert.Equal(link, board.Current);
        Assert.Equal(1, board.Waiting);
        m.Escape();
        Assert.Equal(PlayerNotices.PrivacyTitle, board.Current?.Title);
        Assert.Equal(NoticeBoard.PageSize, board.card.Size);
        m.Escape();
        Assert.Null(board.Current);
        // Both presses of Escape were used up by the notices, so the main panel beneath is still
        // the only one shown.
        Assert.Equal([Main_Menu_Controller.MainPanel], m.ShownPanels());
    }

    [Fact]
    public void Privacy_NoWebSiteSet_OpensTheGamesOwnPageOverTheMenu()
    {
        var m = MenuHost.Start();
        m.Click("Main/Side/Links/Privacy");
        var board = NoticeBoard.Find(m.Engine)!;

        Assert.Equal(PlayerNotices.PrivacyTitle, board.Current?.Title);
        Assert.Contains("stay on this computer", board.Current!.Value.Text, StringComparison.Ordinal);
        Assert.Contains("Nothing is collected", board.Current!.Value.Text, StringComparison.Ordinal);
        // With no host set, the button falls back to the built-in page and asks the device to open
        // nothing.
        Assert.Empty(m.Device.OpenedUrls);
        // Esc closes the page and goes no further: the menu under it stays as it was.
        m.Escape();
        Assert.Null(board.Current);
        Assert.Equal([Main_Menu_Controller.MainPanel], m.ShownPanels());
    }

    /// <summary>
    /// A link that opens raises no notice. One that fails raises a notice carrying the full
    /// address, so the player can still see where it led.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Link_ThatCannotBeOpened_SaysSoOnScreen(bool noBrowser, bool notice)
    {
        var m = MenuHost.Start();
        m.Device.NoBrowser = noBrowser;
        // Setting a host switches Privacy_Policy from the built-in page to a web address made from
        // that host.
        m.Menu.PrivacyHost = "maker.example";
        m.Menu.Privacy_Policy();
        var board = NoticeBoard.Find(m.Engine)!;

        Assert.Equal(notice ? PlayerNotices.LinkTitle : null, board.Current?.Title);
        if (notice)
            Assert.Contains("https://maker.example/2019/02/privacy-policy.html", board.Current!.Value.Text, StringComparison.Ordinal);
        else
            Assert.Equal(["https://maker.example/2019/02/privacy-policy.html"], m.Device.OpenedUrls);
    }
}
