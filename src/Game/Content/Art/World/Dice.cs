namespace YokaiBlade.Game.Content.Art.World;

/// <summary>A tiny seeded generator so every painting comes out the same on every machine.</summary>
internal struct Dice
{
    private uint state;

    public Dice(int seed) => state = (uint)seed * 2654435761u + 0x9E3779B9u;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Float() => (Next() >> 8) / 16777216f;

    public float Range(float min, float max) => min + (max - min) * Float();

    public int Int(int n) => (int)(Next() % (uint)n);
}
