using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>The bosses' warnings and the sounds of their moves, each its own so a player learns them by ear.</summary>
internal static class BossSounds
{
    public static void Register(SoundBank bank)
    {
        bank.Define("sfx/foxfire", FoxFire);
        bank.Define("sfx/fox_summon", FoxSummon);
        bank.Define("sfx/trance", Trance);
        bank.Define("sfx/boss_warn", Warn);
        bank.Define("sfx/boss_horn", Horn);
        bank.Define("sfx/spider_dash", SpiderDash);
        bank.Define("sfx/spider_burst", SpiderBurst);
    }

    /// <summary>An airy whoosh with a glassy ring: a flame that floats.</summary>
    private static float[] FoxFire()
    {
        var buffer = Buffers.Seconds(0.5f);
        Buffers.Add(buffer, Voices.Whoosh(301, 0.45f, 600f, 2400f, 1.4f, 0.3f), 0, 0.8f);
        Buffers.Add(buffer, Voices.Bell(0.45f, 1760f, 2.01f, 1.4f, 0.12f), 0, 0.35f);
        Reverb.Apply(buffer, 0.25f, 0.5f, 0.25f);
        return Buffers.Finish(buffer, 0.45f, 1.6f);
    }

    /// <summary>The area opening under the hero: a low roar under a rising shimmer of bells.</summary>
    private static float[] FoxSummon()
    {
        var buffer = Buffers.Seconds(0.9f);
        Buffers.Add(buffer, Voices.Whoosh(311, 0.8f, 200f, 1400f, 0.8f, 0.6f), 0, 0.9f);
        Buffers.Add(buffer, Voices.Crackle(312, 0.8f, 60f, 0.2f), Dsp.Samples(0.2), 0.5f);
        float[] notes = { 880f, 1318.5f, 1760f };
        for (int k = 0; k < notes.Length; k++)
            Buffers.Add(buffer, Voices.Bell(0.5f, notes[k], 3.0f, 1.0f, 0.15f), Dsp.Samples(0.12 * k), 0.25f);
        Reverb.Apply(buffer, 0.3f, 0.55f, 0.3f);
        return Buffers.Finish(buffer, 0.5f, 1.8f);
    }

    /// <summary>The healing trance: a calm open chord of soft bells.</summary>
    private static float[] Trance()
    {
        var buffer = Buffers.Seconds(1.4f);
        float[] notes = { 523.25f, 783.99f, 1046.5f, 1567.98f };
        for (int k = 0; k < notes.Length; k++)
            Buffers.Add(buffer, Voices.Bell(1.2f, notes[k], 1.0f, 0.6f, 0.5f, 0.02f), Dsp.Samples(0.08 * k), 0.3f);
        Reverb.Apply(buffer, 0.4f, 0.6f, 0.35f);
        return Buffers.Finish(buffer, 0.45f);
    }

    /// <summary>The yellow marker: two quick rising wood-block ticks, short enough to sit under every swing.</summary>
    private static float[] Warn()
    {
        var buffer = Buffers.Seconds(0.3f);
        Buffers.Add(buffer, Voices.Bell(0.12f, 1320f, 2.01f, 1.5f, 0.03f), 0, 0.6f);
        Buffers.Add(buffer, Voices.Bell(0.14f, 1760f, 2.01f, 1.5f, 0.035f), Dsp.Samples(0.09), 0.7f);
        Buffers.Add(buffer, Voices.Burst(601, 0.02f, 5000f, 0.004f), 0, 0.3f);
        return Buffers.Finish(buffer, 0.4f);
    }

    /// <summary>The red marker: one short, low horn blast with a bright edge, so a special move is heard coming.</summary>
    private static float[] Horn()
    {
        var buffer = Buffers.Seconds(0.6f);
        var env = new Adsr(0.04f, 0.08f, 0.8f, 0.2f);
        Buffers.Add(buffer, Voices.Tone(110f, 0.32f, env, Osc.Saw, 1800f, 5.5f, 0.008f), 0, 0.7f);
        Buffers.Add(buffer, Voices.Tone(165f, 0.32f, env, Osc.Saw, 2400f, 5.5f, 0.008f), 0, 0.45f);
        Buffers.Add(buffer, Voices.Thump(0.25f, 90f, 45f, 20f, 0.08f), 0, 0.5f);
        Reverb.Apply(buffer, 0.3f, 0.4f, 0.2f);
        return Buffers.Finish(buffer, 0.5f, 1.6f);
    }

    /// <summary>The Spider Girl's dash: a dry skitter of many feet under a hiss.</summary>
    private static float[] SpiderDash()
    {
        var buffer = Buffers.Seconds(0.7f);
        for (int k = 0; k < 10; k++)
            Buffers.Add(buffer, Voices.Burst(610 + k, 0.03f, 3200f + 300f * (k % 3), 0.006f), Dsp.Samples(0.045 * k), 0.55f - 0.03f * k);
        Buffers.Add(buffer, Voices.Whoosh(620, 0.55f, 5200f, 2600f, 1.4f, 0.3f), Dsp.Samples(0.05), 0.7f);
        return Buffers.Finish(buffer, 0.45f);
    }

    /// <summary>The burst of homing bullets: wet spits climbing in pitch, one per volley.</summary>
    private static float[] SpiderBurst()
    {
        var buffer = Buffers.Seconds(0.75f);
        for (int k = 0; k < 5; k++)
        {
            int at = Dsp.Samples(0.1 * k);
            Buffers.Add(buffer, Voices.Blip(380f + 60f * k, 3f, 0.035f), at, 0.6f);
            Buffers.Add(buffer, Voices.Burst(630 + k, 0.05f, 2600f, 0.012f, pink: true), at, 0.5f);
        }
        Reverb.Apply(buffer, 0.25f, 0.3f, 0.2f);
        return Buffers.Finish(buffer, 0.45f);
    }
}
