/*
 * Button handlers that move the level between running, paused and left by setting panels, the time
 * scale and the loaded scene. Pause and Resume freeze and release game time, while Restart, Home
 * and Levels load a scene at once. Next only starts a countdown, and DelayNext then picks the
 * scene. Reloading the active scene is how a level begins again, since Start lays it out from
 * ChosenParkingLevel.Number. Banners shown with a panel are hidden again on the way out, and only
 * when an ad service is found.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Ads;

namespace DepotDriver.Game.Parking;

/// <summary>The handlers of the level's panels and buttons.</summary>
public sealed partial class ParkingMode
{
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
        // Completed left the time scale at 0, so game time has to run again for the countdown.
        Time.TimeScale = 1f;
        Invoke(nameof(DelayNext), NextDelaySeconds);
        LiveAds?.ShowBanner(AdCorner.BottomRight);
    }

    private void DelayNext()
    {
        // The number can rise to LastLevel but not past it; finishing LastLevel itself leads to
        // the menu.
        if (LevelNumber <= LastLevel - 1)
        {
            // Stored before the reload, because the reloaded scene's Start reads it to choose the
            // layout.
            ChosenParkingLevel.Number = LevelNumber + 1;
            Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);
        }
        else
        {
            Scenes.LoadScene(SceneNames.MainMenu);
        }
        if (LiveAds is { } ads)
            HideAllBanners(ads);
    }

    public void Restart()
    {
        Play_Sound();
        // The time scale may still be 0 here from a pause or an ended level; Start sets it back to
        // 1.
        Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);
        if (LiveAds is { } ads)
            HideTopAndBottomLeft(ads);
    }

    public void Home()
    {
        Play_Sound();
        Scenes.LoadScene(SceneNames.MainMenu);
        if (LiveAds is { } ads)
            HideTopAndBottomLeft(ads);
    }

    public void Levels()
    {
        Play_Sound();
        isParkingLevels = true;
        Scenes.LoadScene(SceneNames.MainMenu);
        if (LiveAds is { } ads)
            HideTopAndBottomLeft(ads);
    }

    /// <summary>The next view camera, round to the first after the last.</summary>
    public void ChangeCamera()
    {
        Play_Sound();
        // With three cameras the index runs 0, 1, 2, then 0 again.
        camNum = camNum < Camera.Length - 1 ? camNum + 1 : 0;
        DisableAllCam();
        Camera[camNum].SetActive(true);
        ApplyView(camNum);
    }

    public void controlchange()
    {
        Play_Sound();
        ControlStyles.Toggle();
    }

    public void Steering() => ControlStyles.Choose(ControlStyle.SteeringWheel);

    public void Touch() => ControlStyles.Choose(ControlStyle.TouchButtons);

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

    /// <summary>
    /// Undoes the banners of ShowPanelAdverts; the bottom right one belongs to Next and is left to
    /// HideAllBanners.
    /// </summary>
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
