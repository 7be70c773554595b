namespace YokaiBlade.Platform;

/// <summary>
/// Copies of templates marked <see cref="Template.Reused"/>: a removed copy is kept (once the frame's
/// removals are over) and the next spawn of its template puts it back as newly built and wakes it,
/// with the same callbacks in the same order as a new copy, and a new place at the end of the entity list.
/// </summary>
public sealed partial class Engine
{
    private readonly Dictionary<Template, Stack<FreshCopy>> spareCopies = new();
    private readonly List<FreshCopy> retiring = new();
    private readonly List<Component> justAdded = new();

    /// <summary>How many removed copies wait to be handed out again (tests and benchmarks).</summary>
    public int SpareCopyCount
    {
        get
        {
            int n = 0;
            foreach (var s in spareCopies.Values) n += s.Count;
            return n;
        }
    }

    private void KeepFreshState(Template template, Entity root, int firstQueued)
    {
        if (template.NotReusedBecause is not null) return;
        justAdded.Clear();
        for (int i = firstQueued; i < buildQueue.Count; i++) justAdded.Add(buildQueue[i]);
        var copy = FreshCopy.Take(template, root, justAdded, out var refusal);
        justAdded.Clear();
        if (copy is null)
        {
            template.NotReusedBecause = refusal;
            Log.Warning($"Template '{template.Name}' is built anew for each copy: {refusal}.");
            return;
        }
        root.fresh = copy;
    }

    private Entity? TakeSpareCopy(Template template, Transform? parent)
    {
        if (!spareCopies.TryGetValue(template, out var spare) || spare.Count == 0) return null;
        var copy = spare.Pop();
        string? scene = parent is null ? CurrentScene : parent.Entity.persistent ? null : parent.Entity.sceneName;
        copy.Restore(this, scene);
        var root = copy.Root;
        if (parent is not null) root.Transform.SetParent(parent, keepWorldPosition: false);
        for (int i = 0; i < copy.ComponentCount; i++) buildQueue.Add(copy.ComponentAt(i));
        return root;
    }

    /// <summary>An entity of a reused copy joins the entity list again as if just created.</summary>
    internal void ListAgain(Entity e)
    {
        e.sequence = nextSequence++;
        e.slot = entities.Count;
        entities.Add(e);
        if (e.Tag != Untagged) OnRetagged(e, Untagged);
    }

    /// <summary>Copies removed this frame are kept, with every delayed call and timed removal of their last life dropped.</summary>
    private void ShelveRetired()
    {
        if (retiring.Count == 0) return;
        foreach (var copy in retiring)
        {
            for (int i = 0; i < copy.ComponentCount; i++) Invokes.Cancel(copy.ComponentAt(i), null);
            for (int i = timedRemovals.Count - 1; i >= 0; i--)
                if (copy.Holds(timedRemovals[i].Target)) timedRemovals.RemoveAt(i);
            if (!spareCopies.TryGetValue(copy.Template, out var spare)) spareCopies[copy.Template] = spare = new Stack<FreshCopy>();
            spare.Push(copy);
        }
        retiring.Clear();
    }

    /// <summary>
    /// Builds, without waking them, the spare copies every reused template asks to have ready
    /// (<see cref="Template.PreparedCopies"/>): a scene that fights calls this while it is built.
    /// </summary>
    public void PrepareSpareCopies()
    {
        foreach (var t in templates.Values)
            if (t.Reused && t.PreparedCopies > 0) PrepareSpareCopies(t, t.PreparedCopies);
    }

    /// <summary>Builds spare copies of <paramref name="template"/> until <paramref name="count"/> wait to be handed out.</summary>
    public void PrepareSpareCopies(Template template, int count)
    {
        if (!template.Reused) return;
        if (!spareCopies.TryGetValue(template, out var spare)) spareCopies[template] = spare = new Stack<FreshCopy>();
        while (spare.Count < count && template.NotReusedBecause is null)
        {
            int firstQueued = BeginBuild();
            try
            {
                var root = BuildCopy(template, null, firstQueued);
                // Never woken: nothing of it runs before it is handed out.
                buildQueue.RemoveRange(firstQueued, buildQueue.Count - firstQueued);
                for (int i = 0; i < root.fresh?.ComponentCount; i++) root.fresh.ComponentAt(i).destroyed = true;
                Unlist(root.Transform);
                if (root.fresh is { } copy) spare.Push(copy);
            }
            finally { buildDepth--; }
        }
    }

    private void Unlist(Transform t)
    {
        TakeOffLists(t.Entity);
        for (int i = 0; i < t.ChildCount; i++) Unlist(t.GetChild(i));
    }

    private void DropSpareCopies()
    {
        retiring.Clear();
        foreach (var s in spareCopies.Values) s.Clear();
    }
}
