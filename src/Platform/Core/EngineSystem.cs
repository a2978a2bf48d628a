namespace DepotDriver.Platform.Core;

/// <summary>
/// An engine subsystem that takes part in the frame (physics, UI routing, audio, animation).
/// Systems run in the order they were added, at fixed points of the frame.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Set when the system is added.</summary>
    public Engine Engine { get; internal set; } = null!;

    /// <summary>Step 2, once per physics step, before the behaviours' FixedUpdate.</summary>
    protected internal virtual void FixedStep(float dt) { }

    /// <summary>Step 3, after Start and before Update: input and UI events.</summary>
    protected internal virtual void EarlyUpdate() { }

    /// <summary>Step 6, after every LateUpdate: animation, audio, particles.</summary>
    protected internal virtual void PostLateUpdate() { }

    /// <summary>A scene's objects have been destroyed.</summary>
    protected internal virtual void SceneUnloaded(Scenes.Scene scene) { }
}
