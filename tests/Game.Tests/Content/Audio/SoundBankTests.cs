/*
 * Checks when a sound bank runs the synth functions registered with it, and what a clip holds when
 * one fails. Each test builds its own bank, registers lambdas through Define and takes clips
 * through Find or Get. A counter or a log then shows how often the synth ran or failed.
 */
using YokaiBlade.Game.Content.Audio;
using YokaiBlade.Platform;

namespace YokaiBlade.Game.Tests.Content.Audio;

public class SoundBankTests
{
    [Fact]
    public void A_sound_handed_out_is_made_at_its_first_use_once_not_when_a_scene_takes_it()
    {
        var bank = new SoundBank();
        int made = 0;
        bank.Define("sfx/click", () => { made++; return new float[441]; });
        var clip = bank.Find("sfx/click")!;

        Assert.False(clip.IsMade);
        Assert.Equal(0, made);
        Assert.Equal(0.01f, clip.Length, 4);
        // Two lookups of one name must lead to the same array, and the count below must stay at
        // one after all these reads.
        Assert.Same(clip.Samples, bank.Get("sfx/click").Samples);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_synth_that_fails_leaves_its_clip_silent_and_is_logged_once()
    {
        var bank = new SoundBank();
        var log = new Log();
        bank.ReportTo(log);
        bank.Define("sfx/broken", () => throw new InvalidOperationException("no voice"));
        var clip = bank.Get("sfx/broken");

        Assert.Empty(clip.Samples);
        Assert.Equal(0f, clip.Length);
        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains("Sound 'sfx/broken' could not be synthesised", log.Lines[0]);
    }

    [Fact]
    public void Synthesising_ahead_makes_each_sound_handed_out_on_a_pool_thread_without_a_play()
    {
        var bank = new SoundBank { SynthesizeAhead = true };
        int made = 0;
        // Pool threads may run several synths at once, where a plain increment could lose counts.
        for (int i = 0; i < 8; i++) bank.Define("sfx/" + i, () => { Interlocked.Increment(ref made); return new float[100]; });
        var clips = Enumerable.Range(0, 8).Select(i => bank.Get("sfx/" + i)).ToList();

        // Polls IsMade and leaves Samples alone, since reading Samples could make the sound here
        // and hide a pool that never ran.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (clips.Any(c => !c.IsMade) && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.All(clips, c => Assert.True(c.IsMade, c.Name + " was never made"));
        Assert.Equal(8, made);
    }
}
