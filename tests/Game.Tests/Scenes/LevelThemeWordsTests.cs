using System.Text.RegularExpressions;
using DepotDriver.Game.Mission;
using DepotDriver.Game.Content.Levels;

namespace DepotDriver.Game.Tests.Scenes;

/// <summary>A level's name and briefing must not promise a sky or weather its theme does not give
/// (a "night" level that plays in daylight rain).</summary>
public sealed class LevelThemeWordsTests
{
    private const int Rain = 0, Clear = 1, Dusk = 2;

    public static TheoryData<int> Levels => [.. MissionLevels.All.Select(l => l.Index)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Level_Words_AgreeWithItsThemeAndWeather(int index)
    {
        var level = MissionLevels.All[index];
        // Mission 1's levels 5 to 14 (indices 15 to 24) take the look of rows 5 to 14.
        var row = index < 15 ? index : index - 10;
        var theme = Change_Material.ThemeOf(row);
        var words = (level.Title + " " + level.Description).ToLowerInvariant();

        Assert.False(Says(words, "night"), $"'{level.Title}' speaks of night; no theme is dark");
        if (Says(words, "dusk|evening"))
            Assert.Equal(Dusk, theme);
        if (Says(words, "rain|rainy|wet"))
            Assert.Equal(Rain, theme);
        if (Says(words, "sun|sunny|sunshine"))
            Assert.Equal(Clear, theme);
        if (Says(words, "snow|snowy"))
            Assert.True(Change_Material.SnowsOn(row), $"'{level.Title}' speaks of snow but none falls on row {row}");
    }

    private static bool Says(string words, string any) => Regex.IsMatch(words, $@"\b({any})\b");
}
