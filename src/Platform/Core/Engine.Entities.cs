/*
 * Runs entities and components from creation to removal. New components gather in a queue while a
 * build is open, and the end of the outermost build wakes them: Awake, OnEnable, then a wait in
 * the start queue until RunStarts admits them to the frame lists that RunList walks. Destroy only
 * marks and queues, and ProcessRemovals later runs OnDisable and OnDestroy and empties the slots.
 * Callbacks may spawn, disable or destroy at any point, so flags are set before a callback runs
 * and checked again after it. Lists being walked get null holes instead of shifting, and are
 * compacted afterwards.
 */
using System.Numerics;

namespace YokaiBlade.Platform;

public sealed partial class Engine
{
    /// <summary>
    /// Creation order, with null where an entity was removed. Each listed entity's slot is its
    /// index here, so anything that moves entries must rewrite the slots.
    /// </summary>
    private readonly List<Entity?> entities = new();
    private int deadEntitySlots;
    /// <summary>
    /// Stamps creation order. Tag lists are sorted by it, and a reused copy takes a new number when
    /// it is listed again.
    /// </summary>
    private long nextSequence;
    private readonly List<Component?> updates = new();
    private readonly List<Component?> lateUpdates = new();
    private readonly List<Component?> fixedUpdates = new();
    /// <summary>
    /// Set when a frame list gains a hole, so passes that left no holes skip compaction.
    /// </summary>
    private bool listsDirty;
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startBatch = new();
    private List<EngineObject> removals = new();
    private List<EngineObject> removalBatch = new();
    private readonly List<(EngineObject Target, double Due)> timedRemovals = new();
    /// <summary>
    /// While above zero, attaching a component only queues it, and changes of enabled or active
    /// state trigger no callbacks.
    /// </summary>
    private int buildDepth;
    private readonly List<Component> buildQueue = new();
    private readonly Stack<List<Component>> wakeBatches = new();

    /// <summary>Enabled cameras in creation order (see <see cref="Camera.Main"/>).</summary>
    internal readonly List<Camera> cameras = new();

    public int EntityCount => entities.Count - deadEntitySlots;

    /// <summary>Creates an empty active entity in the current scene.</summary>
    public Entity CreateEntity(string name) => CreateEntity(name, CurrentScene);

    /// <summary>
    /// A null scene makes the entity persistent, which is how it survives a scene load.
    /// </summary>
    internal Entity CreateEntity(string name, string? scene)
    {
        var e = new Entity(this, name) { sequence = nextSequence++, slot = entities.Count };
        if (scene is null) e.persistent = true;
        else e.sceneName = scene;
        entities.Add(e);
        return e;
    }

    /// <summary>
    /// Runs <paramref name="build"/> with callbacks held back, then gives every component created
    /// inside it its created and enabled callbacks, in creation order.
    /// </summary>
    public void Build(Action build)
    {
        int firstQueued = BeginBuild();
        try { build(); }
        finally { buildDepth--; }
        EndBuild(firstQueued);
    }

    private int BeginBuild()
    {
        buildDepth++;
        // The queue length marks where this build's components begin. If an outer build starts at
        // 0 and adds 2, a nested one starts at 2; when that adds 3 and ends, the depth is still 1,
        // so all 5 wait for the outer build.
        return buildQueue.Count;
    }

    /// <summary>After the build step (with its depth already taken back): wakes what it made once the outermost build ends.</summary>
    private void EndBuild(int firstQueued)
    {
        if (buildDepth > 0) return;
        // An Awake may spawn again (a nested build at depth 0) and Start may spawn while the start
        // pass walks its own batch, so every outermost build wakes from a list of its own.
        var batch = wakeBatches.Count > 0 ? wakeBatches.Pop() : new List<Component>();
        // The range leaves the shared queue before anything wakes, because an Awake that spawns
        // opens a build that appends to the same queue.
        for (int i = firstQueued; i < buildQueue.Count; i++) batch.Add(buildQueue[i]);
        buildQueue.RemoveRange(firstQueued, buildQueue.Count - firstQueued);
        try
        {
            for (int i = 0; i < batch.Count; i++)
            {
                var c = batch[i];
                // Components on inactive entities are passed over here and get their Awake when
                // ApplyActivity first reaches them.
                if (!c.destroyed && c.Entity.ActiveInHierarchy) Wake(c);
            }
        }
        finally
        {
            batch.Clear();
            wakeBatches.Push(batch);
        }
    }

