/*
 * Passes the scene to a new `MenuBuilder`, whose `Build` does the work.
 */
using DepotDriver.Game.Scenes.Menu;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>Builds the "mainmenu" scene.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene) => new MenuBuilder(scene).Build();
}
