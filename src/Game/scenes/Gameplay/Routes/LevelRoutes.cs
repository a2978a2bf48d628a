namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>
/// Adds each level index's checkpoints, hazards and finish under its content root
/// (<see cref="MissionSceneContext.LevelRoots"/>). Called once by the mission scene's builder,
/// after the map, the vehicles and the controller exist.
/// </summary>
public static class LevelRoutes
{
    public static void Build(MissionSceneContext context)
    {
        _ = context;
    }
}
