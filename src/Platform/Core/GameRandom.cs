namespace YokaiBlade.Platform;

/// <summary>The one seedable source of random draws.</summary>
public sealed class GameRandom
{
    private Random rng;
    private readonly Queue<int> queued = new();
    private readonly Queue<float> queuedValues = new();

    public GameRandom(int seed) => rng = new Random(seed);

    public void Reseed(int seed) => rng = new Random(seed);

    /// <summary>
    /// Makes the next integer draws these values, in order (each kept inside the range it is drawn
    /// from), so that a check can try a rule at an exact roll without searching for a seed.
    /// </summary>
    public void Queue(params int[] draws)
    {
        foreach (var d in draws) queued.Enqueue(d);
    }

    /// <summary>Uniform integer in [0, n); 0 when n is 0 or less.</summary>
    public int Next(int n)
    {
        if (n <= 0) return 0;
        if (queued.Count > 0) return Math.Clamp(queued.Dequeue(), 0, n - 1);
        return rng.Next(n);
    }

    /// <summary>Uniform integer in [min, max); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        if (queued.Count > 0) return Math.Clamp(queued.Dequeue(), minInclusive, maxExclusive - 1);
        return rng.Next(minInclusive, maxExclusive);
    }

    /// <summary>Makes the next draws of <see cref="Value"/> these values, in order (each kept inside [0, 1]).</summary>
    public void QueueValue(params float[] draws)
    {
        foreach (var d in draws) queuedValues.Enqueue(d);
    }

    /// <summary>Uniform float in [0, 1] with both ends included.</summary>
    public float Value => queuedValues.Count > 0 ? Math.Clamp(queuedValues.Dequeue(), 0f, 1f) : rng.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>Uniform float in [min, max] with both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
