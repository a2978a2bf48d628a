/*
 * Takes components and scene objects through waking, enabling, disabling and destruction. A change
 * in an object's activity runs down the tree through RefreshHierarchy to RefreshComponent, which
 * compares the wanted state with Live, updates the frame loop's lists and start queue, and makes
 * the callbacks. Destroy only queues, and FlushDestroyed does the work at the end of the frame,
 * while UnloadScene destroys at once. BuildScene holds callbacks back while a scene is assembled,
 * then WakeTree makes them. Awake, OnEnable, OnDisable and OnDestroy go through Call, so a
 * throwing callback is logged and the transition carries on.
 */
using DepotDriver.Platform.Scenes;

namespace DepotDriver.Platform.Core;

public sealed partial class Engine
{
    // Made with the engine's type rather than at their first call: a lambda's delegate is created
    // the first time it runs, and the first object disabled mid-level would pay for it.
    private static readonly Action<Component> AwakeCall = static x => x.CallAwake();
    private static readonly Action<Component> OnEnableCall = static x => x.CallOnEnable();
    private static readonly Action<Component> OnDisableCall = static x => x.CallOnDisable();
    private static readonly Action<Component> OnDestroyCall = static x => x.CallOnDestroy();

    private readonly List<SceneObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    /// <summary>
    /// A count rather than a flag, so nested builds work; above zero, RefreshComponent changes
    /// nothing.
    /// </summary>
    private int _suspendCallbacks;

