namespace YokaiBlade.Platform;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its entity: holds the parameter values, the state
/// playing and its time, and each frame (after the updates and routines) advances, takes at most one
/// transition, fires the clip's events and shows the current frame on the entity's
/// <see cref="SpriteRenderer"/> (or the first one among its children).
/// Mistakes in names are logged once per name and ignored; nothing here throws into a frame.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private AnimatorController? checkedController;
    private float[] floats = Array.Empty<float>();
    // Ints, and bools and triggers as 0 or 1.
    private int[] ints = Array.Empty<int>();
    private bool everEnabled;
    private HashSet<(Warn, string)>? warned;

    private enum Warn { Parameter, NoController, State, Event, Layer }
    internal int systemIndex = -1;

    /// <summary>Play-rate multiplier for every state; 0 holds the current frame. Negative counts as 0.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>
    /// Off (the default): switching the animator off and on again starts over, in the default state
    /// with every parameter at its default. On: it carries on where it stopped.
    /// </summary>
    public bool keepAnimatorStateOnDisable;

    /// <summary>Same as <see cref="Component.Enabled"/>; a switched-off animator neither advances nor fires events.</summary>
    public bool enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>
    /// The animation set played. Assigning another one (an outfit) keeps the values of parameters
    /// that have the same name and kind in both, and goes on in the state of the same name at the
    /// same normalized time when the new set has one, otherwise starts its default state.
    /// Null stops the animator and leaves the last sprite shown.
    /// </summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(value, controller)) return;
            var old = controller;
            var oldFloats = floats;
            var oldInts = ints;
            controller = value;
            if (value is null)
            {
                floats = Array.Empty<float>();
                ints = Array.Empty<int>();
                ClearState();
                return;
            }
            BindParameters(old, oldFloats, oldInts);
            value.Prepare();
            var same = current is null ? null : value.FindState(current.name);
            if (same is not null) CarryInto(same);
            else EnterDefault();
            if (Entity is not null && systemIndex >= 0) { CheckConditions(); ApplySprite(); }
        }
    }

    /// <summary>True when the controller has states to play.</summary>
    public bool hasController => controller?.defaultState is not null;

    /// <summary>The sprite of the current frame, for pictures the animator does not draw itself (a UI preview).</summary>
    public Sprite? CurrentSprite { get; private set; }

    /// <summary>Stable 32-bit hash of a name (FNV-1a over its UTF-16 units), as used for state and parameter hashes.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            for (int i = 0; i < name.Length; i++)
            {
                h ^= name[i];
                h *= 16777619;
            }
            return (int)h;
        }
    }

    protected internal override void OnEnable()
    {
        if (everEnabled && !keepAnimatorStateOnDisable) Rebind();
        else if (current is null && controller is not null) EnterDefault();
        everEnabled = true;
        CheckConditions();
        Engine.Animation.Register(this);
        ApplySprite();
    }

    protected internal override void OnDisable() => Engine.Animation.Unregister(this);

    /// <summary>Every parameter back to its default, and the default state from its start.</summary>
    public void Rebind()
    {
        if (controller is null) { ClearState(); return; }
        floats = Array.Empty<float>();
        ints = Array.Empty<int>();
        BindParameters(null, floats, ints);
        controller.Prepare();
        EnterDefault();
    }

    // Parameters -----------------------------------------------------------------

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        int i = Lookup(name, AnimatorParameterType.Trigger, AnimatorParameterType.Trigger);
        if (i >= 0) ints[i] = 1;
    }

    public void ResetTrigger(string name)
    {
        int i = Lookup(name, AnimatorParameterType.Trigger, AnimatorParameterType.Trigger);
        if (i >= 0) ints[i] = 0;
    }

    /// <summary>Sets a bool (a trigger may be set or cleared this way too).</summary>
    public void SetBool(string name, bool value)
    {
        int i = Lookup(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        if (i >= 0) ints[i] = value ? 1 : 0;
    }

    public bool GetBool(string name)
    {
        int i = Lookup(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger);
        return i >= 0 && ints[i] != 0;
    }

    public void SetInteger(string name, int value)
    {
        int i = Lookup(name, AnimatorParameterType.Int, AnimatorParameterType.Int);
        if (i >= 0) ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Lookup(name, AnimatorParameterType.Int, AnimatorParameterType.Int);
        return i >= 0 ? ints[i] : 0;
    }

    public void SetFloat(string name, float value)
    {
        int i = Lookup(name, AnimatorParameterType.Float, AnimatorParameterType.Float);
        if (i >= 0) floats[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = Lookup(name, AnimatorParameterType.Float, AnimatorParameterType.Float);
        return i >= 0 ? floats[i] : 0f;
    }

    private int Lookup(string name, AnimatorParameterType kind, AnimatorParameterType alsoKind)
    {
        if (controller is null)
        {
            if (FirstWarning(Warn.NoController, "")) Log.Warning($"Animator on '{EntityName}' has no controller; parameter '{name}' is ignored.");
            return -1;
        }
        if (floats.Length != controller.parameters.Count) BindParameters(controller, floats, ints);
        int i = controller.FindParameter(name ?? "");
        if (i < 0)
        {
            if (FirstWarning(Warn.Parameter, name)) Log.Warning($"Parameter '{name}' does not exist. (animator on '{EntityName}', controller '{controller.name}')");
            return -1;
        }
        var type = controller.parameters[i].type;
        if (type != kind && type != alsoKind)
        {
            if (FirstWarning(Warn.Parameter, name)) Log.Warning($"Parameter '{name}' is a {type}, not a {kind}. (animator on '{EntityName}')");
            return -1;
        }
        return i;
    }

    /// <summary>Fresh value arrays for the current controller, keeping same-named, same-kind values of <paramref name="from"/>.</summary>
    private void BindParameters(AnimatorController? from, float[] fromFloats, int[] fromInts)
    {
        var ps = controller!.parameters;
        var nf = new float[ps.Count];
        var ni = new int[ps.Count];
        for (int i = 0; i < ps.Count; i++)
        {
            var p = ps[i];
            nf[i] = p.defaultFloat;
            ni[i] = p.type == AnimatorParameterType.Int ? p.defaultInt : p.defaultBool ? 1 : 0;
            if (from is null) continue;
            int j = from.FindParameter(p.name);
            if (j < 0 || j >= fromFloats.Length || from.parameters[j].type != p.type) continue;
            nf[i] = fromFloats[j];
            ni[i] = fromInts[j];
        }
        floats = nf;
        ints = ni;
    }

    private bool ConditionHolds(AnimatorCondition c)
    {
        int i = c.parameterIndex;
        if (i < 0 || i >= floats.Length) return false;
        var type = controller!.parameters[i].type;
        float v = type == AnimatorParameterType.Float ? floats[i] : ints[i];
        return c.mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => v == c.threshold,
            AnimatorConditionMode.NotEqual => v != c.threshold,
            _ => false,
        };
    }

    private void ConsumeTriggers(AnimatorStateTransition t)
    {
        var cs = t.conditions;
        for (int k = 0; k < cs.Count; k++)
        {
            int i = cs[k].parameterIndex;
            if (i >= 0 && controller!.parameters[i].type == AnimatorParameterType.Trigger) ints[i] = 0;
        }
    }

    // A condition on a missing parameter never holds; say so once, when the set is first played.
    private void CheckConditions()
    {
        if (controller is null || ReferenceEquals(checkedController, controller)) return;
        checkedController = controller;
        controller.Prepare();
        CheckConditions(controller.anyStateTransitions);
        var states = controller.states;
        for (int s = 0; s < states.Count; s++) CheckConditions(states[s].transitions);
    }

    private void CheckConditions(IReadOnlyList<AnimatorStateTransition> ts)
    {
        for (int t = 0; t < ts.Count; t++)
        {
            var cs = ts[t].conditions;
            for (int k = 0; k < cs.Count; k++)
                if (cs[k].parameterIndex < 0)
                    if (FirstWarning(Warn.Parameter, cs[k].parameter)) Log.Warning($"Parameter '{cs[k].parameter}' does not exist. (transition to '{ts[t].destinationState.name}' in controller '{controller!.name}')");
        }
    }

    private string EntityName => Entity is null ? "?" : Entity.Name;

    // Checked before the message is built, so a repeated mistake costs no allocation.
    private bool FirstWarning(Warn kind, string? name)
    {
        if (Entity is null) return false;
        warned ??= new HashSet<(Warn, string)>();
        return warned.Add((kind, name ?? ""));
    }

    public override string ToString() => $"Animator({EntityName}: {current?.name ?? "-"})";
}
