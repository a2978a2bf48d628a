/*
 * Copies object trees into a running scene and searches the loaded scenes for active objects and
 * components. Both Instantiate overloads go through CloneRoot, which has CloneTree build the
 * objects while filling a map from originals to copies, then re-points component fields and runs
 * the cloned callbacks. Wake comes last, once the callback suspension counter is back down. The
 * searches walk the active scene before the persistent one, so a match in the active scene wins.
 */
using System.Numerics;

namespace DepotDriver.Platform.Core;

public sealed partial class Engine
{
    /// <summary>Creates an active root object in the active scene.</summary>
    public SceneObject CreateObject(string name) => Scenes.ActiveScene.CreateObject(name);

    /// <summary>Copies <paramref name="template"/> (with children and components) into the active scene at a pose.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = CloneRoot(template, null);
        // The pose is set while the copy has not yet been woken, so waking code finds it at its
        // final place.
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return Wake(copy);
    }

    /// <summary>Copies <paramref name="template"/> with its own local pose, optionally under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null) => Wake(CloneRoot(template, parent));

    private SceneObject CloneRoot(SceneObject template, SceneObject? parent)
    {
        // Keys are compared by identity, so a type with its own Equals cannot make two originals
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // A counter rather than a flag: a clone started inside another one lowers only its own
        // count and leaves the outer suspension standing.
        _suspendCallbacks++;
        SceneObject copy;
        try
        {
            var scene = parent?.Scene ?? Scenes.ActiveScene;
            copy = CloneTree(template, scene, map);
            // Attaching only after the tree is copied lets the parent lie inside the template
            // without the copy recursing into itself. With keepWorld false the copied local pose
            // now counts relative to the parent.
            if (parent is not null)
                copy.Transform.SetParent(parent.Transform, keepWorld: false);
            else
                scene.AddRoot(copy);
            // Remapping needs the complete map, because a component may refer to an object copied
            // later than itself. Entries for objects and transforms are skipped.
            foreach (var pair in map)
            {
                if (pair.Value is Component clone)
                    ObjectCloner.RemapFields(clone, map);
            }
            // A separate pass, so each callback sees the fields of all copied components already
            // remapped.
            foreach (var pair in map)
            {
                if (pair.Value is Component clone)
                    clone.CallOnCloned((Component)pair.Key);
            }
        }
        finally
        {
            // Lowered in a finally, since an exception would otherwise leave callbacks suspended
            // for good.
            _suspendCallbacks--;
        }
        return copy;
    }

    private SceneObject Wake(SceneObject copy)
    {
        RefreshHierarchy(copy);
        WakeTree(copy);
        return copy;
    }

    /// <summary>
    /// Depth-first copy that records each object, transform and live component in the map. Copies
    /// are made with isTemplate false, so a copied template can wake and update.
    /// </summary>
    private SceneObject CloneTree(SceneObject source, Scenes.Scene scene, Dictionary<object, object> map)
    {
        var copy = new SceneObject(this, scene, source.Name, isTemplate: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // Writes only the flag; SetActive would refresh the hierarchy of a half-built copy.
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        // Fields may hold a Transform directly, so it needs its own entry beside its object.
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            // A destroyed component gets no copy and no map entry.
            if (!c.IsAlive)
                continue;
            var cc = c.CloneFor(copy);
            // Unlike AddComponent, this stores the hooks without refreshing the component, which
            // is left to Wake.
            copy.AddClonedComponent(cc);
            map[c] = cc;
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CloneTree(child.SceneObject, scene, map);
            childCopy.Transform.SetParentSilently(copy.Transform);
        }
        return copy;
    }

    /// <summary>The first active object named <paramref name="name"/> in the loaded scenes; a path
    /// "a/b" names a child of a root. <c>null</c> when there is none.</summary>
    public SceneObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // Only the first slash splits: "yard/gate/lock" looks for a root "yard" and passes
            // "gate/lock" to Transform.Find. Other roots of the same name are tried when the first
            // has no active match.
            var slash = name.IndexOf('/');
            var rootName = name[..slash];
            for (var s = 0; s < 2; s++)
            {
                var roots = LoadedScene(s).RootObjects;
                for (var i = 0; i < roots.Count; i++)
                {
                    var root = roots[i];
                    if (root.Name == rootName && root.ActiveInHierarchy && root.Transform.Find(name[(slash + 1)..]) is { } t &&
                        t.SceneObject.ActiveInHierarchy)
                        return t.SceneObject;
                }
            }
            return null;
        }
        for (var s = 0; s < 2; s++)
        {
            var roots = LoadedScene(s).RootObjects;
            for (var i = 0; i < roots.Count; i++)
            {
                // Each root's whole subtree is searched before the next root, so a deep match
                // under an early root beats a later root of that name.
                var found = FindActive(roots[i], name);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The first live component of <typeparamref name="T"/> on an active object in the loaded scenes.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        for (var s = 0; s < 2; s++)
        {
            var roots = LoadedScene(s).RootObjects;
            for (var i = 0; i < roots.Count; i++)
            {
                // Inactive subtrees are skipped, as includeInactive keeps its default of false.
                var found = roots[i].GetComponentInChildren<T>();
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Gathers matches into one new list, active scene first, each root depth-first; the list is
    /// empty when nothing matches.
    /// </summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var s = 0; s < 2; s++)
        {
            var roots = LoadedScene(s).RootObjects;
            for (var i = 0; i < roots.Count; i++)
                roots[i].GetComponentsInChildren(list, includeInactive);
        }
        return list;
    }

    /// <summary>The active scene (0) and the survive-load scene (1), walked without an iterator.</summary>
    private Scenes.Scene LoadedScene(int which) => which == 0 ? Scenes.ActiveScene : Scenes.PersistentScene;

    private static SceneObject? FindActive(SceneObject obj, string name)
    {
        // An object is active in the hierarchy only if all its parents are, so an inactive one
        // rules out its whole subtree.
        if (!obj.ActiveInHierarchy)
            return null;
        if (obj.Name == name)
            return obj;
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindActive(obj.Transform.GetChild(i).SceneObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }
}
