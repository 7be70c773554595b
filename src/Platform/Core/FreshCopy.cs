using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// One copy of a reused template as it stood when built, before any of its callbacks: every entity
/// of its tree with its name, tag, layer, activity and local placement, every component with its
/// fields. Putting it back makes the removed copy the same as a newly built one.
/// </summary>
internal sealed class FreshCopy
{
    private readonly EntityState[] entities;
    private readonly ComponentState[] components;
    private readonly OwnedState.Item[] owned;

    private readonly record struct EntityState(Entity Entity, string Name, string Tag, int Layer, bool Active, int Parent,
        Vector2 Position, Vector3 Euler, Vector2 Scale, Transform[] Children, Component[] Components);

    private readonly record struct ComponentState(Component Component, object Kept, Action<object, object> Copy, bool Enabled);

    private FreshCopy(Template template, EntityState[] entities, ComponentState[] components, OwnedState.Item[] owned)
    {
        Template = template;
        this.entities = entities;
        this.components = components;
        this.owned = owned;
    }

    public Template Template { get; }
    public Entity Root => entities[0].Entity;

    /// <summary>Components in the order they were added, the order their callbacks run.</summary>
    public int ComponentCount => components.Length;
    public Component ComponentAt(int i) => components[i].Component;

    /// <summary>
    /// Takes the state of a copy just built; <paramref name="added"/> are its components in the order
    /// they were added. Gives the reason when this copy cannot be reused.
    /// </summary>
    public static FreshCopy? Take(Template template, Entity root, List<Component> added, out string? refusal)
    {
        var tree = new List<Entity>();
        Gather(root.Transform, tree);
        var states = new EntityState[tree.Count];
        int componentTotal = 0;
        for (int i = 0; i < tree.Count; i++)
        {
            var e = tree[i];
            var t = e.Transform;
            var children = new Transform[t.ChildCount];
            for (int k = 0; k < children.Length; k++) children[k] = t.GetChild(k);
            states[i] = new EntityState(e, e.Name, e.Tag, e.Layer, e.ActiveSelf, t.Parent is null || i == 0 ? -1 : tree.IndexOf(t.Parent.Entity),
                t.LocalPosition, t.LocalEulerAngles, t.LocalScale, children, e.components.ToArray());
            componentTotal += e.components.Count;
        }
        refusal = null;
        if (componentTotal != added.Count)
        {
            refusal = "its tree holds components it did not add itself";
            return null;
        }
        var owned = new List<OwnedState.Item>();
        var comps = new ComponentState[added.Count];
        for (int i = 0; i < added.Count; i++)
        {
            var c = added[i];
            if (!tree.Contains(c.Entity))
            {
                refusal = "it adds components outside its own tree";
                return null;
            }
            refusal = OwnedState.Collect(c, owned);
            if (refusal is not null) return null;
            comps[i] = new ComponentState(c, FreshFields.Clone(c), FreshFields.For(c.GetType()).Copy, c.Enabled);
        }
        return new FreshCopy(template, states, comps, owned.ToArray());
    }

    private static void Gather(Transform t, List<Entity> into)
    {
        into.Add(t.Entity);
        for (int i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i), into);
    }

    /// <summary>
    /// True when the removed copy still has its own tree and components (nothing of it was removed
    /// on its own, nothing added), so putting it back gives a whole fresh copy.
    /// </summary>
    public bool IsWhole()
    {
        foreach (var s in entities)
        {
            var e = s.Entity;
            if (e.components.Count != s.Components.Length) return false;
            for (int i = 0; i < s.Components.Length; i++)
                if (!ReferenceEquals(e.components[i], s.Components[i])) return false;
            var parent = e.Transform.Parent;
            if (s.Parent < 0 ? parent is not null : !ReferenceEquals(parent, entities[s.Parent].Entity.Transform)) return false;
        }
        return true;
    }

    /// <summary>True when <paramref name="o"/> (an entity or a component) belongs to this copy.</summary>
    public bool Holds(EngineObject o)
    {
        var e = o as Entity ?? (o as Component)?.Entity;
        foreach (var s in entities)
            if (ReferenceEquals(s.Entity, e)) return true;
        return false;
    }

    /// <summary>Puts fields, trees and placements back; the engine lists the entities again and wakes the components.</summary>
    public void Restore(Engine engine, string? scene)
    {
        foreach (var c in components)
        {
            c.Copy(c.Kept, c.Component);
            c.Component.ResetForReuse(c.Enabled);
        }
        foreach (ref readonly var item in owned.AsSpan()) OwnedState.Restore(item);
        foreach (var s in entities)
        {
            var e = s.Entity;
            e.ResetForReuse(s.Name, s.Tag, s.Layer, s.Active, scene);
            e.Transform.ResetForReuse(s.Position, s.Euler, s.Scale, s.Children);
            engine.ListAgain(e);
        }
    }
}
