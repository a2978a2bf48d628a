namespace DepotDriver.Platform.Core;

/// <summary>
/// An engine subsystem that takes part in the frame (physics, UI routing, audio, animation).
/// Systems run in the order they were added, at fixed points of the frame.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Set when the system is added.</summary>
    public Engine Engine { get; internal set; } = null!;

    /// <summary>Start of the frame, once its time is counted and before the scene change: the
    /// frame's input is what the host read for it.</summary>
    protected virtual void FrameBegun(float hostDelta) { }

    /// <summary>Step 2, once per physics step, before the behaviours' FixedUpdate.</summary>
    protected virtual void FixedStep(float dt) { }

    /// <summary>Step 3, after Start and before Update: input and UI events.</summary>
    protected virtual void EarlyUpdate() { }

    /// <summary>Step 6, after every LateUpdate: animation, audio, particles.</summary>
    protected virtual void PostLateUpdate() { }

    /// <summary>A scene's objects have been destroyed.</summary>
    protected virtual void SceneUnloaded(Scenes.Scene scene) { }

    internal void CallFrameBegun(float hostDelta) => FrameBegun(hostDelta);

    internal void CallFixedStep(float dt) => FixedStep(dt);

    internal void CallEarlyUpdate() => EarlyUpdate();

    internal void CallPostLateUpdate() => PostLateUpdate();

    internal void CallSceneUnloaded(Scenes.Scene scene) => SceneUnloaded(scene);
}
