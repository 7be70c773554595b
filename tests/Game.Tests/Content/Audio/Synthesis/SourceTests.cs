/*
 * Checks the noise generators and the envelopes that shape sounds. Noise is seeded, so each
 * statistical check gives the same result on every run. Envelopes are plain functions of time, so
 * At and Perc are probed at chosen moments without running a signal through them.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Tests.Content.Audio.Synthesis;

public class SourceTests
{
    [Fact]
    public void Noise_with_one_seed_repeats_and_with_another_differs()
    {
        var a = new Noise(42);
        var b = new Noise(42);
        var c = new Noise(43);
        int same = 0;
        for (int i = 0; i < 1000; i++)
        {
            float x = a.White();
            Assert.Equal(x, b.White());
            // Drawing from c on every pass keeps the three generators in step; a few chance
            // matches are tolerated below.
            if (x == c.White()) same++;
        }
        Assert.True(same < 5);
    }

    [Fact]
    public void White_noise_is_centred_and_in_range()
    {
        var noise = new Noise(5);
        double sum = 0;
        for (int i = 0; i < 100000; i++)
        {
            float x = noise.White();
            Assert.InRange(x, -1f, 1f);
            sum += x;
        }
        Assert.InRange(sum / 100000, -0.01, 0.01);
    }

    [Theory]
    [InlineData("white", 0.8, 1.25)]
    [InlineData("pink", 4.0, 40.0)]
    [InlineData("brown", 40.0, 5000.0)]
    public void Coloured_noise_leans_towards_the_lows(string colour, double minRatio, double maxRatio)
    {
        // Energy near 200 Hz against energy near 6400 Hz, five octaves apart.
        var noise = new Noise(9);
        var s = new float[65536];
        for (int i = 0; i < s.Length; i++)
            s[i] = colour switch { "white" => noise.White(), "pink" => noise.Pink(), _ => noise.Brown() };
        double low = 0, high = 0;
        for (int start = 0; start + 4096 <= s.Length; start += 4096)
        {
            var mag = Measure.Magnitudes(s, start, 4096);
            for (int k = 16; k < 22; k++) low += mag[k] * mag[k];
            // Six bins are taken here too, each 32 times its low partner, so white noise gives a
            // ratio near 1. Power falling as 1/f gives about 32 for pink, and as 1/f² about 1024
            // for brown.
            for (int k = 16 * 32; k < 22 * 32; k += 32) high += mag[k] * mag[k];
        }
        Assert.InRange(low / high, minRatio, maxRatio);
    }

    [Theory]
    [InlineData(-0.1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.2f, 1f, 0.75f)]
    [InlineData(0.3f, 1f, 0.5f)]
    [InlineData(0.9f, 1f, 0.5f)]
    [InlineData(1.25f, 1f, 0.25f)]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(3f, 1f, 0f)]
    [InlineData(0.05f, 0.05f, 0.5f)]
    [InlineData(0.3f, 0.05f, 0.25f)]
    [InlineData(0.55f, 0.05f, 0f)]
    public void The_envelope_rises_falls_holds_and_lets_go_from_where_it_was(float t, float gate, float expected)
    {
        // Attack 0.1 s, decay 0.2 s to half, release 0.5 s.
        var env = new Adsr(0.1f, 0.2f, 0.5f, 0.5f);
        // The second argument is the moment of release. With a gate of 0.05 the attack has only
        // reached 0.5, so release starts there, and at 0.3 s, halfway through its 0.5 s, the level
        // is 0.25.
        Assert.Equal(expected, env.At(t, gate), 3);
    }

    /// <summary>
    /// The rise is linear over 0.01 s. At 0.11 s one time constant of 0.1 s has passed since the
    /// top, which leaves e^-1, or 0.3679.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.11f, 0.3679f)]
    public void A_percussive_envelope_snaps_up_and_dies_exponentially(float t, float expected) =>
        Assert.Equal(expected, Adsr.Perc(t, 0.01f, 0.1f), 3);
}
