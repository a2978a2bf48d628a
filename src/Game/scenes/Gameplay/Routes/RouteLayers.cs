using DepotDriver.Platform.Physics;

namespace DepotDriver.Game.Scenes.Gameplay.Routes;

/// <summary>Collision layers of the routes: checkpoints are driven through by the player's vehicles
/// only, never by the traffic, the pedestrians or the vehicle's look-ahead sensor.</summary>
internal static class RouteLayers
{
    public const int Checkpoints = 8;
    public const int Movers = 9;

    public static void Apply(PhysicsSystem physics) => physics.Layers.Set(Checkpoints, Movers, false);
}
