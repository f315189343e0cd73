/*
 * Walks the object graph breadth-first by reflection, from the static fields of three assemblies,
 * and records a count for each collection or delegate field under a path such as
 * Type.field[].inner. Measure takes one such snapshot and Grown compares two of them by path. A
 * path found only in the later snapshot is left out, so a collection must already be reachable at
 * the first one to be reported.
 */
using System.Collections;
using System.Reflection;

namespace Wheelhouse.Soak;

/// <summary>
/// The sizes of the collections and delegate lists reachable from the game's static fields, each named by the first
/// path that reaches it: where a slow growth that no scene object shows lives.
/// </summary>
public static class HeldCollections
{
    const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// DeclaredOnly pairs with the climb through BaseType below: private fields of a base class
    /// show up only on that class, and no field is read twice.
    /// </summary>
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const int MaxDepth = 10, MaxElements = 2000;

    public static Dictionary<string, int> Measure()
    {
        var sizes = new Dictionary<string, int>();
        // Comparing by reference ends cycles and keeps equal but separate objects apart. Structs
        // are boxed anew on each read and never match, so MaxDepth is what bounds them.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<(object value, string path, int depth)>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetName().Name is not ("Engine" or "Game" or "Content")) continue;
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(Static))
                {
                    object? value;
                    // Reading a static field can run its type's initializer, which may throw; such
                    // a field is skipped and the walk goes on.
                    try { value = field.GetValue(null); } catch (Exception) { continue; }
                    if (value != null) queue.Enqueue((value, $"{type.Name}.{field.Name}", 0));
                }
            }
        }
        while (queue.Count > 0)
        {
            var (value, path, depth) = queue.Dequeue();
            var type = value.GetType();
            if (type.IsPrimitive || value is string or Type or Delegate || !seen.Add(value)) continue;
            if (depth >= MaxDepth) continue;
            if (value is ICollection collection)
            {
                // The full Count is recorded even when only the first MaxElements items are
                // followed.
                sizes[path] = collection.Count;
                int i = 0;
                foreach (var item in collection)
                {
                    if (++i > MaxElements) break;
                    if (item != null && !item.GetType().IsPrimitive) queue.Enqueue((item, path + "[]", depth + 1));
                }
                // A collection's own fields are not opened, so its backing arrays do not appear as
                // separate entries.
                continue;
            }
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var field in t.GetFields(Instance))
                {
                    if (field.FieldType.IsPrimitive || field.FieldType.IsPointer) continue;
                    object? inner;
                    try { inner = field.GetValue(value); } catch (Exception) { continue; }
                    // A delegate is counted here by its subscribers and not queued, so the objects
                    // it targets are not reached through it.
                    if (inner is Delegate del) sizes[$"{path}.{field.Name}"] = del.GetInvocationList().Length;
                    else if (inner != null) queue.Enqueue((inner, $"{path}.{field.Name}", depth + 1));
                }
        }
        return sizes;
    }

    /// <summary>The entries that grew from <paramref name="before"/> to <paramref name="after"/>, largest growth first.</summary>
    public static IEnumerable<string> Grown(Dictionary<string, int> before, Dictionary<string, int> after) =>
        after.Where(a => before.TryGetValue(a.Key, out int b) && a.Value > b)
            .OrderByDescending(a => a.Value - before[a.Key])
            .Select(a => $"{a.Key}: {before[a.Key]} -> {a.Value}");
}
