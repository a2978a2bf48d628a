using System.Globalization;
using DepotDriver.Platform.Ads;

namespace DepotDriver.Game.Names;

/// <summary>
/// Every key the game keeps in the preference store, each named once. The literal values are what
/// players' saves already hold: never change one.
/// </summary>
public static class SaveKeys
{
    // Progress

    /// <summary>int: the mission chosen in the menu (0 or 1).</summary>
    public const string CurrentMission = "Current_M";

    /// <summary>int: the level being played within its mission, 0 to 14.</summary>
    public const string CurrentLevel = "Current_L";

    /// <summary>int: the earnings multiplier, the level last chosen or moved on to.</summary>
    public const string EarningsLevel = "Levels";

    /// <summary>int: total earnings, shown as cash; nothing spends them.</summary>
    public const string TotalEarning = "TotalEarning";

    // Settings

    /// <summary>int: 0 plays the button click, any other value silences it.</summary>
    public const string ClickSoundOff = "MyS";

    /// <summary>int: 0 plays the background music, any other value silences it.</summary>
    public const string MusicOff = "MyM";

    /// <summary>int: the control style, 0 the steering wheel, else the touch buttons (one mapping: ControlStyles).</summary>
    public const string ControlStyle = "Cont";

    /// <summary>string, a <see cref="StoredBool"/>: the front parking sensor is on.</summary>
    public const string FrontSensor = "Front";

    /// <summary>string, a <see cref="StoredBool"/>: the back parking sensor is on.</summary>
    public const string BackSensor = "Back";

    /// <summary>float: the aim slider's value; stored and without effect.</summary>
    public const string AimSensitivity = "Aim_S";

    /// <summary>int: 1 (the default) races the ghost of a level's best run; 0 does not.</summary>
    public const string Ghosts = "Ghosts";

    /// <summary>int: which way the mission level's next speed-mode press goes (1 until first toggled).</summary>
    public const string FourByFour = "fbyf";

    // Start-up markers and keys nothing writes

    /// <summary>int: 1 once the first run's defaults are written.</summary>
    public const string FirstRunDone = "Once";

    /// <summary>int: 1 suppresses every advert; the engine's ad service reads it under this name.</summary>
    public const string RemoveAds = AdService.RemoveAdsKey;

    /// <summary>int: written by the menu start-up and level completion, read by nothing.</summary>
    public const string Missions = "Missions";

    /// <summary>int: 1 opens the level list at menu start-up; nothing writes 1.</summary>
    public const string LevelPlayed = "Level_Played";

    /// <summary>int: 1 replays the current level at menu start-up; nothing writes 1.</summary>
    public const string ResumeLevel = "Gameplay";

    /// <summary>int: 1 (the default) lets the shared sound player's effects play; nothing writes it.</summary>
    public const string Sound = "Sound";

    /// <summary>int: 1 (the default) lets the shared sound player's music play; nothing writes it.</summary>
    public const string Music = "Music";

    /// <summary>int: read into the line-up when a level scene is made; nothing writes it.</summary>
    public const string SelectedCar = "selectedcar";

    // Families of keys

    // Shares its letters with EarningsLevel: "Levels" alone is the multiplier, "Levels0" a mission's progress.
    private const string MissionProgressPrefix = "Levels";

    private const string ParkingClearedPrefix = "lv";

    /// <summary>int: mission <paramref name="mission"/>'s highest open level, 0 to 15 ("Levels0", "Levels1").</summary>
    public static string MissionProgress(int mission) => MissionProgressPrefix + mission.ToString(CultureInfo.InvariantCulture);

    /// <summary>int: 1 once parking level <paramref name="level"/> is cleared ("lv0" to "lv13").</summary>
    public static string ParkingCleared(int level) => ParkingClearedPrefix + level.ToString(CultureInfo.InvariantCulture);
}
