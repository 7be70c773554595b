/*
 * Plays clips by handing out integer voice ids over a table of reusable slots. Play turns a clip's
 * samples into a SoundEffect the first time and keeps it in the clip's BackendData, next to a
 * stack of idle instances. Stop, IsPlaying and SetVolume look the id up and do nothing, or answer
 * false, once that voice has gone. Update must be called regularly, because it moves finished
 * voices back to their clip's idle stack. Nothing here locks, so calls must not overlap.
 */
using Microsoft.Xna.Framework.Audio;
using YokaiBlade.Platform;

namespace YokaiBlade.Desktop;

/// <summary>
/// Sounds through MonoGame: one SoundEffect per clip, a fixed pool of voices. A machine without
/// audio makes the game silent after one warning instead of failing.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    public const int VoiceCount = 32;

    private sealed class ClipData
    {
        public SoundEffect? Effect;
        public readonly Stack<SoundEffectInstance> Idle = new();
    }

    private struct Voice
    {
        public int Id;
        public SoundEffectInstance? Instance;
        public ClipData? Clip;
        /// <summary>
        /// The play count at the start, used for age instead of Id because ids start again at 1
        /// after wrapping.
        /// </summary>
        public long Started;
    }

    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly Log log;
    private int nextId = 1;
    private long playCount;
    private float master = 1f;

    public MonoGameAudioBackend(Log log) => this.log = log;

    /// <summary>True once audio failed; everything after is a no-op.</summary>
    public bool Silent { get; private set; }

    public float MasterVolume
    {
        get => master;
        set
        {
            // Kept even when silent, so the getter still returns the clamped value that was set.
            master = Math.Clamp(value, 0f, 1f);
            if (Silent) return;
            try { SoundEffect.MasterVolume = master; }
            catch (Exception ex) { GoSilent(ex); }
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // 0 means that no voice was started; Find rejects it, so callers may pass it to the other
        // methods.
        if (Silent || clip.Samples.Length == 0) return 0;
        try
        {
            var data = clip.BackendData as ClipData;
            if (data is null)
            {
                data = new ClipData { Effect = new SoundEffect(AudioPcm.ToPcm16(clip.Samples), clip.SampleRate, AudioChannels.Mono) };
                clip.BackendData = data;
                SoundEffect.MasterVolume = master;
            }
            if (data.Effect is null) return 0;
            int slot = FreeSlot();
            // When every slot is busy this stops the oldest voice. Its instance goes to its own
            // clip's idle stack, so the Pop below can reuse it at once if the clip is the same.
            Release(slot);
            var inst = data.Idle.Count > 0 ? data.Idle.Pop() : data.Effect.CreateInstance();
            inst.IsLooped = loop;
            inst.Volume = Math.Clamp(volume, 0f, 1f);
            inst.Pitch = AudioPcm.PitchToOctaves(pitch);
            inst.Play();
            int id = nextId++;
            // After id 2147483647 the increment turns negative and the count returns to 1, which
            // keeps ids positive.
            if (nextId <= 0) nextId = 1;
            voices[slot] = new Voice { Id = id, Instance = inst, Clip = data, Started = ++playCount };
            return id;
        }
        catch (Exception ex)
        {
            GoSilent(ex);
            return 0;
        }
    }

    public void Stop(int voice)
    {
        int slot = Find(voice);
        if (slot >= 0) Release(slot);
    }

    public bool IsPlaying(int voice)
    {
        int slot = Find(voice);
        return slot >= 0 && voices[slot].Instance!.State != SoundState.Stopped;
    }

    public void SetVolume(int voice, float volume)
    {
        int slot = Find(voice);
        if (slot >= 0) voices[slot].Instance!.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void Update(double realTime)
    {
        if (Silent) return;
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Instance is { State: SoundState.Stopped }) Release(i);
    }

    /// <summary>
    /// A reused slot carries a new id, so an old id finds nothing instead of touching the sound
    /// that took its place.
    /// </summary>
    private int Find(int id)
    {
        if (id <= 0) return -1;
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Id == id && voices[i].Instance is not null) return i;
        return -1;
    }

    /// <summary>An empty slot, or the oldest voice's when all are busy.</summary>
    private int FreeSlot()
    {
        // With 32 busy voices started as plays 1 to 32, the next play takes the slot whose Started
        // is 1.
        int oldest = 0;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Instance is null) return i;
            if (voices[i].Started < voices[oldest].Started) oldest = i;
        }
        return oldest;
    }

    private void Release(int slot)
    {
        var inst = voices[slot].Instance;
        var clip = voices[slot].Clip;
        if (inst is null || clip is null) return;
        // Cleared before Stop, so a failing Stop can't leave the slot occupied; that instance is
        // then not put back for reuse.
        voices[slot] = default;
        try { inst.Stop(); }
        catch (Exception ex)
        {
            GoSilent(ex);
            return;
        }
        clip.Idle.Push(inst);
    }

    private void GoSilent(Exception ex)
    {
        if (Silent) return;
        Silent = true;
        log.Warning($"Sound is off for this run: the audio device could not be used ({ex.GetType().Name}: {ex.Message}).");
        // Forgetting the voices makes IsPlaying false for every id handed out earlier, so nobody
        // waits for a sound that can't end.
        for (int i = 0; i < voices.Length; i++) voices[i] = default;
    }
}
