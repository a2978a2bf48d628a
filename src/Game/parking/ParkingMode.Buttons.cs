using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Parking;

/// <summary>The level's end and the handlers of its panels and buttons.</summary>
public sealed partial class ParkingMode
{
    /// <summary>The bar is full: the finish effect goes, the complete panel shows, the next level
    /// unlocks and the level freezes.</summary>
    public void Completed()
    {
        ParticleEffect[LevelNumber].SetActive(false);
        Panel[CompletePanel].SetActive(true);
        LevelUnlocks.RecordParkingCleared(LevelNumber);
        if (LiveAds is { } ads)
            ShowPanelAdverts(ads);
        Time.TimeScale = 0f;
        EndReport(complete: true);
    }

    /// <summary>The level is lost, and can no longer complete. Once it has ended, nothing can fail it
    /// any more: a patrolling vehicle brushing the parked car during the next-level countdown only logs.</summary>
    public void Failed()
    {
        if (!checkCF)
        {
            Log.Info("parking: contact after the level was complete; ignored");
            return;
        }
        checkCF = false;
        isReached = false;
        Panel[FailedPanel].SetActive(true);
        if (LiveAds is { } ads)
            ShowPanelAdverts(ads);
        Time.TimeScale = 0f;
        EndReport(complete: false);
    }

    public void Pause()
    {
        Play_Sound();
        Panel[PausePanel].SetActive(true);
        if (LiveAds is { } ads)
            ShowPanelAdverts(ads);
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        Play_Sound();
        Panel[PausePanel].SetActive(false);
        Time.TimeScale = 1f;
        if (LiveAds is { } ads)
            HideTopAndBottomLeft(ads);
    }

    public void Next()
    {
        Play_Sound();
        Panel[NextLevelPanel].SetActive(true);
        Time.TimeScale = 1f;
        Invoke(nameof(DelayNext), NextDelaySeconds);
        LiveAds?.ShowBanner(AdCorner.BottomRight);
    }

    private void DelayNext()
    {
        if (LevelNumber <= LastLevel - 1)
        {
            Main_Menu_Controller.levelNo = LevelNumber + 1;
            Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);
        }
        else
        {
            Scenes.LoadScene(0);
        }
        if (LiveAds is { } ads)
            HideAllBanners(ads);
    }

    public void Restart()
    {
        Play_Sound();
        Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);
        if (LiveAds is { } ads)
            HideTopAndBottomLeft(ads);
    }

    public void Home()
    {
        Play_Sound();
        Scenes.LoadScene(0);
        if (LiveAds is { } ads)
            HideTopAndBottomLeft(ads);
    }

    public void Levels()
    {
        Play_Sound();
        isParkingLevels = true;
        Scenes.LoadScene(0);
        if (LiveAds is { } ads)
            HideTopAndBottomLeft(ads);
    }

    /// <summary>The next view camera, round to the first after the last.</summary>
    public void ChangeCamera()
    {
        Play_Sound();
        camNum = camNum < Camera.Length - 1 ? camNum + 1 : 0;
        DisableAllCam();
        Camera[camNum].SetActive(true);
        ApplyView(camNum);
    }

    public void controlchange()
    {
        Play_Sound();
        if (Prefs.GetInt("Cont", 0) != 0)
        {
            Prefs.SetInt("Cont", 0);
            DrivingControls.MobileControlMode = DrivingControls.SteeringWheelMode;
        }
        else
        {
            Prefs.SetInt("Cont", 1);
            DrivingControls.MobileControlMode = DrivingControls.TouchButtonsMode;
        }
    }

    public void Steering()
    {
        Prefs.SetInt("Cont", 0);
        DrivingControls.MobileControlMode = DrivingControls.SteeringWheelMode;
    }

    public void Touch()
    {
        Prefs.SetInt("Cont", 1);
        DrivingControls.MobileControlMode = DrivingControls.TouchButtonsMode;
    }

    private void DisableAllCam()
    {
        foreach (var view in Camera)
            view.SetActive(false);
    }

    /// <summary>The vehicle camera renders with view <paramref name="index"/>'s camera, framed as that view asks.</summary>
    private void ApplyView(int index)
    {
        var view = Camera[index];
        cam.Camera = view.GetComponent<Platform.Render.Camera>();
        if (view.GetComponent<ParkingView>() is { } framing)
            framing.ApplyTo(cam);
    }

    private AdService? LiveAds => AdService.Find(Engine);

    private static void ShowPanelAdverts(AdService ads)
    {
        ads.ShowBanner(AdCorner.TopLeft);
        ads.ShowBanner(AdCorner.TopRight);
        ads.ShowBanner(AdCorner.BottomLeft);
        ads.ShowInterstitial();
    }

    private static void HideTopAndBottomLeft(AdService ads)
    {
        ads.HideBanner(AdCorner.TopLeft);
        ads.HideBanner(AdCorner.TopRight);
        ads.HideBanner(AdCorner.BottomLeft);
    }

    /// <summary>Level start hides the banners without asking whether the ad service exists.</summary>
    private void HideAllBanners() => HideAllBanners(AdService.Instance(Engine));

    private static void HideAllBanners(AdService ads)
    {
        foreach (var corner in AdLayout.Corners)
            ads.HideBanner(corner);
    }
}
