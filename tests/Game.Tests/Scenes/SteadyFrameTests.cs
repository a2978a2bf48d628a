using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Scenes;

/// <summary>Once a scene has settled (buffers grown, content uploaded), its frames allocate nothing:
/// a steady game never makes the garbage collector pause it.</summary>
public sealed class SteadyFrameTests
{
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Parking)]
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

    /// <summary>Everything a scene uses first at some point of its first minute (a sound first
    /// played, a pooled copy first put away, a callback first made, a body first touching more
    /// bodies at once than before) is ready by its fifth second: no frame after that allocates.</summary>
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.Parking)]
    [InlineData(SceneNames.Gameplay)]
    [InlineData("showcase")]
    [InlineData("testtrack")]
    public void Frame_AfterTheFifthSecond_AllocatesNothing(string scene)
    {
        GameState.Reset();
        Prefs.Store = new MemoryPreferenceStore();
        var host = new HeadlessHost(GameScenes.CreateRegistry()).Load(scene);
        host.RunSeconds(5f);

        var allocatingFrames = 0;
        for (var i = 0; i < 600; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocatingFrames++;
        }

        Assert.True(allocatingFrames == 0, $"{scene}: {allocatingFrames} of the 600 frames after the fifth second allocated");
        Assert.Equal(scene, host.ActiveScene.Name);
        GameState.Reset();
    }

    /// <summary>A mission level driven by the autopilot, from after its warm-up up to just before the
    /// first event that builds something (a hazard waking, a checkpoint passed): the driving, the
    /// route, the traffic, the HUD's timer and the scenery's show run with no garbage.</summary>
    [Theory]
    [InlineData(1, 14, 3600)]
    [InlineData(1, 2, 3600)]
    public void Frame_AutopilotMissionLevel_AllocatesNothing(int mission, int level, int frames)
    {
        GameState.Reset();
        Prefs.Store = new MemoryPreferenceStore();
        LaunchChoice.Apply(mission, level, autopilot: true, parking: false);
        var host = new HeadlessHost(GameScenes.CreateRegistry()).Load(SceneNames.Gameplay);
        host.RunSeconds(10f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"mission {mission} level {level}: {frames} settled frames allocated {allocated} bytes");
        Assert.False(host.Engine.LevelReport.IsFinished);
        GameState.Reset();
    }

    /// <summary>A parking level parked by the autopilot, from its fifth second to just before the
    /// car reaches the bay: the car backs out and turns (a new stretch of the line), first meets a
    /// zone, and the sensor first beeps, all well into the level, and none of it allocates.</summary>
    [Theory]
    [InlineData(4, 17.5f)]
    [InlineData(8, 20.5f)]
    public void Frame_AutopilotParkingLevel_AfterTheFifthSecond_AllocatesNothing(int level, float until)
    {
        GameState.Reset();
        Prefs.Store = new MemoryPreferenceStore();
        LaunchChoice.Apply(0, level, autopilot: true, parking: true);
        var host = new HeadlessHost(GameScenes.CreateRegistry()).Load(SceneNames.Parking);
        host.RunSeconds(5f);

        var allocatingFrames = 0;
        var firstAt = 0f;
        for (var i = 0; i < (int)((until - 5f) * 60f); i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (GC.GetAllocatedBytesForCurrentThread() == before)
                continue;
            if (allocatingFrames++ == 0)
                firstAt = 5f + (i / 60f);
        }

        Assert.True(allocatingFrames == 0, $"parking level {level}: {allocatingFrames} frames allocated, the first at {firstAt:F2} s");
        Assert.False(host.Engine.LevelReport.IsFinished);
        GameState.Reset();
    }
}
