namespace YokaiBlade.Platform;

/// <summary>
/// A sound as mono PCM samples in [-1, 1]. Its samples may be made only when first asked for (the first
/// play), once, on whichever thread asks first.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples <paramref name="synthesize"/> makes on first use, so a scene that holds a sound it never plays pays nothing for it.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> synthesize)
    {
        Name = name;
        SampleRate = sampleRate;
        samples = new Lazy<float[]>(synthesize, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>The samples, made now if they were not yet (a second thread asking meanwhile waits).</summary>
    public float[] Samples => samples.Value;

    /// <summary>Whether the samples exist already.</summary>
    public bool IsMade => samples.IsValueCreated;

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Backend-owned cache (a sound buffer); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Name;
}
