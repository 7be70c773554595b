/*
 * Builds the sounds for menus, refusals, death, the boss warning, the gate and the page turn as
 * arrays of samples. Register ties each name to its builder. Short effects are computed sample by
 * sample, with phasors and filters that carry state from one sample to the next, so the loops must
 * run in order. Death and Warning instead place whole notes on a timeline, Death with brass from
 * RewardSounds and Warning with the local Horn, and then add reverb. Each named sound passes
 * through Buffers.Finish as its last step.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>Menus, refusals, stings and the boss's horn.</summary>
internal static class InterfaceSounds
{
    public static void Register(SoundBank bank)
    {
        bank.Define("sfx/click", Click);
        bank.Define("sfx/denied", Denied);
        bank.Define("sfx/death", Death);
        bank.Define("sfx/warning", Warning);
        bank.Define("sfx/gate", Gate);
        bank.Define("sfx/page", Page);
    }

    private static float[] Click()
    {
        var buffer = Buffers.Seconds(0.05f);
        var phase = new Phasor();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            // At 1900 Hz the 0.05 s buffer could hold 95 cycles, but the quick decay of the
            // envelope leaves only the first few clearly heard.
            buffer[i] = Osc.Sine(phase.Next(1900f)) * Adsr.Perc(t, 0.0005f, 0.008f);
        }
        Buffers.Add(buffer, Voices.Burst(401, 0.02f, 8000f, 0.002f), 0, 0.5f);
        return Buffers.Finish(buffer, 0.3f, 0f);
    }

    private static float[] Denied()
    {
        // Two low, rough, detuned pulses: "no".
        var buffer = Buffers.Seconds(0.36f);
        var a = new Phasor();
        var b = new Phasor(0.25);
        var lp = Biquad.LowPass(1800f, 0.8f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            // Opens from 0 to 0.13 s and again from 0.18 to 0.33 s, with silence between and
            // after. The phasors keep running while it is shut.
            float gate = t < 0.13f ? 1f : t > 0.18f && t < 0.33f ? 1f : 0f;
            // The 6 Hz gap between the two pitches makes them beat against each other, which is
            // the roughness.
            float x = Osc.Square(a.Next(118f)) + Osc.Square(b.Next(124f));
            // The gate is applied before the filter, so the low-pass rounds off its hard on and
            // off steps. Gating the filtered signal would leave clicks.
            buffer[i] = lp.Process(x * 0.5f * gate);
        }
        return Buffers.Finish(buffer, 0.35f, 1.2f);
    }

    private static float[] Death()
    {
        var buffer = Buffers.Seconds(2.2f);
        var env = new Adsr(0.03f, 0.3f, 0.6f, 0.8f);
        // A falling line in the dark In scale: A, F, E, then a low D held.
        float[] fall = { 0f, -4f, -5f };
        for (int k = 0; k < fall.Length; k++)
            Buffers.Add(buffer, RewardSounds.Brass(Dsp.Note(fall[k] - 12f), 0.2f, env), Dsp.Samples(0.25 * k), 0.5f);
        // The three falling notes start at 0, 0.25 and 0.5 s, so this continues the same rhythm.
        // The low D at -31 semitones, the A a fifth above it and the drum all land here together.
        int end = Dsp.Samples(0.75);
        Buffers.Add(buffer, RewardSounds.Brass(Dsp.Note(-31f), 0.6f, env), end, 0.8f);
        Buffers.Add(buffer, RewardSounds.Brass(Dsp.Note(-24f), 0.6f, env), end, 0.4f);
        Buffers.Add(buffer, Voices.Taiko(411, 50f, 1f), end, 1f);
        Reverb.Apply(buffer, 0.7f, 0.5f, 0.35f);
        return Buffers.Finish(buffer, 0.45f);
    }

    private static float[] Warning()
    {
        // Two long horn blasts with a slow swell and a waver, a fifth over the root.
        var buffer = Buffers.Seconds(1.9f);
        var env = new Adsr(0.15f, 0.1f, 0.85f, 0.25f);
        for (int k = 0; k < 2; k++)
        {
            // The second blast starts at 0.85 s. Each is held for 0.5 s and released over 0.25 s,
            // so the first has died away before the second begins, and the second ends near 1.6 s
            // with room left for the reverb.
            int at = Dsp.Samples(0.85 * k);
            Buffers.Add(buffer, Horn(98f, 0.5f, env), at, 0.8f);
            Buffers.Add(buffer, Horn(147f, 0.5f, env), at, 0.5f);
        }
        Reverb.Apply(buffer, 0.6f, 0.5f, 0.25f);
        return Buffers.Finish(buffer, 0.5f, 1.6f);
    }

    private static float[] Gate()
    {
        var buffer = Buffers.Seconds(1.6f);
        var noise = new Noise(421);
        var lp = Biquad.LowPass(220f, 0.9f);
        var creak = new FmVoice();
        var creakBand = Biquad.BandPass(900f, 3f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            float u = t / 1.3f;
            float rumble = lp.Process(noise.White()) * Voices.Smooth(t / 0.2f) * (1f - Voices.Smooth(u));
            // The hinge: a slow, stick-slip wobble of a low tone.
            float hz = 180f + 40f * MathF.Sin(MathF.Tau * 3f * t) + 20f * MathF.Sin(MathF.Tau * 17f * t);
            // The clamp stops the half sine at its zero, reached at about 1.08 s. Without it the
            // sine would go negative and the creak would come back under the closing thud at 1.2
            // s.
            float hinge = creakBand.Process(creak.Next(hz, 2.01f, 3f)) * MathF.Sin(MathF.PI * Math.Clamp(u * 1.2f, 0f, 1f));
            buffer[i] = rumble * 2f + hinge * 0.4f;
        }
        // The thud lasts 0.4 s from 1.2 s, so it ends exactly with the 1.6 s buffer.
        Buffers.Add(buffer, Voices.Thump(0.4f, 90f, 45f, 20f, 0.1f), Dsp.Samples(1.2), 0.8f);
        Buffers.Add(buffer, Voices.Burst(422, 0.2f, 500f, 0.04f), Dsp.Samples(1.2), 0.5f);
        return Buffers.Finish(buffer, 0.45f, 1.8f);
    }

    private static float[] Page()
    {
        var buffer = Buffers.Seconds(0.25f);
        var noise = new Noise(431);
        var band = new Biquad();
        int n = buffer.Length;
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            // The filter is retuned before each sample is processed, and the first call also gives
            // the new Biquad its settings. One filter is kept throughout so that the sweep stays
            // continuous.
            band.SetBandPass(Sweep.Exp(700f, 3200f, u), 1.2f);
            // The half sine starts at zero and returns almost to zero, so the page turn begins and
            // ends without a click.
            buffer[i] = band.Process(noise.Pink()) * MathF.Sin(MathF.PI * u);
        }
        return Buffers.Finish(buffer, 0.3f);
    }

    /// <summary>
    /// Returns a raw note, without reverb or Finish, because Warning mixes several and treats the
    /// sum once. The buffer is sized from the envelope, so the release is included as well as the
    /// held part.
    /// </summary>
    private static float[] Horn(float hz, float gate, Adsr env)
    {
        var buffer = Buffers.Seconds(env.Length(gate) + 0.005f);
        var phase = new Phasor();
        var lp = new Biquad();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            float level = env.At(t, gate);
            float f = hz * (1f + 0.006f * MathF.Sin(MathF.Tau * 5.5f * t));
            // The cutoff follows the loudness, so the horn brightens as it swells: for 98 Hz it
            // moves from 98 Hz at silence towards 784 Hz at full level.
            lp.SetLowPass(hz * (1f + 7f * level), 1.2f);
            buffer[i] = lp.Process(Osc.Saw(phase.Next(f))) * level;
        }
        return buffer;
    }
}
