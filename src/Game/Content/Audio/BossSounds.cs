using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>The bosses' warnings and their own moves.</summary>
internal static class BossSounds
{
    public static void Register(SoundBank bank)
    {
        bank.Define("sfx/boss_warn", Warn);
        bank.Define("sfx/boss_horn", Horn);
        bank.Define("sfx/spider_dash", SpiderDash);
        bank.Define("sfx/spider_burst", SpiderBurst);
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
