using DepotDriver.Game.Records;

namespace DepotDriver.Game.Tests.Records;

public sealed class StarRulesTests
{
    [Theory]
    // Within par and no chance lost: 3; par itself counts as within.
    [InlineData(40.0, 55.0, 0, 3)]
    [InlineData(55.0, 55.0, 0, 3)]
    // One chance lost, or a little over par: 2, up to a quarter over par.
    [InlineData(40.0, 55.0, 1, 2)]
    [InlineData(55.01, 55.0, 0, 2)]
    [InlineData(68.75, 55.0, 1, 2)]
    // Past 1.25 x par, or two chances lost: any finish is 1.
    [InlineData(68.76, 55.0, 0, 1)]
    [InlineData(30.0, 55.0, 2, 1)]
    [InlineData(500.0, 55.0, 3, 1)]
    public void MissionStars_FollowParAndChancesLost(double seconds, double par, int lost, int stars) =>
        Assert.Equal(stars, StarRules.MissionStars(seconds, par, lost));
}
