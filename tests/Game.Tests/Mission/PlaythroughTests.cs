using System.Text.Json;
using DepotDriver.Game.Flow;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Names;
using DepotDriver.Game.Scenes;
using DepotDriver.Platform.Hosting;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>
/// Every mission level played from its start by the autopilot, headless at a fixed 1/60 s, the way
/// <c>--mission M --level L --scene gameplay --autopilot --headless</c> plays it: each must be won
/// within three quarters of its limit (and the limit be at most twice the time it took), with the
/// progress and the reward written. Each mission is a class of its own so the two play side by side.
/// </summary>
public abstract class PlaythroughTests(int mission)
{
    /// <summary>Frames the run may take at most: the longest limit with room to spare.</summary>
    private const int FrameCap = 60 * 240;

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var l = 0; l <= 14; l++)
            levels.Add(l);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels), MemberType = typeof(PlaythroughTests))]
    public void Autopilot_PlaysLevel_WinsInTimeAndRecordsIt(int level)
    {
        var store = GameState.Reset();
        LaunchChoice.Apply(mission, level, autopilot: true, parking: false);
        var host = new HeadlessHost(GameScenes.CreateRegistry(), 1f / 60f, seed: 1);
        host.Load(SceneNames.Gameplay);

        var summary = HeadlessRunner.Run(host, FrameCap, untilLevelEnds: true);
        var line = JsonSerializer.Serialize(summary);

        Assert.Contains("\"result\":\"complete\"", line, StringComparison.Ordinal);
        Assert.Equal(0, summary.Faults);
        var time = summary.LevelTimeSeconds!.Value;
        var limit = summary.TimeLimitSeconds!.Value;
        Assert.True(time <= 0.75 * limit, $"won in {time:F1} s of a {limit} s limit: more than three quarters");
        Assert.True(limit <= 2 * time, $"a {limit} s limit for a {time:F1} s drive is too easy");
        Assert.Equal(level + 1, store.GetInt(SaveKeys.MissionProgress(mission), 0));
        Assert.Equal(Game_Controller.RewardFor(level), store.GetInt(SaveKeys.TotalEarning, 0));
    }
}

public sealed class MissionZeroPlaythroughTests() : PlaythroughTests(0);

public sealed class MissionOnePlaythroughTests() : PlaythroughTests(1);
