namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>Turns a sound that runs a little longer than its loop into a loop without a seam.</summary>
public static class Loop
{
    /// <summary>
    /// Crossfades the <paramref name="fadeSamples"/> past the loop's end into its start and returns
    /// the first <paramref name="loopSamples"/>. The wrap from the last sample to the first then
    /// joins two neighbouring samples of the source, so there is no click.
    /// </summary>
    public static float[] Seamless(float[] source, int loopSamples, int fadeSamples)
    {
        if (loopSamples <= 0) throw new ArgumentOutOfRangeException(nameof(loopSamples));
        if (fadeSamples < 0 || fadeSamples > loopSamples) throw new ArgumentOutOfRangeException(nameof(fadeSamples));
        if (source.Length < loopSamples + fadeSamples)
            throw new ArgumentException("The source must run the fade's length past the loop.", nameof(source));
        var loop = new float[loopSamples];
        Array.Copy(source, loop, loopSamples);
        for (int i = 0; i < fadeSamples; i++)
        {
            // Equal-power curves: the two ends are unrelated noise, so their powers add.
            float t = (i + 0.5f) / fadeSamples;
            float fadeIn = MathF.Sin(t * MathF.PI * 0.5f);
            float fadeOut = MathF.Cos(t * MathF.PI * 0.5f);
            loop[i] = source[i] * fadeIn + source[loopSamples + i] * fadeOut;
        }
        return loop;
    }

    /// <summary>
    /// Folds everything past <paramref name="loopSamples"/> back onto the start, so events that
    /// ring over the loop's end (a chime, an echo) carry on after the wrap.
    /// </summary>
    public static float[] Fold(float[] source, int loopSamples)
    {
        if (loopSamples <= 0) throw new ArgumentOutOfRangeException(nameof(loopSamples));
        var loop = new float[loopSamples];
        for (int i = 0; i < source.Length; i++) loop[i % loopSamples] += source[i];
        return loop;
    }
}
