/*
 * Checks that the preferences, the driving mode and the static flags of the menu, parking and
 * mission code belong to the run that set them. Write spreads one Marks value over them all, and
 * Read gathers it back while asserting that the copies agree. One test keeps two threads in step
 * with a barrier; the other begins a fresh run on a second thread and then checks that this
 * thread's values survived.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Menu;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Parking;
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Game.Tests.Flow;

/// <summary>Two runs side by side, as two tests on two threads: each keeps its own store and flags.</summary>
public sealed class RunIsolationTests
{
    /// <summary>What one run writes; the other run writes the opposite of each.</summary>
    private sealed record Marks(int Level, bool Flag, int Mode)
    {
        /// <summary>
        /// From level 0, true and the wheel this gives 1, false and the buttons. The flag and mode
        /// flip back each second round while the level keeps rising, so a value left from an
        /// earlier round is noticed.
        /// </summary>
        public Marks Other => new(Level + 1, !Flag, Mode == DrivingControls.SteeringWheelMode ? DrivingControls.TouchButtonsMode : DrivingControls.SteeringWheelMode);
    }

    private static void Write(Marks m)
    {
        Prefs.SetInt(SaveKeys.CurrentLevel, m.Level);
        Prefs.SetString(SaveKeys.FrontSensor, m.Flag ? StoredBool.True : StoredBool.False);
        DrivingControls.MobileControlMode = m.Mode;
        ParkingMode.isReached = m.Flag;
        // Kept opposite to isReached, so Read can tell the two flags apart.
        ParkingMode.isParkingLevels = !m.Flag;
        Game_Controller.isCargoLevels = m.Flag;
        Main_Menu_Controller.levelNo = m.Level;
        Main_Menu_Controller.controller = m.Mode;
        // With parking false, Apply stores the same level again and leaves levelNo alone, so the
        // values still agree when read.
        LaunchChoice.Apply(m.Level, m.Level, m.Flag, parking: false);
    }

    private static Marks Read()
    {
        // A key that was never written reads as -1, which no Marks value here uses.
        var level = Prefs.GetInt(SaveKeys.CurrentLevel, -1);
        var flag = Prefs.GetString(SaveKeys.FrontSensor, "") == StoredBool.True;
        var mode = DrivingControls.MobileControlMode;
        Assert.Equal(level, Main_Menu_Controller.levelNo);
        Assert.Equal(level, LaunchChoice.Mission);
        Assert.Equal(level, LaunchChoice.Level);
        Assert.Equal(mode, Main_Menu_Controller.controller);
        Assert.Equal(flag, ParkingMode.isReached);
        Assert.Equal(!flag, ParkingMode.isParkingLevels);
        Assert.Equal(flag, Game_Controller.isCargoLevels);
        Assert.Equal(flag, LaunchChoice.Autopilot);
        return new Marks(level, flag, mode);
    }

    [Fact]
    public void TwoRuns_OnTwoThreads_EachSeesOnlyItsOwnStoreAndFlags()
    {
        const int rounds = 50;
        using var barrier = new Barrier(2);
        var failures = new Exception?[2];

        void Play(int who)
        {
            try
            {
                // Begun on the thread that plays it, so that each thread has a run of its own.
                using var run = RunContext.Begin();
                var mine = new Marks(who * 100, who == 0, who == 0 ? DrivingControls.SteeringWheelMode : DrivingControls.TouchButtonsMode);
                for (var round = 0; round < rounds; round++)
                {
                    Write(mine);
                    // Both runs have written before either reads: a shared static would show the other's.
                    barrier.SignalAndWait();
                    Assert.Equal(mine, Read());
                    // Holds both runs until both have read; otherwise one could write its next
                    // round while the other was still reading this one.
                    barrier.SignalAndWait();
                    mine = mine.Other;
                }
            }
            catch (Exception e)
            {
                // An exception that escaped a thread would end the test process, so it is kept for
                // the main thread to assert on.
                failures[who] = e;
                // Leaving the barrier lets the other run carry on alone instead of waiting for a
                // partner that has stopped.
                barrier.RemoveParticipant();
            }
        }

        var threads = new[] { new Thread(() => Play(0)), new Thread(() => Play(1)) };
        foreach (var t in threads)
            t.Start();
        foreach (var t in threads)
            Assert.True(t.Join(TimeSpan.FromSeconds(30)), "a run stalled at the barrier");
        Assert.Null(failures[0]);
        Assert.Null(failures[1]);
    }

    [Fact]
    public void FreshRun_OnAnotherThread_StartsWithNothingThisRunSet()
    {
        // Written before the thread starts, and unlike the defaults checked there, so anything
        // that leaked across would show.
        Write(new Marks(7, true, DrivingControls.TouchButtonsMode));
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var run = RunContext.Begin();
                Assert.False(Prefs.HasKey(SaveKeys.CurrentLevel));
                Assert.Null(LaunchChoice.Mission);
                Assert.False(ParkingMode.isReached || ParkingMode.isParkingLevels || Game_Controller.isCargoLevels);
                Assert.Equal(0, Main_Menu_Controller.levelNo);
                Assert.Null(Main_Menu_Controller.Instance);
                Assert.Equal(DrivingControls.SteeringWheelMode, DrivingControls.MobileControlMode);
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        Assert.Null(failure);
        // The other run has been disposed by now, and that must not have touched this thread's
        // values.
        Assert.Equal(new Marks(7, true, DrivingControls.TouchButtonsMode), Read());
    }
}
