/*
 * Builds the reward sounds by mixing synthesised voices into a mono buffer at sample offsets.
 * Register only hands the bank the functions; a sound is rendered when its clip's samples are
 * first needed. The sound functions share no mutable state and end in Buffers.Finish, which
 * rescales the mix, so the gains given to Buffers.Add set balance rather than final volume.
 * Reverb, where used, runs before Finish so that its tail is levelled and faded too. Buffers.Add
 * drops whatever passes the end, so a later or longer note may need a longer buffer.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>Chimes and fanfares for what the player earns.</summary>
internal static class RewardSounds
{
    // Semitones from A4 of a bright five-note scale on D: D E G A B.
    private static readonly float[] Yo = { -7f, -5f, -2f, 0f, 2f, 5f, 7f, 10f, 12f, 14f, 17f, 19f, 22f, 24f };

    /// <summary>
    /// Call once per bank: Define throws on a name that is already taken.
    /// </summary>
    public static void Register(SoundBank bank)
    {
        bank.Define("sfx/coin", Coin);
        bank.Define("sfx/gem", Gem);
        bank.Define("sfx/levelup", LevelUp);
        bank.Define("sfx/potion", Potion);
        bank.Define("sfx/revive", Revive);
        bank.Define("sfx/unlock", Unlock);
        bank.Define("sfx/complete", Complete);
        bank.Define("sfx/purchase", Purchase);
    }

    private static float[] Coin()
    {
        var buffer = Buffers.Seconds(0.5f);
        Buffers.Add(buffer, Voices.Bell(0.2f, Dsp.Note(14f), 2f, 1.2f, 0.05f), 0, 0.7f);
        // Up five semitones, from about 988 Hz to 1319 Hz, entering 2646 samples after the first
        // bell.
        Buffers.Add(buffer, Voices.Bell(0.45f, Dsp.Note(19f), 2f, 1.4f, 0.12f), Dsp.Samples(0.06), 1f);
        return Buffers.Finish(buffer, 0.4f);
    }

    private static float[] Gem()
    {
        // Higher, with a glassy inharmonic ratio and a sparkle on top.
        var buffer = Buffers.Seconds(0.75f);
        float[] notes = { 19f, 26f, 31f };
        for (int k = 0; k < notes.Length; k++)
            Buffers.Add(buffer, Voices.Bell(0.6f, Dsp.Note(notes[k]), 3.5f, 2.2f, 0.14f), Dsp.Samples(0.05 * k), 0.8f);
        // Enters 20 ms after the last of the three notes and an octave above the middle one (38
        // against 26).
        Buffers.Add(buffer, Voices.Bell(0.5f, Dsp.Note(38f), 1.5f, 0.8f, 0.08f), Dsp.Samples(0.12), 0.35f);
        Reverb.Apply(buffer, 0.3f, 0.2f, 0.3f);
        return Buffers.Finish(buffer, 0.4f);
    }

    private static float[] LevelUp()
    {
        var buffer = Buffers.Seconds(1.3f);
        var env = new Adsr(0.005f, 0.1f, 0.5f, 0.25f);
        for (int k = 0; k < 7; k++)
        {
            // Reads Yo[3] to Yo[9], offsets 0 to 14, so the run climbs from 440 Hz to about 988
            // Hz. The index must stay below Yo's 14 entries.
            float hz = Dsp.Note(Yo[k + 3]);
            // A gate of 0.08 s ends before attack plus decay (0.105 s), so the envelope releases
            // from about 0.63 rather than from its sustain of 0.5. The last note is held long
            // enough to settle.
            float gate = k == 6 ? 0.35f : 0.08f;
            var note = Voices.Tone(hz, gate, env, Osc.Triangle, 5000f);
            // Mixed into the note first, so the bell shares its offset and gain and is cut at the
            // note's length.
            Buffers.Add(note, Voices.Bell(0.3f, hz * 2f, 1f, 0.8f, 0.06f), 0, 0.4f);
            Buffers.Add(buffer, note, Dsp.Samples(0.075 * k), 0.8f);
        }
        Reverb.Apply(buffer, 0.5f, 0.3f, 0.3f);
        return Buffers.Finish(buffer, 0.45f);
    }

    private static float[] Potion()
    {
        var buffer = Buffers.Seconds(0.8f);
        // The fixed seed makes the bubbles identical on every run. Draws are taken in order, so
        // adding or moving one changes all that follow.
        var noise = new Noise(301);
        for (int k = 0; k < 11; k++)
        {
            // The jitter is smaller than the 0.05 s step, so bubbles keep their order: the second
            // starts between 0.05 and 0.08 s.
            float at = 0.05f * k + noise.Range(0f, 0.03f);
            var bubble = Voices.Blip(noise.Range(500f, 1100f), noise.Range(6f, 12f), noise.Range(0.015f, 0.03f));
            Buffers.Add(buffer, bubble, Dsp.Samples(at), noise.Range(0.5f, 1f));
        }
        Buffers.Add(buffer, Voices.Burst(302, 0.3f, 900f, 0.08f, pink: true), 0, 0.15f);
        return Buffers.Finish(buffer, 0.4f);
    }

    private static float[] Revive()
    {
        var buffer = Buffers.Seconds(1.5f);
        float[] notes = { 2f, 5f, 7f, 12f, 14f };
        for (int k = 0; k < notes.Length; k++)
            Buffers.Add(buffer, Voices.Bell(1.0f, Dsp.Note(notes[k]), 1f, 1.6f, 0.3f, 0.01f), Dsp.Samples(0.09 * k), 0.6f);
        // A soft swell underneath: life coming back.
        var pad = Voices.Tone(Dsp.Note(-10f), 0.6f, new Adsr(0.4f, 0.1f, 0.8f, 0.4f), Osc.Triangle, 1200f, 5f, 0.004f);
        // The pad lies an octave below the first bell (-10 against 2) and starts with it, but
        // takes 0.4 s to reach full level.
        Buffers.Add(buffer, pad, 0, 0.5f);
        Reverb.Apply(buffer, 0.7f, 0.3f, 0.4f);
        return Buffers.Finish(buffer, 0.45f);
    }

    private static float[] Unlock()
    {
        var buffer = Buffers.Seconds(1.2f);
        var env = new Adsr(0.01f, 0.1f, 0.6f, 0.25f);
        // Lowered an octave when played: 220, 294 and 330 Hz, 0.11 s apart. The chord at 0.33 s
        // falls on the next step of that spacing.
        float[] notes = { 0f, 5f, 7f };
        for (int k = 0; k < notes.Length; k++)
            Buffers.Add(buffer, Brass(Dsp.Note(notes[k] - 12f), 0.1f, env), Dsp.Samples(0.11 * k), 0.7f);
        int chord = Dsp.Samples(0.33);
        // Sounds 220, 330 and 440 Hz. Brass ends at 0.33 + 0.45 + 0.25 + 0.005 = 1.035 s, which
        // leaves the reverb some room in the 1.2 s buffer.
        foreach (float n in new[] { 0f, 7f, 12f })
            Buffers.Add(buffer, Brass(Dsp.Note(n - 12f), 0.45f, env), chord, 0.5f);
        Buffers.Add(buffer, Voices.Bell(0.8f, Dsp.Note(24f), 1f, 1f, 0.25f), chord, 0.3f);
        Reverb.Apply(buffer, 0.5f, 0.4f, 0.3f);
        return Buffers.Finish(buffer, 0.45f);
    }

    private static float[] Complete()
    {
        // About two seconds: a taiko pickup, a rising phrase and a held chord.
        var buffer = Buffers.Seconds(2.1f);
        var env = new Adsr(0.012f, 0.08f, 0.7f, 0.2f);
        Buffers.Add(buffer, Voices.Taiko(311, 70f, 0.6f), 0, 0.9f);
        Buffers.Add(buffer, Voices.Taiko(312, 70f, 0.6f), Dsp.Samples(0.15), 0.7f);
        // Starts at 0.3, 0.45, 0.6 and 0.75 s; the last note is still releasing when the chord
        // enters at 0.95 s.
        float[] phrase = { -5f, -2f, 0f, 5f };
        for (int k = 0; k < phrase.Length; k++)
            Buffers.Add(buffer, Brass(Dsp.Note(phrase[k]), 0.12f, env), Dsp.Samples(0.3 + 0.15 * k), 0.55f);
        int chord = Dsp.Samples(0.95);
        // With 5 taken off, the offsets are -12, -5, 0 and 7: 220, 330, 440 and 659 Hz.
        foreach (float n in new[] { -7f, 0f, 5f, 12f })
            Buffers.Add(buffer, Brass(Dsp.Note(n - 5f), 0.7f, env), chord, 0.35f);
        Buffers.Add(buffer, Voices.Taiko(313, 60f, 0.9f), chord, 1f);
        Buffers.Add(buffer, Voices.Bell(1f, Dsp.Note(19f), 1f, 1.2f, 0.35f), chord, 0.25f);
        Reverb.Apply(buffer, 0.6f, 0.4f, 0.3f);
        // Already at Buffers.MaxPeak, so a larger value here would change nothing.
        return Buffers.Finish(buffer, 0.5f);
    }

    private static float[] Purchase()
    {
        var buffer = Buffers.Seconds(0.7f);
        Buffers.Add(buffer, Voices.Burst(321, 0.06f, 5000f, 0.01f), 0, 0.5f);
        Buffers.Add(buffer, Voices.Bell(0.3f, Dsp.Note(12f), 2f, 1.5f, 0.05f), 0, 0.6f);
        Buffers.Add(buffer, Voices.Bell(0.3f, Dsp.Note(17f), 2f, 1.5f, 0.05f), Dsp.Samples(0.05), 0.6f);
        Buffers.Add(buffer, Voices.Bell(0.6f, Dsp.Note(24f), 3.5f, 1.8f, 0.18f), Dsp.Samples(0.12), 0.9f);
        return Buffers.Finish(buffer, 0.4f);
    }

    /// <summary>A horn-like note: a saw whose low pass opens with the attack.</summary>
    internal static float[] Brass(float hz, float gate, Adsr env)
    {
        // The extra 5 ms lies past the release, where the envelope is zero, so the note ends in
        // silence.
        var buffer = Buffers.Seconds(env.Length(gate) + 0.005f);
        var phase = new Phasor();
        // The offset start keeps the two saws from jumping together at first; the 1.004 detune
        // then makes them drift, beating about 1.8 times a second at 440 Hz.
        var phase2 = new Phasor(0.37);
        var lp = new Biquad();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            float level = env.At(t, gate);
            // The cutoff follows the envelope from 1.5 to 6.5 times the pitch, 660 to 2860 Hz for
            // a 440 Hz note. Retuning leaves the filter's memory alone, so the sweep is
            // continuous.
            lp.SetLowPass(hz * (1.5f + 5f * level), 0.9f);
            float wave = Osc.Saw(phase.Next(hz)) + Osc.Saw(phase2.Next(hz * 1.004f));
            buffer[i] = lp.Process(wave * 0.5f) * level;
        }
        return buffer;
    }
}