    /// <summary>Spawns a copy of a template; its created and enabled callbacks run before this returns.</summary>
    public Entity Instantiate(Template template, Vector2 position, Vector3 eulerAngles = default, Transform? parent = null)
    {
        // No lambda here: spawning happens many times a second in a fight.
        int firstQueued = BeginBuild();
        Entity root;
        try
        {
            // A spare copy is tried first, and null means none is waiting. Either way the
            // components end up in the build queue, so EndBuild wakes both kinds alike.
            root = template.Reused ? TakeSpareCopy(template, parent) ?? BuildCopy(template, parent, firstQueued) : BuildCopy(template, parent, firstQueued);
            // Placed before EndBuild, so Awake and OnEnable already see the final position and
            // rotation.
            root.Transform.Position = position;
            root.Transform.EulerAngles = eulerAngles;
        }
        finally { buildDepth--; }
        EndBuild(firstQueued);
        return root;
    }

    private Entity BuildCopy(Template template, Transform? parent, int firstQueued)
    {
        var root = CreateEntity(template.Name);
        if (parent is not null)
        {
            // Parented before the template builds, so the build code already sees the parent. The
            // scene and persistence come from the parent, not from the current scene.
            root.Transform.SetParent(parent, keepWorldPosition: false);
            root.persistent = parent.Entity.persistent;
            root.sceneName = parent.Entity.sceneName;
        }
        template.Build(root);
        // Must come before EndBuild, since it reads this copy's components out of the build queue.
        if (template.Reused) KeepFreshState(template, root, firstQueued);
        return root;
    }

    public Entity Instantiate(Template template) => Instantiate(template, Vector2.Zero);

    internal void AttachComponent(Entity e, Component c)
    {
        if (e.destroyed) throw new InvalidOperationException($"Entity '{e.Name}' was removed.");
        c.Entity = e;
        // Set before any Wake, which reads this mask to decide which callbacks to call and which
        // frame lists to join.
        c.callbacks = CallbackTable.For(c.GetType());
        e.components.Add(c);
        if (buildDepth > 0) { buildQueue.Add(c); return; }
        if (e.ActiveInHierarchy) Wake(c);
    }

    /// <summary>Keeps a root entity (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(Entity e)
    {
        // Climbs to the root because a scene load tests persistence on roots and removes their
        // whole subtree; marking only a child would not save it.
        var root = e.Transform;
        while (root.Parent is not null) root = root.Parent;
        MarkPersistent(root);
    }

    private static void MarkPersistent(Transform t)
    {
        t.Entity.persistent = true;
        foreach (var c in t.Children) MarkPersistent(c);
    }

    // Activation ---------------------------------------------------------------

    private void Wake(Component c)
    {
        if (c.destroyed || IsRemovalPending(c.Entity)) return;
        if (!c.awoken)
        {
            // Set before the call, so an Awake that leads back here cannot run twice. A disabled
            // component still gets Awake, but no OnEnable.
            c.awoken = true;
            if ((c.callbacks & Callbacks.Awake) != 0) Call(c, Callbacks.Awake);
            if (c.destroyed || IsRemovalPending(c.Entity)) return;
        }
        if (c.Enabled && !c.enabledCalled && c.Entity.ActiveInHierarchy)
        {
            c.enabledCalled = true;
            if ((c.callbacks & Callbacks.OnEnable) != 0) Call(c, Callbacks.OnEnable);
            // OnEnable may have disabled its own component; Sleep then cleared enabledCalled, and
            // going on would put a sleeping component in the lists.
            if (c.destroyed || IsRemovalPending(c.Entity) || !c.enabledCalled) return;
            // Start runs once in a life, so a re-enabled component that has started rejoins the
            // lists directly. startQueued stops one toggled off and on before RunStarts from being
            // queued twice.
            if (c.started) AddToFrameLists(c);
            else if (!c.startQueued) { c.startQueued = true; pendingStarts.Add(c); }
        }
    }

