namespace YokaiBlade.Desktop;

/// <summary>Conversions between the game's sound form and MonoGame's.</summary>
public static class AudioPcm
{
    /// <summary>Mono float samples to little-endian 16-bit PCM, clamped so loud peaks saturate instead of wrapping.</summary>
    public static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            if (float.IsNaN(s)) s = 0f;
            int v = (int)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f);
            bytes[2 * i] = (byte)(v & 0xFF);
            bytes[2 * i + 1] = (byte)((v >> 8) & 0xFF);
        }
        return bytes;
    }

    /// <summary>A playback-rate ratio (2 = an octave up) as MonoGame's pitch in octaves, limited to its -1..1.</summary>
    public static float PitchToOctaves(float ratio)
    {
        if (!(ratio > 0f)) return 0f;
        return Math.Clamp(MathF.Log2(ratio), -1f, 1f);
    }
}