    /// <summary>Destroys an object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive || obj.DestroyQueued)
            return;
        obj.DestroyQueued = true;
        _destroyObjects.Add(obj);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsAlive || component.DestroyRequested)
            return;
        // No refresh follows here, so a live component keeps getting its frame callbacks until the
        // flush.
        component.DestroyRequested = true;
        _destroyComponents.Add(component);
    }

    /// <summary>Moves the root of <paramref name="obj"/> to the scene that survives loads.</summary>
    public void KeepThroughLoads(SceneObject obj) => Scenes.KeepThroughLoads(obj);

    /// <summary>Brings a component's state in line with its enabled flag and its object's activity:
    /// wakes it, enables or disables it, and queues its Start.</summary>
    internal void RefreshComponent(Component c)
    {
        // Leaves Awoken and Live untouched, so a later refresh still finds the work to do.
        if (_suspendCallbacks > 0 || !c.IsAlive)
            return;
        var obj = c.SceneObject;
        if (obj.ActiveInHierarchy && !c.Awoken)
        {
            // Set before the callback, so a refresh triggered inside Awake cannot wake the
            // component twice.
            c.Awoken = true;
            Call(c, AwakeCall, "Awake");
        }
        // Worked out after Awake, which may change any of these. If Awake clears Enabled, live is
        // false, equals Live, and neither OnEnable nor Start follows.
        var live = c.IsAlive && c.Awoken && c.Enabled && obj.ActiveInHierarchy && !c.DestroyRequested;
        if (live == c.Live)
            return;
        // Stored before the callbacks, so a nested refresh compares against the new state.
        c.Live = live;
        if (live)
        {
            if ((c.Hooks & LifecycleHooks.Update) != 0)
                _updates.Add(c);
            if ((c.Hooks & LifecycleHooks.LateUpdate) != 0)
                _lateUpdates.Add(c);
            if ((c.Hooks & LifecycleHooks.FixedUpdate) != 0)
                _fixedUpdates.Add(c);
            // Start runs once in a component's life. StartQueued stops a second entry when it is
            // disabled and enabled again before RunStarts; if it is disabled when RunStarts
            // reaches it, the entry is dropped and the next enable queues it again.
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
            Call(c, OnEnableCall, "OnEnable");
        }
        else
        {
            _updates.Remove(c);
            _lateUpdates.Remove(c);
            _fixedUpdates.Remove(c);
            Call(c, OnDisableCall, "OnDisable");
        }
    }

    /// <summary>Recomputes whether <paramref name="obj"/> and its children are active in hierarchy
    /// and tells their components.</summary>
    internal void RefreshHierarchy(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        // A root has no parent to follow, so its scene decides: active only when loaded, and never
        // for a template.
        var parentActive = parent is not null
            ? parent.SceneObject.ActiveInHierarchy
            : !obj.IsTemplate && obj.Scene.IsLoaded;
        var now = obj.ActiveSelf && parentActive && obj.IsAlive && !obj.Dying;
        var was = obj.ActiveInHierarchy;
        // Descendants depend on this object only through its activity, so an unchanged result ends
        // the walk here.
        if (now == was)
            return;
        obj.SetActiveInHierarchy(now);
        if (!now)
            Sequences.StopAllOn(obj);
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
            RefreshComponent(comps[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            RefreshHierarchy(children[i].SceneObject);
    }

    /// <summary>Wakes and enables every component under <paramref name="obj"/>, parents first.</summary>
    private void WakeTree(SceneObject obj)
    {
        // Reads activity without recomputing it. Nothing below an inactive object can be active,
        // so the whole branch is skipped.
        if (!obj.ActiveInHierarchy)
            return;
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
            RefreshComponent(comps[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            WakeTree(children[i].SceneObject);
    }

    /// <summary>
    /// Runs the build with callbacks suspended, so Awake first runs once the tree is assembled. If
    /// the build throws, the fault is counted and logged, and the roots made so far are still
    /// woken.
    /// </summary>
    internal void BuildScene(Scene scene, Action<Scene> build)
    {
        _suspendCallbacks++;
        try
        {
            build(scene);
        }
        catch (Exception ex)
        {
            FaultCount++;
            Log.Error($"Building scene '{scene.Name}' failed: {ex.GetType().Name}: {ex.Message}");
            Log.Debug(ex.ToString());
        }
        finally
        {
            _suspendCallbacks--;
        }
        // Copied because callbacks may add or remove roots during the loop.
        var roots = scene.RootObjects.ToArray();
        foreach (var root in roots)
            WakeTree(root);
    }

    internal void UnloadScene(Scene scene)
    {
        var roots = scene.RootObjects.ToArray();
        foreach (var root in roots)
            DestroyNow(root);
        // Cleared after the roots are destroyed, so their OnDisable and OnDestroy still see a
        // loaded scene.
        scene.IsLoaded = false;
        DelayedCalls.Discard(scene);
        Sequences.Discard(scene);
        foreach (var system in _systems)
        {
            try
            {
                system.CallSceneUnloaded(scene);
            }
            catch (Exception ex)
            {
                ReportSystemFault(system, "SceneUnloaded", ex);
            }
        }
    }

    private void FlushDestroyed()
    {
        // Destroy callbacks may ask for more destruction; it is done in the same pass.
        for (var i = 0; i < _destroyComponents.Count; i++)
            DestroyComponentNow(_destroyComponents[i]);
        _destroyComponents.Clear();
        for (var i = 0; i < _destroyObjects.Count; i++)
            DestroyNow(_destroyObjects[i]);
        _destroyObjects.Clear();
    }

    private void DestroyComponentNow(Component c)
    {
        // An unload may already have finished a component that was still queued.
        if (!c.IsAlive)
            return;
        c.DestroyRequested = true;
        // With DestroyRequested set, live comes out false, so a live component gets OnDisable
        // before OnDestroy.
        RefreshComponent(c);
        EndComponent(c);
        c.SceneObject.RemoveComponent(c);
        c.MarkDead();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive)
            return;
        // Makes the refresh below switch the whole tree off, so OnDisable reaches its live
        // components before the first OnDestroy.
        obj.Dying = true;
        RefreshHierarchy(obj);
        // Marks the descendants too, so moving one elsewhere during OnDestroy cannot make it
        // active again.
        MarkDying(obj);
        CallDestroy(obj);
        var parent = obj.Transform.Parent;
        if (parent is null)
            obj.Scene.RemoveRoot(obj);
        obj.Transform.DetachAll();
        // Comes last because EndComponent calls OnDestroy only while the component is alive.
        MarkDead(obj);
    }

    private static void MarkDying(SceneObject obj)
    {
        obj.Dying = true;
        foreach (var child in obj.Transform.Children)
            MarkDying(child.SceneObject);
    }

    private void CallDestroy(SceneObject obj)
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
            EndComponent(comps[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            CallDestroy(children[i].SceneObject);
    }

    /// <summary>OnDestroy (if it woke), and its delayed calls and sequences end with it.</summary>
    private void EndComponent(Component c)
    {
        if (c.Awoken && c.IsAlive)
            Call(c, OnDestroyCall, "OnDestroy");
        // Done after OnDestroy, so calls or sequences started there are ended too.
        if (c is Behaviour b)
        {
            DelayedCalls.CancelAll(b);
            Sequences.StopAll(b);
        }
    }

    private static void MarkDead(SceneObject obj)
    {
        foreach (var c in obj.Components)
            c.MarkDead();
        foreach (var child in obj.Transform.Children)
            MarkDead(child.SceneObject);
        obj.MarkDead();
    }

    /// <summary>
    /// The flags set before a callback stay set when it throws, so a failed Awake is not retried
    /// and OnEnable can still follow.
    /// </summary>
    private void Call(Component c, Action<Component> callback, string method)
    {
        try
        {
            callback(c);
        }
        catch (Exception ex)
        {
            ReportFault(c, method, ex);
        }
    }
}
