/*
 * Finds by reflection which engine callbacks a component type overrides and packs them into a bit
 * set. For looks the type up in a concurrent cache and runs Compute on a miss, so later calls skip
 * the method scan. Compute matches the table's names and keeps only overrides of Component's own
 * virtuals.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace YokaiBlade.Platform;

[Flags]
internal enum Callbacks
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    LateUpdate = 1 << 4,
    FixedUpdate = 1 << 5,
    TriggerEnter = 1 << 6,
    TriggerStay = 1 << 7,
    TriggerExit = 1 << 8,
    OnDisable = 1 << 9,
    OnDestroy = 1 << 10,
    ApplicationQuit = 1 << 11,
}

/// <summary>Which callbacks a component type overrides, found once per type.</summary>
internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, Callbacks> cache = new();

    private static readonly (string Name, Callbacks Flag)[] names =
    {
        ("Awake", Callbacks.Awake), ("OnEnable", Callbacks.OnEnable), ("Start", Callbacks.Start),
        ("Update", Callbacks.Update), ("LateUpdate", Callbacks.LateUpdate), ("FixedUpdate", Callbacks.FixedUpdate),
        ("OnTriggerEnter2D", Callbacks.TriggerEnter), ("OnTriggerStay2D", Callbacks.TriggerStay),
        ("OnTriggerExit2D", Callbacks.TriggerExit), ("OnDisable", Callbacks.OnDisable),
        ("OnDestroy", Callbacks.OnDestroy), ("OnApplicationQuit", Callbacks.ApplicationQuit),
    };

    public static Callbacks For(Type type) => cache.GetOrAdd(type, Compute);

    private static Callbacks Compute(Type type)
    {
        var result = Callbacks.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, flag) in names)
        {
            foreach (var m in type.GetMethods(flags))
            {
                // A method still declared by Component was not overridden; one overridden in an
                // intermediate base class passes and counts.
                if (m.Name != name || m.DeclaringType == typeof(Component)) continue;
                // GetBaseDefinition follows an override back to its first declaration, so an
                // overload or a new method that merely shares the name is skipped.
                if (m.GetBaseDefinition().DeclaringType != typeof(Component)) continue;
                result |= flag;
                break;
            }
        }
        return result;
    }
}
