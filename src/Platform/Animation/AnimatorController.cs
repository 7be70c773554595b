namespace YokaiBlade.Platform;

/// <summary>
/// A whole animation set, shared by every animator that uses it: parameters, states (the first
/// added is the default) and transitions. Building methods return the controller or the new piece
/// so a set reads as one chain:
/// <code>
/// var hero = new AnimatorController("Hero").AddBool("run").AddTrigger("die");
/// var idle = hero.AddState("idle", idleClip);
/// var run = hero.AddState("run", runClip);
/// idle.AddTransition(run).If("run");
/// run.AddTransition(idle).IfNot("run");
/// hero.AddAnyStateTransition(hero.AddState("die", dieClip)).If("die");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorStateTransition> anyStateList = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> stateByName = new(StringComparer.Ordinal);
    private AnimatorState? defaultStateOverride;
    private bool prepared;

    public AnimatorController(string name) => this.name = name;

    public string name { get; set; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;
    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>Transitions that can leave any state; they are tried before the playing state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>The state an animator enters first: the first one added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => defaultStateOverride ?? (stateList.Count > 0 ? stateList[0] : null);
        set
        {
            if (value is not null && value.controller != this) throw new ArgumentException("The state belongs to another controller.", nameof(value));
            defaultStateOverride = value;
        }
    }

    /// <summary>
    /// Adds a parameter. <paramref name="defaultValue"/> is the float, the int (truncated) or, for
    /// bools and triggers, set when not 0.
    /// </summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Parameter '{name}' is already in controller '{this.name}'.", nameof(name));
        if (!Enum.IsDefined(type)) throw new ArgumentOutOfRangeException(nameof(type));
        var p = new AnimatorControllerParameter(name, type, defaultValue);
        parameterIndex[name] = parameterList.Count;
        parameterList.Add(p);
        MarkChanged();
        return p;
    }

    public AnimatorController AddTrigger(string name)
    {
        AddParameter(name, AnimatorParameterType.Trigger);
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        AddParameter(name, AnimatorParameterType.Int, defaultValue);
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        AddParameter(name, AnimatorParameterType.Float, defaultValue);
        return this;
    }

    /// <summary>Adds a state; names are unique within the controller.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (stateByName.ContainsKey(name)) throw new ArgumentException($"State '{name}' is already in controller '{this.name}'.", nameof(name));
        var s = new AnimatorState(this, name, clip, speed);
        stateByName[name] = s;
        stateList.Add(s);
        return s;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.controller != this) throw new ArgumentException("The destination belongs to another controller.", nameof(destination));
        var t = new AnimatorStateTransition(this, destination, fromAnyState: true);
        anyStateList.Add(t);
        MarkChanged();
        return t;
    }

    /// <summary>The state called <paramref name="name"/> (plain or as "Base Layer.name"), or null.</summary>
    public AnimatorState? FindState(string name)
    {
        if (stateByName.TryGetValue(name, out var s)) return s;
        if (name.StartsWith(AnimatorState.LayerPrefix, StringComparison.Ordinal)
            && stateByName.TryGetValue(name.Substring(AnimatorState.LayerPrefix.Length), out s)) return s;
        return null;
    }

    /// <summary>Position of the parameter in <see cref="parameters"/>, or -1.</summary>
    public int FindParameter(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    internal void MarkChanged() => prepared = false;

    /// <summary>Resolves every condition's parameter once, so frames look nothing up by name.</summary>
    internal void Prepare()
    {
        if (prepared) return;
        for (int i = 0; i < anyStateList.Count; i++) Resolve(anyStateList[i]);
        for (int s = 0; s < stateList.Count; s++)
        {
            var ts = stateList[s].transitions;
            for (int i = 0; i < ts.Count; i++) Resolve(ts[i]);
        }
        prepared = true;
    }

    private void Resolve(AnimatorStateTransition t)
    {
        var cs = t.conditions;
        for (int i = 0; i < cs.Count; i++) cs[i].parameterIndex = FindParameter(cs[i].parameter);
    }

    public override string ToString() => name;
}
