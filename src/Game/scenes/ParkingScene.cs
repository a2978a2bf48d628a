/*
 * Forwards to UnbuiltLevelScene.Build with this scene's own card title.
 */
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Game.Scenes;

/// <summary>Builds the "parking" scene.</summary>
public static class ParkingScene
{
    public static void Build(Scene scene) => UnbuiltLevelScene.Build(scene, "PARKING YARD");
}
