using DepotDriver.Platform.Input;

namespace DepotDriver.Game.Tests.Mission;

/// <summary>The level waits for START: nothing the player drives moves behind the briefing.</summary>
public sealed class BriefingHoldTests
{
    [Fact]
    public void Throttle_WhileTheBriefingShows_MovesNothing_AfterStartItDrives()
    {
        var h = MissionSceneHost.Start(0, 0);
        var truck = h.Truck;
        h.Host.RunSeconds(1.5f); // settled on its wheels
        var parked = truck.Transform.Position;

        h.Host.Input.SetKey(Key.Up, true);
        h.Host.RunSeconds(3f);
        var behindBriefing = Distance(parked, truck.Transform.Position);

        h.Click("LevelInfoPanel/Card/Ok");
        h.Host.RunSeconds(3f);
        h.Host.Input.SetKey(Key.Up, false);
        var afterStart = Distance(parked, truck.Transform.Position);

        Assert.True(behindBriefing < 0.1f, $"the truck crept {behindBriefing:0.00} m behind the briefing");
        Assert.True(afterStart > 2f, $"the truck drove only {afterStart:0.00} m after START");
    }

    private static float Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}

/// <summary>A player may read the briefing as long as they like: traffic must pass the start point
/// by. Mission 0 covers level indices 0-14 and mission 1 adds 15-24; each mission is a class of its
/// own so the two play side by side.</summary>
public abstract class BriefingStandTests(int mission)
{
    public static TheoryData<int> Levels(int first)
    {
        var levels = new TheoryData<int>();
        for (var l = first; l < 15; l++)
            levels.Add(l);
        return levels;
    }

    protected void LeftStanding_IsNeverLost(int level)
    {
        var h = MissionSceneHost.Start(mission, level);

        h.Host.RunSeconds(45f);

        Assert.Equal(Platform.Diagnostics.LevelReport.Running, h.Engine.LevelReport.Result);
    }
}

public sealed class MissionZeroBriefingStandTests() : BriefingStandTests(0)
{
    [Theory]
    [MemberData(nameof(Levels), 0)]
    public void Level_LeftStandingBehindTheBriefing_IsNeverLost(int level) => LeftStanding_IsNeverLost(level);
}

public sealed class MissionOneBriefingStandTests() : BriefingStandTests(1)
{
    [Theory]
    [MemberData(nameof(Levels), 5)]
    public void Level_LeftStandingBehindTheBriefing_IsNeverLost(int level) => LeftStanding_IsNeverLost(level);
}
