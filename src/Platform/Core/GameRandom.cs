namespace YokaiBlade.Platform;

/// <summary>The one seedable source of random draws.</summary>
public sealed class GameRandom
{
    private Random rng;

    public GameRandom(int seed) => rng = new Random(seed);

    public void Reseed(int seed) => rng = new Random(seed);

    /// <summary>Uniform integer in [0, n); 0 when n is 0 or less.</summary>
    public int Next(int n) => n <= 0 ? 0 : rng.Next(n);

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [0, 1] with both ends included.</summary>
    public float Value => rng.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>Uniform float in [min, max] with both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
