using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>A level that has settled, its clock running, in the rain with traffic and pedestrians about, allocates nothing per frame.</summary>
public sealed class SteadyLevelFrameTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 4)]
    [InlineData(0, 3)]
    public void Frame_RunningLevel_AllocatesNothing(int mission, int level)
    {
        var h = MissionSceneHost.Start(mission, level);
        // The recording store would allocate a record per read; the game's own store does not.
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in h.Store.Values)
        {
            if (value is int i)
                store.SetInt(key, i);
        }
        Prefs.Store = store;
        h.Controller.okbtn();
        h.Host.RunSeconds(40f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        h.Host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"600 frames of level {level} allocated {allocated} bytes");
    }
}
