using DepotDriver.Game.Scenes.Gameplay;
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>Builds the "gameplay" scene: every mission level on one shared map.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene) => MissionScene.Build(scene);
}
