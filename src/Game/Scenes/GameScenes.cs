using DepotDriver.Game.Content;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>The game's build list and development scenes.</summary>
public static class GameScenes
{
    public const string Splash = "splash";
    public const string MainMenu = "mainmenu";
    public const string Gameplay = "gameplay";
    public const string Parking = "parking";

    /// <summary>The scene opened at launch.</summary>
    public const string Launch = Splash;

    /// <summary>Build list: 0 "mainmenu", 1 "gameplay", 2 "parking", 3 "splash". Levels return to
    /// index 0, so the menu must be first.</summary>
    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry()
            .Add(MainMenu, MainMenuScene.Build, GameContent.WarmUp)
            .Add(Gameplay, GameplayScene.Build)
            .Add(Parking, ParkingScene.Build)
            .Add(Splash, SplashScene.Build)
            .AddDevelopment(ShowcaseScene.Name, ShowcaseScene.Build)
            .AddDevelopment(TestTrackScene.Name, TestTrackScene.Build);
        return registry;
    }
}
