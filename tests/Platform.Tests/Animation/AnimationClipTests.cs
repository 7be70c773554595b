/*
 * Checks how a clip turns time into a frame, how its length follows from frame count and rate, and
 * how its events are ordered. Some tests ask the clip directly; the others play it through an
 * AnimationRig and read the sprite shown, which also covers the float frame times the engine
 * passes on.
 */
namespace YokaiBlade.Platform.Tests.Animation;

public class AnimationClipTests
{
    // 4 frames at 12 fps: a frame lasts 5 game frames at 60 fps; the clip lasts 20.
    [Theory]
    [InlineData(0, true, "walk/0")]
    [InlineData(4, true, "walk/0")]
    [InlineData(5, true, "walk/1")]
    [InlineData(14, true, "walk/2")]
    [InlineData(15, true, "walk/3")]
    [InlineData(19, true, "walk/3")]
    [InlineData(20, true, "walk/0")]
    [InlineData(47, true, "walk/1")]
    [InlineData(5, false, "walk/1")]
    [InlineData(19, false, "walk/3")]
    [InlineData(20, false, "walk/3")]
    [InlineData(300, false, "walk/3")]
    public void The_frame_shown_follows_the_clip_time(int framesAfterStart, bool loop, string expected)
    {
        var c = new AnimatorController("c");
        c.AddState("walk", AnimationRig.Clip("walk", 4, loop));
        var rig = new AnimationRig(c);
        // The first step shows the start of the clip without moving its time, so the later steps
        // count from zero. After 47 of them a loop of 20 is at 7, and 7 / 5 gives frame 1; without
        // looping, time past 20 holds frame 3.
        rig.Step();
        Assert.Equal("walk/0", rig.Shown);
        rig.Step(framesAfterStart);
        Assert.Equal(expected, rig.Shown);
    }

    /// <summary>
    /// Four frames at 10 fps last 0.4 s: 0.95 leaves 0.15 after two loops, which is frame 1, and
    /// exactly 0.4 is already frame 0 again.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.0999, 0)]
    [InlineData(0.1, 1)]
    [InlineData(0.35, 3)]
    [InlineData(0.4, 0)]
    [InlineData(0.95, 1)]
    public void A_looping_clip_wraps_its_frame_index(double time, int expected)
    {
        var clip = AnimationRig.Clip("x", 4, loop: true, frameRate: 10f);
        Assert.Equal(expected, clip.FrameIndexAt(time));
    }

    // 0.7 and 0.35 s are a hair short once the frame time is a float; frame 7 must still show.
    [Theory]
    [InlineData(0.7, 1, "count/7")]
    [InlineData(0.35, 2, "count/7")]
    [InlineData(0.1, 3, "count/3")]
    public void Rounding_of_the_frame_time_never_shows_a_frame_late(double frame, int steps, string expected)
    {
        var c = new AnimatorController("c");
        c.AddState("count", AnimationRig.Clip("count", 10, loop: false, frameRate: 10f));
        var rig = new AnimationRig(c);
        rig.Step();
        // Two steps of 0.35 s make 0.7 s, which at 10 fps is the very start of frame 7; plain
        // truncation of a slightly short sum would give 6.
        rig.Step(steps, frame);
        Assert.Equal(expected, rig.Shown);
    }

    [Fact]
    public void Length_is_frames_over_frame_rate_and_events_stay_in_time_order()
    {
        var clip = AnimationRig.Clip("swing", 6, loop: false, frameRate: 12f);
        Assert.Equal(0.5f, clip.length, 5);
        // Added out of order on purpose. Frame 4 is at 4 / 12 = 0.333 s, after 0.1 s, and the two
        // events sharing that time keep the order in which they were added.
        clip.AddEventAtFrame(4, "Late");
        clip.AddEvent(0.1f, "Early");
        clip.AddEventAtFrame(0, "First");
        clip.AddEventAtFrame(4, "AlsoLate");
        Assert.Equal(new[] { "First", "Early", "Late", "AlsoLate" }, clip.events.Select(e => e.functionName));
        Assert.Equal(4 / 12f, clip.events[2].time, 6);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_clip_needs_a_positive_frame_rate(float rate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("bad", AnimationRig.Frames("bad", 2), rate));
    }

    [Fact]
    public void A_clip_without_frames_has_no_sprite()
    {
        // With no frames there is no index to look up, so the sprite is null even at a time past
        // the end.
        var clip = new AnimationClip("empty", Array.Empty<Sprite>());
        Assert.Equal(0f, clip.length);
        Assert.Null(clip.SpriteAt(1.0));
    }
}
