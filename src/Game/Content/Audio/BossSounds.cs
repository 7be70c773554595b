using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>The sounds of the later bosses' moves, each its own so a player learns them by ear.</summary>
internal static class BossSounds
{
    public static void Register(SoundBank bank)
    {
        bank.Define("sfx/foxfire", FoxFire);
        bank.Define("sfx/fox_summon", FoxSummon);
        bank.Define("sfx/trance", Trance);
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
}
