/*
 * Checks the animator's state machine: parameters, transitions, Play, speeds, swapping controllers
 * and switching off and on. Most tests build the small Enemy controller, play it through an
 * AnimationRig and read the state info, the sprite shown or the logged warnings. InUpdate matters
 * where a change must come during a frame, before that frame's animation is worked out; calls made
 * straight on the animator fall between frames. Misuse is expected to log one warning and leave
 * the animator as it was.
 */
namespace YokaiBlade.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The order of the states matters, as tests use states[0] for idle, states[1] for run and
    /// states[2] for the attack. Idle is added first and is the default. The attack has no
    /// transitions here, so a test reaches it by Play and it then stays there.
    /// </summary>
    private static AnimatorController Enemy(string name = "Enemy", string attackState = "Enemy-Attack")
    {
        var c = new AnimatorController(name).AddBool("run").AddTrigger("die").AddInt("attackCounter").AddFloat("speed");
        var idle = c.AddState("idle", AnimationRig.Clip(name + "/idle", 4));
        var run = c.AddState("run", AnimationRig.Clip(name + "/run", 8));
        c.AddState(attackState, AnimationRig.Clip(name + "/attack", 6, loop: false));
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        return c;
    }

    /// <summary>
    /// The getters assert inside the action itself: an unknown parameter reads as false or zero.
    /// </summary>
    public static TheoryData<string, Action<Animator>> UnknownParameterUses => new()
    {
        { "SetTrigger", a => a.SetTrigger("nope") },
        { "ResetTrigger", a => a.ResetTrigger("nope") },
        { "SetBool", a => a.SetBool("nope", true) },
        { "GetBool", a => Assert.False(a.GetBool("nope")) },
        { "SetInteger", a => a.SetInteger("nope", 3) },
        { "GetInteger", a => Assert.Equal(0, a.GetInteger("nope")) },
        { "SetFloat", a => a.SetFloat("nope", 1f) },
        { "GetFloat", a => Assert.Equal(0f, a.GetFloat("nope")) },
    };

    [Theory]
    [MemberData(nameof(UnknownParameterUses))]
    public void An_unknown_parameter_is_reported_once_and_ignored(string use, Action<Animator> act)
    {
        // The name is there to label the case in the test results.
        _ = use;
        var rig = new AnimationRig(Enemy());
        // Three uses in separate frames, so a warning repeated on each call or each frame would be
        // counted.
        for (int i = 0; i < 3; i++) rig.InUpdate(() => act(rig.Animator));
        Assert.Equal(1, rig.Warnings("Parameter 'nope' does not exist."));
        Assert.True(rig.State.IsName("idle"));
    }

    [Theory]
    [InlineData("SetTrigger")]
    [InlineData("SetInteger")]
    [InlineData("SetFloat")]
    public void Setting_a_parameter_of_another_kind_is_reported_once_and_changes_nothing(string use)
    {
        var rig = new AnimationRig(Enemy());
        Action act = use switch
        {
            "SetTrigger" => () => rig.Animator.SetTrigger("run"),
            "SetInteger" => () => rig.Animator.SetInteger("run", 1),
            _ => () => rig.Animator.SetFloat("run", 1f),
        };
        // Called twice between frames, to show that the second misuse adds no warning. The
        // parameter run is a Bool, and neither a trigger, 1 nor 1f may turn it on, or the
        // transition to run would be taken.
        act();
        act();
        rig.Step(2);
        Assert.Equal(1, rig.Warnings("Parameter 'run' is a Bool"));
        Assert.False(rig.Animator.GetBool("run"));
        Assert.True(rig.State.IsName("idle"));
    }

    [Fact]
    public void Playing_an_unknown_state_is_reported_once_and_keeps_the_current_one()
    {
        var rig = new AnimationRig(Enemy());
        rig.Step(3);
        rig.Animator.Play("Boss-Attack", 0f);
        // The overload without a time shares the warning already given for that state name.
        rig.Animator.Play("Boss-Attack");
        Assert.Equal(1, rig.Warnings("state 'Boss-Attack' could not be found"));
        Assert.True(rig.State.IsName("idle"));
    }

    [Fact]
    public void A_transition_on_a_missing_parameter_is_reported_when_the_set_is_first_played()
    {
        var c = Enemy();
        // A transition from idle to the attack whose condition can never be met. Idle tests it
        // while playing, so the five steps also show that the warning is not repeated.
        c.states[0].AddTransition(c.states[2]).If("atack");
        var rig = new AnimationRig(c);
        rig.Step(5);
        Assert.Equal(1, rig.Warnings("Parameter 'atack' does not exist."));
        Assert.True(rig.State.IsName("idle"));
    }

    [Theory]
    [InlineData("Enemy-Attack", 0f, 1, "Enemy/attack/0")]
    [InlineData("Enemy-Attack", 0.5f, 1, "Enemy/attack/3")]
    [InlineData("Base Layer.Enemy-Attack", 0f, 11, "Enemy/attack/2")]
    public void Play_switches_at_once_to_the_moment_asked(string state, float normalizedTime, int frames, string shown)
    {
        var rig = new AnimationRig(Enemy());
        rig.Step(7);
        // The frame in which Play is called shows the asked moment itself: 0.5 of 6 frames is
        // frame 3. In the last case ten more steps add 10 / 60 s, which at 12 fps is frame 2.
        rig.InUpdate(() => rig.Animator.Play(state, 0, normalizedTime));
        Assert.True(rig.State.IsName("Enemy-Attack"));
        rig.Step(frames - 1);
        Assert.Equal(shown, rig.Shown);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void Play_without_a_time_carries_on_a_state_already_playing(bool withTime, float expected)
    {
        var rig = new AnimationRig(Enemy());
        rig.InUpdate(() => rig.Animator.Play("Enemy-Attack"));
        // Fifteen steps are 0.25 s of a 0.5 s clip, so the normalized time is 0.5 until a Play
        // with a time sets it back to 0.
        rig.Step(15);
        if (withTime) rig.Animator.Play("Enemy-Attack", 0f);
        else rig.Animator.Play("Enemy-Attack");
        Assert.Equal(expected, rig.State.normalizedTime, 4);
    }

    // 6 frames at 12 fps = 0.5 s of clip; length = clip length / (state speed x animator speed).
    [Theory]
    [InlineData(true, 1f, 1f, 15, 0.5f, 0.5f)]
    [InlineData(true, 2f, 1f, 15, 0.25f, 1f)]
    [InlineData(true, 1f, 0.5f, 15, 1f, 0.25f)]
    [InlineData(true, 1f, 1f, 75, 0.5f, 2.5f)]
    [InlineData(false, 1f, 1f, 75, 0.5f, 2.5f)]
    [InlineData(true, 2f, 1.5f, 40, 1f / 6f, 4f)]
    public void Length_and_normalized_time_follow_both_speeds(bool loop, float stateSpeed, float animatorSpeed, int frames, float length, float normalized)
    {
        var c = new AnimatorController("c");
        c.AddState("swing", AnimationRig.Clip("swing", 6, loop), stateSpeed);
        var rig = new AnimationRig(c, configure: a => a.speed = animatorSpeed);
        // The extra step is the one that shows the start. Speeds 2 and 1.5 give a length of 0.5 /
        // 3 = 1/6 s, and 40 frames are 2/3 s, so four lengths have passed. Normalized time runs on
        // past 1 for a one-shot as well, as the 2.5 without looping shows.
        rig.Step(1 + frames);
        var info = rig.State;
        Assert.Equal(length, info.length, 4);
        Assert.Equal(normalized, info.normalizedTime, 4);
        Assert.Equal(loop, info.loop);
    }

    [Fact]
    public void A_stopped_animator_reports_an_endless_state_and_holds_its_frame()
    {
        var rig = new AnimationRig(Enemy());
        rig.Animator.SetBool("run", true);
        rig.Step(8);
        // Length is divided by the speed, so zero speed makes it infinite; the state itself stays
        // as it is.
        rig.Animator.speed = 0f;
        string? held = rig.Shown;
        rig.Step(30);
        Assert.Equal(held, rig.Shown);
        Assert.True(float.IsPositiveInfinity(rig.State.length));
    }

    [Fact]
    public void State_info_names_hashes_and_tags()
    {
        var c = Enemy();
        // Set before the rig is built, so the tag is in place when the state is first played.
        c.states[2].tag = "Attack";
        var rig = new AnimationRig(c);
        rig.Animator.Play("Enemy-Attack", 0f);
        var info = rig.State;
        Assert.True(info.IsName("Enemy-Attack"));
        Assert.True(info.IsName("Base Layer.Enemy-Attack"));
        Assert.False(info.IsName("idle"));
        Assert.False(info.IsName("Base Layer.idle"));
        Assert.True(info.IsTag("Attack"));
        Assert.Equal(Animator.StringToHash("Enemy-Attack"), info.shortNameHash);
        Assert.Equal(Animator.StringToHash("Base Layer.Enemy-Attack"), info.fullPathHash);
        // The short name and the full path hash differently, so a caller must compare like with
        // like.
        Assert.NotEqual(info.shortNameHash, info.fullPathHash);
        // An empty state info must answer false and not throw, since that is what an animator
        // without a controller returns.
        Assert.False(default(AnimatorStateInfo).IsName("idle"));
        Assert.Equal(c.states[2].clip, Assert.Single(rig.Animator.GetCurrentAnimatorClipInfo(0)).clip);
    }

    [Fact]
    public void Swapping_the_set_keeps_the_state_time_and_flags_by_name()
    {
        var a = Enemy("Red");
        var b = Enemy("Blue");
        var rig = new AnimationRig(a);
        // One flag that drives the state and one number that drives nothing, so the swap is shown
        // to carry both kinds.
        rig.InUpdate(() => { rig.Animator.SetBool("run", true); rig.Animator.SetInteger("attackCounter", 2); });
        rig.Step(20);
        float before = rig.State.normalizedTime;
        rig.InUpdate(() => rig.Animator.runtimeAnimatorController = b);
        Assert.Same(b, rig.Animator.runtimeAnimatorController);
        Assert.True(rig.State.IsName("run"));
        // The swap happens inside a frame that also moves time: 1 / 60 s of an 8-frame clip at 12
        // fps is 0.025 of its length. A restart would give a value near zero instead.
        Assert.Equal(before + 1 / 60f * 12f / 8f, rig.State.normalizedTime, 3);
        Assert.StartsWith("Blue/run/", rig.Shown);
        Assert.True(rig.Animator.GetBool("run"));
        Assert.Equal(2, rig.Animator.GetInteger("attackCounter"));
    }

    [Fact]
    public void Swapping_to_a_set_without_the_state_starts_its_default_state()
    {
        var a = Enemy("Red");
        // Reuses the name run with another kind, and has no state called run to carry on with.
        var plain = new AnimatorController("Plain").AddFloat("run");
        plain.AddState("stand", AnimationRig.Clip("stand", 2));
        var rig = new AnimationRig(a);
        rig.InUpdate(() => rig.Animator.SetBool("run", true));
        rig.Step(10);
        rig.Animator.runtimeAnimatorController = plain;
        // Read without a step in between: the new default state and its sprite are in place as
        // soon as the controller is assigned.
        Assert.True(rig.State.IsName("stand"));
        Assert.Equal(0f, rig.State.normalizedTime);
        Assert.Equal("stand/0", rig.Shown);
        Assert.Equal(0f, rig.Animator.GetFloat("run")); // same name, other kind: not carried
    }

    [Fact]
    public void A_switched_off_animator_neither_advances_nor_fires_nor_draws()
    {
        var clip = AnimationRig.Clip("walk", 4);
        clip.AddEventAtFrame(1, "NoReceiverHere");
        var c = new AnimatorController("c");
        c.AddState("walk", clip);
        var rig = new AnimationRig(c);
        rig.Animator.enabled = false;
        // Clears the sprite drawn at scene load, so anything drawn later would show up as
        // non-null.
        rig.Renderer.sprite = null;
        // Sixty frames would pass the event at game frame 5 several times, and its missing
        // receiver would have logged a warning.
        rig.Step(60);
        Assert.Null(rig.Renderer.sprite);
        Assert.Equal(0f, rig.State.normalizedTime);
        Assert.Equal(0, rig.Warnings("NoReceiverHere"));
        // A switched-off animator also leaves the set that the animation system counts.
        Assert.Equal(0, rig.Engine.Animation.Count);
    }

    [Fact]
    public void An_inactive_entity_s_animator_is_not_stepped()
    {
        var rig = new AnimationRig(Enemy());
        rig.Body.SetActive(false);
        rig.Step(30);
        Assert.Equal(0f, rig.State.normalizedTime);
        rig.Body.SetActive(true);
        // Two steps, because the first one after starting may show the state's beginning without
        // moving its time.
        rig.Step(2);
        Assert.True(rig.State.normalizedTime > 0f);
    }

    [Theory]
    [InlineData(false, "idle", false)]
    [InlineData(true, "run", true)]
    public void Switching_back_on_starts_over_unless_told_to_keep_the_state(bool keep, string state, bool runFlag)
    {
        // By default switching off drops both the state and the parameters, so the run flag is
        // false and the animator is back in idle.
        var rig = new AnimationRig(Enemy(), configure: a => a.keepAnimatorStateOnDisable = keep);
        rig.InUpdate(() => rig.Animator.SetBool("run", true));
        rig.Step(10);
        // The health component's way: off at death, straight back on to play "die".
        rig.InUpdate(() => { rig.Animator.enabled = false; rig.Animator.enabled = true; });
        Assert.True(rig.State.IsName(state));
        Assert.Equal(runFlag, rig.Animator.GetBool("run"));
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, false)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, true)]
    public void A_stopped_game_clock_freezes_only_game_time_animators(AnimatorUpdateMode mode, bool moves)
    {
        var rig = new AnimationRig(Enemy(), configure: a => a.updateMode = mode);
        // Gets past the starting frame, so the time read below is already moving.
        rig.Step(2);
        rig.Engine.Time.TimeScale = 0f;
        float before = rig.State.normalizedTime;
        string? shown = rig.Shown;
        // Ten frames at 12 fps move the clip two sprites on, from idle/0 to idle/2, without
        // wrapping, so both comparisons can tell moving from frozen.
        rig.Step(10);
        Assert.Equal(moves, rig.State.normalizedTime > before);
        Assert.Equal(moves, rig.Shown != shown);
    }

    [Fact]
    public void Without_a_controller_the_animator_idles_and_says_so_once()
    {
        var rig = new AnimationRig(Enemy());
        rig.Step(3);
        string? last = rig.Shown;
        // Taking the controller away leaves the last sprite on the renderer. The two calls and
        // twenty frames that follow must do nothing and share one warning.
        rig.Animator.runtimeAnimatorController = null;
        rig.Animator.SetBool("run", true);
        rig.Animator.Play("idle");
        rig.Step(20);
        Assert.Equal(last, rig.Shown);
        Assert.False(rig.Animator.hasController);
        Assert.Equal(default, rig.State);
        Assert.Equal(1, rig.Warnings("has no controller"));
    }

    [Fact]
    public void The_sprite_goes_to_the_first_renderer_among_the_children_when_the_entity_has_none()
    {
        var c = new AnimatorController("c");
        c.AddState("walk", AnimationRig.Clip("walk", 4));
        var engine = new Engine();
        SpriteRenderer? body = null;
        engine.RegisterScene("S", e =>
        {
            var root = e.CreateEntity("Pet");
            // Created before Shadow, so it is the first renderer found; the root has none of its
            // own.
            body = root.CreateChild("Body").AddComponent<SpriteRenderer>();
            root.CreateChild("Shadow").AddComponent<SpriteRenderer>();
            root.AddComponent<Animator>(a => a.runtimeAnimatorController = c);
        });
        engine.LoadScene("S");
        engine.ApplyPendingSceneLoad();
        // One step for the start and five for a frame at 12 fps, which gives walk/1.
        for (int i = 0; i < 6; i++) engine.Tick(1 / 60.0);
        Assert.Equal("walk/1", body!.sprite?.Name);
    }

    /// <summary>
    /// Guards the per-frame path against garbage: state changes, parameter writes, sprite changes
    /// and event calls are all in the measured loop.
    /// </summary>
    [Fact]
    public void Steady_frames_of_animators_allocate_nothing()
    {
        var c = Enemy();
        var run = c.states[1];
        run.clip!.AddEventAtFrame(2, "Footstep");
        c.states[0].clip!.AddEventAtFrame(0, "Footstep");
        var rig = new AnimationRig(c, e => e.AddComponent<Stepper>());
        bool run1 = false;
        void Frame(int i)
        {
            // Switches between idle and run every 30 frames, so transitions are measured too and
            // not just a single playing clip.
            if (i % 30 == 0) { run1 = !run1; rig.Animator.SetBool("run", run1); rig.Animator.SetInteger("attackCounter", i); }
            // Ticks the animation system alone, to keep the rest of the engine's frame out of the
            // measurement.
            rig.Engine.Animation.Tick(1 / 60f);
        }
        // The warm-up lets first-time work, such as compiling methods and finding event receivers,
        // happen before counting starts.
        for (int i = 0; i < 120; i++) Frame(i);
        // This counter covers the current thread alone, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Shows that events really fired; a loop that did nothing would also allocate nothing.
        Assert.True(rig.Body.GetComponent<Stepper>()!.steps > 20);
    }

    /// <summary>
    /// Counts with an int and keeps no list, because a growing list would itself allocate during
    /// the measurement.
    /// </summary>
    private sealed class Stepper : Component
    {
        public int steps;
        private void Footstep() => steps++;
    }
}
