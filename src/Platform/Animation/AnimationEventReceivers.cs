/*
 * Turns the function name of an animation event into a direct call on a component. Animator.Send
 * asks For for a receiver by the component's runtime type, then runs Receiver.Call with the event.
 * On a cache miss, Build walks up the class chain by reflection, Rank scores each overload's
 * parameters, and Make wraps the winner in a typed delegate. The reflection cost falls on that
 * first lookup; later events reuse the cached result.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace YokaiBlade.Platform;

/// <summary>
/// Finds, once per (component type, method name), the method an animation event calls, and keeps
/// it as a delegate so that firing an event later costs a lookup and a call, with no allocation.
/// </summary>
internal static class AnimationEventReceivers
{
    /// <summary>
    /// A null value records that the type has no usable method, so a failed search is not repeated
    /// for that pair either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Receiver?> cache = new();

    /// <summary>
    /// Make fills exactly one of these fields. Call depends on that: it takes the first one set and
    /// assumes withEvent when the other four are null.
    /// </summary>
    internal sealed class Receiver
    {
        public Action<Component>? plain;
        public Action<Component, int>? withInt;
        public Action<Component, float>? withFloat;
        public Action<Component, string>? withString;
        public Action<Component, AnimationEvent>? withEvent;

        public void Call(Component c, AnimationEvent e)
        {
            if (plain is not null) plain(c);
            else if (withInt is not null) withInt(c, e.intParameter);
            else if (withFloat is not null) withFloat(c, e.floatParameter);
            else if (withString is not null) withString(c, e.stringParameter);
            else withEvent!(c, e);
        }
    }

    public static Receiver? For(Type type, string name) => cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    // The most derived class that declares a usable method of that name wins; among its overloads
    // the parameterless one comes first, then int, float, string and the event itself.
    private static Receiver? Build(Type type, string name)
    {
        // DeclaredOnly limits each pass to one class, which lets the walk find private methods of
        // base classes; reflection on the derived type would leave those out.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? best = null;
            int bestRank = int.MaxValue;
            foreach (var m in t.GetMethods(flags))
            {
                // The delegates built later are closed Action types, so generic methods and those
                // returning a value cannot be bound.
                if (m.Name != name || m.IsGenericMethodDefinition || m.ReturnType != typeof(void)) continue;
                int rank = Rank(m.GetParameters());
                if (rank >= 0 && rank < bestRank) { best = m; bestRank = rank; }
            }
            // Class depth outranks parameter rank: a derived Hit(string), rank 3, is chosen over a
            // base Hit(), rank 0, because the walk ends here.
            if (best is not null) return Make(best, bestRank);
        }
        return null;
    }

    private static int Rank(ParameterInfo[] ps)
    {
        if (ps.Length == 0) return 0;
        if (ps.Length != 1 || ps[0].ParameterType.IsByRef) return -1;
        var p = ps[0].ParameterType;
        if (p == typeof(int)) return 1;
        if (p == typeof(float)) return 2;
        if (p == typeof(string)) return 3;
        if (p == typeof(AnimationEvent)) return 4;
        return -1;
    }

    private static Receiver Make(MethodInfo m, int rank)
    {
        string maker = rank switch
        {
            0 => nameof(MakePlain),
            1 => nameof(MakeInt),
            2 => nameof(MakeFloat),
            3 => nameof(MakeString),
            _ => nameof(MakeEvent),
        };
        // The maker is closed over the declaring class, not the component's own type, so T matches
        // the method's implicit first argument. The lookup is by name alone, so maker names must
        // stay unique.
        var generic = typeof(AnimationEventReceivers).GetMethod(maker, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(m.DeclaringType!);
        var r = new Receiver();
        object made = generic.Invoke(null, new object[] { m })!;
        switch (rank)
        {
            case 0: r.plain = (Action<Component>)made; break;
            case 1: r.withInt = (Action<Component, int>)made; break;
            case 2: r.withFloat = (Action<Component, float>)made; break;
            case 3: r.withString = (Action<Component, string>)made; break;
            default: r.withEvent = (Action<Component, AnimationEvent>)made; break;
        }
        return r;
    }

    private static Action<Component> MakePlain<T>(MethodInfo m) where T : Component
    {
        // Created without a target, the delegate takes the instance as its first argument, so one
        // receiver serves every component of the type. The cast holds because the cache key is the
        // runtime type, which is T or derives from it.
        var d = m.CreateDelegate<Action<T>>();
        return c => d((T)c);
    }

    private static Action<Component, int> MakeInt<T>(MethodInfo m) where T : Component
    {
        var d = m.CreateDelegate<Action<T, int>>();
        return (c, v) => d((T)c, v);
    }

    private static Action<Component, float> MakeFloat<T>(MethodInfo m) where T : Component
    {
        var d = m.CreateDelegate<Action<T, float>>();
        return (c, v) => d((T)c, v);
    }

    private static Action<Component, string> MakeString<T>(MethodInfo m) where T : Component
    {
        var d = m.CreateDelegate<Action<T, string>>();
        return (c, v) => d((T)c, v);
    }

    private static Action<Component, AnimationEvent> MakeEvent<T>(MethodInfo m) where T : Component
    {
        var d = m.CreateDelegate<Action<T, AnimationEvent>>();
        return (c, e) => d((T)c, e);
    }
}
