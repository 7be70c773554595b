namespace YokaiBlade.Platform;

public sealed partial class Animator
{
    // A long frame over a short looping clip fires each of its events at most this many times.
    private const int MaxLoopsPerStep = 4;
    private const double Slack = AnimationClip.TimeSlack;

    private AnimatorState? current;
    // Clip seconds since the state's start; keeps growing past the clip's length.
    private double stateTime;
    // Events between here and stateTime are still to fire; at an entry the start itself counts.
    private double eventFrom;
    private bool eventFromInclusive;
    // A state entered outside the animator step shows its start on the next step, not a frame later.
    private bool holdNextAdvance;
    // Bumped on every entry, so a step notices when an event switched the state under it.
    private int stateSerial;
    private SpriteRenderer? target;

    /// <summary>
    /// Switches at once to <paramref name="stateName"/> (plain or "Base Layer.name") at
    /// <paramref name="normalizedTime"/>, restarting it if it is already playing. The next animator
    /// step shows that moment and fires its events; an unknown name is logged once and ignored.
    /// </summary>
    public void Play(string stateName, float normalizedTime)
    {
        var s = FindStateOrWarn(stateName);
        if (s is null) return;
        Enter(s, normalizedTime);
        ApplySprite();
    }

    /// <summary>Like <see cref="Play(string, float)"/>; the layer must be 0 (or -1, any layer).</summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        if (!CheckLayer(layer)) return;
        Play(stateName, normalizedTime);
    }

    /// <summary>Switches to <paramref name="stateName"/> from its start, unless it is already playing (then it carries on).</summary>
    public void Play(string stateName)
    {
        var s = FindStateOrWarn(stateName);
        if (s is null || ReferenceEquals(s, current)) return;
        Enter(s, 0f);
        ApplySprite();
    }

    /// <summary>The state now playing on layer 0, its length and its normalized time.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!CheckLayer(layerIndex) || current is null) return default;
        float rate = PlayRate();
        double clipLength = current.ClipLength;
        float length = rate > 0f ? (float)(clipLength / rate) : clipLength > 0 ? float.PositiveInfinity : 0f;
        return new AnimatorStateInfo(current, (float)NormalizedTime(), length, rate);
    }

    /// <summary>The clip of the current state as a one-item array (empty without one). Allocates: not for every frame.</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex)
    {
        if (!CheckLayer(layerIndex) || current?.clip is null) return Array.Empty<AnimatorClipInfo>();
        return new[] { new AnimatorClipInfo(current.clip) };
    }

    /// <summary>Sprite animators do not blend, so they are never between two states.</summary>
    public bool IsInTransition(int layerIndex) => false;

    private bool CheckLayer(int layer)
    {
        if (layer == 0 || layer == -1) return true;
        if (FirstWarning(Warn.Layer, "")) Log.Warning($"Invalid Layer Index '{layer}'. (animator on '{EntityName}' has only layer 0)");
        return false;
    }

    private AnimatorState? FindStateOrWarn(string stateName)
    {
        if (controller is null)
        {
            if (FirstWarning(Warn.NoController, "")) Log.Warning($"Animator on '{EntityName}' has no controller; Play('{stateName}') is ignored.");
            return null;
        }
        var s = controller.FindState(stateName ?? "");
        if (s is null && FirstWarning(Warn.State, stateName))
            Log.Warning($"Animator.Play: state '{stateName}' could not be found in controller '{controller.name}'. (animator on '{EntityName}')");
        return s;
    }

    private float PlayRate()
    {
        float r = speed * (current?.speed ?? 0f);
        return r > 0f ? r : 0f;
    }

    private double NormalizedTime()
    {
        double len = current!.ClipLength;
        return len > 0 ? stateTime / len : 1.0;
    }

    private bool Loops => current!.clip is { loop: true } c && c.length > 0f;

    private void Enter(AnimatorState s, float normalizedTime)
    {
        current = s;
        stateTime = Math.Max(0f, normalizedTime) * s.ClipLength;
        eventFrom = stateTime;
        eventFromInclusive = true;
        holdNextAdvance = true;
        stateSerial++;
    }

    private void EnterDefault()
    {
        var d = controller?.defaultState;
        if (d is null) ClearState();
        else Enter(d, 0f);
    }

    // Controller swap into a state of the same name: same place in the clip, same events still due.
    private void CarryInto(AnimatorState s)
    {
        double oldLen = current!.ClipLength, newLen = s.ClipLength;
        double scale = oldLen > 0 ? newLen / oldLen : 0;
        current = s;
        stateTime *= scale;
        eventFrom *= scale;
        stateSerial++;
    }

    private void ClearState()
    {
        current = null;
        stateTime = 0;
        eventFrom = 0;
        stateSerial++;
    }

    /// <summary>One frame: advance, fire the events passed, take a transition, show the frame.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (current is null || controller is null) return;
        controller.Prepare();
        double dt = updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta;
        double before = NormalizedTime();
        if (!holdNextAdvance && dt > 0) stateTime += dt * PlayRate();
        holdNextAdvance = false;
        double after = NormalizedTime();

        int serial = stateSerial;
        FireDueEvents();
        if (!StillPlaying()) return;
        if (serial == stateSerial)
        {
            var t = ChooseTransition(before, after);
            if (t is not null)
            {
                ConsumeTriggers(t);
                Enter(t.destinationState, 0f);
                FireDueEvents();
                if (!StillPlaying()) return;
            }
        }
        holdNextAdvance = false;
        ApplySprite();
    }

    private bool StillPlaying() => systemIndex >= 0 && !destroyed && current is not null;

    private AnimatorStateTransition? ChooseTransition(double before, double after)
    {
        var any = controller!.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && ReferenceEquals(t.destinationState, current)) continue;
            if (Passes(t, before, after)) return t;
        }
        var own = current!.transitions;
        for (int i = 0; i < own.Count; i++)
            if (Passes(own[i], before, after)) return own[i];
        return null;
    }

    private bool Passes(AnimatorStateTransition t, double before, double after)
    {
        if (t.hasExitTime && !ExitReached(t.exitTime, before, after)) return false;
        var cs = t.conditions;
        for (int i = 0; i < cs.Count; i++)
            if (!ConditionHolds(cs[i])) return false;
        return true;
    }

    private bool ExitReached(double exit, double before, double after)
    {
        if (exit > 0 && exit < 1 && Loops)
        {
            // Comes round once per loop: was exit + k passed during this advance?
            return Math.Floor(after - exit + Slack) > Math.Floor(before - exit + Slack);
        }
        return after + Slack >= exit;
    }

    /// <summary>
    /// Fires the current clip's events between eventFrom and stateTime, once per loop passed; stops
    /// early if an event switches the state, switches the animator off or removes it, and then
    /// fires the entry events of a state so entered (a few times at most, against Play loops).
    /// </summary>
    private void FireDueEvents()
    {
        for (int chained = 0; chained < MaxLoopsPerStep; chained++)
        {
            int serial = stateSerial;
            FireWindow();
            if (serial == stateSerial || !StillPlaying()) return;
            holdNextAdvance = false;
        }
    }

    private void FireWindow()
    {
        double from = eventFrom, to = stateTime;
        bool inclusive = eventFromInclusive;
        eventFrom = stateTime;
        eventFromInclusive = false;
        var clip = current!.clip;
        if (clip is null || clip.events.Count == 0) return;
        var events = clip.events;
        int serial = stateSerial;
        double len = clip.length;
        long firstLoop = 0, lastLoop = 0;
        if (clip.loop && len > 0)
        {
            firstLoop = (long)Math.Floor((from - Slack) / len);
            lastLoop = (long)Math.Floor((to + Slack) / len);
            if (firstLoop < 0) firstLoop = 0;
            if (lastLoop - firstLoop >= MaxLoopsPerStep) firstLoop = lastLoop - MaxLoopsPerStep + 1;
        }
        for (long loop = firstLoop; loop <= lastLoop; loop++)
        {
            double offset = loop * len;
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                double at = e.time + offset;
                if (at > to + Slack) break;
                bool started = inclusive ? at >= from - Slack : at > from + Slack;
                if (!started) continue;
                Send(e, clip);
                if (serial != stateSerial || !StillPlaying()) return;
            }
        }
    }

    /// <summary>Calls the event's method on every component of this entity that has one.</summary>
    private void Send(AnimationEvent e, AnimationClip clip)
    {
        string fn = e.functionName;
        var list = Entity.components;
        int count = list.Count;
        bool received = false;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed) continue;
            var r = AnimationEventReceivers.For(c.GetType(), fn);
            if (r is null) continue;
            received = true;
            try { r.Call(c, e); }
            catch (Exception ex)
            {
                Log.Error($"AnimationEvent '{fn}' on animation '{clip.name}' of '{EntityName}' threw in {c.GetType().Name}: {ex}");
            }
        }
        if (!received && FirstWarning(Warn.Event, fn))
            Log.Warning($"'{EntityName}' AnimationEvent '{fn}' on animation '{clip.name}' has no receiver! Are you missing a component?");
    }

    private void ApplySprite()
    {
        var clip = current?.clip;
        if (clip is null || clip.frames.Length == 0 || Entity is null) return;
        var sprite = clip.SpriteAt(stateTime);
        CurrentSprite = sprite;
        var r = target;
        if (r is null || r.destroyed)
            r = target = Entity.GetComponent<SpriteRenderer>() ?? Entity.GetComponentInChildren<SpriteRenderer>();
        if (r is not null) r.sprite = sprite;
    }
}
