/*
 * Checks the game clock by stepping a TestWorld and comparing its Time with worked-out values. A
 * ClockProbe added to the world captures what Update and FixedUpdate see, since the delta differs
 * between them and outside the step. A probe's first frame, at 1/60 s, is too short for a 0.02 s
 * fixed step, so the tests that count steps per frame look from frame 2 on.
 */
using YokaiBlade.Platform.Tests.Core;

namespace YokaiBlade.Platform.Tests.Time;

public class GameTimeTests
{
    [Theory]
    [InlineData(60, 1f)]
    [InlineData(300, 5f)]
    [InlineData(90, 1.5f)]
    [InlineData(3600, 60f)]
    public void Whole_seconds_of_sixtieths_read_exactly(int frames, float seconds)
    {
        var world = new TestWorld();
        world.Step(frames);
        // Compared without a tolerance: adding sixtieths up must not leave a rounding error in
        // whole and half seconds.
        Assert.Equal(seconds, world.Time.Now);
        Assert.Equal(seconds, world.Time.UnscaledTime);
        Assert.Equal(frames, world.Time.FrameCount);
    }

    [Fact]
    public void Time_since_scene_load_starts_again_at_every_load()
    {
        var world = new TestWorld();
        world.Engine.RegisterScene("Other", _ => { });
        world.Step(90);
        Assert.Equal(1.5f, world.Time.TimeSinceSceneLoad, 5);

        world.Engine.LoadScene("Other");
        Assert.Equal(1.5f, world.Time.TimeSinceSceneLoad, 5); // the load waits for the frame's end
        // The load happens at the end of this 91st frame, so scene time reads exactly zero after
        // it.
        world.Step();
        Assert.Equal(0f, world.Time.TimeSinceSceneLoad);
        world.Step(30);
        Assert.Equal(0.5f, world.Time.TimeSinceSceneLoad, 5);
        // 90 + 1 + 30 frames: a load restarts the scene's clock but not the game's.
        Assert.Equal(121f / 60f, world.Time.Now, 5);
    }

    [Fact]
    public void Callbacks_read_the_frame_delta_in_update_and_the_fixed_step_in_fixed_update()
    {
        var world = new TestWorld();
        var probe = world.Add<ClockProbe>();
        world.Step(10);
        Assert.Equal(1f / 60f, probe.updateDelta);
        Assert.Equal(0.02f, probe.fixedDelta);
        Assert.Equal(1f / 60f, world.Time.DeltaTime); // back to the frame's delta outside the step
        // Inside a fixed step the clock reads the step's time: eight steps by frame 10.
        Assert.Equal(8 * 0.02f, probe.fixedNow, 5);
        Assert.Equal(10f / 60f, probe.updateNow, 6);
    }

    [Theory]
    [InlineData(1.0 / 60.0, 60, 50)]
    [InlineData(1.0 / 30.0, 30, 50)]
    [InlineData(0.02, 50, 50)]
    [InlineData(0.01, 100, 50)]
    [InlineData(0.1, 10, 50)]
    [InlineData(0.5, 2, 10)] // five a frame at most; the rest of a long frame is dropped
    public void Fixed_steps_follow_game_time_and_are_capped_per_frame(double frame, int frames, int expectedSteps)
    {
        var world = new TestWorld();
        var probe = world.Add<ClockProbe>();
        world.Engine.Tick(1.0 / 60.0); // start the probe; no step yet
        int before = probe.fixedFrames.Count;
        for (int i = 0; i < frames; i++) world.Engine.Tick(frame);
        Assert.Equal(0, before);
        Assert.Equal(expectedSteps, probe.fixedFrames.Count);
        // The starting tick was frame 1, so the measured frames are 2 to frames + 1.
        for (int f = 2; f <= frames + 1; f++) Assert.InRange(probe.FixedStepsIn(f), 0, 5);
    }

    [Fact]
    public void At_sixty_frames_a_second_five_steps_fall_in_every_six_frames()
    {
        var world = new TestWorld();
        var probe = world.Add<ClockProbe>();
        world.Step(61);
        var perFrame = Enumerable.Range(2, 60).Select(probe.FixedStepsIn).ToArray();
        // Six frames last 0.1 s, which is five steps. Frame 1 leaves 1/60 s over, so frames 2 to 6
        // each complete a step, and frame 7, at 0.1167 s, falls short of the sixth step at 0.12 s.
        for (int i = 0; i < 60; i += 6) Assert.Equal(new[] { 1, 1, 1, 1, 1, 0 }, perFrame.Skip(i).Take(6));
        Assert.Equal(50, perFrame.Sum());
    }

    [Fact]
    public void After_a_long_frame_the_dropped_backlog_does_not_come_back()
    {
        var world = new TestWorld();
        var probe = world.Add<ClockProbe>();
        world.Step();
        // About 100 steps fit in this frame and 5 run. Were the other 95 kept, frame 3 would run
        // five more instead of none.
        world.Engine.Tick(2.0);
        Assert.Equal(5, probe.FixedStepsIn(2));
        world.Step(); // 1/60 s: not yet a whole step
        Assert.Equal(0, probe.FixedStepsIn(3));
        world.Step();
        Assert.Equal(1, probe.FixedStepsIn(4));
    }

    [Fact]
    public void A_stopped_clock_holds_game_time_and_fixed_steps_while_real_time_runs()
    {
        var world = new TestWorld();
        var probe = world.Add<ClockProbe>();
        world.Step(30);
        int steps = probe.fixedFrames.Count;
        float now = world.Time.Now;
        world.Time.TimeScale = 0f;
        world.Step(30);
        Assert.Equal(now, world.Time.Now);
        Assert.Equal(steps, probe.fixedFrames.Count);
        Assert.Equal(0f, probe.updateDelta);
        Assert.Equal(1f, world.Time.UnscaledTime, 6);
        Assert.Equal(1f / 60f, world.Time.UnscaledDeltaTime);

        world.Time.TimeScale = 0.5f;
        // Sixty real frames at half speed make 0.5 s of game time, hence 25 more steps of 0.02 s
        // and a delta of 1/120 s.
        world.Step(60);
        Assert.Equal(1f / 120f, probe.updateDelta, 7);
        Assert.Equal(now + 0.5f, world.Time.Now, 5);
        Assert.Equal(steps + 25, probe.fixedFrames.Count);

        // A negative scale is clamped to zero, so game time cannot run backwards.
        world.Time.TimeScale = -3f;
        Assert.Equal(0f, world.Time.TimeScale);
    }
}
