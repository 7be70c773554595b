/*
 * Builds the sounds of sword swings, hits, blocks, dodges, hurts and enemy blows in code, as
 * arrays of samples. Register gives the bank a name and a builder method for each sound. A builder
 * makes its layers with Voices, or computes them sample by sample from an oscillator, filters and
 * an envelope, and mixes them into one array with Buffers.Add. Buffers.Finish comes last, after
 * any reverb, so that it works on the complete mix. The builders share no state, and their noise
 * seeds are fixed numbers.
 */
using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>Blade, blow and body sounds of a fight.</summary>
internal static class CombatSounds
{
    public static void Register(SoundBank bank)
    {
        // The first two swings share one recipe but sweep in opposite directions: the first climbs
        // from 700 to 2600 Hz, the second falls from 2800 to 900 Hz, so a combo does not repeat
        // itself.
        bank.Define("sfx/swing1", () => Swing(101, 0.22f, 700f, 2600f, 0.45f));
        bank.Define("sfx/swing2", () => Swing(102, 0.24f, 2800f, 900f, 0.45f));
        bank.Define("sfx/swing3", Swing3);
        bank.Define("sfx/hit", Hit);
        bank.Define("sfx/crit", Crit);
        bank.Define("sfx/block", Block);
        bank.Define("sfx/dodge", Dodge);
        bank.Define("sfx/hurt", Hurt);
        bank.Define("sfx/enemy_attack", EnemyAttack);
        bank.Define("sfx/enemy_die", EnemyDie);
    }

    /// <summary>
    /// Mixes two noise sweeps of equal length into the first one's array, so no separate buffer is
    /// needed. The edge runs at 2.5 times the air's pitch, which for swing1 means 1750 to 6500 Hz,
    /// and its seed is 50 higher so that the two layers do not draw on the same noise.
    /// </summary>
    private static float[] Swing(int seed, float seconds, float fromHz, float toHz, float peak)
    {
        var air = Voices.Whoosh(seed, seconds, fromHz, toHz, 1.4f, 0.35f);
        // A thin high edge rides on the air: the blade itself.
        var edge = Voices.Whoosh(seed + 50, seconds, fromHz * 2.5f, toHz * 2.5f, 6f, 0.4f);
        Buffers.Add(air, edge, 0, 0.5f);
        return Buffers.Finish(air, peak);
    }

    private static float[] Swing3()
    {
        // The finisher: longer, lower, with a body of moving air under it.
        var air = Voices.Whoosh(103, 0.38f, 300f, 1500f, 1.1f, 0.45f);
        var edge = Voices.Whoosh(153, 0.38f, 900f, 3200f, 5f, 0.5f);
        var body = Voices.Whoosh(203, 0.38f, 120f, 320f, 0.8f, 0.45f);
        Buffers.Add(air, edge, 0, 0.35f);
        Buffers.Add(air, body, 0, 1.3f);
        return Buffers.Finish(air, 0.5f);
    }

    private static float[] Hit()
    {
        // The thump's own array serves as the mix. It is the longest layer at 0.25 s, so the 0.1 s
        // slap and the 0.12 s crunch both end inside it; a longer layer would need a longer thump.
        var buffer = Voices.Thump(0.25f, 160f, 55f, 40f, 0.06f);
        var slap = Voices.Burst(111, 0.1f, 2200f, 0.018f);
        var crunch = Voices.Burst(112, 0.12f, 700f, 0.035f, pink: true);
        Buffers.Add(buffer, slap, 0, 0.9f);
        Buffers.Add(buffer, crunch, 0, 1.4f);
        return Buffers.Finish(buffer, 0.5f, 2.2f);
    }

    private static float[] Crit()
    {
        // The buffer is longer than its layers: the bells start at 5 ms and last 0.8 s, which
        // leaves nearly 0.1 s for the reverb to ring on.
        var buffer = Buffers.Seconds(0.9f);
        Buffers.Add(buffer, Voices.Thump(0.35f, 130f, 42f, 28f, 0.1f), 0);
        Buffers.Add(buffer, Voices.Burst(121, 0.15f, 3200f, 0.025f), 0, 1.1f);
        Buffers.Add(buffer, Voices.Burst(122, 0.2f, 600f, 0.05f, pink: true), 0, 1.4f);
        // The ring that tells a critical blow apart from a plain one.
        Buffers.Add(buffer, Voices.Bell(0.8f, 1320f, 1.41f, 3f, 0.22f), Dsp.Samples(0.005), 0.35f);
        Buffers.Add(buffer, Voices.Bell(0.8f, 1980f, 2.76f, 1.5f, 0.15f), Dsp.Samples(0.005), 0.2f);
        Reverb.Apply(buffer, 0.3f, 0.5f, 0.3f);
        return Buffers.Finish(buffer, 0.5f, 2f);
    }

