/*
 * Works out by reflection which per-frame methods a component type overrides and caches the answer
 * per type. SceneObject asks for it when a component is attached and stores the result in the
 * component's Hooks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace DepotDriver.Platform.Core;

/// <summary>Which per-frame methods a component type overrides, so the frame only calls those.</summary>
[Flags]
internal enum LifecycleHooks
{
    /// <summary>
    /// Values are powers of two so they combine: Update with FixedUpdate gives 5.
    /// </summary>
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class LifecycleHookCache
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> Cache = new();

    public static LifecycleHooks For(Type type) => Cache.GetOrAdd(type, Compute);

    private static LifecycleHooks Compute(Type type)
    {
        var hooks = LifecycleHooks.None;
        if (Overrides(type, "Update"))
            hooks |= LifecycleHooks.Update;
        if (Overrides(type, "LateUpdate"))
            hooks |= LifecycleHooks.LateUpdate;
        if (Overrides(type, "FixedUpdate"))
            hooks |= LifecycleHooks.FixedUpdate;
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        // Only the parameterless form counts, so an Update overload with arguments is ignored. An
        // override inherited from an intermediate base class counts too, as only Component and
        // Behaviour are excluded.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component) && method.DeclaringType != typeof(Behaviour);
    }
}
