using DepotDriver.Game.Flow;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Menu;

/// <summary>
/// The main menu: its panels and buttons, the choice of mode, mission and level, the locking of
/// level buttons from stored progress, and the settings. <see cref="Panels"/> is addressed by the
/// panel constants beside it, <see cref="Missions"/> in pairs by the mode tabs.
/// </summary>
public sealed partial class Main_Menu_Controller : Behaviour
{
    public SceneObject liveScene = null!;
    public SceneObject liveCam = null!;
    public SceneObject uiCam = null!;
    public SceneObject[] Panels = [];

    /// <summary>Indices into <see cref="Panels"/>.</summary>
    public const int ExitPanel = 0;
    public const int MainPanel = 1;
    public const int ModePanel = 2;
    public const int ParkingLevelsPanel = 3;
    public const int MissionLevelsPanel = 4;
    public const int LevelStartPanel = 5;
    public const int SettingsPanel = 6;

    /// <summary>The back button and cash over the selection screens.</summary>
    public const int OverlayPanel = 7;

    public const int PanelCount = 8;

    public SceneObject[] Missions = [];

    /// <summary>Tabs of <see cref="ModeSelection_Play"/>: each shows its pair of <see cref="Missions"/> entries.</summary>
    public const int CargoTab = 0;
    public const int ParkingTab = 1;
    public const int QuickStartTab = 2;

    public SceneObject[] Levels = [];
    public SceneObject[] Sound_Btns = [];
    public SceneObject[] Music_Btns = [];
    public SceneObject[] ParkingLevels = [];
    public Image[] Levels_images = [];
    public SceneObject frontSensOn = null!;
    public SceneObject frontSensOff = null!;
    public SceneObject backSensOn = null!;
    public SceneObject backSensOff = null!;
    public Label[] Cash = [];
    public Slider AimS = null!;
    public SceneObject[] GraphicsButton = [];
    public SceneObject mOn = null!;
    public SceneObject mOff = null!;
    public SceneObject sOn = null!;
    public SceneObject sOff = null!;
    public AudioSource music = null!;
    public AudioSource sound = null!;

    /// <summary>Host of the app store (Rate us, More games, <see cref="Ad"/>); empty: Rate us and More
    /// games show the game's own pages, and <see cref="Ad"/> opens nothing.</summary>
    public string StoreHost = "";

    /// <summary>This game at the store, the page Rate us opens.</summary>
    public string AppId = "";

    /// <summary>The maker's developer account number at the store.</summary>
    public string DeveloperId = "";

    /// <summary>Host of the maker's web site, where the privacy policy lives; empty: the game's own page.</summary>
    public string PrivacyHost = "";

    /// <summary>The app that <see cref="Ad"/> advertises.</summary>
    public string AdAppId = "";

    private int L_No;
    private int _cashValue;
    private string? _cashText;

    private sealed class RunState
    {
        public Main_Menu_Controller? Instance;
        public int Controller;

        // The guard starts from the stored control style once per run; before this, a stored touch
        // style left Steering dead until Touch was pressed.
        public bool ControllerRestored;
    }

    private static RunState Run => RunContext.Current.Get<RunState>();

    /// <summary>The live menu component.</summary>
    public static Main_Menu_Controller? Instance
    {
        get => Run.Instance;
        set => Run.Instance = value;
    }

    /// <summary>Guard of the control-style buttons: 0 after <see cref="Steering"/>, 2 after <see cref="Touch"/>.</summary>
    public static int controller
    {
        get => Run.Controller;
        set => Run.Controller = value;
    }

    /// <summary>The parking level chosen with <see cref="LevelNum"/>, 0 to 14.</summary>
    public static int levelNo
    {
        get => ChosenParkingLevel.Number;
        set => ChosenParkingLevel.Number = value;
    }

    protected override void Start()
    {
        var run = Run;
        if (!run.ControllerRestored)
        {
            run.Controller = GuardAfter(ControlStyles.Stored);
            run.ControllerRestored = true;
        }
        if (!Exists(Instance))
            Instance = this;
        Time.TimeScale = 1f;
        Prefs.SetInt(SaveKeys.Missions, 0);
        if (Prefs.GetInt(SaveKeys.LevelPlayed, 0) == 1)
        {
            MainMenu_Play();
            Prefs.SetInt(SaveKeys.LevelPlayed, 0);
        }
        Prefs.SetInt(SaveKeys.Missions, 2);
        ShowSoundButtons(Prefs.GetInt(SaveKeys.ClickSoundOff) != 0);
        if (Prefs.GetInt(SaveKeys.MusicOff) != 0)
        {
            music.Stop();
            mOff.SetActive(false);
            mOn.SetActive(true);
        }
        else
        {
            music.Play();
            mOff.SetActive(true);
            mOn.SetActive(false);
        }
        if (Prefs.GetInt(SaveKeys.ResumeLevel, 0) == 1)
            LevelSelection_Play(Prefs.GetInt(SaveKeys.CurrentLevel, 0));
        ParkingLevelUnlock();
        if (Prefs.GetInt(SaveKeys.FirstRunDone) == 0)
        {
            Prefs.SetInt(SaveKeys.FirstRunDone, 1);
            Prefs.SetString(SaveKeys.FrontSensor, StoredBool.True);
            Prefs.SetString(SaveKeys.BackSensor, StoredBool.True);
        }
        ShowSensorIndicators();
        if (ParkingMode.isParkingLevels)
        {
            ParkingMode.isParkingLevels = false;
            ModeSelect(ParkingLevelsPanel);
        }
        if (Game_Controller.isCargoLevels)
        {
            Game_Controller.isCargoLevels = false;
            ModeSelect(ModePanel);
        }
        UnlockFromProgress(0);
    }

    protected override void Update()
    {
        var total = Prefs.GetInt(SaveKeys.TotalEarning, 0);
        // The text is made again only when the total changes, so a still menu allocates nothing.
        if (total != _cashValue || _cashText is null)
        {
            _cashValue = total;
            _cashText = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        foreach (var label in Cash)
            label.Text = _cashText;
    }

    /// <summary>Hides every panel, in index order.</summary>
    public void Disable_ALL_PANELS()
    {
        foreach (var panel in Panels)
            panel.SetActive(false);
    }

    /// <summary>The click sound: only while "MyS" reads 0.</summary>
    private void Play_Sound()
    {
        if (Prefs.GetInt(SaveKeys.ClickSoundOff) == 0)
            sound.Play();
    }

    private void ShowPanel(int index) => Panels[index].SetActive(true);

    private void HidePanel(int index) => Panels[index].SetActive(false);

    /// <summary>The ad service when one exists: the presence test of the handlers that show adverts.</summary>
    private AdService? LiveAds => AdService.Find(Engine);
}
