/*
 * Pins down how sample buffers are levelled, limited and mixed, all in place. The tests of Finish
 * each feed it a signal that isolates one rule: sparse clicks for the peak, a square wave for
 * loudness, an offset sine for centring, zeros for silence. SoftLimit and Add are checked on short
 * arrays small enough to work out by hand.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Tests.Content.Audio.Synthesis;

public class BuffersTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, Buffers.MaxPeak)]
    public void A_finished_sparse_sound_peaks_where_asked_but_never_above_the_limit(float asked, float expected)
    {
        // Sparse clicks: far under the loudness cap, so only the peak decides.
        var s = new float[Dsp.SampleRate];
        // The clicks run 1, -2, 3, -4 and so on, so the raw peak is far above the one asked for.
        for (int i = 0; i < s.Length; i += 4410) s[i + 100] = (i / 4410 % 2 == 0 ? 1f : -1f) * (1 + i / 4410);
        Buffers.Finish(s, asked, 0f);
        Assert.Equal(expected, Measure.Peak(s), 3);
    }

    [Fact]
    public void A_finished_dense_sound_is_held_to_the_loudness_cap()
    {
        var s = new float[Dsp.SampleRate];
        var phase = new Phasor();
        // A square wave sits at full level all the time, so the loudness cap bites before the peak
        // reaches 0.5.
        for (int i = 0; i < s.Length; i++) s[i] = Osc.Square(phase.Next(200.0));
        Buffers.Finish(s, 0.5f);
        Assert.InRange(Buffers.Loudness(s), Buffers.MaxLoudness * 0.98f, Buffers.MaxLoudness * 1.001f);
        Assert.True(Measure.Peak(s) < 0.5f);
    }

    [Fact]
    public void A_finished_sound_has_no_offset_and_silent_ends()
    {
        var s = new float[4410];
        for (int i = 0; i < s.Length; i++) s[i] = 0.7f + 0.2f * MathF.Sin(i * 0.05f);
        Buffers.Finish(s, 0.5f);
        Assert.InRange(s.Average(), -0.01f, 0.01f);
        Assert.Equal(0f, s[0]);
        Assert.InRange(Math.Abs(s[^1]), 0f, 0.001f);
    }

    [Fact]
    public void Finishing_silence_stays_silent()
    {
        var s = new float[1000];
        Buffers.Finish(s, 0.5f);
        // Scaling by asked peak over actual peak would divide by zero here, and the resulting NaN
        // would fail this check.
        Assert.All(s, x => Assert.Equal(0f, x));
    }

    [Fact]
    public void Soft_limiting_keeps_the_order_of_levels_and_stays_in_range()
    {
        float[] s = { -40f, -2f, -0.5f, 0f, 0.1f, 0.5f, 2f, 40f };
        Buffers.SoftLimit(s, 1.5f);
        // The input is in ascending order, so comparing neighbours is enough. Only the top may
        // tie, where large inputs can both round to exactly 1.
        for (int i = 1; i < s.Length; i++) Assert.True(s[i] > s[i - 1] || (s[i] == 1f && s[i - 1] == 1f));
        Assert.All(s, x => Assert.InRange(x, -1f, 1f));
        Assert.Equal(0f, s[3]);
    }

    [Theory]
    [InlineData(0, new float[] { 1, 2, 0, 0 })]
    [InlineData(3, new float[] { 0, 0, 0, 1 })]
    [InlineData(-1, new float[] { 2, 0, 0, 0 })]
    [InlineData(4, new float[] { 0, 0, 0, 0 })]
    public void Adding_drops_what_runs_past_either_end(int offset, float[] expected)
    {
        var target = new float[4];
        // At offset 3 the 1 lands in the last slot and the 2 is dropped; at -1 the 1 is dropped
        // and the 2 lands in slot 0.
        Buffers.Add(target, new float[] { 1, 2 }, offset);
        Assert.Equal(expected, target);
    }
}
