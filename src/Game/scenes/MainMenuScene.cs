using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>Builds the "mainmenu" scene.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
    }
}
