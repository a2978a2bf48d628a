namespace DepotDriver.Game.Names;

/// <summary>The game's scenes, each by its one name: every load and every rule that asks which
/// scene is active uses these, never a place in the build list.</summary>
public static class SceneNames
{
    public const string Splash = "splash";
    public const string MainMenu = "mainmenu";
    public const string Gameplay = "gameplay";
    public const string Parking = "parking";

    /// <summary>The scene opened at launch.</summary>
    public const string Launch = Splash;
}
