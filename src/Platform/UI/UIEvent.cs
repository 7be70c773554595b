namespace YokaiBlade.Platform;

/// <summary>
/// A list of listeners called in the order they were added. Listeners added or removed while it
/// is being invoked take effect from the next invoke. A listener that throws is logged (when the
/// owning widget has woken) and the rest still run.
/// </summary>
public sealed class UIEvent : IReusableState
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool dirty;
    internal Log? log;
    internal string owner = "";

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        if (listeners.Count == 0) return;
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.Count == 0 ? Array.Empty<Action>() : listeners.ToArray();
            dirty = false;
        }
        var list = snapshot;
        for (int i = 0; i < list.Length; i++)
        {
            if (log is null) { list[i](); continue; }
            try { list[i](); }
            catch (Exception ex) { log.Error($"A listener of '{owner}' threw: {ex}"); }
        }
    }

    object? IReusableState.SaveForReuse() => listeners.Count == 0 ? null : listeners.ToArray();

    void IReusableState.RestoreForReuse(object? saved)
    {
        listeners.Clear();
        if (saved is Action[] kept) listeners.AddRange(kept);
        dirty = true;
    }
}
