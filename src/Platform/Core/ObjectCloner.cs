/*
 * Runs after Engine has copied a whole tree, using its map from originals to copies. RemapFields
 * visits the fields Collect picked for the component's type and swaps each mapped reference for
 * its copy. Arrays and lists are replaced by new containers instead of being edited in place, so a
 * container shared with the template keeps its contents.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace DepotDriver.Platform.Core;

/// <summary>
/// Re-points a copied component's references that lead into the copied hierarchy at the copies,
/// as a spawned template expects: references to anything outside stay as they are.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Caches the reflected fields, so a type's hierarchy is not walked again for each clone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void RemapFields(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in Fields.GetOrAdd(clone.GetType(), Collect))
        {
            var value = field.GetValue(clone);
            // The choice goes by the run-time value, because a field declared as object may hold a
            // reference, an array or a list.
            switch (value)
            {
                case null:
                    break;
                // A reference without a map entry fails this guard and stays unchanged.
                case EngineObject or Transform when map.TryGetValue(value, out var mapped):
                    field.SetValue(clone, mapped);
                    break;
                case Array array when IsReferenceElement(array.GetType().GetElementType()!):
                    field.SetValue(clone, RemapArray(array, map));
                    break;
                case IList list when value.GetType().IsGenericType &&
                                     IsReferenceElement(value.GetType().GetGenericArguments()[0]):
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    // Nulls and outside references are added as they are, so count and order match
                    // the old list.
                    foreach (var item in list)
                        copy.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                    field.SetValue(clone, copy);
                    break;
            }
        }
    }

    private static Array RemapArray(Array array, Dictionary<object, object> map)
    {
        // The shallow clone keeps element type and length; only slots with a mapped item are then
        // overwritten.
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
        {
            var item = copy.GetValue(i);
            if (item is not null && map.TryGetValue(item, out var m))
                copy.SetValue(m, i);
        }
        return copy;
    }

    /// <summary>
    /// Transform is tested by itself because it is handled apart from EngineObject; a list of
    /// numbers fails both tests.
    /// </summary>
    private static bool IsReferenceElement(Type t) => typeof(EngineObject).IsAssignableFrom(t) || t == typeof(Transform);

    private static FieldInfo[] Collect(Type type)
    {
        var list = new List<FieldInfo>();
        // Walks the base types one by one, since reflection on a derived type does not return
        // private fields of its bases. Stopping at Component and Behaviour leaves the fields they
        // declare untouched.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (IsReferenceElement(ft) || ft == typeof(object) ||
                    (ft.IsArray && IsReferenceElement(ft.GetElementType()!)) ||
                    (ft.IsGenericType && typeof(IList).IsAssignableFrom(ft) && IsReferenceElement(ft.GetGenericArguments()[0])))
                    list.Add(f);
            }
        }
        return [.. list];
    }
}
