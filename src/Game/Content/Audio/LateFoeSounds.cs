using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>The warnings and blows of the later foes: the lunges of the Fox and the snow minions, the Tengu's gusts.</summary>
internal static class LateFoeSounds
{
    public static void Register(SoundBank bank)
    {
        bank.Define("sfx/minion_lunge", () => Lunge(301, 0.9f, 620f));
        bank.Define("sfx/fox_lunge", () => Lunge(311, 1.1f, 480f));
        bank.Define("sfx/tengu_gust", () => Gust(321, 1f));
        bank.Define("sfx/tengu_gale", () => Gust(331, 1.6f));
        bank.Define("sfx/fuse", Fuse);
    }

    /// <summary>A rising snarl, then the rush of air of the lunge: the warning and the blow in one.</summary>
    private static float[] Lunge(int seed, float seconds, float snarlHz)
    {
        var buffer = Buffers.Seconds(seconds);
        var snarl = Buffers.Seconds(0.35f);
        var phase = new Phasor();
        var lp = Biquad.LowPass(1800f, 2.5f);
        for (int i = 0; i < snarl.Length; i++)
        {
            float t = Dsp.Time(i);
            float hz = snarlHz * (0.8f + 0.6f * t / 0.35f) * (1f + 0.04f * MathF.Sin(MathF.Tau * 28f * t));
            snarl[i] = lp.Process(Osc.Saw(phase.Next(hz))) * Voices.Smooth(t / 0.08f) * (1f - t / 0.35f);
        }
        Buffers.Add(buffer, snarl, 0, 0.5f);
        Buffers.Add(buffer, Voices.Whoosh(seed, 0.4f, 500f, 3800f, 1.3f, 0.6f), Dsp.Samples(0.3), 0.8f);
        Buffers.Add(buffer, Voices.Burst(seed + 1, 0.08f, 5200f, 0.012f), Dsp.Samples(0.55), 0.6f);
        return Buffers.Finish(buffer, 0.5f, 1.8f);
    }

    /// <summary>A lit fuse: a spitting hiss that rises, the bomb's warning before it goes off.</summary>
    private static float[] Fuse()
    {
        var buffer = Buffers.Seconds(0.4f);
        var noise = new Noise(341);
        var band = new Biquad();
        for (int i = 0; i < buffer.Length; i++)
        {
            float t = Dsp.Time(i);
            band.SetBandPass(Sweep.Exp(2500f, 6500f, t / 0.4f), 2f);
            buffer[i] = band.Process(noise.White()) * Voices.Smooth(t / 0.03f) * (0.6f + 0.4f * t / 0.4f);
        }
        Buffers.Add(buffer, Voices.Crackle(342, 0.4f, 40f, 0.004f), 0, 0.5f);
        return Buffers.Finish(buffer, 0.35f);
    }

    /// <summary>A beat of great wings and a howl of wind rising under it.</summary>
    private static float[] Gust(int seed, float seconds)
    {
        var buffer = Buffers.Seconds(seconds);
        for (int k = 0; k < 2; k++)
            Buffers.Add(buffer, Voices.Thump(0.25f, 120f, 50f, 25f, 0.08f), Dsp.Samples(k * 0.22), 0.7f);
        Buffers.Add(buffer, Voices.Whoosh(seed, seconds * 0.8f, 250f, 1800f, 0.9f, 0.5f), Dsp.Samples(0.1), 0.9f);
        Buffers.Add(buffer, Voices.Whoosh(seed + 7, seconds * 0.6f, 1400f, 600f, 2.5f, 0.4f), Dsp.Samples(0.3), 0.4f);
        return Buffers.Finish(buffer, 0.5f, 1.6f);
    }
}
