/*
 * Holds each mission level's time limit to a factor of its par, where the factor depends on the
 * level's index along one curve. The theory checks the limits the levels really carry against that
 * curve, and the fact checks the curve's own shape, so a failure shows whether a level or the
 * curve has moved.
 */
using DepotDriver.Game.Records;
using DepotDriver.Game.Content.Levels;

namespace DepotDriver.Game.Tests.Records;

/// <summary>The limit curve over every mission pair: generous first, tight last, and never below
/// par. (That the autopilot wins inside each limit is the playthrough tests' job.)</summary>
public sealed class TimeLimitCurveTests
{
    /// <summary>
    /// Two missions of 15 levels each, 0 to 14, give 30 cases.
    /// </summary>
    public static TheoryData<int, int> Pairs()
    {
        var data = new TheoryData<int, int>();
        for (var m = 0; m <= 1; m++)
        {
            for (var l = 0; l <= 14; l++)
                data.Add(m, l);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Limit_IsTheCurvesShareOverPar(int mission, int level)
    {
        var index = MissionNumbers.LevelIndex(mission, level);
        var par = MissionLevels.ParOf(mission, level);
        var limit = MissionLevels.LimitOf(mission, level);
        Assert.True(par % 5 == 0, $"par {par} is not a whole 5 s");
        // Limits round up to whole seconds. Taking 0.001 off first absorbs float error: 1.8 x 55
        // is 99, and a product a hair above it would otherwise become 100.
        Assert.Equal(MathF.Ceiling(TimeLimitCurve.Factor(index) * par - 1e-3f), limit);
        Assert.True(limit >= TimeLimitCurve.HardFactor * par - 1e-3f, $"{limit} s is under 1.35 x par {par}");
        if (index <= 2)
            Assert.True(limit >= 1.8f * par - 1e-3f, $"level index {index}: {limit} s is under 1.8 x par {par}");
    }

    [Fact]
    public void Factor_EasesFromTheFirstIndicesDownToTheLast()
    {
        Assert.Equal(1.8f, TimeLimitCurve.Factor(0));
        Assert.Equal(1.8f, TimeLimitCurve.Factor(2));
        Assert.Equal(1.35f, TimeLimitCurve.Factor(24), 3);
        // Equal neighbours pass, which the flat start needs: indices 0 and 2 both give 1.8.
        for (var i = 1; i <= 24; i++)
            Assert.True(TimeLimitCurve.Factor(i) <= TimeLimitCurve.Factor(i - 1), $"index {i} is easier than {i - 1}");
        // The second mission starts mid-curve.
        Assert.InRange(TimeLimitCurve.Factor(10), 1.55f, 1.7f);
    }
}
