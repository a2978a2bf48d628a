/*
 * Pins the literal text of the stored preference keys, both the fixed ones and those built from a
 * number.
 */
using DepotDriver.Game.Names;

namespace DepotDriver.Game.Tests.Names;

/// <summary>Players' saves hold these names: renaming a constant's value would lose their progress.</summary>
public sealed class SaveKeysTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so these keys have to stay const. A new
    /// key needs a row of its own here to be covered.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.CurrentMission, "Current_M")]
    [InlineData(SaveKeys.CurrentLevel, "Current_L")]
    [InlineData(SaveKeys.EarningsLevel, "Levels")]
    [InlineData(SaveKeys.TotalEarning, "TotalEarning")]
    [InlineData(SaveKeys.ClickSoundOff, "MyS")]
    [InlineData(SaveKeys.MusicOff, "MyM")]
    [InlineData(SaveKeys.ControlStyle, "Cont")]
    [InlineData(SaveKeys.FrontSensor, "Front")]
    [InlineData(SaveKeys.BackSensor, "Back")]
    [InlineData(SaveKeys.AimSensitivity, "Aim_S")]
    [InlineData(SaveKeys.FourByFour, "fbyf")]
    [InlineData(SaveKeys.FirstRunDone, "Once")]
    [InlineData(SaveKeys.RemoveAds, "RemoveAds")]
    [InlineData(SaveKeys.Missions, "Missions")]
    [InlineData(SaveKeys.LevelPlayed, "Level_Played")]
    [InlineData(SaveKeys.ResumeLevel, "Gameplay")]
    [InlineData(SaveKeys.Sound, "Sound")]
    [InlineData(SaveKeys.Music, "Music")]
    [InlineData(SaveKeys.SelectedCar, "selectedcar")]
    public void Key_KeepsTheNameSavesHold(string key, string stored) => Assert.Equal(stored, key);

    /// <summary>
    /// Zero must still be written out, since Levels without a number is already the EarningsLevel
    /// key, and 13 shows that two digits are appended without padding or a separator.
    /// </summary>
    [Theory]
    [InlineData(0, "Levels0", "lv0")]
    [InlineData(1, "Levels1", "lv1")]
    [InlineData(13, "Levels13", "lv13")]
    public void KeyFamilies_AppendTheNumberInDecimal(int n, string mission, string parking)
    {
        Assert.Equal(mission, SaveKeys.MissionProgress(n));
        Assert.Equal(parking, SaveKeys.ParkingCleared(n));
    }
}
