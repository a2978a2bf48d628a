/*
 * Handles the panel buttons of a running level by switching panels, changing the time scale and
 * loading scenes. Pausing sets the time scale to 0, and Resume puts it back to 1. Leaving shows
 * the loading screen or goes straight to the menu scene, while Next first waits, then advances the
 * stored level and reloads the active scene, which picks its look from that stored number. The
 * clock flag and the ending methods are shared with the rest of the class.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Ads;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Mission;

/// <summary>The panel buttons: information, pause, leaving the level, speed mode and control style.</summary>
public sealed partial class Game_Controller
{
    /// <summary>OK on the information panel: the clock starts.</summary>
    public void okbtn()
    {
        LevelInfopanel.SetActive(false);
        Timerbool = true;
    }

    /// <summary>
    /// Game_Failed lets only the first ending through, so a clock that runs out after a win is just
    /// logged.
    /// </summary>
    private void timerEnded()
    {
        Timerbool = false;
        Game_Failed();
    }

    public void Game_Paused()
    {
        Play_Sound();
        HideWeather();
        Game_Paused_Panel.SetActive(true);
        if (LiveAds is { } ads)
            ShowTopBannersAndInterstitial(ads);
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        Play_Sound();
        Time.TimeScale = 1f;
        Game_Paused_Panel.SetActive(false);
        HideTopBanners();
    }

    public void Restart()
    {
        Play_Sound();
        Loading_Screen.SetActive(true);
        Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);
        HideTopBanners();
    }

    public void Home()
    {
        Play_Sound();
        Loading_Screen.SetActive(true);
        Scenes.LoadScene(SceneNames.MainMenu);
        Time.TimeScale = 1f;
    }

    public void Next()
    {
        // Completion leaves the time scale at 0, so it is restored before the three-second wait
        // for DelayNext begins.
        Time.TimeScale = 1f;
        Play_Sound();
        Loading_Screen.SetActive(true);
        Invoke(nameof(DelayNext), 3f);
        LiveAds?.ShowBanner(AdCorner.BottomRight);
    }

    private void DelayNext()
    {
        if (Prefs.GetInt(SaveKeys.CurrentLevel, 0) <= LevelUnlocks.LevelCount)
        {
            Prefs.SetInt(SaveKeys.EarningsLevel, Level + 1);
            // Stored before the reload because the new scene reads it: from 4 it becomes 5, which
            // gives theme 5 % 3 = 2 with snow.
            Prefs.SetInt(SaveKeys.CurrentLevel, Prefs.GetInt(SaveKeys.CurrentLevel, 0) + 1);
            Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);
        }
        HideTopBanners();
    }

    /// <summary>Back to the menu's mode selection.</summary>
    public void LevelsC()
    {
        Play_Sound();
        isCargoLevels = true;
        Scenes.LoadScene(SceneNames.MainMenu);
        HideTopBanners();
    }

    /// <summary>The speed-mode toggle: the stored "fbyf" only decides which way the next press goes.</summary>
    public void FOurbyFour()
    {
        // With nothing stored the default is 1, so the first press stores 0 and sets the top speed
        // to 70; the next stores 1 and sets 20. Without a player only the stored value and buttons
        // change.
        if (Prefs.GetInt(SaveKeys.FourByFour, 1) == 1)
        {
            Prefs.SetInt(SaveKeys.FourByFour, 0);
            fxfbuttons[1].SetActive(true);
            fxfbuttons[0].SetActive(false);
            if (Player is not null)
                Player.MaxSpeed = 70f;
        }
        else
        {
            Prefs.SetInt(SaveKeys.FourByFour, 1);
            fxfbuttons[1].SetActive(false);
            fxfbuttons[0].SetActive(true);
            if (Player is not null)
                Player.MaxSpeed = 20f;
        }
    }

    public void controlchange()
    {
        Play_Sound();
        ControlStyles.Toggle();
    }

    public void Steering() => ControlStyles.Choose(ControlStyle.SteeringWheel);

    public void Touch() => ControlStyles.Choose(ControlStyle.TouchButtons);

    /// <summary>Completes the level one second later (a fade's end).</summary>
    public void Gameplay_C_Fader() => Invoke(nameof(Game_Complete), 1f);

    private void HideWeather()
    {
        env.rain.SetActive(false);
        env.snow.SetActive(false);
    }
}
