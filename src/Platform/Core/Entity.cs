namespace YokaiBlade.Platform;

/// <summary>A named thing in a scene: a transform, a tag, a layer and a list of components.</summary>
public sealed class Entity : EngineObject
{
    internal readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;
    internal bool pendingDestroy;
    internal bool persistent;
    internal long sequence;
    /// <summary>Where the engine keeps this entity in its list, so removal does not search for it.</summary>
    internal int slot = -1;
    internal string sceneName = "";
    private string tag = Engine.Untagged;
    /// <summary>On the root of a reused template's copy: its state as built.</summary>
    internal FreshCopy? fresh;

    internal Entity(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }

    /// <summary>
    /// Where this entity stands in creation order. A reused copy of a template gets a new number each
    /// time it is handed out, so the number tells one life of a shot or marker from the next.
    /// </summary>
    public long CreationNumber => sequence;
    public string Name { get; set; }
    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            var old = tag;
            tag = value;
            Engine.OnRetagged(this, old);
        }
    }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;
    public string SceneName => persistent ? Engine.PersistentSceneName : sceneName;

    /// <summary>True once removal has been asked for; lookups skip it from that moment.</summary>
    public bool IsBeingRemoved => pendingDestroy || destroyed;

    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers run from 0 to 31.");
            layer = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    // The answer as of the engine's activity count: kept until any entity is switched on or off or moves
    // to another parent, so the lookups that ask every entity each frame do not walk every chain.
    private bool activeInHierarchy;
    private int activeCount = -1;

    public bool ActiveInHierarchy
    {
        get
        {
            int now = Engine.activityChanges;
            if (activeCount == now) return activeInHierarchy;
            bool active = true;
            for (var t = Transform; t is not null && active; t = t.Parent) active = t.Entity.activeSelf;
            activeInHierarchy = active;
            activeCount = now;
            return active;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        Engine.activityChanges++;
        Engine.OnHierarchyActivityChanged(this, was);
    }

    internal void OnParentChanged(bool wasActive) => Engine.OnHierarchyActivityChanged(this, wasActive);

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Creates a child entity; inside a template or scene build its callbacks wait for the build to end.</summary>
    public Entity CreateChild(string name)
    {
        var child = Engine.CreateEntity(name, persistent ? null : sceneName);
        child.Transform.SetParent(Transform, keepWorldPosition: false);
        child.persistent = persistent;
        return child;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Engine.AttachComponent(this, c);
        return c;
    }

    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var c = new T();
        configure(c);
        Engine.AttachComponent(this, c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    // The rectangle and the canvas of a UI entity, which each layout asks for several times a frame. Each is
    // the first live one of its kind, as GetComponent gives; parts are only ever added after the others,
    // so a kept one still alive is still the first.
    private RectTransform? rect;
    private Canvas? canvas;

    internal RectTransform? Rect => rect is { destroyed: false } r ? r : rect = GetComponent<RectTransform>();

    internal Canvas? OwnCanvas => canvas is { destroyed: false } c ? c : canvas = GetComponent<Canvas>();

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>(List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
        return into;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var e = kids[i].Entity;
            if (e.pendingDestroy) continue;
            var found = e.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy) return into;
        GetComponents(into);
        var kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
            if (!kids[i].Entity.pendingDestroy) kids[i].Entity.GetComponentsInChildren(includeInactive, into);
        return into;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.Entity.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>A removed copy of a reused template comes back as built (its lists and tags are the engine's to fill).</summary>
    internal void ResetForReuse(string name, string tag, int layer, bool active, string? scene)
    {
        destroyed = false;
        pendingDestroy = false;
        Name = name;
        this.tag = tag;
        this.layer = layer;
        activeSelf = active;
        Engine.activityChanges++;
        persistent = scene is null;
        sceneName = scene ?? "";
    }

    public override string ToString() => Name;
}
