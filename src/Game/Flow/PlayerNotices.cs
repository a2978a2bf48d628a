using DepotDriver.Platform.Input;
using DepotDriver.Platform.Preferences;

namespace DepotDriver.Game.Flow;

/// <summary>The words of the notices the game shows: what became of the save file, a link that
/// would not open, and the privacy page.</summary>
public static class PlayerNotices
{
    public const string NotSavedTitle = "PROGRESS WON'T BE SAVED";
    public const string KeptAsideTitle = "YOUR SAVE COULDN'T BE READ";
    public const string LinkTitle = "COULDN'T OPEN THE LINK";
    public const string PrivacyTitle = "PRIVACY";
    public const string RateUsTitle = "RATE US";
    public const string MoreGamesTitle = "MORE GAMES";
    public const string ControlsTitle = "CONTROLS FILE PROBLEM";

    /// <summary>What was wrong with the controls file, or null when nothing was.</summary>
    public static Notice? ForControls(PlayerControls controls) => controls.Problems.Count == 0 ? null : new Notice(ControlsTitle,
        string.Join("\n", controls.Problems.Take(4)) + (controls.Problems.Count > 4 ? $"\n(and {controls.Problems.Count - 4} more)" : "") +
        "\n\nThe rest of the file applies. It is left as it is until you change a key on the Controls page:\n" + controls.FilePath);

    /// <summary>What the player should know about the save file, or null when all is well.</summary>
    public static Notice? ForSave(PreferenceHealth? health) => health switch
    {
        null => null,
        { KeptAsidePath: { } aside } => new Notice(KeptAsideTitle,
            "The save file was damaged, so the game started afresh. Nothing was deleted: the old file is kept, untouched, at\n" +
            aside + "\n\nNew progress is saved to\n" + health.FilePath),
        { ReadOnly: true } => new Notice(NotSavedTitle,
            "Your save file can be read but not written, so you play on with your progress as it was. " +
            "Nothing you do in this run will be kept.\n\n" + health.FilePath),
        { Saves: false } => new Notice(NotSavedTitle,
            "The save file cannot be used (" + health.Problem + "), so this run starts afresh and nothing will be kept after you quit.\n\n" +
            health.FilePath),
        _ => null,
    };

    public static Notice LinkFailed(string address) =>
        new(LinkTitle, "The page could not be opened in your browser. You can open it yourself at\n" + address);

    /// <summary>The privacy page shown in the game when no web page is set for it.</summary>
    public static Notice Privacy(string? saveFile) => new(PrivacyTitle,
        "Your progress and settings stay on this computer, in one file" + (saveFile is null ? "." : ":\n" + saveFile) + "\n\n" +
        "Nothing is collected and nothing is sent anywhere: the game has no accounts, no analytics and no tracking, " +
        "and it never goes online by itself. The adverts you see are the game's own, for its other modes, made on this computer. " +
        "Links in the menu open in your own browser, and only when you pick them.",
        Page: true);

    /// <summary>Shown for Rate us when this copy of the game has no store page.</summary>
    public static Notice RateUs() => new(RateUsTitle,
        "Thank you for driving! This copy of Depot Driver has no store page to rate it on.\n\n" +
        "If you enjoy it, pass it on to a friend who likes a tight parking bay.",
        Page: true);

    /// <summary>Shown for More games when no maker's page is set.</summary>
    public static Notice MoreGames() => new(MoreGamesTitle,
        "Everything there is to play is in this game: depot runs and harbour hauls on the mission map, " +
        "and fifteen parking challenges. Pick a mode from PLAY.\n\nNo other games are linked from this copy.",
        Page: true);
}
