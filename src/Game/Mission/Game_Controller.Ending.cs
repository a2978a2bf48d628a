using DepotDriver.Game.Content.Levels;
using System.Globalization;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Mission;

/// <summary>How a level ends: failure, completion with its progress and reward, and the freeze.</summary>
public sealed partial class Game_Controller
{
    private bool _ended;

    /// <summary>Whether the level has been won or lost in this scene.</summary>
    public bool HasEnded => _ended;

    /// <summary>The reward of completing stored level <paramref name="currentL"/>: what the
    /// completion panel shows and what is credited.</summary>
    public static int RewardFor(int currentL) => currentL * 290 + 290;

    public void Game_Failed()
    {
        if (EndsAgain(nameof(Game_Failed)))
            return;
        HideWeather();
        AdvertOnce();
        Game_Failed_Panel.SetActive(true);
        Time.TimeScale = 0f;
        Engine.LevelReport.Result = LevelReport.Failed;
    }

    public void Game_Complete()
    {
        if (EndsAgain(nameof(Game_Complete)))
            return;
        HideWeather();
        AdvertOnce();
        var m = Prefs.GetInt(SaveKeys.CurrentMission, 0);
        var l = Prefs.GetInt(SaveKeys.CurrentLevel, 0);
        var reward = RewardFor(l);
        TCash.Text = reward.ToString(CultureInfo.InvariantCulture);
        // Unlock, cash and record land together: a kill leaves all of them or none.
        Prefs.WriteTogether(() =>
        {
            if (l <= LevelUnlocks.LastLevel)
            {
                // Replaying an earlier level never lowers the progress of the mission.
                var key = SaveKeys.MissionProgress(m);
                Prefs.SetInt(key, Math.Max(Prefs.GetInt(key, 0), l + 1));
            }
            else if (m <= MissionNumbers.LastMission)
            {
                Prefs.SetInt(SaveKeys.Missions, m + 1);
            }
            // Credit exactly what the panel shows.
            Prefs.SetInt(SaveKeys.TotalEarning, Prefs.GetInt(SaveKeys.TotalEarning, 0) + reward);
            KeepRecord(m, l);
        });
        Game_Complete_Panel.SetActive(true);
        Invoke(nameof(delayz), 0.2f);
        if (Prefs.GetInt(SaveKeys.CurrentLevel, 0) == LevelUnlocks.LastLevel)
            nextbutton.SetActive(false);
        Engine.LevelReport.Result = LevelReport.Complete;
    }

    /// <summary>A level ends once: a later completion or failure (a pending finish, a second bay
    /// hold, the clock running out after Next) is only logged, so it can neither pay twice nor
    /// freeze the loading overlay of the next level.</summary>
    private bool EndsAgain(string what)
    {
        if (!_ended)
        {
            _ended = true;
            Timerbool = false;
            return false;
        }
        Log.Info($"{what} ignored: the level has already ended");
        return true;
    }

    /// <summary>Banners and the interstitial, at most once per scene (shared by failure and completion).</summary>
    private void AdvertOnce()
    {
        if (counter > 0)
            return;
        if (LiveAds is { } ads)
            ShowTopBannersAndInterstitial(ads);
        counter++;
    }

    private void delayz()
    {
        Time.TimeScale = 0f;
        CancelInvoke(nameof(delayz));
    }

    private void StartReport()
    {
        var report = Engine.LevelReport;
        report.Result = LevelReport.Running;
        report.Course = Records.RecordKeys.Mission(Prefs.GetInt(SaveKeys.CurrentMission, 0), Prefs.GetInt(SaveKeys.CurrentLevel, 0));
        report.TimeLimitSeconds = _limit;
        report.LevelTimeSeconds = 0;
        _startingChances = _chance;
        report.Chances = _chance;
    }

    private void UpdateReport()
    {
        if (_ended)
            return;
        var report = Engine.LevelReport;
        report.LevelTimeSeconds = _limit - Level_timer[Level];
        report.Chances = _chance;
    }
}
