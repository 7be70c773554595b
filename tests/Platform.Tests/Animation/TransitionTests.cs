/*
 * Checks how an Animator moves between states, using small controllers built in code and played
 * through an AnimationRig. InUpdate sets parameters during a frame's Update, as game components
 * would, and the test then reads the state and the shown clip frame after that frame. Step plays
 * further frames with nothing new set. Frame counts follow from clips at 12 fps in a 60 fps game,
 * so one clip frame lasts five game frames and a 6-frame clip lasts 30.
 */
namespace YokaiBlade.Platform.Tests.Animation;

public class TransitionTests
{
    // idle <-> run on the bool "run"; idle -> attack (one-shot, 6 frames = 0.5 s) on the trigger
    // "attack", back to idle at its end; "stun" has no way out but the bool "stunned" going false.
    private static AnimatorController Hero()
    {
        var c = new AnimatorController("Hero").AddBool("run").AddTrigger("attack").AddBool("stunned");
        var idle = c.AddState("idle", AnimationRig.Clip("idle", 4));
        var run = c.AddState("run", AnimationRig.Clip("run", 8));
        var attack = c.AddState("attack", AnimationRig.Clip("attack", 6, loop: false));
        var stun = c.AddState("stun", AnimationRig.Clip("stun", 2));
        idle.AddTransition(run).If("run");
        run.AddTransition(idle).IfNot("run");
        idle.AddTransition(attack).If("attack");
        // Has no condition, so the end of the clip alone leads out of the attack.
        attack.AddExitTimeTransition(idle);
        c.AddAnyStateTransition(stun).If("stunned");
        stun.AddTransition(idle).IfNot("stunned");
        return c;
    }

