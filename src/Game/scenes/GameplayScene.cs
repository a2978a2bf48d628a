/*
 * Forwards to UnbuiltLevelScene.Build, which makes a titled card that leads back to the menu.
 */
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>Builds the "gameplay" scene.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene) => UnbuiltLevelScene.Build(scene, "CARGO RUNS");
}
