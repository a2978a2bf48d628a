using DepotDriver.Game.Content.Levels;
using System.Globalization;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Mission;

/// <summary>
/// The mission level controller, one per level scene. Before its first frame it settles the level
/// from "Current_L"/"Current_M", activates that level's content, places the vehicles and prepares
/// the information panel; every frame it shows the cash and counts the time limit down; its
/// handlers run the pause, failure and completion panels, write progress and earnings, and move on
/// to the next level. Checkpoints, hazards and the bay finish reach it through <see cref="Instance"/>.
/// </summary>
public sealed partial class Game_Controller : Behaviour
{
    public Canvas canGroup = null!;
    public SceneObject help = null!;
    public string[] level_Description = [];
    public Label level_text = null!;
    public SceneObject LevelInfopanel = null!;
    public SceneObject[] Levels = [];
    public SceneObject[] StartPosition = [];
    public SceneObject[] SecondPosition = [];
    public SceneObject[] leveltrucktoenable = [];
    public SceneObject[] leveltruckto_disable = [];
    public VehicleCamera zorcamera = null!;
    public SceneObject Game_Paused_Panel = null!;
    public SceneObject Game_Failed_Panel = null!;
    public SceneObject Game_Complete_Panel = null!;
    public SceneObject crashobj = null!;
    public SceneObject crowdhitobj = null!;
    public SceneObject Loading_Screen = null!;
    public SceneObject nextbutton = null!;
    public SceneObject insteructionpanel = null!;
    public Label TCash = null!;
    public Label TCashgameplay = null!;
    public int K_Count;
    public VehicleController? Player;
    public VehicleController? Playersecond;
    public int Level;
    public Label levelssssnosss = null!;
    public SceneObject rain = null!;
    public SceneObject[] fxfbuttons = [];
    public int counter;
    public bool Timerbool;
    public float targetTime;
    public Label TimerText = null!;
    public Label chance = null!;
    public int _chance;
    public float[] Level_timer = [];

    /// <summary>The vehicle of each stored level number, 0 to 14: the number picks it, not the
    /// index, so the second mission's level k starts as mission 0's level k does.</summary>
    public LevelVehicle[] levelVehicles = [];
    public Change_Material env = null!;
    public AudioSource music = null!;
    public AudioSource sound = null!;

    private sealed class RunState
    {
        public Game_Controller? Instance;
        public bool IsCargoLevels;
    }

    private static RunState Run => RunContext.Current.Get<RunState>();

    /// <summary>The controller of the loaded level scene; empty once its scene is gone.</summary>
    public static Game_Controller? Instance
    {
        get => Run.Instance;
        set => Run.Instance = value;
    }

    /// <summary>Set by <see cref="LevelsC"/> before it returns to the menu, which then reopens its
    /// mode panel and clears it.</summary>
    public static bool isCargoLevels
    {
        get => Run.IsCargoLevels;
        set => Run.IsCargoLevels = value;
    }

    /// <summary>Camera settings of the levels driven with the second vehicle (the forklift).</summary>
    public const float SecondVehiclePitch = 21f;
    public const float SecondVehicleHeight = 4.6f;

    private int _shownCash = int.MinValue;
    private float _limit;

    protected override void Awake() => targetTime = 60f;

    /// <summary>The level start, once, before the first frame.</summary>
    protected override void Start()
    {
        insteructionpanel.SetActive(true);
        counter = 0;
        Time.TimeScale = 1f;
        isCargoLevels = false;
        if (!Exists(Instance))
            Instance = this;
        var storedLevel = Prefs.GetInt(SaveKeys.CurrentLevel, 0);
        Level = MissionNumbers.LevelIndex(Prefs.GetInt(SaveKeys.CurrentMission, 0), storedLevel);
        _limit = Level_timer[Level];
        TimerText.Text = Level_timer[Level].ToString("G7", CultureInfo.InvariantCulture);
        level_text.Text = level_Description[Level];
        Levels[Level].SetActive(true);
        if (Player is not null)
        {
            Player.Transform.Position = StartPosition[Level].Transform.Position;
            Player.Transform.Rotation = StartPosition[Level].Transform.Rotation;
        }
        if (Playersecond is not null)
        {
            Playersecond.Transform.Position = SecondPosition[Level].Transform.Position;
            Playersecond.Transform.Rotation = SecondPosition[Level].Transform.Rotation;
        }
        levelssssnosss.Text = (Level + 1).ToString(CultureInfo.InvariantCulture);
        if (Prefs.GetInt(SaveKeys.CurrentLevel, 0) == LevelUnlocks.FirstLevel)
        {
            help.SetActive(true);
            Player?.SceneObject.SetActive(true);
        }
        ChooseVehicle();
        ControlStyles.ApplyStored();
        if (Prefs.GetInt(SaveKeys.MusicOff, 0) != 0)
            music.Stop();
        else
            music.Play();
        if (LiveAds is { } ads)
        {
            foreach (var corner in AdLayout.Corners)
                ads.HideBanner(corner);
        }
        StartReport();
    }

    /// <summary>Which of the two vehicles the stored level number starts in, from
    /// <see cref="levelVehicles"/>. The first level's truck is already out with its help.</summary>
    private void ChooseVehicle()
    {
        var level = Prefs.GetInt(SaveKeys.CurrentLevel, 0);
        if (level == LevelUnlocks.FirstLevel || level < 0 || level >= levelVehicles.Length)
            return;
        if (levelVehicles[level] == LevelVehicle.Forklift)
            ActivateSecond();
        else
            Player?.SceneObject.SetActive(true);
    }

    private void ActivateSecond()
    {
        Playersecond?.SceneObject.SetActive(true);
        zorcamera.PitchAngle = SecondVehiclePitch;
        zorcamera.Height = SecondVehicleHeight;
    }

    protected override void Update()
    {
        var cash = Prefs.GetInt(SaveKeys.TotalEarning, 0);
        // The text is made again only when the total changes: a steady frame allocates nothing.
        if (cash != _shownCash)
        {
            _shownCash = cash;
            TCashgameplay.Text = cash.ToString(CultureInfo.InvariantCulture);
        }
        if (Timerbool)
        {
            Level_timer[Level] -= Time.DeltaTime;
            if (Level_timer[Level] <= 0f)
            {
                Timerbool = false;
                Game_Failed();
            }
        }
        UpdateReport();
    }

    /// <summary>Seconds left on the level's clock (the counted-down entry), never below 0.</summary>
    public float TimeLeft => Level < Level_timer.Length && Level >= 0 ? MathF.Max(0f, Level_timer[Level]) : 0f;

    /// <summary>The button click, only while "MyS" reads 0.</summary>
    private void Play_Sound()
    {
        if (Prefs.GetInt(SaveKeys.ClickSoundOff, 0) == 0)
            sound.Play();
    }

    /// <summary>The ad service when one exists: the presence test of the handlers that call it.</summary>
    private AdService? LiveAds => AdService.Find(Engine);

    private void HideTopBanners()
    {
        if (LiveAds is not { } ads)
            return;
        ads.HideBanner(AdCorner.TopLeft);
        ads.HideBanner(AdCorner.TopRight);
        ads.HideBanner(AdCorner.BottomLeft);
    }

    private void ShowTopBannersAndInterstitial(AdService ads)
    {
        ads.ShowBanner(AdCorner.TopLeft);
        ads.ShowBanner(AdCorner.TopRight);
        ads.ShowBanner(AdCorner.BottomLeft);
        ads.ShowInterstitial();
    }
}
