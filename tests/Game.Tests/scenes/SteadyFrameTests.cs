using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Scenes;

/// <summary>Once a scene has settled (buffers grown, content uploaded), its frames allocate nothing:
/// a steady game never makes the garbage collector pause it.</summary>
public sealed class SteadyFrameTests
{
    [Theory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.Parking)]
    [InlineData("showcase")]
    [InlineData("testtrack")]
    public void Frame_SettledScene_AllocatesNothing(string scene)
    {
        GameState.Reset();
        // The recording store would allocate a record per read; the game's own store does not.
        Prefs.Store = new MemoryPreferenceStore();
        var host = new HeadlessHost(GameScenes.CreateRegistry()).Load(scene);
        host.RunSeconds(40f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{scene}: 600 settled frames allocated {allocated} bytes");
        Assert.Equal(scene, host.ActiveScene.Name);
    }
}
