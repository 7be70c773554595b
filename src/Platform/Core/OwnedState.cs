using System.Collections.Concurrent;
using System.Reflection;

namespace YokaiBlade.Platform;

/// <summary>
/// What a component's fields point at, seen when its copy is built: shared things (art, templates,
/// other entities, texts, immutable records) need nothing, while the lists, sets, dictionaries,
/// queues and arrays it owns get their contents put back when a reused copy is handed out again.
/// Anything else could carry its last life into the next, so such a copy is never reused.
/// </summary>
internal static class OwnedState
{
    private static readonly ConcurrentDictionary<Type, (Func<object, object?> Save, Action<object, object?> Restore)?> collections = new();
    private static readonly ConcurrentDictionary<Type, bool> immutable = new();

    /// <summary>One owned collection or array and its contents as built.</summary>
    public readonly record struct Item(object Live, object? Saved, Action<object, object?>? Restore);

    /// <summary>Adds what <paramref name="component"/> owns to <paramref name="into"/>; the reason it cannot be reused, or null.</summary>
    public static string? Collect(Component component, List<Item> into)
    {
        foreach (var f in FreshFields.For(component.GetType()).Fields)
        {
            var why = Check(f.GetValue(component), f.Name, into, 0);
            if (why is not null) return $"{component.GetType().Name}.{why}";
        }
        return null;
    }

    private static string? Check(object? value, string path, List<Item> into, int depth)
    {
        if (value is null || value is string || value is Delegate || value is Type || value is EngineObject || value is Transform) return null;
        var type = value.GetType();
        if (type.IsEnum || type.IsPrimitive) return null;
        if (type.IsValueType)
        {
            if (depth > 3) return path + " nests too deep";
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (!f.FieldType.IsValueType || !f.FieldType.IsPrimitive)
                {
                    var why = Check(f.GetValue(value), path + "." + f.Name, into, depth + 1);
                    if (why is not null) return why;
                }
            }
            return null;
        }
        if (value is Array array)
        {
            into.Add(new Item(array, array.Clone(), null));
            return null;
        }
        if (value is IReusableState owned)
        {
            into.Add(new Item(value, owned.SaveForReuse(), static (live, saved) => ((IReusableState)live).RestoreForReuse(saved)));
            return null;
        }
        if (CollectionOf(type) is { } c)
        {
            into.Add(new Item(value, c.Save(value), c.Restore));
            return null;
        }
        if (IsShared(type)) return null;
        return Helper(value, type, path, into, depth);
    }

    /// <summary>
    /// A plain helper object of the component's own (a movement core, a timer): its fields are put back
    /// as built, and what it owns in turn is checked like the component's own fields.
    /// </summary>
    private static string? Helper(object value, Type type, string path, List<Item> into, int depth)
    {
        if (depth > 3 || !type.IsClass || typeof(Delegate).IsAssignableFrom(type) || type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true)
            return $"{path} holds a {type.Name} of its own";
        foreach (var f in FreshFields.For(type).Fields)
        {
            var why = Check(f.GetValue(value), path + "." + f.Name, into, depth + 1);
            if (why is not null) return why;
        }
        into.Add(new Item(value, FreshFields.Clone(value), static (live, saved) => FreshFields.For(live.GetType()).Copy(saved!, live)));
        return null;
    }

    /// <summary>Art, sounds, animation sets, templates and the engine's services are shared by every copy.</summary>
    private static bool IsShared(Type type)
        => type == typeof(Sprite) || type == typeof(AnimatorController) || type == typeof(AnimatorState)
            || type == typeof(AnimationClip) || type == typeof(AudioClip) || type == typeof(Template)
            || type == typeof(Engine) || type == typeof(GameTime) || type == typeof(Log)
            || immutable.GetOrAdd(type, static t => AllFieldsReadOnly(t));

    private static bool AllFieldsReadOnly(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || !(f.FieldType.IsValueType || f.FieldType == typeof(string))) return false;
        return true;
    }

    private static (Func<object, object?> Save, Action<object, object?> Restore)? CollectionOf(Type type)
        => collections.GetOrAdd(type, static t =>
        {
            if (!t.IsGenericType) return null;
            var def = t.GetGenericTypeDefinition();
            string? name = def == typeof(List<>) ? "List" : def == typeof(HashSet<>) ? "Set"
                : def == typeof(Dictionary<,>) ? "Map" : def == typeof(Queue<>) ? "Queue" : null;
            if (name is null) return null;
            var args = t.GetGenericArguments();
            var save = typeof(OwnedState).GetMethod("Save" + name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(args);
            var restore = typeof(OwnedState).GetMethod("Restore" + name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(args);
            return (save.CreateDelegate<Func<object, object?>>(), restore.CreateDelegate<Action<object, object?>>());
        });

    // Saved contents are kept only when there are any; an empty one is simply cleared.
    private static object? SaveList<T>(object live) => ((List<T>)live).Count == 0 ? null : new List<T>((List<T>)live);
    private static object? SaveSet<T>(object live) => ((HashSet<T>)live).Count == 0 ? null : new HashSet<T>((HashSet<T>)live, ((HashSet<T>)live).Comparer);
    private static object? SaveMap<TKey, TValue>(object live) where TKey : notnull
        => ((Dictionary<TKey, TValue>)live).Count == 0 ? null : new Dictionary<TKey, TValue>((Dictionary<TKey, TValue>)live, ((Dictionary<TKey, TValue>)live).Comparer);
    private static object? SaveQueue<T>(object live) => ((Queue<T>)live).Count == 0 ? null : new Queue<T>((Queue<T>)live);

    private static void RestoreList<T>(object live, object? saved)
    {
        var l = (List<T>)live;
        l.Clear();
        if (saved is List<T> s) l.AddRange(s);
    }

    private static void RestoreSet<T>(object live, object? saved)
    {
        var h = (HashSet<T>)live;
        h.Clear();
        if (saved is HashSet<T> s) foreach (var x in s) h.Add(x);
    }

    private static void RestoreMap<TKey, TValue>(object live, object? saved) where TKey : notnull
    {
        var d = (Dictionary<TKey, TValue>)live;
        d.Clear();
        if (saved is Dictionary<TKey, TValue> s) foreach (var kv in s) d[kv.Key] = kv.Value;
    }

    private static void RestoreQueue<T>(object live, object? saved)
    {
        var q = (Queue<T>)live;
        q.Clear();
        if (saved is Queue<T> s) foreach (var x in s) q.Enqueue(x);
    }

    /// <summary>Puts one owned collection or array back as it was built.</summary>
    public static void Restore(in Item item)
    {
        if (item.Restore is not null) item.Restore(item.Live, item.Saved);
        else Array.Copy((Array)item.Saved!, (Array)item.Live, ((Array)item.Live).Length);
    }
}
