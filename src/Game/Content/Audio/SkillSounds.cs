/*
 * Renders the skill and blast sounds, each a function registered by name that returns a finished
 * mono buffer. Some only layer ready-made voices, while Shot and Explosion first write their main
 * layer sample by sample and Ice adds noise that way over its bells. Buffers.Finish closes them
 * all: it normalises before applying its drive, so a higher drive thickens a sound whatever its
 * layer gains. Noise seeds are fixed, so a sound renders the same each time.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>The hero's skills and the blasts of a fight.</summary>
internal static class SkillSounds
{
    public static void Register(SoundBank bank)
    {
        bank.Define("sfx/skill_dash", Dash);
        bank.Define("sfx/shot", Shot);
        bank.Define("sfx/fire", Fire);
        bank.Define("sfx/ice", Ice);
        bank.Define("sfx/explosion", Explosion);
    }

    private static float[] Dash()
    {
        var buffer = Buffers.Seconds(0.6f);
        Buffers.Add(buffer, Voices.Whoosh(201, 0.3f, 400f, 3600f, 1.2f, 0.7f), 0);
        // The cut lands at the end of the rush: a bright metallic "shing".
        int strike = Dsp.Samples(0.2);
        Buffers.Add(buffer, Voices.Bell(0.4f, 2350f, 1.5f, 4f, 0.1f), strike, 0.35f);
        Buffers.Add(buffer, Voices.Burst(202, 0.06f, 7000f, 0.008f), strike, 0.8f);
        Buffers.Add(buffer, Voices.Thump(0.2f, 140f, 60f, 30f, 0.05f), strike, 0.6f);
        Reverb.Apply(buffer, 0.2f, 0.5f, 0.2f);
        return Buffers.Finish(buffer, 0.5f, 1.8f);
    }

    private static float[] Shot()
    {
        var buffer = Buffers.Seconds(0.32f);
        var fm = new FmVoice();
        var lp = Biquad.LowPass(5000f, 0.7f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            float hz = Sweep.Drop(1500f, 320f, t, 14f);
            // Modulation depth and loudness decay together, so the tone gets purer as it fades:
            // depth falls from 2.5 to about 0.92 by 0.081 s. This assigns rather than adds, so it
            // must run before the whoosh is mixed in.
            buffer[i] = lp.Process(fm.Next(hz, 0.5f, 2.5f * Adsr.Perc(t, 0.001f, 0.08f))) * Adsr.Perc(t, 0.004f, 0.09f);
        }
        Buffers.Add(buffer, Voices.Whoosh(211, 0.2f, 2500f, 800f, 2f, 0.1f), 0, 0.5f);
        return Buffers.Finish(buffer, 0.45f);
    }

    private static float[] Fire()
    {
        var buffer = Buffers.Seconds(0.55f);
        Buffers.Add(buffer, Voices.Whoosh(221, 0.5f, 250f, 1200f, 0.7f, 0.2f), 0);
        Buffers.Add(buffer, Voices.Thump(0.3f, 110f, 50f, 20f, 0.08f), 0, 0.5f);
        Buffers.Add(buffer, Voices.Crackle(222, 0.5f, 90f, 0.25f), 0, 0.6f);
        return Buffers.Finish(buffer, 0.5f, 2f);
    }

    private static float[] Ice()
    {
        var buffer = Buffers.Seconds(0.6f);
        // Frequencies in hertz, passed straight to Bell without Dsp.Note.
        float[] notes = { 2637f, 3520f, 3136f, 4186f };
        for (int k = 0; k < notes.Length; k++)
            Buffers.Add(buffer, Voices.Bell(0.4f, notes[k], 3.01f, 1.2f, 0.09f), Dsp.Samples(0.03 * k), 0.3f);
        // A frosty shimmer of high noise under the crystals.
        var noise = new Noise(231);
        var hp = Biquad.HighPass(6000f, 0.7f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            // Adds to keep the bells already in the buffer. The noise swells to its 0.2 ceiling in
            // 10 ms, then drops to about a third of that by 0.13 s.
            buffer[i] += hp.Process(noise.White()) * Adsr.Perc(t, 0.01f, 0.12f) * 0.2f;
        }
        Buffers.Add(buffer, Voices.Whoosh(232, 0.25f, 3000f, 1200f, 1.5f, 0.2f), 0, 0.5f);
        Reverb.Apply(buffer, 0.35f, 0.2f, 0.35f);
        return Buffers.Finish(buffer, 0.45f);
    }

    private static float[] Explosion()
    {
        var buffer = Buffers.Seconds(1.5f);
        var noise = new Noise(241);
        var lp = new Biquad();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            // Retuned every sample so the noise darkens as it decays; the filter's memory carries
            // over between settings.
            lp.SetLowPass(Sweep.Drop(4000f, 150f, t, 5f), 0.8f);
            buffer[i] = lp.Process(noise.White()) * Adsr.Perc(t, 0.004f, 0.35f);
        }
        Buffers.Add(buffer, Voices.Thump(1f, 90f, 32f, 8f, 0.3f), 0, 1.3f);
        Buffers.Add(buffer, Voices.Crackle(242, 1.2f, 60f, 0.4f), Dsp.Samples(0.05), 0.5f);
        // The strong drive lifts the quieter tail: a sample at 0.4 of the peak becomes tanh(1) =
        // 0.76 against 0.99 for the peak itself.
        return Buffers.Finish(buffer, 0.5f, 2.5f);
    }
}
