namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>Mixing, measuring and finishing of sample buffers.</summary>
public static class Buffers
{
    /// <summary>Loudest a finished sound may peak, so ten at once leave the mix in range most of the time.</summary>
    public const float MaxPeak = 0.5f;

    /// <summary>
    /// Loudest a finished sound may be over any 50 ms, as RMS. Dense sounds (buzzes, horns) would
    /// otherwise fill the headroom that the peak limit alone leaves them.
    /// </summary>
    public const float MaxLoudness = 0.13f;

    public static float[] Seconds(double seconds) => new float[Math.Max(1, Dsp.Samples(seconds))];

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>; what runs past the end is dropped.</summary>
    public static void Add(float[] target, float[] source, int offset, float gain = 1f)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = start; i < end; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>Adds with wrap-around, so a note that rings past the end of a loop sounds at its start.</summary>
    public static void AddWrapped(float[] target, float[] source, int offset, float gain = 1f)
    {
        int n = target.Length;
        int at = ((offset % n) + n) % n;
        for (int i = 0; i < source.Length; i++)
        {
            target[at] += source[i] * gain;
            if (++at == n) at = 0;
        }
    }

    public static float Peak(float[] buffer)
    {
        float peak = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float a = MathF.Abs(buffer[i]);
            if (a > peak) peak = a;
        }
        return peak;
    }

    public static float Rms(float[] buffer)
    {
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++) sum += buffer[i] * (double)buffer[i];
        return buffer.Length == 0 ? 0f : (float)Math.Sqrt(sum / buffer.Length);
    }

    public static void Scale(float[] buffer, float gain)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Scales so the peak is exactly <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float p = Peak(buffer);
        if (p > 1e-9f) Scale(buffer, peak / p);
    }

    /// <summary>Rounds off peaks with tanh after <paramref name="drive"/>; evens out transients before normalising.</summary>
    public static void SoftLimit(float[] buffer, float drive)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive);
    }

    /// <summary>Linear fades at both ends, so a sound neither starts nor stops on a step.</summary>
    public static void FadeEdges(float[] buffer, float inSeconds, float outSeconds)
    {
        int n = buffer.Length;
        int fi = Math.Min(n, Dsp.Samples(inSeconds));
        int fo = Math.Min(n, Dsp.Samples(outSeconds));
        for (int i = 0; i < fi; i++) buffer[i] *= i / (float)fi;
        for (int i = 0; i < fo; i++) buffer[n - 1 - i] *= i / (float)fo;
    }

    /// <summary>Takes out a constant offset, which wastes headroom and thumps at the start and end.</summary>
    public static void RemoveDc(float[] buffer)
    {
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++) sum += buffer[i];
        float mean = (float)(sum / Math.Max(1, buffer.Length));
        for (int i = 0; i < buffer.Length; i++) buffer[i] -= mean;
    }

    /// <summary>Highest RMS over consecutive windows of <paramref name="windowSeconds"/>.</summary>
    public static float Loudness(float[] buffer, float windowSeconds = 0.05f)
    {
        int window = Math.Max(1, Dsp.Samples(windowSeconds));
        double loudest = 0, sum = 0;
        int count = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            sum += buffer[i] * (double)buffer[i];
            if (++count == window || i == buffer.Length - 1)
            {
                loudest = Math.Max(loudest, sum / count);
                sum = 0;
                count = 0;
            }
        }
        return (float)Math.Sqrt(loudest);
    }

    /// <summary>
    /// The last step of every one-shot: no offset, no hard edges, rounded peaks, then scaled to
    /// <paramref name="peak"/> (capped at <see cref="MaxPeak"/>) or down to <see cref="MaxLoudness"/>,
    /// whichever is quieter.
    /// </summary>
    public static float[] Finish(float[] buffer, float peak, float drive = 1.5f)
    {
        RemoveDc(buffer);
        Normalize(buffer, 1f);
        if (drive > 0f) SoftLimit(buffer, drive);
        FadeEdges(buffer, 0.001f, 0.01f);
        Normalize(buffer, Math.Min(peak, MaxPeak));
        float loud = Loudness(buffer);
        if (loud > MaxLoudness) Scale(buffer, MaxLoudness / loud);
        return buffer;
    }
}
