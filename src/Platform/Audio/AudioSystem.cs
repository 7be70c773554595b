namespace YokaiBlade.Platform;

/// <summary>The engine's sound output with its master volume.</summary>
public sealed class AudioSystem
{
    private readonly Engine engine;

    internal AudioSystem(Engine engine, IAudioBackend backend)
    {
        this.engine = engine;
        Backend = backend;
    }

    public IAudioBackend Backend { get; set; }

    /// <summary>Master volume in [0, 1], applied to every sound.</summary>
    public float MasterVolume
    {
        get => Backend.MasterVolume;
        set => Backend.MasterVolume = Mathf.Clamp01(value);
    }

    /// <summary>Fire-and-forget sound, slightly varied in pitch when <paramref name="pitchJitter"/> is set.</summary>
    public int PlayOneShot(AudioClip? clip, float volume = 1f, float pitchJitter = 0f)
    {
        if (clip is null) return 0;
        float pitch = pitchJitter > 0f ? 1f + engine.Random.Range(-pitchJitter, pitchJitter) : 1f;
        return Backend.Play(clip, Mathf.Clamp01(volume), pitch, loop: false);
    }

    internal void Tick() => Backend.Update(engine.Time.UnscaledTimePrecise);
}
