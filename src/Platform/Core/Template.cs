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

    /// <summary>
    /// Copies of this template are kept when removed and handed out again, put back exactly as newly
    /// built, so spawning one often (shots, sparks, markers, floating numbers) allocates nothing.
    /// A copy that cannot be put back that way (see the log) is simply built anew each time.
    /// </summary>
    public bool Reused { get; private set; }

    /// <summary>How many spare copies a fight scene builds ahead (<see cref="Engine.PrepareSpareCopies"/>), so its first moments spawn none.</summary>
    public int PreparedCopies { get; private set; }

    /// <summary>
    /// Marks copies of this template as <see cref="Reused"/>, with <paramref name="prepared"/> spare copies
    /// built ahead by a fight scene; returns it, for use at registration.
    /// </summary>
    public Template Reuse(int prepared = 0)
    {
        Reused = true;
        PreparedCopies = Math.Max(0, prepared);
        return this;
    }

    /// <summary>Why copies of this template are built anew after all, once found.</summary>
    public string? NotReusedBecause { get; internal set; }

    public override string ToString() => Name;
}
