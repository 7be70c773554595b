namespace YokaiBlade.Platform;

/// <summary>A snapshot of the state an animator is playing. The default value describes no state.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speed)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.speed = speed;
    }

    /// <summary>Play-throughs so far: 0.5 is half way; a looping clip goes on past 1 (2.25 = a quarter into its third loop).</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds one play-through takes at the current speeds (clip length / speed); infinite when stopped.</summary>
    public float length { get; }

    /// <summary>The combined play rate: the state's speed times the animator's.</summary>
    public float speed { get; }

    public bool loop => state?.clip?.loop ?? false;
    public int shortNameHash => state?.nameHash ?? 0;
    public int fullPathHash => state?.fullPathHash ?? 0;
    public int tagHash => state?.tagHash ?? 0;

    /// <summary>True for the state's name, plain ("attack") or with its layer ("Base Layer.attack").</summary>
    public bool IsName(string name)
    {
        if (state is null || name is null) return false;
        string own = state.name;
        if (name.Length == own.Length) return string.Equals(name, own, StringComparison.Ordinal);
        const string prefix = AnimatorState.LayerPrefix;
        return name.Length == prefix.Length + own.Length
            && name.StartsWith(prefix, StringComparison.Ordinal)
            && name.EndsWith(own, StringComparison.Ordinal);
    }

    public bool IsTag(string tag) => state is not null && tag is not null && string.Equals(state.tag, tag, StringComparison.Ordinal);

    public override string ToString() => state is null ? "(no state)" : $"{state.name} {normalizedTime:0.###}";
}
