using DepotDriver.Game.Content;
using DepotDriver.Game.Names;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>The game's build list and development scenes (the names: <see cref="SceneNames"/>).</summary>
public static class GameScenes
{
    /// <summary>Build list: "mainmenu", "gameplay", "parking", "splash". The scenes load one
    /// another by name, so the order is only the build list's.</summary>
    public static SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry()
            .Add(SceneNames.MainMenu, MainMenuScene.Build, GameContent.WarmUp)
            .Add(SceneNames.Gameplay, GameplayScene.Build)
            .Add(SceneNames.Parking, ParkingScene.Build)
            .Add(SceneNames.Splash, SplashScene.Build)
            .AddDevelopment(ShowcaseScene.Name, ShowcaseScene.Build)
            .AddDevelopment(TestTrackScene.Name, TestTrackScene.Build);
        return registry;
    }
}