    private void Sleep(Component c)
    {
        // Pairs each OnDisable with an earlier OnEnable: a component that was never enabled, or is
        // already asleep, gets none.
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        RemoveFromFrameLists(c);
        if ((c.callbacks & Callbacks.OnDisable) != 0) Call(c, Callbacks.OnDisable);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        // Nothing is lost during a build, because EndBuild reads the enabled and active state as
        // it stands at the end.
        if (buildDepth > 0 || c.destroyed || !c.Entity.ActiveInHierarchy) return;
        if (c.Enabled) Wake(c);
        else Sleep(c);
    }

    internal void OnHierarchyActivityChanged(Entity e, bool wasActive)
    {
        if (buildDepth > 0) return;
        bool now = e.ActiveInHierarchy;
        if (now == wasActive) return;
        ApplyActivity(e.Transform, now);
    }

    private void ApplyActivity(Transform t, bool active)
    {
        var e = t.Entity;
        if (active && !e.ActiveSelf) return; // this branch stays inactive
        // Switching the entity off stops its routines; disabling a single component goes through
        // Sleep alone, which does not.
        if (!active) Routines.StopAllOnEntity(e);
        // Count is read on each turn because a callback may attach more components to this entity.
        for (int i = 0; i < e.components.Count; i++)
        {
            var c = e.components[i];
            if (c.destroyed) continue;
            if (active) Wake(c); else Sleep(c);
        }
        for (int i = 0; i < t.Children.Count; i++) ApplyActivity(t.Children[i], active);
    }

    private void AddToFrameLists(Component c)
    {
        if (c.inFrameLists) return;
        c.inFrameLists = true;
        if ((c.callbacks & Callbacks.Update) != 0) { c.updateSlot = updates.Count; updates.Add(c); }
        if ((c.callbacks & Callbacks.LateUpdate) != 0) { c.lateSlot = lateUpdates.Count; lateUpdates.Add(c); }
        if ((c.callbacks & Callbacks.FixedUpdate) != 0) { c.fixedSlot = fixedUpdates.Count; fixedUpdates.Add(c); }
    }

    private void RemoveFromFrameLists(Component c)
    {
        if (!c.inFrameLists) return;
        c.inFrameLists = false;
        NullOut(updates, ref c.updateSlot);
        NullOut(lateUpdates, ref c.lateSlot);
        NullOut(fixedUpdates, ref c.fixedSlot);
    }

    private void NullOut(List<Component?> list, ref int slot)
    {
        if (slot < 0) return;
        // Leaves a hole instead of removing, so a pass in progress skips nobody and the other
        // components' slots stay right. A slot of -1 means not in that list.
        list[slot] = null;
        slot = -1;
        listsDirty = true;
    }

