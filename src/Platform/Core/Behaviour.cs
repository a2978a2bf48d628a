using System.Collections;
using System.Numerics;
using DepotDriver.Platform.Diagnostics;
using DepotDriver.Platform.Physics;
using DepotDriver.Platform.Scenes;
using DepotDriver.Platform.Time;

namespace DepotDriver.Platform.Core;

/// <summary>
/// Base of every game component: the lifecycle of <see cref="Component"/>, contact callbacks,
/// delayed calls by method name and timed sequences, all on the engine's scaled game time.
/// </summary>
public abstract class Behaviour : Component
{
    public SceneManager Scenes => Engine.Scenes;

    public Log Log => Engine.Log;

    // ---- contacts: delivered after the physics step that found them ----

    /// <summary>Another collider started to overlap a trigger on this object (or under its rigidbody).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step while the overlap lasts, including the step of the enter.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);

    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);

    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void CallCollisionExit(Collision collision) => OnCollisionExit(collision);

    // ---- delayed calls ----

    /// <summary>Calls this component's method named <paramref name="methodName"/> (any access, no
    /// parameters) after <paramref name="seconds"/> of scaled game time, in step 5 of a frame.</summary>
    public void Invoke(string methodName, float seconds) => Engine.DelayedCalls.Schedule(this, methodName, seconds, -1f);

    public void CancelInvoke(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => Engine.DelayedCalls.CancelAll(this);

    public bool IsInvoking(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => Engine.DelayedCalls.IsPending(this, null);

    // ---- timed sequences ----

    /// <summary>Runs <paramref name="routine"/> up to its first wait now, then resumes it in step 5
    /// of later frames. It stops when it ends, when stopped, or when this object is deactivated or destroyed.</summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine, null);

    /// <summary>Starts the iterator method of this component named <paramref name="methodName"/>;
    /// such a sequence can be stopped by the same name.</summary>
    public Sequence StartSequence(string methodName, object? argument = null) =>
        Engine.Sequences.Start(this, MethodBinder.CreateRoutine(this, methodName, argument), methodName);

    public void StopSequence(Sequence sequence) => Engine.Sequences.Stop(sequence);

    public void StopSequence(string methodName) => Engine.Sequences.Stop(this, methodName);

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    // ---- objects ----

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) =>
        Engine.Instantiate(template, position, rotation);

    public SceneObject Instantiate(SceneObject template) => Engine.Instantiate(template);

    /// <summary>Destroys the object at the end of this frame.</summary>
    public void Destroy(SceneObject obj) => Engine.Destroy(obj);

    public void Destroy(Component component) => Engine.Destroy(component);

    /// <summary>Keeps <paramref name="obj"/> (a root object) alive through scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj) => Engine.KeepThroughLoads(obj);

    public SceneObject? Find(string name) => Engine.Find(name);

    public T? FindObjectOfType<T>() where T : class => Engine.FindObjectOfType<T>();
}
