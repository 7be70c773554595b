/*
 * Checks when animation events fire, which methods receive them and what happens when a receiver
 * throws, is missing or changes the state. Each test puts events on a clip, plays it through an
 * AnimationRig and reads what small recording components on the same entity noted down. The rig's
 * first step plays the clip's start, so after n steps of one length the clip has moved n - 1 of
 * them.
 */
namespace YokaiBlade.Platform.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Records calls in order, with one method for each kind of parameter an event can carry.
    /// Footstep is private on purpose, to show that events reach non-public methods too.
    /// </summary>
    private sealed class Swordsman : Component
    {
        public readonly List<string> calls = new();
        public void DealDamage() => calls.Add("DealDamage@" + Time.Now.ToString("0.000"));
        private void Footstep() => calls.Add("Footstep");
        public void Hit(int amount) => calls.Add("Hit " + amount);
        public void Shake(float strength) => calls.Add("Shake " + strength);
        public void Say(string line) => calls.Add("Say " + line);
        public void Inspect(AnimationEvent e) => calls.Add("Inspect " + e.functionName);
        public void Explode() => throw new InvalidOperationException("boom");
        /// <summary>
        /// Matches by prefix because recorded calls carry a time or an argument after the name.
        /// </summary>
        public int Count(string prefix) => calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));
    }

    private sealed class Echo : Component
    {
        public int footsteps;
        private void Footstep() => footsteps++;
    }

    /// <summary>
    /// The receiver is added through the rig's extra callback, so it is on the entity before the
    /// animator.
    /// </summary>
    private static AnimationRig Looping(AnimationClip clip)
    {
        var c = new AnimatorController("c");
        c.AddState("loop", clip);
        return new AnimationRig(c, e => e.AddComponent<Swordsman>());
    }

    private static Swordsman Sword(AnimationRig rig) => rig.Body.GetComponent<Swordsman>()!;

    // A looping 0.5 s swing with its impact at 0.25 s, run for 1.4 s: impacts at 0.25, 0.75 and 1.25,
    // whatever the frame length, even when one frame jumps over the impact or the loop's end.
    [Theory]
    [InlineData(1 / 60.0, 84)]
    [InlineData(0.1, 14)]
    [InlineData(0.2, 7)]
    [InlineData(0.35, 4)]
    [InlineData(0.7, 2)]
    public void The_impact_fires_once_per_loop_whatever_the_frame_length(double frame, int frames)
    {
        var clip = AnimationRig.Clip("swing", 6);
        clip.AddEventAtFrame(3, "DealDamage");
        var rig = Looping(clip);
        // This step only enters the state, so its length does not count towards the 1.4 s.
        rig.Step(1, frame);
        // With steps of 0.7 s the first passes 0.25, and the second runs from 0.7 to 1.4 and must
        // fire both 0.75 and 1.25.
        rig.Step(frames, frame);
        Assert.Equal(3, Sword(rig).Count("DealDamage"));
    }

    [Fact]
    public void The_impact_fires_on_the_frame_that_reaches_it()
    {
        var clip = AnimationRig.Clip("swing", 6);
        clip.AddEventAtFrame(3, "DealDamage");
        var rig = Looping(clip);
        // Fifteen steps bring the clip to 14 / 60 = 0.233 s, just short of the impact at 0.25 s.
        // The sixteenth reaches it, and the game clock then reads 16 / 60 = 0.267, one frame ahead
        // of the clip.
        rig.Step(15);
        Assert.Empty(Sword(rig).calls);
        rig.Step();
        Assert.Equal(new[] { "DealDamage@0.267" }, Sword(rig).calls);
    }

    [Fact]
    public void Events_at_the_start_fire_on_entering_and_again_at_each_wrap()
    {
        var clip = AnimationRig.Clip("walk", 4);
        clip.AddEventAtFrame(0, "Footstep");
        var rig = Looping(clip);
        Assert.Empty(Sword(rig).calls);
        rig.Step();
        Assert.Equal(1, Sword(rig).Count("Footstep"));
        // Twenty steps leave the clip at 19 of its 20 game frames; the next one wraps it to the
        // start.
        rig.Step(19);
        Assert.Equal(1, Sword(rig).Count("Footstep"));
        rig.Step();
        Assert.Equal(2, Sword(rig).Count("Footstep"));
    }

    [Fact]
    public void A_one_shot_calls_its_impact_once_per_play_even_when_held_at_its_end()
    {
        var c = new AnimatorController("Hero").AddTrigger("attack");
        var idle = c.AddState("idle", AnimationRig.Clip("idle", 2));
        var swing = AnimationRig.Clip("attack", 6, loop: false);
        swing.AddEventAtFrame(3, "DealDamage");
        // An event exactly at the clip's end is the hard case: the clip is held there, so each
        // later frame could fire it again.
        swing.AddEvent(swing.length, "Footstep");
        var attack = c.AddState("attack", swing);
        idle.AddTransition(attack).If("attack");
        var rig = new AnimationRig(c, e => e.AddComponent<Swordsman>());
        rig.InUpdate(() => rig.Animator.SetTrigger("attack"));
        // Two seconds is four times the swing, so it is held at its end for most of the run.
        rig.Step(120);
        Assert.Equal(1, Sword(rig).Count("DealDamage"));
        Assert.Equal(1, Sword(rig).Count("Footstep"));
        // Playing from time 0 starts a new play, so the impact may fire again; the long steps pass
        // it and then hold the end.
        rig.InUpdate(() => rig.Animator.Play("attack", 0f));
        rig.Step(2, 0.5);
        Assert.Equal(2, Sword(rig).Count("DealDamage"));
    }

    [Fact]
    public void The_receiver_s_signature_picks_the_parameter_it_gets()
    {
        var clip = AnimationRig.Clip("combo", 6);
        clip.AddEventAtFrame(1, "Hit").intParameter = 7;
        clip.AddEventAtFrame(2, "Shake").floatParameter = 0.5f;
        clip.AddEventAtFrame(3, "Say").stringParameter = "hai";
        clip.AddEventAtFrame(4, "Inspect");
        var rig = Looping(clip);
        // The events fall at game frames 5, 10, 15 and 20, and 30 steps move the clip 29, just
        // short of a second loop, so each fires once.
        rig.Step(30);
        Assert.Equal(new[] { "Hit 7", "Shake 0.5", "Say hai", "Inspect Inspect" }, Sword(rig).calls);
    }

    [Fact]
    public void Every_component_of_the_entity_with_the_method_receives_it_even_private_ones()
    {
        var clip = AnimationRig.Clip("walk", 4);
        clip.AddEventAtFrame(2, "Footstep");
        var c = new AnimatorController("c");
        c.AddState("walk", clip);
        var rig = new AnimationRig(c, e => { e.AddComponent<Swordsman>(); e.AddComponent<Echo>(); });
        // Ten game frames after the start is 2 / 12 s, the moment of the event.
        rig.Step(11);
        Assert.Equal(1, Sword(rig).Count("Footstep"));
        Assert.Equal(1, rig.Body.GetComponent<Echo>()!.footsteps);
    }

    [Fact]
    public void A_method_found_nowhere_is_reported_once()
    {
        var clip = AnimationRig.Clip("walk", 4);
        clip.AddEventAtFrame(1, "NoSuchMethod");
        var rig = Looping(clip);
        // The event is passed five times, at game frames 5, 25, 45, 65 and 85, yet it may warn
        // only once.
        rig.Step(100);
        Assert.Equal(1, rig.Warnings("AnimationEvent 'NoSuchMethod' on animation 'walk' has no receiver!"));
    }

    [Fact]
    public void A_throwing_receiver_is_logged_and_the_rest_of_the_frame_goes_on()
    {
        var clip = AnimationRig.Clip("burst", 4);
        // Explode goes in first at the same time as DealDamage, so it throws before DealDamage is
        // called. In 29 game frames that moment passes twice, at 5 and 25, and DealDamage must
        // arrive both times.
        clip.AddEventAtFrame(1, "Explode");
        clip.AddEventAtFrame(1, "DealDamage");
        var rig = Looping(clip);
        rig.Step(30);
        Assert.Contains(rig.Engine.Log.Lines, l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains("boom", StringComparison.Ordinal));
        Assert.Equal(2, Sword(rig).Count("DealDamage"));
    }

    private sealed class Chainer : Component
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Changes the state from inside an event call, while the animator is still working through
        /// the events of the old clip.
        /// </summary>
        private void GoToB() { calls.Add("GoToB"); GetComponent<Animator>()!.Play("b", 0f); }
        private void AfterInA() => calls.Add("AfterInA");
        private void StartOfB() => calls.Add("StartOfB");
    }

    [Fact]
    public void An_event_that_plays_another_state_stops_the_old_clip_s_events_and_starts_the_new_one_s()
    {
        var a = AnimationRig.Clip("a", 6);
        a.AddEventAtFrame(1, "GoToB");
        a.AddEventAtFrame(1, "AfterInA");
        var b = AnimationRig.Clip("b", 6);
        b.AddEventAtFrame(0, "StartOfB");
        var c = new AnimatorController("c");
        c.AddState("a", a);
        c.AddState("b", b);
        var rig = new AnimationRig(c, e => e.AddComponent<Chainer>());
        // The sixth step reaches frame 1 of a. AfterInA is due at the same moment but is dropped,
        // while the start event and first sprite of b come within that same step.
        rig.Step(6);
        Assert.Equal(new[] { "GoToB", "StartOfB" }, rig.Body.GetComponent<Chainer>()!.calls);
        Assert.True(rig.State.IsName("b"));
        Assert.Equal("b/0", rig.Shown);
    }
}
