namespace YokaiBlade.Platform;

/// <summary>A named factory that builds an entity tree; spawn copies with <see cref="Engine.Instantiate"/>.</summary>
public sealed class Template
{
    public Template(string name, Action<Entity> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    /// <summary>Fills a fresh root entity: components, fields and children. Callbacks run after it returns.</summary>
    public Action<Entity> Build { get; }

    public override string ToString() => Name;
}
