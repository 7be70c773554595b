/*
 * Holds timed calls in a list that RunDue walks, comparing each due time with the game clock.
 * Schedule turns a method name into a delegate through Resolve and Find, then adds an entry.
 * Cancelling or finishing a call only marks its entry done; the sweep at the end of RunDue is what
 * removes it, so indexes stay valid while a running action schedules or cancels calls.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace YokaiBlade.Platform;

/// <summary>
/// Delayed calls of a component's own parameterless method, by exact name. A call whose
/// component is gone never runs; switching the component off does not cancel it.
/// </summary>
public sealed class InvokeScheduler
{
    /// <summary>
    /// A failed lookup is stored as null too, so a wrong name is not searched for by reflection
    /// again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();
    private readonly Engine engine;
    private readonly List<Entry> entries = new();
    // Ended entries, reused by the next call: delayed calls are scheduled many times a second in a fight.
    private readonly Stack<Entry> spare = new();
    private bool anyDone;

    internal InvokeScheduler(Engine engine) => this.engine = engine;

    /// <summary>
    /// Includes cancelled entries until the next RunDue sweeps them out.
    /// </summary>
    public int Count => entries.Count;

    private sealed class Entry
    {
        public Component owner = null!;
        public string name = "";
        public Action action = null!;
        public double start;
        public float delay;
        /// <summary>
        /// Zero or less means the call runs once.
        /// </summary>
        public float rate;
        public int repeats;
        public double due;
        public bool done;
    }

    internal void Schedule(Component owner, string name, float delay, float rate)
    {
        var action = Resolve(owner, name);
        if (action is null) return;
        double now = engine.Time.NowPrecise;
        delay = Math.Max(0f, delay);
        // A reused entry still carries old values, so each field must be set again below.
        var e = spare.Count > 0 ? spare.Pop() : new Entry();
        e.owner = owner;
        e.name = name;
        e.action = action;
        e.start = now;
        e.delay = delay;
        e.rate = rate;
        e.repeats = 0;
        e.due = GameTime.Due(now, delay);
        e.done = false;
        entries.Add(e);
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var e in entries)
            if (!e.done && ReferenceEquals(e.owner, owner) && (name is null || e.name == name)) { e.done = true; anyDone = true; }
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var e in entries)
            if (!e.done && ReferenceEquals(e.owner, owner) && e.name == name && !owner.destroyed) return true;
        return false;
    }

    internal void RunDue()
    {
        double now = engine.Time.time;
        // Read once, so a call scheduled by an action, even with no delay, waits for the next
        // RunDue.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.done) continue;
            if (e.owner.destroyed) { e.done = true; anyDone = true; continue; }
            // An entry runs at most once per pass: with delay 1 and rate 0.5, a pass 2.1 s after
            // the start runs the call due at 1, and the next two passes those due at 1.5 and 2.
            if (now < e.due) continue;
            // Counted from the start, so float rates do not add up their rounding over many repeats.
            if (e.rate > 0f) e.due = GameTime.Due(e.start, e.delay + (double)e.rate * ++e.repeats);
            else { e.done = true; anyDone = true; }
            // The entry is updated before the call, so an action can cancel its own repeats, and a
            // repeating call that throws stays scheduled.
            try { e.action(); }
            catch (Exception ex)
            {
                engine.Log.Error($"Delayed call {e.owner.GetType().Name}.{e.name} on '{e.owner.Entity.Name}' threw: {ex}");
            }
        }
        if (anyDone)
        {
            int to = 0;
            for (int from = 0; from < entries.Count; from++)
            {
                var e = entries[from];
                if (!e.done) { entries[to++] = e; continue; }
                // Cleared so that a spare entry does not keep a removed component alive.
                e.owner = null!;
                e.action = null!;
                spare.Push(e);
            }
            entries.RemoveRange(to, entries.Count - to);
            anyDone = false;
        }
    }

    private Action? Resolve(Component owner, string name)
    {
        // Kept on the component because each delegate is bound to that one instance.
        owner.invokeTargets ??= new Dictionary<string, Action>();
        if (owner.invokeTargets.TryGetValue(name, out var cached)) return cached;
        var method = methods.GetOrAdd((owner.GetType(), name), static key => Find(key.Item1, key.Item2));
        if (method is null)
        {
            engine.Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return null;
        }
        var action = (Action)method.CreateDelegate(typeof(Action), owner);
        owner.invokeTargets[name] = action;
        return action;
    }

    // Only the scheduling component's own class chain is searched, and only methods without parameters.
    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, null, Type.EmptyTypes, null);
            // The most derived match wins; one that returns a value is passed over and the search
            // goes on in the base class.
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }
}
