/*
 * Calls its listeners in the order they were added, working from an array copied out of the list.
 * Changes to the list only set a flag, and the next Invoke makes the copy, so repeated calls with
 * no change allocate nothing here.
 */
namespace YokaiBlade.Platform;

/// <summary>A listener list with one argument; same rules as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T> : IReusableState
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;
    internal Log? log;
    internal string owner = "";

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Takes out one entry, so a listener added twice is still called once afterwards.
        if (listeners.Remove(listener)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        if (listeners.Count == 0) return;
        listeners.Clear();
        dirty = true;
    }

    public void Invoke(T value)
    {
        if (dirty)
        {
            snapshot = listeners.Count == 0 ? Array.Empty<Action<T>>() : listeners.ToArray();
            dirty = false;
        }
        // The loop holds its own array: a listener that adds or removes others changes only later
        // calls.
        var list = snapshot;
        for (int i = 0; i < list.Length; i++)
        {
            // Without a log, an exception reaches the caller and the remaining listeners do not
            // run.
            if (log is null) { list[i](value); continue; }
            try { list[i](value); }
            catch (Exception ex) { log.Error($"A listener of '{owner}' threw: {ex}"); }
        }
    }

    object? IReusableState.SaveForReuse() => listeners.Count == 0 ? null : listeners.ToArray();

    void IReusableState.RestoreForReuse(object? saved)
    {
        listeners.Clear();
        if (saved is Action<T>[] kept) listeners.AddRange(kept);
        dirty = true;
    }
}
