using System.Numerics;

namespace YokaiBlade.Platform;

/// <summary>
/// The engine's 2D physics: bodies, colliders, the layer collision matrix, the fixed step with solid
/// and trigger contacts, and overlap and ray queries. Deterministic: everything runs in the creation
/// order of colliders and bodies.
/// </summary>
public sealed partial class PhysicsWorld
{
    public const int AllLayers = ~0;
    /// <summary>Every layer but "Ignore Raycast"; the default of the queries.</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycastLayer);

    private readonly Engine engine;
    // Enabled colliders on active entities, in creation order (queries read it).
    private readonly List<Collider2D> registry = new();
    // The same colliders, kept sorted by their left edge for the step's sweep.
    private readonly List<Collider2D> sweep = new();
    private readonly List<Rigidbody2D> bodies = new();
    private readonly int[] layerMasks = new int[32];
    // Bumped whenever a body comes or goes, so colliders look up their body again.
    private int bodyVersion;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Array.Fill(layerMasks, AllLayers);
    }

    /// <summary>World gravity in units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether queries also return trigger colliders.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    public int ColliderCount => registry.Count;
    public int BodyCount => bodies.Count;
    /// <summary>Trigger pairs touching as of the last step.</summary>
    public int TriggerContactCount => contacts.Count;

    // Layer collision matrix ---------------------------------------------------

    /// <summary>Stops (or restores) contacts between colliders on layers <paramref name="a"/> and <paramref name="b"/>, both ways.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (ignore)
        {
            layerMasks[a] &= ~(1 << b);
            layerMasks[b] &= ~(1 << a);
        }
        else
        {
            layerMasks[a] |= 1 << b;
            layerMasks[b] |= 1 << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return (layerMasks[a] & (1 << b)) == 0;
    }

    /// <summary>The layers that layer <paramref name="layer"/> makes contact with.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return layerMasks[layer];
    }

    private bool LayersMeet(Collider2D a, Collider2D b) => (layerMasks[a.Entity.Layer] & (1 << b.Entity.Layer)) != 0;

    private static void CheckLayer(int layer, string name)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(name, "Layers run from 0 to 31.");
    }

    // Registration -------------------------------------------------------------

    internal void Register(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        registry.Insert(FindRegistrySlot(c.sequence), c);
        sweep.Add(c);
        ResolveBody(c);
        c.RefreshShape();
    }

    /// <summary>Takes a collider out and reports the end of each of its trigger contacts at once.</summary>
    internal void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        int slot = FindRegistrySlot(c.sequence);
        if (slot < registry.Count && ReferenceEquals(registry[slot], c)) registry.RemoveAt(slot);
        sweep.Remove(c);
        if (c.inBodyList)
        {
            c.body!.colliders.Remove(c);
            c.inBodyList = false;
        }
        c.bodyVersion = -1; // keeps c.body for the exits below; looked up again on the next enable
        EndContactsOf(c);
    }

    private int FindRegistrySlot(int sequence)
    {
        int lo = 0, hi = registry.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (registry[mid].sequence < sequence) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    internal void AddBody(Rigidbody2D b)
    {
        if (b.registered) return;
        b.registered = true;
        int lo = 0, hi = bodies.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (bodies[mid].sequence < b.sequence) lo = mid + 1;
            else hi = mid;
        }
        bodies.Insert(lo, b);
        bodyVersion++;
    }

    internal void RemoveBody(Rigidbody2D b)
    {
        if (!b.registered) return;
        b.registered = false;
        bodies.Remove(b);
        b.pendingForce = b.pendingImpulse = Vector2.Zero;
        b.hasMoveTarget = false;
        bodyVersion++;
    }

    internal void ResolveBody(Collider2D c)
    {
        if (c.bodyVersion == bodyVersion) return;
        var found = FindBody(c);
        if (c.inBodyList && !ReferenceEquals(c.body, found))
        {
            c.body!.colliders.Remove(c);
            c.inBodyList = false;
        }
        c.body = found;
        if (found is not null && !c.inBodyList)
        {
            found.colliders.Add(c);
            c.inBodyList = true;
        }
        c.bodyVersion = bodyVersion;
    }

    /// <summary>The nearest enabled body on the collider's entity or its ancestors.</summary>
    internal static Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var list = t.Entity.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody2D rb && rb.registered) return rb;
        }
        return null;
    }

    /// <summary>After the old scene's entities went (their exits already sent), drop what the step kept between steps.</summary>
    internal void OnSceneChanged()
    {
        found.Clear();
        events.Clear();
        for (int i = contacts.Count - 1; i >= 0; i--)
            if (!contacts[i].a.registered || !contacts[i].b.registered) contacts.RemoveAt(i);
    }
}
