namespace YokaiBlade.Platform;

/// <summary>A sound player on an entity: one clip at a time plus any number of one-shots.</summary>
public sealed class AudioSource : Component
{
    private int voice;

    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake;
    public bool mute;
    /// <summary>Random pitch spread of each one-shot, so repeats do not grate.</summary>
    public float pitchJitter = 0.06f;

    public bool isPlaying => voice != 0 && Engine.Audio.Backend.IsPlaying(voice);

    protected internal override void Awake()
    {
        if (playOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        if (clip is null || mute) return;
        voice = Engine.Audio.Backend.Play(clip, Mathf.Clamp01(volume), pitch, loop);
    }

    public void Stop()
    {
        if (voice != 0) Engine.Audio.Backend.Stop(voice);
        voice = 0;
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || mute) return;
        Engine.Audio.PlayOneShot(oneShot, volume * volumeScale, pitchJitter);
    }

    protected internal override void OnDisable() => Stop();
}
