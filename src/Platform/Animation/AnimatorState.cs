namespace YokaiBlade.Platform;

/// <summary>A named state of a controller: the clip it plays, at what speed, and where it can go next.</summary>
public sealed class AnimatorState
{
    public const string LayerPrefix = "Base Layer.";

    private readonly List<AnimatorStateTransition> transitionList = new();
    private string stateTag = "";

    internal AnimatorState(AnimatorController owner, string name, AnimationClip? clip, float speed)
    {
        controller = owner;
        this.name = name;
        this.clip = clip;
        this.speed = speed;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(LayerPrefix + name);
    }

    internal readonly AnimatorController controller;

    public string name { get; }
    public int nameHash { get; }

    /// <summary>Hash of "Base Layer.name", the form a full path takes.</summary>
    public int fullPathHash { get; }

    /// <summary>The clip played; a state without one (or with an empty clip) leaves the sprite alone and counts as finished.</summary>
    public AnimationClip? clip;

    /// <summary>Play-rate multiplier, times the animator's own speed.</summary>
    public float speed;

    /// <summary>A free label shared by several states ("Attack"), tested with <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string tag
    {
        get => stateTag;
        set
        {
            stateTag = value ?? "";
            tagHash = Animator.StringToHash(stateTag);
        }
    }

    public int tagHash { get; private set; }

    /// <summary>Transitions from this state, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.controller != controller) throw new ArgumentException("The destination belongs to another controller.", nameof(destination));
        var t = new AnimatorStateTransition(controller, destination, fromAnyState: false);
        transitionList.Add(t);
        controller.MarkChanged();
        return t;
    }

    /// <summary>A transition that waits for the end of this state's clip (normalized time 1).</summary>
    public AnimatorStateTransition AddExitTimeTransition(AnimatorState destination, float exitTime = 1f)
        => AddTransition(destination).ExitTime(exitTime);

    /// <summary>Seconds of one play-through at speed 1; 0 without a clip.</summary>
    internal double ClipLength => clip is null ? 0 : clip.length;

    public override string ToString() => name;
}
