/*
 * Synthesizes an 8 second background loop for each place as a float array. Register gives the
 * sound bank one method per place. Each makes a noise bed slightly longer than the loop, lets
 * Loop.Seamless cut it to length, and puts separate sounds such as bells, drips or bubbles in a
 * longer events buffer. Finish folds the events into the loop, removes the offset and sets the
 * level. Effects belong on the events before Finish, while the buffer still has room for their
 * tails.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>
/// One soft looping bed per place. Noise beds run past the loop and are crossfaded into its
/// start; events (chimes, drips, birds) are folded back so their tails carry over the wrap;
/// steady tones and slow swells use whole cycles of the loop so they wrap on their own.
/// </summary>
internal static class AmbienceSounds
{
    /// <summary>
    /// Other numbers depend on this: event spacings are written to fill 8 seconds, and the cricket
    /// tones in Forest fit it in whole cycles (30 Hz makes 240, 4750 Hz makes 38000).
    /// </summary>
    public const float LoopSeconds = 8f;
    /// <summary>
    /// Extra bed length rendered past the loop for the crossfade. Beds are sized with it and
    /// Loop.Seamless is given the same length, so the two must agree.
    /// </summary>
    private const float FadeSeconds = 0.6f;
    /// <summary>
    /// Room after the loop for sounds that start late: the last start At allows is 7.99 s, and the
    /// buffer runs to 10.5 s.
    /// </summary>
    private const float TailSeconds = 2.5f;
    /// <summary>
    /// Final level handed to Normalize for each loop. Gains inside the methods therefore set the
    /// balance within one place, not its loudness against the others.
    /// </summary>
    private const float Level = 0.3f;

    private static int LoopLength => Dsp.Samples(LoopSeconds);

    public static void Register(SoundBank bank)
    {
        // The part after the slash matches the ids in WorldArt.PlaceIds.
        bank.Define("amb/hub", Hub);
        bank.Define("amb/forest", Forest);
        bank.Define("amb/temple", Temple);
        bank.Define("amb/bamboo", Bamboo);
        bank.Define("amb/snow", Snow);
        bank.Define("amb/volcano", Volcano);
    }

    private static float[] Hub()
    {
        var loop = Wind(501, 350f, 900f, 0.6f);
        var events = Events();
        var noise = new Noise(502);
        float[] notes = { 14f, 17f, 19f, 22f, 26f, 29f };
        for (int k = 0; k < 7; k++)
        {
            float hz = Dsp.Note(notes[noise.Next(notes.Length)]);
            // Bells start 1.1 s apart with up to 0.6 s of delay, so they keep their order and the
            // last starts by 7.2 s. The pitch is drawn before the delay and gain, so adding a draw
            // changes the later bells.
            Buffers.Add(events, Voices.Bell(2f, hz, 3.5f, 1.2f, 0.6f, 0.004f), At(k * 1.1f + noise.Range(0f, 0.6f)), noise.Range(0.05f, 0.1f));
        }
        Reverb.Apply(events, 0.8f, 0.4f, 0.6f);
        return Finish(loop, events);
    }

    private static float[] Forest()
    {
        var loop = Wind(511, 250f, 700f, 0.45f);
        // Crickets: a high tone pulsed 30 times a second, swelling twice per loop.
        var phase = new Phasor();
        for (int i = 0; i < loop.Length; i++)
        {
            float u = i / (float)loop.Length;
            float t = Dsp.Time(i);
            // The sixth power narrows the pulse into separate ticks: halfway up the sine, 0.5
            // becomes about 0.016.
            float pulse = MathF.Pow(0.5f + 0.5f * MathF.Sin(MathF.Tau * 30f * t), 6f);
            float swell = 0.5f + 0.5f * MathF.Sin(MathF.Tau * 2f * u);
            loop[i] += Osc.Sine(phase.Next(4750f)) * pulse * swell * 0.03f;
        }
        var events = Events();
        var noise = new Noise(512);
        for (int k = 0; k < 4; k++)
        {
            int at = At(k * 2f + noise.Range(0f, 1.2f));
            int chirps = 2 + noise.Next(4);
            float hz = noise.Range(2400f, 3400f);
            // The chirps of one call share a starting pitch but each rises to its own top, 1.3 to
            // 1.7 times higher. They last 0.07 s and start 0.11 s apart, leaving 0.04 s of silence
            // between them.
            for (int c = 0; c < chirps; c++)
                Buffers.Add(events, Chirp(hz, hz * noise.Range(1.3f, 1.7f), 0.07f), at + Dsp.Samples(0.11 * c), 0.09f);
        }
        Reverb.Apply(events, 0.6f, 0.5f, 0.4f);
        return Finish(loop, events);
    }

    private static float[] Temple()
    {
        var loop = Wind(521, 180f, 400f, 0.25f);
        // The drone beats slowly against itself; every tone makes whole cycles in a loop.
        float[] hz = { 55f, 82.5f, 110.25f, 164.875f };
        float[] amp = { 0.08f, 0.04f, 0.03f, 0.012f };
        for (int p = 0; p < hz.Length; p++)
        {
            // Cycles per sample, kept as a double and multiplied by i instead of summed, so
            // rounding errors don't build up and the tone meets its own start at the wrap.
            double step = Periodic(hz[p]) / Dsp.SampleRate;
            for (int i = 0; i < loop.Length; i++)
            {
                float u = i / (float)loop.Length;
                // Each tone swells once per loop between half and full strength, shifted by 0.3 of
                // a loop from the one before, so they don't peak together.
                loop[i] += Osc.Sine(step * i) * amp[p] * (0.75f + 0.25f * MathF.Sin(MathF.Tau * (u + p * 0.3f)));
            }
        }
        var events = Events();
        var noise = new Noise(522);
        for (int k = 0; k < 6; k++)
            Buffers.Add(events, Voices.Blip(noise.Range(1300f, 2300f), noise.Range(2f, 4f), 0.012f), At(k * 1.33f + noise.Range(0f, 0.8f)), 0.12f);
        // Echo goes before reverb so that the repeats get the room sound too.
        Echo.Apply(events, 0.19f, 0.35f, 0.5f, 3000f);
        Reverb.Apply(events, 0.9f, 0.3f, 0.7f);
        return Finish(loop, events);
    }

    private static float[] Bamboo()
    {
        int n = LoopLength + Dsp.Samples(FadeSeconds);
        var bed = new float[n];
        var noise = new Noise(531);
        var rustle = Biquad.BandPass(3500f, 0.6f);
        var stream = Biquad.BandPass(1400f, 1.5f);
        var gust = Gusts(532, n, 0.35f);
        for (int i = 0; i < n; i++)
        {
            float t = Dsp.Time(i);
            // A 7 Hz tremor whose rate wobbles. The 1.3 Hz wobble makes 10.4 cycles in a loop and
            // wouldn't wrap by itself; it may be used here because it is part of the bed, which is
            // crossfaded.
            float flutter = 0.6f + 0.4f * MathF.Sin(MathF.Tau * (7f * t + 0.3f * MathF.Sin(MathF.Tau * 1.3f * t)));
            bed[i] = rustle.Process(noise.White()) * gust[i] * flutter * 0.6f
                   + stream.Process(noise.White()) * (0.5f + 0.2f * noise.White());
        }
        var loop = Loop.Seamless(bed, LoopLength, Dsp.Samples(FadeSeconds));
        // Babbling: many small bubbles on the stream.
        var events = Events();
        // About 15 bubbles a second at random times. They draw from the same Noise as the bed, so
        // a change to the bed's length or draws changes them too.
        for (int k = 0; k < 120; k++)
            Buffers.Add(events, Voices.Blip(noise.Range(600f, 1600f), noise.Range(3f, 8f), noise.Range(0.006f, 0.014f)), At(noise.Range(0f, LoopSeconds)), noise.Range(0.02f, 0.07f));
        return Finish(loop, events);
    }

    private static float[] Snow()
    {
        int n = LoopLength + Dsp.Samples(FadeSeconds);
        var bed = new float[n];
        var noise = new Noise(541);
        var howl = new Biquad();
        var howl2 = new Biquad();
        var hiss = Biquad.HighPass(5000f, 0.7f);
        for (int i = 0; i < n; i++)
        {
            // Measured against the loop and not the bed, so in the extra 0.6 s u runs on to 1.075
            // and the sweeps repeat the loop's opening. Both sides of the crossfade then have the
            // same filter pitch.
            float u = i / (float)LoopLength;
            // Drawn once per sample because both howls filter the same noise; a second call would
            // feed them different values.
            float x = noise.Pink();
            howl.SetBandPass(650f + 300f * MathF.Sin(MathF.Tau * u) + 120f * MathF.Sin(MathF.Tau * 3f * u), 6f);
            howl2.SetBandPass(1100f + 250f * MathF.Sin(MathF.Tau * 2f * u + 1f), 8f);
            float swell = 0.6f + 0.4f * MathF.Sin(MathF.Tau * u + 2f);
            bed[i] = (howl.Process(x) * 5f + howl2.Process(x) * 3f) * swell + hiss.Process(noise.White()) * 0.03f;
        }
        var loop = Loop.Seamless(bed, LoopLength, Dsp.Samples(FadeSeconds));
        // There are no separate sounds here; the empty buffer just lets the bed go through the
        // same finishing steps.
        return Finish(loop, Events());
    }

    private static float[] Volcano()
    {
        int n = LoopLength + Dsp.Samples(FadeSeconds);
        var bed = new float[n];
        var noise = new Noise(551);
        var low = Biquad.LowPass(110f, 0.9f);
        var low2 = Biquad.LowPass(110f, 0.9f);
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)LoopLength;
            float swell = 0.7f + 0.3f * MathF.Sin(MathF.Tau * 2f * u);
            // Two low-pass filters in a row cut the highs more steeply than one. Each keeps its
            // own running state, so they have to be separate objects, and the factor 6 makes up
            // for the lost level.
            bed[i] = low2.Process(low.Process(noise.White())) * 6f * swell;
        }
        var loop = Loop.Seamless(bed, LoopLength, Dsp.Samples(FadeSeconds));
        var events = Events();
        Buffers.Add(events, Voices.Crackle(552, LoopSeconds, 14f, 1e6f), 0, 0.12f);
        for (int k = 0; k < 9; k++)
            Buffers.Add(events, Voices.Blip(noise.Range(90f, 180f), noise.Range(1.5f, 3f), 0.05f), At(noise.Range(0f, LoopSeconds)), 0.25f);
        return Finish(loop, events);
    }

    /// <summary>Pink noise through a band that drifts between two frequencies once per loop.</summary>
    private static float[] Wind(int seed, float lowHz, float highHz, float level)
    {
        int n = LoopLength + Dsp.Samples(FadeSeconds);
        var bed = new float[n];
        var noise = new Noise(seed);
        var band = new Biquad();
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)LoopLength;
            // The weights 0.5, 0.3 and 0.2 keep drift within 0 to 1, so the band stays between
            // lowHz and highHz. The same value drives the gain below, from 0.4 to 1, so the wind
            // gets louder as it gets brighter.
            float drift = 0.5f + 0.3f * MathF.Sin(MathF.Tau * u) + 0.2f * MathF.Sin(MathF.Tau * 3f * u + 1.3f);
            band.SetBandPass(Sweep.Exp(lowHz, highHz, drift), 0.9f);
            bed[i] = band.Process(noise.Pink()) * (0.4f + 0.6f * drift) * level;
        }
        return Loop.Seamless(bed, LoopLength, Dsp.Samples(FadeSeconds));
    }

    /// <summary>Smooth random gusts in [0, 1], a new target every quarter second.</summary>
    private static float[] Gusts(int seed, int n, float stepSeconds)
    {
        var gust = new float[n];
        var noise = new Noise(seed);
        int step = Dsp.Samples(stepSeconds);
        float from = noise.Value(), to = noise.Value();
        for (int i = 0; i < n; i++)
        {
            int k = i % step;
            // The old target becomes the new start, which keeps the curve unbroken. The first
            // sample is left out because from and to are already drawn. Targets are stepSeconds
            // apart, 0.35 s for Bamboo, and step must not be zero.
            if (k == 0 && i > 0) { from = to; to = noise.Value(); }
            gust[i] = from + (to - from) * Voices.Smooth(k / (float)step);
        }
        return gust;
    }

    private static float[] Chirp(float fromHz, float toHz, float seconds)
    {
        var buffer = Buffers.Seconds(seconds);
        var fm = new FmVoice();
        for (int i = 0; i < buffer.Length; i++)
        {
            float u = i / (float)buffer.Length;
            // The half sine starts and ends at about zero, so the short chirp doesn't click.
            buffer[i] = fm.Next(Sweep.Exp(fromHz, toHz, u), 0.02f, 20f) * MathF.Sin(MathF.PI * u);
        }
        return buffer;
    }

    private static float[] Events() => Buffers.Seconds(LoopSeconds + TailSeconds);

    /// <summary>
    /// Turns a time into a start sample inside the loop; times outside 0 to 7.99 s are moved to the
    /// nearer end.
    /// </summary>
    private static int At(float seconds) => Dsp.Samples(Math.Clamp(seconds, 0f, LoopSeconds - 0.01f));

    /// <summary>Nearest frequency that makes whole cycles over one loop.</summary>
    private static double Periodic(float hz) => Math.Round(hz * LoopSeconds) / LoopSeconds;

    /// <summary>
    /// Changes loop in place and returns it. An event sample at 9.2 s lands on 1.2 s, where the
    /// tail is heard after the wrap.
    /// </summary>
    private static float[] Finish(float[] loop, float[] events)
    {
        var folded = Loop.Fold(events, loop.Length);
        for (int i = 0; i < loop.Length; i++) loop[i] += folded[i];
        // No edge fades here: a loop has no ends, and a fade would put a dip at the wrap.
        Buffers.RemoveDc(loop);
        Buffers.Normalize(loop, Level);
        return loop;
    }
}
