namespace YokaiBlade.Platform;

public sealed partial class Engine
{
    public const string Untagged = "Untagged";

    /// <summary>Tagged entities by tag, in creation order, so a tag lookup reads only its own entities.</summary>
    private readonly Dictionary<string, List<Entity>> tagged = new(StringComparer.Ordinal);

    /// <summary>Bumped whenever an entity is switched on or off or changes parent: what each entity knows of its chain holds until then.</summary>
    internal int activityChanges;

    private bool IsLive(Entity? e) => e is not null && !e.destroyed && !e.pendingDestroy;

    /// <summary>First component of type (or interface) T on an active entity in the loaded scenes.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var e = entities[i];
            if (!IsLive(e) || !e!.ActiveInHierarchy) continue;
            var c = e.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Every component of type T on active entities, in creation order, added to <paramref name="into"/>
    /// after what it already holds (a caller reusing a list empties it first).
    /// </summary>
    public List<T> FindObjectsOfType<T>(List<T>? into = null, bool includeInactive = false) where T : class
    {
        into ??= new List<T>();
        for (int i = 0; i < entities.Count; i++)
        {
            var e = entities[i];
            if (!IsLive(e) || (!includeInactive && !e!.ActiveInHierarchy)) continue;
            e!.GetComponents(into);
        }
        return into;
    }

    /// <summary>First active entity with this tag, or null.</summary>
    public Entity? FindWithTag(string tag)
    {
        var list = WithTag(tag);
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (IsLive(e) && e.Tag == tag && e.ActiveInHierarchy) return e;
        }
        return null;
    }

    public List<Entity> FindAllWithTag(string tag, List<Entity>? into = null)
    {
        into ??= new List<Entity>();
        var list = WithTag(tag);
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (IsLive(e) && e.Tag == tag && e.ActiveInHierarchy) into.Add(e);
        }
        return into;
    }

    private readonly List<Entity> untaggedScratch = new();
    private static readonly List<Entity> NoEntities = new();

    /// <summary>The entities carrying a tag; for "Untagged", which almost everything is, a fresh walk of all of them.</summary>
    private List<Entity> WithTag(string tag)
    {
        if (tag != Untagged) return tagged.TryGetValue(tag, out var list) ? list : NoEntities;
        untaggedScratch.Clear();
        for (int i = 0; i < entities.Count; i++)
            if (entities[i] is { } e) untaggedScratch.Add(e);
        return untaggedScratch;
    }

    internal void OnRetagged(Entity e, string old)
    {
        if (e.destroyed) return;
        if (old != Untagged && tagged.TryGetValue(old, out var was)) was.Remove(e);
        if (e.Tag == Untagged) return;
        if (!tagged.TryGetValue(e.Tag, out var list)) tagged[e.Tag] = list = new List<Entity>();
        int at = list.Count;
        while (at > 0 && list[at - 1].sequence > e.sequence) at--;
        list.Insert(at, e);
    }

    /// <summary>First live entity with this name (active or not), or null.</summary>
    public Entity? FindEntity(string name, bool includeInactive = false)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var e = entities[i];
            if (IsLive(e) && e!.Name == name && (includeInactive || e.ActiveInHierarchy)) return e;
        }
        return null;
    }

    /// <summary>Live root entities (for drawing and tools), in creation order.</summary>
    public void GetRootEntities(List<Entity> into)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var e = entities[i];
            if (IsLive(e) && e!.Transform.Parent is null) into.Add(e);
        }
    }
}
