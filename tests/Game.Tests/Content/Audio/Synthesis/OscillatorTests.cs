/*
 * Checks the pitched sources: the basic waves, the exponential sweep, the FM voice and the plucked
 * string. A Phasor accumulates phase in cycles, and the Osc functions turn that phase into a
 * sample, so most signals here come from calling Next once per sample. Pitch is then read from a
 * spectrum measure or, for the string, from how well the signal matches a delayed copy of itself.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Tests.Content.Audio.Synthesis;

public class OscillatorTests
{
    public static TheoryData<string> Waves => new() { "sine", "square", "saw", "triangle" };

    /// <summary>
    /// The default arm is the triangle, so a new name in Waves needs its own arm or it would
    /// silently test the triangle again.
    /// </summary>
    private static float Wave(string wave, double phase) => wave switch
    {
        "sine" => Osc.Sine(phase),
        "square" => Osc.Square(phase),
        "saw" => Osc.Saw(phase),
        _ => Osc.Triangle(phase),
    };

    [Theory]
    [MemberData(nameof(Waves))]
    public void Every_wave_plays_its_pitch_at_full_scale_around_zero(string wave)
    {
        var s = new float[Dsp.SampleRate];
        var phase = new Phasor(0.1);
        for (int i = 0; i < s.Length; i++) s[i] = Wave(wave, phase.Next(441.0));
        Assert.InRange(Measure.DominantHz(s, 0, 16384), 438.0, 444.0);
        Assert.InRange(s.Max(), 0.97f, 1f);
        Assert.InRange(s.Min(), -1f, -0.97f);
        Assert.InRange(s.Average(), -0.02f, 0.02f);
    }

    /// <summary>
    /// Phase counts whole cycles, so 3.25 and -0.75 both mean 0.25. A negative phase must therefore
    /// wrap upwards; cutting off the whole part would leave -0.75.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f, 1f, -1f, -1f)]
    [InlineData(0.25, 1f, 1f, -0.5f, 0f)]
    [InlineData(0.5, 0f, -1f, 0f, 1f)]
    [InlineData(0.75, -1f, -1f, 0.5f, 0f)]
    [InlineData(3.25, 1f, 1f, -0.5f, 0f)]
    [InlineData(-0.75, 1f, 1f, -0.5f, 0f)]
    public void Waves_take_their_shape_from_the_fraction_of_the_phase(double phase, float sine, float square, float saw, float triangle)
    {
        Assert.Equal(sine, Osc.Sine(phase), 4);
        Assert.Equal(square, Osc.Square(phase));
        Assert.Equal(saw, Osc.Saw(phase), 4);
        Assert.Equal(triangle, Osc.Triangle(phase), 4);
    }

    [Fact]
    public void A_pitch_sweep_never_jumps()
    {
        // Phase is accumulated, so a glide from low to high stays a smooth curve.
        var phase = new Phasor();
        float last = 0f, worst = 0f;
        for (int i = 0; i < Dsp.SampleRate / 2; i++)
        {
            float hz = Sweep.Exp(100f, 2000f, i / (Dsp.SampleRate / 2f));
            float x = Osc.Sine(phase.Next(hz));
            // The first sample has no predecessor, so its step is skipped.
            if (i > 0) worst = Math.Max(worst, Math.Abs(x - last));
            last = x;
        }
        // A sine's steepest step is 2π times its frequency over the sample rate. The sweep tops
        // out at 2000 Hz, and 5% is left for rounding.
        float bound = MathF.Tau * 2000f / Dsp.SampleRate * 1.05f;
        Assert.True(worst <= bound, $"step {worst} beyond {bound}");
    }

    /// <summary>
    /// The glide is from * (to / from)^t: 100 to 400 spans two octaves, so halfway is 100 * 4^0.5 =
    /// 200, not the 250 of a straight line. A t of 2 is held at the end value.
    /// </summary>
    [Theory]
    [InlineData(100f, 400f, 0f, 100f)]
    [InlineData(100f, 400f, 0.5f, 200f)]
    [InlineData(100f, 400f, 1f, 400f)]
    [InlineData(100f, 400f, 2f, 400f)]
    [InlineData(800f, 200f, 0.5f, 400f)]
    public void An_exponential_glide_crosses_octaves_evenly(float from, float to, float t, float expected) =>
        Assert.Equal(expected, Sweep.Exp(from, to, t), 2);

    [Fact]
    public void Fm_without_depth_is_a_plain_sine_and_with_depth_grows_sidebands()
    {
        var plain = new FmVoice();
        var rich = new FmVoice();
        var p = new float[8192];
        var r = new float[8192];
        var reference = new Phasor();
        for (int i = 0; i < p.Length; i++)
        {
            p[i] = plain.Next(1000f, 1.4f, 0f);
            r[i] = rich.Next(1000f, 1.4f, 3f);
            // The reference phase must advance once per pass like the voice, or the two would
            // drift apart and the comparison fail.
            Assert.Equal(Osc.Sine(reference.Next(1000f)), p[i], 4);
        }
        Assert.True(Measure.CentroidHz(r, 8192) > Measure.CentroidHz(p, 8192) * 1.2);
    }

    [Theory]
    [InlineData(110f)]
    [InlineData(294f)]
    [InlineData(660f)]
    public void A_plucked_string_sounds_at_its_pitch(float hz)
    {
        var pluck = new Pluck(hz, new Noise(7), 0.5f, 0.998f);
        var s = new float[16384];
        for (int i = 0; i < s.Length; i++) s[i] = pluck.Next();
        // A string repeats itself once per period; look for the best repeat near the expected one.
        int period = (int)MathF.Round(Dsp.SampleRate / hz);
        int best = 0;
        double bestScore = double.MinValue;
        // Lags run from 0.6 to 1.6 periods. Near zero a signal matches itself whatever its pitch,
        // and at two periods the string would match again, so both are kept out.
        for (int lag = period * 6 / 10; lag <= period * 16 / 10; lag++)
        {
            double score = 0;
            for (int i = 0; i < 4096; i++) score += s[i] * s[i + lag];
            if (score > bestScore) { bestScore = score; best = lag; }
        }
        // One sample either way allows for a period that is not a whole number of samples.
        Assert.InRange(best, period - 1, period + 1);
        Assert.True(Measure.Rms(s, 12288, 4096) < Measure.Rms(s, 0, 4096), "the string should die away");
    }
}
