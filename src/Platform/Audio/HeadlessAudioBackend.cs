namespace YokaiBlade.Platform;

/// <summary>
/// Plays nothing; records every sound so tests can assert what was heard. A voice ends where its sound's
/// length says, as of the latest update; the length is read only when someone asks, so a headless game
/// never makes the samples of a sound nobody hears.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    // More voices than this of sounds not yet made, and they are made, so the waiting list stays short.
    private const int MostUnmade = 256;

    private readonly Dictionary<int, Voice> voices = new();
    private readonly Dictionary<int, Voice> unmade = new();
    private readonly List<int> finished = new();
    private int nextVoice = 1;
    private double now;
    private long updates;

    public List<PlayedSound> Played { get; } = new();
    public float MasterVolume { get; set; } = 1f;

    private readonly record struct Voice(AudioClip Clip, double Start, float Pitch, bool Loop, long StartUpdate)
    {
        public double End => Start + Clip.Length / Math.Max(0.01f, Pitch);

        /// <summary>Ended at an update after it started, whose time reached its end.</summary>
        public bool EndedBy(long updates, double now) => !Loop && updates > StartUpdate && End <= now;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int id = nextVoice++;
        var v = new Voice(clip, now, pitch, loop, updates);
        if (clip.IsMade || loop) voices[id] = v;
        else unmade[id] = v;
        Played.Add(new PlayedSound(clip.Name, volume, pitch, loop, now));
        return id;
    }

    public void Stop(int voice)
    {
        voices.Remove(voice);
        unmade.Remove(voice);
    }

    public bool IsPlaying(int voice)
    {
        if (voices.ContainsKey(voice)) return true;
        return unmade.TryGetValue(voice, out var v) && !v.EndedBy(updates, now);
    }

    public void SetVolume(int voice, float volume) { }

    public void Update(double realTime)
    {
        now = realTime;
        updates++;
        if (unmade.Count > MostUnmade)
        {
            foreach (var (id, v) in unmade) voices[id] = v;
            unmade.Clear();
        }
        if (voices.Count == 0) return;
        finished.Clear();
        foreach (var (id, v) in voices)
            if (v.EndedBy(updates, now)) finished.Add(id);
        foreach (var id in finished) voices.Remove(id);
    }
}

public readonly record struct PlayedSound(string Clip, float Volume, float Pitch, bool Loop, double Time);
