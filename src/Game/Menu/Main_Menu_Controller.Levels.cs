/*
 * Carries a level choice from the lists to the level-start panel. Mission play goes in steps:
 * picking a mission stores it and relocks the list, picking a level stores that and keeps it in
 * L_No, and Play opens the start panel. A parking level skips the middle step and opens that panel
 * directly.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.UI;

namespace DepotDriver.Game.Menu;

/// <summary>Choosing a mission, a level or a parking level, and locking level buttons from progress.</summary>
public sealed partial class Main_Menu_Controller
{
    public void MissionSelection_Play(int M)
    {
        Prefs.SetInt(SaveKeys.CurrentMission, M);
        Disable_ALL_PANELS();
        ShowPanel(MissionLevelsPanel);
        // Locking comes first because unlocking only opens buttons; otherwise levels opened for
        // another mission would stay open.
        LockAllLevels();
        UnlockFromProgress(M);
        Play_Sound();
    }

    public void LevelSelection_Play(int L)
    {
        // Start calls this method when the flag reads 1, so clearing it stops the next Start from
        // reopening the level.
        Prefs.SetInt(SaveKeys.ResumeLevel, 0);
        Prefs.SetInt(SaveKeys.CurrentLevel, L);
        Disable_ALL_PANELS();
        ShowPanel(MissionLevelsPanel);
        ShowLevelAdverts();
        L_No = L;
        Play_Sound();
        Prefs.SetInt(SaveKeys.EarningsLevel, L_No);
        Log.Debug("levelno::" + L);
    }

    public void WeaponSelection_Play()
    {
        Disable_ALL_PANELS();
        ShowPanel(MissionLevelsPanel);
        Play_Sound();
    }

    public void Weapons_PlayButton()
    {
        HidePanel(MissionLevelsPanel);
        ShowPanel(LevelStartPanel);
        Play_Sound();
        Prefs.SetInt(SaveKeys.EarningsLevel, L_No);
    }

    public void LevelNum(int num)
    {
        // Goes to ChosenParkingLevel, apart from the mission level held in L_No.
        levelNo = num;
        Disable_ALL_PANELS();
        ShowPanel(LevelStartPanel);
        Play_Sound();
        ShowLevelAdverts();
    }

    private void ShowLevelAdverts()
    {
        if (LiveAds is not { } ads)
            return;
        ads.ShowInterstitial();
        ads.ShowBanner(AdCorner.BottomLeft);
        ads.ShowBanner(AdCorner.BottomRight);
    }

    /// <summary>Parking button K opens once parking level K has been completed ("lv"+K is 1); never locks.</summary>
    private void ParkingLevelUnlock()
    {
        for (var k = 0; k < LevelUnlocks.RecordedParkingLevels; k++)
        {
            if (LevelUnlocks.IsParkingCleared(k))
                SetLocked(ParkingLevels[k], false);
        }
    }

    private void LockAllLevels()
    {
        foreach (var entry in Levels)
            SetLocked(entry, true);
    }

    /// <summary>Opens mission level buttons 0 up to the mission's stored progress.</summary>
    private void UnlockFromProgress(int mission)
    {
        var v = LevelUnlocks.MissionProgress(mission);
        // Progress 2 opens buttons 0, 1 and 2; the length check stops progress beyond the list
        // from overrunning it, and a negative value opens none.
        for (var i = 0; i <= v && i < Levels.Length; i++)
            SetLocked(Levels[i], false);
    }

    private static void SetLocked(Platform.Core.SceneObject entry, bool locked)
    {
        // Every entry needs a Button component and at least two children, the second being visible
        // only while locked.
        entry.GetComponent<Button>()!.Interactable = !locked;
        entry.Transform.GetChild(1).SceneObject.SetActive(locked);
    }
}
