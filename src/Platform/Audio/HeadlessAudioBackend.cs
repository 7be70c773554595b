namespace YokaiBlade.Platform;

/// <summary>Plays nothing; records every sound so tests can assert what was heard.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (AudioClip Clip, double End, bool Loop)> voices = new();
    private readonly List<int> finished = new();
    private int nextVoice = 1;
    private double now;

    public List<PlayedSound> Played { get; } = new();
    public float MasterVolume { get; set; } = 1f;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = nextVoice++;
        double length = clip.Length / Math.Max(0.01f, pitch);
        voices[id] = (clip, now + length, loop);
        Played.Add(new PlayedSound(clip.Name, volume, pitch, loop, now));
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    public void SetVolume(int voice, float volume) { }

    public void Update(double realTime)
    {
        now = realTime;
        if (voices.Count == 0) return;
        finished.Clear();
        foreach (var (id, v) in voices)
            if (!v.Loop && v.End <= now) finished.Add(id);
        foreach (var id in finished) voices.Remove(id);
    }
}

public readonly record struct PlayedSound(string Clip, float Volume, float Pitch, bool Loop, double Time);
