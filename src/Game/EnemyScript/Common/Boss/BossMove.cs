namespace Enemymau;

/// <summary>
/// One red-warned special move of a boss: the skill it starts, the animation trigger it fires, the
/// flag that is set while it keeps the boss busy and for how long. Built once per boss at start.
/// </summary>
public sealed class BossMove
{
    /// <summary>Starts the skill (its <c>Activate</c>).</summary>
    public required Action Activate { get; init; }

    /// <summary>The animation trigger fired with the skill, or none.</summary>
    public string? Trigger { get; init; }

    /// <summary>Sets or clears the boss's busy flag of this move (its <c>isSkill</c> or the like).</summary>
    public required Action<bool> SetBusy { get; init; }

    /// <summary>Seconds the move keeps the boss busy after the skill starts, read when it starts.</summary>
    public required Func<float> BusySeconds { get; init; }

    /// <summary>The boss stands still from the warning to the end (false: it walks on during the warning).</summary>
    public bool HoldsStill { get; init; } = true;

    /// <summary>The busy flag is set from the warning on, not only once the skill starts.</summary>
    public bool BusyFromWarning { get; init; }

    /// <summary>The trigger fires before the skill starts.</summary>
    public bool TriggerFirst { get; init; }
}
