using DepotDriver.Game.Flow;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Menu;

/// <summary>Panel switching, the exit flow and the external links.</summary>
public sealed partial class Main_Menu_Controller
{
    public void MainMenu_Play()
    {
        Disable_ALL_PANELS();
        ShowPanel(OverlayPanel);
        Play_Sound();
        LockAllLevels();
        UnlockFromProgress(0);
        liveScene.SetActive(false);
        liveCam.SetActive(false);
        uiCam.SetActive(true);
    }

    public void ModeSelection_Play(int P)
    {
        Disable_ALL_PANELS();
        ShowPanel(ModePanel);
        if (P is >= CargoTab and <= QuickStartTab)
        {
            ShowPanel(OverlayPanel);
            for (var i = 0; i < Missions.Length; i++)
                Missions[i].SetActive(i / 2 == P);
        }
        Play_Sound();
    }

    public void ModeSelect(int num)
    {
        Disable_ALL_PANELS();
        ShowPanel(num);
        Play_Sound();
    }

    public void BackFromMode(int num)
    {
        Disable_ALL_PANELS();
        ShowPanel(num);
        liveScene.SetActive(true);
        liveCam.SetActive(true);
        uiCam.SetActive(false);
        Play_Sound();
    }

    public void Settings_Btn()
    {
        Disable_ALL_PANELS();
        ShowPanel(SettingsPanel);
        Play_Sound();
    }

    public void SS_Back_Btn()
    {
        Disable_ALL_PANELS();
        ShowPanel(MainPanel);
        Play_Sound();
    }

    public void Back_Btn(int v)
    {
        HidePanel(v);
        ShowPanel(v - 1);
        Play_Sound();
    }

    public void backtomenu() => HidePanel(OverlayPanel);

    public void Exit_Btn()
    {
        HidePanel(MainPanel);
        ShowPanel(ExitPanel);
        Play_Sound();
        if (LiveAds is { } ads)
        {
            ads.ShowBanner(AdCorner.BottomLeft);
            ads.ShowVideoInterstitial();
        }
    }

    public void Exit_No_Btn()
    {
        HidePanel(ExitPanel);
        ShowPanel(MainPanel);
        Play_Sound();
        AdService.Instance(Engine).HideBanner(AdCorner.BottomLeft);
    }

    public void Exit_Yes_Btn()
    {
        Play_Sound();
        Engine.Device.Quit();
    }

    /// <summary>The game's store page; with no store set, the game's own page in its place.</summary>
    public void Rate_Us()
    {
        Play_Sound();
        OpenOr(MenuLinks.AppPage(StoreHost, AppId), PlayerNotices.RateUs());
    }

    /// <summary>The maker's store page; with no store set, the game's own page in its place.</summary>
    public void More_Games()
    {
        Play_Sound();
        OpenOr(MenuLinks.DeveloperPage(StoreHost, DeveloperId), PlayerNotices.MoreGames());
    }

    /// <summary>The maker's privacy page; with no web site set, the game's own page in its place.</summary>
    public void Privacy_Policy()
    {
        Play_Sound();
        OpenOr(MenuLinks.PrivacyPolicy(PrivacyHost), PlayerNotices.Privacy(Prefs.Health?.FilePath));
    }

    public void Ad() => Open(MenuLinks.AppPage(StoreHost, AdAppId));

    public void Ads(string link) => Open(link);

    /// <summary>Opens a web address; one that will not open says so on screen.</summary>
    private void Open(string? address)
    {
        if (address is not null && !Engine.Device.OpenUrl(address))
            Notify(PlayerNotices.LinkFailed(address));
    }

    private void OpenOr(string? address, Notice page)
    {
        if (address is null)
            Notify(page);
        else
            Open(address);
    }

    private void Notify(Notice notice) => NoticeBoard.Find(Engine)?.Show(notice);
}
