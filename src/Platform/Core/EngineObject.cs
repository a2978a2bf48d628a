namespace DepotDriver.Platform.Core;

/// <summary>
/// Base of everything the engine can destroy: scene objects and their components. A destroyed
/// object stays readable but reports that it is gone through <see cref="IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    /// <summary>False once the object has been destroyed (at the end of the frame that asked for it)
    /// or its scene was unloaded.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>The presence test for references that may be empty or point at a destroyed object.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) =>
        obj is not null && obj.IsAlive;
}
