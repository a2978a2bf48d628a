using DepotDriver.Game.Flow;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Parking;

/// <summary>The level's end: won when the bar fills, lost on a contact.</summary>
public sealed partial class ParkingMode
{
    /// <summary>The bar is full: the finish effect goes, the complete panel shows, the next level
    /// unlocks and the level freezes.</summary>
    public void Completed()
    {
        ParticleEffect[LevelNumber].SetActive(false);
        Panel[CompletePanel].SetActive(true);
        // The unlock and the record land together: a kill leaves both or neither.
        Prefs.WriteTogether(() =>
        {
            LevelUnlocks.RecordParkingCleared(LevelNumber);
            KeepRecord();
        });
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
}
