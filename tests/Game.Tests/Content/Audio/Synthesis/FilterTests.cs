/*
 * Probes filters by the gain they give a steady sine, and the room and echo effects by what
 * follows a single unit click. Gain takes any sample-by-sample function, so biquads and one-pole
 * filters share it. The effects rewrite a buffer in place, and the tests then compare levels in
 * chosen stretches of it.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Tests.Content.Audio.Synthesis;

public class FilterTests
{
    /// <summary>Steady-state gain of a filter for a sine at <paramref name="hz"/>.</summary>
    private static float Gain(Func<float, float> filter, float hz)
    {
        var phase = new Phasor();
        int n = Dsp.SampleRate / 2;
        double inSum = 0, outSum = 0;
        for (int i = 0; i < n; i++)
        {
            float x = Osc.Sine(phase.Next(hz));
            float y = filter(x);
            if (i < n / 2) continue; // let it settle
            inSum += x * x;
            outSum += y * y;
        }
        // Both sums cover the same samples, so the count cancels and the root of their ratio is
        // the RMS gain.
        return (float)Math.Sqrt(outSum / inSum);
    }

    [Theory]
    [InlineData("low", 1000f, 100f, 0.95f, 1.05f)]
    [InlineData("low", 1000f, 8000f, 0f, 0.03f)]
    [InlineData("low", 1000f, 1000f, 0.65f, 0.76f)]
    [InlineData("high", 1000f, 100f, 0f, 0.03f)]
    [InlineData("high", 1000f, 8000f, 0.95f, 1.05f)]
    [InlineData("band", 1000f, 1000f, 0.95f, 1.05f)]
    [InlineData("band", 1000f, 100f, 0f, 0.05f)]
    [InlineData("band", 1000f, 10000f, 0f, 0.05f)]
    [InlineData("peak", 1000f, 1000f, 1.9f, 2.1f)]
    [InlineData("peak", 1000f, 50f, 0.95f, 1.05f)]
    public void Biquad_shapes_pass_and_cut_where_they_should(string shape, float cutoff, float probe, float min, float max)
    {
        // At its cutoff the low-pass should give about 0.707, the usual half-power point. The peak
        // shape's 6 dB boost is 10^(6/20), about 2.0, hence the range 1.9 to 2.1.
        var f = shape switch
        {
            "low" => Biquad.LowPass(cutoff),
            "high" => Biquad.HighPass(cutoff),
            "band" => Biquad.BandPass(cutoff, 4f),
            _ => Biquad.Peak(cutoff, 2f, 6f),
        };
        Assert.InRange(Gain(f.Process, probe), min, max);
    }

    [Theory]
    [InlineData(true, 50f, 0.95f, 1.01f)]
    [InlineData(true, 10000f, 0f, 0.12f)]
    [InlineData(false, 50f, 0f, 0.06f)]
    [InlineData(false, 10000f, 0.9f, 1.01f)]
    public void One_pole_filters_tilt_gently(bool low, float probe, float min, float max)
    {
        var f = new OnePole(1000f);
        // The lambda keeps using the one filter, whose state must carry over from sample to
        // sample. Ten times above the cutoff a one-pole low-pass gives about 1/sqrt(101), or 0.1,
        // just under the 0.12 allowed.
        Assert.InRange(Gain(x => low ? f.LowPass(x) : f.HighPass(x), probe), min, max);
    }

    [Fact]
    public void The_room_leaves_a_tail_that_dies_away()
    {
        var s = new float[Dsp.SampleRate * 2];
        s[0] = 1f;
        Reverb.Apply(s, 0.5f, 0.5f, 1f);
        Assert.True(Measure.Rms(s, Dsp.Samples(0.05), Dsp.Samples(0.2)) > 1e-3f, "no tail after the blow");
        // The last 0.3 s of the two-second buffer must be under a tenth of the level measured from
        // 0.05 s to 0.25 s.
        Assert.True(Measure.Rms(s, Dsp.Samples(1.7), Dsp.Samples(0.3)) < Measure.Rms(s, Dsp.Samples(0.05), Dsp.Samples(0.2)) * 0.1f);
        Assert.All(s, x => Assert.True(float.IsFinite(x)));
    }

    [Fact]
    public void An_echo_repeats_after_its_delay_each_time_quieter()
    {
        var s = new float[Dsp.Samples(1.0)];
        s[0] = 1f;
        Echo.Apply(s, 0.2f, 0.5f, 1f, 20000f);
        int d = Dsp.Samples(0.2);
        // Each repeat is sought in 60 samples starting 20 before its due time, which tolerates a
        // small shift. The quiet stretch keeps 200 samples clear of both repeats.
        float first = Peak(s, d - 20, 60), second = Peak(s, 2 * d - 20, 60), between = Peak(s, d + 200, d - 400);
        Assert.True(first > 0.3f, $"first repeat {first}");
        Assert.InRange(second / first, 0.2f, 0.8f);
        Assert.True(between < 0.01f);
    }

    private static float Peak(float[] s, int start, int length)
    {
        float p = 0f;
        for (int i = start; i < start + length; i++) p = Math.Max(p, Math.Abs(s[i]));
        return p;
    }
}
