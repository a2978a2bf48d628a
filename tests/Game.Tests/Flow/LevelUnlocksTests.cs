/*
 * Pins the rules for which levels are cleared, open and next. Parking keeps one key for each
 * cleared level, so there can be gaps, while a mission keeps a single progress number and the
 * levels below it count as cleared. The tests write or inspect those keys directly and compare
 * them with what LevelUnlocks says.
 */
using DepotDriver.Game.Flow;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Tests.Flow;

public sealed class LevelUnlocksTests
{
    /// <summary>
    /// With only level 5 cleared the answer is 0, the first gap, and not 6. With 0 to 13 cleared it
    /// is 14, the last level.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 5 }, 0)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 }, 14)]
    public void NextParkingLevel_IsTheFirstOpenLevelNotCleared(int[] cleared, int next)
    {
        GameState.Reset();
        foreach (var k in cleared)
            Prefs.SetInt(SaveKeys.ParkingCleared(k), 1);
        Assert.Equal(next, LevelUnlocks.NextParkingLevel());
    }

    /// <summary>
    /// Progress is held to 0 through 14, so 15 gives 14 and -3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(15, 14)]
    [InlineData(-3, 0)]
    public void NextMissionLevel_IsTheProgressKeptWithinTheList(int progress, int next)
    {
        GameState.Reset();
        Prefs.SetInt(SaveKeys.MissionProgress(1), progress);
        Assert.Equal(next, LevelUnlocks.NextMissionLevel(1));
    }

    [Fact]
    public void ParkingLevel_OnlyAStoredOneCountsAsCleared()
    {
        GameState.Reset();
        Prefs.SetInt(SaveKeys.ParkingCleared(2), 2);
        Prefs.SetInt(SaveKeys.ParkingCleared(5), 1);
        Assert.False(LevelUnlocks.IsParkingCleared(2));
        Assert.True(LevelUnlocks.IsParkingCleared(5));
        // Level 6 is open because 5 is cleared. Level 3 stays shut because the 2 stored for level
        // 2 is no clear, and level 0 needs nothing before it.
        Assert.True(LevelUnlocks.IsParkingOpen(6));
        Assert.False(LevelUnlocks.IsParkingOpen(3));
        Assert.True(LevelUnlocks.IsParkingOpen(0));
        Assert.Equal(1, LevelUnlocks.ParkingCleared());
    }

    [Theory]
    [InlineData(0, "lv0")]
    [InlineData(13, "lv13")]
    [InlineData(14, null)]
    public void RecordParkingCleared_WritesItsKeyExceptForTheLastLevel(int level, string? key)
    {
        var store = GameState.Reset();
        LevelUnlocks.RecordParkingCleared(level);
        // Compares the whole set of keys, so a stray extra write fails as well.
        Assert.Equal(key is null ? [] : [key], store.Values.Keys);
        if (key is not null)
            Assert.Equal(1, store.Values[key]);
    }

    [Fact]
    public void MissionLevel_BelowTheProgressIsCleared()
    {
        GameState.Reset();
        Prefs.SetInt(SaveKeys.MissionProgress(0), 4);
        Assert.Equal([true, true, true, true, false, false], Enumerable.Range(0, 6).Select(l => LevelUnlocks.IsMissionLevelCleared(0, l)));
        Assert.Equal(4, LevelUnlocks.MissionCleared(0));
        Assert.Equal(0, LevelUnlocks.MissionCleared(1));
    }
}