    private void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        startBatch.Clear();
        // Walks a copy, because a Start that spawns adds to pendingStarts. Those newcomers wait
        // for the next call.
        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var c in startBatch)
        {
            c.startQueued = false;
            if (c.destroyed || c.started || IsRemovalPending(c.Entity)) continue;
            if (!c.IsActiveAndEnabled || !c.enabledCalled) continue; // queued again when next enabled
            c.started = true;
            if ((c.callbacks & Callbacks.Start) != 0) Call(c, Callbacks.Start);
            // Start may have disabled or destroyed its own component, so both are checked before
            // it joins the lists.
            if (!c.destroyed && c.enabledCalled) AddToFrameLists(c);
        }
        startBatch.Clear();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void RunList(List<Component?> list, Callbacks which)
    {
        // The count is fixed up front: components that join during the pass land beyond it and
        // first run in the next pass.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || c.destroyed) continue;
            Call(c, which);
        }
        if (listsDirty)
        {
            Compact(updates, Callbacks.Update);
            Compact(lateUpdates, Callbacks.LateUpdate);
            Compact(fixedUpdates, Callbacks.FixedUpdate);
            listsDirty = false;
        }
    }

    /// <summary>Closes the gaps disabled components left and tells each component its new place.</summary>
    private static void Compact(List<Component?> list, Callbacks which)
    {
        // Slides the survivors down in order. For A, null, C: A stays at 0, C moves to 1 with its
        // slot rewritten, and the one leftover entry is cut off.
        int to = 0;
        for (int from = 0; from < list.Count; from++)
        {
            var c = list[from];
            if (c is null) continue;
            list[to] = c;
            switch (which)
            {
                case Callbacks.Update: c.updateSlot = to; break;
                case Callbacks.LateUpdate: c.lateSlot = to; break;
                default: c.fixedSlot = to; break;
            }
            to++;
        }
        list.RemoveRange(to, list.Count - to);
    }

    /// <summary>Calls one callback, logging (never throwing) what goes wrong inside it.</summary>
    internal void Call(Component c, Callbacks which, Collider2D? other = null)
    {
        try
        {
            switch (which)
            {
                case Callbacks.Awake: c.Awake(); break;
                case Callbacks.OnEnable: c.OnEnable(); break;
                case Callbacks.Start: c.Start(); break;
                case Callbacks.Update: c.Update(); break;
                case Callbacks.LateUpdate: c.LateUpdate(); break;
                case Callbacks.FixedUpdate: c.FixedUpdate(); break;
                case Callbacks.TriggerEnter: c.OnTriggerEnter2D(other!); break;
                case Callbacks.TriggerStay: c.OnTriggerStay2D(other!); break;
                case Callbacks.TriggerExit: c.OnTriggerExit2D(other!); break;
                case Callbacks.OnDisable: c.OnDisable(); break;
                case Callbacks.OnDestroy: c.OnDestroy(); break;
                case Callbacks.ApplicationQuit: c.OnApplicationQuit(); break;
            }
        }
        catch (Exception ex)
        {
            // Catching here lets the pass or removal in progress carry on with the next component.
            // Flags set before the call stay set, so an Awake that threw is not tried again.
            Log.Error($"{c.GetType().Name}.{which} on '{c.Entity.Name}' threw: {ex}");
        }
    }

    /// <summary>Hands a trigger contact to every component of <paramref name="e"/> that listens for it.</summary>
    internal void DispatchTrigger(Entity e, Callbacks which, Collider2D other)
    {
        if (e.destroyed) return;
        var list = e.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed || (c.callbacks & which) == 0 || !c.Enabled) continue;
            Call(c, which, other);
        }
    }

    // Removal ------------------------------------------------------------------

    /// <summary>Removes an entity (with its children) or a component at the end of the frame, or after a delay of game time.</summary>
    public void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.destroyed) return;
        // A delayed target is not marked pending, so look-ups still find it and its callbacks
        // still run until the delay is over.
        if (delay > 0f) { timedRemovals.Add((target, GameTime.Due(Time.NowPrecise, delay))); return; }
        if (target is Entity e) MarkPending(e.Transform);
        // The same target may be queued more than once; ProcessRemovals skips it once it is
        // destroyed.
        removals.Add(target);
    }

    private static void MarkPending(Transform t)
    {
        t.Entity.pendingDestroy = true;
        for (int i = 0; i < t.Children.Count; i++) MarkPending(t.Children[i]);
    }

    private static bool IsRemovalPending(Entity e)
    {
        // Checks the ancestors too, which covers an entity placed under a doomed parent after that
        // parent's children were marked.
        for (var t = e.Transform; t is not null; t = t.Parent)
            if (t.Entity.pendingDestroy || t.Entity.destroyed) return true;
        return false;
    }

    private void ProcessTimedRemovals()
    {
        if (timedRemovals.Count == 0) return;
        double now = Time.time;
        // Runs backwards so RemoveAt shifts only entries already visited.
        for (int i = timedRemovals.Count - 1; i >= 0; i--)
        {
            var (target, due) = timedRemovals[i];
            if (target.destroyed) { timedRemovals.RemoveAt(i); continue; }
            if (now >= due)
            {
                timedRemovals.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    private void ProcessRemovals()
    {
        // Removing can ask for more removals (OnDestroy spawning or removing others): loop until quiet.
        for (int guard = 0; removals.Count > 0 && guard < 16; guard++)
        {
            // Swap in a spare list rather than copying: removals happen in most frames of play.
            var batch = removals;
            // Requests made by callbacks during the batch go into the other list and are handled
            // on the next round. After 16 rounds, what remains waits for the next call.
            removals = removalBatch;
            removalBatch = batch;
            for (int i = 0; i < batch.Count; i++)
            {
                var target = batch[i];
                if (target.destroyed) continue;
                if (target is Entity e) DestroyEntityNow(e);
                else if (target is Component c) DestroyComponentNow(c);
            }
            batch.Clear();
        }
        ShelveRetired();
        // Compacts only when holes are both numerous and the majority: 90 of 200 slots is left
        // alone, 101 of 200 is compacted. Every slot is then renumbered to match.
        if (deadEntitySlots > 64 && deadEntitySlots > entities.Count / 2)
        {
            entities.RemoveAll(static e => e is null);
            for (int i = 0; i < entities.Count; i++) entities[i]!.slot = i;
            deadEntitySlots = 0;
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        Sleep(c);
        Routines.StopAllOwnedBy(c);
        // A component that never had Awake gets no OnDestroy. The destroyed flag is set only after
        // the callbacks.
        if (c.awoken && (c.callbacks & Callbacks.OnDestroy) != 0) Call(c, Callbacks.OnDestroy);
        c.destroyed = true;
        c.Entity.components.Remove(c);
    }

    private void DestroyEntityNow(Entity e)
    {
        if (e.destroyed) return;
        e.Transform.DetachFromParentForRemoval();
        DestroySubtree(e.Transform);
        // Only the removal of a copy's own root, with the copy still whole, retires it for reuse.
        // It waits in retiring until ShelveRetired runs after the removal rounds.
        if (e.fresh is { } copy && ReferenceEquals(copy.Root, e) && copy.IsWhole()) retiring.Add(copy);
    }

    private void DestroySubtree(Transform t)
    {
        var e = t.Entity;
        e.pendingDestroy = true;
        Routines.StopAllOnEntity(e);
        // Every component here gets its OnDisable before the first OnDestroy, and none is flagged
        // destroyed until both passes end. Children follow after their parent.
        for (int i = 0; i < e.components.Count; i++) Sleep(e.components[i]);
        for (int i = 0; i < e.components.Count; i++)
        {
            var c = e.components[i];
            if (c.awoken && !c.destroyed && (c.callbacks & Callbacks.OnDestroy) != 0) Call(c, Callbacks.OnDestroy);
        }
        foreach (var c in e.components) c.destroyed = true;
        TakeOffLists(e);
        for (int i = 0; i < t.Children.Count; i++) DestroySubtree(t.Children[i]);
    }

    /// <summary>The entity is gone for look-ups: off its tag's list, its slot emptied for the next compaction.</summary>
    private void TakeOffLists(Entity e)
    {
        e.destroyed = true;
        if (e.Tag != Untagged && tagged.TryGetValue(e.Tag, out var sameTag)) sameTag.Remove(e);
        // The identity check keeps an entity from emptying a slot that is not its own or counting
        // a hole twice.
        if (e.slot >= 0 && ReferenceEquals(entities[e.slot], e))
        {
            entities[e.slot] = null;
            e.slot = -1;
            deadEntitySlots++;
        }
    }
}