    [Fact]
    public void A_trigger_switches_state_on_the_frame_it_is_set_and_is_used_up()
    {
        var rig = new AnimationRig(Hero());
        rig.Step(3);
        rig.InUpdate(() => rig.Animator.SetTrigger("attack"));
        Assert.True(rig.State.IsName("attack"));
        Assert.Equal("attack/0", rig.Shown);
        // A trigger can be read by name like a bool; false here means the transition consumed it.
        Assert.False(rig.Animator.GetBool("attack"));
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it()
    {
        var rig = new AnimationRig(Hero());
        rig.InUpdate(() => rig.Animator.SetBool("stunned", true));
        Assert.True(rig.State.IsName("stun"));
        // No transition out of stun, nor the any-state one, asks for "attack", so nothing uses the
        // trigger up and it waits.
        rig.InUpdate(() => rig.Animator.SetTrigger("attack"));
        rig.Step(10);
        Assert.True(rig.State.IsName("stun"));
        Assert.True(rig.Animator.GetBool("attack"));

        rig.InUpdate(() => rig.Animator.SetBool("stunned", false));
        Assert.True(rig.State.IsName("idle"));
        // Leaving stun took the previous frame. The waiting trigger is used one frame later, as a
        // state change is followed by the next one only on a new frame.
        rig.Step();
        Assert.True(rig.State.IsName("attack"));
        Assert.False(rig.Animator.GetBool("attack"));
    }

    [Fact]
    public void A_reset_trigger_no_longer_fires()
    {
        var rig = new AnimationRig(Hero());
        rig.InUpdate(() => rig.Animator.SetBool("stunned", true));
        rig.InUpdate(() => rig.Animator.SetTrigger("attack"));
        // The reset has to come before idle is reached, since idle would use the trigger on its
        // next frame.
        rig.InUpdate(() => { rig.Animator.ResetTrigger("attack"); rig.Animator.SetBool("stunned", false); });
        // Five frames are too few for a 30-frame attack to start and finish, so being in idle
        // proves that it did not fire.
        rig.Step(5);
        Assert.True(rig.State.IsName("idle"));
    }

    [Fact]
    public void The_run_flag_moves_between_idle_and_run()
    {
        var rig = new AnimationRig(Hero());
        rig.Step(2);
        rig.InUpdate(() => rig.Animator.SetBool("run", true));
        Assert.True(rig.State.IsName("run"));
        rig.Step(20);
        Assert.True(rig.State.IsName("run"));
        // 20 game frames / 5 = clip frame 4, halfway through the 8-frame loop.
        Assert.Equal("run/4", rig.Shown);
        rig.InUpdate(() => rig.Animator.SetBool("run", false));
        Assert.True(rig.State.IsName("idle"));
        Assert.Equal("idle/0", rig.Shown);
    }

    [Fact]
    public void A_one_shot_attack_returns_to_idle_when_its_clip_ends()
    {
        var rig = new AnimationRig(Hero());
        rig.InUpdate(() => rig.Animator.SetTrigger("attack"));
        Assert.Equal(0.5f, rig.State.length, 4);
        // 29 / 5 rounds down to 5, the last clip frame. The 30th step reaches 0.5 s and the exit
        // transition fires.
        rig.Step(29);
        Assert.True(rig.State.IsName("attack"));
        Assert.Equal("attack/5", rig.Shown);
        rig.Step();
        Assert.True(rig.State.IsName("idle"));
        Assert.Equal("idle/0", rig.Shown);
    }

    [Fact]
    public void A_routine_waiting_the_reported_length_ends_with_the_attack()
    {
        // The skills wait for the length of the state reported after they set their trigger.
        var c = new AnimatorController("Oni").AddTrigger("skill");
        var idle = c.AddState("idle", AnimationRig.Clip("idle", 4));
        // 9 frames at 12 fps are 0.75 s, and at speed 1.5 they play in 0.5 s. The reported length
        // has to include the speed, or the waiting routine would outlast the state.
        var skill = c.AddState("skill", AnimationRig.Clip("skill", 9, loop: false), speed: 1.5f);
        idle.AddTransition(skill).If("skill");
        skill.AddExitTimeTransition(idle);
        var rig = new AnimationRig(c);
        rig.InUpdate(() => rig.Animator.SetTrigger("skill"));
        // Read after the frame that set the trigger, when the state is already "skill"; earlier it
        // would give the length of idle.
        float wait = rig.State.length;
        Assert.Equal(0.5f, wait, 4);
        int waitEnded = -1, backToIdle = -1;
        rig.Hook.StartCoroutine(Wait(wait, () => waitEnded = rig.Engine.Time.FrameCount));
        // The limit of 60 frames, twice the expected 30, ends the loop even if idle is not
        // reached.
        for (int i = 0; i < 60 && backToIdle < 0; i++)
        {
            rig.Step();
            if (rig.State.IsName("idle")) backToIdle = rig.Engine.Time.FrameCount;
        }
        // Needed beside the equality below: if neither event happened, both values would still be
        // -1 and compare equal.
        Assert.True(waitEnded > 0);
        Assert.Equal(backToIdle, waitEnded);
    }

    private static System.Collections.IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    /// <summary>
    /// Greater and Less are strict, so a value of 2 against a threshold of 2 moves neither. The int
    /// parameter is compared with a float threshold.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 2f, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 2f, 2, false)]
    [InlineData(AnimatorConditionMode.Less, 2f, 1, true)]
    [InlineData(AnimatorConditionMode.Less, 2f, 2, false)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 3, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 3, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2f, 2, false)]
    public void Int_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, int value, bool moves)
    {
        var c = new AnimatorController("Combo").AddInt("attackCounter", 99);
        var idle = c.AddState("idle", AnimationRig.Clip("idle", 2));
        var swing = c.AddState("swing", AnimationRig.Clip("swing", 2));
        idle.AddTransition(swing).AddCondition(mode, threshold, "attackCounter");
        var rig = new AnimationRig(c);
        rig.InUpdate(() => rig.Animator.SetInteger("attackCounter", value));
        // Swing has no way out, so the extra frame cannot undo a move that was made.
        rig.Step();
        Assert.Equal(moves, rig.State.IsName("swing"));
    }

    /// <summary>
    /// The negative rows show that the sign counts: -0.5 is less than -0.1, while 0 is not.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.1f, 0.2f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.1f, 0.05f, false)]
    [InlineData(AnimatorConditionMode.Less, -0.1f, -0.5f, true)]
    [InlineData(AnimatorConditionMode.Less, -0.1f, 0f, false)]
    public void Float_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var c = new AnimatorController("Fall").AddFloat("vy");
        var ground = c.AddState("ground", AnimationRig.Clip("ground", 2));
        var air = c.AddState("air", AnimationRig.Clip("air", 2));
        ground.AddTransition(air).AddCondition(mode, threshold, "vy");
        var rig = new AnimationRig(c);
        rig.InUpdate(() => rig.Animator.SetFloat("vy", value));
        Assert.Equal(moves, rig.State.IsName("air"));
        Assert.Equal(value, rig.Animator.GetFloat("vy"));
    }

    [Fact]
    public void Every_condition_of_a_transition_must_hold()
    {
        var c = new AnimatorController("Combo").AddBool("attack").AddInt("attackCounter");
        var idle = c.AddState("idle", AnimationRig.Clip("idle", 2));
        var second = c.AddState("attack2", AnimationRig.Clip("attack2", 2));
        // Conditions chained on one transition are joined by "and"; alternatives would need
        // separate transitions.
        idle.AddTransition(second).If("attack").Equal("attackCounter", 2);
        var rig = new AnimationRig(c);
        rig.InUpdate(() => { rig.Animator.SetBool("attack", true); rig.Animator.SetInteger("attackCounter", 1); });
        Assert.True(rig.State.IsName("idle"));
        // "attack" is a bool, not a trigger, so it is still true from the earlier frame and just
        // the counter has to change.
        rig.InUpdate(() => rig.Animator.SetInteger("attackCounter", 2));
        Assert.True(rig.State.IsName("attack2"));
    }

    /// <summary>
    /// The flag stays true throughout. Without ToSelf, die is entered once and plays on to 29 / 5 =
    /// clip frame 5. With it, die is entered again on each frame, the setting frame plus 29 steps,
    /// giving 30 entries and a clip stuck on frame 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 30)]
    public void Any_state_to_die_on_a_held_flag_restarts_only_when_allowed(bool toSelf, int entries)
    {
        var c = new AnimatorController("Enemy").AddBool("dead");
        c.AddState("idle", AnimationRig.Clip("idle", 2));
        var dieClip = AnimationRig.Clip("die", 6, loop: false);
        // An event on clip frame 0 fires at each entry into the state, which makes its count a
        // count of entries.
        dieClip.AddEventAtFrame(0, "OnDieStart");
        var die = c.AddState("die", dieClip);
        c.AddAnyStateTransition(die).If("dead").ToSelf(toSelf);
        var rig = new AnimationRig(c, e => e.AddComponent<DeathCounter>());
        rig.InUpdate(() => rig.Animator.SetBool("dead", true));
        rig.Step(29);
        Assert.True(rig.State.IsName("die"));
        Assert.Equal(entries, rig.Body.GetComponent<DeathCounter>()!.starts);
        Assert.Equal(toSelf ? "die/0" : "die/5", rig.Shown);
    }

    /// <summary>
    /// The clip event finds OnDieStart by its name, so the method can be private, and renaming it
    /// means changing the string given to AddEventAtFrame too.
    /// </summary>
    private sealed class DeathCounter : Component
    {
        public int starts;
        private void OnDieStart() => starts++;
    }

    [Fact]
    public void Any_state_transitions_win_over_the_state_s_own()
    {
        var rig = new AnimationRig(Hero());
        // Both flags rise in one Update, so idle's transition to run and the any-state transition
        // to stun hold on the same frame.
        rig.InUpdate(() => { rig.Animator.SetBool("run", true); rig.Animator.SetBool("stunned", true); });
        Assert.True(rig.State.IsName("stun"));
    }

    [Fact]
    public void An_exit_time_below_one_on_a_loop_comes_round_each_loop()
    {
        // 4 frames at 12 fps loop in 20 game frames; leaving at 0.5 means frame 10 of a loop.
        var c = new AnimatorController("Idle").AddBool("bored");
        var idle = c.AddState("idle", AnimationRig.Clip("idle", 4));
        var yawn = c.AddState("yawn", AnimationRig.Clip("yawn", 2));
        // Both parts must hold: the flag alone does not leave idle before the loop next passes its
        // halfway point.
        idle.AddTransition(yawn).If("bored").ExitTime(0.5f);
        var rig = new AnimationRig(c);
        rig.Step(12);
        rig.InUpdate(() => rig.Animator.SetBool("bored", true)); // just past the first half loop
        // The halfway points lie at game frames 10, 30, 50 of idle. The flag came after 10, so
        // these 17 frames stop just short of 30 and the next step reaches it.
        rig.Step(17);
        Assert.True(rig.State.IsName("idle"));
        rig.Step();
        Assert.True(rig.State.IsName("yawn"));
    }
}
