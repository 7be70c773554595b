namespace YokaiBlade.Platform;

public sealed partial class Engine
{
    private readonly Dictionary<string, Action<Engine>> sceneBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private string? pendingScene;

    /// <summary>Name of the scene new entities join; empty before the first load.</summary>
    public string CurrentScene { get; private set; } = "";

    public bool IsSceneLoadPending => pendingScene is not null;
    public IEnumerable<string> SceneNames => sceneBuilders.Keys;
    public IEnumerable<Template> Templates => templates.Values;

    public void RegisterScene(string name, Action<Engine> builder) => sceneBuilders[name] = builder;

    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    public Template RegisterTemplate(string name, Action<Entity> build)
    {
        var t = new Template(name, build);
        templates[name] = t;
        return t;
    }

    public Template? GetTemplate(string name) => templates.TryGetValue(name, out var t) ? t : null;

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            return;
        }
        pendingScene = name;
    }

    /// <summary>Applies a pending load now (tools and tests, between frames).</summary>
    public void ApplyPendingSceneLoad() => EndFrame();

    private void LoadSceneNow(string name)
    {
        // Everything that does not persist goes, with its callbacks, before the new scene is built.
        for (int i = 0; i < entities.Count; i++)
        {
            var e = entities[i];
            if (e is null || e.destroyed || e.persistent || e.Transform.Parent is not null) continue;
            DestroyEntityNow(e);
        }
        ProcessRemovals();
        DropSpareCopies(); // a new scene builds its own
        CurrentScene = name;
        Time.sceneStartTime = Time.time;
        Physics.OnSceneChanged();
        var builder = sceneBuilders[name];
        Build(() => builder(this));
        // A duplicate single instance that removed itself while being created goes now,
        // before any of its components reaches a first frame.
        ProcessRemovals();
        SceneLoaded?.Invoke(name);
        ProcessRemovals();
    }
}
