/*
 * Tests how a parking level ends. ParkInBay puts the car in the bay and waits for the finish; that
 * starts a bar that fills in about four seconds and then completes the level, which unlocks the
 * next one. Failed can cut in at any point, and the tests fix which of the two wins in each order.
 * Next then counts down about three seconds before it loads the following level or the menu.
 * LevelReport, the shown panels and the store's call log are the evidence.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Diagnostics;

namespace DepotDriver.Game.Tests.Parking;

public sealed class ParkingFinishTests
{
    [Fact]
    public void Finish_CarParkedInTheBay_StopsItAndStartsTheBar()
    {
        var p = ParkingHost.Start(2);

        Assert.True(p.ParkInBay(), "standing still in the bay opens the finish");

        // The body turns kinematic so that the parked car can't roll on while the bar fills.
        Assert.True(p.CarBody.IsKinematic);
        Assert.True(p.Mode.ParticleEffect[2].ActiveSelf);
        Assert.Equal("AWESOME !", p.Mode.reward.Text);
        Assert.Equal(3, p.Engine.LevelReport.Rating);
        var finish = p.Mode.Level[2].Transform.Find("Bay/Finish")!.SceneObject;
        // The finish object loses its tag as it fires, so a later contact with it no longer
        // matches by tag.
        Assert.Equal("Untagged", finish.Tag);
    }

    [Fact]
    public void Finish_CarCrossingTheBay_DoesNotFinish()
    {
        var p = ParkingHost.Start(0);
        var bay = p.Mode.Level[0].Transform.Find("Bay")!;
        // The car starts 5 m from the bay's centre along Z and 0.7 m up, takes a step to settle,
        // then drives with its input held, so it passes through the bay without stopping.
        p.CarBody.Teleport(bay.Position + new System.Numerics.Vector3(0f, 0.7f, -5f), bay.Rotation);
        p.Host.Step();
        p.Car.Input = new Platform.Vehicles.DriveInput(1f, 0f, 0f, 0f);

        p.Host.RunSeconds(2.5f);

        Assert.False(ParkingMode.isReached, "a car that does not stop in the bay has not parked");
    }

    /// <summary>
    /// At a quarter per second the bar stands near 0.25 after 1 s, with 0.02 allowed either way,
    /// and is full after 4 s. The end is timed on the game clock from the moment the finish fired,
    /// so 3.9 to 4.02 s leaves little room for frame rounding.
    /// </summary>
    [Fact]
    public void Bar_FillsAQuarterPerSecondOfSmoothedFrameTime_AndCompletesOnceAfterAbout4s()
    {
        var p = ParkingHost.Start(2);
        Assert.True(p.ParkInBay());
        var reachedAt = p.Engine.Time.NowPrecise;
        Assert.True(p.Mode.fillImage.ActiveSelf);

        p.Host.RunSeconds(1f);
        Assert.InRange(p.Mode.fillBar.FillAmount, 0.23f, 0.27f);

        Assert.True(p.Host.RunUntil(() => p.Engine.LevelReport.Result == LevelReport.Complete, 4f));
        var took = p.Engine.Time.NowPrecise - reachedAt;
        Assert.InRange(took, 3.9, 4.02);
        Assert.Equal([ParkingMode.CompletePanel], p.ShownPanels());
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        Assert.False(p.Mode.checkCF);
        Assert.False(ParkingMode.isReached);
        Assert.False(p.Mode.ParticleEffect[2].ActiveSelf);

        // The number of unlock writes is taken at completion; two more seconds must add none,
        // which would show a full bar completing the level again.
        var writes = p.Store.Calls.Count(c => c.StartsWith("set lv", StringComparison.Ordinal));
        p.Host.RunSeconds(2f);
        Assert.Equal(writes, p.Store.Calls.Count(c => c.StartsWith("set lv", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bar_NearlyFullWhenPausedOrFailed_StandsStill_AndTheLevelNeverCompletes(bool failed)
    {
        var p = ParkingHost.Start(2);
        Assert.True(p.ParkInBay());
        // At 0.98 only 0.02 is left, about 0.08 s of filling. The 3 s run below would complete the
        // level many times over if the bar still moved.
        Assert.True(p.Host.RunUntil(() => p.Mode.fillBar.FillAmount >= 0.98f, 4f));

        if (failed)
            p.Mode.Failed();
        else
            p.Mode.Pause();
        var fill = p.Mode.fillBar.FillAmount;
        p.Host.RunSeconds(3f);

        Assert.Equal(fill, p.Mode.fillBar.FillAmount);
        Assert.NotEqual(LevelReport.Complete, p.Engine.LevelReport.Result);
        Assert.DoesNotContain(ParkingMode.CompletePanel, p.ShownPanels());
        Assert.DoesNotContain(p.Store.Calls, c => c.StartsWith("set lv", StringComparison.Ordinal));
    }

    [Fact]
    public void Failed_ThenTheBarFull_DoesNotComplete()
    {
        var p = ParkingHost.Start(2);
        Assert.True(p.ParkInBay());
        p.Mode.Failed();

        // The bar is filled by hand, so what is tested is the completion check itself and not just
        // that the bar stands still after a failure.
        p.Mode.fillBar.FillAmount = 1f;
        p.Host.RunSeconds(1f);

        Assert.Equal([ParkingMode.FailedPanel], p.ShownPanels());
        Assert.Equal(LevelReport.Failed, p.Engine.LevelReport.Result);
        Assert.DoesNotContain(p.Store.Calls, c => c.StartsWith("set lv", StringComparison.Ordinal));
    }

    /// <summary>
    /// Levels are numbered from 0, so this gives 0 to 14.
    /// </summary>
    public static TheoryData<int> AllLevels => new(Enumerable.Range(0, 15));

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Completed_UnlocksTheNextLevel_ButTheLastWritesNoKey(int level)
    {
        var p = ParkingHost.Start(level);

        p.Mode.Completed();

        // The store logs a write as "set key=value". Level 4, for example, must write "set lv4=1"
        // and nothing else under lv, while level 14 has no next level to unlock and writes none.
        var keys = p.Store.Calls.Where(c => c.StartsWith("set lv", StringComparison.Ordinal)).ToArray();
        if (level < 14)
            Assert.Equal([$"set lv{level}=1"], keys);
        else
            Assert.Empty(keys);
    }

    [Fact]
    public void Next_AtLevel13_LoadsLevel14IntoTheSameScene()
    {
        var p = ParkingHost.Start(13);
        p.Mode.Completed();
        var loads = p.Engine.Scenes.LoadCount;

        p.Mode.Next();
        // Next must set the clock running again before its countdown, which could not advance on a
        // frozen one.
        Assert.Equal(1f, p.Engine.Time.TimeScale);
        Assert.Contains(ParkingMode.NextLevelPanel, p.ShownPanels());
        // 2.9 s and then 0.2 s straddle the 3 s countdown: no load just before it, one load just
        // after.
        p.Host.RunSeconds(2.9f);
        Assert.Equal(loads, p.Engine.Scenes.LoadCount);
        p.Host.RunSeconds(0.2f);

        Assert.Equal(14, Main_Menu_Controller.levelNo);
        Assert.Equal(loads + 1, p.Engine.Scenes.LoadCount);
        Assert.Equal(SceneNames.Parking, p.Host.ActiveScene.Name);
        Assert.True(p.Mode.Level[14].ActiveSelf);
        // The label counts from 1, so index 14 reads "15".
        Assert.Equal("15", p.Mode.levelNo.Text);
    }

    [Fact]
    public void Next_AtLevel14_ReturnsToTheMenu()
    {
        var p = ParkingHost.Start(14);
        p.Mode.Completed();

        p.Mode.Next();
        p.Host.RunSeconds(3.1f);

        Assert.Equal(SceneNames.MainMenu, p.Host.ActiveScene.Name);
        // After the last level the number stays at 14; going on to 15 would point past the last
        // level.
        Assert.Equal(14, Main_Menu_Controller.levelNo);
    }

    [Fact]
    public void Failed_AfterCompleted_OnlyLogs_AndTheNextLevelStillComes()
    {
        var p = ParkingHost.Start(4);
        Assert.True(p.ParkInBay());
        Assert.True(p.Host.RunUntil(() => p.Engine.LevelReport.Result == LevelReport.Complete, 4.5f));
        p.Click("Complete/Card/Next");

        // A patrolling forklift brushing the parked car during the countdown.
        p.Host.RunSeconds(1f);
        // The failure lands 1 s into the countdown. It must not show its panel, freeze the clock
        // or overwrite the result, since a frozen clock would stop the next level from coming.
        p.Mode.Failed();

        Assert.DoesNotContain(ParkingMode.FailedPanel, p.ShownPanels());
        Assert.Equal(1f, p.Engine.Time.TimeScale);
        Assert.Equal(LevelReport.Complete, p.Engine.LevelReport.Result);
        Assert.Contains(p.Host.Log.Entries, e => e.Message.Contains("after the level was complete", StringComparison.Ordinal));
        // 1 s and 2.2 s make 3.2 s, just past the countdown.
        p.Host.RunSeconds(2.2f);
        Assert.Equal(5, Main_Menu_Controller.levelNo);
        Assert.True(p.Mode.Level[5].ActiveSelf);
    }

    [Fact]
    public void Failed_BeforeCompletion_FreezesTheLevelEveryTime()
    {
        var p = ParkingHost.Start(4);

        p.Mode.Failed();
        // A second failure leaves the same state as the first: one panel, a frozen clock and the
        // result Failed.
        p.Mode.Failed();

        Assert.Equal([ParkingMode.FailedPanel], p.ShownPanels());
        Assert.Equal(0f, p.Engine.Time.TimeScale);
        Assert.Equal(LevelReport.Failed, p.Engine.LevelReport.Result);
        Assert.Equal(0, p.ClicksPlayed());
    }

    /// <summary>
    /// A null clip means that no sound may play. The complete clip is given as a prefix because its
    /// name goes on after the last hyphen.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "level-complete-")]
    [InlineData(false, 0, "level-fail")]
    [InlineData(true, 1, null)]
    [InlineData(false, 1, null)]
    public void Panels_CompleteAndFailed_PlayTheirSound_UnlessSoundIsOff(bool complete, int soundOff, string? clip)
    {
        var p = ParkingHost.Start(4, prefs => prefs.SetInt(SaveKeys.ClickSoundOff, soundOff));

        if (complete)
            p.Mode.Completed();
        else
            p.Mode.Failed();
        p.Host.Step();

        // Only clips named "level-" count, so music and other sounds in the history don't disturb
        // Assert.Single, which also catches a sound played twice.
        var played = p.Host.Audio.History.Where(h => h.Clip.StartsWith("level-", StringComparison.Ordinal)).Select(h => h.Clip).ToArray();
        if (clip is null)
            Assert.Empty(played);
        else
            Assert.StartsWith(clip, Assert.Single(played), StringComparison.Ordinal);
    }
}
