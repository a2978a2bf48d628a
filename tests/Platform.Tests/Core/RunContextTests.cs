/*
 * Checks that preferences and the driving control mode belong to a run, and that the current run
 * follows the calling flow. The constructor begins a run and marks it with the "Begun" key, and
 * the tests look for that key or that run after awaits, inside nested runs and on a thread that
 * inherits nothing.
 */
using DepotDriver.Platform.Core;
using DepotDriver.Platform.Preferences;
using DepotDriver.Platform.Vehicles;

namespace DepotDriver.Platform.Tests.Core;

/// <summary>Which run the run-wide statics reach: the one begun for the calling flow.</summary>
public sealed class RunContextTests
{
    private readonly RunContext _begun;

    // A fixture begins its run in the constructor; xunit must keep it current through the test.
    public RunContextTests()
    {
        _begun = RunContext.Begin().Run;
        Prefs.SetInt("Begun", 1);
    }

    [Fact]
    public void Constructor_BegunRun_IsCurrentInTheTest()
    {
        Assert.Same(_begun, RunContext.Current);
        Assert.Equal(1, Prefs.GetInt("Begun"));
    }

    [Fact]
    public async Task Constructor_BegunRun_StaysCurrentAcrossAwaitsAndTasks()
    {
        await Task.Yield();
        // The code after an await may resume on another thread, so the run has to travel with the
        // execution context and not with the thread.
        await Task.Delay(1);
        Assert.Same(_begun, RunContext.Current);
        Assert.Same(_begun, await Task.Run(() => RunContext.Current));
    }

    [Fact]
    public void Begin_Nested_DisposePutsBackTheOuterRun()
    {
        // Moves the outer run off the mode a fresh run starts with, so that the inner run's value
        // and the restored one can be told apart.
        DrivingControls.MobileControlMode = DrivingControls.TouchButtonsMode;
        using (var inner = RunContext.Begin())
        {
            Assert.Same(inner.Run, RunContext.Current);
            Assert.Equal(DrivingControls.SteeringWheelMode, DrivingControls.MobileControlMode);
            Assert.False(Prefs.HasKey("Begun"));
            Prefs.SetInt("Inner", 1);
        }
        Assert.Same(_begun, RunContext.Current);
        Assert.Equal(DrivingControls.TouchButtonsMode, DrivingControls.MobileControlMode);
        Assert.False(Prefs.HasKey("Inner"));
    }

    [Fact]
    public void Begin_GivenRun_SharesItsState()
    {
        var shared = new RunContext();
        using (RunContext.Begin(shared))
            Prefs.SetString("Shared", "yes");
        // Beginning the same run again finds "yes", so disposing the first scope left the run's
        // state intact.
        using (RunContext.Begin(shared))
            Assert.Equal("yes", Prefs.GetString("Shared"));
        Assert.False(Prefs.HasKey("Shared"));
    }

    [Fact]
    public void Current_FlowWithoutARun_BeginsAFreshOne()
    {
        RunContext? seen = null;
        // Starts with values the asserts reject, so the test fails if the thread doesn't overwrite
        // them.
        var mode = -1;
        var begun = true;
        // A new thread normally inherits the execution context, and the begun run with it;
        // suppressing the flow gives it none.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                seen = RunContext.Current;
                mode = DrivingControls.MobileControlMode;
                begun = Prefs.HasKey("Begun");
            });
            thread.Start();
            thread.Join();
        }
        Assert.NotNull(seen);
        Assert.NotSame(_begun, seen);
        Assert.Equal(DrivingControls.SteeringWheelMode, mode);
        Assert.False(begun);
    }
}
