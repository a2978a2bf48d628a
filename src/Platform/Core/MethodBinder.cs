using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace DepotDriver.Platform.Core;

/// <summary>
/// Finds a component's methods by name, as scenes and delayed calls refer to them. Look-ups are
/// cached per type; a missing or ill-shaped method is an error that names it.
/// </summary>
public static class MethodBinder
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    /// <summary>The method <paramref name="name"/> of <paramref name="type"/> taking no argument or one of <paramref name="argType"/>.</summary>
    public static MethodInfo? Find(Type type, string name, Type? argType) =>
        Cache.GetOrAdd((type, name, argType), static key => Resolve(key.Item1, key.Item2, key.Item3));

    private static readonly ConcurrentDictionary<(Type, string), Action<object>> OpenActions = new();

    /// <summary>A cached call of the parameterless method <paramref name="name"/> on any instance of
    /// <paramref name="type"/>, so scheduling by name allocates nothing.</summary>
    public static Action<object> OpenAction(Type type, string name) =>
        OpenActions.GetOrAdd((type, name), static key =>
        {
            var method = Find(key.Item1, key.Item2, null);
            if (method is null || method.GetParameters().Length != 0)
                throw new MissingMethodException($"{key.Item1.Name} has no method '{key.Item2}()'.");
            var target = System.Linq.Expressions.Expression.Parameter(typeof(object), "target");
            var call = System.Linq.Expressions.Expression.Call(System.Linq.Expressions.Expression.Convert(target, key.Item1), method);
            return System.Linq.Expressions.Expression.Lambda<Action<object>>(call, target).Compile();
        });

    /// <summary>Calls a named method with an optional single argument; used by button bindings.</summary>
    public static void Call(object target, string name, object? argument)
    {
        var method = Find(target.GetType(), name, argument?.GetType())
            ?? throw new MissingMethodException($"{target.GetType().Name} has no method '{name}' taking {(argument is null ? "nothing" : argument.GetType().Name)}.");
        method.Invoke(target, method.GetParameters().Length == 0 ? null : [argument]);
    }

    public static IEnumerator CreateRoutine(object target, string name, object? argument)
    {
        var method = Find(target.GetType(), name, argument?.GetType())
            ?? throw new MissingMethodException($"{target.GetType().Name} has no sequence '{name}'.");
        if (!typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            throw new InvalidOperationException($"{target.GetType().Name}.{name} is not an iterator method.");
        var result = method.Invoke(target, method.GetParameters().Length == 0 ? null : [argument]);
        return (IEnumerator)result!;
    }

    private static MethodInfo? Resolve(Type type, string name, Type? argType)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name)
                    continue;
                var ps = m.GetParameters();
                if (argType is null && ps.Length == 0)
                    return m;
                if (argType is not null && ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType))
                    return m;
            }
        }
        // A sequence or handler declared with one parameter may be started without an argument.
        if (argType is null)
        {
            for (var t = type; t is not null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly))
                {
                    if (m.Name == name && m.GetParameters().Length == 1 && !m.GetParameters()[0].ParameterType.IsValueType)
                        return m;
                }
            }
        }
        return null;
    }
}
