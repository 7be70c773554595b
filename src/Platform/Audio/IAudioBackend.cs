namespace YokaiBlade.Platform;

/// <summary>Where sounds go: the window's audio output, or a recorder in tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its id (0 when nothing could play).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    float MasterVolume { get; set; }
    /// <summary>Once a frame, with real time in seconds.</summary>
    void Update(double realTime);
}
