using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Audio;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Render;
using DepotDriver.Platform.UI;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Parking;

/// <summary>
/// The parking level controller. At level start it lays out the level chosen in the menu
/// (<c>Main_Menu_Controller.levelNo</c>), picks the floor and music, and places the vehicle;
/// every frame it fills the parking bar once the vehicle is in its bay and completes the level once
/// the bar is full; its handlers serve the level's panels and buttons. Panels by index:
/// <see cref="TutorialPanel"/>, <see cref="FailedPanel"/>, <see cref="PausePanel"/>,
/// <see cref="CompletePanel"/>, <see cref="NextLevelPanel"/>.
/// </summary>
public sealed partial class ParkingMode : Behaviour
{
    public const int TutorialPanel = 0;
    public const int FailedPanel = 1;
    public const int PausePanel = 2;
    public const int CompletePanel = 3;
    public const int NextLevelPanel = 4;

    /// <summary>The last parking level; the ones before it unlock a key each.</summary>
    public const int LastLevel = LevelUnlocks.LastLevel;

    /// <summary>Seconds from <see cref="Next"/> to the next level.</summary>
    public const float NextDelaySeconds = 3f;

    /// <summary>Bar fill per second of smoothed frame time while the vehicle is in its bay.</summary>
    public const float FillRate = 0.25f;

    public Canvas canGroup = null!;
    public SceneObject Player = null!;
    public SceneObject fillImage = null!;
    public SceneObject[] Position = [];
    public SceneObject[] Level = [];
    public SceneObject[] Panel = [];
    public SceneObject[] ParticleEffect = [];
    public Image fillBar = null!;
    public Label reward = null!;
    public Label chance = null!;
    public Label levelNo = null!;

    private sealed class RunState
    {
        public bool IsReached;
        public bool IsParkingLevels;
    }

    private static RunState Run => RunContext.Current.Get<RunState>();

    /// <summary>The vehicle is in its bay: the bar fills while this is set.</summary>
    public static bool isReached
    {
        get => Run.IsReached;
        set => Run.IsReached = value;
    }

    public VehicleCamera cam = null!;
    public SceneObject[] Camera = [];
    public int camNum;
    public Material floor = null!;
    public Texture2D[] floorTex = [];
    public int temp;
    public AudioSource[] Music = [];
    public AudioSource sound = null!;

    /// <summary>Set by <see cref="Levels"/> before it returns to the menu; the menu then reopens the
    /// parking level list and clears it.</summary>
    public static bool isParkingLevels
    {
        get => Run.IsParkingLevels;
        set => Run.IsParkingLevels = value;
    }

    /// <summary>The level has neither completed nor failed yet.</summary>
    public bool checkCF;

    private static int LevelNumber => ChosenParkingLevel.Number;

    protected override void Awake() => ApplyView(0);

    protected override void Start()
    {
        Time.TimeScale = 1f;
        isParkingLevels = false;
        camNum = 0;
        checkCF = true;
        isReached = false;
        foreach (var music in Music)
            music.Stop();
        temp = Engine.Random.Range(0, floorTex.Length);
        floor.MainTexture = floorTex[temp];
        Level[LevelNumber].SetActive(true);
        levelNo.Text = (LevelNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var start = Position[LevelNumber].Transform;
        Player.Transform.Position = start.Position;
        Player.Transform.Rotation = start.Rotation;
        if (LevelNumber == LevelUnlocks.FirstLevel)
            Panel[TutorialPanel].SetActive(true);
        ControlStyles.ApplyStored();
        if (Prefs.GetInt(SaveKeys.MusicOff, 0) != 0)
            Music[temp].Stop();
        else
            Music[temp].Play();
        HideAllBanners();
        BeginReport();
    }

    protected override void Update()
    {
        if (isReached)
        {
            fillImage.SetActive(true);
            fillBar.FillAmount += FillRate * Time.SmoothDeltaTime;
        }
        if (fillBar.FillAmount >= 0.99f && checkCF)
        {
            checkCF = false;
            isReached = false;
            Completed();
        }
        TickReport();
    }

    /// <summary>The click sound: only while "MyS" reads 0.</summary>
    private void Play_Sound()
    {
        if (Prefs.GetInt(SaveKeys.ClickSoundOff, 0) == 0)
            sound.Play();
    }
}
