using DepotDriver.Platform.Core;

namespace DepotDriver.Platform.Physics;

/// <summary>Reach the physics layer from the engine: <c>Engine.Physics.Raycast(...)</c>.</summary>
public static class PhysicsEngineExtensions
{
    extension(Engine engine)
    {
        /// <summary>The engine's physics system; throws when it was built without one.</summary>
        public PhysicsSystem Physics =>
            engine.GetSystem<PhysicsSystem>() ?? throw new InvalidOperationException("This engine has no physics system.");
    }
}
