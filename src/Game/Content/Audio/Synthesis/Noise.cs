namespace YokaiBlade.Game.Content.Audio.Synthesis;

/// <summary>
/// Seeded noise source. Its own xorshift generator, so a sound comes out sample for sample
/// the same on every machine and every run.
/// </summary>
public sealed class Noise
{
    private uint state;
    private float p0, p1, p2, p3, p4, p5, p6;
    private float brown;

    public Noise(int seed)
    {
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 1;
    }

    /// <summary>Next raw 32-bit draw.</summary>
    public uint NextBits()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform float in [0, 1).</summary>
    public float Value() => (NextBits() >> 8) * (1f / 16777216f);

    /// <summary>Uniform float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Uniform integer in [0, n); 0 when n is 0 or less.</summary>
    public int Next(int n) => n <= 0 ? 0 : (int)(Value() * n);

    /// <summary>Noise with equal power at every frequency, in [-1, 1).</summary>
    public float White() => Value() * 2f - 1f;

    /// <summary>Noise falling 3 dB per octave (Kellet's filter set), roughly in [-1, 1].</summary>
    public float Pink()
    {
        float w = White();
        p0 = 0.99886f * p0 + w * 0.0555179f;
        p1 = 0.99332f * p1 + w * 0.0750759f;
        p2 = 0.96900f * p2 + w * 0.1538520f;
        p3 = 0.86650f * p3 + w * 0.3104856f;
        p4 = 0.55000f * p4 + w * 0.5329522f;
        p5 = -0.7616f * p5 - w * 0.0168980f;
        float pink = p0 + p1 + p2 + p3 + p4 + p5 + p6 + w * 0.5362f;
        p6 = w * 0.115926f;
        return pink * 0.2f;
    }

    /// <summary>Noise falling 6 dB per octave (leaky integral of white), roughly in [-1, 1].</summary>
    public float Brown()
    {
        brown = brown * 0.996f + White() * 0.06f;
        return brown * 1.6f;
    }
}
