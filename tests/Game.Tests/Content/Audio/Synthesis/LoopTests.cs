/*
 * Covers the ways to turn a longer signal into one that can repeat without a click: crossfading
 * with Seamless, folding a tail with Fold, and mixing round the end with AddWrapped. The crossfade
 * is judged by WorstStep, the largest jump between neighbouring samples, which gives a yardstick
 * for the join. The other two are checked against arrays worked out by hand.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Tests.Content.Audio.Synthesis;

public class LoopTests
{
    private static float[] BrownNoise(int n, int seed)
    {
        var noise = new Noise(seed);
        var s = new float[n];
        for (int i = 0; i < n; i++) s[i] = noise.Brown();
        return s;
    }

    /// <summary>
    /// Does not include the step from the last sample back to the first, so callers measure the
    /// wrap themselves.
    /// </summary>
    private static float WorstStep(float[] s)
    {
        float worst = 0f;
        for (int i = 1; i < s.Length; i++) worst = Math.Max(worst, Math.Abs(s[i] - s[i - 1]));
        return worst;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_wandering_signal_cut_to_length_clicks_but_crossfaded_it_wraps_smoothly(int seed)
    {
        const int loop = 20000, fade = 2000;
        // Seamless needs fade samples beyond the loop to blend from, so the source is 22000 long
        // for a loop of 20000.
        var source = BrownNoise(loop + fade, seed);
        // Make sure the raw cut really would click, or the fixture proves nothing.
        float[] offset = (float[])source.Clone();
        // The ramp adds only 0.0002 per sample but about 4 over the loop, which pulls the ends
        // apart without making single steps much larger.
        for (int i = 0; i < offset.Length; i++) offset[i] += 4f * i / loop;
        float rawWrap = Math.Abs(offset[0] - offset[loop - 1]);
        Assert.True(rawWrap > WorstStep(offset) * 10f);

        var smooth = Loop.Seamless(offset, loop, fade);
        Assert.Equal(loop, smooth.Length);
        Assert.True(Math.Abs(smooth[0] - smooth[^1]) <= WorstStep(offset) * 1.5f);
        Assert.True(WorstStep(smooth) <= WorstStep(offset) * 1.5f, "the crossfade itself must not add a jump");
        // Past the fade the loop is the source untouched.
        for (int i = fade; i < loop; i++) Assert.Equal(offset[i], smooth[i]);
    }

    [Theory]
    [InlineData(100, 10, 105)]
    [InlineData(100, 100, 150)]
    [InlineData(0, 0, 10)]
    [InlineData(100, -1, 200)]
    [InlineData(100, 101, 300)]
    public void A_crossfade_the_source_cannot_supply_is_refused(int loop, int fade, int sourceLength)
    {
        // The cases are a source too short (105 under 110, 150 under 200), an empty loop, a
        // negative fade and a fade longer than the loop. ThrowsAny also accepts subclasses of
        // ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => Loop.Seamless(new float[sourceLength], loop, fade));
    }

    [Fact]
    public void Folding_carries_a_ringing_tail_over_to_the_start()
    {
        var s = new float[13];
        for (int i = 0; i < s.Length; i++) s[i] = i + 1;
        var folded = Loop.Fold(s, 5);
        // 1..13 laid round a loop of five: 1+6+11, 2+7+12, 3+8+13, 4+9, 5+10.
        Assert.Equal(new float[] { 18, 21, 24, 13, 15 }, folded);
    }

    [Fact]
    public void Adding_wrapped_places_the_overhang_at_the_start()
    {
        var target = new float[6];
        // Doubled, the values are 2, 4, 6, 8: the first two fill slots 4 and 5, the others wrap to
        // 0 and 1.
        Buffers.AddWrapped(target, new float[] { 1, 2, 3, 4 }, 4, 2f);
        Assert.Equal(new float[] { 6, 8, 0, 0, 2, 4 }, target);
        // Offset -1 means the last slot, and the 1 is added to the 4 already there.
        Buffers.AddWrapped(target, new float[] { 1 }, -1);
        Assert.Equal(5f, target[5]);
    }
}
