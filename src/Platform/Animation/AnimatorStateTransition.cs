namespace YokaiBlade.Platform;

/// <summary>
/// A switch to <see cref="destinationState"/>, taken when all conditions hold (and, with
/// <see cref="hasExitTime"/>, once the source state has reached <see cref="exitTime"/>).
/// Sprites switch at once: there is no blending. The setters return the transition, for chaining.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorStateTransition(AnimatorController owner, AnimatorState destination, bool fromAnyState)
    {
        controller = owner;
        destinationState = destination;
        isAnyState = fromAnyState;
    }

    internal readonly AnimatorController controller;

    public AnimatorState destinationState { get; }

    /// <summary>True for a transition that can leave whatever state is playing.</summary>
    public bool isAnyState { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    /// <summary>
    /// Wait for the source state's normalized time to reach <see cref="exitTime"/>. Below 1 on a
    /// looping state the moment comes round once per loop; otherwise it is reached once and stays
    /// reached, so a finished one-shot clip leaves as soon as the conditions hold.
    /// </summary>
    public bool hasExitTime;

    /// <summary>Normalized time of the source state (1 = one play-through) at which an exit-time transition may happen.</summary>
    public float exitTime = 1f;

    /// <summary>
    /// For a transition from any state: whether it may restart its destination while that is
    /// already playing. Off by default, so a held condition does not restart "die" every frame.
    /// </summary>
    public bool canTransitionToSelf;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditionList.Add(new AnimatorCondition(mode, threshold, parameter));
        controller.MarkChanged();
        return this;
    }

    /// <summary>Holds while the bool or trigger is set.</summary>
    public AnimatorStateTransition If(string parameter) => AddCondition(AnimatorConditionMode.If, 0f, parameter);

    public AnimatorStateTransition IfNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0f, parameter);

    public AnimatorStateTransition Greater(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Greater, threshold, parameter);

    public AnimatorStateTransition Less(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Less, threshold, parameter);

    public AnimatorStateTransition Equal(string parameter, float threshold) => AddCondition(AnimatorConditionMode.Equals, threshold, parameter);

    public AnimatorStateTransition NotEqual(string parameter, float threshold) => AddCondition(AnimatorConditionMode.NotEqual, threshold, parameter);

    /// <summary>Waits for <paramref name="normalizedTime"/> of the source state before the transition may happen.</summary>
    public AnimatorStateTransition ExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorStateTransition ToSelf(bool allowed = true)
    {
        canTransitionToSelf = allowed;
        return this;
    }

    public override string ToString() => (isAnyState ? "Any State" : "") + " -> " + destinationState.name;
}
