using YokaiBlade.Game.Content.Audio.Synthesis;

namespace YokaiBlade.Game.Content.Audio;

/// <summary>
/// Short music loops in the In scale (D Eb G A Bb): koto-like plucks over taiko-like drums.
/// Notes are written in beats and folded round the loop, so tails ring on over the wrap.
/// </summary>
internal static class MusicSounds
{
    private const float Level = 0.35f;
    private static readonly int[] InScale = { 0, 1, 5, 7, 8 };

    // (beat, scale step, beats held); step 0 is D3, 5 is D4, 10 is D5.
    private static readonly float[] HubMelody =
    {
        0f, 10, 2f,   2f, 9, 0.5f,   2.5f, 8, 0.5f,   3f, 7, 1f,
        4f, 8, 1.5f,  5.5f, 7, 0.5f, 6f, 5, 2f,
        8f, 7, 1f,    9f, 8, 1f,     10f, 9, 0.5f,    10.5f, 10, 0.5f,  11f, 11, 1f,
        12f, 10, 3f,  15f, 8, 1f,
    };

    private static readonly float[] HubBass = { 0f, -5, 4f, 4f, -3, 4f, 8f, -2, 4f, 12f, -5, 4f };

    private static readonly int[] BattleRiff = { 5, 7, 8, 7, 10, 8, 7, 5 };
    private static readonly int[] BattleRiffHigh = { 6, 8, 9, 8, 11, 9, 8, 6 };
    private static readonly float[] BattleDrums = { 0f, 1.5f, 2f, 4f, 5.5f, 6f, 8f, 9.5f, 10f, 12f, 13f, 14f, 14.5f, 15f, 15.5f };

    public static void Register(SoundBank bank)
    {
        bank.Define("music/hub", Hub);
        bank.Define("music/battle", Battle);
    }

    private static float[] Hub()
    {
        const float beat = 60f / 80f;
        var loop = new float[Dsp.Samples(16 * beat)];
        int seed = 600;
        for (int k = 0; k < HubMelody.Length; k += 3)
        {
            float hz = Step((int)HubMelody[k + 1]);
            var note = Voices.Koto(seed++, hz, HubMelody[k + 2] * beat + 1.2f, 0.55f);
            Buffers.AddWrapped(loop, note, Dsp.Samples(HubMelody[k] * beat), 0.5f);
        }
        for (int k = 0; k < HubBass.Length; k += 3)
        {
            var note = Voices.Koto(seed++, Step((int)HubBass[k + 1]), HubBass[k + 2] * beat, 0.35f);
            Buffers.AddWrapped(loop, note, Dsp.Samples(HubBass[k] * beat), 0.45f);
        }
        foreach (float at in new[] { 0f, 8f, 12f, 14.5f })
            Buffers.AddWrapped(loop, Voices.Taiko(seed++, 62f, 0.8f), Dsp.Samples(at * beat), at % 4f == 0f ? 0.5f : 0.3f);
        return Finish(loop, 0.5f);
    }

    private static float[] Battle()
    {
        const float beat = 60f / 140f;
        var loop = new float[Dsp.Samples(16 * beat)];
        int seed = 700;
        // Sixteenth-note koto ostinato, lifted a step in the second half.
        for (int i = 0; i < 64; i++)
        {
            var riff = i < 32 ? BattleRiff : BattleRiffHigh;
            float hz = Step(riff[i % riff.Length]);
            var note = Voices.Koto(seed++, hz, beat * 0.5f + 0.3f, 0.6f);
            Buffers.AddWrapped(loop, note, Dsp.Samples(i * 0.25f * beat), i % 4 == 0 ? 0.45f : 0.3f);
        }
        for (int b = 0; b < 16; b++)
        {
            var bass = Voices.Koto(seed++, Step(b % 4 == 3 ? -2 : -5), beat + 0.2f, 0.3f);
            Buffers.AddWrapped(loop, bass, Dsp.Samples(b * beat), 0.5f);
            // The rim ("ka") on every off-beat.
            Buffers.AddWrapped(loop, Voices.Burst(seed++, 0.05f, 3500f, 0.008f), Dsp.Samples((b + 0.5f) * beat), 0.25f);
        }
        for (int k = 0; k < BattleDrums.Length; k++)
        {
            bool strong = BattleDrums[k] % 4f == 0f;
            Buffers.AddWrapped(loop, Voices.Taiko(seed++, strong ? 55f : 68f, 0.6f), Dsp.Samples(BattleDrums[k] * beat), strong ? 1f : 0.7f);
        }
        return Finish(loop, 0.3f);
    }

    /// <summary>Frequency of a step of the In scale on D, step 0 being D3.</summary>
    private static float Step(int step)
    {
        int octave = (int)Math.Floor(step / 5.0);
        int degree = step - octave * 5;
        return Dsp.Note(-19f + InScale[degree] + 12f * octave);
    }

    private static float[] Finish(float[] loop, float roomWet)
    {
        // The room goes on a folded copy so its tail also wraps.
        var wet = new float[loop.Length + Dsp.Samples(2.0)];
        Array.Copy(loop, wet, loop.Length);
        Array.Copy(loop, 0, wet, loop.Length, wet.Length - loop.Length);
        Reverb.Apply(wet, 0.5f, 0.4f, roomWet);
        // The second pass over the loop's start already carries the room built up from its end.
        var folded = new float[loop.Length];
        int n = loop.Length;
        for (int i = 0; i < n; i++) folded[i] = i < wet.Length - n ? wet[n + i] : wet[i];
        Buffers.RemoveDc(folded);
        Buffers.Normalize(folded, Level);
        return folded;
    }
}