    private static float[] Block()
    {
        var buffer = Buffers.Seconds(0.7f);
        // The three arrays are matched by index, so 587 Hz goes with 0.18 and 0.6; add or remove a
        // partial in all three. The pitches are not whole multiples of the lowest, which makes the
        // sound metallic rather than a clear note.
        var clang = Voices.Partials(0.6f,
            new[] { 587f, 1433f, 2212f, 3170f, 4630f },
            new[] { 0.18f, 0.12f, 0.09f, 0.06f, 0.035f },
            new[] { 0.6f, 1f, 0.7f, 0.5f, 0.3f });
        Buffers.Add(buffer, clang, 0);
        Buffers.Add(buffer, Voices.Burst(131, 0.05f, 6000f, 0.006f), 0, 1.2f);
        Reverb.Apply(buffer, 0.25f, 0.4f, 0.35f);
        return Buffers.Finish(buffer, 0.45f, 1.8f);
    }

    private static float[] Dodge()
    {
        var buffer = Voices.Whoosh(141, 0.2f, 3200f, 1100f, 1.8f, 0.25f);
        return Buffers.Finish(buffer, 0.35f);
    }

    private static float[] Hurt()
    {
        // A voiced "uh": a low buzz through two vowel formants, on top of a body thump.
        var buffer = Buffers.Seconds(0.32f);
        var phase = new Phasor();
        var f1 = Biquad.BandPass(550f, 3f);
        var f2 = Biquad.BandPass(1000f, 4f);
        for (int i = 0; i < buffer.Length; i++)
        {
            // The pitch slides from 150 Hz to 105 Hz over the first 0.22 s, passing 127.5 Hz
            // halfway. The phasor carries the phase from sample to sample, so the changing pitch
            // causes no jumps in the wave.
            float t = Dsp.Time(i);
            float hz = Sweep.Linear(150f, 105f, t / 0.22f);
            float buzz = Osc.Saw(phase.Next(hz));
            float env = Adsr.Perc(t, 0.012f, 0.07f);
            // Both filters hear the same buzz side by side. Feeding one into the other would leave
            // little of either vowel band.
            buffer[i] = (f1.Process(buzz) + 0.6f * f2.Process(buzz)) * env;
        }
        Buffers.Add(buffer, Voices.Thump(0.25f, 120f, 60f, 30f, 0.07f), 0, 0.5f);
        Buffers.Add(buffer, Voices.Burst(151, 0.08f, 1200f, 0.015f), 0, 0.3f);
        return Buffers.Finish(buffer, 0.45f, 2f);
    }

    private static float[] EnemyAttack()
    {
        // A heavy club: slow, low air and a growl under it.
        var buffer = Voices.Whoosh(161, 0.42f, 180f, 750f, 0.9f, 0.55f);
        var growl = Buffers.Seconds(0.42f);
        var phase = new Phasor();
        var lp = Biquad.LowPass(500f, 2f);
        for (int i = 0; i < growl.Length; i++)
        {
            float t = Dsp.Time(i);
            // The pitch swings between 63 and 87 Hz eleven times a second, which gives the growl
            // its roughness.
            float hz = 75f + 12f * MathF.Sin(MathF.Tau * 11f * t);
            growl[i] = lp.Process(Osc.Square(phase.Next(hz), 0.3f)) * Voices.Smooth(t / 0.12f) * Adsr.Perc(t - 0.12f, 0.001f, 0.12f);
        }
        Buffers.Add(buffer, growl, 0, 0.35f);
        return Buffers.Finish(buffer, 0.5f, 1.8f);
    }

    private static float[] EnemyDie()
    {
        var buffer = Buffers.Seconds(1.1f);
        var noise = new Noise(171);
        var hp = Biquad.HighPass(2500f, 0.7f);
        var soft = Biquad.LowPass(6500f, 0.7f);
        var phase = new Phasor();
        var lp = Biquad.LowPass(700f, 1.5f);
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            // The divisor equals the buffer length, so u runs from 0 to just under 1 and the hiss
            // has faded out when the array ends. Change both lengths together.
            float u = t / 1.1f;
            // The spirit hisses out while the body's groan sinks.
            float hiss = soft.Process(hp.Process(noise.White())) * Voices.Smooth(t / 0.08f) * (1f - Voices.Smooth(u));
            float groan = lp.Process(Osc.Saw(phase.Next(Sweep.Exp(170f, 45f, u)))) * Adsr.Perc(t, 0.02f, 0.25f);
            buffer[i] = hiss * 0.6f + groan;
        }
        return Buffers.Finish(buffer, 0.45f);
    }
}
