using DepotDriver.Platform.Core;
using DepotDriver.Platform.Physics;

namespace DepotDriver.Game.Mission;

/// <summary>Collision layers of the routes: checkpoints are driven through by the player's vehicles
/// only, never by the traffic, the pedestrians or the vehicle's look-ahead sensor.</summary>
internal static class RouteLayers
{
    public const int Checkpoints = 8;
    public const int Movers = 9;

    public static void Apply(PhysicsSystem physics) => physics.Layers.Set(Checkpoints, Movers, false);

    /// <summary>Puts the map's traffic and pedestrians (everything under the given roots) on <see cref="Movers"/>.</summary>
    public static void MarkMovers(params SceneObject?[] roots)
    {
        foreach (var root in roots)
        {
            if (root is null)
                continue;
            root.Layer = Movers;
            foreach (var child in root.Transform.Children)
                MarkMovers(child.SceneObject);
        }
    }
}
